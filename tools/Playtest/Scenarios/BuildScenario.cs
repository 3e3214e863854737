/*
 * Plays a colony through one long run in which every step builds on the state the steps before it
 * left. Play starts from the opening map, tries out a ghost, and has Construct return a wood camp
 * that the next steps tap, upgrade, move and burn. After that the lighthouse is raised and the
 * game is restarted, once with its own content and once with a map file cut short. Describe turns
 * the buildings into text, so that states on either side of a restart can be compared. The run
 * ends with the camp's demolition and with frost in the second chapter, so a step that is moved or
 * dropped changes what the later ones find.
 */
namespace Beaconshore.Playtest.Scenarios;

/// <summary>The life of a building: placed, built, upgraded, moved, burnt, restored, destroyed and frozen.</summary>
public sealed class BuildScenario : ColonyScenario
{
    /// <summary>
    /// Both glades lie on half units, where a carried ghost comes to rest, so the later position
    /// checks can ask for exact equality.
    /// </summary>
    private static readonly Vector3 EastGlade = new(5.5f, 0, -2.5f);
    private static readonly Vector3 WestGlade = new(-6.5f, 0, 0.5f);

    /// <summary>Where a wood camp's buttons hang on the lighthouse's flame in the view centred on it.</summary>
    private static readonly Vector3 BehindTheFlame = new(-3.5f, 0, 8.5f);

    /// <summary>
    /// Set just for the start on the damaged map and null otherwise; Configure reads it, so it has
    /// to change before the restart that should feel it.
    /// </summary>
    private string? _damagedContent;

    private static BuildingMgr Buildings => BuildingMgr.Ins;
    private static Vector3 LookAt => MainCamera.Ins.Guide_Camera.LookAtPoint;

    /// <summary>
    /// Without a damaged folder the options pass through as they came; with one, a copy of them
    /// points the game at that folder.
    /// </summary>
    public override HostOptions Configure(HostOptions options) =>
        _damagedContent is null ? options : options with { ContentFolder = _damagedContent };

    public override void Play(Player player)
    {
        player.WaitForChapter();
        Colony.KeepThePeace();
        Survey(player);
        TryAGhost(player);
        var camp = Construct(player);
        TapAndDrag(player, camp);
        Upgrade(player, camp);
        Relocate(player, camp);
        BurnAndRepair(player, camp);
        RaiseLighthouse(player);
        Reopen(player);
        StartOnADamagedMap(player);
        // The camp is looked up anew, because the game has been restarted since Construct returned
        // its object.
        Demolish(player, Buildings.GetBuilds(StaticValue.m_WoodBuildID)[0]);
        LookByNight(player, "the ashen shore by night");
        FreezeAndThaw(player);
        LookByNight(player, "the white reach by night");
    }

    /// <summary>
    /// Runs before anything is placed, so the counts and the empty building queue describe the
    /// map's presets alone.
    /// </summary>
    private static void Survey(Player player)
    {
        player.CheckEqual(2, Buildings.GetBuildNum(StaticValue.m_HomeBuildID));
        player.Check(Buildings.m_AllBuilds.All(building => building.m_BuildComplete && HoldsItsCells(building)));
        player.Check(Buildings.m_CreatBuildings is [], "no preset waits for labour");
        player.Look("opening");

        // The view is asked for x = 45 and must come to rest short of 25, so the check fails if
        // the camera follows the request.
        player.CentreOn(new Vector3(45, 0, 0));
        player.Check(LookAt.X < 25, "the camera stops at its bounds");
        player.Look("edge of the fog");
    }

    private static void TryAGhost(Player player)
    {
        Colony.EndTheLessons();
        var ghost = player.Choose(StaticValue.m_WoodBuildID);
        player.Wait(1);
        player.Check(ghost.m_CurrPosCanCreat, "the ghost appears where it fits");
        player.Look("ghost");

        // The drop point is off the grid on purpose: 2.4 and -1.3 must come to rest at 2.5 and
        // -1.5.
        player.CarryGhost(ghost, new Vector3(2.4f, 0, -1.3f));
        player.CheckEqual(new Vector3(2.5f, 0, -1.5f), ghost.Node.Position);
        player.Look("ghost on the lighthouse");
        player.PointerUp();
        player.Press(ghost.g_CreatWorldUI!.m_AffiremBtn);
        // The press on the confirm button must leave no saved building behind, which is how a
        // refusal shows here.
        player.Check(ghost.g_BuildSave is null, "a bad spot cannot be confirmed");

        // Carrying the ghost to where it already stands takes hold of it without moving it. The
        // pointer then rests at 82% of the width while the view scrolls, and returns to the middle
        // before it lets go. The view has to end more than one unit further along x.
        var before = LookAt;
        player.CarryGhost(ghost, ghost.Node.Position);
        player.Glide(Screen.Size * new Vector2(0.82f, 0.5f), seconds: 0.1);
        player.Wait(0.2);
        player.Glide(Screen.Size / 2, seconds: 0.1);
        player.PointerUp();
        player.Check(LookAt.X > before.X + 1, "the view scrolls at the window's edge");

        // Needs a living ghost, so it comes before the cancel button ends this one.
        KeepOffTheFlame(player, ghost);

        player.Press(ghost.g_CreatWorldUI.m_CancleBtn);
        player.Check(!ghost.Node.IsActive && !Buildings.g_IsSelectPattern, "the ghost is gone");

        // A second ghost is needed to try the other way out; the settings panel which that press
        // opens is hidden afterwards.
        ghost = player.Choose(StaticValue.m_WoodBuildID);
        player.Press<UIMain>(hud => hud.m_SettingPanelBtn);
        player.Check(!ghost.Node.IsActive && !Buildings.g_IsSelectPattern, "any other button cancels too");
        UIMgr.Ins.HideAllUI_oftenShow();
    }

    /// <summary>
    /// Behind the lighthouse, wide and upright, the ghost's buttons would hang on its flame, where their red and grey are
    /// lost in the glare: they keep off it.
    /// </summary>
    private static void KeepOffTheFlame(Player player, BuildingBase ghost)
    {
        // Kept so that the last line can give the window its first size back, which later steps
        // and their pictures rely on.
        var window = ((int)Screen.Size.X, (int)Screen.Size.Y);
        // The lamp of the look that the lighthouse wears now.
        var lamp = Buildings.m_LightHouseBuild.Node.Subtree().First(node => node.Name == "Lamp" && node.IsActive);
        // The first round keeps the present size and the second turns the window upright, which
        // changes both the framing and the room for the buttons.
        foreach (var (width, height) in new[] { window, (720, 1280) })
        {
            player.Resize(width, height);
            player.CarryGhost(ghost, BehindTheFlame);
            player.PointerUp();
            // Centred after the release, since the buttons and the flame are both measured on the
            // screen and must be seen in the same settled view.
            player.CentreOn(Buildings.m_LightHouseBuild.Node.Position);
            player.Wait(0.3);
            player.Look($"ghost behind the lighthouse {width}x{height}");
            // The flame's tongues, from the lamp's rim up, as the camera sees them.
            var tongues = new[] { -0.4f, 0.4f }
                .SelectMany(across =>
                    new[] { 0.1f, 1.1f }.Select(up => player.PixelOf(lamp.LocalToWorld(new(across, up, 0))))
                )
                .ToList();
            // The box spans four projected points, 0.4 to either side of the lamp and 0.1 and 1.1
            // above it. Taking the least and greatest of all four gives a proper area whichever
            // corner lands where on the screen.
            var flame = new Area(tongues.Aggregate(Vector2.Min), tongues.Aggregate(Vector2.Max));
            foreach (var button in new[] { ghost.g_CreatWorldUI!.m_CancleBtn, ghost.g_CreatWorldUI.m_AffiremBtn })
                player.Check(
                    !button.Node.Rect.ScreenArea.Overlaps(flame),
                    $"at {width}x{height} the ghost's {button.Node.Name} at {button.Node.Rect.ScreenArea} keeps off the flame at {flame}"
                );
        }
        player.Resize(window.Item1, window.Item2);
    }

    /// <summary>
    /// Places a camp by hand and lets the workers finish it, pausing at each stage for a picture.
    /// The waits follow the building's own counters, not fixed times, and each has a limit after
    /// which the stage counts as stuck.
    /// </summary>
    private static BuildingBase Construct(Player player)
    {
        var camp = player.Choose(StaticValue.m_WoodBuildID);
        player.Wait(1);
        player.CarryGhost(camp, EastGlade);
        player.Look("ghost on a good spot");
        player.PointerUp();
        player.Wait(0.7);
        player.Check(camp.g_CreatWorldUI!.IsInTheClear, "a dropped ghost's buttons are clear of the panels");
        player.Confirm(camp);
        player.Check(HoldsItsCells(camp) && camp.Node.Position == EastGlade);
        player.CentreOn(EastGlade);
        player.Look("new site");

        // The clock starts once the site is placed and in view, so the reported time covers
        // deliveries and labour but not the placing.
        var start = player.Seconds;
        player.WaitUntil(() => camp.m_CurrFillMats.Count > 0, seconds: 120);
        player.Look("materials");
        player.OpenPanel<UICreatAndMats>(camp);
        player.CloseSheet();
        // Waits until the work is well under way: with a full endurance of 100, the picture is
        // taken once it has passed 40.
        player.WaitUntil(() => camp.m_CurrEndurance > camp.m_CreatEndurance * 0.4f, seconds: 180);
        player.Look("labour");
        player.WaitUntil(() => camp.m_BuildComplete, seconds: 120);
        player.Report("secondsToBuildCamp", player.Seconds - start);
        player.Wait(0.35);
        player.Look("complete");
        return camp;
    }

    private static void TapAndDrag(Player player, BuildingBase camp)
    {
        var kind = camp.g_BuildInfoBase;
        // The drag begins on the camp itself, since a press on bare ground would select nothing in
        // any case.
        var pixel = player.PixelOf(camp.Node.Position);
        player.Drag(pixel, pixel + new Vector2(150, -140));
        player.Check(!kind.m_isShowAniState && PanelSteps.OpenSheet is null, "a drag selects nothing");

        // Read after the drag, which may have moved the view, so that a change from here on comes
        // from the tap's framing.
        var before = LookAt;
        player.OpenPanel<KindPanel>(camp);
        player.Check(kind.m_isShowAniState, "a tap highlights the building");
        player.Check(LookAt != before, "and frames it");
        player.Look("selected");
        player.CloseSheet();
        player.Check(!kind.m_isShowAniState, "the highlight ends with the panel");
    }

    private static void Upgrade(Player player, BuildingBase camp)
    {
        // The model shown before the work, kept so that level 2 can be seen to bring a different
        // one.
        var look = camp.g_BuildInfoBase.g_CurrShowModel;
        StartUpgrade(player, camp);
        // Endurance above zero means that labour has begun; the scaffold has to be looked for now,
        // as it must be gone at level 2.
        player.WaitUntil(() => camp.m_CurrEndurance > 0, seconds: 60);
        player.Check(camp.Node.GetComponentInChildren<BuildUpLvShow>() is not null, "a scaffold stands");
        player.Look("scaffold");
        player.WaitUntil(() => camp.g_BuildLevel == 2, seconds: 180);
        player.Check(camp.g_BuildInfoBase.g_CurrShowModel != look, "the model follows the level");
        player.Check(camp.Node.GetComponentInChildren<BuildUpLvShow>() is null, "the scaffold is gone");

        // Goes to level 4 directly through Colony, without StartUpgrade and another wait for
        // labour.
        Colony.Upgrade(camp, level: 4);
        player.Wait(2);
        player.Look("second look");
    }

    private static void Relocate(Player player, BuildingBase camp)
    {
        // Copied before the first move, so that these stay the cells of the old place whatever the
        // building lists later.
        var oldCells = camp.g_AllOccupys.ToList();
        // The move is cancelled first and confirmed second, so both rounds start with the camp in
        // the east glade. In the other order the cancelled round would have nothing to move.
        foreach (var confirms in new[] { false, true })
        {
            player.Press(player.OpenPanel<KindPanel>(camp).m_MoveBuildBtn);
            player.Wait(0.7);
            player.CentreOn(Vector3.Zero);
            var ghost = Buildings.m_MoveBuildContral!;
            player.CarryGhost(ghost, WestGlade);
            if (confirms)
                player.Look("moving");
            player.PointerUp();
            player.Wait(0.7);
            player.Check(ghost.g_WBuildControlUI!.IsInTheClear, "a moved ghost's buttons are clear of the panels");
            if (confirms)
                player.Look("moved, let go");
            player.Press(confirms ? ghost.g_WBuildControlUI.m_AffiremBtn : ghost.g_WBuildControlUI.m_CancleBtn);

            player.CheckEqual(confirms ? WestGlade : EastGlade, camp.Node.Position);
            // One test serves both rounds: after a cancel the old cells must still be occupied,
            // after a confirm they must be free. This works because the glades are 12 units apart
            // along x and the two sites share no cell.
            player.Check(HoldsItsCells(camp) && oldCells.All(cell => cell.g_isOccupy != confirms), "the cells follow");
        }
    }

    private static void BurnAndRepair(Player player, BuildingBase camp)
    {
        var kind = camp.g_BuildInfoBase;
        player.Wait(0.5);
        // Two blows of a quarter each leave about half: from 100 hit points, 50. That gives the
        // damaged look without a fire.
        kind.LeesenHP(kind.g_MaxHP / 4);
        kind.LeesenHP(kind.g_MaxHP / 4);
        player.Wait(0.1);
        player.Look("damaged");

        // A blow as large as the full hit points is more than what is left, and must set the
        // building alight.
        kind.LeesenHP(kind.g_MaxHP);
        player.Wait(1.8);
        player.Look("on fire");
        player.Select(camp);
        player.Check(kind.IsFire && player.Sees(LanguageMgr.GetNewTranstion(Texts.Tips.BuildingBurns)));
        // The fire has to end by itself within the limit, and the hit points must then be back at
        // their maximum.
        player.WaitUntil(() => !kind.IsFire, seconds: 180);
        player.CheckEqual(kind.g_MaxHP, kind.g_CurrHP);
    }

    private static void RaiseLighthouse(Player player)
    {
        // Counted before the upgrade, because the check at the end asks just for growth and not
        // for a certain number of cells.
        var revealed = RevealedCells();
        StartUpgrade(player, Buildings.m_LightHouseBuild);
        player.Wait(1.5);
        player.Look("lighthouse scaffold");
        // Has to run while the tower is still rising, since it looks for the work bar that hangs
        // on it.
        UnderTheCounters(player);
        player.WaitUntil(() => Buildings.m_LightHouseBuild.g_BuildLevel == 2, seconds: 180);
        player.Wait(2);
        player.Check(RevealedCells() > revealed, "a lighthouse level reveals land");
    }

    /// <summary>
    /// Drags the view until the rising tower's work bar would stand over its flame in the band of the counters: the bar
    /// then comes down onto the tower under the flame, and lies neither on the flame nor in the band.
    /// </summary>
    private static void UnderTheCounters(Player player)
    {
        var lighthouse = Buildings.m_LightHouseBuild;
        // Single throws unless exactly one active bar belongs to the lighthouse; a bar without a
        // target counts as belonging elsewhere.
        var bar = Scene
            .FindComponents<WorkBar>()
            .Single(widget => widget.Node.IsActive && widget.Target?.IsUnder(lighthouse.Node) == true);
        var camera = Camera.Main!;
        // The lower edge of the counters' band in pixels, with y growing upwards: the sheet's top
        // height is in canvas units and is scaled before it is taken off the window's height.
        var band = Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
        var point = camera.WorldToScreen(bar.Target!.Position).XY;
        var from = new Vector2(Screen.Size.X / 2, Screen.Size.Y * 0.35f);
        // Brings the bar's anchor 30 pixels into the band. With the edge at 600 and the anchor at
        // 500, the drag is 130 pixels up and the anchor ends near 630.
        player.Drag(from, from + new Vector2(0, band + 30 - point.Y), seconds: 0.6, rest: 0.5);
        player.Wait(1);
        player.Look("lighthouse scaffold under the counters");
        var drawn = bar.Node.Child(0).Rect.ScreenArea;
        // Passes as well when the flame has no area on the screen, since there is then nothing for
        // the bar to cover.
        player.Check(
            Buildings.m_LightHouseBuildInfo.FlameOnScreen() is not { } flame || drawn.Intersect(flame).IsEmpty,
            "the rising tower's bar keeps off its flame"
        );
        player.Check(drawn.Max.Y <= band, "and out of the counters' band");
    }

    private static void Reopen(Player player)
    {
        Colony.Enrich();
        player.Build(StaticValue.m_HomeBuildID);
        // Taken after the new home is built, so the comparison covers it along with the older
        // buildings.
        var before = Describe();
        player.Reopen();
        player.CheckEqual(before, Describe());
        player.Look("reopened");
    }

    /// <summary>
    /// Starts the game on a copy of its content whose map is cut short, expects it to report the
    /// fault and quit, then starts it again on the whole content. The save file must keep its bytes
    /// through the failed start, and the buildings must come back as they were.
    /// </summary>
    private void StartOnADamagedMap(Player player)
    {
        // Both lines are read while the game still runs on its whole content, before any restart
        // changes what these values point to.
        var (before, savePath) = (Describe(), PlayerDataPath.PlayerDataSavePath);
        var (content, map) = (App.ContentFolder, GridMapMgr.Ins.g_GridMapData.m_MapDataSaveDataName);
        _damagedContent = Path.Combine(player.DataFolder, "Damaged content");
        foreach (var file in Directory.GetFiles(content, "*", SearchOption.AllDirectories))
        {
            // The path relative to the content folder keeps the subfolders in the copy; creating a
            // folder that is already there does nothing.
            var copy = Path.Combine(_damagedContent, Path.GetRelativePath(content, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            // The tests' own small maps are written into the same folder by other processes, through a temporary file
            // that is renamed at once: the temporary file, held open while it is written, and one that has gone since
            // the folder was listed are none of the game's content.
            if (file.EndsWith(".tmp", StringComparison.Ordinal))
                continue;
            // The filter lets a missing source pass only if it has really gone; any other failure
            // to copy ends the scenario.
            try
            {
                File.Copy(file, copy);
            }
            catch (FileNotFoundException) when (!File.Exists(file)) { }
        }
        // Comes after the loop, because File.Copy refuses to overwrite and would fail on a map
        // already written. The range keeps the first 5000 bytes and throws if the map is shorter
        // than that.
        File.WriteAllBytes(Path.Combine(_damagedContent, map), File.ReadAllBytes(Path.Combine(content, map))[..5000]);

        byte[] save = [];
        player.ExpectError("is missing or damaged");
        // The save is read between closing and starting, so it holds whatever the closing game
        // wrote last. The error is announced beforehand because it arises during this start.
        player.Restart(whileClosed: () => save = File.ReadAllBytes(savePath));
        player.WaitUntil(() => Host.Current.QuitRequested, seconds: 30);

        // Cleared before the second restart, or Configure would send the game to the damaged
        // folder again.
        _damagedContent = null;
        player.Restart(whileClosed: () =>
            player.Check(save.SequenceEqual(File.ReadAllBytes(savePath)), "the save is left alone")
        );
        player.WaitForChapter();
        player.CheckEqual(before, Describe());
    }

    private static void Demolish(Player player, BuildingBase camp)
    {
        // Copied while the building stands, so the check does not depend on what its own list
        // holds after it is destroyed.
        var cells = camp.g_AllOccupys.ToList();
        player.Destroy(camp);
        player.Wait(0.3);
        player.Look("destroyed");
        player.Check(cells.All(cell => !cell.g_isOccupy), "the cells are free");
    }

    private static void FreezeAndThaw(Player player)
    {
        player.StartInChapter(2);
        var home = Buildings.GetBuilds(StaticValue.m_HomeBuildID)[0].g_BuildInfoBase;
        // Both limits come from the building's own data with some seconds to spare: a freezing
        // time of 60 would allow 90 seconds.
        player.WaitUntil(() => home.g_isFrozen, seconds: home.m_DataInfo.FrozenTime + 30);
        player.Look("frozen");

        Colony.StokeTheFire();
        player.WaitUntil(() => !home.g_isFrozen, seconds: home.m_DataInfo.ThawTime + 5);
        player.Look("thawed");
    }

    /// <summary>
    /// Ends the night it began, so that the step after it does not start in the dark.
    /// </summary>
    private static void LookByNight(Player player, string name)
    {
        Raids.BringTheNight(player);
        player.Wait(4);
        player.Look(name);
        Raids.EndTheNight();
        player.Wait(1);
    }

    /// <summary>
    /// Provides for the upgrade, begins it and leaves the building in view. It returns while the
    /// work is still ahead, so callers wait for the new level themselves.
    /// </summary>
    private static void StartUpgrade(Player player, BuildingBase building)
    {
        Colony.Prosper();
        Colony.Enrich();
        player.Check(player.Upgrade(building), "the upgrade has begun");
        player.CloseSheet();
        player.CentreOn(building.Node.Position);
    }

    /// <summary>
    /// True when the occupied cells fill the whole footprint: a building of 2 by 3 needs 6. A cell
    /// missing from the list and a listed cell that is not occupied both make it false.
    /// </summary>
    private static bool HoldsItsCells(BuildingBase building) =>
        building.g_AllOccupys.Count(cell => cell.g_isOccupy) == building.m_Xnum * building.m_Znum;

    private static int RevealedCells() =>
        GridMapMgr.Ins.g_GridMapData.g_AllGrid.Cast<MapGrid>().Count(cell => cell.m_IsCanCreat);

    /// <summary>
    /// Plain text outlives the restart that replaces the building objects. The order of the list is
    /// part of it, so the same buildings in another order would not compare equal.
    /// </summary>
    private static string Describe() =>
        string.Join(
            "; ",
            Buildings.m_AllBuilds.Select(building =>
                (
                    building.g_OnlyID,
                    building.g_BuildLevel,
                    building.Node.Position,
                    building.m_BuildComplete,
                    HoldsItsCells(building)
                )
            )
        );
}
