using System.Text.Json;
using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

public sealed class ModelShadersTests
{
    /// <summary>A face given a version without what it shows would stand still, or lose its colours, its light or the
    /// frost's hoar and rime.</summary>
    [Fact]
    public void AFaceAsksForWhatItsSurfaceAndItsCornersShow()
    {
        (Surface Surface, float Sway, float Rime, bool Loose, ModelTraits Traits)[] faces =
        [
            (Surface.Matte, 0, 0, false, ModelTraits.None),
            (Surface.Snow, 0, 0, false, ModelTraits.None),
            (Surface.Matte, .02f, 0, false, ModelTraits.Sway),
            (Surface.Cloth, 0, 0, false, ModelTraits.Cloth),
            (Surface.Cloth, .05f, 0, false, ModelTraits.Cloth | ModelTraits.Sway),
            (Surface.Glass, 0, 0, false, ModelTraits.OwnLight),
            (Surface.Glow, 0, 0, false, ModelTraits.OwnLight),
            (Surface.Flame, .1f, 0, false, ModelTraits.OwnLight | ModelTraits.Sway),
            (Surface.Matte, 0, 0, true, ModelTraits.Loose),
            (Surface.Matte, 0, .6f, false, ModelTraits.Rimed),
            // A corner that sways carries its phase where the rime would be, and the shader reads no rime there.
            (Surface.Matte, .02f, .6f, false, ModelTraits.Sway),
            // One whose sway is too small to keep comes to the shader as still, and its phase as its rime.
            (Surface.Matte, 1e-9f, 0, false, ModelTraits.Sway | ModelTraits.Rimed),
            // Rime too thin to keep is none.
            (Surface.Matte, 0, 1e-9f, false, ModelTraits.None),
        ];
        foreach (var (surface, sway, rime, loose, traits) in faces)
        {
            // Only the last corner sways or carries rime, as at the tip of a flame, the hem of a cloth or a shingle.
            Corner[] corners = [new(Vector3.Zero), new(Vector3.UnitX), new(Vector3.UnitY, Sway: sway, Rime: rime)];
            var face = new Face(corners, Vector3.UnitZ, new Paint(Vector3.One, surface), Phase: .7f, Loose: loose);
            Assert.True(traits == GpuMesh.TraitsOf(face), $"{surface} swaying {sway} with rime {rime}, loose {loose}");
        }
    }

    [Fact]
    public void OnlyWhatIsNotAskedForIsLeftOut()
    {
        for (var traits = ModelTraits.None; traits <= ModelTraits.All; traits++)
        {
            // What only frost asks for asks nothing where there is none.
            var asked = traits.HasFlag(ModelTraits.Frost) ? traits : traits & ~ModelTraits.OfFrost;
            Assert.True((ModelShaders.Version(traits) & asked) == asked, $"{traits} is drawn with all it asks for");
        }
        // Frost leaves out the dyeing of cloth where nothing wears any.
        var lean = ModelTraits.Sway | ModelTraits.OwnLight | ModelTraits.Frost;
        var whole = lean | ModelTraits.Cloth;
        Assert.Equal(
            [
                ModelTraits.None,
                ModelTraits.Cloth,
                ModelTraits.OwnLight,
                ModelTraits.Sway | ModelTraits.OwnLight,
                lean,
                whole,
                lean | ModelTraits.Loose,
                whole | ModelTraits.Loose,
                lean | ModelTraits.Rimed,
                whole | ModelTraits.Rimed,
                lean | ModelTraits.Loose | ModelTraits.Rimed,
                whole | ModelTraits.Loose | ModelTraits.Rimed,
                ModelTraits.All,
            ],
            Enumerable
                .Range(0, (int)ModelTraits.All + 1)
                .Select(i => ModelShaders.Version((ModelTraits)i))
                .Distinct()
                .Order()
        );
        Assert.Equal(
            ["NO_SWAY", "NO_CLOTH", "NO_OWNLIGHT", "NO_FROST", "BY_DAY"],
            ModelShaders.Defines(ModelTraits.None, byDay: true)
        );
        Assert.Equal(
            ["NO_CLOTH", "NO_OWNLIGHT", "NO_LOOSE", "NO_RIMED", "NO_FIGURE"],
            ModelShaders.Defines(ModelTraits.Sway | ModelTraits.Frost, false)
        );
        // Where there is no frost, nothing is named for what only frost asks for.
        Assert.Equal(["NO_CLOTH", "NO_OWNLIGHT", "NO_FROST"], ModelShaders.Defines(ModelTraits.Sway, false));
        Assert.Empty(ModelShaders.Defines(ModelTraits.All, byDay: false));
    }

    /// <summary>
    /// A frozen building's ice is worked out in every pixel, branch by branch whichever the pixel takes, so its version
    /// leaves out the figure's ice, the hoar and the rime where its faces have none, and the dyeing of cloth where it
    /// wears none; a frozen figure, cloth and
    /// the cloth of a cloak among them, takes the whole shader, and so does all frost where frost is not drawn apart.
    /// </summary>
    [Fact]
    public void AFrozenBuildingIsDrawnWithoutWhatOfTheFrostItNeverShows()
    {
        (ModelTraits Mesh, bool Figure, string[] LeftOut)[] cases =
        [
            (ModelTraits.None, false, ["NO_CLOTH", "NO_LOOSE", "NO_RIMED", "NO_FIGURE"]),
            (ModelTraits.OwnLight | ModelTraits.Sway | ModelTraits.Rimed, false, ["NO_CLOTH", "NO_LOOSE", "NO_FIGURE"]),
            (ModelTraits.Loose, false, ["NO_CLOTH", "NO_RIMED", "NO_FIGURE"]),
            (ModelTraits.Loose | ModelTraits.Rimed, false, ["NO_CLOTH", "NO_FIGURE"]),
            // A boat's sail keeps its dye under the ice.
            (ModelTraits.Cloth | ModelTraits.Rimed, false, ["NO_LOOSE", "NO_FIGURE"]),
            (ModelTraits.None, true, []),
            (ModelTraits.Cloth, true, []),
        ];
        foreach (var (mesh, figure, leftOut) in cases)
        {
            var traits = WorldRenderer.SolidTraits(mesh, frosted: true, figure);
            Assert.Equal(leftOut, ModelShaders.Defines(ModelShaders.Version(traits), byDay: false));
            ModelShaders.FrostApart = false;
            try
            {
                Assert.Empty(ModelShaders.Defines(ModelShaders.Version(traits), byDay: false));
            }
            finally
            {
                ModelShaders.FrostApart = true;
            }
            // Unfrozen, the same mesh is drawn as it always was.
            Assert.Equal(mesh & ~ModelTraits.OfFrost, WorldRenderer.SolidTraits(mesh, frosted: false, figure));
        }
    }

    /// <summary>
    /// A frozen building's faces that may take sheets of ice or drifts of snow are drawn apart from the rest, by a version
    /// without either for the rest: a face put among the rest that takes either anywhere would lose it there. Rime in
    /// every triangle of a face keeps sheets off it all over, but one with three corners bare may have a triangle bare.
    /// </summary>
    [Fact]
    public void AFaceIsDrawnWithTheSheetsWhereverItMayTakeThem()
    {
        var (up, slope, wall) = (Vector3.UnitY, Vector3.Normalize(new Vector3(0, 1, 1)), Vector3.UnitZ);
        (Vector3 Normal, float[] Rime, bool Loose, bool Sheets)[] faces =
        [
            (wall, [0, 0, 0, 0], false, false),
            (Vector3.Normalize(new Vector3(0, .28f, 1)), [0, 0, 0, 0], false, false),
            (Vector3.Normalize(new Vector3(0, .31f, 1)), [0, 0, 0, 0], false, true),
            (slope, [0, 0, 0, 0], false, true),
            (up, [0, 0, 0, 0], false, true),
            // A shingle, rimed along its hem and bare along the row above, and one rimed whole where the slope is seen
            // at a slant.
            (slope, [1, 0, 0, 1], false, false),
            (slope, [1, 1, 1, 1], false, false),
            (slope, [1, 0, 0, 0, 1], false, true),
            // Snow drifts on what is rimed and nearly flat, and what lies loose takes sheets only there.
            (up, [1, 1, 1, 1], false, true),
            (slope, [0, 0, 0, 0], true, false),
            (up, [0, 0, 0, 0], true, true),
        ];
        foreach (var (normal, rime, loose, sheets) in faces)
        {
            var corners = rime.Select((thick, i) => new Corner(new Vector3(i, i * i, 0), Rime: thick)).ToArray();
            var face = new Face(corners, normal, new Paint(Vector3.One, Surface.Matte), Loose: loose);
            Assert.True(
                sheets == GpuMesh.MayTakeSheets(face),
                $"normal {normal}, rime {string.Join(',', rime)}, loose {loose}"
            );
        }
    }

    /// <summary>What stands frozen but tilted or stretched, where a face may slope otherwise than its mesh says, takes the
    /// whole of the frost in one draw, as a figure does; turned about the upright alone, it is drawn apart.</summary>
    [Fact]
    public void WhatStandsTiltedIsFrozenInOneDraw()
    {
        var standing = Matrix4x4.CreateTranslation(4, .5f, -3);
        (Matrix4x4 Place, bool Apart)[] places =
        [
            (standing, true),
            (Matrix4x4.CreateScale(1.4f) * Matrix4x4.CreateRotationY(2.2f) * standing, true),
            (Matrix4x4.CreateRotationX(.1f) * standing, false),
            (Matrix4x4.CreateRotationZ(-.02f) * standing, false),
            (Matrix4x4.CreateScale(1, 1.2f, 1) * standing, false),
            (Matrix4x4.CreateScale(1, 1, .8f) * standing, false),
        ];
        foreach (var (place, apart) in places)
        {
            var traits = WorldRenderer.SolidTraits(
                ModelTraits.Rimed,
                frosted: true,
                !WorldRenderer.StandsUpright(place)
            );
            Assert.True(apart == ModelShaders.DrawsFacesApart(ModelShaders.Version(traits)), $"{place}");
        }
    }

    /// <summary>
    /// Ten voyages in a window: each chapter's pictures are drawn without the programs of the other climate's ground,
    /// for which the driver keeps a megabyte or two, and as many programs are alive after each round trip.
    /// </summary>
    [LinuxFact]
    public void AChapterIsDrawnWithoutTheGroundOfTheOtherClimate()
    {
        using var display = new VirtualDisplay();
        var outcome = RunningProgram
            .Ours(display.Name, "Playtest", "voyages", "--window", "--size", VirtualDisplay.Size)
            .Finish();
        var said = string.Join(
            '\n',
            outcome.Output.Where(line => !line.StartsWith("   at ", StringComparison.Ordinal))
        );
        Assert.True(JsonElement.Parse(outcome.Output[^1]).GetProperty("passed").GetBoolean(), said);
    }
}
