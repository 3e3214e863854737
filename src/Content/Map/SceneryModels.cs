/*
 * Bakes the scenery meshes of both chapters once, when the type is first used, and hands out a
 * chapter's set by its number. The constructor fixes the look first, then runs the recipes, which
 * draw into a mesh kit and take their stone and season from that look. Crags and sea stacks share
 * one recipe for layered rock. The lists hold some meshes more than once, so that an even draw
 * from them is weighted.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Map;

/// <summary>A chapter's stones and plants that nobody can gather. A mesh that is listed twice is twice as common.</summary>
internal sealed class SceneryModels
{
    private static readonly SceneryModels[] Chapters = [new(1), new(2)];

    private readonly WildLook _look;

    private SceneryModels(int chapter)
    {
        // Must come first: the choices below test the season, and the recipes read the look and
        // the stone that follows from it.
        _look = new WildLook(chapter == 2, Variant: 1);
        // One entry more than the two kinds of pine give: a birch, or in winter the first pine
        // again, which is then twice as likely as the others.
        FarTrees =
        [
            .. WildNodes.Standing(chapter, Tile.Pine),
            .. WildNodes.Standing(chapter, Tile.OldPine),
            WildNodes.Standing(chapter, _look.IsWinter ? Tile.Pine : Tile.Birch)[0],
        ];
        // The lambda drops the top that Crag returns; an Action could not take the method itself.
        Crags = Several(3, kit => Crag(kit));
        // The three bare crags are the same meshes as above, so an even draw gives the wooded one
        // once in four.
        CragTops = [.. Crags, .. Several(1, WoodedCrag)];
        SeaStacks = Several(2, SeaStack);
        MarkerStone = MeshKit.Baked(Cairn, turnsEveryWay: true);
        StandingStone = MeshKit.Baked(Menhir, turnsEveryWay: true);
        ShoreLitter = _look.IsWinter
            ? Several(2, Shingle)
            : [.. Several(2, Shingle), MeshKit.Part(Reeds, turnsEveryWay: true)];
        Flotsam = _look.IsWinter ? Several(4, kit => kit.Floe(Up(TerrainKit.SeaLevel - .06f))) : Several(2, Skerry);
        // In winter 7 open cells in 100 hold a floe; otherwise 12 in 1000 hold a skerry.
        FlotsamDensity = _look.IsWinter ? .07f : .012f;
        Undergrowth = _look.IsWinter ? WinterPlants() : AutumnPlants();
    }

    public Mesh[] FarTrees { get; }
    public Mesh[] Crags { get; }
    public Mesh[] CragTops { get; }
    public Mesh[] SeaStacks { get; }
    public Mesh MarkerStone { get; }
    public Mesh StandingStone { get; }
    public Mesh[] ShoreLitter { get; }

    /// <summary>What lies in open water, and on what share of its cells.</summary>
    public Mesh[] Flotsam { get; }
    public float FlotsamDensity { get; }

    /// <summary>Low enough to be walked through.</summary>
    public Mesh[] Undergrowth { get; }

    private Paint Stone => WildModels.StoneOf(_look);

    public static SceneryModels Of(int chapter) => Chapters[chapter - 1];

    /// <summary>
    /// Bakes one recipe with the seeds 1 to count, so that each mesh draws its own random measures.
    /// </summary>
    private static Mesh[] Several(int count, Action<MeshKit> recipe) =>
        [.. Enumerable.Range(1, count).Select(seed => MeshKit.Baked(recipe, seed, turnsEveryWay: true))];

    /// <summary>
    /// Repeat takes one finished mesh, so its entries share it. Of the 11 entries 4 are green
    /// tufts, 2 are straw and the other five stand once each.
    /// </summary>
    private Mesh[] AutumnPlants() =>
        [
            .. Enumerable.Repeat(MeshKit.Part(kit => Tufts(kit, 0x8DB04E), turnsEveryWay: true), 4),
            .. Enumerable.Repeat(MeshKit.Part(kit => Tufts(kit, Straw), seed: 2, turnsEveryWay: true), 2),
            MeshKit.Part(kit => Flowers(kit, 0xC486D8), turnsEveryWay: true),
            MeshKit.Part(kit => Flowers(kit, Plaster), seed: 2, turnsEveryWay: true),
            MeshKit.Baked(kit => Shrub(kit, 0xC9623A), turnsEveryWay: true),
            MeshKit.Baked(kit => Shrub(kit, 0x5C9A4E), seed: 2, turnsEveryWay: true),
            MeshKit.Part(kit => Pebbles(kit, 0), turnsEveryWay: true),
        ];

    /// <summary>
    /// Tufts take 5 of the 8 entries here, so bare variety is rarer than in the other list.
    /// </summary>
    private Mesh[] WinterPlants() =>
        [
            .. Enumerable.Repeat(MeshKit.Part(kit => Tufts(kit, 0xB5B268), turnsEveryWay: true), 5),
            MeshKit.Part(kit => Flowers(kit, Frost), turnsEveryWay: true),
            MeshKit.Baked(kit => Shrub(kit, Spruce), turnsEveryWay: true),
            MeshKit.Part(kit => Pebbles(kit, 0), turnsEveryWay: true),
        ];

    private static void Tufts(MeshKit kit, Paint paint)
    {
        // Whole-number division puts the nine blades in three clumps, at 0, 130 and 260 degrees.
        // Within a clump the blades turn 120 degrees apart, give or take the random part, and so
        // lean away from each other.
        for (int blade = 0; blade < 9; blade++)
        {
            using var _ = kit.At(Around(blade / 3 * 130, .2f), blade * 120 + kit.Range(0, 60), kit.Range(8, 30));
            Blade(kit, kit.Range(.2f, .34f), kit.Vary(paint, .12f));
        }
    }

    private static void Blade(MeshKit kit, float height, Paint paint)
    {
        // A spike of three faces without a base. The remainder closes the ring: side 2 joins foot
        // 2 to foot 0.
        var foot = Ring(3, (_, angle) => Around(angle, .05f));
        for (int side = 0; side < 3; side++)
            kit.Polygon(paint, foot[side], foot[(side + 1) % 3], Up(height));
    }

    private static void Flowers(MeshKit kit, Paint petals)
    {
        // Five steps of 144 degrees make two full turns, so the stems fall on 0, 144, 288, 72 and
        // 216 and none stands on another.
        for (int stem = 0; stem < 5; stem++)
        {
            using var _ = kit.At(Around(stem * 144, kit.Range(.08f, .32f)), stem * 144, kit.Range(0, 15));
            float height = kit.Range(.14f, .24f);
            Blade(kit, height, Spruce);
            // The petals start at .8 of the height, such as .16 on a stem of .2, and so enclose
            // its tip.
            kit.Prism(Up(height * .8f), 4, .075f, 0, .07f, kit.Vary(petals));
        }
    }

    private static void Shrub(MeshKit kit, Paint leaves)
    {
        kit.Blob(Up(.12f), V(.27f, .22f, .27f), leaves, snowy: true, sides: 5);
        kit.Blob(V(.24f, .07f, -.12f), V(.17f, .14f, .17f), leaves.Mix(Gold, .25f), sides: 5);
    }

    /// <summary>
    /// The height lets the same three pebbles, with radii of .17, .13 and .09, lie on the ground or
    /// lower among the shingle.
    /// </summary>
    private void Pebbles(MeshKit kit, float y)
    {
        for (int i = 0; i < 3; i++)
        {
            float radius = .17f - i * .04f;
            kit.Prism(Around(i * 130, .22f, y), 5, radius, radius * .6f, radius * .65f, kit.Vary(Stone * 1.2f));
        }
    }

    private void Shingle(MeshKit kit)
    {
        WildModels.Stone(kit, _look, V(.2f, -.15f, -.2f), V(.32f, .26f, .28f), Stone);
        Pebbles(kit, -.1f);
    }

    private static void Reeds(MeshKit kit)
    {
        for (int clump = 0; clump < 3; clump++)
            kit.Tuft(Around(clump * 120, .24f, -.2f), kit.Range(.55f, .85f), Straw);
    }

    private void Skerry(MeshKit kit)
    {
        // Heights count from the sea's level and not from the mesh's origin, so the rocks follow
        // if that level is changed.
        WildModels.Stone(kit, _look, Up(TerrainKit.SeaLevel - .1f), V(.7f, .45f, .55f), Stone * .8f);
        WildModels.Stone(kit, _look, V(.7f, TerrainKit.SeaLevel - .1f, .3f), V(.35f, .28f, .35f), Stone * .88f);
        kit.Accent(AccentKind.Contact, default, 1.05f);
    }

    private Vector3 Crag(MeshKit kit) => Pillar(kit, default, 1, kit.Range(1, 1.6f));

    private void WoodedCrag(MeshKit kit)
    {
        // Crag runs as an argument, so the rock is drawn before the frame moves to its top. Only
        // the pine is scaled by .6.
        using var _ = kit.At(Crag(kit), scale: .6f);
        WildModels.Pine(kit, _look);
    }

    private void SeaStack(MeshKit kit)
    {
        var sea = Up(TerrainKit.SeaLevel);
        Pillar(kit, sea, .75f, kit.Range(1.8f, 2.4f));
        Pillar(kit, sea + V(.7f, 0, -.3f), .5f, 1.1f);
        WildModels.Stone(kit, _look, sea + V(-.6f, 0, -.5f), V(.4f, .3f, .36f), Stone * .8f);
        kit.Accent(AccentKind.Contact, default, 1.35f);
    }

    /// <summary>A column of layered rock under turf or snow, unlike any that can be quarried. Answers its top.</summary>
    private Vector3 Pillar(MeshKit kit, Vector3 at, float radius, float height)
    {
        // The uneven outline is drawn once and used for every course. Drawing it anew for each
        // would set the corners of the layers out of line.
        var outline = Ring(6, (_, angle) => Around(angle + kit.Jitter(14), radius * kit.Range(.85f, 1.1f)));
        // Scales the outline about its middle and lifts it, without any new chance.
        Vector3[] Course(float width, float y) => [.. outline.Select(point => at + point * width + Up(y))];

        Paint rock = _look.IsWinter ? 0x66779C : 0x80747C;
        var cover = _look.IsWinter ? Snow : kit.Vary(0x9CA653);
        float ledge = height * kit.Range(.4f, .6f);
        // The foot goes .2 below the base. At the ledge the width drops from .98 to .88, which
        // makes a step, and the cover at .92 juts out over the rock's .84. With a height of 1.5
        // the cover runs from 1.4 to 1.56.
        kit.Loft(rock * .88f, rock * 1.1f, Course(1.05f, -.2f), Course(.98f, ledge));
        kit.Loft(rock * 1.06f, rock, Course(.88f, ledge), Course(.84f, height));
        kit.Loft(cover * .9f, cover, Course(.92f, height - .1f), Course(.88f, height + .06f));
        // The top of the rock, .06 below that of the cover, so what is put here is rooted in the
        // turf or snow.
        return at + Up(height);
    }

    private void Cairn(MeshKit kit)
    {
        kit.Blob(Up(.1f), V(.3f, .18f, .28f), Masonry * .9f, sides: 6);
        kit.Blob(Up(.33f), V(.22f, .13f, .2f), Masonry, sides: 5);
        kit.Blob(Up(.5f), V(.14f, .11f, .14f), Plaster, snowy: true, sides: 5);
    }

    /// <summary>An old stone whose rune still glows, among its fallen fellows.</summary>
    private void Menhir(MeshKit kit)
    {
        var rune = ((Paint)0x7FF0E0).As(Surface.Glow);
        // This part rises from -.05 by 1.5 to 1.45, where the next begins with the same .7 by .45.
        // Change the two together, or the stone gets a gap or a step.
        kit.Taper(Up(-.05f), new(.85f, .55f), new(.7f, .45f), 1.5f, Stone);
        kit.Taper(Up(1.45f), new(.7f, .45f), new(.35f, .3f), .45f, _look.IsWinter ? Snow : Stone * 1.08f);
        kit.Slab(Up(1.1f), .53f, rune, (0, .24f), (.15f, 0), (0, -.24f), (-.15f, 0));
        // The stone is about .52 deep at this height and the bar .56, so the rune shows on both
        // faces. A thicker stone would swallow it.
        kit.Box(Up(.35f), V(.07f, .42f, .56f), rune);
        for (int angle = 20; angle < 360; angle += 72)
            WildModels.Stone(kit, _look, Around(angle, .85f), V(.17f, kit.Range(.14f, .34f), .15f), Stone * 1.1f);
    }
}
