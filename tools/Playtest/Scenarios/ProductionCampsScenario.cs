/*
 * Plays one long session in which steps lean on what earlier ones left behind, so the order of the
 * calls in Play matters. The wood camp is raised first, its rally point is moved, and the
 * gathering is then checked around that point; the fire is left to die and relit before the colony
 * is reopened and compared with the values read just before. Quarrying, hunting, healing and
 * sleeping follow, and the frost comes last because it starts another chapter. The fire and the
 * wood camp are looked up again at each read, so no step holds an object from before the
 * reopening.
 */
namespace Beaconshore.Playtest.Scenarios;

/// <summary>The fire and its ring, the camps and their rally point, residents, hunters and frost, across a restart.</summary>
public sealed class ProductionCampsScenario : ColonyScenario
{
    /// <summary>
    /// The camp's m_CurrSelectPos is compared with this point for exact equality, before and after
    /// the reopening, so another value must be one on which the marker comes to rest unshifted.
    /// </summary>
    private static readonly Vector3 Grove = new(10, 0, 3);

    private static LightHouseBuild Fire => BuildingMgr.Ins.g_LightHouseBuildInfo;
    private static float SafeRadius => MapViewMgr.Ins.g_CurrSafetyDistance;
    /// <summary>
    /// Takes the first warehouse in the list. It is read only before Quarry raises the stone camp,
    /// which is of the same class.
    /// </summary>
    private static WareHouseBuildingInfo WoodCamp => First<WareHouseBuildingInfo>(BuildFunType.WareHouse);

    public override void Play(Player player)
    {
        player.WaitForChapter();
        GlobalFunction.AddProp(StaticValue.MushroomPropID, 2000);
        Colony.Raise(StaticValue.m_WoodBuildID);
        MoveTheRallyPoint(player);
        FillTheCamp(player);
        FeedTheFire(player);
        Reopen(player);
        Quarry(player);
        Hunt(player);
        Cure(player);
        Sleep(player);
        FreezeAndThaw(player);
    }

    /// <summary>
    /// Throws when no such building stands or its info is of another type, so the building must
    /// exist before the step that asks for it.
    /// </summary>
    private static T First<T>(BuildFunType function)
        where T : BuildInfoBase => (T)BuildingMgr.Ins.GetBuilds(function)[0].g_BuildInfoBase;

    /// <summary>
    /// Counts the piles shown in the first entry of the level objects only; FillTheCamp expects 0
    /// of them for an empty camp and 6 for a full one.
    /// </summary>
    private static int Piles(WareHouseBuildingInfo camp) =>
        camp.m_WareHouseLevelObjs[0].m_AllWoodObj.Count(pile => pile.IsActive);

    private static void MoveTheRallyPoint(Player player)
    {
        WoodCamp.ShowSelect();
        player.Wait(1);
        var (marker, camera) = (WoodCamp.m_WareHouseResSelect!, Camera.Main!.Node);
        var before = camera.Position;
        player.PointerDown(player.PixelOf(marker.Node.Position));
        // Three quarters across must leave the camera exactly where it was, while .85 must pan it:
        // in a window 1600 wide, 1200 is still inside and 1360 is in the edge band.
        player.Glide(Screen.Size * new Vector2(.75f, .5f));
        player.CheckEqual(before, camera.Position);
        player.Glide(Screen.Size * new Vector2(.85f, .5f));
        player.Wait(.3);
        player.Check(camera.Position.X > before.X + 3, "the view pans near the window's edge");

        // Near the top edge the view goes the way the finger points, whichever way the camera faces.
        var lens = Camera.Main!;
        lens.ScreenToGround(Screen.Size * new Vector2(.5f, .05f), out var ahead);
        lens.ScreenToGround(Screen.Size / 2, out var middle);
        // The point ahead is fixed on the ground before the pan, so the middle of the view coming
        // more than 3 nearer to it proves the direction without knowing the camera's heading.
        var gap = middle.DistanceTo(ahead);
        player.Glide(Screen.Size * new Vector2(.5f, .05f));
        player.Wait(.3);
        lens.ScreenToGround(Screen.Size / 2, out middle);
        player.Check(middle.DistanceTo(ahead) < gap - 3, "the view pans towards the top edge");

        player.Glide(Screen.Size / 2);
        player.CarryGhost(marker, Grove);
        player.PointerUp();
        player.Look("rally marker");
        player.Press(marker.m_WareHouseSelectWUI!.AffirmBtn);
        player.WaitUntil(() => WoodCamp.m_WareHouseResSelect is null, seconds: 2);
        player.CheckEqual(Grove, WoodCamp.m_CurrSelectPos);
    }

    private static void FillTheCamp(Player player)
    {
        var camp = WoodCamp;
        camp.UseMaterial(camp.g_CurrSaveNum);
        player.CheckEqual(0, Piles(camp));
        Gather(player, camp, "wood", () => Piles(camp) >= 2, near: Grove);

        // Leaves room for one unit, so that the gatherers, still at work, must fill the camp
        // themselves: with 30 of 100 held, 69 are added and the last has to be delivered.
        camp.AddMaterial(camp.m_MaterialID, camp.g_MaxSaveNum - camp.g_CurrSaveNum - 1);
        player.WaitUntil(() => camp.m_IsFill, seconds: 240);
        player.CheckEqual(6, Piles(camp));
        player.WaitFor<WBuildWareHouseUI>();
        player.CentreOn(camp.Node.Position);
        player.Look("camp full");
    }

    private static void Quarry(Player player)
    {
        var camp = (WareHouseBuildingInfo)Colony.Raise(StaticValue.m_StoneBuildID).g_BuildInfoBase;
        camp.UseMaterial(camp.g_CurrSaveNum);
        Gather(player, camp, "stone", () => camp.g_CurrSaveNum >= 3 * camp.Trip.Load, near: null);
        player.CentreOn(camp.Node.Position);
        player.Look("quarrying");
        // Called twice, as Gather staffed the camp with two.
        camp.ReomveMonskey();
        camp.ReomveMonskey();
    }

    /// <summary>
    /// Two gatherers work until the camp holds enough. Each load must be the trip of the camp's row, made whole by the last blow, and the pace must
    /// lie between the figure shown, which allows a long way and a share of idling, and what the loads would give with
    /// no way at all.
    /// </summary>
    private static void Gather(
        Player player,
        WareHouseBuildingInfo camp,
        string title,
        Func<bool> isEnough,
        Vector3? near
    )
    {
        var (start, held) = (player.Seconds, camp.g_CurrSaveNum);
        List<int> loads = [];
        // Records only rises of the stock; a fall just moves the mark. From 10 to 14 notes a load
        // of 4, down to 9 notes nothing, and up to 13 notes 4 again. The right side is worked out
        // before either variable is assigned, so the old mark is the one compared.
        void Count() =>
            (loads, held) = (
                camp.g_CurrSaveNum > held ? [.. loads, camp.g_CurrSaveNum - held] : loads,
                camp.g_CurrSaveNum
            );
        // Hooked before anyone is staffed, so that the first load is counted too.
        camp.m_OnMatNumChanage += Count;
        AIFSMControl[] gatherers = [Colony.Staff(camp.g_BuildingBase), Colony.Staff(camp.g_BuildingBase)];
        player.WaitUntil(() => gatherers.All(gatherer => gatherer.aIData.num > 0), seconds: 60);
        if (near is { } flag)
            player.Check(
                gatherers.All(one => one.Node.Position.DistanceTo(flag) < 6),
                $"they gather {title} by the flag"
            );
        player.Look($"{title} gathering");
        player.WaitUntil(isEnough, seconds: 240);
        // Unhooked here, so that what FillTheCamp adds by hand afterwards is not taken for a load.
        camp.m_OnMatNumChanage -= Count;

        var (trip, constants) = (camp.Trip, Const_DataGetter.Data);
        var share = camp.IsWoodCamp ? constants.WoodCoefficient : constants.StoneCoefficient;
        var (pace, shown) = (loads.Sum() * 60 / (player.Seconds - start), camp.g_CreatNumForMin);
        // Dividing by the share takes the idling out, and the second factor takes out the mean
        // way. Shown 6 with a share of .5, trips of 20 seconds and a way of 10 give 6 / .5 * 30 /
        // 20 = 18, so a pace from 6 to 18 passes.
        var unhindered = shown / share * (trip.Seconds + constants.PathMean) / trip.Seconds;
        player.Report($"{title}PerMinute", pace);
        player.Report($"{title}PerMinuteShown", shown);
        player.Report($"{title}Loads", string.Join(" ", loads));
        // Stock moves in whole units while the row's load may be a fraction: for 4.6, loads of 4
        // and 5 pass and 6 fails. The count is asked for because All is true of an empty list.
        player.Check(
            loads.Count > 0 && loads.All(load => MathF.Abs(load - trip.Load) < 1),
            $"every {title} load is the row's {trip.Load:0.0}, made whole"
        );
        player.Check(
            pace >= shown && pace <= unhindered,
            $"{title}: {pace:0.0} a minute, where the row gives {shown:0.0} to {unhindered:0.0}"
        );
    }

    private static void FeedTheFire(Player player)
    {
        player.CentreOn(Fire.m_CenterPos);
        player.WaitUntil(() => Fire.g_FireStateType == FireStateType.MinFire, seconds: 90);
        player.Wait(1);
        player.Look("small fire");
        // The time allowed is the low fire's own, with 30 seconds to spare.
        player.WaitUntil(
            () => Fire.g_FireStateType == FireStateType.HideFire,
            seconds: Fire.m_DataInfo.LessFireTime + 30
        );
        player.CheckEqual(.5f, SafeRadius);
        player.Wait(1.5);
        player.Look("fire out");

        // The keeper is staffed only once the fire is out, so that the relighting and the return
        // of the safe radius to the level's LightCloud are seen from nothing.
        Colony.Staff(Fire.g_BuildingBase);
        player.WaitUntil(() => Fire.g_FireStateType == FireStateType.BigFire, seconds: 90);
        player.CheckEqual(Fire.m_DataLvInfo.LightCloud, SafeRadius);
        Fire.ShowRadius(true);
        player.Wait(1.5);
        player.Look("fire relit");
        Fire.ShowRadius(false);
    }

    private static void Reopen(Player player)
    {
        // Read before the reopening, since the same properties give the reopened colony's values
        // afterwards.
        var (stock, burnt) = (WoodCamp.g_CurrSaveNum, Fire.g_SaveData.m_CurrFireTime);
        // The most the stock may have dropped by: with 40 held and a load of 5, 35 still passes.
        var load = Colony.Workers[0].aIAttribute.GetBpaNum(Fire.g_NeedMatID);
        player.Reopen();
        player.CheckEqual(FireStateType.BigFire, Fire.g_FireStateType);
        player.Check(Fire.g_SaveData.m_CurrFireTime > burnt, "the fire burns on from where it was");
        player.Check(WoodCamp.g_CurrSaveNum >= stock - load, "the stock is kept, but for a keeper's load");
        player.CheckEqual(Grove, WoodCamp.m_CurrSelectPos);
    }

    private static void Hunt(Player player)
    {
        var lodge = Colony.Raise(StaticValue.m_HuntingBuildID);
        var hunter = Colony.Staff(lodge);
        player.WaitUntil(() => hunter.isHuntingHome, seconds: 400);
        player.CentreOn(hunter.Node.Position);
        player.Look("hunt");

        var bags = 0;
        // Only a mushroom change of exactly the lodge's g_CurrBagCapicityAdd counts as a bag
        // brought in; other items and amounts leave the count alone.
        GameEventSystem.m_OnResMatChanageForInt += (item, amount) =>
            bags += item == StaticValue.MushroomPropID && amount == lodge.g_BuildInfoBase.g_CurrBagCapicityAdd ? 1 : 0;
        player.WaitUntil(() => bags > 0, seconds: 400);
    }

    private static void Cure(Player player)
    {
        var hospital = (HospitalBuildInfo)Colony.Raise(StaticValue.m_HospitalBuildID).g_BuildInfoBase;
        var doctor = Colony.Staff(hospital.g_BuildingBase);
        // A doctor not yet listed reads as false, so the wait covers both the arrival and the
        // hour.
        player.WaitUntil(
            () => hospital.doctorAi.GetValueOrDefault(doctor) && GMData.Data().mDayData.isDayOrNight,
            seconds: 200
        );
        var patient = Colony.Workers.First(worker => worker.Job != AIBuild_Type.garrison);
        player.WaitUntil(() => !patient.IsIn(FSMStateType.Rest), seconds: 60);
        patient._HealthValue.Value = 0;
        // Past half of the recovery time, so that the picture catches the treatment under way.
        player.WaitUntil(() => patient.treaCd > hospital.g_EntirelyRecoverTime / 2, seconds: 90);
        player.CentreOn(hospital.Node.Position);
        player.Look("treatment");
        player.WaitUntil(() => patient._HealthValue.Value > 0 && patient.IsLookShown, seconds: 60);
    }

    private static void Sleep(Player player)
    {
        var home = First<HomeBuildingInfo>(BuildFunType.HomeBuild);
        player.WaitUntil(() => home.HZ_jianzhu_z.IsActive, seconds: 400);
        var sleeper = home.dwellingAI.First(dweller => dweller.isSleep);
        // Set low, so that any rise within the next three seconds shows the sleeper being fed.
        sleeper._EatValue.Value = 1;
        player.CentreOn(home.Node.Position);
        player.Wait(3);
        player.Check(sleeper._EatValue.Value > 1, "a sleeper eats at home");
        player.Look("night");
    }

    private static void FreezeAndThaw(Player player)
    {
        player.StartInChapter(2);
        // Looked up after the chapter starts, so that it is this chapter's home that is watched.
        var home = First<HomeBuildingInfo>(BuildFunType.HomeBuild);
        player.CheckEqual(FireStateType.HideFire, Fire.g_FireStateType);
        // One second beyond the home's FrozenTime, so a home that freezes late fails the wait.
        player.WaitUntil(() => home.g_isFrozen, seconds: home.m_DataInfo.FrozenTime + 1);
        player.Look("frozen");

        // Without a kiln, the keeper gathers the fuel in the wild.
        Colony.Staff(Fire.g_BuildingBase);
        player.WaitUntil(() => !home.g_isFrozen, seconds: 120);
        player.Look("thawed");
    }
}
