/*
 * Gives each defence test a running chapter with a wood camp, and helpers that man a post or land
 * a raid. Both helpers step the game through RunUntil, which fails the test when its condition
 * takes too long.
 */
using Beaconshore.Playtest;

namespace Beaconshore.Tests.Combat;

/// <summary>A colony with a wood camp for raiders to go for.</summary>
public abstract class DefenceFixture : IDisposable
{
    protected const int Deadly = 1_000_000;

    /// <summary>
    /// The Game initializer runs before this body, so the chapter exists when the camp is built.
    /// </summary>
    protected DefenceFixture() => BuildingMgr.Ins.CreatFinishedBuild(StaticValue.m_WoodBuildID, Defences.WoodCampSpot);

    protected TestGame Game { get; } = TestGame.InChapter();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected T Manned<T>(int buildId, int workers = 1, int level = 1)
        where T : DefenseTower
    {
        RunUntil(() => AIMgr.Ins.ISMonkeyNum(workers));
        var post = Defences.Raise<T>(buildId, new(1.5f, 0, -6.5f), workers, level);
        RunUntil(post.IsManned);
        return post;
    }

    protected void RunUntil(Func<bool> isReached)
    {
        // A condition that already holds costs no frame; otherwise 90 seconds of game time is the
        // limit.
        for (var frames = 0; !isReached(); frames++)
        {
            Assert.True(frames < 90 * Time.FramesPerSecond, $"Stuck in {Raids.Phase}");
            Raids.SkipWaiting();
            Game.Host.Step();
        }
    }

    /// <summary>Lands raiders that are all but impossible to kill.</summary>
    protected void Land(int count)
    {
        Defences.Muster(toughness: 1000, 1, count);
        Raids.Announce(wave: 1);
        RunUntil(() => Raids.Raiders.Count == count);
    }
}
