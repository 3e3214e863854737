/*
 * Shapes pines, birches, rocks, boulders and mushroom patches on a MeshKit, by season, variant and
 * stage of wear. A caller passes a kit and a WildLook to one of the public recipes, which picks
 * sizes and colours by variant and leaves the drawing to shared helpers. Both pines go through
 * Evergreen, which stacks tiers of Boughs, while Birch sets Crowns on a leaning trunk; a spent
 * tree is drawn by Felled instead. The code keeps no state between calls, and its random touches
 * come from the kit it is given.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Map;

/// <summary>How far a node has been worked. The last stage also shows while it waits to grow back.</summary>
internal enum Wear
{
    /// <summary>
    /// The order counts: WildNodes bakes one mesh for each value, in order of value, and takes the
    /// first as the untouched node and the one shown at the start.
    /// </summary>
    Whole,
    Worked,
    Spent,
}

/// <param name="Variant">From 1.</param>
internal readonly record struct WildLook(bool IsWinter, int Variant, Wear Wear = Wear.Whole)
{
    /// <summary>
    /// Variant 1 reads entry 0, so a call must list at least as many values as its kind has
    /// variants. OldPine lists two, and a third variant of it would throw.
    /// </summary>
    public T Pick<T>(params ReadOnlySpan<T> byVariant) => byVariant[Variant - 1];
}

/// <summary>The shapes of the wild nodes. A thousand may be in view, so each keeps to about 150 triangles.</summary>
internal static class WildModels
{
    private static readonly Paint BirchBark = 0xF1EBDD;
    private static readonly Paint Lichen = 0xA6B45A;

    public static void Pine(MeshKit kit, WildLook look) =>
        Evergreen(kit, look, look.Pick(2.5f, 2.15f, 2.8f), look.Pick(.78f, .74f, .7f), look.Pick(3, 3, 4));

    public static void OldPine(MeshKit kit, WildLook look) =>
        Evergreen(kit, look, look.Pick(3.2f, 3.5f), look.Pick(.98f, .88f), tiers: 4, shade: .86f);

    public static void Birch(MeshKit kit, WildLook look)
    {
        if (look.Wear == Wear.Spent)
        {
            Felled(kit, .1f, BirchBark);
            return;
        }
        // The top stands .06 to one side, so the trunk leans a little.
        var top = V(.06f, look.Pick(1.75f, 1.5f), 0);
        kit.Beam(Up(-.05f), top, .065f, BirchBark, 5);
        // Marks fall at heights .2, .5 and .8. Scaling the top by y / top.Y gives the point of the
        // lean at height y, and the radius of .07 lets a mark show outside the trunk's .065.
        for (float y = .2f; y < 1; y += .3f)
            kit.Beam(top * (y / top.Y), top * ((y + .05f) / top.Y), .07f, Coal * 1.6f, 4);

        var leaves = look.Pick<Paint>(0xF4C13F, 0xE9852F);
        Crown(kit, look, top * .8f, top + Up(.15f), .46f, leaves * 1.04f);
        // A worked birch keeps its topmost crown and only the first bough.
        for (int bough = 0; bough < (look.Wear == Wear.Whole ? 3 : 1); bough++)
        {
            // Boughs go round the trunk by 125 degrees and step down it. For a top of 1.75 their
            // ends lie at 1.4, 1.26 and 1.12.
            var end = Around(bough * 125, .38f, top.Y * (.8f - bough * .08f));
            Crown(kit, look, top * (.5f - bough * .06f), end, .33f, leaves * (.95f - bough * .04f));
        }
        if (look.Wear == Wear.Worked)
            Chips(kit, Plank);
    }

    public static void Rocks(MeshKit kit, WildLook look)
    {
        var stone = StoneOf(look);
        // The main stone is full when whole, smaller when worked and gone when spent, which leaves
        // the side stone alone.
        if (look.Wear == Wear.Whole)
            Stone(
                kit,
                look,
                V(-.08f, 0, .06f),
                look.Pick(V(.5f, .5f, .42f), V(.4f, .62f, .38f), V(.56f, .38f, .46f)),
                stone
            );
        if (look.Wear == Wear.Worked)
            Stone(kit, look, V(-.1f, 0, .08f), V(.36f, .3f, .32f), stone * 1.08f);
        // At .13 high a spent side stone is under the .2 that Stone asks for before it adds snow,
        // so it stays bare in winter.
        Stone(kit, look, V(.33f, 0, -.2f), V(.25f, look.Wear == Wear.Spent ? .13f : .26f, .25f), stone * 1.12f);
        Chips(kit, stone * 1.18f, look.Wear == Wear.Whole ? 2 : 5, .12f);
    }

    public static void Boulder(MeshKit kit, WildLook look)
    {
        var stone = StoneOf(look) * .94f;
        var size = look.Wear switch
        {
            Wear.Whole => look.Pick(V(.66f, .85f, .58f), V(.74f, .68f, .62f)),
            Wear.Worked => V(.55f, .48f, .5f),
            _ => V(.36f, .18f, .34f),
        };
        Stone(kit, look, default, size, stone);
        // The lichen takes its height and spread from the stone's size, so it follows if that is
        // changed: a height of .68 puts it at about .775.
        if (look is { IsWinter: false, Wear: Wear.Whole, Variant: 2 })
            kit.Blob(V(.08f, size.Y * 1.14f, -.05f), V(size.X * .5f, .12f, size.Z * .5f), Lichen, .25f, sides: 6);
        Chips(kit, stone * 1.15f, look.Wear == Wear.Whole ? 2 : 5, .17f);
    }

    public static void Mushrooms(MeshKit kit, WildLook look)
    {
        var cap = look.IsWinter ? look.Pick<Paint>(0x5FAEF0, 0x7F9CF2) : look.Pick<Paint>(0xF6DDB4, 0xE8B184);
        float height = look.Wear == Wear.Spent ? .22f : .68f;
        // Toadstool 0 is the largest and goes first. The other two stay through both later stages,
        // and when spent they are about a third as tall.
        for (int i = look.Wear == Wear.Whole ? 0 : 1; i < 3; i++)
        {
            // The placement is undone at the end of each pass, so each toadstool is set from the
            // patch's middle. Whole, their scales are .68, about .52 and about .35.
            using var _ = kit.At(Around(i * 130, .2f + i * .07f), i * 130, 6 + i * 5, scale: height * (1 - i * .24f));
            Toadstool(kit, cap, look.IsWinter ? Frost : Brick, spots: 5 - i);
        }
    }

    /// <summary>A block of stone sunk a little into the ground, capped with snow in winter.</summary>
    public static void Stone(MeshKit kit, WildLook look, Vector3 at, Vector3 radii, Paint paint) =>
        kit.Blob(at + Up(radii.Y * .35f), radii, paint, .2f, look.IsWinter && radii.Y > .2f, radii.X > .45f ? 6 : 5);

    public static Paint StoneOf(WildLook look) => look.IsWinter ? Rock : 0x9596A4;

    /// <summary>
    /// A toadstool. Where a patch is small on screen, its coarse version keeps the cap, whose outline is what shows,
    /// and gives the stem, mostly under the cap, four sides for five and no top, which the cap always hides, and the
    /// spots, a pixel or two across, four corners for five: a square of a pentagon's area.
    /// </summary>
    private static void Toadstool(MeshKit kit, Paint cap, Paint spot, int spots)
    {
        if (kit.IsCoarse)
            using (kit.At(Up(-.05f)))
                kit.Tube(4, Plaster, (.18f, 0), (.12f, .75f));
        else
            kit.Prism(Up(-.05f), 5, .18f, .12f, .75f, Plaster);
        kit.Lathe(Up(.66f), 7, cap, (.5f, 0), (.36f, .22f), (0, .34f));
        // Only the corner count and radius differ between the versions; the number of spots and
        // their places stay the same.
        var (corners, radius) = kit.IsCoarse ? (4, SpotRadius * SquareOfAPentagon) : (5, SpotRadius);
        // The cap's upper slope is about .917 high at .25 from its axis (.66 + .22 + .12 × .11 /
        // .36). A spot at .915 with its corners lifted by .015 therefore lies just above it.
        for (int i = 0; i < spots; i++)
            using (kit.At(Around(i * 360f / spots, .25f, .915f), i * 360f / spots, 22))
                kit.Polygon(spot, Ring(corners, (_, angle) => Around(angle, radius, .015f)));
    }

    /// <summary>
    /// Measured from a spot's middle to its corners. The coarse square multiplies it by about 1.09,
    /// which gives about .093.
    /// </summary>
    private const float SpotRadius = .085f;

    /// <summary>How much farther a square's corners lie from its middle than a pentagon's of the same area.</summary>
    private static readonly float SquareOfAPentagon = MathF.Sqrt(5 * MathF.Sin(MathF.Tau / 5) / 4);

    /// <summary>
    /// Needs at least two tiers, because the narrowing divides by tiers - 1; a single tier would
    /// give NaN sizes.
    /// </summary>
    private static void Evergreen(MeshKit kit, WildLook look, float height, float radius, int tiers, float shade = 1)
    {
        if (look.Wear == Wear.Spent)
        {
            Felled(kit, radius * .22f, Bark);
            return;
        }
        var needles = look.IsWinter
            ? look.Pick(Palette.Pine, Palette.Pine.Mix(Spruce, .5f), Palette.Pine * .88f)
            : look.Pick<Paint>(0x367F5C, 0x4F9150, 0x2C7060);
        kit.Prism(Up(-.05f), 5, radius * .19f, radius * .11f, height * .5f, Bark);

        // The lowest boughs are the first to be lopped.
        float rise = height * .82f / (tiers + .55f);
        // Each tier is 1.6 rises tall, so it overlaps the next, and the last tip ends near the
        // full height. With height 2.5 and three tiers a rise is about .58: tiers start at .45,
        // 1.03 and 1.6, and the last ends at about 2.53.
        for (int tier = look.Wear == Wear.Whole ? 0 : 1; tier < tiers; tier++)
        {
            using var _ = kit.At(Up(height * .18f + tier * rise), kit.Range(0, 90), kit.Jitter(4));
            // Narrows evenly from the full radius to .48 of it: 1, .74 and .48 for three tiers.
            // The paint grows lighter on the way up.
            float narrowing = 1 - .52f * tier / (tiers - 1);
            Boughs(kit, radius * narrowing, rise * 1.6f, needles * shade * (.9f + .2f * tier / tiers), look.IsWinter);
        }
        if (look.Wear == Wear.Worked)
            Chips(kit, Plank);
    }

    private static void Boughs(MeshKit kit, float radius, float height, Paint needles, bool snowy)
    {
        // Must stay even: long and short corners alternate, and an odd count would put two long
        // ones side by side where the ring closes.
        const int points = 10;
        var tip = Up(height);
        var hem = Ring(
            points,
            (i, angle) =>
                i % 2 == 0 ? Around(angle, radius * kit.Range(.97f, 1.1f)) : Around(angle, radius * .84f, .09f)
        );
        // Follows the hem's zigzag at .76 or .68 of the way down from the tip, so needles show
        // below the snow. The small lift keeps the snow from lying in the same plane as the
        // needles.
        Vector3[] snowLine = [.. hem.Select((point, i) => Vector3.Lerp(tip, point, .76f - i % 2 * .08f) + Up(.045f))];
        for (int i = 0; i < points; i++)
        {
            int next = (i + 1) % points;
            kit.Polygon(needles, hem[i], hem[next], tip);
            if (snowy)
                kit.Polygon(Snow, snowLine[i], snowLine[next], tip + Up(.04f));
        }
    }

    /// <summary>A birch's bough: in leaf, or bare and forked in winter.</summary>
    private static void Crown(MeshKit kit, WildLook look, Vector3 from, Vector3 to, float radius, Paint leaves)
    {
        kit.Beam(from, to, .035f, BirchBark, 3);
        if (!look.IsWinter)
        {
            kit.Blob(to, V(radius, radius * 1.05f, radius), leaves, sides: 5);
            return;
        }
        for (int twig = 0; twig < 3; twig++)
        {
            // The twigs start 120 degrees apart and each turns by up to 60 more, so neighbours
            // keep at least 60 between them.
            using var _ = kit.At(to - Up(twig * .04f), twig * 120 + kit.Range(0, 60), kit.Range(15, 45));
            kit.Prism(default, 3, .035f, 0, radius * 1.4f, twig == 0 ? Frost : Brick * .8f);
        }
    }

    private static void Felled(MeshKit kit, float radius, Paint bark)
    {
        kit.Beam(Up(-.05f), V(.02f, .3f, 0), radius * 1.15f, bark, 6, Plank);
        // The log's middle lies .8 of the given radius above the ground and the log is .85 thick
        // from there, so it sinks in slightly and does not float.
        kit.Beam(V(.32f, radius * .8f, -.45f), V(.42f, radius * .8f, .4f), radius * .85f, bark, 6, Plank);
        Chips(kit, Plank);
    }

    private static void Chips(MeshKit kit, Paint paint, int count = 4, float size = .07f)
    {
        // Steps of 83 degrees spread the chips without a regular ring. The size is added to the
        // distance, so larger chips lie farther out: .37 to .49 for .07, and .47 to .59 for .17.
        for (int i = 0; i < count; i++)
        {
            float radius = size * kit.Range(.8f, 1.3f);
            kit.Prism(
                Around(200 + i * 83, kit.Range(.3f, .42f) + size),
                4,
                radius * 1.2f,
                radius * .6f,
                radius,
                kit.Vary(paint)
            );
        }
    }
}
