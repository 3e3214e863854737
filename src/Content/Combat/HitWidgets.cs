using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Combat;

/// <summary>The hit-point bars and damage numbers over fighters and animals.</summary>
internal sealed class HitWidgets : IContentSet
{
    private const float BarWidth = 84;
    private const float BarHeight = 17;
    private const float FigureSize = 42;
    private const float FigureLift = 36;

    /// <summary>As thick as a speech bubble's leader.</summary>
    private const float LeaderWidth = 3;

    /// <summary>
    /// A number rises by the height of the bar over its fighter, so it starts this much lower, at the fighter's feet, and
    /// comes to rest under the bar: it never passes over a bar or its figure, its own or a neighbour's.
    /// </summary>
    private const float NumberLift = -50;

    /// <summary>
    /// A damage number's size: from the start of its pop, at four fifths of it, a capital or a figure stands 16 pixels
    /// high at the first zoom, as every word over the world does, and at its size a little larger than the bars' figures.
    /// </summary>
    private const float NumberSize = 44;

    /// <summary>
    /// A critical number's rays stand behind its words, about as high as the room that the number keeps about them from
    /// the bars and figures of the fight (<see cref="WoundedText"/>), so that what keeps the words off a figure keeps
    /// the rays off it too; their tips fade out beyond that.
    /// </summary>
    private const float RaysSize = 90;

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(MonsterHpUI.TemplateName, () => HitPointBar(Theme.Ember));
        catalog.AddTemplate("SoldierHpUI", () => HitPointBar(Theme.Leaf));
        catalog.AddTemplate(nameof(WoundedText), DamageNumber);
    }

    private static Node HitPointBar(Color color)
    {
        var widget = new MonsterHpUI { alpha = new CanvasGroup() };
        widget.whitehp_obj = TrailingBar(out widget.whitehp1_img, out widget.whitehp2_img, Theme.Ice).Hidden();
        widget.UIzhakai_obj = Icon(Glyphs.Shield, 40).Tint(Theme.Faded).Pin(Align.Left, -30).Hidden();
        var leader = Leader();
        return Box(
                BarWidth,
                BarHeight,
                leader,
                TrailingBar(out widget.HP_Filled, out widget.HPbg_Filled, color),
                widget.whitehp_obj,
                widget.UIzhakai_obj,
                Label(out widget.text).FontSize(FigureSize).Light().Pin(Align.Centre, 0, FigureLift)
            )
            .With(
                widget.alpha,
                widget,
                new BarsApart(widget, leader),
                new CrowdShyFigure(widget),
                new SteadyFigure(widget.text, FigureLift, BarHeight / 2)
            );
    }

    /// <summary>A bar's leader to its fighter: a point of no size holding a thin line that stands up from it.</summary>
    private static Node Leader()
    {
        var line = Plate(Frames.Flat, 1).Tint(Theme.Ink);
        line.Rect.IgnoresLayout = true;
        line.Rect.SetAnchors(Align.Centre.Share(), Align.Centre.Share(), Align.Bottom.Share());
        line.Rect.SizeDelta = new Vector2(LeaderWidth, 0);
        return Box(0, 0, line)
            .Named("Leader")
            .With(new CanvasGroup { BlocksPointer = false }, new RunsUnderControls())
            .Hidden();
    }

    private static Node TrailingBar(out Image front, out Image trail, Color color)
    {
        var bar = ProgressBar(out front, color, BarHeight).Cover();
        front.Node.Clone(bar).Tint(Theme.Cream).Ref(out trail).MoveToFirst();
        return bar;
    }

    private static Node DamageNumber()
    {
        var widget = new WoundedText { alpha = new CanvasGroup(), critColor = Theme.Gold };
        widget.critIcon = Sunburst(RaysSize).Hidden();
        var number = Box(
            0,
            0,
            widget.critIcon,
            Label(out widget.hitText).FontSize(NumberSize).Light().Pin(Align.Centre)
        );
        var root = Box(0, 0, number.Pin(Align.Centre, 0, NumberLift)).With(widget.alpha, widget);
        // Drawn over the fighters' bars, whoever stands nearer the eye: it comes where no bar is, and the bar of a fighter
        // nearer the eye that walked onto it lay over its words, "-18" half under it.
        root.Rect.Raised = true;
        return root;
    }
}
