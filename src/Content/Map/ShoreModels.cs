/*
 * Bakes the jetty, the wreck and the driftwood once each, when the type is first used, and offers
 * them as shared meshes. Each recipe lays beams, boards and sheets into a kit, with small random
 * shifts for wear. The jetty takes its measures from the scene's places, and the wreck its height
 * from the sea.
 */
using Beaconshore.Content.Scenes;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Map;

/// <summary>The timber along both coasts.</summary>
internal static class ShoreModels
{
    /// <summary>
    /// Static members are set in the order of the text, so the paints stay above the meshes whose
    /// recipes read them.
    /// </summary>
    private static readonly Paint Bleached = 0xC2AE98;
    private static readonly Paint Sodden = 0x6E5646;

    public static Mesh Jetty { get; } = MeshKit.Baked(BuildJetty, turnsEveryWay: true);
    public static Mesh Wreck { get; } = MeshKit.Baked(BuildWreck, turnsEveryWay: true);
    public static Mesh Driftwood { get; } = MeshKit.Baked(BuildDriftwood, turnsEveryWay: true);

    private static void BuildJetty(MeshKit kit)
    {
        const float board = .34f;
        var (width, end) = (Places.JettySize.X - .3f, Places.JettySize.Y / 2);
        // The first board's edge lies at -end, and the last board's centre at or past end. With an
        // end of 3 the centres run from -2.83 to 3.29, so the deck reaches beyond its beams and
        // under the lamp post.
        for (float z = board / 2 - end; z < end + board; z += board)
        {
            using var _ = kit.At(V(kit.Jitter(.07f), -.06f, z), kit.Jitter(1.5f));
            kit.Box(default, V(width, .09f, board - .035f), kit.Vary(Plank.Mix(Timber, .45f), .1f));
        }
        foreach (float x in new[] { -width / 2, width / 2 })
        {
            kit.Beam(V(x * .85f, -.14f, -end), V(x * .85f, -.14f, end), .08f, Bark);
            // Posts stand 1.75 apart from .15 inside the near end; with an end of 3 that is four
            // on each side.
            for (float z = .15f - end; z < end; z += 1.75f)
            {
                kit.Beam(V(x, -.6f, z), V(x + kit.Jitter(.04f), .45f, z), .12f, Bark, 6, Plank);
                kit.Prism(V(x, .18f, z), 6, .145f, .145f, .1f, Straw);
                kit.Accent(AccentKind.Contact, V(x, 0, z), .5f);
            }
        }
        kit.LampPost(V(width / 2 + .1f, 0, end + .4f));
    }

    /// <summary>A hull on its side: a keel, bare ribs, the planks that are left and the stump of a mast.</summary>
    private static void BuildWreck(MeshKit kit)
    {
        const int ribs = 7;
        // A point of the hull. The sine makes the half-width about .65 at the first rib, .99 at
        // the middle one and .39 at the last. The root rounds the section: at a rise of 0 both
        // sides meet on the keel, and at .25 they are already half out. The rise must not be
        // negative.
        static Vector3 Hull(int rib, int side, float rise)
        {
            float along = rib / (ribs - 1f);
            float beam = .25f + .75f * MathF.Sin(MathF.PI * (.18f + along * .76f));
            return V(side * beam * MathF.Sqrt(rise), rise * 1.1f, along * 3.6f - 1.8f);
        }

        using var _ = kit.At(Up(TerrainKit.SeaLevel - .05f), pitch: -9, roll: 16);
        kit.Beam(V(0, 0, -2), V(0, 0, 1.9f), .12f, Sodden);
        kit.Beam(V(0, 0, 1.8f), V(0, 1.5f, 2.3f), .12f, Sodden);
        for (int rib = 0; rib < ribs; rib++)
        for (int side = -1; side <= 1; side += 2)
        {
            kit.Beam(Hull(rib, side, 0), Hull(rib, side, .35f), .07f, Sodden);
            // Starts where the lower piece ends, so that two straight beams follow the curve.
            kit.Beam(Hull(rib, side, .35f), Hull(rib, side, kit.Range(.8f, 1.15f)), .07f, Sodden);
            // Ribs 2 to 5 bear 1 to 4 planks and the others none, so the hull is barest at one
            // end. The last rib is left out because a plank reaches to the next one.
            for (int strake = 0; strake < rib - 1 && strake < 4 && rib < ribs - 1; strake++)
            {
                var (low, high) = (strake * .22f, strake * .22f + .2f);
                kit.Sheet(
                    kit.Vary(Timber.Mix(Sodden, .45f), .14f),
                    Hull(rib, side, low),
                    Hull(rib + 1, side, low),
                    Hull(rib + 1, side, high),
                    Hull(rib, side, high)
                );
            }
        }
        kit.Beam(default, V(0, 2.3f, .1f), .09f, Sodden, 5, Bleached);
        kit.Beam(V(-.8f, 1.75f, .1f), V(.7f, 2.05f, .1f), .05f, Sodden);
        // The two scraps of sail share a corner at 1.9, just under the yard, which passes x = .1
        // at 1.93. Move them with it.
        kit.Sheet(Plaster * .9f, V(-.7f, 1.75f, .04f), V(.1f, 1.9f, .04f), V(-.25f, 1, -.1f));
        kit.Sheet(Plaster * .82f, V(.1f, 1.9f, .04f), V(.6f, 2, .04f), V(.42f, 1.4f, -.05f));
    }

    private static void BuildDriftwood(MeshKit kit)
    {
        kit.Beam(V(-.7f, 0, 0), V(.6f, .04f, .1f), .13f, Bleached, 5, Plank);
        // Both branches start inside the trunk's thickness, so they must move with it.
        kit.Beam(V(.2f, .04f, .06f), V(.6f, .35f, .45f), .055f, Bleached);
        kit.Beam(V(-.3f, 0, 0), V(-.5f, .28f, -.3f), .045f, Bleached);
    }
}
