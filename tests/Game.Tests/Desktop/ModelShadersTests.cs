using System.Text.Json;
using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

public sealed class ModelShadersTests
{
    /// <summary>A face given a version without what it shows would stand still, or lose its colours or its light.</summary>
    [Fact]
    public void AFaceAsksForWhatItsSurfaceAndItsCornersShow()
    {
        (Surface Surface, float Sway, ModelTraits Traits)[] faces =
        [
            (Surface.Matte, 0, ModelTraits.None),
            (Surface.Snow, 0, ModelTraits.None),
            (Surface.Matte, .02f, ModelTraits.Sway),
            (Surface.Cloth, 0, ModelTraits.Cloth),
            (Surface.Cloth, .05f, ModelTraits.Cloth | ModelTraits.Sway),
            (Surface.Glass, 0, ModelTraits.OwnLight),
            (Surface.Glow, 0, ModelTraits.OwnLight),
            (Surface.Flame, .1f, ModelTraits.OwnLight | ModelTraits.Sway),
        ];
        foreach (var (surface, sway, traits) in faces)
        {
            // Only the last corner sways, as at the tip of a flame or the hem of a cloth.
            Corner[] corners = [new(Vector3.Zero), new(Vector3.UnitX), new(Vector3.UnitY, Sway: sway)];
            var face = new Face(corners, Vector3.UnitZ, new Paint(Vector3.One, surface));
            Assert.True(traits == GpuMesh.TraitsOf(face), $"{surface} swaying {sway}");
        }
    }

    [Fact]
    public void OnlyWhatIsNotAskedForIsLeftOut()
    {
        for (var traits = ModelTraits.None; traits <= ModelTraits.All; traits++)
            Assert.True((ModelShaders.Version(traits) & traits) == traits, $"{traits} is drawn with all it asks for");
        Assert.Equal(
            [
                ModelTraits.None,
                ModelTraits.Cloth,
                ModelTraits.OwnLight,
                ModelTraits.Sway | ModelTraits.OwnLight,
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
        Assert.Equal(["NO_CLOTH", "NO_OWNLIGHT"], ModelShaders.Defines(ModelTraits.Sway | ModelTraits.Frost, false));
        Assert.Empty(ModelShaders.Defines(ModelTraits.All, byDay: false));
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
