namespace Beaconshore.Playtest.Steps;

/// <summary>What a player does through the build menu and the building panels, with real presses.</summary>
public static class PanelSteps
{
    /// <summary>The sheet that is open, if any.</summary>
    public static SheetPanel? OpenSheet => UIMgr.Ins.ShowingPanels.OfType<SheetPanel>().LastOrDefault();

    public static void CloseSheet(this Player player)
    {
        if (OpenSheet is not { } sheet)
            return;
        player.Press(sheet.m_CloseBtn);
        player.WaitForTheSheetToGo(sheet);
    }

    /// <summary>
    /// Waits, as a player who has closed a sheet looks before the next tap into the world, until the sheet has gone and
    /// the view has glided back from the building that it framed. A tower's sheet slides away before it closes, and a
    /// closed sheet lets go of its building a frame later: a tap as the sheet went landed on whatever the glide then
    /// brought under the pointer.
    /// </summary>
    public static void WaitForTheSheetToGo(this Player player, SheetPanel sheet)
    {
        player.TryWaitUntil(() => !UIMgr.Ins.ShowingPanels.Contains(sheet), seconds: 1);
        if (sheet is BuildingSheet)
            player.WaitUntilViewRests(afresh: true);
    }

    /// <summary>
    /// The screen area of a panel's box: the largest picture of it that shows, short of a dimming that fills the window.
    /// </summary>
    public static Area BoxOf(UIBase panel)
    {
        var screen = Screen.Size.X * Screen.Size.Y;
        return panel
            .Node.GetComponentsInChildren<Image>()
            .Where(image => image.Node.IsActive && image.Enabled)
            .Select(image => image.Node.Rect.ScreenArea)
            .Where(area => area.Width * area.Height < 0.95f * screen)
            .MaxBy(area => area.Width * area.Height);
    }

    public static UIBuCreat OpenBuildMenu(this Player player)
    {
        if (OpenSheet is not UIBuCreat)
        {
            player.CloseSheet();
            player.Press<UIMain>(hud => hud.build_Btn);
        }
        return player.WaitFor<UIBuCreat>();
    }

    /// <summary>Picks a kind in the build menu, and answers its ghost.</summary>
    public static BuildingBase Choose(this Player player, int buildID)
    {
        player.Press(player.OpenBuildMenu().EntryOf(buildID)?.m_CreatBtn);
        player.WaitUntil(() => BuildingMgr.Ins.m_CurrOperation is not null, seconds: 2);
        return BuildingMgr.Ins.m_CurrOperation!;
    }

    /// <summary>Places a building where its ghost appears, and answers the site.</summary>
    public static BuildingBase Build(this Player player, int buildID) => player.Confirm(player.Choose(buildID));

    /// <summary>Taps a building or a site, unless its panel is open already.</summary>
    public static T OpenPanel<T>(this Player player, BuildingBase building)
        where T : BuildingSheet
    {
        if ((OpenSheet as BuildingSheet)?.m_BuildingBase != building)
        {
            player.CloseSheet();
            player.Select(building);
        }
        if (OpenSheet is T sheet && sheet.m_BuildingBase == building)
            return sheet;
        player.Report("misTaps", ++player.MisTaps);
        throw new Hindrance($"A tap did not open the panel of {building}, but {WhatOpened()}.");
    }

    // The view waits to rest before a tap, but something may still come between: a guide that frames a building, or
    // a gift or a raider that walks under the pointer.
    private static string WhatOpened() =>
        OpenSheet switch
        {
            BuildingSheet sheet => $"the {sheet.GetType().Name} of {sheet.m_BuildingBase}",
            { } other => $"the {other.GetType().Name}",
            null => "no sheet",
        };

    /// <summary>Presses plus, or minus for a negative number, so many times. The panel stays open.</summary>
    public static void Staff(this Player player, BuildingBase building, int workers = 1)
    {
        var sheet = player.OpenPanel<BuildingSheet>(building);
        var strip = (sheet as KindPanel)?.m_BuildPeopleItem;
        var (plus, minus) = sheet is DefebseTowerPanel tower
            ? (tower.GetAddPeopleBtn(), tower.lessPeople_btn)
            : (strip?.GetAddPeopleBtn(), strip?.m_LessonPeopleBtn.g_MySelfBtn);
        for (var i = 0; i < Math.Abs(workers); i++)
            player.Press(workers > 0 ? plus : minus);
    }

    /// <summary>Presses the upgrade button, and answers whether an upgrade is running. The panel stays open.</summary>
    public static bool Upgrade(this Player player, BuildingBase building)
    {
        player.Press(
            player.OpenPanel<BuildingSheet>(building) is DefebseTowerPanel tower
                ? tower.Upgrade_Btn
                : player.OpenUpgrade(building).m_UpBuildBtn
        );
        return !building.m_IsFillEndurance;
    }

    public static BuildUpLvWindow OpenUpgrade(this Player player, BuildingBase building) =>
        player.OpenPanel<BuildingSheet>(building).Node.GetComponentInChildren<BuildUpLvWindow>(includeInactive: true)!;

    /// <summary>Finishes a supplied site or an upgrade for diamonds.</summary>
    public static void FinishNow(this Player player, BuildingBase building) =>
        player.Press(
            building.m_BuildComplete
                ? player.OpenUpgrade(building).m_FinishBtn
                : player.OpenPanel<UICreatAndMats>(building).m_FishNowBtn
        );

    /// <summary>Presses move, carries the building to a point and confirms.</summary>
    public static void Move(this Player player, BuildingBase building, Vector3 point)
    {
        player.Press(player.OpenPanel<BuildingSheet>(building).m_MoveBuildBtn);
        player.Wait(0.7);
        // A player carries the ghost to a spot that shows, and first drags the view where a button of the display
        // stands over it.
        player.BringIntoView(point);
        player.CarryGhost(BuildingMgr.Ins.m_MoveBuildContral!, point);
        player.PointerUp();
        var controls = player.WaitFor<WBuildControlUI>();

        // On a narrow screen the spot can end under the bottom bar, and a player drags the view to reach the tick.
        if (!player.CanPress(controls.m_AffiremBtn))
            player.CentreOn(BuildingMgr.Ins.m_MoveBuildContral!.Node.Position);
        player.Press(controls.m_AffiremBtn);
    }

    public static void Destroy(this Player player, BuildingBase building)
    {
        player.Press(player.OpenPanel<BuildingSheet>(building).m_DestoryBtn);
        player.Press<UIDestoryBuild>(question => question.m_AffirmBtn);
    }
}

/// <summary>Where a chosen building shows while its sheet is open.</summary>
public static class Framing
{
    /// <summary>
    /// The building's foot, its middle and the place of the widgets over its roof are all on screen; no interface lies
    /// over the first two, and no part of the sheet or its buttons nor the display's counters over the third, which a
    /// passing warning may cover.
    /// </summary>
    public static void CheckFramed(this Player player, BuildingBase building)
    {
        Node[] sheetAndCounters = [PanelSteps.OpenSheet!.Node, GlobalFunction.g_UIMain!.m_TopBar];
        var (foot, middle, top) = Marks(building);
        var points = new (string Name, Vector3 Point, Node[]? Under)[]
        {
            ("foot", foot, null),
            ("middle", middle, null),
            ("top", top, sheetAndCounters),
        };
        var hidden = (
            from point in points
            let pixel = player.PixelOf(point.Point)
            let cover = Cover(pixel, point.Under)
            where cover is not null
            select $"its {point.Name} at {pixel:0} under {cover}"
        ).ToList();
        player.Check(hidden.Count == 0, $"{building} stands in the open part of the view: {string.Join("; ", hidden)}");
        player.CheckSeenWhole(building);
        player.CheckNoButtonCut();
        player.CheckToolsBeside(building);
    }

    /// <summary>
    /// No round button of the open sheet lies over a bar, bubble or sign, side by side or stacked, over a sheet on the
    /// lower edge or beside one at the side; and over an upright sheet the nearest of them stands within <see
    /// cref="SheetPlace.NearEnough"/> of the chosen building's tap box, so that they read as its.
    /// </summary>
    public static void CheckToolsBeside(this Player player, BuildingBase building)
    {
        if (SheetPlace.Tools is not [_, ..] tools)
            return;
        if (SheetPlace.Room is not null)
        {
            var tap = Silhouette(building);
            var nearest = tools.Min(tool =>
                Vector2.Max(Vector2.Zero, Vector2.Max(tool.Min - tap.Max, tap.Min - tool.Max)).Length()
            );
            var most = SheetPlace.NearEnough * Canvas.PixelsPerUnit + 1;
            player.Check(
                nearest <= most,
                $"the round buttons of {building} stand beside it, the nearest {nearest:0} px from it, at most {most:0}"
            );
        }
        var (_, widgets) = ToolsOver(building, behindTheSheet: false);
        player.Check(widgets.Count == 0, $"no round button of {building} lies over {string.Join("; ", widgets)}");
    }

    /// <summary>
    /// What lies under a round button of the open sheet that the button would hide or seem to be part of: another
    /// building's walls or roof, as a canteen's Move on the roof of the cottage in front of it, which reads as the
    /// cottage's; and a bar, bubble or sign over the chosen building or another, which must be read. Each with the
    /// button's caption.
    /// </summary>
    /// <param name="chosen">The building whose sheet is open.</param>
    /// <param name="behindTheSheet">
    /// Whether a widget that stands mostly behind the sheet's upper edge counts, whose top only peeks out beside a button:
    /// the sheet hides it anyway.
    /// </param>
    public static (List<string> Roofs, List<string> Widgets) ToolsOver(BuildingBase chosen, bool behindTheSheet = true)
    {
        var sheet = PanelSteps.OpenSheet!.Node;
        var tools = sheet
            .GetComponentsInChildren<Button>()
            .Where(button =>
                button.Node.IsActive && SheetPlace.Tools.Any(tool => tool.Contains(button.Node.Rect.ScreenArea.Centre))
            )
            .Select(button =>
                (
                    Name: button.Node.GetComponentInChildren<Text>()?.Value ?? button.Node.Name,
                    Area: SheetPlace.Tools.First(tool => tool.Contains(button.Node.Rect.ScreenArea.Centre))
                )
            )
            .ToList();
        var roofs = (
            from tool in tools
            from other in BuildingMgr.Ins.g_AllBuilds
            where other != chosen && other.Node.IsActive
            let walls = WallsAndRoof(other)
            where walls is { IsEmpty: false } && !walls.Value.Intersect(tool.Area).IsEmpty
            let share = walls.Value.Intersect(tool.Area) is var under
                ? under.Width * under.Height / (tool.Area.Width * tool.Area.Height)
                : 0
            where share > 0.05f
            select $"{tool.Name} over the {other.m_DataInfo.PreName} ({share:P0})"
        ).ToList();
        var widgets = (
            from tool in tools
            from widget in WidgetsOverBuildings()
            let under = widget.Pixels.Where(piece => Overlap(piece, tool.Area) > 1).ToList()
            where under.Count > 0 && (behindTheSheet || !MostlyBehind(widget.Pixels, SheetPlace.Sheet))
            let whose = widget.Building == chosen ? "its own" : $"the {widget.Building.m_DataInfo.PreName}'s"
            select $"{tool.Name} over {whose} {widget.Widget.GetType().Name}"
        ).ToList();
        return (roofs, widgets);
    }

    /// <summary>The widgets over buildings that the last picture drew and that show, with the pixels of their pieces.</summary>
    private static List<(WorldUIBase Widget, BuildingBase Building, List<Area> Pixels)> WidgetsOverBuildings()
    {
        var buildings = BuildingMgr.Ins.g_AllBuilds.Where(building => building.Node.IsActive).ToList();
        return (
            from piece in Canvas.DrawnPieces()
            where piece is { Alpha: >= 0.5f, Area.IsEmpty: false }
            let widget = piece.Drawer.Node.GetComponentInParent<WorldUIBase>()
            where widget?.Target is not null
            let building = buildings.FirstOrDefault(building => widget.Target!.IsUnder(building.Node))
            where building is not null
            group piece.Area by (widget, building) into pieces
            select (pieces.Key.widget, pieces.Key.building, pieces.ToList())
        ).ToList();
    }

    /// <summary>Whether more than half of what a widget draws lies behind the sheet.</summary>
    private static bool MostlyBehind(List<Area> pieces, Area? sheet)
    {
        if (sheet is not { } behind || pieces.Count == 0)
            return false;
        var whole = pieces.Aggregate(
            (one, other) => new Area(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max))
        );
        return Overlap(whole, behind) > whole.Width * whole.Height / 2;
    }

    private static float Overlap(Area one, Area other) =>
        one.Intersect(other) is { IsEmpty: false } shared ? shared.Width * shared.Height : 0;

    /// <summary>A building's tap box as the camera sees it, above its yard and doorstep.</summary>
    private static Area? WallsAndRoof(BuildingBase building)
    {
        if (building.m_TriggerCollider is not { } box || Camera.Main is not { } camera)
            return null;
        const float Doorstep = 0.6f;
        // A field or a fence is ground that a button may stand on.
        var world = box.Node.WorldMatrix;
        if (box.Size.Y * new Vector3(world.M21, world.M22, world.M23).Length() <= 2 * Doorstep)
            return null;
        var raised = MathF.Min(Doorstep, box.Size.Y / 2);
        var (centre, size) = (box.Center + Vector3.UnitY * (raised / 2), box.Size - Vector3.UnitY * raised);
        var corners = Enumerable
            .Range(0, 8)
            .Select(corner => new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1) - new Vector3(0.5f))
            .Select(share => camera.WorldToScreen(Vector3.Transform(centre + size * share, box.Node.WorldMatrix)).XY)
            .ToList();
        return new Area(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// The building's foot, middle and the place of the widgets over its roof lie on screen and clear of the display's
    /// counters, of the open sheet and its buttons, and of the other areas named.
    /// </summary>
    public static void CheckInTheOpen(
        this Player player,
        BuildingBase building,
        string when,
        params (string Name, Area Area)[] others
    )
    {
        List<(string Name, Area Area)> covers = [.. others];
        // Between the buttons that rise over the sheet's upper edge the view is open.
        if (SheetPlace.Sheet is { } sheet)
            covers.Add(("the sheet", sheet));
        if (SheetPlace.Open is not null)
            covers.AddRange(SheetPlace.Parts.Select(part => ("the sheet's buttons", part)));
        if (GlobalFunction.g_UIMain?.m_TopBar is { IsActive: true } bar)
            covers.AddRange(
                from part in (Node[])[bar, .. bar.Children]
                where part.IsActive
                select ("the display's counters", part.Rect.ScreenArea)
            );
        var (foot, middle, top) = Marks(building);
        var hidden = (
            from point in ((string Name, Vector3 Point)[])[("foot", foot), ("middle", middle), ("top", top)]
            let pixel = player.PixelOf(point.Point)
            let cover = Playing.Reach.WholeScreen.Contains(pixel)
                ? covers.FirstOrDefault(cover => cover.Area.Contains(pixel)).Name
                : "the window's edge"
            where cover is not null
            select $"its {point.Name} at {pixel:0} under {cover}"
        ).ToList();
        player.Check(hidden.Count == 0, $"{when}, {building} stands in the open: {string.Join("; ", hidden)}");
    }

    /// <summary>The foot of a building, the middle of its tap box, and the place of the widgets over its roof.</summary>
    private static (Vector3 Foot, Vector3 Middle, Vector3 Top) Marks(BuildingBase building)
    {
        var box = building.m_TriggerCollider!;
        return (
            building.Node.Position,
            Vector3.Transform(box.Center, box.Node.WorldMatrix),
            building.m_BarUIPos.Position
        );
    }

    /// <summary>The pixels of a building's tap box as the camera sees it.</summary>
    public static Area Silhouette(BuildingBase building)
    {
        var camera = Camera.Main!;
        var box = building.m_TriggerCollider!;
        var corners =
            from x in (float[])[-0.5f, 0.5f]
            from y in (float[])[-0.5f, 0.5f]
            from z in (float[])[-0.5f, 0.5f]
            select camera
                .WorldToScreen(Vector3.Transform(box.Center + box.Size * new Vector3(x, y, z), box.Node.WorldMatrix))
                .XY;
        return corners.Aggregate(
            new Area(new Vector2(float.MaxValue), new Vector2(float.MinValue)),
            (area, pixel) => new Area(Vector2.Min(area.Min, pixel), Vector2.Max(area.Max, pixel))
        );
    }

    /// <summary>The share of a building's silhouette that the toasts showing now cover.</summary>
    public static float ShareUnderToasts(BuildingBase building)
    {
        var outline = Silhouette(building);
        var toasts = Scene
            .FindComponents<UITips>()
            .Where(tips => tips.Node.IsActive)
            .SelectMany(tips => (Node[])[tips.m_NormalTipObj, tips.m_HonorTipObj])
            .Concat(Scene.FindComponents<UITaskCompleteClose>().Select(line => line.Node))
            .Where(toast => toast.IsActive)
            .Select(toast => outline.Intersect(toast.Rect.ScreenArea))
            .Where(shared => !shared.IsEmpty);
        var whole = outline.Width * outline.Height;
        return whole <= 0 ? 0 : MathF.Min(1, toasts.Sum(shared => shared.Width * shared.Height) / whole);
    }

    /// <summary>
    /// What the toasts showing now lie on of what the player reads or presses: the display's figures, as its stores and
    /// its day, and its buttons, the lighthouse's flame but beside the build menu, and all that the open panels draw but
    /// a backdrop: their titles, close buttons, rows and frames; and what a task's toast lies on of the raid's banner and
    /// countdown while they show, where "Task done!" over technology had lain at an upright window's foot. Each is named
    /// with where it stands.
    /// </summary>
    /// <param name="panels">The panels that count; all that show, but the display and the widgets over the world, where not given.</param>
    public static List<string> UnderToasts(IReadOnlyCollection<UIBase>? panels = null)
    {
        // Each toast as it was drawn, without the room that its layout keeps about its plate.
        var drawn = Canvas.DrawnPieces();
        var toasts = ToastsShown().ToList();
        Area PlateOf(Node toast) =>
            drawn
                .Where(piece => piece.Alpha >= 0.5f && !piece.Area.IsEmpty && piece.Drawer.Node.IsUnder(toast))
                .Select(piece => piece.Area)
                .DefaultIfEmpty()
                .Aggregate((one, other) => new Area(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)));
        var plates = toasts.Select(PlateOf).Where(plate => !plate.IsEmpty).ToList();
        // Only the tasks' toasts are held off the raid's countdown for now, and at rest, as one slides in under the
        // countdown past it: the fire's news in English is wider than the lane that an upright technology leaves beside
        // the countdown, and lies on its edge where it finds no clear place.
        var tasks = toasts
            .Where(toast =>
                toast.GetComponent<UITaskCompleteClose>() is { } line
                && MathF.Abs(toast.Position.X - line.RestingX) <= 0.01f
            )
            .Select(PlateOf)
            .Where(plate => !plate.IsEmpty)
            .ToList();
        var under = new List<string>();
        for (var one = 0; one < plates.Count; one++)
        for (var other = one + 1; other < plates.Count; other++)
            if (plates[one].Overlaps(plates[other]))
                under.Add($"a toast at {Round(plates[one])} on another at {Round(plates[other])}");
        // The lighthouse's flame, by which the player reads how the fire burns, but behind a dialog's dimming, and
        // beside the build menu, whose lane over it upright holds the two toasts and leaves them no room off the flame.
        if (
            !UIMgr.Ins.ShowingPanels.Any(ClearSpot.Dims)
            && UIMgr.Ins.GetUIByShowingUIDic<UIBuCreat>() is null
            && BuildingMgr.Ins.m_LightHouseBuildInfo?.FlameOnScreen() is { } flame
        )
            foreach (var plate in plates.Where(plate => plate.Overlaps(flame)))
                under.Add($"a toast at {Round(plate)} on the lighthouse's flame at {Round(flame)}");
        under.AddRange(Under(drawn, plates, toasts, panels));
        under.AddRange(Under(drawn, tasks, toasts, [], display: false, raid: true));
        return under;
    }

    /// <summary>All that the last picture painted of a widget at half opacity or more, as one area.</summary>
    public static Area Drawn(Node widget) =>
        Canvas
            .DrawnPieces()
            .Where(piece => piece.Alpha >= 0.5f && !piece.Area.IsEmpty && piece.Drawer.Node.IsUnder(widget))
            .Select(piece => piece.Area)
            .DefaultIfEmpty()
            .Aggregate((one, other) => new Area(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)));

    /// <summary>
    /// What the raid's banner that shows lies on of what the open panels draw but a backdrop, its picture's glow and all,
    /// as <see cref="UnderToasts"/> counts it for the toasts, and what its strip lies on of the display's words. The
    /// display's buttons are left out: over a tall dialog the banner lies low over the display's foot, whose buttons the
    /// dialog's dimming takes out of play; but their captions still show there, faintly through the strip's glass and at
    /// its edges.
    /// </summary>
    public static List<string> UnderBanner(IReadOnlyCollection<UIBase> panels)
    {
        if (MonsterInbreakPanel.Loaded is not { Tips_obj: { IsActive: true } banner })
            return [];
        var plate = Drawn(banner);
        if (plate.IsEmpty)
            return [];
        var drawn = Canvas.DrawnPieces();
        var under = Under(drawn, [plate], [banner], panels, display: false);
        if (banner.Children.FirstOrDefault(strip => strip.ActiveSelf)?.Rect.ScreenArea is { IsEmpty: false } strip)
            under.AddRange(Under(drawn, [strip], [banner], [], display: false, displayWords: true));
        return under;
    }

    /// <summary>
    /// What the raid's countdown lies on of what the open panels draw but a backdrop, and of the display's words, its
    /// buttons' captions among them, which show under a dialog's dimming as beside any panel: beside the store upright it
    /// had gone off the store's box by the shortest way onto "People", "Recruit" and "Build". With its words wholly under
    /// the box of a dialog that dims the window it is not read, dimmed with the display, and lies on nothing: the rim of
    /// its glass may show by the dialog's edge, as the buttons down the right do.
    /// </summary>
    public static List<string> UnderCountdown(IReadOnlyCollection<UIBase> panels)
    {
        if (MonsterInbreakPanel.Loaded is not { TimeBG_obj: { IsActive: true } countdown })
            return [];
        var plate = Drawn(countdown);
        var words = countdown
            .GetComponentsInChildren<Text>()
            .Where(text => text.Value.Length > 0 && !text.Node.Rect.ScreenArea.IsEmpty)
            .Select(text => text.Node.Rect.ScreenArea)
            .ToList();
        if (
            plate.IsEmpty
            || panels.Any(panel => ClearSpot.Dims(panel) && words.All(area => IsWhollyUnderTheBox(panel, area)))
        )
            return [];
        return Under(Canvas.DrawnPieces(), [plate], [countdown], panels, display: false, displayWords: true);
    }

    /// <summary>
    /// Whether an area lies wholly under the box of a dialog, which is drawn over the display and its dimming there: what
    /// lies under it is not seen.
    /// </summary>
    private static bool IsWhollyUnderTheBox(UIBase dialog, Area area)
    {
        var screen = Screen.Size.X * Screen.Size.Y;
        return Canvas
            .DrawnPieces()
            .Any(piece =>
                piece.Alpha >= 0.99f
                && piece.Drawer.Node.IsUnder(dialog.Node)
                && piece.Area.Width * piece.Area.Height < 0.95f * screen
                && piece.Area.Intersect(area) == area
            );
    }

    /// <param name="displayWords">Whether every word of the display counts, where <paramref name="display"/> is false.</param>
    /// <param name="raid">Whether the raid's banner and countdown count, whatever the panels given.</param>
    private static List<string> Under(
        IReadOnlyList<DrawnPiece> drawn,
        List<Area> plates,
        List<Node> own,
        IReadOnlyCollection<UIBase>? panels,
        bool display = true,
        bool displayWords = false,
        bool raid = false
    )
    {
        var toasts = own;
        var screen = Screen.Size.X * Screen.Size.Y;
        var under = new List<string>();
        // While a dialog dims the window the display's buttons take no tap, but its words, the figures and the buttons'
        // captions, are still read through it.
        var dimmed = UIMgr.Ins.ShowingPanels.Any(ClearSpot.Dims);
        foreach (var piece in drawn)
        {
            if (piece.Alpha < 0.5f || piece.Area.IsEmpty || piece.InWorld)
                continue;
            var node = piece.Drawer.Node;
            if (toasts.Any(toast => node.IsUnder(toast)) || node.GetComponentInParent<UIBase>() is not { } owner)
                continue;
            var counts =
                owner is UIMain
                    ? display
                        && (
                            piece.Drawer is Text { Value: var words }
                                && (dimmed ? words.Length > 0 : words.Any(char.IsDigit))
                            || !dimmed && node.GetComponentInParent<Button>() is { Enabled: true }
                        )
                        || displayWords && piece.Drawer is Text { Value.Length: > 0 }
                    : owner is not (WorldUIPanel or UITips or UITaskCompleteTips)
                        && ((panels?.Contains(owner) ?? true) || raid && owner is MonsterInbreakPanel)
                        // A backdrop that dims the window, which a toast may lie on.
                        && piece.Area.Width * piece.Area.Height < 0.95f * screen;
            if (!counts)
                continue;
            foreach (var plate in plates)
                if (plate.Intersect(piece.Area) is { IsEmpty: false } shared && shared.Width >= 3 && shared.Height >= 3)
                {
                    var what = piece.Drawer is Text text ? $"\"{text.Value}\"" : piece.Drawer.GetType().Name;
                    under.Add(
                        $"{what} at {node.Parent?.Name}/{node.Name} {Round(piece.Area)} of {owner.GetType().Name}"
                    );
                    break;
                }
        }
        return under;
    }

    private static string Round(Area area) => $"({area.Min.X:0},{area.Min.Y:0})-({area.Max.X:0},{area.Max.Y:0})";

    /// <summary>The toasts that show: the tips' and the tasks' lines.</summary>
    public static IEnumerable<Node> ToastsShown() =>
        Scene
            .FindComponents<UITips>()
            .Where(tips => tips.Node.IsActive)
            .SelectMany(tips => (Node[])[tips.m_NormalTipObj, tips.m_HonorTipObj])
            .Concat(Scene.FindComponents<UITaskCompleteClose>().Select(line => line.Node))
            .Where(toast => toast.IsActive);

    /// <summary>The share of a chosen building that may lie behind another that shows, such as the tip of a roof.</summary>
    private const float MostHidden = 0.1f;

    /// <summary>
    /// No other building that shows stands between the camera and the chosen one: of a grid of pixels over its tap box,
    /// at most <see cref="MostHidden"/> see another building's box first above the chosen one's doorstep, unless that
    /// building is seen through there.
    /// </summary>
    public static void CheckSeenWhole(this Player player, BuildingBase building)
    {
        var (hiddenShare, behind) = Hidden(building);
        player.Check(
            hiddenShare <= MostHidden,
            $"{building} is seen whole, but {hiddenShare:P0} of it lies behind {string.Join(", ", behind)}"
        );
    }

    /// <summary>The share of the chosen building that stands behind other buildings that are not seen through.</summary>
    public static float HiddenShare(BuildingBase building) => Hidden(building).Share;

    private static (float Share, IEnumerable<string> Behind) Hidden(BuildingBase building)
    {
        var camera = Camera.Main!;
        var box = building.m_TriggerCollider!;
        var outline = Silhouette(building);
        var (seen, behind) = (0, new Dictionary<string, int>());
        // What stands before the yard and the doorstep, below the part of the box that the sheet sees through to,
        // hides nothing of the building.
        var floor = Host.Get<Stage>().SeenThrough is { } window
            ? window.Corners().Min(corner => corner.Y)
            : float.MinValue;
        const int across = 8;
        for (var i = 0; i < across; i++)
        for (var j = 0; j < across; j++)
        {
            var pixel =
                outline.Min + (outline.Max - outline.Min) * new Vector2((i + 0.5f) / across, (j + 0.5f) / across);
            var hits = Physics.RaycastAll(
                camera.ScreenPointToRay(pixel),
                layerMask: Physics.Mask(StaticValue.m_BuildLayer)
            );
            var at = hits.FindIndex(hit => hit.Collider == box);
            if (at < 0 || hits[at].Point.Y < floor)
                continue;
            seen++;
            var cover = hits.Take(at)
                .Select(hit => hit.Node.GetComponentInParent<BuildingBase>())
                .FirstOrDefault(other => other is not null && other != building && Solid(other));
            if (cover is not null)
                behind[cover.ToString()] = behind.GetValueOrDefault(cover.ToString()) + 1;
        }
        return (seen == 0 ? 0 : (float)behind.Values.Sum() / seen, behind.Keys);
    }

    /// <summary>A building that shows as itself, and not as a faded ghost.</summary>
    private static bool Solid(BuildingBase building) =>
        building
            .Node.GetComponentsInChildren<Renderer>()
            .Any(renderer =>
                renderer is MeshRenderer { Mesh: not null } && MathF.Min(renderer.Opacity, renderer.CoverOpacity) > 0.5f
            );

    /// <summary>
    /// No button of the display shows beside the open sheet with a part of it under the sheet or its buttons. Buttons
    /// fade in a sixth of a second, and a notice may come up at any time, so one that is fading gets that long.
    /// </summary>
    public static void CheckNoButtonCut(this Player player)
    {
        List<string> Cut() =>
            SheetPlace.Open is not { } sheet
                ? []
                : (
                    from button in GlobalFunction.g_UIMain!.Node.GetComponentsInChildren<Button>()
                    let area = button.Node.Rect.ScreenArea
                    where sheet.Overlaps(area) && !sheet.Intersect(area).Equals(area) && Shows(button.Node)
                    select button.Node.Path
                ).ToList();
        player.TryWaitUntil(() => Cut().Count == 0, 0.3);
        var cut = Cut();
        player.Check(cut.Count == 0, $"no button of the display is cut by the sheet: {string.Join(", ", cut)}");
    }

    private static bool Shows(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at.GetComponent<CanvasGroup>() is { Alpha: < 0.01f })
                return false;
        return true;
    }

    /// <summary>The widget over a pixel, of all the interface or of one panel, leaving out backdrops and world widgets.</summary>
    private static string? Cover(Vector2 pixel, Node[]? under)
    {
        if (pixel.X < 0 || pixel.Y < 0 || pixel.X > Screen.Size.X || pixel.Y > Screen.Size.Y)
            return "the window's edge";
        return Canvas
            .ElementsAt(pixel)
            .FirstOrDefault(element =>
                element.Root.Name == "UIRoot"
                && element.Name != "Backdrop"
                && element.GetComponentInParent<WorldCanvas>() is null
                && Shows(element)
                && (under is null || under.Any(element.IsUnder))
            )
            ?.ToString();
    }
}
