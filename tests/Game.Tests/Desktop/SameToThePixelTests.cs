using Beaconshore.Desktop.Painting;
using Beaconshore.Desktop.World;
using SkiaSharp;

namespace Beaconshore.Tests.Desktop;

/// <summary>What the picture leaves out or keeps from the last for speed draws the same pictures, to the pixel, as drawing
/// it all anew: each switch, set to 0 in the environment, turns its way off.</summary>
public sealed class SameToThePixelTests
{
    public static TheoryData<string, string> Switches() =>
        new()
        {
            // Only the triangles that may face the camera named, where a mesh stands as it was sorted for.
            { InstanceQueue.FrontsVariable, "scenery" },
            // The triangles that a mesh's own cover from the camera, left unnamed (see CoveredTriangles).
            { InstanceQueue.SeenVariable, "scenery" },
            // The ground's marks of what stands still, drawn once into a map of their own (see GroundMap).
            { GroundMap.StillApartVariable, "scenery" },
            // The still casters' shadow map copied under the moving casters only where the last ones lay (see
            // MarkedCells): the figures change from picture to picture under one sun.
            { MarkedCells.InPartVariable, "figures" },
            // The interface's small rasters set in one texture, each with a border of its edge texels (see
            // SpriteAtlas): the display's icons, pills and frames, in windows of every shape.
            { SpriteTextures.AtlasVariable, "hud-looks" },
            // What the box round it shows to lie beyond the view, where the sphere round it reaches in, left out of
            // the solid pass (see View.SeesBox).
            { WorldRenderer.BoxesVariable, "scenery" },
            // A figure's pieces drawn with the triangles alone that may face the camera from the cell of the ways in
            // which each is seen (see TurnedFronts), and its plain cloth by a version of the model shader of its own.
            { InstanceQueue.TurnedFrontsVariable, "figures" },
            // The same for what stands scattered, turned any way: stones, plants, props, wild nodes, and for a
            // building's moving parts, piles and tools (see Mesh.TurnsEveryWay).
            { InstanceQueue.ScatteredVariable, "scenery" },
            { ModelShaders.ClothVariable, "figures" },
            // The workers' clothes turned to their colours, by night, when the cloth's own version keeps the lamplight.
            { ModelShaders.ClothVariable, "night-views" },
        };

    [LinuxTheory]
    [MemberData(nameof(Switches))]
    public void ThePicturesAreTheSameWithTheWayOnAndOff(string variable, string scenario)
    {
        foreach (var (name, pixels) in Differences(scenario, variable, levels: 0))
            Assert.True(pixels == 0, $"{pixels} pixels of {name} differ");
    }

    public static TheoryData<string, string> NearlyTheSame() =>
        new()
        {
            // Drawn into a wider viewport (see GuardBand), a corner lands where it did to the bit: only where a
            // triangle was cut at the window's edge before may a pixel differ, by a level or so. A widening that is
            // not exact moves the edges of faces everywhere, and a camera that does not match it the whole picture.
            { GuardBand.Variable, "scenery" },
            { GuardBand.Variable, "figures" },
            // A view without perspective drawn by versions of the shaders that share out what the corners hand on
            // without the perspective's correction, the same values but for rounding; one in perspective must keep it.
            { ModelShaders.FlatViewVariable, "scenery" },
            // A mild ground all in the clear air drawn by its version without the fog, the withered turf and the moon's
            // greying, which come to nothing there: the same values, but that the driver's compiler may round a sum of
            // what is left another way. The figures stand on such a meadow by day, and by night take the whole shader.
            { ModelShaders.ClearGroundVariable, "figures" },
            // The solids that stand wholly where the fog comes to nothing drawn by versions of the model shader without
            // it, by day and by night and beside the fog at the map's edges: the same values, but that the compiler may
            // round what is left another way (one pixel of two of the scenery's pictures by night, by a level).
            { ModelShaders.ClearSolidsVariable, "scenery" },
            { ModelShaders.ClearSolidsVariable, "figures" },
            // A frozen building drawn by a version without the figure's ice, and without the hoar and the rime where
            // its faces have none, by day and in perspective by night (see ModelShaders.Version): the same values, but
            // that the compiler may round what is left another way (one pixel of the frozen previews, by a level).
            { ModelShaders.FrostVariable, "scenery" },
            // A frozen building's faces that may take sheets of ice or drifts of snow drawn apart from the rest, which a
            // version without them draws (see ModelShaders.DrawsFacesApart): the same values, but where a face drawn
            // in the other draw ties in depth with another.
            { ModelShaders.FrostFacesVariable, "scenery" },
            // A frozen building that faces the camera the way its mesh was sorted for drawn a kind of face at a time,
            // walls, what lies loose, rimed hems and what may take sheets, from stretches of its indices that name each
            // kind apart, by versions that leave out what the others take (see ModelShaders.FrostKindsApart): the same
            // values, but where a face of one kind ties in depth with one of another.
            { ModelShaders.FrostKindsVariable, "scenery" },
            // The triangles that a mesh's own cover from the camera but for the seams where those in front meet them,
            // left unnamed with the covered: the pixels along such a seam may show the face in front for the one behind.
            { CoveredTriangles.SeamsVariable, "scenery" },
        };

    [LinuxTheory]
    [MemberData(nameof(NearlyTheSame))]
    public void ThePicturesWithTheWayOnAndOffDifferInAFewPixelsAtMost(string variable, string scenario)
    {
        var worst = Differences(scenario, variable, levels: 5).MaxBy(picture => picture.Pixels);
        Assert.True(worst.Pixels <= 8, $"{worst.Pixels} pixels of {worst.Name} differ by over 5 levels");
    }

    /// <summary>
    /// A frozen building's faces drawn apart take how far a pixel reaches across them, and the way that they fall, from
    /// their corners (see <see cref="ModelShaders.FrostStepsAtCornersName"/>): the rime along the rows of its shingles,
    /// which thins with the reach, comes out as it did, and only the sheets on a face that bends a little, as a cap of
    /// snow does, lie a little otherwise. A reach worked out for the target where the picture is drawn into a viewport
    /// twice as wide (see <see cref="GuardBand"/>) thinned the rime along every row, which the nearest zooms alone
    /// keep sharp and white: at 1600 x 900, 5,319 pixels of the frozen scenery differed by over 5 levels, where 145 do.
    /// </summary>
    [LinuxFact]
    public void AFrozenBuildingTakesItsRimeAsBeforeWithItsStepsFromTheCorners()
    {
        var worst = Differences("scenery", ModelShaders.FrostStepsVariable, levels: 5, size: "1600x900")
            .MaxBy(picture => picture.Pixels);
        Assert.True(worst.Pixels <= 600, $"{worst.Pixels} pixels of {worst.Name} differ by over 5 levels");
    }

    /// <summary>
    /// The models of the pictures of models kept on the card between pictures (see <see cref="KeptModels{TKey,
    /// TValue}"/>): each sheet's building at the side of a wide window, in its upgrade window, upgraded with its sheet
    /// open and on the lower edge of a tall window, and its residents' faces, each at several sizes.
    /// </summary>
    [LinuxFact]
    public void ThePicturesOfModelsAreTheSameFromTheKeptModelsAsBuiltAnew()
    {
        foreach (var (name, pixels) in Differences("panels", ModelPictures.KeptVariable, levels: 0, size: "1600x900"))
            Assert.True(pixels == 0, $"{pixels} pixels of {name} differ");
    }

    /// <summary>
    /// Each picture of the scenario, drawn with the way off and then on, and how many of its pixels differ between the
    /// two by more than so many levels in a channel.
    /// </summary>
    private static List<(string Name, int Pixels)> Differences(
        string scenario,
        string variable,
        int levels,
        string size = VirtualDisplay.Size
    )
    {
        using var display = VirtualDisplay.OfSize(size);
        var off = Run(display, scenario, variable, "0", size);
        var on = Run(display, scenario, variable, "1", size);
        Assert.Equal(off.Keys, on.Keys);
        var found = new List<(string, int)>();
        foreach (var (name, picture) in off)
        {
            using var other = on[name];
            using (picture)
            {
                int differ = PicturesApart.PixelsApart(picture, other, levels);
                found.Add((name, differ));
            }
        }
        Assert.NotEmpty(found);
        return found;
    }

    private static Dictionary<string, SKBitmap> Run(
        VirtualDisplay display,
        string scenario,
        string variable,
        string value,
        string size
    )
    {
        var folder = Directory.CreateTempSubdirectory("same");
        try
        {
            var environment = new Dictionary<string, string> { [variable] = value };
            // A triangle covered but for its seams is left out with the covered, which may move a pixel along a seam:
            // the ways that name what faces the camera are the same to the pixel with such triangles kept.
            if (variable is InstanceQueue.FrontsVariable or InstanceQueue.SeenVariable)
                environment[CoveredTriangles.SeamsVariable] = "0";
            // A frozen building's faces take their fall from their corners only where they are drawn apart in a view
            // without perspective, which may lay the sheets on a cap of snow a little otherwise (see the test of its
            // own above): the ways that those two depend on are measured with the fall taken in the pixel alike.
            if (variable is ModelShaders.FlatViewVariable or ModelShaders.FrostFacesVariable)
                environment[ModelShaders.FrostStepsVariable] = "0";
            string[] arguments = [scenario, "--size", size, "--shots", folder.FullName];
            var outcome = RunningProgram.Ours(display.Name, environment, "Playtest", arguments).Finish();
            Assert.True(outcome.ExitCode == 0, string.Join("\n", outcome.Output.Concat(outcome.Errors)));
            return Directory
                .GetFiles(folder.FullName, "*.png")
                .ToDictionary(path => Path.GetFileName(path), path => SKBitmap.Decode(path));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
