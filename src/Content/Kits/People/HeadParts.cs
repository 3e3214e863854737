using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Kits;

/// <summary>The head, with its origin under the chin. Features lie flat on the facets of its upright band.</summary>
internal static class HeadParts
{
    public const int Sides = 14;
    public const float Radius = .2f;

    /// <summary>
    /// The sides of the head's rings in its coarse version, and of the scalp's, the beard's and a hood's over them. A
    /// worker's head is some 16 pixels across where it is drawn coarse, and eight sides keep its outline within 0.6 of
    /// a pixel of the circle at the game's first zoom (0.8 where the coarse version is drawn largest); its features
    /// stay where the fine head's facets hold them, at most 1.3 cm off the coarse facets (the mouth, half a pixel there).
    /// </summary>
    private const int CoarseSides = 8;

    /// <summary>
    /// The sides of a small round feature that stands off the head, a nose, an ear or a moustache's wing: in the coarse
    /// version three, for each is a pixel or two across there, and in the coarsest, a texel or two.
    /// </summary>
    private static int Feature(int sides) => Sketch.Small ? 3 : sides;

    /// <summary>
    /// The sides of the head's rings, and of the scalp's and the beard's, in the coarsest version, which only casts a
    /// shadow: the sun's map has some 25 texels a metre at the game's first zoom, and six sides keep a worker's head
    /// within a texel of its round.
    /// </summary>
    private const int CoarsestSides = 6;

    /// <summary>A level ring of the head's round, or of what lies over it, the scalp, the beard and a hood: of
    /// <paramref name="sides"/>, or of <see cref="CoarseSides"/> in the coarse version; the head's own in the coarsest
    /// of <see cref="CoarsestSides"/>.</summary>
    public static Vector3[] Round(Func<int, float, Vector3> corner, int sides = Sides)
    {
        int exact =
            Sketch.DrawnCoarse ? CoarseSides
            : Sketch.CastsAlone && sides == Sides ? CoarsestSides
            : 0;
        if (exact == 0)
            return Ring(sides, corner);
        using (Sketch.Coarsely(false))
            return Ring(exact, corner);
    }

    private const float Facet = 360f / Sides;
    private const float FacetDistance = .196f;
    private const float EyeHeight = .165f;
    private const float MouthHeight = .108f;

    private static readonly int[] BothSides = [-1, 1];
    private static readonly Paint Lips = 0x8C3A34;

    extension(MeshKit kit)
    {
        public void Head(Head head)
        {
            (float Radius, float Y)[] profile =
            [
                (.1f, -.005f),
                (.178f, .028f),
                (Radius, .08f),
                (Radius, .225f),
                (.165f, .31f),
                (0, .362f),
            ];
            kit.Tube(head.Skin, [.. profile.Select(p => Round((_, angle) => Around(angle, p.Radius, p.Y)))]);
            using (kit.At(V(0, .142f, .19f), pitch: 90, scale: head.Nose))
                kit.Tube(Feature(5), head.Skin.Mix(Red, .16f), (.024f, 0), (.019f, .022f), (0, .032f));
            foreach (int side in BothSides)
            {
                using (kit.OnFacet(side, EyeHeight))
                    kit.Eye(head, side);
                using (kit.OnFacet(side * 2, .118f))
                    kit.Oval(-side * .014f, 0, .027f, .018f, head.Skin.Mix(Red, .3f));
                // A round ear stands some 4.5 cm off the head at a worker's size, within a texel or so of the sun's
                // map: the coarsest version, which only casts a shadow, leaves it out.
                if (!Sketch.CastsAlone || head.PointedEars)
                    kit.Ear(head, side);
            }
            using (kit.OnFacet(0, MouthHeight))
                kit.Mouth(head.Mouth, layer: head.Beard >= Kits.Beard.Short ? 14 : 1);
            kit.Beard(head.Beard, head.Whiskers);
        }

        private MeshKit.Scope OnFacet(int index, float height) =>
            kit.At(Around(index * Facet, FacetDistance, height), index * Facet);

        /// <summary>
        /// A flat mark on a facet; higher layers lie on top. It stands a few millimetres off the head and casts nothing of
        /// its own, so the coarsest version, which only casts a shadow, leaves it out (see <see cref="Sketch.CastsAlone"/>).
        /// </summary>
        private void Mark(Paint paint, int layer, params (float X, float Y)[] outline)
        {
            if (!Sketch.CastsAlone)
                kit.Polygon(paint, [.. outline.Select(point => V(point.X, point.Y, layer * .002f))]);
        }

        private void Oval(
            float x,
            float y,
            float halfWidth,
            float halfHeight,
            Paint paint,
            int layer = 1,
            int corners = 8
        ) =>
            kit.Mark(
                paint,
                layer,
                [
                    .. Ring(corners, (_, angle) => Around(-angle, 1))
                        .Select(p => (x + p.X * halfWidth, y + p.Z * halfHeight)),
                ]
            );

        private void Stroke(Paint paint, float width, int layer, params (float X, float Y)[] points)
        {
            foreach (var (from, to) in points.Zip(points[1..]))
            {
                var (x, y) = (to.X - from.X, to.Y - from.Y);
                float scale = width / 2 / float.Hypot(x, y);
                (x, y) = (x * scale, y * scale);
                kit.Mark(
                    paint,
                    layer,
                    (from.X + y - x / 2, from.Y - x - y / 2),
                    (to.X + y + x / 2, to.Y - x + y / 2),
                    (to.X - y + x / 2, to.Y + x + y / 2),
                    (from.X - y - x / 2, from.Y + x - y / 2)
                );
            }
        }

        private void Eye(Head head, int side)
        {
            bool isFierce = head.Eyes is Eyes.Stern or Eyes.Patched or Eyes.Glowing;
            float inner = -side * .03f;
            if (isFierce)
                kit.Stroke(head.Whiskers * .8f, .02f, 4, (inner, .026f), (-inner, .048f));
            else
                kit.Stroke(head.Whiskers, .011f, 1, (inner * .7f, .055f), (-inner * .8f, .05f));

            if (head.Eyes == Eyes.Patched && side > 0)
            {
                kit.Oval(0, 0, .04f, .04f, Coal, 3);
                kit.Stroke(Coal, .012f, 3, (-.075f, .06f), (.05f, -.005f));
            }
            else if (head.Eyes == Eyes.Happy)
                kit.Stroke(Ink, .013f, 1, (-.024f, -.008f), (-.01f, .012f), (.01f, .012f), (.024f, -.008f));
            else
                kit.OpenEye(head, side);

            if (head.Spectacles)
                kit.Stroke(
                    Gold * .85f,
                    .009f,
                    6,
                    [.. Enumerable.Range(0, 9).Select(i => Around(i * 45 + 22, .045f)).Select(p => (p.X, p.Z))]
                );
        }

        private void OpenEye(Head head, int side)
        {
            kit.Oval(0, 0, .025f, .036f, head.Eyes == Eyes.Glowing ? ((Paint)0x3CE6FF).As(Surface.Glow) : Ink);
            // The eye's highlight is under half a pixel where the head is drawn coarse: a triangle is enough there.
            kit.Oval(.007f, .011f, .009f, .011f, White, 2, corners: Sketch.DrawnCoarse ? 3 : 5);
            if (head.Eyes == Eyes.Lashed)
                kit.Stroke(Ink, .011f, 1, (side * .012f, .022f), (side * .037f, .032f));
            if (head.Eyes == Eyes.Sleepy)
                kit.Mark(head.Skin * .88f, 3, (-.028f, .008f), (.028f, .008f), (.022f, .038f), (-.022f, .038f));
        }

        private void Mouth(Mouth mouth, int layer)
        {
            switch (mouth)
            {
                case Kits.Mouth.Smile:
                    kit.Stroke(Lips, .01f, layer, (-.03f, .004f), (-.012f, -.01f), (.012f, -.01f), (.03f, .004f));
                    break;
                case Kits.Mouth.Grin:
                    kit.Mark(
                        Lips,
                        layer,
                        (-.04f, .008f),
                        (-.028f, -.016f),
                        (0, -.026f),
                        (.028f, -.016f),
                        (.04f, .008f)
                    );
                    kit.Mark(White, layer + 1, (-.033f, .005f), (-.028f, -.005f), (.028f, -.005f), (.033f, .005f));
                    break;
                case Kits.Mouth.Frown:
                    kit.Stroke(Lips, .01f, layer, (-.028f, -.014f), (0, -.002f), (.028f, -.014f));
                    break;
                default:
                    kit.Stroke(Lips, .01f, layer, (-.03f, -.008f), (.03f, -.008f));
                    break;
            }
            if (mouth == Kits.Mouth.Tusks)
                foreach (int side in BothSides)
                    kit.Prism(V(side * .042f, -.016f, layer * .002f), 4, .016f, 0, .05f, Frost);
        }

        private void Ear(Head head, int side)
        {
            if (!head.PointedEars)
            {
                using (kit.At(V(side * .185f, .145f, .01f), roll: -side * 90))
                    kit.Tube(Feature(4), head.Skin * .95f, (.04f, 0), (.036f, .036f), (0, .044f));
                return;
            }
            using (kit.At(V(side * .18f, .15f, .01f), yaw: side * 14, roll: -side * 72))
                kit.Lathe(default, 4, head.Skin * .95f, (.03f, 0), (.052f, .06f), (0, .2f));
        }

        private void Beard(Beard beard, Paint paint)
        {
            if (beard >= Kits.Beard.Short)
                kit.Jaw(
                    paint,
                    drop: beard switch
                    {
                        Kits.Beard.Long => .2f,
                        Kits.Beard.Full => .08f,
                        _ => .015f,
                    }
                );
            if (beard == Kits.Beard.Goatee)
                kit.Lathe(V(0, -.04f, .18f), 5, paint, (0, 0), (.04f, .075f), (.025f, .115f));
            if (beard is Kits.Beard.None or Kits.Beard.Short)
                return;
            foreach (int side in BothSides)
                using (kit.At(V(0, .128f, .214f), yaw: side * 14, roll: -side * 104))
                    kit.Lathe(default, Feature(4), paint * 1.08f, (.012f, 0), (.027f, .045f), (0, .11f));
        }

        /// <summary>A beard from ear to ear, which comes forward over the chest as it grows.</summary>
        private void Jaw(Paint paint, float drop)
        {
            Vector3 Hairline(float angle) =>
                Around(angle, Front(angle) > -.1f ? .217f : .15f, .17f - .052f * MathF.Sqrt(Math.Max(0, Front(angle))));

            Vector3[][] rings =
            [
                Round((_, angle) => Around(angle, .07f - drop * .25f, -drop) + V(0, 0, .1f + drop * .65f)),
                Round((_, angle) => Around(angle, .165f, .035f - drop * .3f) + V(0, 0, .05f + drop * .15f)),
                Round((_, angle) => Hairline(angle).WithY(.08f) * V(1.02f, 1, 1.02f)),
                Round((_, angle) => Hairline(angle)),
                Round((_, angle) => Hairline(angle) * V(.8f, 1, .8f)),
            ];
            // Its top lies within the head; small on screen, it goes.
            if (Sketch.Small)
            {
                kit.Tube(paint, rings);
                kit.Polygon(paint, [.. Enumerable.Reverse(rings[0])]);
            }
            else
                kit.Loft(paint, paint, rings);
        }
    }

    /// <summary>1 at the face, 0 at the ears and -1 at the back of the head.</summary>
    public static float Front(float degrees) => float.CosPi(degrees / 180);
}
