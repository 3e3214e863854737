namespace Beaconshore.Engine.Ui;

/// <summary>Places the active children of its node in sibling order, by their size rules.</summary>
public abstract class Layout : Widget, ISizedContent
{
    private protected const float Tolerance = 1;

    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The room between columns (x) and between rows (y).</summary>
    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children gather when they leave room.</summary>
    public Align Align
    {
        get;
        set => Change(ref field, value);
    } = Align.Centre;

    public float PreferredWidth => MeasureWidth() + Padding.Horizontal;

    /// <summary>Whether the children need more room than the rectangle has, even with all its padding.</summary>
    public virtual bool Overflows => MeasureHeight(Rect.Width - Padding.Horizontal) > Rect.Height + Tolerance;

    private protected LaidOutChildren Items => new(Node);

    public float PreferredHeight(float width) => MeasureHeight(width - Padding.Horizontal) + Padding.Vertical;

    internal void Arrange() => Arrange(Padding.Inside(Rect.Area));

    protected override void OnEnable() => Rect.InvalidateLayout();

    protected internal override void OnChildrenChanged() => Rect.InvalidateLayout();

    private protected void Change<T>(ref T setting, T value)
    {
        if (Replace(ref setting, value))
            Node?.Rect.InvalidateLayout();
    }

    /// <summary>The room taken by the gaps between so many items.</summary>
    private protected static float Gaps(int count, float spacing) => Math.Max(0, count - 1) * spacing;

    /// <summary>The width of the widest child, unless the children stand side by side.</summary>
    private protected virtual float MeasureWidth()
    {
        var widest = 0f;
        foreach (var item in Items)
            widest = MathF.Max(widest, item.PreferredWidth());
        return widest;
    }

    private protected abstract float MeasureHeight(float width);

    private protected abstract void Arrange(Area inside);

    /// <summary>The bottom left corner of something of this size, aligned in an area.</summary>
    private protected Vector2 Aligned(Area area, Vector2 size) => area.Min + (area.Size - size) * Align.Share();

    /// <summary>Walks the children that take part in the layout, without allocating.</summary>
    private protected struct LaidOutChildren(Node parent)
    {
        private int _next;

        public RectFrame Current { get; private set; } = null!;

        public readonly int Count
        {
            get
            {
                var count = 0;
                foreach (var _ in this)
                    count++;
                return count;
            }
        }

        public readonly LaidOutChildren GetEnumerator() => this;

        public bool MoveNext()
        {
            while (_next < parent.Children.Count)
            {
                var child = parent.Children[_next++];
                if (child.ActiveSelf && child.Frame is { IgnoresLayout: false } frame)
                {
                    Current = frame;
                    return true;
                }
            }
            return false;
        }
    }
}
