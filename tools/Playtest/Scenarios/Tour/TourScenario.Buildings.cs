namespace Beaconshore.Playtest.Scenarios;

// The build menu, a site, the sheet of every kind of the chapter, and the question before demolishing.
public sealed partial class TourScenario
{
    /// <summary>Kinds that the tables keep but that no one ever builds.</summary>
    private static readonly int[] NeverBuilt = [StaticValue.m_ToolBuildID];

    /// <summary>Kinds that a chapter's map has no ground for, such as a kiln on the first shore.</summary>
    private readonly SortedSet<string> _unbuildable = [];

    /// <summary>
    /// A fresh building by the lighthouse, since a kept one may stand beyond the reach of the view; the one there is
    /// of a kind that is unique; null where the map has no ground for the kind.
    /// </summary>
    private static BuildingBase? Specimen(int kind)
    {
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuild.Node.Position;
        if (kind is StaticValue.m_LightBuildID or StaticValue.m_BaseBoatBuildID || !Colony.HasRoomFor(kind))
            return BuildingMgr.Ins.m_AllBuilds.FirstOrDefault(built =>
                built.g_BuildID == kind && built.m_BuildComplete
            );
        return Colony.RaiseNear(kind, lighthouse);
    }

    /// <summary>The share of a chosen building that the toasts may cover.</summary>
    private const float MostUnderToasts = 0.1f;

    /// <summary>
    /// A search with every bed taken says so while a task is done, with a building's sheet open. The figures give the
    /// share of the building's tap box, as the camera sees it, that the two toasts cover, which must be small, and what
    /// they lie on, as over the panels: beside the sheet that frames a cottage by the lighthouse, "Task done!" lay on
    /// the lighthouse's flame.
    /// </summary>
    private void ToastsOverTheSheet(Player player, BuildingBase building, string kind)
    {
        HudControls.Toast(Texts.Tips.NoFreeBeds);
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        Picture(player, $"{kind} under toasts", settle: 0.7);
        ToastsLieOn(player, $"{kind}'s sheet");
        var covered = Framing.ShareUnderToasts(building);
        player.Report($"underToasts {_moment} {kind}", Math.Round(covered, 3));
        player.Check(
            covered <= MostUnderToasts,
            $"{_moment}: the toasts leave the {kind} in sight, but cover {covered:P0} of it"
        );
        // The task's toast goes by itself; the tip, which stays for its words to be read, is put away with it rather than
        // have the tour stand still for it at every sheet.
        player.WaitUntil(() => UIMgr.Ins.GetUIByShowingUIDic<UITaskCompleteTips>() is null, 8);
        UIMgr.Ins.HideUI<UITips>();
    }

    /// <summary>
    /// Gains over the places of the world that lie under the captions of the display's round buttons and along the
    /// screen's edges, where a line slides in; and, where <paramref name="later"/> is set, again half a second later.
    /// </summary>
    private void GainsByTheButtons(Player player, bool later = false)
    {
        player.ClearTheScreen();
        var places = Legibility.PlacesByTheButtons(Hud);
        var marks = new List<Node>();
        foreach (var pixel in places)
            if (Camera.Main!.ScreenToGround(pixel, out var ground))
            {
                marks.Add(new Node("gain's place") { Position = ground }.Enter());
                MapCWMgr.Ins.ComIconMoveY(marks[^1], StaticValue.WoodPropID, "+5", 50);
            }
        Picture(player, "gains by the buttons", settle: 0.35);
        // Those that found no room at first come in as the first go.
        if (later)
            Picture(player, "gains by the buttons, later", settle: 0.5);
        player.Wait(later ? 0.5 : 1);
        marks.ForEach(mark => mark.Destroy());
    }

    /// <summary>
    /// Gains over the places of the world that lie on and just above the tick and the cross of a building being moved
    /// from its sheet, as of one being placed: a line there must stand off them by more than it would off words, or it
    /// reads as their caption.
    /// </summary>
    private void GainsByAGhost(Player player)
    {
        player.ClearTheScreen();
        var home = Specimen(StaticValue.m_HomeBuildID)!;
        player.Press(player.OpenPanel<BuildingSheet>(home).m_MoveBuildBtn);
        player.Wait(1.2);
        var choice = BuildingMgr.Ins.m_MoveBuildContral!.g_WBuildControlUI!;
        var marks = new List<Node>();
        foreach (var button in (Button[])[choice.m_CancleBtn, choice.m_AffiremBtn])
        {
            var face = button.Node.Rect.ScreenArea;
            foreach (var pixel in (Vector2[])[face.Centre, face.Centre with { Y = face.Max.Y + face.Height / 3 }])
                if (Camera.Main!.ScreenToGround(pixel, out var ground))
                {
                    marks.Add(new Node("gain's place") { Position = ground }.Enter());
                    MapCWMgr.Ins.ComIconMoveY(marks[^1], StaticValue.MushroomPropID, "+1", 0);
                }
        }
        Picture(player, "gains by a ghost's buttons", settle: 0.35);
        player.Press(choice.m_CancleBtn);
        player.Wait(0.3);
        CloseAll(player);
        player.Wait(0.6);
        marks.ForEach(mark => mark.Destroy());
        home.DestroyBuild();
    }

    /// <summary>
    /// Last of the chapters' pictures, so that every step before meets the colony at the moment it always did: in the
    /// first chapter's kept game, in each shape, gains by the tick and the cross of a building being moved, by the
    /// display's buttons as those that found no room at first come in, and under the settings and after them.
    /// </summary>
    private void GainsByTheControls(Player player)
    {
        player.Load(SavedGames.Late);
        KeepThePeace();
        foreach (var (width, height) in Shapes)
        {
            player.Resize(width, height);
            _moment = $"1 {width}x{height}";
            GainsByAGhost(player);
            GainsByTheButtons(player, later: true);
            Open(player, Hud.m_SettingPanelBtn, "settings");
            GainsUnderADialog(player, "settings");
            CloseAll(player);
            Picture(player, "gains after the settings", settle: 0.1);
            GainsByAPanelsTop(player);
        }
    }

    /// <summary>
    /// Gains over the places of the world just under and over the top of the tasks, which stand over the play at the
    /// foot of an upright window and at the side of a wide one: a line that comes up there stands off the box or
    /// under it, and is never cut by its edge, as upright "蘑菇+1" once lay half under the top of the tasks.
    /// </summary>
    private void GainsByAPanelsTop(Player player)
    {
        player.ClearTheScreen();
        player.Press(Hud.m_TaskPanelBtn, "tasks");
        var tasks = player.WaitFor<UITaskPanel>();
        player.Wait(0.6);
        var box = PanelSteps.BoxOf(tasks);
        var marks = new List<Node>();
        foreach (var x in (float[])[0.2f, 0.5f, 0.8f])
        foreach (var down in (float[])[-0.02f, 0.02f, 0.05f])
            if (
                Camera.Main!.ScreenToGround(
                    new Vector2(box.Min.X + x * box.Width, box.Max.Y - down * Screen.Size.Y),
                    out var ground
                )
            )
            {
                marks.Add(new Node("gain's place") { Position = ground }.Enter());
                MapCWMgr.Ins.ComIconMoveY(marks[^1], StaticValue.MushroomPropID, "+1", 50);
            }
        Picture(player, "gains by the top of the tasks", settle: 0.35);
        Picture(player, "gains by the top of the tasks, later", settle: 0.5);
        player.Wait(1);
        marks.ForEach(mark => mark.Destroy());
        CloseAll(player);
    }

    /// <summary>
    /// Gains over the world under a dialog that dims the window, as the settings: they wait unseen until it closes, and
    /// none shows through its dimming; then they come in.
    /// </summary>
    private void GainsUnderADialog(Player player, string dialog)
    {
        var marks = new List<Node>();
        foreach (var x in (float[])[0.15f, 0.5f, 0.85f])
        foreach (var y in (float[])[0.25f, 0.75f])
            if (Camera.Main!.ScreenToGround(Screen.Size * new Vector2(x, y), out var ground))
            {
                marks.Add(new Node("gain's place") { Position = ground }.Enter());
                MapCWMgr.Ins.ComIconMoveY(marks[^1], StaticValue.WoodPropID, "+15", 50);
            }
        Picture(player, $"gains under the {dialog}", settle: 0.35);
        player.Wait(1);
        marks.ForEach(mark => mark.Destroy());
    }

    /// <summary>Raids' boxes take a tap even from behind a building, and wait for their own turn.</summary>
    private static void HideBoxes() => Scene.FindComponents<MonsterBoxAward>().ForEach(box => box.Node.Hide());

    /// <summary>
    /// The gifts on the ground and the raids' boxes wait for their own pictures while the kinds are shown: a gift's
    /// bubble stands wherever it came to lie, and stood over the middle of a stone camp that the tour raised by the
    /// lighthouse to show its sheet. The lucky box, which the colony lays again once it has been missed long enough, is
    /// laid far off instead.
    /// </summary>
    private static void PutTheGiftsAside()
    {
        var lucky = MapCWMgr.Ins.LuckyBox;
        foreach (var gift in Scene.FindComponents<AdvBox>().Where(gift => gift != lucky))
            gift.Node.Hide();
        lucky?.PlaceAt(BuildingMgr.Ins.m_LightHouseBuild.Node.Position + new Vector3(400, 0, 400));
    }

    private void VisitBuildings(Player player)
    {
        HideBoxes();
        player.OpenBuildMenu();
        Picture(player, "build menu");
        player.CloseSheet();

        foreach (var kind in DBuildingInfo_DataGetter.GetArray().Where(kind => !NeverBuilt.Contains(kind.ID)))
        {
            if (Specimen(kind.ID) is not { } building)
            {
                _unbuildable.Add($"{_moment.Split(' ')[0]} {kind.PreName}");
                continue;
            }
            HideBoxes();
            PutTheGiftsAside();
            player.OpenPanel<BuildingSheet>(building);
            Picture(player, kind.PreName);
            player.CheckFramed(building);
            if (kind.ID is StaticValue.m_LightBuildID or StaticValue.m_HomeBuildID)
                ToastsOverTheSheet(player, building, kind.PreName);
            CloseAll(player);
            // Room for the next by the lighthouse.
            if (building.g_BuildID is not (StaticValue.m_LightBuildID or StaticValue.m_BaseBoatBuildID))
                building.DestroyBuild();
        }

        var home = Specimen(StaticValue.m_HomeBuildID)!;
        player.Press(player.OpenPanel<BuildingSheet>(home).m_DestoryBtn);
        Picture(player, "demolish");
        player.Press<UIDestoryBuild>(question => question.m_CancleBtn);
        CloseAll(player);
        home.DestroyBuild();

        var site = Colony.Site(StaticValue.m_HomeBuildID);
        player.OpenPanel<UICreatAndMats>(site);
        Picture(player, "site");
        CloseAll(player);
        site.DestroyBuild();
    }
}
