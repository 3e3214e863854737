namespace Beaconshore.Content.Ui.Buildings;

/// <summary>
/// On a building's sheet. In a wide window it stands the sheet at the right, drawn larger, from under the display's top
/// to the lower edge, and leaves the rest of the view to the building; in a narrow one the sheet stays on the lower edge
/// at its own size. The display's buttons that it covers answer nothing while a sheet is open: a tap beside a sheet
/// closes it.
/// </summary>
internal sealed class SheetDock : Component
{
    /// <summary>The room from the window's edges.</summary>
    private const float Margin = 18;

    /// <summary>The band over the sheet's upper edge that its buttons and hero card take.</summary>
    public const float ButtonBand = 124;

    /// <summary>The canteen's sheet, with every row of gains, is the highest; at the side its button stands alone.</summary>
    private const float TallestSheet = 750;
    private const float TallestSideSheet = 880;

    /// <summary>A sheet at the side takes at most this share of the window's width.</summary>
    private const float MostWidthShare = 0.4f;

    private const float LargestScale = 1.25f;

    /// <summary>The shape of the window for which the sheet keeps its height.</summary>
    private Vector2 _keptFor;

    protected override void OnCreate() => Place();

    /// <summary>A sheet that opens takes its place in the window as it is now, and the height of what it shows.</summary>
    protected override void OnEnable()
    {
        Place();
        LetGoOfHeight();
        SheetPlace.ToolsStacked = false;
    }

    protected override void OnAfterFrame()
    {
        Place();
        KeepHeight();
        var area = Node.Rect.ScreenArea;
        // Buttons stacked at the right edge stand beside the strip's middle, not across it: the sheet's band over its
        // edge, which the notices keep over and the display's buttons give way to, is of the rest.
        var tools = Node.GetComponentInChildren<ToolsPlace>()?.Node;
        var stacked = SheetPlace.ToolsStacked && SheetPlace.Upright ? tools : null;
        SheetPlace.Open = area with { Max = area.Max with { Y = TopOfParts(Node, area.Max.Y, false, stacked) } };
        SheetPlace.Drawn = area with { Max = area.Max with { Y = TopOfParts(Node, area.Max.Y, true, stacked) } };
        SheetPlace.Sheet = area;
        SheetPlace.Parts = PartsOver(Node, area.Max.Y);
        SheetPlace.BesideTools = tools is null ? SheetPlace.Parts : PartsOver(Node, area.Max.Y, skip: tools);
        SheetPlace.Tools = tools is null || !tools.IsActive ? [] : PartsOver(tools, area.Max.Y);
        var chosen = Node.GetComponentInParent<BuildingSheet>()?.m_BuildingBase;
        SheetPlace.Chosen = chosen is null ? null : (chosen.Node, Outline(chosen));
        SheetPlace.Seen = chosen is null ? null : SheetPlace.TapBox(chosen, SheetPlace.Chosen!.Value.Pixels);
    }

    protected override void OnDisable()
    {
        (SheetPlace.Open, SheetPlace.Drawn, SheetPlace.Chosen, SheetPlace.Seen) = (null, null, null, null);
        (SheetPlace.Sheet, SheetPlace.Parts, SheetPlace.Tools, SheetPlace.BesideTools) = (null, [], [], []);
        SheetPlace.ToolsStacked = false;
        GlobalFunction.EndFraming(Node.GetComponentInParent<BuildingSheet>()?.m_BuildingBase);
    }

    /// <summary>
    /// The top of what shows of the sheet: the buttons and the hero card that stand on its upper edge, when they show,
    /// and the close button on its corner, reach above it. Only what rises above the edge is searched, down to the
    /// pieces that are drawn, and an empty row of buttons counts not at all. The room in which the building is framed
    /// counts a piece that holds others by them alone; what the display's buttons give way to counts it <paramref
    /// name="whole"/> where it draws itself, as the close button's disc does round its cross.
    /// </summary>
    private static float TopOfParts(Node node, float top, bool whole, Node? skip)
    {
        foreach (var child in node.Children)
        {
            if (!child.ActiveSelf || child == skip || child.Rect.ScreenArea.Max.Y <= top)
                continue;
            var holds = child.Children.Any(part => part.ActiveSelf);
            if (!holds || whole && Draws(child))
                top = child.Rect.ScreenArea.Max.Y;
            if (holds)
                top = TopOfParts(child, top, whole, skip);
        }
        return top;
    }

    /// <summary>
    /// The boxes that the pieces rising above the sheet's upper edge draw in: the close button's disc, each round button
    /// with its caption, the hero card. Pieces that touch make one box; the gaps between boxes are open view.
    /// </summary>
    private static List<Area> PartsOver(Node sheet, float top, Node? skip = null)
    {
        var boxes = new List<Area>();
        Collect(sheet);
        for (var merged = true; merged; )
        {
            merged = false;
            for (var i = 0; i < boxes.Count && !merged; i++)
            for (var j = i + 1; j < boxes.Count && !merged; j++)
                if (boxes[i].Grown(1).Overlaps(boxes[j]))
                {
                    boxes[i] = new Area(
                        Vector2.Min(boxes[i].Min, boxes[j].Min),
                        Vector2.Max(boxes[i].Max, boxes[j].Max)
                    );
                    boxes.RemoveAt(j);
                    merged = true;
                }
        }
        return boxes;

        void Collect(Node node)
        {
            foreach (var child in node.Children)
            {
                var area = child.Rect.ScreenArea;
                if (!child.ActiveSelf || child == skip || area.Max.Y <= top)
                    continue;
                var holds = child.Children.Any(part => part.ActiveSelf);
                if (Draws(child) && !area.IsEmpty)
                    boxes.Add(area with { Min = area.Min with { Y = MathF.Max(area.Min.Y, top) } });
                if (holds)
                    Collect(child);
            }
        }
    }

    private static bool Draws(Node node) =>
        node.GetComponent<Graphic>() is { Enabled: true } graphic
        && graphic.Alpha > 0
        && (graphic is not Image image || image.Sprite is not null);

    /// <summary>About the pixels a building takes: from its foot to the place of the widgets over its roof, half as wide.</summary>
    private static Area Outline(BuildingBase building)
    {
        var camera = Camera.Main!;
        var foot = camera.WorldToScreen(building.Node.Position).XY;
        var top = camera.WorldToScreen(building.m_BarUIPos.Position).XY;
        var half = MathF.Abs(top.Y - foot.Y) * 0.5f;
        return new Area(
            new Vector2(MathF.Min(foot.X, top.X) - half, MathF.Min(foot.Y, top.Y)),
            new Vector2(MathF.Max(foot.X, top.X) + half, MathF.Max(foot.Y, top.Y))
        );
    }

    /// <summary>
    /// While the sheet is open it never grows lower, so that its top, its close button and its title, and its foot, with
    /// the upgrade button, keep their places when it comes to show less, as at the last level; the layouts keep room
    /// for what it may come to show more of. A new shape of window lets it take the height of what it shows again.
    /// </summary>
    private void KeepHeight()
    {
        var frame = Node.Rect;
        if (Canvas.Size != _keptFor)
            LetGoOfHeight();
        if (frame.Height > frame.MinSize.Y)
            frame.MinSize = frame.MinSize with { Y = frame.Height };
    }

    private void LetGoOfHeight()
    {
        _keptFor = Canvas.Size;
        Node.Rect.MinSize = Node.Rect.MinSize with { Y = 0 };
    }

    private void Place()
    {
        var frame = Node.Rect;
        var side = SheetPlace.AtSide;
        // The sheet slides in along its height to an anchored position of nought, so its margin is in its anchors.
        var share = side ? new Vector2(1, Margin / Canvas.Size.Y) : Align.Bottom.Share();
        if (frame.AnchorMin != share)
        {
            frame.SetAnchors(share, share, side ? Align.BottomRight.Share() : share);
            frame.AnchoredPosition = frame.AnchoredPosition with { X = side ? -Margin : 0 };
        }
        // A sheet is as high as its rows; at the side they may take the tallest form's height.
        if (side && frame.MaxSize.Y < TallestSideSheet)
            frame.MaxSize = frame.MaxSize with { Y = TallestSideSheet };
        var scale = side ? SideScale() : 1;
        if (Node.LocalScale.X != scale)
            Node.LocalScale = new Vector3(scale, scale, 1);
        SheetPlace.SideWidth = Theme.SheetWidth * scale + Margin * 2;
        SheetPlace.BottomHeight = TallestSheet + ButtonBand;
    }

    /// <summary>As large as the room beside the view and under the display allow, and never smaller than its own size.</summary>
    private static float SideScale()
    {
        var room = Canvas.Size;
        var across = room.X * MostWidthShare / Theme.SheetWidth;
        var up = (room.Y - SheetPlace.TopHeight - Margin * 2) / (TallestSideSheet + ButtonBand);
        return Math.Clamp(MathF.Min(across, up), 1, LargestScale);
    }
}
