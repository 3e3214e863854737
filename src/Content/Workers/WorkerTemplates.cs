using Beaconshore.Content.Buildings;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Workers;

/// <summary>The worker object, which is given its look when it comes to life, and the widgets over workers and homes.</summary>
internal sealed class WorkerTemplates : IContentSet
{
    private const float HeadHeight = 1.15f;

    /// <summary>
    /// A worker's mark of need is a good deal smaller than a building's bubble, in every window, the smallest too,
    /// where the canvas in the world keeps the pixels that it has in a wide window 900 high.
    /// </summary>
    private const float NeedSize = 40;
    private const float RingSize = 58;
    private const float RingIcon = 36;

    /// <summary>Any value above 0 spares workers the penalties of sleepiness.</summary>
    private const float WellRested = 100;

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(AIMgr.WorkerTemplate, Worker);
        catalog.AddTemplate(AITipsControl.BubbleTemplate, NeedBubble);
        catalog.AddTemplate(AITipsControl.BarTemplate, MealRing);
        catalog.AddTemplate(nameof(AIBuildUIControl), BuildingSigns);
    }

    private static Node Worker()
    {
        var (look, overhead) = (new Node("Look"), new Node("Overhead") { LocalPosition = Up(HeadHeight) });
        return new Node(AIMgr.WorkerTemplate)
            .Add(look, overhead)
            .With(
                new NavAgent { Enabled = false },
                new AIMove(),
                new AITipsControl { aiMode = look, ui_pos = overhead },
                new AIFSMControl { aiMode_Obj = look, _sleepValue = new(WellRested) }
            );
    }

    private static Node NeedBubble()
    {
        var bubble = new AIUI();
        var needs = Overlay(
            Need(out bubble.sleep, RestType.sleep),
            Need(out bubble.eat, RestType.eat),
            Need(out bubble.anoxia, RestType.anoxia),
            Need(out bubble.healing, RestType.healing),
            Need(out bubble.injury, RestType.injury)
        );
        var treatment = ProgressRing(out bubble.m_HosBar, RingSize, Icon(Glyphs.Heart, RingIcon)).Pin(Align.Centre);
        var visible = Box(
            NeedSize,
            NeedSize,
            needs.Ref(out bubble.curTips_obj),
            treatment.Hidden().Ref(out bubble.Hos_Obj)
        );
        var seen = new CanvasGroup { BlocksPointer = false };
        // Stepped off a button of the display, a mark stands apart from it: against its rim, a skull read as the
        // button's badge.
        return Above(visible.With(seen).Ref(out bubble.Tips_Obj))
            .With(bubble, Shrinking(NeedSize), new KeepsRoomFromControls(), new MarkOffTheDisplay(visible, seen));
    }

    private static Node Need(out AIIcon icon, RestType need) =>
        Icon(out _, NeedSize).Pin(Align.Centre).Hidden().With(icon = new AIIcon { IconId = (int)need });

    private static Node MealRing()
    {
        var bar = new AIUI { sprites = [Item("item_soup"), Item("item_mushroom")] };
        var (ring, seen) = (
            ProgressRing(out bar.m_ImagBar, RingSize, Icon(out bar.image, RingIcon)),
            new CanvasGroup()
        );
        seen.BlocksPointer = false;
        return Above(ring.With(seen))
            .With(bar, Shrinking(RingSize), new KeepsRoomFromControls(), new MarkOffTheDisplay(ring, seen));
    }

    private static Node BuildingSigns()
    {
        const float SignSize = 52;
        var signs = new AIBuildUIControl { IBuildItem = PatientBar() };
        var home = Bubble(
            Box(
                SignSize,
                SignSize,
                Icon(Glyphs.Moon, SignSize).Ref(out signs.ZZZ),
                Icon(Glyphs.Heart, SignSize).Ref(out signs.HT)
            )
        );
        home.Child(0).Padding(12, 10).Clickable(out signs._ButtonHome);
        signs.HT.Add(Icon(Glyphs.Warning, 34).Straddle(Align.TopRight, -4));
        var bars = Group(signs.IBuildItem.Node).Ref(out signs.Group_pos);
        // A home's sign shrinks with the view as a building's bubble does, and the patients' bars with it.
        return Above(home.Hidden().Ref(out signs.HOME), bars)
            .With(signs, new ShrinksWithTheView(SignSize, ShrinksWithTheView.LeastBubble, onTheGround: false));
    }

    private static UIBuildItem PatientBar()
    {
        var bar = new UIBuildItem();
        var ring = ProgressRing(out bar.m_HosImagBar, RingSize, Icon(Glyphs.Heart, RingIcon));
        bar.m_HosImagBar.Node.Clone(ring).Tint(Theme.Gold).Ref(out bar.m_ImagBar);
        ring.Hidden().With(bar);
        return bar;
    }

    /// <summary>A mark over a worker keeps under the bubbles of the buildings at every zoom.</summary>
    private static ShrinksWithTheView Shrinking(float picture) =>
        new(picture, ShrinksWithTheView.LeastMark, onTheGround: true);

    /// <summary>A point that the widgets stand on.</summary>
    private static Node Above(params Node[] widgets) =>
        Box(0, 0, [.. widgets.Select(widget => widget.Pin(Align.Bottom))]);

    private static Sprite Item(string name) => Art(StaticValue.PropIconABName, name);
}
