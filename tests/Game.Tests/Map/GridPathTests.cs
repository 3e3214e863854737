/*
 * Tests the two path searches directly, then the agents that request paths through the shared
 * manager. The map is started at construction, so its cells are loaded before a test runs. Column
 * 30, blocked from edge to edge, supplies the unreachable targets. Agents make progress only while
 * the game is stepped or run.
 */
using static Beaconshore.Tests.Map.TestMap;

namespace Beaconshore.Tests.Map;

public sealed class GridPathTests : IDisposable
{
    private readonly TestMap _map = new TestMap().Start();

    public void Dispose() => _map.Dispose();

    [Fact]
    public void BothSearchesFindAWayRoundAWallButNotThroughOne()
    {
        var (aStar, jumps) = (
            new AStarPath(GridPathMgr.Ins.m_GridPathFind),
            new JPSPath(GridPathMgr.Ins.m_GridPathFind)
        );
        Assert.True(aStar.FindPath(At(10, 10), At(15, 12), out var open));
        // The way covers 5 columns and 2 rows: 2 diagonal steps at 14 and 3 straight ones at 10,
        // 58 in all. Index 0 is the start, so index 1 is the first step.
        Assert.Equal((At(11, 11), 2 * 14 + 3 * 10), (open[1].m_CenterPos, open[^1].g_GCost));

        // The wall leaves row 21 as the nearest gap on land. Passing by the shore in row 5 would
        // be shorter, so a route through row 21 also shows that the search keeps off the shore.
        for (var z = 6; z <= 20; z++)
            Cell(13, z).SetAlwaysOccupy();

        Assert.True(aStar.FindPath(At(10, 10), At(15, 12), out var round));
        Assert.Contains(round, node => node.m_CenterPos == At(13, 21));
        Assert.Contains(jumps.FindPath(At(10, 10), At(15, 12))!, node => node.g_IndexY == 21);
        // When no way exists, A* returns false but still hands out a path that begins at the
        // start, whereas the jump search returns null.
        Assert.False(aStar.FindPath(At(10, 10), At(35, 12), out var partial));
        Assert.Equal(At(10, 10), partial[0].m_CenterPos);
        Assert.Null(jumps.FindPath(At(10, 10), At(35, 12)));
        _map.Game.TakeErrors();
    }

    [Fact]
    public void RequestsAreServedOneAFrameAndABlockedTargetIsApproached()
    {
        var (first, second) = (Mover(), Mover());
        first.SetTarget(At(25.2f, 12.3f));
        second.SetTarget(At(29.8f, 12.1f));

        _map.Game.Host.Step();
        // Both asked before the first step, but one frame serves one request, so the second is
        // still waiting.
        Assert.Equal((true, false), (first.StartMove, second.StartMove));
        _map.Game.Run(5);

        Assert.InRange(first.Node.Position.DistanceTo(At(25.2f, 12.3f)), 0, 0.1f);
        // 29.8 falls in blocked column 30, so this agent stops at the corner of cell [29, 12],
        // while the first reaches the very point it asked for.
        Assert.InRange(second.Node.Position.DistanceTo(At(29.5f, 12.5f)), 0, 0.1f);
        Assert.False(second.StartMove);
    }

    [Fact]
    public void AnAgentOffTheMapStaysPutAndOneThatAsksAgainFromItsAnswerIsServedAgain()
    {
        var stray = new Node { Position = At(-100, 10) }
            .Enter()
            .AddComponent<GridMoveAgent>();
        stray.SetTarget(At(25, 12));
        var asks = 0;
        GridPathAgent? eager = null;
        eager = new GridPathAgent(
            new Node { Position = At(20, 10) }.Enter(),
            () =>
            {
                // Asks again from inside the first answer. The count reaches 2 only if the manager
                // keeps a request made while it is still answering the same agent.
                if (++asks == 1)
                    eager!.SetTarget(At(22, 10));
            }
        );
        eager.SetTarget(At(25, 12));

        _map.Game.Run(0.5);

        Assert.Equal((At(-100, 10), 2), (stray.Node.Position, asks));
        Assert.All(_map.Game.TakeErrors(), error => Assert.Contains("不在格子内", error));
    }

    private static GridMoveAgent Mover() =>
        new Node { Position = At(20, 10) }
            .Enter()
            .AddComponent<GridMoveAgent>();
}
