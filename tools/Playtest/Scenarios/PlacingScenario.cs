namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// Placing by hand: the ghost is tried on every cell of the building ring, and what refuses a spot is counted. Then it is
/// dragged as a player drags it, to open grass, to a wood's edge and past the ring, and the view must hold still
/// unless the pointer is by the window's edge; over a marker stone, where it is refused and seen through. Last the
/// cottage behind the lighthouse is chosen and moved, wide and upright.
/// </summary>
public sealed class PlacingScenario : ColonyScenario
{
    public override void Play(Player player)
    {
        player.WaitForChapter();
        Colony.KeepThePeace();
        Colony.EndTheLessons();
        var ghost = player.Choose(StaticValue.m_WoodBuildID);
        player.Wait(1);
        Survey(player, ghost);
        Drag(player, ghost);
        DropByTheButtons(player, ghost);
        BehindACottage(player, ghost);
        OverAMarkerStone(player, ghost);
        ReachForTheTick(player, ghost);
        player.Press(ghost.g_CreatWorldUI!.m_CancleBtn);
        BehindTheLighthouse(player);
    }

    /// <summary>
    /// The cottage that the chapter begins with behind the lighthouse, as the camera sees them, chosen in the window the
    /// scenario plays in and in wide and upright ones: it stands in the open part of the view with its sheet's round
    /// buttons beside it, though the lighthouse before it lies under them there, and the tick and cross of its ghost,
    /// moved from the sheet, stand clear of the display, once its buttons have come back, and within reach of the ghost,
    /// off the lighthouse's flame.
    /// </summary>
    private static void BehindTheLighthouse(Player player)
    {
        var camera = Camera.Main!;
        var cottage = Colony.CottageBehindTheLighthouse();
        var size = Screen.Size;
        player.InEachWindow(
            new[] { ((int)size.X, (int)size.Y), (1600, 900), (720, 1280), (540, 960) }.Distinct(),
            window =>
            {
                player.OpenPanel<BuildingSheet>(cottage);
                player.Wait(0.6);
                player.Look($"the cottage behind the lighthouse chosen {window}");
                player.CheckFramed(cottage);

                player.Press(PanelSteps.OpenSheet!.Node.GetComponent<BuildingSheet>()!.m_MoveBuildBtn);
                player.Wait(1.2);
                var moving = BuildingMgr.Ins.m_MoveBuildContral!;
                var buttons = moving.g_WBuildControlUI!;
                player.Look($"the cottage behind the lighthouse moved {window}");
                var (pair, body) = (
                    Pair(buttons),
                    SpotChoiceUI.Seen(camera, moving.Node.GetComponent<BoxCollider>(), moving.Node)
                );
                player.Check(
                    buttons.IsInTheClear,
                    $"in {window} the moved cottage's buttons at {pair:0} are clear of the display"
                );
                player.Check(
                    new Area(body.Min - pair.Size * 1.5f, body.Max + pair.Size * 1.5f).Overlaps(pair),
                    $"in {window} the moved cottage's buttons at {pair:0} stand within half as much again as their size of its ghost at {body:0}"
                );
                player.Press(buttons.m_CancleBtn);
                player.Wait(0.3);
                UIMgr.Ins.HideAllUI_oftenShow();
                player.Wait(0.3);
            }
        );
        player.Resize((int)size.X, (int)size.Y);
    }

    /// <summary>
    /// Dragged just behind a cottage that stands in open grass, the ghost and its footprint are seen through the
    /// cottage, and its buttons keep off the cottage, where they would read as the cottage's, and off every other
    /// building, the display's buttons and the window's edges, within about their own size of the ghost: in a wide
    /// window and in an upright one, where the display's columns and the lighthouse leave less room.
    /// </summary>
    private static void BehindACottage(Player player, BuildingBase ghost)
    {
        var cottage = BuildingMgr.Ins.CreatFinishedBuild(StaticValue.m_HomeBuildID, new Vector3(6.5f, 0, -1.5f));
        var size = Screen.Size;
        player.InEachWindow(
            [(1600, 900), (720, 1280), (900, 1600)],
            window =>
            {
                player.CentreOn(cottage.Node.Position);
                var camera = Camera.Main!;
                var ahead = Vector3.Normalize(camera.ScreenPointToRay(Screen.Size / 2).Direction.WithY(0));
                player.CarryGhost(ghost, cottage.Node.Position + ahead * 4);
                player.Wait(0.5);
                player.Look($"drag behind a cottage {window}");
                var buttons = ghost.g_CreatWorldUI!;
                var pair = buttons.m_CancleBtn.Node.Rect.ScreenArea;
                pair = new Area(
                    Vector2.Min(pair.Min, buttons.m_AffiremBtn.Node.Rect.ScreenArea.Min),
                    Vector2.Max(pair.Max, buttons.m_AffiremBtn.Node.Rect.ScreenArea.Max)
                );
                foreach (var other in BuildingMgr.Ins.m_AllBuilds.Where(other => other != ghost && other.Node.IsActive))
                {
                    var roof = SpotChoiceUI.Seen(camera, other.m_TriggerCollider, other.Node, foot: 0.6f);
                    player.Check(
                        !roof.Overlaps(pair),
                        $"in {window} the buttons at {pair} keep off the {other.g_BuildInfoBase.Node.Name} at {roof}"
                    );
                }
                player.Check(buttons.IsInTheClear, $"in {window} the buttons at {pair} are clear of the display");
                var body = SpotChoiceUI.Seen(camera, ghost.Node.GetComponent<BoxCollider>(), ghost.Node);
                player.Check(
                    new Area(body.Min - pair.Size, body.Max + pair.Size).Overlaps(pair),
                    $"in {window} the buttons at {pair} stand within their size of the ghost at {body}"
                );
                player.PointerUp();
                player.Wait(0.6);
                player.Look($"dropped behind a cottage {window}");
            }
        );
        player.Resize((int)size.X, (int)size.Y);
    }

    /// <summary>
    /// The ghost dropped behind a cottage, its buttons aside of it, and the hand on its way from the ghost to the tick
    /// as a building comes to stand on the ground under them, its roof over them, as a neighbour rises from its site:
    /// they once went to the ghost's other side before the hand got there. They keep their place, over the roof, and
    /// the tick is what the hand finds when it gets there.
    /// </summary>
    private static void ReachForTheTick(Player player, BuildingBase ghost)
    {
        var cottage = BuildingMgr.Ins.GetBuilds(StaticValue.m_HomeBuildID).Last();
        player.CentreOn(cottage.Node.Position);
        var camera = Camera.Main!;
        var ahead = Vector3.Normalize(camera.ScreenPointToRay(Screen.Size / 2).Direction.WithY(0));
        player.CarryGhost(ghost, cottage.Node.Position + ahead * 4);
        player.PointerUp();
        player.Wait(0.6);
        var buttons = ghost.g_CreatWorldUI!;
        var (aside, tick) = (buttons.Node.Rect.ScreenArea, buttons.m_AffiremBtn.Node.Rect.ScreenArea.Centre);
        player.Look("reaching for the tick");
        if (!camera.ScreenToGround(aside.Centre, out var ground))
        {
            player.Check(false, "the ground shows under the buttons");
            return;
        }
        player.Glide(Vector2.Lerp(Pointer.Position, tick, 0.2f), seconds: 0.1);
        Colony.RaiseNear(StaticValue.m_HomeBuildID, ground + ahead);
        player.Glide(Vector2.Lerp(Pointer.Position, tick, 0.5f), seconds: 0.15);
        player.Look("reaching for the tick as a building rises under it");
        player.Glide(tick, seconds: 0.15);
        player.Wait(0.3);
        player.Look("the hand on the tick over the building risen under it");
        player.Check(
            buttons.Node.Rect.ScreenArea == aside,
            $"the buttons at {aside} stood where the hand reached for them, not at {buttons.Node.Rect.ScreenArea}"
        );
        player.Check(
            Canvas.TopmostAt(tick)?.IsUnder(buttons.m_AffiremBtn.Node) == true,
            $"the hand finds the tick, not {Canvas.TopmostAt(tick)}"
        );
    }

    /// <summary>
    /// Dropped where its buttons would hang under the display's Stocks button, at the foot of the window in a wide one
    /// and in an upright one alike, the ghost has them aside, clear of the display, while it is held and once it is let
    /// go, and the view keeps still, so that they stay where the player reaches for them.
    /// </summary>
    private static void DropByTheButtons(Player player, BuildingBase ghost)
    {
        var camera = Camera.Main!;
        var centre = MapViewMgr.Ins.g_CenterGrid!.g_GridPointPos;
        player.CentreOn(centre);
        player.CarryGhost(ghost, centre);
        player.Wait(0.3);
        // Where the buttons hang from the ghost in the open, and so where the ghost must stand for them to lie over the
        // display's button.
        var hang = Pair(ghost.g_CreatWorldUI!).Centre - camera.WorldToScreen(ghost.Node.Position).XY;
        var stocks = GlobalFunction.g_UIMain!.m_GameDataBtn.Node.Rect.ScreenArea;
        var wanted = stocks.Centre - hang;
        var spot = GridMapMgr
            .Ins.g_GridMapData.g_AllGrid.Cast<MapGrid>()
            .Where(grid => grid.m_IsCanCreat)
            .MinBy(grid => Vector2.Distance(camera.WorldToScreen(grid.g_GridPointPos).XY, wanted))!
            .g_GridPointPos;
        player.ShowAt(spot, wanted / Screen.Size);
        player.CarryGhost(ghost, spot);
        player.Look("drag by the buttons");
        var before = MainCamera.Ins.Guide_Camera.LookAtPoint;
        var choice = ghost.g_CreatWorldUI!;
        player.Check(choice.IsCrowdedOut, $"the ghost's place for its buttons fell under the display's at {stocks:0}");
        player.Check(
            choice.IsInTheClear,
            $"held there, the ghost's buttons at {Pair(choice):0} stand aside, clear of the display"
        );
        var held = Pair(choice);
        player.PointerUp();

        player.Wait(1);
        player.Look("dropped by the buttons");
        player.Report(
            "viewMovedAfterDropByTheButtons",
            MathF.Round(Vector3.Distance(before, MainCamera.Ins.Guide_Camera.LookAtPoint), 2)
        );
        player.Check(
            choice.IsInTheClear && Vector2.Distance(Pair(choice).Centre, held.Centre) < 1,
            $"let go, the buttons at {Pair(choice):0} stay clear where they were held, at {held:0}"
        );
    }

    /// <summary>The pixels of a ghost's tick and cross together.</summary>
    private static Area Pair(SpotChoiceUI buttons)
    {
        var (cross, tick) = (buttons.m_CancleBtn.Node.Rect.ScreenArea, buttons.m_AffiremBtn.Node.Rect.ScreenArea);
        return new Area(Vector2.Min(cross.Min, tick.Min), Vector2.Max(cross.Max, tick.Max));
    }

    /// <summary>Why each footprint of the ring fits or not, counted by the first reason found.</summary>
    private static void Survey(Player player, BuildingBase ghost)
    {
        var home = ghost.Node.Position;
        var map = GridMapMgr.Ins.g_GridMapData;
        var reasons = new SortedDictionary<string, int>();
        var hidden = new List<string>();
        foreach (var grid in map.g_AllGrid)
        {
            if (!grid.m_IsCanCreat)
                continue;
            ghost.g_BuildGridSelectControl.UpdateSelect(grid.g_GridPointPos, ghost.m_Xnum, ghost.m_Znum);
            var cells = ghost.g_BuildGridSelectControl.m_CurrShowGrid;
            var reason = Why(cells, ghost.g_CreatTerrain, ghost.m_CurrPosCanCreat);
            reasons[reason] = reasons.GetValueOrDefault(reason) + 1;
            if (reason == "no corner reachable")
                hidden.Add($"{grid.g_ArryX},{grid.m_ArryZ}");
        }
        ghost.g_BuildGridSelectControl.UpdateSelect(home, ghost.m_Xnum, ghost.m_Znum);
        foreach (var (reason, count) in reasons)
            player.Report($"spots: {reason}", count);
        player.Check(
            hidden is [],
            $"no footprint of free buildable cells is refused, as at {string.Join(" ", hidden)}"
        );
    }

    private static string Why(List<MapGrid> cells, MapGridType terrain, bool fits)
    {
        if (fits)
            return "fits";
        if (cells.Count == 0)
            return "off the map";
        var blocker = cells.FirstOrDefault(cell => !cell.Suits(terrain));
        if (blocker is null)
            return "no corner reachable";
        return !blocker.m_IsCanCreat ? "outside the building ring"
            : blocker.g_MapGridState == MapGridState.AlwaysOccupy ? "blocked by the map"
            : blocker.g_isOccupy ? $"taken ({blocker.g_MapGridState})"
            : $"terrain {blocker.m_MapGridType}";
    }

    /// <summary>What stands on each cell of the footprint that refuses the ghost.</summary>
    private static string Blockers(BuildingBase ghost)
    {
        var cells = ghost.g_BuildGridSelectControl.m_CurrShowGrid;
        var wild = EditorMapMgr.Ins.g_EnableRes;
        return string.Join(
            "; ",
            cells
                .Where(cell => !cell.Suits(ghost.g_CreatTerrain))
                .Select(cell =>
                {
                    var what =
                        wild.TryGetValue(cell.Index, out var res) && res.g_MapGrid == cell
                            ? res.m_ModelParent.Children.FirstOrDefault()?.Name ?? res.Node.Name
                        : BuildingMgr.Ins.m_AllBuilds.FirstOrDefault(b => b.g_AllOccupys.Contains(cell)) is { } b
                            ? b.g_BuildInfoBase.Node.Name
                        : "?";
                    return $"{cell.g_ArryX},{cell.m_ArryZ} at pixel {Camera.Main!.WorldToScreen(cell.g_GridPointPos).XY:0} {cell.g_MapGridState} {cell.m_MapGridType} creat={cell.m_IsCanCreat} {what}";
                })
        );
    }

    private static void Drag(Player player, BuildingBase ghost)
    {
        var centre = MapViewMgr.Ins.g_CenterGrid!.g_GridPointPos;
        var spots = new (string Name, Vector3 Offset)[]
        {
            ("south", new(2, 0, -6)),
            ("south-east", new(6, 0, -5)),
            ("west", new(-7, 0, -1)),
            ("north", new(0, 0, 7)),
            ("past the ring", new(12, 0, 0)),
        };
        foreach (var (name, offset) in spots)
        {
            player.CentreOn(centre);
            var view = MainCamera.Ins.Guide_Camera.LookAtPoint;
            player.CarryGhost(ghost, centre + offset);
            player.Look($"drag {name}");
            player.PointerUp();
            player.Wait(0.6);
            var moved = Vector3.Distance(view, MainCamera.Ins.Guide_Camera.LookAtPoint);
            player.Report($"viewMovedAfterDrag {name}", MathF.Round(moved, 2));
            player.Report($"fits {name}", ghost.m_CurrPosCanCreat ? 1 : 0);
            player.Report($"blockers {name}", Blockers(ghost));
            player.Look($"dropped {name}");
        }
    }

    /// <summary>
    /// Held over one of the marker stones of the tower's place, on grass that looks free, the ghost is refused, and
    /// it is seen through so that the stone's cell shows under its house, while the stone stays whole.
    /// </summary>
    private static void OverAMarkerStone(Player player, BuildingBase ghost)
    {
        var stone = new Vector3(4, 0, -6);
        player.CentreOn(stone);
        player.CarryGhost(ghost, stone + new Vector3(-1.4f, 0, 1.4f));
        player.Wait(0.5);
        player.Look("held over a marker stone");
        var cells = ghost.g_BuildGridSelectControl.m_CurrShowGrid;
        player.Check(
            !ghost.m_CurrPosCanCreat && cells.Exists(cell => cell.g_GridPointPos == stone),
            $"the ghost over the stone is refused ({Blockers(ghost)})"
        );
        var shows = ghost.Node.GetComponentsInChildren<Renderer>().Min(renderer => renderer.CoverOpacity);
        player.Check(shows < 1, $"the refused ghost is seen through, and shows {shows:0.00} of itself");
        player.PointerUp();
        player.Wait(0.6);
    }
}
