/*
 * Tests what the view manager derives from its distances: the rings in the cloud material, the
 * cells opened for use and building, and the camera's bounds. The first two tests start with a
 * ring of 0, so that the distances they set decide the result. Material values move with game
 * time, so they are read after the game has run.
 */
using static Beaconshore.Tests.Map.TestMap;

namespace Beaconshore.Tests.Map;

public sealed class MapViewTests
{
    [Fact]
    public void TheWarmAreaChangesAtOnceAndItsRingFollowsInASecond()
    {
        using var map = new TestMap().Start(ring: 0);
        var view = MapViewMgr.Ins;
        float Shown(string key) => view.m_CloudMat!.GetFloat(key);

        view.SetSafetyDistance(3, 0.6f);
        view.SetViewDistance(10, 9, 2);
        Assert.Equal(2, view.g_CurrSafetyDistance);
        map.Game.Run(0.5);
        // Half a second in, the value is 0.3, half of the 0.6 asked for. The warm radius is
        // checked a full second later, when the change is over.
        Assert.Equal(0.3f, Shown(MaterialKeys.ClearRadius), 0.001f);
        map.Game.Run(1);
        Assert.Equal((0.6f, 9), (Shown(MaterialKeys.WarmRadius), Shown(MaterialKeys.RevealedRadius)));

        // Going back to zero shrinks the warm radius, but the revealed ring keeps its 9: ground
        // once revealed stays so.
        view.SetSafetyDistance(0, 0);
        view.SetViewDistance(0, 0, 0);
        map.Game.Run(1.1);
        Assert.Equal((0, 9), (Shown(MaterialKeys.WarmRadius), Shown(MaterialKeys.RevealedRadius)));
        Assert.Equal(Centre, view.g_YunObj.Position);
    }

    [Fact]
    public void TheViewSizesBothRingsAndTheBuildersGround()
    {
        using var map = new TestMap().Start(ring: 0);
        SceneReferenceMgr.Ins.m_MapNavMeshSourceTag.AddComponent<NavBounds>();

        MapViewMgr.Ins.SetViewDistance(10, 9, 2);

        var row = Enumerable.Range(0, Width).Select(x => Cell(x, 15)).ToList();
        // Counted along the centre's row, 19 is 9 cells to each side of column 20 plus the centre,
        // and 11 is 5 to each side plus the centre.
        Assert.Equal((19, 11), (row.Count(cell => cell.m_IsUse), row.Count(cell => cell.m_IsCanCreat)));
        Assert.Equal(
            2 * MapViewMgr.Ins.g_MaxSafetyDistance + 2,
            row.Count(cell => GridSelectController.CanMoveLight(cell.g_GridPointPos))
        );
    }

    /// <summary>
    /// The four distances 1, 2, 3, 4 are read as least x, greatest x, greatest z, least z. In
    /// chapter 1 they are offsets from the centre (100, -50): 100 - 1, 100 + 2, -50 + 3 and -50 -
    /// 4. In chapter 2 the same numbers are the bounds themselves.
    /// </summary>
    [Theory]
    [InlineData(1, 99, -54, 102, -47)]
    [InlineData(2, 1, 4, 2, 3)]
    public void CameraBoundsAreRelativeOnlyInTheFirstChapter(
        int chapter,
        float minX,
        float minZ,
        float maxX,
        float maxZ
    )
    {
        using var map = new TestMap(chapter).Start();
        var controller = new CameraController();
        new Node().With(new Camera(), controller, new MainCamera()).Enter();

        MapViewMgr.Ins.SetMoveDistance([1, 2, 3, 4]);

        Assert.Equal((new Vector2(minX, minZ), new Vector2(maxX, maxZ)), (controller.BoundsMin, controller.BoundsMax));
    }
}
