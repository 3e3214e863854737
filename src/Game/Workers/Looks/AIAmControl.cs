/*
 * Turns a request for a kind of animation, or for a clip by name, into playback on the model's
 * players. A kind goes to PlayState when the model runs on an animator, and otherwise through
 * ClipOf and PlayClip to Begin, which sets the speed and, for building and gathering, brings out a
 * tool and an effect through AIMode. The two ways of asking share curAnime and type_str, and each
 * resets the other's memory, so switching between them takes effect. Speeds are read as a clip
 * begins, so callers set _AnimeSpeed before asking.
 */
namespace Beaconshore.Workers;

/// <summary>Plays a human model's clips, and shows the tool and effect of the working ones. Asking again is free.</summary>
public sealed class AIAmControl : FigureAnimation
{
    // csharpier-ignore
    private static readonly string[] Looping =
    [
        "gun_check", "gun_idle", "oxygen", "patrol_idle", "patrol_run", "patrol_walk", "patrol_attack", "shooting",
        "stand", "supply1", "supply2", "supply3", "idle", "sr_idle", "run", "walk", "walk04", "walk_weak", "build",
        "running", "sr_run", "soil_collect", "rock_collect", "water1", "water2", "bigw1", "spore_attack", "gain",
        "watering", "work1", "work2", "work3", "bomb", "stone", "stone1", "stone2",
    ];

    /// <summary>The kind last asked for.</summary>
    public AAnimeType curAnime = AAnimeType._idle;

    /// <summary>The player that took it.</summary>
    public ClipPlayer? curAnimation;

    /// <summary>The kind last given to a graph of states, which a clip played by name does not change.</summary>
    public AAnimeType curaType;

    /// <summary>The speed that the next walk is played at.</summary>
    public float _AnimeSpeed = 1;
    public float _RunAnimeSpeed = 1;

    /// <summary>A card character's work marker, the glow inside it, and its second marker.</summary>
    public Node? HZ_dianjufamu;
    public Node? liang;
    public Node? StunnedCirclingStars;

    private string type_str = "";

    // The work boosts last given to the clips. Both ways of gathering share one.
    private float _build = -1;
    private float _collec = -1;

    /// <summary>
    /// Looked up on first use and kept. It stays null on a node without an AIMode, and work clips
    /// then play with no tool or effect.
    /// </summary>
    public AIMode? _AIMode => field ??= Node.GetComponent<AIMode>();

    protected override string[] LoopingClips => Looping;

    public void PlayAnimation(AAnimeType kind)
    {
        // curAnime starts as _idle, so asking a new figure for idle does nothing.
        if (kind == AAnimeType._null || kind == curAnime)
            return;

        (curAnime, type_str, curAnimation) = (kind, "", null);
        // The new kind is already recorded here, even if it has no clip. Asking for _cure during
        // _walk leaves the walk playing, and a later _walk counts as a new request.
        if (aniType == AniType._animator)
            PlayState(kind);
        else if (ClipOf(kind) is { } clip)
            PlayClip(kind, clip);
    }

    /// <summary>Plays a clip by name; a player that lacks it walks, or else runs.</summary>
    public void PlayAnimation(string name)
    {
        if (name == "" || name == type_str)
            return;

        (type_str, curAnime) = (name, AAnimeType._null);
        // Unlike PlayClip, this asks every player. For each, the chain ends at the first Play that
        // succeeds, and a one-letter name goes straight to the walk.
        foreach (var player in animation)
            _ = (name.Length > 1 && player.Play(name)) || player.Play("walk") || player.Play("run");
    }

    /// <summary>Shows both markers of a card character.</summary>
    public void SetNPCEffSw() => ShowMarkers(true);

    public void SetNPCEffHd() => ShowMarkers(false);

    public void SetNPCEffPlay()
    {
        // Leaves when there is no marker and also when it already shows, so the particles are not
        // started twice.
        if (HZ_dianjufamu is not { ActiveSelf: false })
            return;

        HZ_dianjufamu.SetActive(true);
        liang?.PlayParticles();
    }

    public void SetNPCEffPause()
    {
        if (HZ_dianjufamu is not { ActiveSelf: true })
            return;

        liang?.PauseParticles();
        HZ_dianjufamu.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // These are the clips of _death and _carry_throw. Looped, a dying worker would fall again
        // and again.
        SetLoops(["die", "sr_release"], loops: false);
    }

    protected override void OnStart() => SetNPCEffHd();

    /// <summary>
    /// Resets curAnime. Otherwise a figure switched off during _build and later asked for _build
    /// would be turned away as a repeat, with no clip, tool or effect.
    /// </summary>
    protected override void OnDisable() => PlayAnimation(AAnimeType._idle);

    private static string? ClipOf(AAnimeType kind) =>
        kind switch
        {
            AAnimeType._idle or AAnimeType._injured => "idle",
            AAnimeType._build => "build",
            AAnimeType._run => "run",
            AAnimeType._collec_xitu => "soil_collect",
            AAnimeType._collec_kelmuthyan => "rock_collect",
            AAnimeType._collec_fruit => "bigw1",
            AAnimeType._walk => "walk",
            AAnimeType._walk_weak => "walk_weak",
            AAnimeType._stand_eat => "stand_eat",
            AAnimeType._death => "die",
            AAnimeType._stab => "spore_attack",
            AAnimeType._running => "running",
            AAnimeType._carry_release => "stone2",
            AAnimeType._carry_throw => "sr_release",
            AAnimeType._carry_run => "sr_run",
            AAnimeType._carry_walk => "walk04",
            AAnimeType._carry_idle => "sr_idle",
            _ => null,
        };

    private void PlayState(AAnimeType kind)
    {
        if (kind == curaType)
            return;
        curaType = kind;
        var state = kind switch
        {
            AAnimeType._idle => "idle",
            AAnimeType._build => "attack",
            AAnimeType._run => "run",
            _ => null,
        };
        // Kinds without a state, such as _walk, leave the graph as it is but still change
        // curaType, so idle after a walk is played again.
        if (state != null)
            animator?.Play(state);
    }

    private void PlayClip(AAnimeType kind, string clip)
    {
        foreach (var player in animation)
        {
            if (player[clip] is not { } state)
                continue;

            curAnimation = player;
            Begin(kind, player, state);
            // The first player that has the clip ends the search. Only _carry_walk starts on every
            // player that has it, which leaves the last of them in curAnimation.
            if (kind != AAnimeType._carry_walk)
                return;
        }
    }

    private void Begin(AAnimeType kind, ClipPlayer player, ClipState clip)
    {
        switch (kind)
        {
            case AAnimeType._build:
                BeginWork(player, clip, ref _build, ModeComToolType.jianzaoqiang, EffectType.jianzaotexiao);
                return;
            case AAnimeType._collec_xitu:
                BeginWork(player, clip, ref _collec, ModeComToolType.xituqi, EffectType.xitutexiao);
                return;
            case AAnimeType._collec_kelmuthyan:
                BeginWork(player, clip, ref _collec, ModeComToolType.gaozi, EffectType.kelmuthyantexiao);
                return;
            case AAnimeType._walk or AAnimeType._walk_weak:
                clip.Speed = _AnimeSpeed;
                break;
            case AAnimeType._run or AAnimeType._carry_run when clip.Speed != _AnimeSpeed:
                clip.Speed = _RunAnimeSpeed;
                break;
        }

        // Running and throwing blend in from the clip before; the other kinds switch at once.
        if (kind is AAnimeType._run or AAnimeType._carry_throw)
            player.CrossFade(clip.Name);
        else
            player.Play(clip.Name);
    }

    private void BeginWork(
        ClipPlayer player,
        ClipState clip,
        ref float lastBoost,
        ModeComToolType tool,
        EffectType effect
    )
    {
        // For building, the stored boost starts at -1, so a first boost of 1 is set, a second
        // start at 1 skips SetSpeed, and a rise to 2 sets it again. A boost that changes during
        // the work waits for the next start, since PlayAnimation ignores a repeated kind.
        var boost = AdvControl.GetAdBuff(AdvAllType.EfficiencyWork);
        if (boost != lastBoost)
            SetSpeed(clip.Name, lastBoost = boost);
        player.Replay(clip.Name);
        // Both calls only add to what is shown. Putting things away is up to the callers, as
        // SetMove does with the effects before a walk.
        _AIMode?.SetTool(tool);
        _AIMode?.ShowEffect(effect);
    }

    private void ShowMarkers(bool shown)
    {
        HZ_dianjufamu?.SetActive(shown);
        StunnedCirclingStars?.SetActive(shown);
    }
}
