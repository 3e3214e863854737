namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// The lighthouse's flame, the colony's landmark, after the view moves by itself: a player who has left the flame just
/// under the window's top closes a cottage's sheet, and chooses a building in the build menu, whose ghost the view
/// frames. In a wide window neither glide leaves the flame under the display's counters; upright the counters wrap far
/// down, and the glides stand as they did.
/// </summary>
public sealed class FlameInSightScenario : ColonyScenario
{
    private static readonly (int Width, int Height)[] Shapes = [(1280, 720), (1600, 900), (720, 1280)];

    public override void Play(Player player)
    {
        player.WaitForChapter();
        Colony.KeepThePeace();
        Colony.EndTheLessons();
        var cottage = Colony.Raise(StaticValue.m_HomeBuildID);
        foreach (var (width, height) in Shapes)
        {
            player.Resize(width, height);
            var shape = $"{width}x{height}";
            LeaveTheFlameHigh(player);
            player.Look($"the flame just under the window's top {shape}");
            player.Select(cottage);
            player.Look($"the cottage's sheet {shape}");
            player.CloseSheet();
            player.Look($"back from the cottage's sheet {shape}");
            CheckTheFlame(player, $"back from the sheet at {shape}");
        }

        // In the colony of the first raid a new ghost opens farther from the lighthouse, at the nearest spot that fits,
        // and the view frames it there.
        player.Load(SavedGames.Early);
        Colony.KeepThePeace();
        // A kept game speaks the language it was made in; the player switches to the system's, as in the settings.
        if (PlayerDataMgr.Ins.data.playerGameLanguageID != PhoneLanguage.GetDefaultLanguageID())
        {
            player.ChooseLanguage(PhoneLanguage.GetDefaultLanguageID());
            player.Reopen();
            Colony.KeepThePeace();
        }
        // Its site is finished, for the build menu to open, and the boat raised a level, which allows more buildings.
        foreach (var site in BuildingMgr.Ins.m_CreatBuildings.ToList())
            site.QuickCreatComplete();
        Colony.Upgrade(BuildingMgr.Ins.m_BoatBuild, BuildingMgr.Ins.m_BoatBuild.g_BuildLevel + 1);
        foreach (var (width, height) in Shapes)
        {
            player.Resize(width, height);
            var shape = $"{width}x{height}";
            LeaveTheFlameHigh(player);
            // The drag may end over the box that the raid left, which opens on the release.
            UIMgr.Ins.HideUI<MonsterAwardBoxPanel>();
            player.WaitFrames(2);
            var kind = Offered(player);
            player.Choose(kind);
            player.Wait(1);
            player.Look($"a ghost framed {shape}");
            CheckTheFlame(player, $"over the ghost at {shape}");
            BuildingMgr.Ins.CancelPlacing();
            player.WaitFrames(2);
        }
    }

    /// <summary>The first of the kinds by the shore that the build menu offers to build.</summary>
    private static int Offered(Player player)
    {
        var menu = player.OpenBuildMenu();
        int[] kinds = [StaticValue.m_StoneBuildID, StaticValue.m_WoodBuildID, StaticValue.m_HomeBuildID];
        var kind = Array.Find(kinds, kind => menu.EntryOf(kind)?.m_CreatBtn.Node.IsActive == true);
        player.Check(kind != 0, "the build menu offers a stone camp, a wood camp or a cottage");
        return kind;
    }

    /// <summary>
    /// Drags the view until the flame stands whole just under the window's top, behind the display's counters, as a
    /// player may leave it.
    /// </summary>
    private static void LeaveTheFlameHigh(Player player)
    {
        var flame = Flame();
        var middle = Screen.Size.Y - 10 * Canvas.PixelsPerUnit - flame.Height / 2;
        var node = Glow().Node.Position;
        player.ShowAt(node, (player.PixelOf(node) + new Vector2(0, middle - flame.Centre.Y)) / Screen.Size);
        player.WaitUntilViewRests();
    }

    /// <summary>In a wide window the flame stands below the display's counters or beyond the window's top.</summary>
    private static void CheckTheFlame(Player player, string where)
    {
        if (Screen.Size.X < Screen.Size.Y)
            return;
        var flame = Flame();
        var under = Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
        player.Check(
            flame.Max.Y <= under || flame.Min.Y >= Screen.Size.Y,
            $"the flame at {flame} stands clear of the counters, which reach down to {under:0}, {where}"
        );
    }

    private static Glow Glow() => BuildingMgr.Ins.m_LightHouseBuild.Node.GetComponentInChildren<Glow>()!;

    private static Area Flame() => Glows.ScreenArea(Camera.Main!, Glow());
}
