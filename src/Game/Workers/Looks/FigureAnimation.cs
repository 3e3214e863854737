namespace Beaconshore.Workers;

/// <summary>Which kind of player moves a model.</summary>
public enum AniType
{
    /// <summary>Clips played by name.</summary>
    _animation,

    /// <summary>A graph of states.</summary>
    _animator,
}

/// <summary>What the animation controls of people and animals share: finding a model's players and driving them.</summary>
public abstract class FigureAnimation : Component
{
    public AniType aniType;

    /// <summary>The clip players among the model's active nodes.</summary>
    public List<ClipPlayer> animation = [];
    public StatePlayer? animator;

    private string animName = "";

    public int baseLayer => LayerIndex(StatePlayer.BaseLayer);
    public int upperBodyLayer => LayerIndex("UpperBody");
    public int downBodyLayer => LayerIndex("DownBody");
    public int fullbodyLayer => LayerIndex("FullBody");

    /// <summary>The clips that loop, however they were made.</summary>
    protected abstract string[] LoopingClips { get; }

    /// <summary>Plays a clip on every player that has it, unless it was the last one played this way.</summary>
    public void PlayAnimationName(string name)
    {
        if (name == animName)
            return;

        animName = name;
        foreach (var player in animation)
            player.Play(name);
    }

    /// <summary>The seconds that one of the animator's clips lasts; 0 when there is none.</summary>
    public float GetAttackClipLength(string name) =>
        animator?.Clips.FirstOrDefault(clip => clip.Name == name)?.Length ?? 0;

    protected override void OnCreate()
    {
        if (aniType == AniType._animator)
        {
            animator = Node.GetComponentInChildren<StatePlayer>();
            return;
        }

        animation = Node.GetComponentsInChildren<ClipPlayer>();
        SetLoops(LoopingClips, loops: true);
    }

    protected void SetLoops(ReadOnlySpan<string> clips, bool loops)
    {
        foreach (var player in animation)
        foreach (var clip in clips)
            player[clip]?.Loops = loops;
    }

    protected void SetSpeed(string clip, float speed)
    {
        foreach (var player in animation)
            player[clip]?.Speed = speed;
    }

    private int LayerIndex(string name) => animator?.LayerIndex(name) ?? -1;
}
