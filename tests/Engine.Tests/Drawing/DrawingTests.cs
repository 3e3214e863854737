/*
 * Checks what the stage holds for drawing, and how meshes, materials and skinned figures behave
 * when nodes are cloned, hidden or destroyed. Most tests build nodes through Model, enter them
 * into the host's scene and read back the stage or the renderers. Names are sorted before
 * comparison, so the stage's own order does not matter.
 */
namespace Beaconshore.Engine.Tests.Drawing;

public sealed class DrawingTests : IDisposable
{
    private readonly Host _host = new();

    public void Dispose() => _host.Dispose();

    private static string[] OnStage =>
        [.. Host.Get<Stage>().Components.ToArray().Select(component => component.Node.Name).Order()];

    /// <summary>
    /// The mesh's builder throws, so any test using this model fails as soon as something asks for
    /// its geometry.
    /// </summary>
    private static Node Model(string name) =>
        new Node(name).With(new MeshRenderer { Mesh = new Mesh(() => throw new InvalidOperationException("built")) });

    [Fact]
    public void TheStageHoldsExactlyWhatIsShownAndBuildsNoMesh()
    {
        var (a, b, c, d) = (Model("a"), Model("b"), Model("c"), Model("d"));
        new Node("root").Add(a, b, c, d).Enter();
        // Three ways to leave the stage, by inactive node, disabled renderer and destroyed node,
        // which leave only c.
        a.SetActive(false);
        d.Require<Renderer>().Enabled = false;
        b.DestroyNow();
        Assert.Equal(["c"], OnStage);

        a.SetActive(true);
        // The copy is made before its source is destroyed and must outlive it; d stays disabled
        // and so stays absent.
        c.Clone(null).Name = "copy";
        c.DestroyNow();
        _host.Run(1);
        Assert.Equal(["a", "copy"], OnStage);
        Assert.False(a.Require<MeshRenderer>().Mesh!.IsBuilt);
    }

    [Fact]
    public void AMeshThatLetsGoOfItsFacesKeepsItsBoundsAndBuildsTheSameFacesAgain()
    {
        int builds = 0;
        var mesh = new Mesh(() =>
        {
            builds++;
            var faces = new Face([new(new(0, 0, 0)), new(new(2, 0, 0)), new(new(2, 0, 2))], Vector3.UnitY, 0xFFFFFF);
            return new Geometry([faces], [new Accent(AccentKind.Contact, Vector3.One, 1)]);
        });
        var first = mesh.Geometry;
        // Drops the faces only: bounds and accents must still be answered without a second build,
        // and asking for the geometry afterwards runs the builder again.
        mesh.ForgetFaces();
        Assert.False(mesh.HoldsFaces);
        Assert.Equal((first.Bounds, first.Accents[0]), (mesh.Bounds, mesh.Accents[0]));
        Assert.Equal(1, builds);

        Assert.Equal(first.Faces[0].Corners, mesh.Geometry.Faces[0].Corners);
        Assert.Equal(2, builds);
        Assert.True(mesh.HoldsFaces);
    }

    [Fact]
    public void ChangingAMaterialTouchesNeitherOtherRenderersNorClones()
    {
        var (model, neighbour) = (Model("model").Enter(), Model("neighbour").Enter());
        var material = model.Require<Renderer>().Material;
        // Set before cloning, so the clone starts out outlined. Clearing it on the model
        // afterwards must leave the clone's outline in place.
        material.SetKeyword(MaterialKeys.Selected, true);
        var clone = model.Clone(null).Require<Renderer>();
        Assert.True(material.Appearance.IsOutlined);

        material.SetKeyword(MaterialKeys.Selected, false);
        clone.Material.SetFloat(MaterialKeys.Tinted, 1);
        clone.Material.SetColor(MaterialKeys.Tint, Color.Green.WithAlpha(.5f));

        // With the keyword cleared, the model looks like the neighbour's shared material again,
        // which shows that none of the changes reached it.
        Assert.Equal(neighbour.Require<Renderer>().SharedMaterial.Appearance, material.Appearance);
        Assert.True(clone.Material.Appearance is { IsOutlined: true, IsTranslucent: true, Tint.W: > 0 });
    }

    [Fact]
    public void ACloneOfAFigureFollowsItsOwnBones()
    {
        var figure = new Node("figure").Add(new Node("arm"));
        figure.AddComponent<SkinnedMeshRenderer>().Add(figure.Child(0), Mesh.Quad);
        var clone = figure.Enter().Clone(null);
        // The clone's piece must point at the arm in its own tree; a reference copied as it stood
        // would still follow the first figure's arm.
        Assert.Same(clone.Child(0), clone.Require<SkinnedMeshRenderer>().Piece(0).Bone);
    }

    [Fact]
    public void AQuadShowsForOneFrame()
    {
        _host.Step(() => Stage.DrawQuad(Vector3.Zero, 1, Color.Red));
        Assert.Equal(1, Host.Get<Stage>().Quads.Length);
        _host.Step();
        Assert.Equal(0, Host.Get<Stage>().Quads.Length);
    }

    [Fact]
    public void SomethingThatKeepsStoppingAndStartingSoonStopsCountingAsScenery()
    {
        var stillness = new Stillness();
        // The observed value changes every 50 pictures: it counts as settled at picture 49 and is
        // unsettled by the change at 50. From 200 on, holding still for 50 pictures no longer
        // suffices.
        bool[] settled = [.. Enumerable.Range(0, 1000).Select(picture => stillness.Observe(picture / 50, picture))];
        Assert.True(settled[49]);
        Assert.False(settled[50]);
        Assert.DoesNotContain(true, settled[200..]);
    }
}
