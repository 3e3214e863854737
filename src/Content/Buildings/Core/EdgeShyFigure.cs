namespace Beaconshore.Content.Buildings;

/// <summary>
/// Hides the figure of a building's bar or pill while the screen's edge would cut it: what the edge leaves of "6/30"
/// ("/30") reads as another figure. The bar itself goes off the screen with its building, and the figure comes back as
/// it comes into view.
/// </summary>
internal sealed class EdgeShyFigure(Text figure) : Component
{
    /// <summary>Only a picture shows the figure, so frames without one leave it as it is.</summary>
    protected override void OnAfterFrame()
    {
        if (Host.Current.DrawsThisFrame)
            figure.Show(!CutByTheEdge());
    }

    /// <summary>The words as they are drawn: a bar's label covers the bar, and its words stand in its middle.</summary>
    private bool CutByTheEdge()
    {
        var rect = figure.Node.Rect;
        var area = rect.ScreenArea;
        if (area.Height < 1)
            return false;
        var perUnit = area.Height / MathF.Max(rect.Height, 1);
        var half = MathF.Min(figure.WidthOf(figure.Value) * perUnit, area.Width) / 2;
        var (left, right) = (area.Centre.X - half, area.Centre.X + half);
        return left < 0 || right > Screen.Size.X || area.Min.Y < 0 || area.Max.Y > Screen.Size.Y;
    }
}
