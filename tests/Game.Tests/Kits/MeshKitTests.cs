using Beaconshore.Content.Buildings;
using Beaconshore.Content.Kits;
using static Beaconshore.Content.Kits.Sketch;

namespace Beaconshore.Tests.Kits;

public sealed class MeshKitTests
{
    private static readonly Dictionary<string, Action<MeshKit>> Solids = new()
    {
        ["box"] = kit => kit.Box(default, V(1, 2, 3), Palette.Red, bevel: .1f),
        ["wedge"] = kit => kit.Taper(default, new(1, 1), new(0, 1), 1, Palette.Red),
        ["cone"] = kit => kit.Prism(default, 6, 1, 0, 2, Palette.Red),
        ["downward beam"] = kit => kit.Beam(Up(1), default, .2f, Palette.Red),
        ["anticlockwise slab"] = kit => kit.Slab(default, .2f, Palette.Red, (0, 0), (1, 0), (0, 1)),
        ["clockwise slab"] = kit => kit.Slab(default, .2f, Palette.Red, (0, 0), (0, 1), (1, 0)),
        ["ball"] = kit => kit.Blob(default, Vector3.One, Palette.Red, rough: 0),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void EveryFaceOfASolidLooksOutward(string solid)
    {
        var faces = MeshKit.Part(Solids[solid]).Geometry.Faces;
        var corners = faces.SelectMany(face => face.Corners).Select(corner => corner.Position).ToList();
        var middle = corners.Aggregate(Vector3.Add) / corners.Count;
        Assert.All(faces, face => Assert.True(Vector3.Dot(face.Normal, face.Corners[0].Position - middle) > 0));
    }

    [Fact]
    public void ATrimmedBuildingLosesOnlyTheBackThatNeitherCameraNorSunMeetsAndKeepsItsGroundMarks()
    {
        static Geometry Block(bool trimmed) =>
            MeshKit.Baked(kit => kit.Box(default, V(2, 1, 2), Palette.Plank), facesTurnedAway: trimmed).Geometry;

        var (whole, trimmed) = (Block(false), Block(true));
        var gone = whole.Faces.Select(face => face.Normal).Except(trimmed.Faces.Select(face => face.Normal));
        Assert.Equal(Vector3.UnitZ, Assert.Single(gone), new ToleranceComparer());
        Assert.Equal(whole.Accents, trimmed.Accents);
    }

    [Theory]
    [InlineData("plank", "red", -.6f, true)] // in front of the wall
    [InlineData("plank", "red", .3f, false)] // right behind it
    [InlineData("plank", "red", 2.5f, true)] // far enough behind to show over it
    [InlineData("snow", "red", .3f, true)] // behind what only one climate shows
    [InlineData("fire", "red", .3f, true)]
    [InlineData("plank", "snow", .3f, false)]
    [InlineData("plank", "flame", .3f, true)] // it may flicker out from behind
    public void ATrimmedBuildingLosesWhatItsWallsHideFromBothCamerasAndTheSun(
        string wall,
        string block,
        float z,
        bool kept
    )
    {
        static Paint Of(string name) =>
            name switch
            {
                "snow" => Palette.Snow,
                "fire" => Palette.Plank.As(Surface.Flame),
                "flame" => Palette.Red.As(Surface.Flame),
                "red" => Palette.Red,
                _ => Palette.Plank,
            };

        var (paint, hidden) = (Of(wall), Of(block));
        var faces = MeshKit
            .Baked(
                kit =>
                {
                    kit.Box(default, V(2.4f, 2, .2f), paint);
                    kit.Box(V(0, 0, z), V(.3f, .3f, .3f), hidden);
                },
                facesTurnedAway: true
            )
            .Geometry.Faces;

        Assert.Equal(kept, faces.Any(face => face.Paint == hidden));
        Assert.Contains(faces, face => face.Paint == paint);
    }

    /// <summary>
    /// The search for hidden faces draws a tall building's picture a band of rows at a time, and holds some 4 MiB of
    /// it however tall the building, where its pictures of a wall 30 metres high took 20 MiB: a block behind the wall,
    /// half way up it, in a later band than the wall's foot, is still left out, and one that stands over its top kept.
    /// </summary>
    [Theory]
    [InlineData(15f, false)]
    [InlineData(31f, true)]
    public void ATallBuildingIsSearchedForHiddenFacesABandAtATime(float height, bool kept)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var faces = MeshKit
            .Baked(
                kit =>
                {
                    kit.Box(default, V(3, 30, .3f), Palette.Plank);
                    kit.Box(V(0, height, .6f), V(.3f, .3f, .3f), Palette.Red);
                },
                facesTurnedAway: true
            )
            .Geometry.Faces;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(kept, faces.Any(face => face.Paint == Palette.Red));
        Assert.True(allocated < 8 << 20, $"{allocated / (1 << 20)} MiB allocated while the faces were searched");
    }

    /// <summary>Each part, whole and with what the camera never sees left out.</summary>
    private static readonly Dictionary<string, Action<MeshKit, bool>> Trims = new()
    {
        ["round wall"] = (kit, trim) => kit.RoundWall(default, 1.2f, 1, 3, backHidden: trim),
        ["stone walls"] = (kit, trim) =>
            kit.Walls(
                kit.Footing(default, 3, 2, bare: trim ? WallParts.Unseen : null),
                V(3, 1.1f, 2),
                WallStyle.Stone,
                bare: trim ? WallParts.Unseen : null
            ),
        ["paving round a tower"] = (kit, trim) => kit.Paving(default, 1.7f, 2.4f, tower: trim ? 1.3f : 0),
    };

    public static TheoryData<string> TrimNames => [.. Trims.Keys];

    [Theory]
    [MemberData(nameof(TrimNames))]
    public void ATrimmedPartKeepsItsOutlineAndTheChancesOfWhatFollows(string part)
    {
        static Geometry Build(Action<MeshKit, bool> recipe, bool trim) =>
            MeshKit
                .Part(kit =>
                {
                    recipe(kit, trim);
                    kit.Box(Up(9), V(.1f, .1f, .1f), kit.Vary(Palette.Red, .5f));
                })
                .Geometry;

        // The outline on the screen, from the game's camera.
        static (Vector2 Min, Vector2 Max) Outline(Geometry geometry)
        {
            var facing = Quaternion.Conjugate(Quaternion.FromEuler(42, -30, 0));
            var points = geometry.Faces.SelectMany(face => face.Corners).Select(c => (facing * c.Position).XY).ToList();
            return (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        }

        var (whole, trimmed) = (Build(Trims[part], false), Build(Trims[part], true));
        Assert.InRange(trimmed.Faces.Count, 1, whole.Faces.Count * .9f);
        var (before, after) = (Outline(whole), Outline(trimmed));
        Assert.True(Vector2.Distance(before.Min, after.Min) + Vector2.Distance(before.Max, after.Max) < .02f);
        Assert.Equal(whole.Faces[^1].Paint, trimmed.Faces[^1].Paint);
    }

    /// <summary>Recipes with a coarse form, and whether it has fewer triangles.</summary>
    private static readonly Dictionary<string, (Action<MeshKit> Recipe, bool Coarser)> Details = new()
    {
        ["a gable roof"] = (kit => kit.GableRoof(new Room(default, V(3, 1.2f, 3)), 1.4f, Palette.Red), true),
        ["stone walls"] = (kit => kit.Walls(default, V(3, 1.1f, 2), WallStyle.Stone), true),
        ["a torch"] = (kit => kit.Torch(default), true),
        ["a campfire"] = (kit => kit.Campfire(default, .28f), true),
        ["a herb bush"] = (kit => kit.Bush(default, .15f, Palette.Red), true),
        ["a berry bush"] = (kit => kit.Bush(default, .42f, Palette.Red), true),
        // Its stones' narrow bevels are cut from their top edges alone.
        ["a chimney"] = (kit => kit.Chimney(Up(1)), true),
        ["a bench"] = (kit => kit.Table(default, V(1.2f, .45f, .4f)), true),
        // Round parts small enough for fewer sides to move their outline by half a pixel at most.
        ["a small barrel"] = (kit => kit.Barrel(default, .3f), true),
        // Panes, bars, planks and straps a few centimetres proud of what is behind them show their fronts alone, a
        // bevel of a pixel or less goes square, and a flag's knob is a bead.
        ["a window"] = (kit => kit.Window(0, 1, .42f, shutters: Palette.Teal), true),
        ["a door"] = (kit => kit.Door(0), true),
        ["a merlon"] = (kit => kit.Block(default, V(.33f, .3f, .25f), Palette.Red, .025f), true),
        ["a flag"] = (kit => kit.Flag(default, 1.2f, Palette.Red), true),
        ["a mushroom in a bed"] = (kit => kit.Mushroom(default, .2f, Palette.Red, sides: 5), true),
        ["a giant mushroom"] = (kit => kit.Mushroom(default, .6f, Palette.Red), false),
        ["a stake"] = (kit => kit.Prism(default, 6, .1f, .1f, 1.5f, Palette.Red), true),
        ["a round tower's wall"] = (kit => kit.Prism(default, 14, 1.5f, 1.5f, 2, Palette.Red), false),
        ["a log, which lies"] = (kit => kit.Beam(default, V(1, .1f, 0), .13f, Palette.Red, 6), false),
        // A fire a metre or more high is seen whole.
        ["a lighthouse's fire"] = (kit => kit.Flame(default, 1.2f), false),
    };

    public static TheoryData<string> DetailNames => [.. Details.Keys];

    [Theory]
    [MemberData(nameof(DetailNames))]
    public void ACoarseDetailKeepsItsOutlineItsPaintsAndTheChancesOfWhatFollows(string detail)
    {
        var (recipe, coarser) = Details[detail];
        var mesh = MeshKit.Baked(
            kit =>
            {
                recipe(kit);
                kit.Box(Up(9), V(.1f, .1f, .1f), kit.Vary(Palette.Red, .5f));
            },
            coarse: true
        );
        var (fine, coarse) = (mesh.Geometry, mesh.Coarse!.Geometry);

        if (coarser)
            Assert.InRange(Triangles(coarse), 1, Triangles(fine) * .9f);
        else
            Assert.Equal(Triangles(fine), Triangles(coarse));
        Assert.Equal(fine.Extent.Min, coarse.Extent.Min, new ToleranceComparer(.02f));
        Assert.Equal(fine.Extent.Max, coarse.Extent.Max, new ToleranceComparer(.02f));
        // Every shade of the fine one is near one of the coarse one's, and what follows is painted alike.
        var shades = coarse.Faces.Select(face => face.Paint).ToList();
        Assert.All(fine.Faces, face => Assert.Contains(shades, shade => Near(shade, face.Paint)));
        Assert.Equal(fine.Faces[^1].Paint, coarse.Faces[^1].Paint);

        static int Triangles(Geometry geometry) => geometry.Faces.Sum(face => face.Corners.Length - 2);
        static bool Near(Paint a, Paint b) => Vector3.Distance(a.Rgb, b.Rgb) < .12f && a.Surface == b.Surface;
    }

    /// <summary>
    /// A coarse roof loses of what the game's camera sees only shingles' small sides, a third or more of them on the
    /// slope that the camera meets head on, where the shingle beside one reaching as low or lower hides all but a
    /// sliver of it; the slope met at a slant keeps all that the camera sees.
    /// </summary>
    [Fact]
    public void ACoarseRoofLosesOfWhatTheGameCameraSeesOnlyShinglesSidesOnTheSlopeMetHeadOn()
    {
        var mesh = MeshKit.Baked(
            kit => kit.GableRoof(new Room(default, V(3, 1.2f, 4)), 1.4f, Palette.Red, ridgeAlongX: true),
            coarse: true
        );
        var camera = Vector3.Normalize(V(.372f, .669f, -.644f));
        static string Key(Face face) => string.Join(' ', face.Corners.Select(corner => corner.Position));
        Dictionary<string, Face> Seen(Geometry geometry) =>
            geometry.Faces.Where(face => Vector3.Dot(face.Normal, camera) > .02f).DistinctBy(Key).ToDictionary(Key);
        // The slopes face -Z, which the camera meets head on, and +Z, which it meets at a slant; a side stands square
        // to its slope, and is a triangle.
        static bool IsSide(Face face, float z) =>
            face.Corners.Length == 3 && MathF.Abs(face.Normal.Z) < .5f && face.Corners.All(c => c.Position.Z * z > 0);

        var (fine, coarse) = (Seen(mesh.Geometry), Seen(mesh.Coarse!.Geometry));
        Assert.InRange(mesh.Coarse.Geometry.Faces.Count, 1, mesh.Geometry.Faces.Count * .9f);
        Assert.Empty(coarse.Keys.Except(fine.Keys));
        var lost = fine.Keys.Except(coarse.Keys).Select(key => fine[key]).ToList();
        Assert.All(lost, face => Assert.True(IsSide(face, -1)));
        Assert.InRange(lost.Count, fine.Values.Count(face => IsSide(face, -1)) / 3, int.MaxValue);
    }

    /// <summary>
    /// A coarse facing stone has no lower bevel, nor a side bevel that the game's camera meets edge on (the left of a
    /// stone in the front wall), and keeps its top bevel and the side bevel that the camera sees.
    /// </summary>
    [Fact]
    public void ACoarseFacingStoneLosesOnlyTheBevelsThatTheCameraMeetsEdgeOn()
    {
        var mesh = MeshKit.Baked(kit => kit.Walls(default, V(3, 1.1f, 2), WallStyle.Stone), coarse: true);
        var (fine, coarse) = (mesh.Geometry.Faces, mesh.Coarse!.Geometry.Faces);
        var camera = Vector3.Normalize(V(.372f, .669f, -.644f));
        static int Facing(IReadOnlyList<Face> faces, float low, float high) =>
            faces.Count(face => face.Normal.Y > low && face.Normal.Y < high);
        // The side bevels of the front wall's stones, which lean to -X or +X and out to -Z.
        int Sides(IReadOnlyList<Face> faces, int side, bool seen) =>
            faces.Count(face =>
                face.Normal.X * side > .3f
                && face.Normal.Z < -.3f
                && MathF.Abs(face.Normal.Y) < .1f
                && Vector3.Dot(face.Normal, camera) > .15f == seen
            );

        Assert.InRange(Facing(fine, -.9f, -.3f), 20, 1000);
        Assert.Equal(0, Facing(coarse, -.9f, -.3f));
        Assert.Equal(Facing(fine, .3f, .9f), Facing(coarse, .3f, .9f));
        Assert.InRange(Sides(fine, -1, seen: false), 10, 1000);
        Assert.Equal(0, Sides(coarse, -1, seen: false));
        Assert.InRange(Sides(coarse, 1, seen: true), 10, 1000);
        Assert.Equal(Sides(fine, 1, seen: true), Sides(coarse, 1, seen: true));
    }

    [Fact]
    public void BareStoneSidesKeepTheirCornerStones()
    {
        static int CornerFaces(bool bare) =>
            MeshKit
                .Part(kit => kit.Walls(default, V(3, 1.1f, 2), WallStyle.Stone, bare: bare ? WallParts.Unseen : null))
                .Geometry.Faces.Count(face =>
                    face.Corners.All(corner => corner.Position.X < -1.5f && corner.Position.Z < -.45f)
                );

        Assert.InRange(CornerFaces(bare: false), 4, 1000);
        Assert.Equal(CornerFaces(bare: false), CornerFaces(bare: true));
    }

    [Fact]
    public void BakingShadesWhatIsCoveredButNotWhatLiesUnderSnow()
    {
        static float FloorShade(Paint cover) =>
            MeshKit
                .Baked(kit =>
                {
                    kit.Polygon(Palette.Red, MeshKit.Rectangle(Up(1), .2f, .2f));
                    kit.Box(Up(1.25f), V(2, .1f, 2), cover);
                })
                .Geometry.Faces[0]
                .Corners.Max(corner => corner.Shade);

        Assert.InRange(FloorShade(Palette.Plank), 0, .7f);
        Assert.Equal(1, FloorShade(Palette.Snow));
    }

    /// <summary>
    /// A frozen hut, whose ridge runs away from the camera, has its seen eave outlined in snow from end to end, snow
    /// and icicles on the eave that shows as its outline, snow drifted against the foot of its front, and rime grown
    /// into the corners of its front window that leaves the middle of the pane clear. Icicles alone once hung there, and at the usual zoom a frozen building in the snow
    /// looked like a plain one.
    /// </summary>
    [Fact]
    public void AFrozenHutWearsSnowAlongItsEaveAndAtItsFootAndRimeInTheCornersOfItsPane()
    {
        static void Hut(MeshKit kit)
        {
            var room = kit.Walls(kit.Footing(default, 2, 1.8f), V(2, 1.2f, 1.8f), WallStyle.Planks);
            kit.GableRoof(room, .9f, Palette.Teal);
            using (kit.On(room, Side.Front))
                kit.Window(.3f, .45f);
        }

        var cold = MeshKit.Icicles(Hut).Geometry.Faces;
        var pane = MeshKit
            .Part(Hut)
            .Geometry.Faces.Where(face => face.Paint.Surface == Surface.Glass && face.Normal.Z < -.9f)
            .MinBy(face => face.Corners.Min(corner => corner.Position.Z));
        static bool IsWhite(Face face) => face.Paint.Rgb.X > .85f && face.Paint.Rgb.Z > .9f;
        var white = cold.Where(IsWhite).ToList();

        // The eave on the camera's side, +X, is some 2.4 long with its overhang.
        var onEave = white.Where(face => face.Normal.Y > .3f && face.Corners.All(c => c.Position.X > .9f)).ToList();
        float from = onEave.Min(face => face.Corners.Min(c => c.Position.Z));
        float to = onEave.Max(face => face.Corners.Max(c => c.Position.Z));
        Assert.True(to - from > 2, $"snow along {to - from:0.00} of the eave");

        // The eave on the left, which the camera sees as the outline of the roof against the ground, has its snow and
        // its icicles too: they hang below the foot of the snow on it.
        var onLeft = cold.Where(face => face.Corners.All(c => c.Position.X < -.9f)).ToList();
        var snowOnLeft = onLeft.Where(face => IsWhite(face) && face.Normal.Y > .3f).ToList();
        Assert.NotEmpty(snowOnLeft);
        float eave = snowOnLeft.Min(face => face.Corners.Min(c => c.Position.Y));
        Assert.Contains(onLeft, face => !IsWhite(face) && face.Corners.Any(c => c.Position.Y < eave - .2f));

        // Its front, facing -Z, is 2 broad: snow drifts against its foot over most of that.
        var drifts = white
            .Where(face => face.Normal.Z < -.3f && face.Normal.Y > .3f && face.Corners.All(c => c.Position.Y < .4f))
            .ToList();
        float driftFrom = drifts.Min(face => face.Corners.Min(c => c.Position.X));
        float driftTo = drifts.Max(face => face.Corners.Max(c => c.Position.X));
        Assert.True(driftTo - driftFrom > 1.6f, $"snow drifts along {driftTo - driftFrom:0.00} of the front");

        var (low, high) = (pane.Corners.Min(c => c.Position.Y), pane.Corners.Max(c => c.Position.Y));
        var (left, right) = (pane.Corners.Min(c => c.Position.X), pane.Corners.Max(c => c.Position.X));
        float glass = pane.Corners[0].Position.Z;
        var rime = white
            .Where(face =>
                face.Normal.Z < -.9f && face.Corners.All(c => c.Position.Z < glass && c.Position.Z > glass - .03f)
            )
            .ToList();
        bool Covers(float x, float y) => rime.Exists(face => Inside(face, x, y));
        float across = right - left,
            up = high - low;
        Assert.True(Covers(left + across * .06f, low + up * .06f) && Covers(right - across * .06f, low + up * .06f));
        Assert.True(Covers(left + across * .05f, high - up * .05f) && Covers(right - across * .05f, high - up * .05f));
        Assert.False(Covers(left + across / 2, low + up / 2));

        // Whether a point of the pane's plane lies within a face that stands square to the camera's -Z.
        static bool Inside(Face face, float x, float y)
        {
            int sign = 0;
            for (int i = 0; i < face.Corners.Length; i++)
            {
                var (a, b) = (face.Corners[i].Position, face.Corners[(i + 1) % face.Corners.Length].Position);
                float cross = (b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X);
                if (MathF.Abs(cross) < 1e-6f)
                    continue;
                if (sign == 0)
                    sign = Math.Sign(cross);
                else if (Math.Sign(cross) != sign)
                    return false;
            }
            return true;
        }
    }

    /// <summary>
    /// A frozen cottage at its fourth look has snow along the whole of its seen eave, over its porch too, where its
    /// roof ends over the porch's flatter one; but no icicles hang there onto the porch's roof. The eave over a lower
    /// roof once counted as a row of shingles and was bare.
    /// </summary>
    [Fact]
    public void AFrozenCottageWearsSnowOnItsEaveOverItsPorch()
    {
        var cold = Cottage.Looks[1].Icicles.Geometry.Faces;
        static bool IsWhite(Face face) => face.Paint.Rgb.X > .85f && face.Paint.Rgb.Z > .9f;
        // The eave on the camera's side, +X, at about 1.25 up; the porch under it spans some 0.2 to 1.1 along it.
        bool OnEave(Face face) => face.Corners.All(c => c.Position.X is > .85f and < 1.2f && c.Position.Y > 1.1f);
        var snow = cold.Where(face => IsWhite(face) && face.Normal.Y > .3f && OnEave(face)).ToList();
        float from = snow.Min(face => face.Corners.Min(c => c.Position.Z));
        float to = snow.Max(face => face.Corners.Max(c => c.Position.Z));
        Assert.True(from < -.8f && to > 1.1f, $"snow along the eave from {from:0.00} to {to:0.00}");
        Assert.DoesNotContain(
            cold,
            face =>
                !IsWhite(face)
                && face.Corners.All(c => c.Position.X is > .85f and < 1.2f && c.Position.Z is > .2f and < 1.1f)
        );
    }

    [Fact]
    public void TerrainIsLevelOnLandAndHasSeaOverOpenWater()
    {
        static bool IsLand(int x, int z) => x + z / 3 < 14;

        var pieces = ModelPiece.Of(TerrainKit.Build(24, 24, IsLand, margin: 0)).ToList();
        List<Vector3> Points(Shading shading) =>
            [
                .. from piece in pieces
                where piece.Renderer.SharedMaterial.Shading == shading
                from face in piece.Mesh.Geometry.Faces
                from corner in face.Corners
                select corner.Position,
            ];

        var land = Points(Shading.Ground).Where(point => IsLand((int)point.X, (int)point.Z));
        Assert.All(land, point => Assert.InRange(point.Y, -.02f, 0));
        Assert.Contains(Points(Shading.Sea), point => point.DistanceTo(V(20, TerrainKit.SeaLevel, 12)) < 1);
        Assert.DoesNotContain(Points(Shading.Sea), point => point.X < 4);
    }

    private sealed class ToleranceComparer(float tolerance = 1e-4f) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
