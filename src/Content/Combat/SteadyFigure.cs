using Beaconshore.Content.Scenes;

namespace Beaconshore.Content.Combat;

/// <summary>
/// Keeps a bar's figure at its own size when the bar is drawn smaller, as over an animal's fight, so that it can still
/// be read; and keeps it as far above the bar as over a bar of full size, so that the larger figure does not sit on it.
/// In a view wheeled nearer than the one with which the chapter opens in the window's shape, the bar and its figure keep
/// the size that they have there (<see cref="NearerShare"/>), where the fighters grow with the world. In a window whose
/// shorter side is small, the figure is set smaller (<see cref="WindowShare"/>).
/// </summary>
/// <param name="lift">How far the figure's middle stands above the bar's, at full size.</param>
/// <param name="barHalf">Half the bar's height.</param>
internal sealed class SteadyFigure(Text figure, float lift, float barHalf) : Component, IFitsItsBar
{
    /// <summary>The bar's scale as the game set it, and the scale that fitting the view gave it.</summary>
    private Vector3 _own,
        _fitted;

    /// <summary>The figure's size as the bar was made, and the share of it that it was last set at.</summary>
    private float _ownSize,
        _share;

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
        if (_ownSize <= 0)
            _ownSize = figure.FontSize;
        var share = WindowShare;
        if (own <= 0 || figure.Node.LocalScale.Y == 1 / own && share == _share)
            return;
        figure.Node.LocalScale = new(1 / own);
        if (share != _share)
            figure.FontSize = _ownSize * share;
        _share = share;
        // The figure and the gap under it keep their size; the bar's half shrinks with the bar. A figure set smaller
        // comes down by what it loses of its half height, so that the gap over the bar stays.
        figure.Node.Rect.AnchoredPosition = figure.Node.Rect.AnchoredPosition with
        {
            Y = barHalf + (lift - (1 - share) * _ownSize / 2 - barHalf) / own,
        };
    }

    /// <summary>
    /// The share of its size at which a fighter's figure is set in a window whose shorter side is under <see
    /// cref="FullFrom"/> pixels, down to <see cref="SmallestShare"/>. At full size, "876/1260" is some 137 pixels wide
    /// with the room that it keeps, wider than a fifth of a 540 x 960 window and about a fifth of a 720-high one, and a
    /// bar stepped aside from a melee's, beside the bar over a neighbour's head, stood at the end of a leader longer
    /// than that fifth, across the window from its fighter among the bars of the others.
    /// </summary>
    public static float WindowShare => Math.Clamp(MathF.Min(Screen.Size.X, Screen.Size.Y) / FullFrom, SmallestShare, 1);

    /// <summary>
    /// The shorter side of a window, in pixels, from which a fighter's figure is set at its full size. At full size in a
    /// window 900 pixels high or wide, as 1600 x 900 and 900 x 1600, "876/1260" beside a neighbour's bar stood a fifth of
    /// that side from its own fighter, and upright `snow-raid` counted a bar further off than that in over a quarter of
    /// its pictures, as many as in the smallest window.
    /// </summary>
    private const float FullFrom = 1000;

    /// <summary>
    /// The least share of its size at which a fighter's figure is set: its capitals 17 pixels high at the first zoom, as
    /// high as a gain's over the world, where every word over the world stands at least 16.
    /// </summary>
    private const float SmallestShare = 0.82f;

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
