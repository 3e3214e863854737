namespace Beaconshore.Tests.Buildings;

/// <summary>What stands before a ghost while a building is placed or moved.</summary>
public sealed class GhostSeeThroughTests : BuildingFixture
{
    /// <summary>
    /// A ghost dragged behind a tree or a house: what stands before it is seen through where it covers the ghost and
    /// its footprint, and only there, and nothing that stands behind the ghost is; the fade comes in over a few pictures,
    /// and once the ghost is given up all comes back whole as smoothly.
    /// </summary>
    [Theory]
    [InlineData("a new wood camp behind a tree", false, "tree")]
    [InlineData("a new wood camp behind a cottage", false, "cottage")]
    [InlineData("a cottage moved behind a tree", true, "tree")]
    public void WhatStandsBeforeTheGhostIsSeenThroughWhereItCoversIt(string what, bool moved, string before)
    {
        var ahead = Vector3.Normalize(Camera.Main!.ScreenPointToRay(Screen.Size / 2).Direction.WithY(0));
        var cottage = Manager.GetBuilds(Cottage)[0];
        var hiding = before == "tree" ? Tree(cottage.Node.Position) : cottage.Node;
        // Set down so that the line of sight runs through the one in front to the middle of the ghost.
        var at = hiding.Position + ahead * 3.5f;
        var (building, ghost) = (cottage, cottage.Node);
        if (moved)
        {
            cottage.MoveBuild();
            ghost = Manager.m_MoveBuildContral!.Node;
            Manager.m_MoveBuildContral.SetMovePos(at);
        }
        else
        {
            Manager.NormalCreatBuild(WoodCamp);
            (building, ghost) = (Manager.m_CurrOperation!, Manager.m_CurrOperation!.Node);
            building.SetCreatPos(at);
        }
        Drawn(2);
        var early = Covered(hiding);
        Drawn(40);

        Assert.True(
            Covered(hiding) < early && early < 1,
            $"{what}: {early:0.00} at first, then {Covered(hiding):0.00}"
        );
        Assert.True(Whole(hiding) == 1, $"{what}: the one in front is whole but over the ghost");
        Assert.True(Host.Get<Stage>().SeenThrough is not null, what);
        // The farthest corner of the footprint from the camera, along the line of sight on the ground.
        var back =
            building.g_BuildGridSelectControl.m_CurrShowGrid.Max(cell =>
                Vector3.Dot(cell.g_GridPointPos - ghost.Position, ahead)
            ) + 0.71f;
        var behind = SeenThrough()
            .Where(renderer => Nearest(renderer, ahead) - Vector3.Dot(ghost.Position, ahead) > back)
            .Select(renderer => renderer.Node.Name)
            .ToList();
        Assert.True(behind is [], $"{what}: seen through behind the ghost: {string.Join(", ", behind)}");

        Manager.CancelPlacing();
        Drawn(2);
        Assert.True(Covered(hiding) is > 0 and < 1, $"{what}: {Covered(hiding):0.00} as the ghost goes");
        Drawn(60);
        Assert.Equal((0, false), (SeenThrough().Count(), Host.Get<Stage>().SeenThrough is not null));
    }

    /// <summary>The tree of the wood nearest to a point, among those that are standing.</summary>
    private static Node Tree(Vector3 near) =>
        EditorMapMgr
            .Ins.g_EnableRes.Values.Select(resource => resource.m_WildMine)
            .Where(tree => tree.Node.IsActive && tree.Node.Name.Contains("Pine", StringComparison.Ordinal))
            .MinBy(tree => Vector3.Distance(tree.Node.Position, near))!
            .Node;

    /// <summary>Frames that end in a picture, as what is seen through is only looked for in those.</summary>
    private void Drawn(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            Game.Host.Step(() => { });
    }

    private static IEnumerable<MeshRenderer> SeenThrough() =>
        Host.Get<Stage>().Components.ToArray().OfType<MeshRenderer>().Where(renderer => renderer.CoverOpacity < 1);

    /// <summary>How far along a way on the ground the nearest corner of the box that holds a mesh lies.</summary>
    private static float Nearest(MeshRenderer renderer, Vector3 along)
    {
        var (min, max) = renderer.Mesh!.Extent;
        return new PlacedBox(renderer.Node.WorldMatrix, (min + max) / 2, max - min)
            .Corners()
            .Min(corner => Vector3.Dot(corner, along));
    }

    private static float Covered(Node thing) =>
        thing.GetComponentsInChildren<Renderer>().Min(renderer => renderer.CoverOpacity);

    private static float Whole(Node thing) =>
        thing.GetComponentsInChildren<Renderer>().Min(renderer => renderer.Opacity);
}
