/*
 * Shapes the hair of a Hairdo and then has HatParts add the hat to the same kit. Whether a hat
 * hides the top of the head is worked out once and passed on: Scalp then leaves out its upper
 * part, and Locks drops or moves what would poke through. Figure caches the mesh under the Hairdo
 * record, so whatever changes the shape must be part of that record.
 */
using static Beaconshore.Content.Kits.HeadParts;

namespace Beaconshore.Content.Kits;

internal static class HairParts
{
    private const float Brow = .25f;

    extension(MeshKit kit)
    {
        public void Hairdo(Hairdo hairdo)
        {
            // A crown and goggles leave the top of the head in view, so the scalp must be whole. A
            // hood also keeps the whole scalp, but gets no locks below.
            bool isCovered = hairdo.Hat is not (Hat.None or Hat.Crown or Hat.Goggles or Hat.Hood);
            if (hairdo.Hair != Hair.Bald)
                kit.Scalp(hairdo.Hair, hairdo.HairColor, isCovered);
            if (hairdo.Hat != Hat.Hood)
                kit.Locks(hairdo.Hair, hairdo.HairColor, isCovered);
            kit.Hat(hairdo);
        }

        private void Scalp(Hair hair, Paint paint, bool isCovered)
        {
            // The height of the hair's lower edge behind, and its radius there.
            var (nape, flare) = hair switch
            {
                Hair.Bob => (.02f, .245f),
                Hair.Long => (-.09f, .235f),
                _ => (.07f, .212f),
            };
            // The lower edge of the hair; the first arm that fits wins, so their order matters.
            // Over the brow it zigzags between .228 and .258. A nape above .05 means short hair,
            // which is cut at .175 at the sides, while bob and long hair already fall there.
            Vector3 Edge(int index, float angle) =>
                Front(angle) switch
                {
                    > .5f when hair == Hair.Fringe => Around(angle, .12f, Brow),
                    > .5f => Around(angle, .212f, Brow - (index % 2 == 0 ? .022f : -.008f)),
                    > .3f => Around(angle, .212f, .175f),
                    > -.1f when nape > .05f => Around(angle, .212f, .175f),
                    _ => Around(angle, flare, nape + index % 2 * .02f),
                };
            Vector3[] Level(float radius, float y) => Round((_, angle) => Around(angle, radius, y));

            // A fringe is tested first, so it has the same shape with or without a hat. Its top
            // stays at .27, and in front its rings draw in to a radius of .12.
            if (hair == Hair.Fringe)
                kit.Loft(
                    paint,
                    paint,
                    Round(Edge),
                    Round((_, a) => Around(a, Front(a) > .5f ? .12f : .225f, .235f)),
                    Level(.12f, .27f)
                );
            else if (isCovered)
                kit.Tube(paint, Round(Edge), Level(.214f, .265f));
            else
                kit.Loft(paint, paint, Round(Edge), Level(.214f, .265f), Level(.172f, .335f), Level(.08f, .378f));
        }

        private void Locks(Hair hair, Paint paint, bool isCovered)
        {
            switch (hair)
            {
                // Under a hat no case fits tousled hair, and the scalp alone remains.
                case Hair.Tousled when !isCovered:
                    for (int i = 0; i < 7; i++)
                        using (kit.At(Around(i * 55, .085f, .31f), yaw: i * 55 + 20, pitch: kit.Range(25, 65)))
                            kit.Prism(default, 4, .08f, 0, kit.Range(.14f, .18f), kit.Vary(paint));
                    break;
                case Hair.Ponytail:
                    // A pitch of -150 turns +Y down and backward: the tip, .29 along, ends near Y
                    // -.04, Z -.345.
                    using (kit.At(V(0, .21f, -.2f), pitch: -150))
                    {
                        kit.Lathe(default, 6, paint, (.03f, 0), (.035f, .04f), (.07f, .12f), (0, .29f));
                        kit.Prism(Up(.02f), 6, .044f, .048f, .03f, Palette.Red);
                    }
                    break;
                case Hair.Braids:
                    foreach (int side in (int[])[-1, 1])
                        using (kit.At(V(side * .19f, .15f, -.03f), pitch: -8, roll: side * 20))
                        {
                            kit.Lathe(
                                default,
                                5,
                                paint,
                                (0, -.25f),
                                (.04f, -.2f),
                                (.022f, -.165f),
                                (.048f, -.12f),
                                (.034f, -.08f),
                                (.056f, -.03f),
                                (.03f, .03f)
                            );
                            // The tie covers the thin place at -.165, where the braid's radius is
                            // .022.
                            kit.Prism(Up(-.18f), 5, .034f, .034f, .025f, Palette.Red);
                        }
                    break;
                case Hair.Bun:
                    // A hat would swallow a bun on top of the head, so it moves to the nape.
                    kit.Blob(isCovered ? V(0, .15f, -.23f) : V(0, .385f, -.1f), new(.09f), paint * 1.06f, 0);
                    break;
            }
        }
    }
}
