using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Kits;

/// <summary>The clothed body, each piece in the space of its bone. The torso's origin is at the hips.</summary>
internal static class OutfitParts
{
    private const int Sides = 8;
    private const float Hem = -.075f;
    private const float RobeHem = -.18f;
    private const float Waist = .06f;
    private const float Shoulders = .24f;
    private const float Collar = .31f;

    /// <summary>The body's depth over its width.</summary>
    private const float Flatness = .86f;

    /// <summary>
    /// The body and what is laid on it. Its trims and belt are bands at most 1.6 cm proud of the body that reach at most a
    /// centimetre beyond its height, well within a texel of the sun's map at the game's usual zoom, so the coarsest
    /// version, which only casts a shadow, leaves them out (see <see cref="Sketch.CastsAlone"/>). It keeps the strips
    /// down the front: on the coarsest body, of fewer sides, they stand further proud.
    /// </summary>
    public static void Torso(this MeshKit kit, Outfit outfit, float girth)
    {
        var body = new Body(kit, girth, withTrims: !Sketch.CastsAlone);
        Dress(body, outfit);
        if (outfit.Apron is { } apron)
        {
            body.Panel(apron, Hem - .005f, Waist, .085f, .022f);
            body.Panel(apron, Waist, .215f, .06f, .022f);
        }
        else if (outfit.Belt is { } belt)
        {
            body.Trim(belt, Waist - .022f, Waist + .022f, .012f);
            body.Panel(Gold, Waist - .026f, Waist + .026f, .028f, .02f);
        }
        if (outfit.Scarf is { } scarf)
        {
            body.Ruff(scarf);
            using (kit.At(default, yaw: 24))
                body.Panel(scarf * .92f, .11f, .26f, .034f, .04f);
        }
    }

    /// <param name="hands">The size of the hand, as a multiple of the average, grown from the wrist.</param>
    public static void Sleeve(this MeshKit kit, Outfit outfit, float hands = 1)
    {
        var (cloth, cuff, width) = outfit.Garment switch
        {
            Garment.Overalls or Garment.Waistcoat => (outfit.Trim, outfit.Trim * .88f, .054f),
            Garment.Robe => (outfit.Cloth, outfit.Trim, .074f),
            Garment.Armour => (outfit.Trim, outfit.Cloth, .06f),
            _ => (outfit.Cloth, outfit.Trim, .061f),
        };
        // Drawn coarse, a sleeve is some 4 pixels across, and four sides keep it within 0.6 of a pixel of its round.
        int sides = Sketch.DrawnCoarse ? 4 : 6;
        // The coarsest sleeve, which only casts a shadow, reaches down over the cuff, 4 mm proud of it.
        if (Sketch.CastsAlone)
            kit.Tube(sides, cloth, (width + .004f, -.172f), (.056f, .008f), (0, .045f));
        else
            kit.Tube(sides, cloth, (width - .006f, -.14f), (.056f, .008f), (0, .045f));
        // The cuff's ends lie within the sleeve and the hand but for a rim some 4 mm wide; small on screen, it goes
        // without them.
        if (Sketch.DrawnCoarse)
            kit.Tube(sides, cuff, (width + .004f, -.172f), (width, -.132f));
        else if (!Sketch.CastsAlone)
            kit.Prism(Up(-.172f), 6, width + .004f, width, .04f, cuff);
        if (hands == 1)
            kit.Tube(5, outfit.Hands ?? Bark, (0, -.262f), (.05f, -.238f), (.054f, -.17f));
        else
            using (kit.At(Up(-.17f), scale: hands))
                kit.Tube(5, outfit.Hands ?? Bark, (0, -.092f), (.05f, -.068f), (.054f, 0));
        if (outfit.Garment == Garment.Armour)
            kit.Lathe(default, 6, outfit.Cloth * 1.08f, (.088f, -.06f), (.08f, .01f), (.035f, .058f));
    }

    public static void Leg(this MeshKit kit, Outfit outfit)
    {
        // Drawn coarse, a boot is some 4 pixels long, and four sides keep its toe within a third of a pixel of five.
        Vector3[] Sole(float y, float length, float width) =>
            Ring(Sketch.DrawnCoarse ? 4 : 6, (_, a) => Around(a, 1) * V(width, 0, length) + V(0, y, length - .068f));

        kit.Tube(5, outfit.Trousers, (.052f, -.16f), (.062f, 0));
        Vector3[][] boot = [Sole(-.25f, .108f, .064f), Sole(-.2f, .104f, .064f), Sole(-.14f, .066f, .06f)];
        // The boot's top lies within the trousers but for a rim a few millimetres wide: small on screen, it goes.
        if (Sketch.Small)
        {
            kit.Tube(outfit.Boots, boot);
            kit.Polygon(outfit.Boots * 1.2f, [.. Enumerable.Reverse(boot[0])]);
        }
        else
            kit.Loft(outfit.Boots, outfit.Boots * 1.2f, boot);
    }

    public static void Cape(this MeshKit kit, Paint paint, float girth)
    {
        const int Folds = 6;
        Vector3 Point(int fold, float reach, float y) =>
            Around(105 + fold * 25, reach, y) * V(girth, 1, girth * .75f) + V(0, 0, .02f);
        Vector3 Hemline(int fold) => Point(fold, fold % 2 == 0 ? .25f : .29f, -.42f);

        for (int i = 0; i < Folds; i++)
        {
            var shade = paint * (i % 2 == 0 ? 1 : .92f);
            kit.Sheet(
                shade,
                Point(i, .08f, .03f),
                Point(i, .17f, -.04f),
                Point(i + 1, .17f, -.04f),
                Point(i + 1, .08f, .03f)
            );
            kit.Sheet(shade, Point(i, .17f, -.04f), Hemline(i), Hemline(i + 1), Point(i + 1, .17f, -.04f));
        }
    }

    private static void Dress(Body body, Outfit outfit)
    {
        var (garment, cloth, trim) = outfit;
        switch (garment)
        {
            case Garment.Coat:
                body.Band(cloth, Hem, Collar);
                body.Trim(trim, Hem - .01f, Hem + .04f, .016f);
                body.Panel(trim, Hem, Shoulders, .016f);
                if (outfit.Scarf == null)
                    body.Ruff(trim);
                break;
            case Garment.Tunic or Garment.Robe:
                float hem = garment == Garment.Robe ? RobeHem : Hem;
                body.Band(cloth, hem, Collar);
                body.Trim(trim, hem, hem + .028f, .005f);
                body.Trim(trim, Shoulders - .015f, Collar, .008f);
                body.Panel(trim, garment == Garment.Robe ? hem : .15f, Shoulders, .024f);
                break;
            case Garment.Overalls:
                body.Band(cloth, Hem, .1f);
                body.Band(trim, .1f, Collar);
                body.Panel(cloth, .1f, .205f, .062f);
                body.Straps(cloth * .85f);
                break;
            case Garment.Striped:
                for (int i = 0; i < 7; i++)
                    body.Band(
                        i % 2 == 0 ? cloth : trim,
                        float.Lerp(Hem, Collar, i / 7f),
                        float.Lerp(Hem, Collar, (i + 1) / 7f)
                    );
                break;
            case Garment.Waistcoat:
                body.Band(outfit.Trousers, Hem + .02f, Waist);
                body.Band(cloth, Waist - .05f, Collar, .004f);
                body.Panel(trim, Waist, Collar, .036f, .012f);
                break;
            case Garment.Armour:
                body.Band(trim, Hem - .015f, Waist);
                body.Trim(cloth * .85f, -.02f, Waist, .008f);
                body.Band(cloth, Waist, Collar, .01f);
                body.Panel(trim, Hem - .03f, Shoulders - .02f, .045f, .016f);
                body.Panel(Gold, .135f, .18f, .02f, .022f);
                break;
        }
    }

    /// <summary>Lays bands and panels on the body's outline; without trims, no band that lies on another.</summary>
    private readonly struct Body(MeshKit kit, float girth, bool withTrims)
    {
        /// <summary>How far the middle of a facet is from the axis, as a share of a corner's distance.</summary>
        private const float FacetShare = .924f;

        private static readonly Func<float, Vector3> Outline = new Key<float>[]
        {
            (RobeHem, .215f, Ease.Linear),
            (Waist, .168f, Ease.Linear),
            (Shoulders, .148f, Ease.Linear),
            (Collar, .085f, Ease.Linear),
        }.Curve(Vector3.Create);

        public void Band(Paint paint, float from, float to, float proud = 0)
        {
            var body = this;
            kit.Loft(paint, paint, [.. Heights(from, to).Select(y => body.Level(Outline(y).X + proud, y))]);
        }

        /// <summary>
        /// A band a little proud of another, at most a centimetre beyond its height, left out without trims. Its ends lie
        /// within the body but for a rim as wide as it stands proud, 5 to 16 mm: small on screen, it goes without them.
        /// </summary>
        public void Trim(Paint paint, float from, float to, float proud)
        {
            if (!withTrims)
                return;
            if (!Sketch.Small)
                Band(paint, from, to, proud);
            else
            {
                var body = this;
                kit.Tube(paint, [.. Heights(from, to).Select(y => body.Level(Outline(y).X + proud, y))]);
            }
        }

        /// <summary>A strip down the front: a flat rectangle lofted up the body, whose back lies within it. Drawn
        /// coarse, it goes without its back; the coarsest keeps it, for there the strip may stand a texel proud of the
        /// body, and its back may be what faces the sun.</summary>
        public void Panel(Paint paint, float from, float to, float halfWidth, float proud = .008f, float x = 0)
        {
            var body = this;
            Vector3[][] rings =
            [
                .. Heights(from, to)
                    .Select(y => MeshKit.Rectangle(V(x, y, body.FrontAt(y) + proud - .025f), halfWidth * 2, .05f)),
            ];
            if (!Sketch.DrawnCoarse)
            {
                kit.Tube(paint, rings);
                return;
            }
            // A rectangle's second side, from its second corner to its third, is its back.
            foreach (var (low, high) in rings.Zip(rings[1..]))
            foreach (int i in (int[])[0, 2, 3])
                kit.Polygon(paint, low[i], low[(i + 1) % 4], high[(i + 1) % 4], high[i]);
        }

        public void Straps(Paint paint)
        {
            foreach (float yaw in (float[])[0, 180])
                using (kit.At(default, yaw))
                    foreach (float x in (float[])[-.045f, .045f])
                        Panel(paint, .1f, Collar - .01f, .015f, .012f, x);
        }

        /// <summary>A thick ring round the neck.</summary>
        public void Ruff(Paint paint) => kit.Tube(paint, Level(.14f, .225f), Level(.178f, .265f), Level(.13f, .325f));

        /// <summary>
        /// The heights of the rings of what is laid on the body between two heights: where its outline bends. A small
        /// version leaves out the waist's ring, where the outline bends so little that a ring through the hem and the
        /// shoulders passes the waist 2 mm within it (under a tenth of a pixel at the game's first zoom); a robe's,
        /// whose hem is wider, 9 mm beyond.
        /// </summary>
        private static IEnumerable<float> Heights(float from, float to) =>
            [from, .. (Sketch.Small ? [Shoulders] : new[] { Waist, Shoulders }).Where(y => y > from && y < to), to];

        private float FrontAt(float y) => Outline(y).X * girth * Flatness * FacetShare;

        private Vector3[] Level(float radius, float y)
        {
            var size = V(girth, 1, girth * Flatness);
            return Ring(Sides, (_, angle) => Around(angle, radius, y) * size);
        }
    }
}
