using Beaconshore.Content.Kits;
using Beaconshore.Content.Workers;

namespace Beaconshore.Tests.Kits;

public sealed class FigureTests
{
    private static readonly Person Settler = new(
        new(Complexions.Fair),
        new(Hair.Cropped, Complexions.Brown, Hat.Beanie),
        new(Garment.Coat, Palette.Red, Palette.Plaster)
    );

    [Fact]
    public void EveryTrackFindsItsBoneAndEveryLoopCloses()
    {
        var model = Settler.ToFigure("model").Root;
        var clips = new[] { typeof(Gaits), typeof(Labours), typeof(Trades), typeof(Fighting) }
            .SelectMany(library => library.GetFields())
            .Select(field => field.GetValue(null))
            .OfType<Clip>();

        Assert.All(
            clips,
            clip =>
                Assert.All(
                    clip.Tracks,
                    track =>
                    {
                        Assert.NotNull(model.FindDeep(track.Path));
                        Assert.True(!clip.Loops || Vector3.Distance(track.At(0), track.At(1)) < .001f);
                    }
                )
        );
    }

    /// <summary>A motion's nod alone left a face 11 to 21 degrees up, too little for a camera that looks down.</summary>
    [Fact]
    public void AWorkersFaceStaysTippedUpToTheCameraWhileItWalksOrWaits()
    {
        var clips = new[] { Gaits.Idle, Gaits.Walk, Gaits.CarryWalk };
        foreach (var (clip, share) in clips.SelectMany(clip => new[] { 0, .3f, .6f }.Select(share => (clip, share))))
        {
            var figure = new Figure("worker", Physique.Worker).Add(Settler.Outfit).Add(Settler.Head);
            figure.Posed(clip, share);
            var face = figure.Heads.Child(0).Require<SkinnedMeshRenderer>().Piece(0).Bone;
            var upward = float.RadiansToDegrees(MathF.Asin(face.Forward.Y));
            Assert.True(upward > 25, $"In {clip.Name} at {share} the face turns {upward:0} degrees up.");
        }
    }

    [Fact]
    public void EqualLooksShareTheirMeshesAndStayLight()
    {
        static List<Mesh> Meshes() =>
            [
                .. Settler
                    .ToFigure("model")
                    .Root.GetComponentsInChildren<SkinnedMeshRenderer>()
                    .SelectMany(group => Enumerable.Range(0, group.PieceCount).Select(i => group.Piece(i).Mesh)),
            ];

        Assert.Equal(Meshes(), Meshes());
        Assert.InRange(Meshes().Sum(mesh => mesh.Geometry.Faces.Sum(face => face.Corners.Length - 2)), 1, 800);
    }

    [Fact]
    public void ACoarsePieceAndTheCoarsestThatCastsItsShadowKeepItsPaintsAndOutlineWithFewerTriangles()
    {
        var pieces = HeroLooks
            .All.Select(hero => hero.Person)
            .Append(Settler)
            .SelectMany(person =>
                person
                    .ToFigure("model")
                    .Root.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true)
                    .SelectMany(group => Enumerable.Range(0, group.PieceCount).Select(i => group.Piece(i).Mesh))
            )
            .Distinct()
            .Where(piece => piece.Coarse is not null && piece.Geometry.Faces.Count > 0)
            .ToList();
        int fine = 0,
            coarse = 0,
            coarsest = 0;
        Assert.InRange(pieces.Count, 60, 200);

        Assert.All(
            pieces,
            piece =>
            {
                var whole = piece.Geometry;
                var (rough, roughest) = (piece.Coarse!.Geometry, piece.Coarse.Coarse!.Geometry);
                // A texel of the shadow's map is some 4 cm, and the coarsest is only cast: it may leave out what lies
                // on a piece, and with it its paint.
                foreach (var (version, within) in new[] { (rough, .03f), (roughest, .04f) })
                {
                    if (version == rough)
                        Assert.Equal(Paints(whole), Paints(version));
                    else
                        Assert.Subset(Paints(whole), Paints(version));
                    var ((wholeMin, wholeMax), (min, max)) = (Box(whole), Box(version));
                    Assert.True(
                        Vector3.Distance(wholeMin, min) < within && Vector3.Distance(wholeMax, max) < within,
                        $"{wholeMin} {wholeMax} against {min} {max}"
                    );
                }
                fine += Triangles(whole);
                coarse += Triangles(rough);
                coarsest += Triangles(roughest);
            }
        );
        Assert.InRange(coarse, fine / 2, fine * 9 / 10);
        Assert.InRange(coarsest, coarse / 2, coarse * 9 / 10);
        // A fine version built after a coarse one is whole.
        Assert.Equal(fine, pieces.Sum(piece => Triangles(Rebuilt(piece))));

        static int Triangles(Geometry geometry) => geometry.Faces.Sum(face => face.Corners.Length - 2);
        static (Vector3, Vector3) Box(Geometry geometry)
        {
            var corners = geometry.Faces.SelectMany(face => face.Corners).Select(corner => corner.Position).ToList();
            return (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
        }
        static Geometry Rebuilt(Mesh mesh)
        {
            mesh.ForgetFaces();
            return mesh.Geometry;
        }
    }

    /// <summary>
    /// Where a worker is drawn small, at the game's first zoom, each piece's coarse version spends triangles in keeping
    /// with the few pixels that it covers, and the coarsest, which casts its shadow, with the few texels of the sun's
    /// map: a head of 16 pixels across and what lies over it of eight sides, a sleeve or a boot of four pixels of four,
    /// a body without the rings and ends that cannot show, and what a figure carries coarse like the rest.
    /// </summary>
    [Fact]
    public void AWorkerDrawnSmallSpendsFewTrianglesOnEachPiece()
    {
        var bearded = Settler with { Head = Settler.Head with { Beard = Beard.Full } };
        var hunter = HeroLooks.All.Single(hero => hero.Name == "Hunter").Person;
        (string What, Person Person, Func<Figure, Node> Group, string Bone, int Coarse, int Coarsest)[] budgets =
        [
            ("a coat", bearded, figure => figure.Bodies, Bones.Chest, 92, 62),
            ("a sleeve", bearded, figure => figure.Bodies, Bones.RightArm, 32, 24),
            ("a leg", bearded, figure => figure.Bodies, Bones.RightLeg, 26, 26),
            ("a head with a full beard", bearded, figure => figure.Heads, Bones.Neck, 217, 135),
            ("a beanie over cropped hair", bearded, figure => figure.Headgear, Bones.Neck, 130, 75),
            ("a quiver", hunter, figure => figure.Bodies, "back", 58, 54),
        ];

        Assert.All(
            budgets,
            budget =>
            {
                var figure = budget.Person.ToFigure("model");
                var group = budget.Group(figure).Child(0).Require<SkinnedMeshRenderer>();
                var piece = Enumerable
                    .Range(0, group.PieceCount)
                    .Select(group.Piece)
                    .Single(piece => piece.Bone.Name == budget.Bone)
                    .Mesh;
                Assert.NotNull(piece.Coarse);
                var (coarse, coarsest) = (Triangles(piece.Coarse.Geometry), Triangles(piece.Coarse.Coarse!.Geometry));
                Assert.True(
                    coarse <= budget.Coarse && coarsest <= budget.Coarsest,
                    $"{budget.What}: {coarse} triangles coarse and {coarsest} coarsest, against {budget.Coarse} and {budget.Coarsest}"
                );
            }
        );

        static int Triangles(Geometry geometry) => geometry.Faces.Sum(face => face.Corners.Length - 2);
    }

    public static TheoryData<string, string, Hat, Paint[]> LeftOutOfTheShadow() =>
        new()
        {
            // The trim at the coat's hem and the belt are bands on the body; the strip down its front, the buckle and
            // the ruff at its collar stay.
            { "the torso's bands", Bones.Chest, Hat.Beanie, [Palette.Bark] },
            // The eyes and their lights, flat on the head's facets.
            { "the face's marks", Bones.Neck, Hat.Beanie, [Palette.Ink, Palette.White] },
            // The band round a straw hat's dome, in the hat's own colour.
            { "a hat's band", Bones.Neck, Hat.Straw, [Palette.Blue] },
        };

    /// <summary>
    /// The coarsest version of a figure's piece, which is never drawn and only casts its moving shadow, leaves out what
    /// lies on the piece within a texel of the sun's map, and with it its paint, which the coarse version drawn keeps.
    /// </summary>
    [Theory]
    [MemberData(nameof(LeftOutOfTheShadow))]
    public void TheCoarsestPiecesCastWithoutWhatLiesOnThem(string what, string bone, Hat hat, Paint[] paints)
    {
        var person = Settler with { Hairdo = Settler.Hairdo with { Hat = hat } };
        var pieces = person
            .ToFigure("model")
            .Root.GetComponentsInChildren<SkinnedMeshRenderer>()
            .SelectMany(group => Enumerable.Range(0, group.PieceCount).Select(i => group.Piece(i)))
            .Where(piece => piece.Bone.Name == bone && piece.Mesh.Coarse is not null)
            .Select(piece => piece.Mesh.Coarse!)
            .ToList();

        Assert.Subset(pieces.SelectMany(piece => Paints(piece.Geometry)).ToHashSet(), paints.ToHashSet());
        Assert.True(
            pieces.All(piece => !Paints(piece.Coarse!.Geometry).Overlaps(paints)),
            $"{what} still casts a shadow"
        );
    }

    private static HashSet<Paint> Paints(Geometry geometry) => [.. geometry.Faces.Select(face => face.Paint)];
}
