/*
 * Checks what blows, fire and cold do to a finished building, working on its g_BuildInfoBase.
 * SetTarget must come before the blows, because it sets how much they may steal; hit points then
 * fall through LeesenHP and return through AddHP, while cold and the health bar need game time to
 * pass.
 */
namespace Beaconshore.Tests.Buildings;

public sealed class DamageTests : BuildingFixture
{
    [Fact]
    public void BlowsStealTheirShareUpToTheTarget()
    {
        var camp = Manager.CreatFinishedBuild(WoodCamp, East).g_BuildInfoBase;
        camp.m_DataLvInfo.BuildHP = 500;
        camp.AddHP(500);
        GlobalFunction.AddProp(Wood, 20);

        // The blows take 55 of 500 hit points, which is 4.4 of the target's 40, yet 5 wood go: the
        // store falls from 20 to 15 and 35 may still be stolen.
        camp.SetTarget(40);
        camp.LeesenHP(50);
        camp.LeesenHP(5);
        Assert.Equal((35, 15), (camp.m_CanPilferNum, camp.m_CurrSaveRes));

        // With a target of 1, the first small blow takes that one wood and the second finds
        // nothing left to take.
        camp.SetTarget(1);
        camp.LeesenHP(5);
        camp.LeesenHP(5);
        Assert.Equal((0, 14), (camp.m_CanPilferNum, camp.m_CurrSaveRes));

        // The bar goes between 1.4 and 1.6 seconds after the last blow.
        Game.Run(seconds: 1.4);
        Assert.NotNull(Widget<WUI_BuildHPBar>());
        Game.Run(seconds: 0.2);
        Assert.Null(Widget<WUI_BuildHPBar>());
    }

    [Fact]
    public void AFireDrivesTheGarrisonOutUntilTheLastHitPointIsBack()
    {
        Game.Run(seconds: 5);
        var camp = Manager.CreatFinishedBuild(WoodCamp, East).g_BuildInfoBase;
        Assert.True(camp.AddMonskey());
        camp.SetTarget(40);

        // The huge blow stops at 0 hit points instead of going below. One point short of full the
        // camp still burns; the next 5 are capped at the maximum, put the fire out and bring the
        // one worker back.
        camp.LeesenHP(int.MaxValue);
        Assert.Equal((true, 0, 0, 40), (camp.IsFire, camp.g_CurrHP, camp.g_CurrMonkeyNum, camp.m_CanPilferNum));
        camp.AddHP(camp.g_MaxHP - 1);
        Assert.True(camp.IsFire);
        camp.AddHP(5);
        Assert.Equal((false, camp.g_MaxHP, 1), (camp.IsFire, camp.g_CurrHP, camp.g_CurrMonkeyNum));
    }

    [Fact]
    public void TimeInTheColdAddsUpAcrossWarmSpells()
    {
        // Freezing takes 3 seconds and thawing 1. The 2 cold seconds survive the warm spell, so
        // 1.1 more make 3.1 and freeze the cottage, and 1.1 warm seconds then thaw it.
        var home = Manager.CreatFinishedBuild(Cottage, East).g_BuildInfoBase;
        (home.m_DataInfo.FrozenTime, home.m_DataInfo.ThawTime) = (3, 1);

        Assert.False(FrozenAfter(seconds: 2, warmRadius: 0));
        Assert.False(FrozenAfter(seconds: 2, warmRadius: 20));
        Assert.True(FrozenAfter(seconds: 1.1, warmRadius: 0));
        Assert.False(FrozenAfter(seconds: 1.1, warmRadius: 20));

        bool FrozenAfter(double seconds, float warmRadius)
        {
            // Radius 0 leaves the cottage in the cold and 20 takes it in. Each call also checks
            // that the frost coat is there exactly while the building is frozen.
            MapViewMgr.Ins.m_CurrSafetyDistance = warmRadius;
            Game.Run(seconds);
            Assert.Equal(home.g_isFrozen, home.Node.GetComponentInChildren<FrostCoat>() is not null);
            return home.g_isFrozen;
        }
    }
}
