using System.Runtime.CompilerServices;

namespace Vornix;

/// <summary>
/// How a toast makes way for what has come over it: once, and smoothly. It lets a panel that has just opened grow to its
/// size, since a dialog zooms in and a toast that made way for each of its frames stepped aside several times, each time
/// for a larger box; then it glides to its clear place in one move, where it had leapt there. Where the frame before was
/// not drawn, as in a scripted look a while after the panel opened, nobody saw it stand in the way, and it stands in its
/// place at once.
/// </summary>
public sealed class WayMaking
{
    /// <summary>How long a panel that has just opened is let grow before a toast makes way for it.</summary>
    public const double PanelGrowth = 0.2;

    /// <summary>How long a toast glides to its clear place.</summary>
    public const double GlideTime = 0.25;

    /// <summary>The panels that showed at the last frame, by their count and a sum of their hashes.</summary>
    private (int Count, int Hash) _panels;
    private double _panelsChangedAt = double.NegativeInfinity;
    private bool _lastFrameDrawn;

    /// <summary>Whether the frame before this one ended in a picture, as every frame does in a window.</summary>
    public bool Seen { get; private set; }

    /// <summary>Notes when a panel opened or closed, and whether the frame is drawn: once a frame, drawn or not.</summary>
    public void NoteFrame()
    {
        (Seen, _lastFrameDrawn) = (_lastFrameDrawn, Host.Current.DrawsThisFrame);
        var (panels, hash) = (UIMgr.Ins.ShowingPanels, 0);
        for (var i = 0; i < panels.Count; i++)
            hash = unchecked(hash + RuntimeHelpers.GetHashCode(panels[i]));
        if ((panels.Count, hash) == _panels)
            return;
        _panels = (panels.Count, hash);
        _panelsChangedAt = Time.Real;
    }

    /// <summary>Whether a panel that has just opened is still let grow, and the toast waits to see where it must go.</summary>
    public bool Waits => Seen && Time.Real < _panelsChangedAt + PanelGrowth;

    /// <summary>The way from one place to another, or none where the toast is to stand there at once.</summary>
    public Glide? Plan(Vector3 from, Vector3 to) => Seen ? new Glide(from, to, Time.Real) : null;

    public readonly record struct Glide(Vector3 From, Vector3 To, double Start)
    {
        private float Done => (float)Math.Clamp((Time.Real - Start) / GlideTime, 0, 1);

        /// <summary>Where the toast stands at this frame: it sets off quickly and comes gently to rest.</summary>
        public Vector3 Place => Vector3.Lerp(From, To, 1 - MathF.Pow(1 - Done, 3));

        public bool IsOver => Done >= 1;
    }
}
