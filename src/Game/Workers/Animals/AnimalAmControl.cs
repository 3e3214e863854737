/*
 * Turns an animal's state into clips, through a state player or through plain clip players.
 * OnCreate settles which of the two is used, and PlayAnimation then passes on the requests that
 * differ from the last one. AnimalMove asks for clips as the animal walks, stands and fights, and
 * times its blows by _AnimeLen.
 */
namespace Beaconshore.Workers;

public enum AnimalAnimType
{
    _null,
    _idle,
    _run,
    _attack,
    _walk,
    _death,
    _injured,
}

/// <summary>Plays an animal's clips. Asking again is free.</summary>
public sealed class AnimalAmControl : FigureAnimation
{
    private static readonly string[] Looping = ["idle", "run", "attack", "skill", "walk", "s_idle"];

    public AnimalAnimType curAnime = AnimalAnimType._idle;

    /// <summary>The seconds that an attack lasts; the blow lands at their end.</summary>
    public float _AnimeLen;

    private float cur_sp = 1;
    private AnimalAnimType curaType;

    protected override string[] LoopingClips => Looping;

    public void PlayAnimation(AnimalAnimType kind)
    {
        // An injury gets through even when repeated, so that a second blow asks for its clip
        // again.
        if (kind == curAnime && kind != AnimalAnimType._injured)
            return;

        curAnime = kind;
        if (aniType == AniType._animator)
        {
            PlayState(kind);
            return;
        }

        // Each player tries the substitute only when it can't play the first clip: for a run,
        // "run" and then "walk".
        var (clip, substitute) = ClipsOf(kind);
        foreach (var player in animation)
            _ = player.Play(clip) || player.Play(substitute);
    }

    /// <summary>Sets how fast the legs move.</summary>
    public void SetRunSP(float speed)
    {
        if (speed == cur_sp)
            return;

        cur_sp = speed;
        SetSpeed("run", speed);
        SetSpeed("walk", speed);
    }

    protected override void OnCreate()
    {
        if (Node.GetComponentInChildren<StatePlayer>() == null)
            aniType = AniType._animation;
        base.OnCreate();
        // Among players with an attack clip the last one's length counts. With none it is 0, and a
        // lunge has its blow at once.
        _AnimeLen = animation.FindLast(player => player.Has("attack"))?["attack"]!.Length ?? 0;
    }

    /// <summary>
    /// Otherwise curAnime would still hold _death when the pool hands the animal out again.
    /// </summary>
    protected override void OnDisable() => PlayAnimation(AnimalAnimType._idle);

    private static (string? Clip, string? Substitute) ClipsOf(AnimalAnimType kind) =>
        kind switch
        {
            AnimalAnimType._idle => ("s_idle", "idle"),
            AnimalAnimType._run => ("run", "walk"),
            AnimalAnimType._attack => ("attack", null),
            AnimalAnimType._walk => ("walk", null),
            AnimalAnimType._death => ("die", null),
            AnimalAnimType._injured => ("injured", null),
            _ => (null, null),
        };

    private void PlayState(AnimalAnimType kind)
    {
        // Other kinds start nothing here but are remembered, so a run after an attack counts as a
        // change.
        if (kind != curaType && kind is AnimalAnimType._idle or AnimalAnimType._run)
            animator?.Play(kind == AnimalAnimType._run ? "run" : "idle");
        curaType = kind;
    }
}
