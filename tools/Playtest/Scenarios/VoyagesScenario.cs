using System.Reflection;
using System.Text.Json;
using Beaconshore.Desktop.Windowing;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>Ten voyages between the chapters, which must leave nothing behind and carry only the shared items.</summary>
public sealed class VoyagesScenario : ColonyScenario
{
    private const int RoundTrips = 5;
    private const int Wave = 5;

    /// <summary>The world lives on between voyages, so its nodes vary a little.</summary>
    private const int NodeTolerance = 200;

    private static readonly JsonSerializerOptions FieldByLine = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        WriteIndented = true,
    };

    private static PlayerData Save => PlayerDataMgr.Ins.data;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        Save.unlockChapyerID = 2;
        Colony.Populate(8);
        Colony.Staff(Colony.Raise(StaticValue.m_WoodBuildID));
        Colony.StokeTheFire();
        player.Wait(10);

        var censuses = new List<(int Nodes, int Listeners)>();
        var programs = new List<int>();
        for (var trip = 0; trip < RoundTrips; trip++)
        {
            SailThereAndBack(player);
            censuses.Add((CountNodes(Scene.Roots), CountListeners()));
            programs.Add(GameWindow.ShaderPrograms.Count);
        }
        // Those let go of on a voyage are made again on the next, as many each time.
        player.CheckEqual(programs[1], programs[^1]);

        var (second, last) = (censuses[1], censuses[^1]);
        player.Report("censuses", string.Join(' ', censuses));
        player.CheckEqual(second.Listeners, last.Listeners);
        player.Check(last.Nodes <= second.Nodes + NodeTolerance);

        SailOutOfTrouble(player, from: 1, to: 2);
        player.TravelTo(2);
        SailOutOfTrouble(player, from: 2, to: 1);
    }

    /// <summary>Leaves a colony with all going on at once, which must not touch the records of either chapter.</summary>
    private static void SailOutOfTrouble(Player player, int from, int to)
    {
        StirUpTrouble(player);
        player.SetSailFor(to);
        var left = Records(from);
        player.WaitForChapter();
        player.CheckEqual(0, Raids.Raiders.Count);
        player.Wait(10);
        player.Look("other shore");
        player.CheckEqual(default, left.Zip(Records(from)).FirstOrDefault(line => line.First != line.Second));

        player.TravelTo(from);
        // As after a restart, a raid that had landed is dropped, and its wave comes again.
        player.CheckEqual(
            (InvadeState_SeaRover.night, Wave, 0),
            (Raids.Phase, Raids.Ship.InvadeBoNum, Raids.Raiders.Count)
        );
        player.Wait(20);
        player.Look("back home");
        UIMgr.Ins.HideAllUI_oftenShow();
        player.Wait(1);
    }

    private static void StirUpTrouble(Player player)
    {
        Colony.Upgrade(BuildingMgr.Ins.m_LightHouseBuildInfo.g_BuildingBase, 6);
        Colony.StokeTheFire();
        Colony.Populate(16);
        foreach (var card in PZBSpecialRole_DataGetter.GetArray())
            GMData.AddCard(card.ID);
        player.Wait(3);
        int[] kinds = [StaticValue.m_DefenseTowerBuildID, StaticValue.m_BarracksBuildID, StaticValue.m_HuntingBuildID];
        foreach (var kind in kinds)
            Colony.Staff(Colony.Raise(kind));
        Raids.Announce(Wave);
        player.HurryTo(InvadeState_SeaRover.beginInvade, seconds: 200);
        player.WaitUntil(() => Raids.Raiders.Count >= 3, seconds: 20);
        Colony.Site(StaticValue.m_StoneBuildID);
        Colony.Ignite(Colony.Raise(StaticValue.m_CanteenBuildID));
        Colony.Workers[^1].Die(DeathType.enemy);
        GlobalFunction.GetPropAni(StaticValue.GlobPropID, 10);
    }

    private static void SailThereAndBack(Player player)
    {
        var (buildings, workers) = (BuildingMgr.Ins.m_TableIDToBuild.Count, Colony.Workers.Count);
        Sail(player, to: 2);
        GlobalFunction.AddProp(StaticValue.DiamPropID, 7);
        Sail(player, to: 1);
        player.CheckEqual(buildings, BuildingMgr.Ins.m_TableIDToBuild.Count);
        player.Check(Colony.Workers.Count >= workers);
    }

    private static void Sail(Player player, int to)
    {
        // A toast that is caught by the voyage must still go away, or it would keep all later ones out.
        HudControls.Toast(Texts.ChapterMap.NotOpen);
        var diamonds = GlobalFunction.GetProp(StaticValue.DiamPropID);
        player.SetSailFor(to);
        var before = Records();
        player.Wait(5);
        player.PressKey(Key.Space);
        player.Check(before.SequenceEqual(Records()));

        player.WaitForChapter();
        player.Wait(3);
        if (player.Window is not null)
            CheckTheGroundDrawn(player, snowy: to == 2);
        player.CheckEqual(0, UIMgr.Ins.GetShowUICount());
        player.CheckEqual(1f, Time.Scale);
        player.CheckEqual(diamonds, GlobalFunction.GetProp(StaticValue.DiamPropID));
    }

    /// <summary>
    /// A chapter's pictures are drawn without the programs of the other climate's ground: the driver keeps a megabyte
    /// or two for each, and the colony's pictures are the highest that the memory stands.
    /// </summary>
    private static void CheckTheGroundDrawn(Player player, bool snowy)
    {
        player.Look(snowy ? "the frozen shore" : "the ashen shore");
        var grounds = GameWindow.ShaderPrograms.Where(name => name.StartsWith("ground.fs", StringComparison.Ordinal));
        player.CheckEqual("", string.Join(", ", grounds.Where(name => name.Contains("SNOWY") != snowy)));
    }

    private static byte[] Records() => BinarySerializ.Codec.Encode(Save);

    private static string[] Records(int chapter) =>
        JsonSerializer.Serialize((GMData.Data(chapter), Save.ChapterData_Lz[chapter]), FieldByLine).Split('\n');

    private static int CountNodes(IEnumerable<Node> nodes) => nodes.Sum(node => 1 + CountNodes(node.Children));

    private static int CountListeners() =>
        typeof(GameEventSystem)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Sum(field => (field.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0);
}
