/*
 * Puts special characters, each made from a card, into a running colony and checks how they behave
 * by day and night, at work and with patients. Each test calls Summon, bends the shared game data
 * or a level row so that the outcome is certain, and then steps the game with Until or Run.
 * ArchitectAtWork prepares the architect's tests by idling the ordinary workers. Several tests
 * wait for a first state before a second, since the second alone could already hold at the start.
 */
using Beaconshore.Playtest;

namespace Beaconshore.Tests.Workers;

public sealed class CardCharacterTests : WorkerFixture
{
    [Fact]
    public void EveryCardStrollsByDayAndAllButTheBelieverSleepOnTheBoat()
    {
        // ToList summons each character once and at once; left lazy, the query would summon them
        // anew at each enumeration.
        var characters = Enum.GetValues<CardNpcType>().Where(card => card > 0).Select(Summon).ToList();
        Game.Run(10);

        (GMData.Data().mDayData.isDayOrNight, GMData.Data().mDayData.dayCd) = (false, 1000);
        // The priest prays too often to get far.
        characters.RemoveAll(it => it._CardNpcType == CardNpcType.Priest);
        // The believer's parPos must be active and the others' inactive, all at the same check.
        Until(() => characters.All(it => it.parPos.ActiveSelf == (it._CardNpcType == CardNpcType.Believer)), 90);

        GMData.Data().mDayData.isDayOrNight = true;
        Until(() => characters.All(it => it.parPos.ActiveSelf && it.npcUI.Node.ActiveSelf), 1);
    }

    /// <summary>
    /// With 0 in the store the believer's job is bonfire, wood from the trees; with 100 it is
    /// Hamal, wood from the store.
    /// </summary>
    [Theory]
    [InlineData(0, NpcFSMStateType.bonfire)]
    [InlineData(100, NpcFSMStateType.Hamal)]
    public void TheBelieverFeedsTheFireFromAStoreOrElseFromTheWood(int stock, NpcFSMStateType job)
    {
        var store = (ISaveResBuildable)Colony.Raise(StaticValue.m_WoodBuildID).g_BuildInfoBase;
        store.UseMaterial(int.MaxValue);
        store.AddMaterial(StaticValue.WoodPropID, stock);
        var believer = Summon(CardNpcType.Believer);
        BuildingMgr.Ins.m_LightHouseBuild.g_BuildSave!.m_MaterialNum = 0;

        Until(() => believer.aIAmControl.curAnime == AAnimeType._walk_ks, 90);
        Until(() => believer.aIAmControl.curAnime == AAnimeType._carry_throw, 30);
        Assert.Equal(job, believer.cFSMState);
        // Read while the throw still plays, so that the drop in need by the job's end is this
        // delivery's.
        var wanted = believer.m_lightHouseBuild.g_NeedMatNum;
        Until(() => believer.cFSMState == NpcFSMStateType.None, 1);

        Assert.True(believer.m_lightHouseBuild.g_NeedMatNum < wanted);
        Assert.DoesNotContain(WMMgr.Ins._wood, tree => tree.isReserve);
    }

    [Fact]
    public void TheBelieverEndsAWoodTripOnlyWhenAStrokeEnds()
    {
        var store = (ISaveResBuildable)Colony.Raise(StaticValue.m_WoodBuildID).g_BuildInfoBase;
        store.UseMaterial(int.MaxValue);
        Const_DataGetter.Data.ColleCD = 0.05f;
        var believer = Summon(CardNpcType.Believer);
        BuildingMgr.Ins.m_LightHouseBuild.g_BuildSave!.m_MaterialNum = 0;

        Until(() => believer._build_carry_Num > 0, 90);
        var (firstStroke, load) = (believer._build_carry_Num, 0);
        // The left side records the largest load at each check, so it must come before the
        // movement test, which really ends the wait. Loads of 2, 4 and 6 leave 6 against a first
        // stroke of 2; leaving after one stroke leaves them equal and fails.
        Until(() => (load = Math.Max(load, believer._build_carry_Num)) > 0 && believer._MoveData._IsMove, 30);

        Assert.True(load > firstStroke, $"{load} after a first stroke of {firstStroke}");
    }

    [Fact]
    public void TheBelieverCarriesItsWoodToTheFootOfTheLighthouse()
    {
        var store = (ISaveResBuildable)Colony.Raise(StaticValue.m_WoodBuildID).g_BuildInfoBase;
        store.UseMaterial(int.MaxValue);
        var believer = Summon(CardNpcType.Believer);
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuild;
        lighthouse.g_BuildSave!.m_MaterialNum = 0;

        // Carrying as well as moving, so that move_pos is the goal of the way back and not of the
        // way to the tree.
        Until(() => believer._build_carry_Num > 0 && believer._MoveData._IsMove, 120);

        // It aims at the lighthouse itself, so it stops nearer than the middle of any of the lighthouse's cells.
        Assert.InRange(believer._MoveData.move_pos.DistanceTo(lighthouse.Node.Position), 0, 1.75f);
    }

    [Fact]
    public void TheArchitectGathersForASiteAndBuildsItAlone()
    {
        var (architect, site) = ArchitectAtWork();

        Until(() => architect.IsBuild(site), 300);
        Until(() => site.m_BuildComplete && architect.cFSMState == NpcFSMStateType.None, 120);
    }

    [Fact]
    public void TheArchitectLetsGoOfItsTreeWhenTheSiteIsDestroyed()
    {
        var (architect, site) = ArchitectAtWork();
        // A tree must be reserved before the site goes, or the check for none reserved would prove
        // nothing.
        Until(() => WMMgr.Ins._wood.Exists(tree => tree.isReserve));

        site.DestroyBuild();
        Step();

        Assert.DoesNotContain(WMMgr.Ins._wood, tree => tree.isReserve);
        Until(() => architect._MoveData._IsMove, 10);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ThePriestCuresWithHisChance(float chance)
    {
        ((PZBNpcPriest_PropertyBase)Summon(CardNpcType.Priest)._CardData!.LevelRow!).eliminate = chance;
        Worker._HealthValue.Value = 50;

        Game.Run(3);

        // With a chance of 0 the health may fall but not rise above 50; with 1 it must rise.
        Assert.Equal(chance > 0, Worker._HealthValue.Value > 50);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheWitchDoctorCuresOrKills(float chance)
    {
        var (doctor, patient) = (Summon(CardNpcType.WitchDoctor), Worker);
        var level = (PZBNpcWitchDoctor_PropertyBase)doctor._CardData!.LevelRow!;
        (level.CardTime, level.CardAdd) = (0, chance);
        // The patient's own behaviour is switched off, so that what becomes of him is the doctor's
        // doing.
        patient._FSMState.Enabled = patient.Enabled = false;
        patient._HealthValue.Value = 0;
        patient.Request(FSMStateType.Rest);

        // The doctor has no patient at first, so the wait for null would pass at once without this
        // one.
        Until(() => doctor.aI_WitchDoctor == patient, 5);
        Until(() => doctor.aI_WitchDoctor == null);

        // A chance of 1 expects (true, false), cured and not dying; 0 expects (false, true).
        Assert.Equal((chance > 0, chance == 0), (patient._HealthValue.Value > 0, patient.IsDying));
    }

    [Fact]
    public void AWitchDoctorLetsGoOfAPatientWithoutAHome()
    {
        var (doctor, patient) = (Summon(CardNpcType.WitchDoctor), Worker);
        ((PZBNpcWitchDoctor_PropertyBase)doctor._CardData!.LevelRow!).CardTime = 0;
        patient._FSMState.Enabled = patient.Enabled = false;
        patient.aIData.dwellingg_OnlyID = 0;
        patient._HealthValue.Value = 0;
        patient.Request(FSMStateType.Rest);

        Until(() => doctor.aI_WitchDoctor == patient, 5);
        Until(() => doctor.aI_WitchDoctor == null, 1);
    }

    private static NpcMove Summon(CardNpcType card)
    {
        AIMgr.Ins.CreateSPNpc(GMData.AddCard((int)card));
        // Relies on CreateSPNpc having added the character at the list's end before it returns.
        return AIMgr.Ins.npcLit[^1];
    }

    private static (NpcMove Architect, BuildingBase Site) ArchitectAtWork()
    {
        // Idle workers can neither gather for the site nor build it, which leaves both to the
        // architect.
        foreach (var worker in Colony.Workers)
            worker._FSMState.Enabled = worker.Enabled = false;
        GMData.Data().mDayData.dayCd = 1000;
        return (Summon(CardNpcType.Architect), Colony.Site(StaticValue.m_WoodBuildID));
    }
}
