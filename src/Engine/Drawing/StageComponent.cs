namespace Beaconshore.Engine.Drawing;

/// <summary>A component that is on the <see cref="Stage"/> for as long as it is enabled and active.</summary>
public abstract class StageComponent : Component
{
    internal int StageIndex { get; set; }

    protected override void OnEnable() => Host.Get<Stage>().Add(this);

    protected override void OnDisable() => Host.Get<Stage>().Remove(this);
}
