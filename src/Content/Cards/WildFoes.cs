/*
 * Builds six creatures as meshes, each from a lambda of MeshKit calls and kept in a static field.
 * Their parts are simple solids that overlap, so a part's end is often buried in its neighbour,
 * and shifting one can bare the other. Heights count up from the ground at y 0, faces look along
 * negative z, and Paired repeats its lambda for both sides, with side as the sign of x.
 */
using static Beaconshore.Content.Cards.CreatureParts;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Cards;

/// <summary>The creatures of the expedition's ordinary levels.</summary>
internal static class WildFoes
{
    public static readonly Mesh MistToad = MeshKit.Part(kit =>
    {
        Paint hide = 0x9A68D2;
        kit.Ball(Up(.62f), V(.92f, .62f, .78f), hide);
        kit.Ball(V(0, .4f, -.34f), V(.66f, .38f, .48f), 0xDDF0B0);
        // Centre and radii are those of the body's ball, so that the spots follow its surface; the
        // two must change together.
        kit.Spots(Up(.62f), V(.92f, .62f, .78f), 12, .085f, 0x9BE06A);
        kit.Jaws(V(0, .7f, -.62f), new(.58f, .13f), teeth: 5, -.11f);
        kit.Limb(V(.1f, .66f, -.72f), V(.3f, .66f, -1.2f), V(.42f, .3f, -1.05f), .08f, .11f, 0xF07C9A);
        kit.Scowl(V(.4f, 1.16f, -.36f), .22f, Gold, hide * .7f);
        Paired(side =>
        {
            kit.Ball(V(side * .88f, .34f, .15f), V(.3f, .36f, .46f), hide * .88f);
            kit.Limb(
                V(side * .62f, .55f, -.4f),
                V(side * .92f, .35f, -.55f),
                V(side * .7f, .05f, -.65f),
                .16f,
                .11f,
                hide
            );
            // The square of toe sets the outer toes back: z is -.8 for the middle one and -.74 for
            // those beside it.
            for (var toe = -1; toe <= 1; toe++)
                kit.Ball(V(side * .7f + toe * .14f, .06f, -.8f + .06f * toe * toe), .085f, hide * 1.1f);
        });
    });

    public static readonly Mesh Toadstool = MeshKit.Part(kit =>
    {
        // The stem ends at .2 + 1.05 = 1.25, above the cap's origin at 1.12, so the tilted cap
        // hides its top.
        kit.Lathe(Up(.2f), 12, Plaster, (.3f, 0), (.5f, .2f), (.48f, .6f), (.36f, 1.05f));
        using (kit.At(Up(1.12f), pitch: 14, roll: 7))
        {
            // The underside ends at (.98, .04), where the red profile begins, and both have 14
            // sides, so no gap shows between the colours.
            kit.Lathe(default, 14, Sand, (.35f, -.04f), (.98f, .04f));
            kit.Lathe(default, 14, Red, (.98f, .04f), (1, .16f), (.8f, .48f), (.45f, .7f), (0, .78f));
            kit.Spots(Up(.1f), V(.96f, .62f, .96f), 11, .12f, Frost);
        }
        kit.Scowl(V(.19f, .84f, -.39f), .13f, White, Bark);
        kit.Jaws(V(0, .52f, -.45f), new(.22f, .1f), teeth: 3, -.08f);
        Paired(side =>
        {
            kit.Limb(V(side * .42f, .7f, 0), V(side * .8f, .5f, -.1f), V(side * .86f, .78f, -.3f), .11f, .08f, Plaster);
            kit.Ball(V(side * .87f, .82f, -.32f), .14f, Plaster);
            kit.Ball(V(side * .27f, .11f, -.12f), V(.2f, .13f, .28f), Timber);
        });
    });

    public static readonly Mesh DireBoar = MeshKit.Part(kit =>
    {
        Paint hide = 0x7A5548;
        kit.Ball(V(0, .82f, .45f), V(.7f, .66f, .95f), hide);
        kit.Ball(V(0, .76f, -.45f), V(.56f, .52f, .55f), hide * 1.1f);
        kit.Beam(V(0, .62f, -.8f), V(0, .58f, -1.16f), .23f, hide * 1.1f, sides: 10, ends: 0xE8A094);
        kit.Scowl(V(.25f, .96f, -.85f), .11f, Ember, Coal);
        // The mane runs from z -.55 back to .88. Its height follows half a sine wave, 13 / 4.2
        // being about pi: 1.2 at the front, 1.4 near the middle, 1.21 at the rear. Adding root.X
        // again doubles a bristle's sideways offset at its tip, so it leans outwards.
        for (var i = 0; i < 14; i++)
        {
            var root = V(kit.Jitter(.2f), 1.2f + .2f * MathF.Sin(i / 4.2f), -.55f + i * .11f);
            kit.Spike(root, root + V(root.X, kit.Range(.3f, .48f), .14f), .13f, Coal);
        }
        Paired(side =>
        {
            kit.Ball(V(side * .09f, .59f, -1.16f), .05f, Maw);
            kit.Limb(
                V(side * .2f, .48f, -.95f),
                V(side * .62f, .42f, -1.15f),
                V(side * .56f, .98f, -1.15f),
                .1f,
                .01f,
                Tooth
            );
            kit.Spike(V(side * .38f, 1.1f, -.45f), V(side * .72f, 1.42f, -.4f), .17f, hide * .85f);
            foreach (var z in new[] { -.2f, .9f })
                kit.Beam(V(side * .42f, .6f, z), V(side * .46f, 0, z - .05f), .17f, hide * .7f, sides: 7);
        });
    });

    public static readonly Mesh StoneTroll = MeshKit.Part(kit =>
    {
        kit.Blob(Up(.95f), V(.72f, .68f, .55f), Rock, .1f);
        kit.Blob(V(0, 1.52f, -.3f), V(.44f, .38f, .38f), Rock * 1.15f, .06f, sides: 9);
        kit.Blob(V(0, 1.86f, -.24f), V(.38f, .14f, .32f), Moss, .2f);
        kit.Ball(V(0, 1.5f, -.7f), V(.11f, .13f, .12f), Rock);
        kit.Scowl(V(.19f, 1.62f, -.6f), .09f, Gold, Slate);
        kit.Jaws(V(0, 1.32f, -.56f), new(.27f, .08f), teeth: 2, .17f);
        kit.Mushroom(V(.72f, 1.58f, 0), .3f, Red);
        Paired(side =>
        {
            kit.Blob(V(side * .78f, 1.28f, 0), V(.36f, .33f, .36f), Rock * 1.08f);
            // The moss tops out at 1.52 + .12 = 1.64, just over the shoulder's 1.28 + .33 = 1.61;
            // set much lower, it would vanish into the rock.
            kit.Blob(V(side * .78f, 1.52f, 0), V(.32f, .12f, .32f), Moss, .2f);
            kit.Blob(V(side * 1.02f, .85f, -.1f), V(.24f, .34f, .24f), Rock * .9f);
            kit.Blob(V(side * 1.05f, .36f, -.3f), V(.36f, .34f, .36f), Rock * 1.1f);
            kit.Blob(V(side * .34f, .22f, 0), V(.27f, .28f, .34f), Rock * .8f);
        });
    });

    public static readonly Mesh GloomOwl = MeshKit.Part(kit =>
    {
        Paint plumage = 0x56609E;
        kit.Ball(Up(.85f), V(.62f, .76f, .55f), plumage);
        kit.Ball(V(0, .6f, -.24f), V(.44f, .44f, .36f), Ice);
        kit.Scowl(V(.24f, 1.16f, -.46f), .19f, Orange, Frost);
        kit.Spike(V(0, 1.04f, -.52f), V(0, .8f, -.76f), .11f, Gold);
        Paired(side =>
        {
            kit.Spike(V(side * .3f, 1.42f, -.1f), V(side * .6f, 1.9f, -.1f), .18f, plumage * .8f);
            // The feathers share one root and fan downwards: the tip goes from (1.4, 1.6) for the
            // first to (.92, .4) for the last, the square drawing the lower ones in faster, while
            // the shade falls from 1.15 to .79.
            for (var feather = 0; feather < 5; feather++)
            {
                var tip = V(side * (1.4f - .03f * feather * feather), 1.6f - .3f * feather, .1f);
                kit.Limb(
                    V(side * .5f, 1, .1f),
                    V(side * 1, 1.25f - .12f * feather, 0),
                    tip,
                    .22f,
                    .05f,
                    plumage * (1.15f - .09f * feather)
                );
            }
            for (var claw = -1; claw <= 1; claw++)
                kit.Spike(V(side * .22f, .16f, -.15f), V(side * .22f + claw * .13f, 0, -.45f), .07f, Gold);
        });
    });

    public static readonly Mesh RimeSnail = MeshKit.Part(kit =>
    {
        Paint flesh = 0x6FCDB8;
        kit.Limb(V(.9f, .12f, .7f), V(-.3f, .1f, -.5f), V(-.3f, .95f, -.5f), .12f, .36f, flesh);
        kit.Ball(V(-.3f, .98f, -.5f), .37f, flesh);
        kit.Ball(V(.35f, .82f, .25f), .68f, Blue * 1.2f);
        for (var i = 0; i < 12; i++)
        {
            // Headings 31 degrees apart reach 341 on the twelfth spike, so no two share one.
            var outwards = Quaternion.FromEuler(-kit.Range(5, 80), i * 31, 0) * Vector3.Forward;
            // Roots at .55 from the centre are buried in the shell of radius .68, and tips at 1 to
            // 1.25 stand clear of it. The centre repeats the shell's, so move both.
            kit.Spike(
                V(.35f, .82f, .25f) + outwards * .55f,
                V(.35f, .82f, .25f) + outwards * kit.Range(1, 1.25f),
                .2f,
                Ice
            );
        }
        // The head stands off the middle line about which Paired mirrors, so this frame brings
        // that line to the head's x and z. Its y stays 0, and heights inside still count from the
        // ground.
        using (kit.At(V(-.3f, 0, -.5f)))
        {
            Paired(side =>
                kit.Limb(
                    V(side * .14f, 1.2f, 0),
                    V(side * .16f, 1.45f, 0),
                    V(side * .26f, 1.6f, -.05f),
                    .08f,
                    .06f,
                    flesh
                )
            );
            kit.Scowl(V(.26f, 1.64f, -.06f), .16f, White, flesh * .6f);
            kit.Jaws(V(0, .94f, -.31f), new(.22f, .12f), teeth: 4, -.09f);
        }
    });
}
