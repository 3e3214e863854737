using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Rewards;

/// <summary>What the reward panels share.</summary>
internal static class RewardArt
{
    private static readonly Clip Wheel = Loop("wheel", 24, Spin("Rays", V(0, 0, -360)));

    /// <summary>A picture of <c>content/icons/Boosts</c>.</summary>
    public static Sprite Boost(string name) => Art("Boosts", name);

    public static Sprite Diamond => Art(StaticValue.PropIconABName, "item_diamond");

    /// <summary>
    /// Makes a panel a dialog that fades in and out. It often opens under the tap that brought it, on a box or a button
    /// of the display, so its parts take no click that comes before the player could see them: a second tap of the
    /// same spot claims nothing.
    /// </summary>
    public static Node Fading(UIBase panel)
    {
        (panel.uiLevel, panel.animType, panel.animPlayTime) = (UILevel.Dialog, UIAnimType.DoFade, .2f);
        foreach (var part in panel.Node.Children)
            if (part.Name != "Backdrop")
                part.With(new SeenBeforeTaken { LetsThrough = false });
        return panel.Node;
    }

    /// <summary>A point in the middle of its parent, round which children are pinned or moved.</summary>
    public static Node Point(params ReadOnlySpan<Node> children) => Box(0, 0, children).Pin(Align.Centre);

    /// <summary>A player that goes on while the game stands still.</summary>
    public static UiFigure Figure(params Clip[] clips)
    {
        var figure = new UiFigure { Unscaled = true };
        figure.Add(clips);
        return figure;
    }

    /// <summary>A glow and slowly turning rays, for behind something precious.</summary>
    public static Node Halo(float size, Color color) =>
        Point(
                Icon(Frames.Glow, size * .8f).Tint(color.WithAlpha(color.A * .7f)).Pin(Align.Centre),
                Sunburst(size).Tint(color).Named("Rays")
            )
            .With(new ClipPlayer { AutoPlay = Wheel.Name, Unscaled = true }.Add(Wheel));

    /// <summary>A coloured window on a cream panel, in which a gift stands in the light.</summary>
    public static Node Showcase(float height, Color ground, Color light, params ReadOnlySpan<Node> gift) =>
        Stack([
                Overlay(Halo(height * 2, light)).Cover(5).Clipped(),
                .. gift,
                Point(EffectKit.Sparkle().ToWidget("Sparkle", height / 170)),
            ])
            .Wide()
            .Height(height)
            .Framed(Frames.Fill, 24)
            .Tint(ground);
}
