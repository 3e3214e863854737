/*
 * Drives a colony's wild trees, stones and animals through one long run, taking pictures and
 * checking state on the way. The steps share that one colony and its camera, so their order
 * matters: the workers are added before the camps and the lodge ask for hands, and the reopening
 * comes after the felling and hunting. Starting the second chapter comes last, as the earlier
 * steps work on the first colony. Most steps wait for a state to appear in the running game and
 * then picture it, with time limits on the slower ones.
 */
namespace Beaconshore.Playtest.Scenarios;

/// <summary>Nodes shake, wear, vanish and regrow; animals roam, flee, strike back and are hunted; a restart keeps both.</summary>
public sealed class WildlifeScenario : ColonyScenario
{
    private const float CloseUp = 10;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        InputTestMgr.Ins.closeMonster = InputTestMgr.Ins.isAIState = true;
        player.WaitUntil(() => !WMMgr.Ins.IsClearing);
        LineUp(player);
        Colony.Populate(9);

        Gather(player, StaticValue.m_WoodBuildID, AAnimeType._collec_xitu, "chopping");
        Gather(player, StaticValue.m_StoneBuildID, AAnimeType._collec_kelmuthyan, "quarrying");
        FellAndRegrow(player);
        Hunt(player);
        Restart(player);
        MeetTheWinterAnimals(player);
    }

    /// <summary>
    /// Leaves the bounds and zoom as it sets them, so later views start from this close camera.
    /// </summary>
    private static void LookAt(Player player, Node subject, string moment)
    {
        var camera = MainCamera.Ins.Guide_Camera;
        (camera.BoundsMin, camera.BoundsMax) = (new(-100), new(100));
        // The assignment runs from right to left, so the lower limit is already down when the zoom
        // takes the same value.
        camera.Zoom = camera.MinZoom = CloseUp;
        camera.LookAtPoint = subject.Position;
        player.Look(moment);
    }

    /// <summary>The five faces, bare-headed and under two hats, each with another load.</summary>
    private static void LineUp(Player player)
    {
        var parade = Node.Create("Parade");
        parade.Position = MapViewMgr.Ins.m_CenterPos + new Vector3(1, 0, -6);
        foreach (var (row, template) in ((string[])["1_Mode_1", "Worker_Woodcutter", "Worker_Guard"]).Index())
        foreach (var face in PZBPlayerMode_DataGetter.GetArray())
        {
            var look = PoolMgr.Ins.Spawn<AIMode>(template, parade);
            (look.Node.LocalPosition, look.Node.LocalEuler) = (new(face.ID - 3, 0, 1.5f * (1 - row)), new(0, 170, 0));
            look.OnStart(face.ID, buildId: -1);
            // The load number runs on from row to row and wraps at nine: face 4 carries 4 in the
            // first row, (4 + 5) % 9 = 0 in the second and 14 % 9 = 5 in the third.
            look.SetHandItemMT((ModeItemType)((face.ID + 5 * row) % 9));
            look.Node.Require<AIAmControl>().PlayAnimation(AAnimeType._carry_idle);
        }
        player.Wait(0.5);
        LookAt(player, parade, "faces and loads");
        parade.Destroy();
    }

    private static void Gather(Player player, int campId, AAnimeType stroke, string moment)
    {
        var worker = Colony.Staff(Colony.Raise(campId));
        player.WaitUntil(() => worker.aIAmControl.curAnime == stroke && worker.wildMine is { isEffPlay: true }, 90);
        // Held here, so that the wait for wear follows this node even if the worker turns to
        // another.
        var node = worker.wildMine!;
        player.WaitUntil(() => node.resoData.durableNum > 0);
        player.Wait(0.6);
        LookAt(player, worker.Node, moment);
        player.WaitUntil(() => worker.IsIn(FSMStateType.TransportIng), 90);
        player.Wait(0.8);
        LookAt(player, worker.Node, $"load after {moment}");
    }

    private static void FellAndRegrow(Player player)
    {
        var inner = Wilds.Tree(regrows: false);
        // Read while the tree still stands, because the check after the felling asks whether this
        // cell was given up.
        var cell = inner.m_MapRes.g_MapGrid!;
        // Half of the tree's total durability is worked off, enough to show its second look
        // without felling it.
        inner.ToWorkNum(inner._PZBase.sumDur / 2f, StaticValue.WoodPropID, WildMine.NoRole);
        player.Check(inner.showObj[1].IsActive);
        LookAt(player, inner.Node, "worn tree");
        Wilds.Fell(inner);
        player.Check(!inner.Node.IsActive && !cell.g_isOccupy);

        var outer = Wilds.Fell(Wilds.Tree(regrows: true));
        LookAt(player, outer.Node, "stump");
        // The tree's own regrowing time sets the limit, with two seconds to spare.
        player.WaitUntil(outer.IsCollect, outer.CD + 2);
        player.Wait(0.5);
        player.Check(outer.showObj[0].IsActive);
        LookAt(player, outer.Node, "regrown");
    }

    private static void Hunt(Player player)
    {
        player.WaitUntil(() => GMData.Data().mDayData.isDayOrNight, 300);
        player.Check(GlobalFunction.AnimalsList().Count > 0);
        player.WaitUntil(() => GlobalFunction.AnimalsList().Exists(it => it.animalMove.fSMType == AnFSMType._move));
        // Clears the map, so that the boar released below is the hunter's first prey. The loop
        // runs over a copy, as a death may change the list.
        foreach (var animal in GlobalFunction.AnimalsList().ToArray())
            animal.Death();

        var lodge = Colony.Raise(StaticValue.m_HuntingBuildID);
        var boar = Wilds.Release(Wilds.Boar, lodge.Node.Position);
        var hunter = Colony.Staff(lodge);
        // It is kept in the open, where the picture shows it, and beside the lodge's door as the camera sees it, so
        // that the hunter comes at it from the side and neither stands behind the other.
        (boar.Node.Position, boar.animalMove.Enabled) = (BesideTheDoor(lodge), false);
        // The boar stands still until the first hit lands, and only then may it move and fight.
        player.WaitUntil(() => boar.hp < boar.PZBAnimal.HP, 90);
        boar.animalMove.Enabled = true;
        player.WaitUntil(() => hunter.aIData.HP < hunter.aIAttribute.HP);
        // Taken after the hunter is hurt, so the next drop proves that the hunter fights on.
        var wounded = boar.hp;
        player.WaitUntil(() => boar.hp < wounded);
        player.Wait(0.25);
        LookAt(player, boar.Node, "boar strikes back");
        player.WaitUntil(() => boar.hp <= 0, 200);
        player.Wait(0.2);
        LookAt(player, boar.Node, "the kill");

        // The boar is dead by now, so this waits for another prey. With no prey locked the
        // comparison is false.
        Func<bool> isChasing = () => hunter.LockAnimal?.animalMove.fSMType == AnFSMType._fleeMove;
        player.WaitUntil(isChasing, 300);
        player.Wait(0.4);
        // The result is ignored: after 30 seconds the picture is taken even if a tree hides the
        // hunter.
        player.TryWaitUntil(() => isChasing() && Sightline.IsClear(hunter.Node.Position), 30);
        LookAt(player, hunter.Node, "prey flees");
    }

    /// <summary>
    /// Tries six units to either side of the door, across the view. With the camera facing (0, 0,
    /// 1), across is (1, 0, 0), so a door at x = 10 gives 16, then 4. If neither lies within one
    /// unit of open ground, a fixed spot near the map's centre serves.
    /// </summary>
    private static Vector3 BesideTheDoor(BuildingBase lodge)
    {
        var door = ((GoHuntingInfo)lodge.g_BuildInfoBase).buildPos._GetWorkPos().start_pos.Position;
        var ahead = Camera.Main!.Node.Forward.WithY(0).Normalized;
        var across = new Vector3(ahead.Z, 0, -ahead.X);
        foreach (var side in (float[])[6, -6])
            if (NavSurface.Open.Sample(door + across * side, 1, out var point))
                return point;
        return MapViewMgr.Ins.m_CenterPos + new Vector3(4, 0, -7);
    }

    private static void Restart(Player player)
    {
        // Keeps indexes and not nodes, since the nodes are looked up afresh after the reopening.
        var (gone, stump) = (Wilds.Fell(Wilds.Tree(regrows: false)).index, Wilds.Fell(Wilds.Tree(regrows: true)).index);
        var animals = GMData.Data().animalsID_Num.Values.Sum();
        player.Reopen();
        player.Check(!WMMgr.Ins._xzWM_Dic.ContainsKey(gone));
        // Must follow the reopening at once, before the stump has time to regrow.
        player.Check(!WMMgr.Ins._xzWM_Dic[stump].IsCollect());
        player.WaitUntil(() => AIMgr.Ins._animals[AnimalType.GoHunting].Count >= animals, 10);
        player.Report("nodes", WMMgr.Ins._xzWM_Dic.Count);
    }

    private static void MeetTheWinterAnimals(Player player)
    {
        player.StartInChapter(2);
        player.WaitUntil(() => !WMMgr.Ins.IsClearing);
        var animals = PZBAnimal_DataGetter
            .GetArray()
            .Select(row => Wilds.Release(row.ID, MapViewMgr.Ins.m_CenterPos))
            .ToList();
        player.Wait(6);
        // Centres on the second animal released, so the table needs at least two rows.
        LookAt(player, animals[1].Node, "winter animals");
    }
}
