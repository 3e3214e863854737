namespace Beaconshore.Tests.Map;

/// <summary>What a chapter sets down turned any way: the landscape, the wild nodes, the animals and the raiders' ship, and
/// what turns on a building as it works.</summary>
public sealed class TurnedSceneryTests
{
    /// <summary>
    /// The window draws each instance of such a mesh with the triangles alone that may face the camera or the sun, as it
    /// draws a figure's pieces: without, a late colony's scenery, props, wild nodes and ship named some 3,800 triangles
    /// that the driver culled. The buildings' bodies never turn, and their parts are held below.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void WhatStandsTurnedIsDrawnByTheWaysItIsSeen(int chapter)
    {
        using var game = TestGame.InChapter(chapter);

        var turned = (
            from root in Scene.Roots
            where root.Name is not ("BuildingMgr" or "Placed" or "AIMgr" or "MonsterController")
            from node in Deep(root)
            from renderer in node.Components.OfType<MeshRenderer>()
            where renderer.Mesh is { NeverTurns: false, IsGround: false }
            where Quaternion.Dot(node.Rotation, Quaternion.Identity) is < .9999f and > -.9999f
            // Flagstones that overlap at one height are drawn in the order in which they are laid.
            where node.Name != "Flagstones"
            select (node.Path, renderer.Mesh!)
        ).ToList();

        Assert.InRange(turned.Count, 100, int.MaxValue);
        Assert.Equal(
            "",
            string.Join(", ", turned.Where(piece => !piece.Item2.TurnsEveryWay).Select(piece => piece.Path).Distinct())
        );
        Assert.All(turned, piece => Assert.True(piece.Item2.Coarse?.TurnsEveryWay ?? true, piece.Path));
    }

    /// <summary>
    /// A building's moving parts, piles and tools, a tower's machine and the lighthouse's blaze turn as they work, or
    /// stand turned on the body: they are drawn by the ways they are seen too, where a late colony's named some 2,700
    /// triangles that the driver culled. The body never turns, and its icicles hang as it stands.
    /// </summary>
    [Fact]
    public void ABuildingsPartsAreDrawnByTheWaysTheyAreSeen()
    {
        using var game = new TestGame();

        var parts = (
            from template in game.Catalog.Templates
            where template.Name.Split('_')[0] is "Building" or "Site" or "Scaffold"
            from renderer in template.Build().GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            where renderer.Mesh is { NeverTurns: false } && renderer.Node.Name != "icicles"
            select ($"{template.Name}/{renderer.Node.Name}", renderer.Mesh!)
        ).ToList();

        Assert.InRange(parts.Select(part => part.Item2).Distinct().Count(), 40, int.MaxValue);
        Assert.Equal(
            "",
            string.Join(", ", parts.Where(part => !part.Item2.TurnsEveryWay).Select(part => part.Item1).Distinct())
        );
    }

    /// <summary>
    /// Where a mushroom patch is small on screen its toadstools' stems have four sides and no top, and their spots four
    /// corners: the patch keeps its outline, within the 2 cm of a building's coarse details, and every paint.
    /// </summary>
    [Theory]
    [InlineData("Node_Mushrooms1")]
    [InlineData("Node_SnowMushrooms2")]
    public void AMushroomPatchDrawnSmallKeepsItsOutlineAndItsPaints(string template)
    {
        using var game = TestGame.InChapter(template.Contains("Snow") ? 2 : 1);
        var patch = PoolMgr.Ins.Spawn<WildMine>(template, GridMapMgr.Ins.Node);
        var mesh = patch.Node.GetComponentsInChildren<MeshRenderer>().Select(renderer => renderer.Mesh!).First();
        var (fine, coarse) = (mesh.Geometry, mesh.Coarse!.Geometry);

        Assert.InRange(Triangles(coarse), 1, Triangles(fine) * .85f);
        Assert.True(Vector3.Distance(fine.Extent.Min, coarse.Extent.Min) < .02f);
        Assert.True(Vector3.Distance(fine.Extent.Max, coarse.Extent.Max) < .02f);
        Assert.Equal(
            fine.Faces.Select(face => face.Paint).ToHashSet(),
            coarse.Faces.Select(face => face.Paint).ToHashSet()
        );
    }

    private static int Triangles(Geometry geometry) => geometry.Faces.Sum(face => face.Corners.Length - 2);

    private static IEnumerable<Node> Deep(Node node) => [node, .. node.Children.SelectMany(Deep)];
}
