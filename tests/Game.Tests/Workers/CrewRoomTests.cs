using Beaconshore.Playtest;

namespace Beaconshore.Tests.Workers;

/// <summary>A workplace's crew never grows past what its level takes: as a saved game is taken up, or after a fire.</summary>
public sealed class CrewRoomTests : WorkerFixture
{
    /// <summary>A kind of each family that holds workers, at a level, and a way for one of its crew to die.</summary>
    public static TheoryData<int, int, DeathType> Deaths =>
        new()
        {
            { StaticValue.m_DefenseTowerBuildID, 3, DeathType.enemy },
            { StaticValue.m_DefenseTowerBuildID, 3, DeathType.eat },
            { StaticValue.m_BarracksBuildID, 2, DeathType.enemy },
            { StaticValue.m_WoodBuildID, 3, DeathType.anoxia },
            { StaticValue.m_CanteenBuildID, 2, DeathType.eat },
            { StaticValue.m_CroplandBuildID, 2, DeathType.healing },
        };

    public static TheoryData<int, int> Workplaces()
    {
        var workplaces = new TheoryData<int, int>();
        foreach (var (kind, level) in Deaths.Select(row => ((int)row[0], (int)row[1])).Distinct())
            workplaces.Add(kind, level);
        return workplaces;
    }

    /// <summary>
    /// A dead worker's body lies a while, or a starving one walks out of the colony, before it goes. The follower's
    /// game saved meanwhile, after a newcomer had taken the dead archer's place, brought him back at his tower as a
    /// fourth archer of three.
    /// </summary>
    [Theory]
    [MemberData(nameof(Deaths))]
    public void AWorkerWhoDiedAtWorkIsNotTakenUpBesideTheOneWhoTookHisPlace(int kind, int level, DeathType cause)
    {
        var workplace = FullyStaffed(kind, level);
        var dead = workplace.MonkeyGarr[0];
        dead.Die(cause);
        Step();
        Colony.Staff(workplace);
        Assert.Contains(dead, Colony.Workers);

        var again = TakenUp(workplace);

        Assert.Equal(workplace.m_MonkeyNum, again.MonkeyGarr.Count);
        Assert.DoesNotContain(dead.aIData, Colony.Workers.Select(worker => worker.aIData));
        AllAtTheirPosts(again);
    }

    /// <summary>A game saved so before goes on with the crew that the level takes, and the one too many is free.</summary>
    [Theory]
    [MemberData(nameof(Workplaces))]
    public void ASaveWithAWorkerTooManyAtAWorkplaceFreesHim(int kind, int level)
    {
        var workplace = FullyStaffed(kind, level);
        var extra = Colony.Workers.First(worker => worker.Job != AIBuild_Type.garrison).aIData;
        (extra.build_Type, extra._build_id) = ((int)AIBuild_Type.garrison, workplace.g_OnlyID);

        var again = TakenUp(workplace);

        Assert.Equal(workplace.m_MonkeyNum, again.MonkeyGarr.Count);
        Assert.Equal(AIBuild_Type.idle, Assert.Single(Colony.Workers, worker => worker.aIData == extra).Job);
        AllAtTheirPosts(again);
    }

    /// <summary>
    /// A save holds survivors found who still wait for a bed. One whom the beds cannot take as the game is taken up
    /// waits for one again, and comes when a bed is free; its workplace, whose place another has taken meanwhile, lets
    /// it go free. Left out, it kept its job in the save until a later start had a bed for it, and a tower of three
    /// archers came to four.
    /// </summary>
    [Fact]
    public void AWorkerWhomTheBedsCannotTakeWaitsForOneAndComesFreeOfAWorkplaceThatIsFull()
    {
        var tower = FullyStaffed(StaticValue.m_DefenseTowerBuildID, 3);
        var archer = tower.MonkeyGarr[0].aIData;
        var waiting = new AIData(archer.build_Type, archer.dwellingg_OnlyID, 0) { _build_id = archer._build_id, x = 1 };
        GMData.Data()._UIMainData.popMonkey.Add(waiting);
        Home.g_BuildingBase.g_DataLvInfo!.PeopleCap = Colony.Workers.Count;

        var again = TakenUp(tower);
        Assert.Equal(tower.m_MonkeyNum, again.MonkeyGarr.Count);
        Colony.Workers.First(worker => worker.Job != AIBuild_Type.garrison).Die(DeathType.eat);
        Until(() => Colony.Workers.Exists(worker => worker.aIData == waiting));

        Assert.Equal(AIBuild_Type.idle, Colony.Workers.Single(worker => worker.aIData == waiting).Job);
        Assert.Equal(tower.m_MonkeyNum, again.MonkeyGarr.Count);
        AllAtTheirPosts(again);
    }

    /// <summary>
    /// A fire sends a crew out and calls it back when it is put out. A sheet left open over the burning building still
    /// sends workers, and the canteen's two came back beside the two sent meanwhile.
    /// </summary>
    [Fact]
    public void AWorkplaceWhoseSheetSentWorkersAsItBurnedTakesBackOnlyWhomItHasRoomFor()
    {
        var canteen = FullyStaffed(StaticValue.m_CanteenBuildID, 2);
        canteen.ValidLickBuild();
        var add = UIMgr.Ins.GetUIByShowingUIDic<UICanteen>()!.GetAddPeopleBtn()!;

        Colony.Ignite(canteen);
        Game.Run(0.5);
        Assert.NotNull(UIMgr.Ins.GetUIByShowingUIDic<UICanteen>());
        while (canteen.MonkeyGarr.Count < canteen.m_MonkeyNum)
            add.Clicked.Raise();
        canteen.g_BuildInfoBase.g_CurrHP = canteen.g_BuildInfoBase.g_MaxHP;
        Game.Run(0.5);

        Assert.Equal(canteen.m_MonkeyNum, canteen.MonkeyGarr.Count);
    }

    private BuildingBase FullyStaffed(int kind, int level)
    {
        var workplace = Colony.Upgrade(Colony.Raise(kind), level);
        Colony.Populate(workplace.m_MonkeyNum + 3);
        while (workplace.MonkeyGarr.Count < workplace.m_MonkeyNum)
            Colony.Staff(workplace);
        Game.Run(1);
        return workplace;
    }

    /// <summary>The same colony, as the game brings it back from its save.</summary>
    private BuildingBase TakenUp(BuildingBase workplace)
    {
        Scene.Load(PassSceneName.OfChapter(StaticValue.FirstChapter));
        Game.Run(3);
        return BuildingMgr.Ins.m_OnlyIDToBuild[workplace.g_OnlyID];
    }

    /// <summary>A post has an archer or a soldier for each of its workers, and an archer stands for no one else.</summary>
    private void AllAtTheirPosts(BuildingBase workplace)
    {
        if (workplace.g_BuildInfoBase is not DefenseTower post)
            return;
        Until(post.IsManned, seconds: 30);
        if (post is not SoldierCamp_build)
            Assert.Equal(workplace.MonkeyGarr.ToHashSet(), post.sagittary.Select(archer => archer.thisAi).ToHashSet());
    }
}
