namespace Beaconshore.Content.Combat;

/// <summary>
/// Keeps a bar's figure at its own size when the bar is drawn smaller, as over an animal's fight, so that it can still
/// be read; and keeps it as far above the bar as over a bar of full size, so that the larger figure does not sit on it.
/// </summary>
/// <param name="lift">How far the figure's middle stands above the bar's, at full size.</param>
/// <param name="barHalf">Half the bar's height.</param>
internal sealed class SteadyFigure(Text figure, float lift, float barHalf) : Component, IFitsItsBar
{
    protected override void OnAfterFrame() => Fit();

    public void Fit()
    {
        var scale = Node.LocalScale.Y;
        if (scale <= 0 || figure.Node.LocalScale.Y == 1 / scale)
            return;
        figure.Node.LocalScale = new(1 / scale);
        // The figure and the gap under it keep their size; the bar's half shrinks with the bar.
        figure.Node.Rect.AnchoredPosition = figure.Node.Rect.AnchoredPosition with
        {
            Y = barHalf + (lift - barHalf) / scale,
        };
    }
}
