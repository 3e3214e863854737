namespace Beaconshore.Engine.Ui;

/// <summary>Shows sprites one after another in the image on its node, on game time.</summary>
public sealed class SpriteFramePlayer : Widget
{
    private float _seconds;

    /// <summary>Raised when a play that does not loop has shown its last frame.</summary>
    public event Action? Finished;

    public Sprite[] Frames { get; set; } = [];
    public float FramesPerSecond { get; set; } = 12;
    public bool Loop { get; set; } = true;

    /// <summary>Clear it to pause, and set it to go on.</summary>
    public bool IsPlaying { get; set; } = true;

    /// <summary>Plays from the first frame.</summary>
    public void Play() => (_seconds, IsPlaying) = (0, true);

    protected override void OnFrame()
    {
        if (!IsPlaying || Frames.Length == 0)
            return;
        _seconds += Time.Delta;
        var frame = (int)(_seconds * FramesPerSecond);
        Node.GetComponent<Image>()?.Sprite = Frames[Loop ? frame % Frames.Length : Math.Min(frame, Frames.Length - 1)];
        if (Loop || frame < Frames.Length)
            return;
        IsPlaying = false;
        Finished?.Invoke();
    }
}
