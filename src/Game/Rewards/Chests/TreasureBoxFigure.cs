namespace Beaconshore.Rewards;

/// <summary>An animated treasure box in the interface.</summary>
public sealed class TreasureBoxFigure : Component
{
    /// <summary>The event of the opening clips at which a reward comes out.</summary>
    public const string RewardEvent = "tx";

    public UiFigure Player = null!;

    private string? _nextLoop;

    /// <summary>Plays a clip once from the set-up pose, and then loops another if one is named.</summary>
    public void Play(string clip, string? thenLoop = null)
    {
        _nextLoop = thenLoop;
        Player.ResetPose();
        Player.Play(clip, loop: false);
    }

    protected override void OnCreate() =>
        Player.Completed += () =>
        {
            if (_nextLoop is { } loop)
                Player.Play(loop, loop: true);
            _nextLoop = null;
        };
}
