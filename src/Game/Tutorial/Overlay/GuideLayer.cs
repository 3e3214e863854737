namespace Beaconshore.Tutorial;

/// <summary>One half of the overlay: a sheet that takes every tap, speech boxes, a hand and a line of advice.</summary>
public sealed class GuideLayer : Component
{
    private const float RaisedTipsHeight = 1160;
    private const float TipsShareOfHeight = 950f / 1280;

    /// <summary>Canvas units between the line of advice and what it keeps clear of.</summary>
    private const float TipsGap = 12;

    /// <summary>Earlier lines of a conversation stay to be read again, but give way to the one being spoken.</summary>
    private const float SpokenAlpha = 0.62f;

    public Button Bg_btn = null!;
    public Node DialogBG_obj = null!;
    public Text Click_Text = null!;
    public DialogBoxItem[] Boxes = [];

    /// <summary>The boxes' fades, one for each.</summary>
    public CanvasGroup[] BoxLooks = [];
    public GuidePointer Hand = null!;
    public Button Hand_btn = null!;
    public Node Tips_obj = null!;
    public Text Tips_Text = null!;

    /// <summary>The half of the forced steps, whose lines click twice as they move on.</summary>
    public bool IsForced;

    /// <summary>What else goes whenever this half is cleared.</summary>
    public Node[] Passing = [];

    /// <summary>The sheet has a listener, so a tap on it moves the guide on.</summary>
    public bool AwaitsTap { get; private set; }

    private bool _tipsRaised;

    /// <summary>
    /// Whether a widget of this half leaves the lesson's play under it in view, to be acted on through the hand: the
    /// clear sheet that takes the other taps, and the hand with its press area and the dimming round it, which follow
    /// what the hand points at. The talk and the line of advice are read, and hide what lies under them.
    /// </summary>
    public bool LeavesThePlayOpen(Node widget) =>
        Node.IsActive && (widget.IsUnder(Bg_btn.Node) || widget.IsUnder(Hand.Node));

    /// <summary>Shows the sheet and hides what was on it.</summary>
    public void Clear()
    {
        DialogBG_obj.Hide();
        Hand.Hide();
        foreach (var part in Passing)
            part.Hide();
        RemoveAllBgBtnClickEvent();
        Node.Show();
    }

    /// <summary>Types a line. The first box starts a new conversation. A tap completes the line, the next goes on.</summary>
    public void SetGuideText(string text, Action? then, int speaker, int box)
    {
        DialogBG_obj.Show();
        for (var i = 0; i < Boxes.Length; i++)
        {
            Boxes[i].Show(i <= box);
            if (i < BoxLooks.Length)
                BoxLooks[i].Alpha = i < box ? SpokenAlpha : 1;
        }
        Boxes[box].BeginSetTextDec(text, speaker);
        RemoveAllBgBtnClickEvent();
        Listen(() =>
        {
            if (IsForced)
                MusicMgr.Ins.PlayMusicEff(SoundType.universalClick);
            MusicMgr.Ins.PlayMusicEff(SoundType.Guide_Click);
            if (Boxes[box].StopPrintText())
                then?.Invoke();
        });
    }

    public void SetBgBtnClickEvent(Action action) =>
        Listen(() =>
        {
            MusicMgr.Ins.PlayMusicEff(SoundType.universalClick);
            action();
        });

    /// <summary>The view glides before a line comes, and a tap on the sheet ends the glide.</summary>
    public bool Glides { get; private set; }

    /// <summary>A tap on the sheet, while the view glides before a line, ends the glide.</summary>
    public void SetGlideEndOnTap(Action endGlide)
    {
        SetBgBtnClickEvent(endGlide);
        Glides = true;
    }

    public void RemoveAllBgBtnClickEvent()
    {
        Bg_btn.Clicked.Clear();
        AwaitsTap = Glides = false;
    }

    /// <summary>Shows the hand, which answers one press.</summary>
    /// <param name="read">A dialog round the target that the player must read, which the dimming leaves bright.</param>
    public void SetHandPos(
        Node target,
        bool isInWorld,
        Action onPress,
        bool fromSide = false,
        bool fromCorner = false,
        Node? read = null
    )
    {
        Hand.PointAt(target, isInWorld, fromSide, fromCorner, read);
        Hand_btn.Clicked.Clear();
        Hand_btn.Clicked.Add(Hand_btn.Clicked.Clear + onPress);
    }

    public void SetTipsText(string text)
    {
        Tips_Text.Value = text;
        SetTipsActive(shown: true, buildPlace: false);
    }

    /// <param name="buildPlace">The line rises out of the way of the build menu.</param>
    public void SetTipsActive(bool shown, bool buildPlace)
    {
        Tips_obj.Show(shown);
        _tipsRaised = shown && buildPlace;
        // A line of advice is read as a toast is: the gains' lines over the world and the toasts keep off it.
        if (shown)
            ClearSpot.Enter(Tips_obj);
        else
            ClearSpot.Leave(Tips_obj);
        PlaceTips();
    }

    protected override void OnAfterFrame() => PlaceTips();

    /// <summary>
    /// Puts the line of advice at its height, or as near it above or below as keeps it clear of the hand, of what the
    /// hand points at, of the display's clock and counters, and of the sheet or menu that is open; and of the building
    /// that the sheet shows, the display's buttons with their captions, upright the jetty, and the lighthouse, where
    /// there is room. Where its own width leaves no room for as many of those, as between the counters and a menu in an
    /// upright window, it narrows beside the display's buttons at the window's edges or beside the chosen building, its
    /// words wrapping onto more lines; and over the build menu it asks the menu for the room that it needs under the
    /// counters.
    /// </summary>
    private void PlaceTips()
    {
        if (!Tips_obj.IsActive)
        {
            GiveUpRoom();
            return;
        }
        var (frame, scale) = (Tips_obj.Rect, Canvas.PixelsPerUnit);
        _ownWidth ??= frame.Width;
        var home = _tipsRaised ? RaisedTipsHeight : Canvas.Size.Y * TipsShareOfHeight;
        List<Area> display = [.. Fire(), .. DisplayCaptions(new Vector2(Canvas.Size.X / 2, home) * scale)];
        List<Area> colony = SheetPlace.Upright
            ? []
            : [.. Lighthouse(), .. Neighbours(new Vector2(Canvas.Size.X / 2, home) * scale)];
        List<Area> rather =
        [
            .. Chosen(),
            .. display,
            .. (SheetPlace.Upright ? [.. Landing(), .. Lighthouse()] : colony),
        ];
        var spans = TipsRoom.Spans(
            Screen.Size.X,
            _ownWidth.Value * scale,
            LeastWidth * scale,
            display,
            TipsGap * scale,
            beside: Chosen(),
            asideOf: colony
        );
        var placed = Best(TipsObstacles(withSheets: true), rather, highest: false);
        Fit(frame, placed.Span.Width / scale);
        frame.AnchoredPosition = new(placed.Span.Centre / scale - Canvas.Size.X / 2, home + placed.Rise / scale);
        if (!_tipsRaised)
        {
            GiveUpRoom();
            return;
        }
        // Over the build menu the line asks for room under the counters, down to the foot that it would have if the menu
        // were not in the way, as high as it may keep off as much: the menu then stands under that. The lighthouse is not
        // worth a shorter menu.
        var (span, rise, _) = Best(TipsObstacles(withSheets: false), [.. Chosen(), .. display], highest: true);
        Fit(frame, span.Width / scale);
        var foot = home * scale + rise - frame.Height * scale / 2;
        (RoomOverTheMenu, _asksRoom) = ((Screen.Size.Y - foot) / scale + TipsGap - SheetPlace.TopHeight, true);
        Fit(frame, placed.Span.Width / scale);

        // Of the spans, the one that keeps off the most of what the line would rather not cover: of those, the one whose
        // foot stands highest, or else one at the line's own width before a narrower one, and of those the first, unless
        // a later one moves from the line's height by a line's height less. In a wide window, moved down off the
        // lighthouse and the homes in the middle of the view, the wood camp's line stood in the middle of the colony's
        // ground, over its paths and props, where at its height beside the homes it stands over the woods by the top.
        ((float Centre, float Width) Span, float Rise, int Kept) Best(
            List<Area> obstacles,
            List<Area> rather,
            bool highest
        )
        {
            var (best, bestFoot) = ((Span: spans[0], Rise: 0f, Kept: -2), float.MinValue);
            foreach (var tried in spans)
            {
                Fit(frame, tried.Width / scale);
                var wanted = Area.Around(new Vector2(tried.Centre, home * scale), frame.Size * scale);
                var moved = TipsRoom.Rise(wanted, obstacles, Screen.Size.Y, TipsGap * scale, rather, out var keeps);
                var triedFoot = wanted.Min.Y + moved;
                var better =
                    keeps > best.Kept
                    || keeps == best.Kept
                        && (
                            highest ? triedFoot > bestFoot
                            : IsOwn(tried) != IsOwn(best.Span) ? IsOwn(tried)
                            : MathF.Abs(moved) < MathF.Abs(best.Rise) - frame.Height * scale
                        );
                if (better)
                    (best, bestFoot) = ((tried, moved, keeps), triedFoot);
                // No later span can keep off more, nor move a line's height less.
                if (
                    !highest
                    && best.Kept == rather.Count
                    && IsOwn(best.Span)
                    && MathF.Abs(best.Rise) <= frame.Height * scale
                )
                    break;
            }
            return best;
        }

        bool IsOwn((float Centre, float Width) span) => span.Width >= spans[0].Width - 0.5f;
    }

    /// <summary>
    /// The foot of the line of advice at its own height, with the gap that it keeps under it, in pixels from the
    /// window's foot: what a framing stands under it stays clear of the line, and leaves it at its height.
    /// </summary>
    public float TipsHomeFoot
    {
        get
        {
            var home = _tipsRaised ? RaisedTipsHeight : Canvas.Size.Y * TipsShareOfHeight;
            return (home - Tips_obj.Rect.Height / 2 - TipsGap) * Canvas.PixelsPerUnit;
        }
    }

    /// <summary>
    /// How far a conversation's lines reach up from the window's foot, in canvas units: the prompt's room, and the room
    /// of each line, whose box keeps its height whatever its words. Set by the overlay's template.
    /// </summary>
    public static (float Foot, float Line) TalkReach { get; set; } = (60, 200);

    /// <summary>The top of a conversation of so many lines, in pixels from the window's foot.</summary>
    public static float LinesTop(int lines) => (TalkReach.Foot + lines * TalkReach.Line) * Canvas.PixelsPerUnit;

    /// <summary>
    /// The canvas units under the display's counters that the line of advice raised over the build menu asks the menu
    /// to leave it, gaps included: in an upright window whose counters take three rows, the menu at its full height
    /// leaves no room between them for the line. Nought while no such line shows.
    /// </summary>
    public static float RoomOverTheMenu { get; private set; }

    private bool _asksRoom;

    private void GiveUpRoom()
    {
        if (_asksRoom)
            (RoomOverTheMenu, _asksRoom) = (0, false);
    }

    protected override void OnDisable() => GiveUpRoom();

    /// <summary>The line's width as its template made it, which it narrows from only where there is no room.</summary>
    private float? _ownWidth;

    /// <summary>
    /// Canvas units: narrower, the line of advice would wrap onto too many lines to be read at a glance. An upright
    /// window's columns of buttons leave about 360 between them, and a tall building framed beside the toasts' column
    /// about 300 at its left.
    /// </summary>
    private const float LeastWidth = 280;

    /// <summary>Narrower than this, in canvas units, the line's flame is drawn smaller, to leave its words the room.</summary>
    private const float NarrowWidth = 480;

    private const float SmallFlame = 56;

    private Vector2? _flameSize;

    /// <summary>The width that the line was last laid out at, and its words then.</summary>
    private (float Width, string Words)? _fitted;

    /// <summary>
    /// Lays the line out at a width, where it is not so already, so that its height is that of its words there; and
    /// where the words wrap leaving a scrap of a line, narrows it until their lines come out of one length, as a
    /// toast's do: "Build a Hunting Lodge, then add a" stood over a lone "hunter.".
    /// </summary>
    private void Fit(RectFrame frame, float width)
    {
        if (_fitted is var (fitted, words) && MathF.Abs(fitted - width) < 0.5f && words == Tips_Text.Value)
            return;
        _fitted = (width, Tips_Text.Value);
        frame.Width = width;
        // The flame that speaks stands first in the line.
        if (
            Tips_obj.ChildCount > 0
            && Tips_obj.Child(0).Rect is var flame
            && Tips_obj.Child(0).GetComponent<Image>() is not null
        )
        {
            _flameSize ??= flame.Size;
            flame.Size = width < NarrowWidth ? new Vector2(SmallFlame) : _flameSize.Value;
        }
        frame.LayoutNow();
        if (!EvenLines.LeaveAScrap(Tips_Text))
            return;
        var across = Tips_Text.Node.Rect.Width;
        frame.Width = width - across + EvenLines.Width(Tips_Text, across);
        frame.LayoutNow();
    }

    /// <summary>
    /// The display's round buttons with the captions that hang under them, nearest the line's own height first: words
    /// that the line should not lie on where there is room, after the chosen building and the fire's button, and before
    /// the lighthouse.
    /// </summary>
    private static IEnumerable<Area> DisplayCaptions(Vector2 home)
    {
        if (GlobalFunction.g_UIMain is not { Node.IsActive: true } hud)
            return [];
        List<Area> found = [];
        foreach (var button in hud.Node.GetComponentsInChildren<Button>())
        {
            if (!button.Node.IsActive || IsFaded(button.Node) || Caption(button.Node) is not { } caption)
                continue;
            var (round, words) = (button.Node.Rect.ScreenArea, caption.Node.Rect.ScreenArea);
            var area = new Area(Vector2.Min(round.Min, words.Min), Vector2.Max(round.Max, words.Max));
            // With the words that stand beside it, as the blessing's time beside its button: beside the smaller buttons
            // of an upright window the line lay on it.
            foreach (var child in button.Node.Children)
                if (
                    child.IsActive
                    && child != caption.Node
                    && child.GetComponentInChildren<Text>() is { Enabled: true, Value.Length: > 0 }
                    && child.Rect.ScreenArea is { IsEmpty: false } beside
                )
                    area = new Area(Vector2.Min(area.Min, beside.Min), Vector2.Max(area.Max, beside.Max));
            found.Add(area);
        }
        found.RemoveAll(area => area.IsEmpty);
        return found.OrderBy(area => MathF.Abs(area.Centre.Y - home.Y));

        static Text? Caption(Node button)
        {
            foreach (var child in button.Children)
                if (child.IsActive && child.GetComponent<Text>() is { Enabled: true } words && words.Value.Trim() != "")
                    return words;
            return null;
        }
    }

    /// <summary>
    /// What the line leaves in sight where the view has room, the most wanted first: the building whose sheet is open,
    /// then the fire's button and its name, then the display's other captions, then the lighthouse, the landmark that
    /// the guide's flame speaks from.
    /// </summary>
    /// <remarks>
    /// The building's pixels are taken as the camera sees it now: while the camera frames it they change from frame to
    /// frame, and those that the sheet noted may be a frame old.
    /// </remarks>
    private static IEnumerable<Area> Chosen() =>
        SheetPlace.Chosen is ({ } building, _) && building.IsAlive() ? [GuidePointer.OutlineOf(building)] : [];

    /// <inheritdoc cref="Chosen"/>
    private static IEnumerable<Area> Fire()
    {
        // On an upright window the line spans the width, and would cover the fire's button and its name, and the
        // warning beside them that the fire burns low.
        if (GlobalFunction.g_UIMain is not { m_FireBtn.Node: { IsActive: true } fire } hud || IsFaded(fire))
            return [];
        return hud.m_HideFireObj is { IsActive: true } warning
            ? [.. FireButtonParts(fire), warning.Rect.ScreenArea]
            : FireButtonParts(fire);
    }

    /// <inheritdoc cref="Chosen"/>
    /// <remarks>
    /// The lighthouse is kept whole, from the widgets over its flame down to the front of its round foot as the camera
    /// sees it, which stands below the point that it stands on: upright the kiln's and the wood camp's lines lay over its
    /// foot, and in a wide window, moved down off the homes' roofs behind it, the wood camp's did.
    /// </remarks>
    private static IEnumerable<Area> Lighthouse()
    {
        if (
            BuildingMgr.Ins.m_LightHouseBuild is not { } lighthouse
            || !lighthouse.Node.IsAlive()
            || Camera.Main is null
        )
            return [];
        return [SheetPlace.TapBox(lighthouse, GuidePointer.OutlineOf(lighthouse.Node))];
    }

    /// <inheritdoc cref="Chosen"/>
    /// <remarks>
    /// In an upright window, before the lighthouse, the jetty where the raiders land, as the camera sees it: the tower's
    /// lesson as the first raid comes frames it under the line's height, and the line, moved off the display's captions
    /// at its own width, lay over it; and zoomed in, where the lighthouse rose into the line's height above the tower
    /// and the jetty, the line moved off the lighthouse onto the jetty.
    /// </remarks>
    private IEnumerable<Area> Landing()
    {
        if (!SheetPlace.Upright || Camera.Main is not { } camera)
            return [];
        if (_landing is not { Jetty: var jetty } || !jetty.IsAlive())
        {
            _landing = null;
            if (Scene.FindComponents<NavWalkway>().FirstOrDefault()?.Node is not { } found)
                return [];
            // The jetty stands still: the corners of its faces are found once, without those that they share.
            Vector3[] corners =
            [
                .. (
                    from piece in ModelPiece.Of(found)
                    from face in piece.Mesh.Geometry.Faces
                    from corner in face.Corners
                    select Vector3.Transform(corner.Position, piece.Place)
                ).Distinct(),
            ];
            if (corners.Length == 0)
                return [];
            _landing = (found, corners);
        }
        return [camera.ScreenBounds(_landing.Value.Corners)];
    }

    private (Node Jetty, Vector3[] Corners)? _landing;

    /// <inheritdoc cref="Chosen"/>
    /// <remarks>
    /// In a wide window the colony's other buildings in sight, the survivors' tents among them, the few nearest the
    /// line's own place first, after the lighthouse: the wood camp's, the canteen's and the home's lines stood at the top
    /// over the roofs of the two homes behind the lighthouse, with room for them above the roofs, and the wood camp's,
    /// moved aside to the upper left, over the tents and their marker. An upright window's line spans the width, and
    /// there the buildings would chase it from its height over the whole view.
    /// </remarks>
    private static IEnumerable<Area> Neighbours(Vector2 home)
    {
        const int Few = 6;
        if (SheetPlace.Upright || Camera.Main is null || BuildingMgr.Ins is not { } buildings)
            return [];
        var window = new Area(Vector2.Zero, Screen.Size);
        var outlines =
            from building in buildings.m_AllBuilds
            where building != buildings.m_LightHouseBuild && building.Node.IsAlive()
            select SheetPlace.TapBox(building, GuidePointer.OutlineOf(building.Node));
        return (
            from outline in outlines.Concat(Tents(buildings))
            where !window.Intersect(outline).IsEmpty
            orderby Vector2.Distance(outline.Centre, home)
            select outline
        ).Take(Few);
    }

    /// <summary>The survivors' tents, from their foot to the marker over them, as the camera sees them.</summary>
    private static IEnumerable<Area> Tents(BuildingMgr buildings)
    {
        if (buildings.m_MonkeyBuild is not { Node: { IsActive: true } node } camp || !node.IsAlive())
            return [];
        var foot = GuidePointer.OutlineOf(node);
        var marker = Camera.Main!.WorldToScreen(camp.UI_Tran.Position).XY;
        var around = new Area(Vector2.Min(foot.Min, marker), Vector2.Max(foot.Max, marker));
        if (MapCWMgr.Existing?.uIPlayLevel is { Node.IsActive: true } level && level.show.IsActive)
        {
            var shown = level.show.Rect.ScreenArea;
            if (!shown.IsEmpty)
                around = new Area(Vector2.Min(around.Min, shown.Min), Vector2.Max(around.Max, shown.Max));
        }
        return [SheetPlace.TapBox(node.GetComponent<BoxCollider>(), around)];
    }

    /// <param name="withSheets">Without, what the line would keep clear of if no sheet or menu were open.</param>
    private List<Area> TipsObstacles(bool withSheets)
    {
        List<Area> found = [];
        if (Hand.Node.IsActive)
        {
            found.Add(Hand.Covers);
            if (Hand.Pointed is { } pointed)
                found.Add(pointed);
        }
        if (GlobalFunction.g_UIMain?.m_TopBar is { IsActive: true } bar)
        {
            found.Add(bar.Rect.ScreenArea);
            foreach (var part in bar.Children)
                if (part.IsActive)
                    found.Add(part.Rect.ScreenArea);
        }
        if (SheetPlace.Open is { } open && withSheets)
            found.Add(open);
        foreach (var panel in UIMgr.Ins.ShowingPanels)
            if (panel is SheetPanel { Node.IsActive: true } sheet && withSheets)
                found.AddRange([sheet.m_WindowTran.Rect.ScreenArea, sheet.m_CloseBtn.Node.Rect.ScreenArea]);
        found.RemoveAll(area => area.IsEmpty);
        return found;
    }

    /// <summary>Whether a button of the display is out of sight, as it gives way to an open sheet.</summary>
    internal static bool IsFaded(Node button)
    {
        for (var at = button; at is not null; at = at.Parent)
            if (at.GetComponent<CanvasGroup>() is { Alpha: < 0.5f })
                return true;
        return false;
    }

    /// <summary>The fire's button and the name under it, which reaches below the button's round.</summary>
    public static IEnumerable<Area> FireButtonParts(Node fire) =>
        [fire.Rect.ScreenArea, .. from part in fire.Children where part.IsActive select part.Rect.ScreenArea];

    private void Listen(Action listener)
    {
        Bg_btn.Clicked.Add(listener);
        AwaitsTap = true;
    }
}

/// <summary>Finds the height for a line that spans the window, where it covers none of the obstacles.</summary>
public static class TipsRoom
{
    /// <summary>
    /// The smallest move up (above nought) or down that keeps the area on the screen and off every obstacle that it
    /// spans across, and off as many of those it would rather not cover, the first the most, as there is room for;
    /// nought when it is clear where it is, or when there is no such place.
    /// </summary>
    public static float Rise(
        Area wanted,
        IReadOnlyList<Area> obstacles,
        float screenHeight,
        float gap,
        IReadOnlyList<Area>? rather = null
    ) => Rise(wanted, obstacles, screenHeight, gap, rather, out _);

    /// <inheritdoc cref="Rise(Area, IReadOnlyList{Area}, float, float, IReadOnlyList{Area}?)"/>
    /// <param name="kept">How many of those it would rather not cover, the first ones, it keeps off; -1 where there is
    /// no place clear of the obstacles.</param>
    public static float Rise(
        Area wanted,
        IReadOnlyList<Area> obstacles,
        float screenHeight,
        float gap,
        IReadOnlyList<Area>? rather,
        out int kept
    )
    {
        for (kept = rather?.Count ?? 0; kept > 0; kept--)
            if (Find(wanted, [.. obstacles, .. rather!.Take(kept)], screenHeight, gap) is { } move)
                return move;
        if (Find(wanted, obstacles, screenHeight, gap) is { } clear)
            return clear;
        kept = -1;
        return 0;
    }

    /// <summary>
    /// The spans across the window, as their middles and widths in pixels, that a line may take: first its own width
    /// in the middle; then, where the display's buttons at the window's left or right edge reach into that, as much of
    /// it as lies beside them, and between those of both edges; then as much as lies to the left or the right of
    /// what it should stand beside, as a chosen building; only those at least <paramref name="least"/> wide. Last, its
    /// own width moved out of the middle to the left or the right of each of the things that it may stand aside of,
    /// where that stays clear of the display's buttons at the edges.
    /// </summary>
    /// <param name="buttons">The display's buttons with their captions; those in the outer quarters stand at an edge.</param>
    /// <param name="asideOf">
    /// What the line may move aside of at its full width, in a wide window the colony round the lighthouse: the wood
    /// camp's, the canteen's and the home's lines stood in the middle over the roofs of the homes behind the
    /// lighthouse, and moved down off them, over its foot.
    /// </param>
    public static List<(float Centre, float Width)> Spans(
        float screenWidth,
        float ownWidth,
        float least,
        IEnumerable<Area> buttons,
        float gap,
        IEnumerable<Area>? beside = null,
        IEnumerable<Area>? asideOf = null
    )
    {
        var left = (screenWidth - MathF.Min(ownWidth, screenWidth)) / 2;
        var right = screenWidth - left;
        var (besideLeft, besideRight) = (left, right);
        foreach (var button in buttons)
        {
            if (button.Centre.X < screenWidth / 4)
                besideLeft = MathF.Max(besideLeft, button.Max.X + gap);
            else if (button.Centre.X > screenWidth * 3 / 4)
                besideRight = MathF.Min(besideRight, button.Min.X - gap);
        }
        List<(float From, float To)> tried = [(besideLeft, right), (left, besideRight), (besideLeft, besideRight)];
        foreach (var area in beside ?? [])
            tried.AddRange([(left, MathF.Min(right, area.Min.X - gap)), (MathF.Max(left, area.Max.X + gap), right)]);
        List<(float, float)> spans = [((left + right) / 2, right - left)];
        foreach (var (from, to) in tried)
            if (to - from >= least && (from, to) != (left, right) && !spans.Contains(((from + to) / 2, to - from)))
                spans.Add(((from + to) / 2, to - from));
        // Its own width moved aside keeps within the window, and its height keeps it off the display's buttons as it
        // does in the middle: kept within the ends of the middle span, as those beside the buttons are, no span aside
        // could be found, and kept off the columns of the buttons at the edges, none beside the buttons at the foot of
        // a wide window's right edge, far below the line.
        var width = right - left;
        foreach (var area in asideOf ?? [])
        foreach (var from in (float[])[area.Min.X - gap - width, area.Max.X + gap])
            if (from >= gap && from + width <= screenWidth - gap && !spans.Contains((from + width / 2, width)))
                spans.Add((from + width / 2, width));
        return spans;
    }

    private static float? Find(Area wanted, IReadOnlyList<Area> obstacles, float screenHeight, float gap)
    {
        List<float> moves = [0, -wanted.Min.Y, screenHeight - wanted.Max.Y];
        foreach (var obstacle in obstacles)
            moves.AddRange([obstacle.Min.Y - gap - wanted.Max.Y, obstacle.Max.Y + gap - wanted.Min.Y]);
        foreach (var move in moves.OrderBy(MathF.Abs))
            if (IsClear(new(wanted.Min with { Y = wanted.Min.Y + move }, wanted.Max with { Y = wanted.Max.Y + move })))
                return move;
        return null;

        bool IsClear(Area at) =>
            at.Min.Y >= 0 && at.Max.Y <= screenHeight && obstacles.All(obstacle => obstacle.Intersect(at).IsEmpty);
    }
}
