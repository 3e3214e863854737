namespace Beaconshore.Content.Buildings;

/// <summary>
/// Hides the figure of a building's bar or pill while the screen's edge would cut it: what the edge leaves of "6/30"
/// ("/30") reads as another figure. The bar itself goes off the screen with its building, and the figure comes back as
/// it comes into view.
/// </summary>
[OnlyInDrawnFrames]
internal sealed class EdgeShyFigure(Text figure) : Component
{
    /// <summary>Only a picture shows the figure, so frames without one leave it as it is.</summary>
    protected override void OnAfterFrame()
    {
        if (Host.Current.DrawsThisFrame)
            figure.Show(!CutByTheEdge());
    }

    private bool CutByTheEdge()
    {
        var words = figure.Drawn();
        return !words.IsEmpty
            && (words.Min.X < 0 || words.Max.X > Screen.Size.X || words.Min.Y < 0 || words.Max.Y > Screen.Size.Y);
    }
}
