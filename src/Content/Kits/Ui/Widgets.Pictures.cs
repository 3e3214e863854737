namespace Beaconshore.Content.Kits;

public static partial class Widgets
{
    private const float IconSize = 52;

    /// <summary>A picture that keeps its shape inside a square.</summary>
    public static Node Icon(Sprite sprite, float size = IconSize) => Icon(out _, size, sprite);

    /// <summary>An icon whose sprite code sets. It shows nothing until then.</summary>
    public static Node Icon(out Image image, float size = IconSize, Sprite? sprite = null) =>
        new Node("Icon").Sized(size).With(image = new Image { Sprite = sprite, KeepAspect = true });

    /// <summary>A sprite of a bundle, for fixed pictures.</summary>
    public static Sprite Art(string bundle, string name) => AssetStore.Require<Sprite>(bundle, name);

    /// <summary>A stretched sprite, nine-sliced when it has a corner size; with no sprite, a flat colour.</summary>
    public static Node Plate(Sprite? sprite, float corner = 0) => new Node("Plate").Framed(sprite, corner);

    /// <summary>Soft light behind a reward. It takes no room in a layout.</summary>
    public static Node Sunburst(float size) => Icon(Frames.Rays, size).Tint(Theme.Gold).Pin(Align.Centre);

    /// <summary>A bar as wide as is offered; set the fill's <c>FillAmount</c>. Green unless a colour is given.</summary>
    public static Node ProgressBar(out Image fill, Color? color = null, float height = 24)
    {
        var rim = height < 20 ? 2 : 3;
        var bar = Plate(Frames.Fill, height / 2 - rim).Tint(color ?? Theme.Leaf).Cover(rim).Ref(out fill);
        fill.Fill = FillMode.FromLeft;
        return Plate(Frames.Flat, height / 2).Tint(Theme.Track).Wide().Height(height).Add(bar);
    }

    /// <summary>A bar with a figure on it.</summary>
    public static Node ProgressBar(out Image fill, out Text figure, Color? color = null) =>
        ProgressBar(out fill, color, 38).Add(Label(out figure).FontSize(Theme.SmallText).Light().Cover());

    /// <summary>A dark disc whose rim fills clockwise. The fill is its first child, and the rest lie in the middle.</summary>
    public static Node ProgressRing(out Image fill, float size, params ReadOnlySpan<Node> middle)
    {
        var ring = Plate(Frames.Ring).Tint(Theme.Leaf).Cover().Ref(out fill);
        fill.Fill = FillMode.Clockwise;
        return Stack([ring, .. middle]).Sized(size).Framed(Frames.Disc).Tint(Theme.Track).Light();
    }

    /// <summary>The mark of news, on its parent's top right corner.</summary>
    public static Node RedDot() => Icon(Frames.Dot, 32).Straddle(Align.TopRight, 17);

    /// <summary>A red dot with a number.</summary>
    public static Node Badge(out Text count) =>
        Icon(Frames.Dot, 48)
            .Straddle(Align.TopRight, 21)
            .Add(Label(out count).FontSize(Theme.SmallText).Light().Cover(7));
}
