/*
 * Prepares the colony that the worker tests share and gives them helpers to advance the game. The
 * Game property's initializer starts the chapter before the constructor body runs, so the body
 * reshapes a game already under way. Until waits for a condition, while Step passes two frames.
 */
using System.Runtime.CompilerServices;
using Beaconshore.Playtest;

namespace Beaconshore.Tests.Workers;

/// <summary>The first chapter on its first morning, with one large home and three free workers, and no animals.</summary>
public abstract class WorkerFixture : IDisposable
{
    protected WorkerFixture()
    {
        Const_DataGetter.Data.CreateAICD = float.MaxValue;
        Colony.KeepThePeace();
        foreach (var fauna in PZBGoHunting_DataGetter.GetArray())
            fauna.maxNum = 0;
        foreach (var fauna in PZBShip_DataGetter.GetArray())
            fauna.maxNum = 0;

        Until(() => Colony.Workers.Count == GMData.Data()._UIMainData.popMonkey.Count);
        // Iterates over a copy, because destroying a home can change the list.
        foreach (var home in AIMgr.Ins.dicResidenceMonkey.ToArray())
            home.g_BuildingBase.DestroyBuild();
        Colony.Populate(3);
        Colony.Upgrade(BuildingMgr.Ins.m_LightHouseBuild, 3);
        Game.Run(0.5);
    }

    protected static AIFSMControl Worker => Colony.Workers[0];
    protected static HomeBuildingInfo Home => AIMgr.Ins.dicResidenceMonkey[0];

    protected TestGame Game { get; } = TestGame.InChapter();

    public void Dispose() => Game.Dispose();

    protected static CanteenInfo OpenCanteen(int portions)
    {
        var canteen = Colony.Raise(StaticValue.m_CanteenBuildID);
        canteen.g_BuildSave!.m_MaterialNum = portions;
        return (CanteenInfo)canteen.g_BuildInfoBase;
    }

    /// <summary>
    /// The condition is tested before each frame, so one that already holds costs no time, and once
    /// more at the end; it must therefore bear being called repeatedly. The caller's own expression
    /// becomes the failure text.
    /// </summary>
    protected void Until(
        Func<bool> condition,
        double seconds = 60,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var frame = 0; frame < seconds * Time.FramesPerSecond && !condition(); frame++)
            Game.Host.Step();
        Assert.True(
            condition(),
            $"{what}; the workers are in {string.Join(", ", Colony.Workers.Select(w => w.RequestedState))}"
        );
    }

    /// <summary>Long enough for a request to be applied.</summary>
    protected void Step() => Game.Run(2.0 / Time.FramesPerSecond);
}
