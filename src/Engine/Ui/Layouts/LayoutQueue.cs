namespace Beaconshore.Engine.Ui;

/// <summary>The rectangles whose layout is out of date. Empty in a steady frame.</summary>
internal sealed class LayoutQueue
{
    private readonly Queue<RectFrame> _waiting = new();
    private readonly HashSet<RectFrame> _known = [];

    /// <summary>How many layouts have been done since the start.</summary>
    public int Done { get; private set; }

    public void Add(RectFrame root)
    {
        if (_known.Add(root))
            _waiting.Enqueue(root);
    }

    /// <summary>Arranging one rectangle can queue those anchored inside it, but never one above it, so this ends.</summary>
    public void Flush()
    {
        while (_waiting.TryDequeue(out var root))
        {
            _known.Remove(root);
            if (!root.IsAlive() || !root.Node.IsActive)
                continue;
            root.ArrangeAsRoot();
            Done++;
        }
    }
}
