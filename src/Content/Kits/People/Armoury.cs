/*
 * Builds the meshes that a figure holds, each from a recipe given to Toolbox.Held. Shapes are laid
 * out in the frame that Figure gives its hands, with the grip at the origin, so any offset in a
 * recipe also shifts the thing in the hand. The fixed weapons are static fields, filled when the
 * class is initialised. The methods ending in Of build a shape in the caller's colours, and some
 * of the fields are made by them.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Kits;

/// <summary>Weapons for a figure's hand. Bows and shields go in the left. Keep what a method makes in a static field.</summary>
public static class Armoury
{
    public static readonly Mesh Sword = SwordOf(Steel, Gold);

    public static readonly Mesh Cutlass = Toolbox.Held(kit =>
    {
        kit.Haft(.06f, paint: Bark);
        kit.Lathe(Up(.03f), 6, Gold, (.075f, 0), (.04f, .045f));
        kit.Blade(.024f, Steel, (-.025f, .06f), (.03f, .06f), (.075f, .3f), (.05f, .43f), (-.06f, .54f));
    });

    public static readonly Mesh Spear = Toolbox.Held(kit =>
    {
        kit.Haft(.56f, below: .26f);
        // The collar runs from .5 to .555 and so hides the foot of the blade, which starts at .53.
        kit.Prism(Up(.5f), 5, .048f, .03f, .055f, Red);
        kit.Blade(.035f, Steel, (0, .53f), (.1f, .63f), (0, .86f), (-.1f, .63f));
    });

    public static readonly Mesh Club = Toolbox.Held(kit =>
    {
        kit.Lathe(default, 6, Bark, (.028f, -.08f), (.03f, .12f), (.095f, .42f), (.05f, .5f));
        // Six studs stand 60 degrees apart, alternating between heights .33 and .41. The yaw
        // follows the angle round the club, and a pitch of 85 lays a stud almost flat, pointing
        // outward.
        for (int i = 0; i < 6; i++)
            using (kit.At(Around(i * 60, .06f, .33f + i % 2 * .08f), yaw: i * 60, pitch: 85))
                kit.Prism(default, 4, .028f, 0, .085f, Steel);
    });

    public static readonly Mesh BattleAxe = Toolbox.Held(kit =>
    {
        kit.Haft(.6f, below: .12f, Bark);
        // Both halves start and end on the haft, at .42 and .5. With side -1 the same points run
        // the other way round, so Blade gets outlines of both windings.
        foreach (int side in (int[])[-1, 1])
            kit.Blade(
                .035f,
                Steel,
                (0, .42f),
                (side * .18f, .31f),
                (side * .225f, .46f),
                (side * .18f, .61f),
                (0, .5f)
            );
    });

    public static readonly Mesh Bow = Toolbox.Held(kit =>
    {
        Vector3[] limb = [V(0, -.32f, -.12f), V(0, -.2f, -.02f), V(0, 0, .025f), V(0, .2f, -.02f), V(0, .32f, -.12f)];
        // Zip pairs each point with the next and stops at the shorter list: five points give four
        // beams.
        foreach (var (from, to) in limb.Zip(limb[1..]))
            kit.Beam(from, to, .025f, Timber);
        kit.Beam(limb[0], limb[^1], .007f, Frost, 3);
    });

    public static readonly Mesh Crossbow = Toolbox.Held(kit =>
    {
        kit.Box(Up(-.1f), V(.055f, .48f, .06f), Timber);
        foreach (int side in (int[])[-1, 1])
        {
            // Limb and string share their tip at height .25. The string's middle is at .1, far
            // below the limbs' root at .34, so the bow looks drawn.
            kit.Beam(Up(.34f), V(side * .22f, .25f, 0), .022f, Iron);
            kit.Beam(Up(.1f), V(side * .22f, .25f, 0), .007f, Frost, 3);
        }
    });

    public static readonly Mesh Blunderbuss = Toolbox.Held(kit =>
    {
        kit.Blade(.06f, Bark, (.02f, -.16f), (.1f, -.13f), (.02f, .2f), (-.04f, .2f));
        kit.Lathe(V(0, 0, -.035f), 6, Gold * .9f, (.03f, .04f), (.032f, .34f), (.075f, .44f));
    });

    public static readonly Mesh Bomb = Toolbox.Held(kit =>
    {
        kit.Blob(Up(.09f), new(.11f), Coal, 0);
        kit.Beam(Up(.17f), V(.02f, .25f, 0), .014f, Plank);
        kit.Blob(V(.02f, .26f, 0), new(.028f), Ember, 0, sides: 4);
    });

    public static readonly Mesh Staff = StaffOf(0x7BE6C4);

    public static readonly Mesh RoundShield = RoundShieldOf(Red, Iron);

    public static readonly Mesh KiteShield = KiteShieldOf(Blue, Steel);

    public static Mesh SwordOf(Paint blade, Paint hilt) =>
        Toolbox.Held(kit =>
        {
            kit.Haft(.06f, paint: Bark);
            kit.Box(Up(.05f), V(.05f, .04f, .19f), hilt);
            // The last section has no width, which closes the blade to a point at .56.
            kit.Loft(blade, blade, Diamond(.09f, .045f), Diamond(.45f, .055f), Diamond(.56f, 0));
        });

    public static Mesh StaffOf(Paint crystal) =>
        Toolbox.Held(kit =>
        {
            kit.Haft(.5f, below: .28f, Bark);
            // The cup ends at .47 + .06 = .53, so the crystal, which starts at .51, is set .02
            // deep in it.
            kit.Prism(Up(.47f), 5, .028f, .06f, .06f, Gold);
            kit.Lathe(Up(.51f), 5, crystal.As(Surface.Glow), (.02f, 0), (.072f, .08f), (0, .21f));
        });

    public static Mesh RoundShieldOf(Paint face, Paint rim) =>
        Toolbox.Held(kit =>
        {
            // A quarter turn makes +Y point forward, so the heights below are depths toward +Z.
            // The boss starts at .045, just under the face's top at .05, and leaves no gap.
            using var facingForward = kit.At(V(0, 0, .05f), pitch: 90);
            kit.Prism(default, 10, .185f, .185f, .03f, rim);
            kit.Prism(Up(.03f), 10, .155f, .05f, .02f, face);
            kit.Prism(Up(.045f), 6, .055f, .025f, .035f, Steel);
        });

    public static Mesh KiteShieldOf(Paint face, Paint rim) =>
        Toolbox.Held(kit =>
        {
            (float X, float Y)[] outline =
            [
                (0, -.23f),
                (.14f, -.07f),
                (.15f, .15f),
                (0, .19f),
                (-.15f, .15f),
                (-.14f, -.07f),
            ];
            kit.Slab(V(0, 0, .06f), .03f, rim, outline);
            // Shrinking the outline about the origin leaves a border of rim: the corner at X .15
            // moves in to .12. Slabs of equal thickness sit .01 further forward each time, so the
            // later one shows.
            kit.Slab(V(0, 0, .07f), .03f, face, [.. outline.Select(point => (point.X * .8f, point.Y * .83f))]);
            kit.Slab(V(0, 0, .08f), .03f, Gold, (0, -.08f), (.05f, 0), (0, .1f), (-.05f, 0));
        });

    /// <summary>
    /// A four-cornered ring at one height, for lofting. Only X is scaled, which makes the blade
    /// flat: an X of .055 becomes .022, while Z keeps its full width.
    /// </summary>
    private static Vector3[] Diamond(float y, float halfWidth) =>
        Ring(4, (_, angle) => Around(angle - 45, halfWidth, y) * V(.4f, 1, 1));
}
