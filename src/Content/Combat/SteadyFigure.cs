namespace Beaconshore.Content.Combat;

/// <summary>
/// Keeps a bar's figure at its own size when the bar is drawn smaller, as over an animal's fight, so that it can still
/// be read.
/// </summary>
internal sealed class SteadyFigure(Text figure) : Component
{
    protected override void OnAfterFrame()
    {
        var scale = Node.LocalScale.Y;
        if (scale > 0 && figure.Node.LocalScale.Y != 1 / scale)
            figure.Node.LocalScale = new(1 / scale);
    }
}
