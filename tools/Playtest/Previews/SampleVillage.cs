/*
 * Builds a seaside settlement in its constructor: terrain, houses round a beacon, fog, paths,
 * plants and, in chapter 2, ice floes. Inland defines the coast for all of them, so the ground,
 * the plots and the scattered things agree on where the sea begins. Plots yields places from the
 * middle outward, and the last house taken sets the edge from which fog, paths and plants are
 * measured. The static meshes are built once and shared by the nodes.
 */
using Beaconshore.Content.Buildings;
using Beaconshore.Content.Kits;
using static Beaconshore.Content.Kits.Palette;
using static Beaconshore.Content.Kits.Sketch;

namespace Beaconshore.Playtest.Previews;

/// <summary>A settlement by the sea, made of the kits alone, on which the world's look and cost are judged.</summary>
internal sealed class SampleVillage
{
    private const int MapEdge = 96;
    private const float PlotEdge = 4.4f;
    private const float FireHeight = 5.5f;

    private static readonly Mesh Tower = MeshKit.Baked(BuildTower);
    private static readonly Mesh[] Buildings =
    [
        .. Cottage.Looks.Select(look => look.Body),
        MeshKit.Baked(BuildMarket),
        MeshKit.Baked(BuildYard),
    ];
    private static readonly Mesh Floe = MeshKit.Part(kit => kit.Floe(Up(TerrainKit.SeaLevel)));
    /// <summary>
    /// Must stand above Wilds: static fields are set in textual order, and Wilds would otherwise
    /// take in a null.
    /// </summary>
    private static readonly Mesh Pines = MeshKit.Baked(kit => kit.Conifer(default));
    /// <summary>
    /// Repeats act as weights, since Scatter picks by index: of the 14 entries 8 are Pines and one
    /// is boulders.
    /// </summary>
    private static readonly Mesh[] Wilds =
    [
        .. Enumerable.Repeat(Pines, 8),
        .. Enumerable.Repeat(MeshKit.Baked(kit => kit.Conifer(default, 2.2f, Spruce), seed: 2), 4),
        MeshKit.Baked(kit => kit.Broadleaf(default)),
        MeshKit.Baked(kit => kit.Boulders(default, .7f)),
    ];
    private static readonly Mesh[] Undergrowth =
    [
        .. Enumerable.Repeat(MeshKit.Part(kit => kit.Tuft(default, .3f, Moss)), 6),
        MeshKit.Baked(kit => kit.Bush(default, berries: Red)),
        MeshKit.Baked(kit => kit.Mushroom(default, .4f, Violet)),
    ];

    private readonly Node _root = new("Village");

    public SampleVillage(int chapter, int buildings, int trees)
    {
        // The grid counts from 0 while the village is centred on 0, so the test here and the
        // position below must shift by the same 48.
        var terrain = TerrainKit.Build(
            MapEdge,
            MapEdge,
            (x, z) => Inland(V(x - MapEdge / 2, 0, z - MapEdge / 2)) > 0,
            margin: 12
        );
        terrain.LocalPosition = V(-MapEdge / 2, 0, -MapEdge / 2);
        Outdoors.Enter(chapter, terrain);

        // The beacon counts as one building, hence the one less. At least two are needed, as the
        // next step reads the last house.
        Houses =
        [
            .. Plots().Take(buildings - 1).Select((plot, i) => Buildings[i % Buildings.Length].ToNode("House", plot)),
        ];
        float edge = Houses[^1].LocalPosition.Length() + 2.6f;
        var fog = Models.FogPlane();
        Fog = fog.Require<Renderer>().Material;
        SetRings(edge, edge + 5);
        _root.Add([.. Houses, Beacon, fog]);
        _root
            .AddComponent<GroundMarks>()
            .Path(1.2f, V(0, 0, -edge), V(0, 0, edge))
            .Path(1.2f, V(-edge, 0, 0), V(12, 0, 0));

        // The distance adds .04 for each unit, so at 12.5 from the middle it reaches .5 by itself,
        // and beyond that any noise above 0 passes.
        Scatter(
            Wilds,
            trees,
            at => Inland(at) > 2 && at.Length() > edge + 1 && Noise(at.X * .27f, at.Z * .27f) + at.Length() * .04f > .5f
        );
        Scatter(
            Undergrowth,
            120,
            at =>
                Inland(at) > 2
                && at.Length() < edge
                && at.Length() > 4
                && Math.Min(MathF.Abs(at.X), MathF.Abs(at.Z)) > 1
                && Houses.All(house => house.LocalPosition.DistanceTo(at) > 2)
        );
        Scatter([Floe], chapter == 2 ? 50 : 0, at => Inland(at) < -4);
        _root.Enter();
    }

    public Node[] Houses { get; }
    public Node Beacon { get; } = Tower.ToNode("Beacon").Add(Models.BeaconLight("Fire", Up(FireHeight + 1)));
    public Material Fog { get; }

    public void SetRings(float warm, float revealed)
    {
        Fog.SetFloat(MaterialKeys.WarmRadius, warm);
        Fog.SetFloat(MaterialKeys.RevealedRadius, revealed);
    }

    /// <summary>
    /// How far a point lies from the shore along X: above 0 on land, below 0 at sea. Without the
    /// Smooth term, the shore at Z 0 is at 12.5 + 1.5 sin 3.6, about 11.8.
    /// </summary>
    private static float Inland(Vector3 at) =>
        12.5f + 1.5f * MathF.Sin(at.Z * .3f + 3.6f) - 7 * Smooth(-6, -22, at.Z) - at.X;

    /// <summary>
    /// Mirrors the grid about both axes: 0 and -1 become .62 and -.62, or 2.7 either side once
    /// scaled, which leaves a lane 5.5 wide for the paths. The half inside Sign keeps 0 from
    /// getting no shift. The four innermost plots, 3.9 from the middle, are dropped to leave room
    /// for the beacon.
    /// </summary>
    private static IEnumerable<Vector3> Plots() =>
        from x in Enumerable.Range(-8, 16)
        from z in Enumerable.Range(-8, 16)
        let plot = V(
            x + .62f * MathF.Sign(x + .5f) + (x < 0 ? 1 : 0),
            0,
            z + .62f * MathF.Sign(z + .5f) + (z < 0 ? 1 : 0)
        ) * PlotEdge
        where plot.Length() > 5 && Inland(plot) > 3
        orderby plot.Length()
        select plot;

    /// <summary>Walks a sunflower's spiral outward, and drops meshes on the first places that suit.</summary>
    private void Scatter(Mesh[] meshes, int count, Func<Vector3, bool> suits)
    {
        float spacing =
            meshes == Wilds ? .85f
            : meshes == Undergrowth ? .5f
            : 1.9f;
        // The square root keeps the density even as the spiral grows. The count also feeds the
        // angle, so another count shifts the places too. If fewer places suit than are asked for,
        // fewer meshes are placed.
        var places = Enumerable
            .Range(1, 9000)
            .Select(i => Around(i * 137.5f + Hash(i, count) * 3, MathF.Sqrt(i) * spacing + Hash(i, 2)));
        foreach (var (i, at) in places.Where(suits).Take(count).Index())
            _root.Add(
                meshes[(int)(Hash(i, 3) * meshes.Length)]
                    .ToNode("Wild", at, i * 47, float.Lerp(.65f, 1.25f, Hash(i, 4)))
            );
    }

    private static void BuildTower(MeshKit kit)
    {
        kit.Paving(default, 1.8f, 3.1f);
        var foot = kit.RoundWall(default, 1.45f, 1.25f, 1.2f);
        for (int band = 0; band < 4; band++)
            kit.Prism(
                foot + Up(band * .85f),
                12,
                1.15f - band * .08f,
                1.07f - band * .08f,
                .85f,
                band % 2 == 0 ? Plaster : Red
            );
        kit.Lathe(Up(4.55f), 12, Masonry, (.85f, 0), (1.25f, .3f), (1.25f, .45f));
        kit.Lathe(Up(5), 8, Iron, (.45f, 0), (.3f, .15f), (.75f, .5f));
        kit.Blob(Up(FireHeight), V(.65f, .16f, .65f), Ember);
        kit.Flame(Up(FireHeight), 2);
        // Eleven points at 36 degrees: the last, at 360, falls on the first and closes the ring.
        kit.Fence([.. Enumerable.Range(0, 11).Select(i => Around(i * 36, 1.12f, 5))]);
        using (kit.At(V(0, .1f, -1.42f)))
            kit.Door(0);
        using (kit.At(V(0, 0, -1)))
            kit.Window(0, 2.3f, .32f);
        foreach (int angle in new[] { 45, 135, 225, 315 })
            kit.LampPost(Around(angle, 3.6f));
    }

    private static void BuildMarket(MeshKit kit)
    {
        var room = kit.Walls(kit.Footing(V(-.3f, 0, .5f), 2.2f, 1.6f), V(2.2f, 1.25f, 1.6f), WallStyle.Planks);
        kit.Flag(kit.HipRoof(room, .95f, Orange), .8f, Blue);
        using (kit.On(room, Side.Front))
            kit.Awning(V(0, .98f, 0), 1.9f, .95f, Red, drop: .2f);
        using (kit.On(room, Side.Right))
        {
            kit.Window(.3f, .42f);
            kit.Banner(V(-.4f, 1, 0), Blue);
        }
        kit.Table(V(-.3f, 0, -1.3f), V(1.4f, .42f, .5f));
        // Lies at .42, the height of the table above, so that it rests on the top.
        kit.Heap(V(-.6f, .42f, -1.35f), .22f, Leaf);
        kit.Wheel(V(1.25f, .36f, -.8f), .34f);
    }

    private static void BuildYard(MeshKit kit)
    {
        kit.ConeRoof(kit.RoundWall(V(-.6f, 0, .6f), .75f, .68f, 1.7f), 1, 1.2f, Slate);
        kit.Deck(V(.9f, 0, .7f), 1.2f, 1.5f);
        kit.PlankStack(V(.9f, .08f, .4f), 4);
        kit.Heap(V(-.9f, 0, -.9f), .45f, Coal);
        kit.Campfire(V(.4f, 0, -.8f));
        kit.Torch(V(1.4f, 0, -.3f));
    }
}
