using Beaconshore.Content.Scenes;

namespace Beaconshore.Content.Combat;

/// <summary>
/// Keeps a bar's figure at its own size when the bar is drawn smaller, as over an animal's fight, so that it can still
/// be read; and keeps it as far above the bar as over a bar of full size, so that the larger figure does not sit on it.
/// In a view wheeled nearer than the one with which the chapter opens in the window's shape, the bar and its figure keep
/// the size that they have there (<see cref="NearerShare"/>), where the fighters grow with the world.
/// </summary>
/// <param name="lift">How far the figure's middle stands above the bar's, at full size.</param>
/// <param name="barHalf">Half the bar's height.</param>
internal sealed class SteadyFigure(Text figure, float lift, float barHalf) : Component, IFitsItsBar
{
    /// <summary>The bar's scale as the game set it, and the scale that fitting the view gave it.</summary>
    private Vector3 _own,
        _fitted;

    protected override void OnAfterFrame() => Fit();

    public void Fit()
    {
        var before = Node.LocalScale;
        // A scale that was set from outside, as a new bar's or an animal's smaller one, is the bar's own.
        if (before != _fitted)
            _own = before;
        var scale = _fitted = _own * NearerShare;
        if (scale != before)
            Node.LocalScale = scale;
        var own = _own.Y;
        if (own <= 0 || figure.Node.LocalScale.Y == 1 / own)
            return;
        figure.Node.LocalScale = new(1 / own);
        // The figure and the gap under it keep their size; the bar's half shrinks with the bar.
        figure.Node.Rect.AnchoredPosition = figure.Node.Rect.AnchoredPosition with
        {
            Y = barHalf + (lift - barHalf) / own,
        };
    }

    /// <summary>
    /// The share of its size that a fighter's bar keeps in a view wheeled nearer than the one with which a chapter opens
    /// in the window's shape, as that view draws it: grown with the world, three notches in, a melee's bars stood each as
    /// wide as a third of an upright window, stacked up over the fighters to the display's band or hung below them, at
    /// the end of leaders longer than the window's fifth.
    /// </summary>
    public static float NearerShare
    {
        get
        {
            var first = GameScenes.FirstZoomIn(Screen.Size);
            return
                Camera.Main?.Node.GetComponentInParent<CameraController>() is { Zoom: > 0 and var zoom } && zoom < first
                ? zoom / first
                : 1;
        }
    }
}
