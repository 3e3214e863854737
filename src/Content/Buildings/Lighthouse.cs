using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>The tower with the great fire: a cracked stump, then whitewashed, then banded and galleried.</summary>
internal static class Lighthouse
{
    private const int Facets = 12;
    private const float FlameHeight = 1.2f;
    private const float StumpHearth = 5.45f;
    private const float WhiteHearth = 6.85f;
    private const float BandedHearth = 8.2f;

    /// <summary>Where the fire's light hangs, whichever look it burns on: the pool it casts on the ground is set by it.</summary>
    private const float FirelightHeight = 7.05f;

    private static readonly float[] Hearths = [StumpHearth, WhiteHearth, BandedHearth];

    /// <summary>
    /// How high each look's tap box reaches: the bars and tips float over it, and the views that frame the lighthouse
    /// take its height from it. The whitewashed tower's stands 1.2 over its fire's bowl. The stump's and the banded
    /// tower's stay where they stood before those towers rose by 0.6 and 1: an upright window's first lessons frame the
    /// stump whole between their lines and the display's counters by its box, and with the banded tower's box a metre
    /// higher the view that opens on the late colony after a journey stood half a metre aside, where its first
    /// pictures held some 3 MiB more. A tap on the flame over the box still finds the lighthouse by its parts.
    /// </summary>
    private static readonly float[] TapTops = [6.05f, WhiteHearth + FlameHeight, 8.4f];
    private static readonly float[] Flames = [2.15f, 2.45f, 2.85f];

    /// <summary>How high the stump's pennant flies over its last stones.</summary>
    private const float PennantPole = 1.75f,
        PennantFoot = .27f;

    /// <summary>
    /// What shows highest on each look with its fire out, over which its bars and bubbles then stand, as the camera
    /// looks down on it: the stump's faded pennant, which flies from its stones some way under its bowl's rim, and the
    /// others' bowls, whose far rims rise on the screen over the wood in them, as high as a point over the middle 1.2
    /// over the rim. Over the wood itself the warning's tail all but met the banded tower's far rim.
    /// </summary>
    private static readonly float[] Crowns =
    [
        StumpHearth - StumpCrownUnderTheRim + PennantFoot + PennantPole,
        WhiteHearth + FlameHeight,
        BandedHearth + FlameHeight,
    ];
    private static readonly Material Lamp = new(LightHouseBuild.LampMaterialName);
    private static readonly Mesh Blaze = MeshKit.Part(BuildBlaze, upright: true, turnsEveryWay: true);
    private static readonly Clip Roar = BuildingLook.Working(1.6f, Pulse("Lamp", .045f, 2), Rock("Lamp", Up(14)));

    /// <summary>The cracked stump, the whitewashed tower and the banded one, each with its fire.</summary>
    public static readonly BuildingLook[] Looks =
    [
        Burning(Stump, StumpHearth, Flames[0]),
        Burning(Whitewashed, WhiteHearth, Flames[1]),
        Burning(Banded, BandedHearth, Flames[2]),
    ];

    public static readonly BuildingModel Model = new("Lighthouse", 5, 5, Looks) { Levels = 8, FirstLevels = [1, 4, 7] };

    public static Node Build()
    {
        var light = Models.BeaconLight("Firelight", Up(FirelightHeight));
        var kind = new LightHouseBuild
        {
            Radius = Models.RangeRing("Safe ring", Gold.ToColor()),
            LookHeights = [.. Enumerable.Range(1, Model.Levels).Select(level => TapTops[Model.LookAt(level)])],
            LookParts = [.. Enumerable.Range(1, Model.Levels).Select(level => Shape(Model.LookAt(level)))],
            LookIsRound = true,
            Tops =
            [
                .. Enumerable
                    .Range(1, Model.Levels)
                    .Select(level => Model.LookAt(level))
                    .Select(look => (Crowns[look], Hearths[look], Flames[look])),
            ],
            Bowls =
            [
                .. Enumerable
                    .Range(1, Model.Levels)
                    .Select(level => Model.LookAt(level))
                    .Select(look => (Towers[look].ShaftTop + LanternOverTheDeck, BowlRadius)),
            ],
            m_PointLight = light.Require<Light>(),
            m_CanMovePos = BuildingModel.Place("Forecourt", Places.CentreAgent),
        };
        kind.Radius.ActiveSelf = false;
        return Model.Build(kind).Add(kind.Radius, light, kind.m_CanMovePos);
    }

    /// <summary>
    /// Each look's round foot (its radius and top), its shaft (its radius at the foot and at the top, and the top), the
    /// deck or crown round its fire, and how far in front its porch stands. The steps round the foot lie under it.
    /// </summary>
    private static readonly (
        float Foot,
        float FootTop,
        float Bottom,
        float Top,
        float ShaftTop,
        float Deck,
        float Porch
    )[] Towers =
    [
        (1.66f, .9f, 1.4f, 1.12f, 4.1f, 1.1f, 1.75f),
        (1.68f, 1.34f, 1.42f, 1.06f, 5.94f, 1.58f, 1.78f),
        (1.74f, 1.44f, 1.44f, 1.08f, 7.04f, 1.72f, 1.82f),
    ];

    /// <summary>
    /// Where the look stands, for taps, in rounds that hug it: the foot and its porch, the shaft in two lengths as it
    /// narrows, the deck, the lantern and brazier, and the flame, which narrows to its tip. The paving and the air round
    /// the shaft and over the flame belong to whatever is drawn there.
    /// </summary>
    private static (Vector3, Vector3)[] Shape(int look)
    {
        var (hearth, flame) = (Hearths[look], Flames[look]);
        var tower = Towers[look];
        var (body, middle) = (flame * .6f, (tower.FootTop + tower.ShaftTop) / 2);
        var deckTop = tower.ShaftTop + LanternOverTheDeck;
        return
        [
            Round(0, tower.FootTop, tower.Foot),
            (V(0, .75f, -tower.Porch), V(1.2f, 1.5f, 1.2f)),
            Round(tower.FootTop, middle, tower.Bottom),
            Round(middle, tower.ShaftTop, (tower.Bottom + tower.Top) / 2),
            Round(tower.ShaftTop - .1f, deckTop, tower.Deck),
            Round(deckTop, hearth, BowlRadius),
            Round(hearth, hearth + body, flame * .35f),
            Round(hearth + body, hearth + flame, flame * .18f),
        ];
    }

    /// <summary>How far over the shaft's top the lantern and brazier that hold the fire begin, and their radius.</summary>
    private const float LanternOverTheDeck = .5f,
        BowlRadius = 1;

    private static (Vector3, Vector3) Round(float bottom, float top, float radius) =>
        (Up((bottom + top) / 2), V(radius * 2, top - bottom, radius * 2));

    private static BuildingLook Burning(Action<MeshKit> tower, float hearth, float flame) =>
        new(tower, true)
        {
            Parts = () =>
                [
                    new Node("Lamp") { LocalPosition = Up(hearth), LocalScale = new(flame) }
                        .Add(Blaze.ToNode("Flame").Wearing(Lamp))
                        .With(new Glow { Centre = Up(FlameGlow.Y / 2), Size = FlameGlow }),
                ],
            Work = Roar,
        };

    /// <summary>The box that the flame and its tongues fill, in the lamp's own space.</summary>
    private static readonly Vector3 FlameGlow = V(1.2f, 1.3f, 1.2f);

    private static void BuildBlaze(MeshKit kit)
    {
        using var _ = kit.At(default, scale: .5f);
        kit.Flame(default, 2, glares: false);
        // The glare hangs low on the fire, round the bowl and the flame's body: by night the glare round the taller
        // whitewashed tower's flame lay over the far roofs and fields in a dull brown.
        kit.Accent(AccentKind.Halo, Up(.2f), 3.5f);
        for (int angle = 0; angle < 360; angle += 72)
            using (kit.At(Around(angle, .3f), angle, pitch: 13))
                kit.Flame(default, kit.Range(.8f, .99f), glares: false, tongues: 4);
    }

    /// <summary>Where the stump's banded stones begin, over its foot, and the height of each of their courses.</summary>
    private const float StumpShaftFoot = .9f;
    private const float StumpCourse = .475f;

    /// <summary>How far under its bowl's rim the stump's last stones end.</summary>
    private const float StumpCrownUnderTheRim = .75f;

    private static void Stump(MeshKit kit)
    {
        var weathered = Masonry.Mix(Sand, .45f) * 1.05f;
        kit.Paving(default, 2.1f, 2.6f, tower: 1.5f);
        var step = kit.RoundWall(default, 1.98f, 1.96f, .2f, Masonry * .92f, courseHeight: .2f);
        var foot = kit.RoundWall(step, 1.66f, 1.55f, .7f, Masonry * .9f, backHidden: true);
        // The old bands still show through the soot, so that the stump reads as a lighthouse before it is lit.
        var top = foot;
        kit.Repaint(
            () =>
                top = kit.RoundWall(
                    foot,
                    1.4f,
                    1.12f,
                    StumpHearth - StumpCrownUnderTheRim - StumpShaftFoot,
                    weathered,
                    backHidden: true,
                    courseHeight: StumpCourse
                ),
            (at, paint) => Peeled(at, paint, weathered)
        );
        kit.BrokenCrown(top, 1.06f, Plaster.Mix(Masonry, .35f));
        // A faded pennant still flies from the highest stones, so that the dead tower stands out over the heath before
        // its fire is lit.
        kit.Flag(top + Around(70, 1.02f, PennantFoot), PennantPole, Red.Mix(Plaster, .12f), length: 1.05f);
        // The dead fire's bowl holds cold ash under a brass lip, and the crown round it is of the palest stone, so
        // that the top of the tower reads over the roofs and the heath behind it: coal in an iron bowl had made of it
        // a dark blot against the homes' timber.
        kit.Brazier(top, StumpHearth, .8f, bed: Masonry * .8f, lip: Gold.Mix(Timber, .25f));
        kit.Porch(1.75f, Straw);
        kit.Loophole(165, 1.23f, 2.8f);
        kit.Loophole(95, 1.34f, 1.6f);

        // Shores hold up the cracked side.
        foreach (int angle in new[] { 60, 122, 250 })
        {
            kit.Beam(Around(angle, 2.25f), Around(angle, 1.3f, 2.4f), .095f, Timber, 5, Plank);
            kit.Blob(Around(angle, 2.3f, .08f), V(.24f, .2f, .24f), Palette.Rock * 1.15f, sides: 5);
        }
        kit.Prism(Up(2.2f), Facets, 1.31f, 1.3f, .14f, Bark);
        for (int i = 0; i < 12; i++)
            kit.Blob(
                Around(212 + kit.Jitter(16), 1.47f - i * .02f, .95f + i * .18f),
                V(.2f, .2f, .2f),
                kit.Vary(Grass),
                sides: 5
            );
        kit.Heap(V(-1.95f, 0, -1.45f), .4f, weathered, 6);
        kit.LogPile(V(1.75f, 0, -1.65f), rows: 2, length: .7f, radius: .11f);
    }

    /// <summary>Faded whitewash in red and white bands two courses deep, gone to bare stone in places.</summary>
    private static Paint Peeled(Vector3 at, Paint paint, Paint stone)
    {
        if (Hash((int)(at.X * 41), (int)(at.Z * 43 + at.Y * 31)) < .2f)
            return paint;
        bool band = (int)MathF.Floor((at.Y - StumpShaftFoot) / StumpCourse) % 4 is 1 or 2;
        var wash = band ? Red.Mix(Masonry, .08f) : Plaster.Mix(Sand, .08f);
        return wash * (paint.Rgb.Y / stone.Rgb.Y);
    }

    private static void Whitewashed(MeshKit kit)
    {
        kit.Paving(default, 2.15f, 2.85f, tower: 1.55f);
        var step = kit.RoundWall(default, 1.98f, 1.96f, .22f, Masonry * 1.05f, courseHeight: .22f);
        var foot = kit.RoundWall(step, 1.68f, 1.56f, 1.12f, backHidden: true);
        kit.Shaft(foot, 1.42f, 1.06f, 4.6f, Plaster, Plaster * .96f, Plaster, Plaster * .96f);
        kit.Prism(Up(3.4f), Facets, 1.29f, 1.27f, .4f, Teal);
        var deck = kit.Gallery(Up(5.84f), 1.06f, 1.58f, Masonry * 1.05f);
        // An iron railing, painted, where a wooden one had caught the firelight at night in a dull brown over the roofs.
        for (int angle = 0; angle < 360; angle += 45)
        {
            kit.Beam(deck + Around(angle, 1.46f), deck + Around(angle, 1.46f, .5f), .05f, Iron);
            kit.Beam(deck + Around(angle, 1.46f, .44f), deck + Around(angle + 45, 1.46f, .44f), .045f, Teal);
        }
        kit.Brazier(deck, WhiteHearth, .85f);
        kit.Porch(1.78f, Teal);
        kit.Loophole(150, 1.33f, 2.3f);
        kit.Loophole(180, 1.17f, 4.5f);
        kit.Loophole(90, 1.17f, 4.5f);
        kit.Torch(V(-1.3f, 0, -2.25f));
        kit.LogPile(V(2.05f, 0, -1.35f), rows: 3, length: .75f, radius: .1f);
        kit.Barrel(V(2.2f, 0, .25f));
    }

    private static void Banded(MeshKit kit)
    {
        // Its paving stops short of where the earlier looks' ended, so that the taller tower takes no more room to trim.
        kit.Paving(default, 2.35f, 2.8f, tower: 1.7f);
        var lower = kit.RoundWall(default, 2.2f, 2.18f, .22f, Masonry * 1.08f, courseHeight: .22f);
        var upper = kit.RoundWall(lower, 1.96f, 1.94f, .22f, Masonry * 1.02f, courseHeight: .22f);
        var foot = kit.RoundWall(upper, 1.74f, 1.62f, 1, backHidden: true);
        kit.Shaft(foot, 1.44f, 1.08f, 5.6f, Red, Plaster, Red, Plaster, Red);
        var deck = kit.Gallery(Up(6.94f), 1.08f, 1.72f, Masonry * 1.05f);
        for (int angle = 0; angle < 360; angle += 45)
        {
            kit.Beam(deck + Around(angle, 1.6f), deck + Around(angle, 1.6f, .5f), .05f, Iron);
            kit.Beam(deck + Around(angle, 1.6f, .44f), deck + Around(angle + 45, 1.6f, .44f), .045f, Gold);
        }
        var roof = kit.LanternRoom(deck, .92f, .45f);
        kit.Brazier(roof, BandedHearth, .9f);
        kit.Porch(1.82f, Teal);
        kit.Loophole(180, 1.32f, 3.4f);
        kit.Loophole(120, 1.4f, 2.1f);
        kit.Loophole(150, 1.16f, 5.9f);
        kit.Loophole(90, 1.24f, 4.7f);
        foreach (int angle in new[] { 135, 225, 45 })
            kit.LampPost(Around(angle, 2.62f));
        kit.Barrel(V(2.35f, 0, -.45f), contents: Coal);
        kit.Crate(V(2.4f, 0, .3f), .42f, 12);
    }

    /// <summary>A ring of lit panes between iron bars under an iron cap. Answers the middle of the cap's top.</summary>
    private static Vector3 LanternRoom(this MeshKit kit, Vector3 floor, float radius, float height)
    {
        const int panes = 8;
        kit.Prism(floor, panes, radius, radius, height, Glass);
        for (int bar = 0; bar < panes; bar++)
        {
            float angle = (bar + .5f) * 360 / panes;
            kit.Beam(floor + Around(angle, radius + .02f), floor + Around(angle, radius + .02f, height), .05f, Iron);
        }
        const float cap = .12f;
        kit.Lathe(floor + Up(height), Facets, Iron * 1.2f, (radius + .12f, 0), (radius + .12f, .05f), (radius, cap));
        return floor + Up(height + cap);
    }

    /// <summary>A tapering tower of equal bands.</summary>
    private static void Shaft(this MeshKit kit, Vector3 at, float bottom, float top, float height, params Paint[] bands)
    {
        float Radius(int band) => float.Lerp(bottom, top, (float)band / bands.Length);

        float step = height / bands.Length;
        for (int band = 0; band < bands.Length; band++)
            kit.Prism(at + Up(band * step), Facets, Radius(band), Radius(band + 1), step, bands[band]);
    }

    /// <summary>A platform on brackets. Answers the middle of its floor.</summary>
    private static Vector3 Gallery(this MeshKit kit, Vector3 at, float tower, float radius, Paint paint)
    {
        const float thickness = .22f;
        kit.Lathe(at, Facets, paint, (tower, -.12f), (radius, .06f), (radius, thickness));
        for (int angle = 15; angle < 360; angle += 30)
            kit.Beam(at + Around(angle, tower, -.6f), at + Around(angle, radius - .1f, .04f), .06f, Bark);
        return at + Up(thickness);
    }

    /// <summary>What is left of the courses that fell.</summary>
    private static void BrokenCrown(this MeshKit kit, Vector3 at, float radius, Paint stone)
    {
        int[] courses = [3, 2, 1, 1, 0, 0, 1, 0, 2, 2, 3];
        foreach (var (index, count) in courses.Index())
            for (int course = 0; course < count; course++)
            {
                float yaw = (index + course * .2f) * 360 / courses.Length;

                // Across the top, the camera sees only the flat tops of the far stones: their edges need no bevel.
                float bevel = Vector3.Dot(Around(yaw, 1), V(.5f, 0, -.866f)) < -.25f ? 0 : .03f;
                using (kit.At(at + Up(course * .27f), yaw))
                    kit.Box(V(0, 0, radius), V(.5f - course * .04f, .26f, .24f), kit.Vary(stone, .12f), bevel);
            }
    }

    /// <summary>
    /// An iron bowl of logs on a bed of coal, or of what else is given, whose rim is at the height <paramref
    /// name="hearth"/>, with a band of another metal round its lip where one is given.
    /// </summary>
    private static void Brazier(
        this MeshKit kit,
        Vector3 floor,
        float hearth,
        float radius,
        Paint? bed = null,
        Paint? lip = null
    )
    {
        float height = hearth - floor.Y;
        var bowl = Iron * 1.25f;
        kit.Lathe(
            floor,
            8,
            bowl,
            (radius * .7f, 0),
            (radius * .45f, height * .3f),
            (radius, height),
            (radius, height + .08f)
        );
        if (lip is { } band)
            kit.Lathe(floor, 8, band, (radius * 1.04f, height - .1f), (radius * 1.04f, height + .1f));
        kit.Blob(Up(hearth + .05f), V(radius * .85f, .14f, radius * .85f), bed ?? Coal);
        for (int angle = 0; angle < 360; angle += 45)
        {
            kit.Beam(
                Around(angle, radius * .9f, hearth - .1f),
                Around(angle, radius * 1.12f, hearth + .3f),
                .055f,
                Iron
            );
            kit.Trunk(Around(angle + 22, radius * .75f, hearth + .12f), Around(angle + 22, .1f, hearth + .42f), .07f);
        }
    }

    private static void Porch(this MeshKit kit, float reach, Paint tiles)
    {
        // The back of the porch lies inside the tower.
        var room = kit.Walls(V(0, .2f, -reach + .1f), V(.9f, 1.05f, .6f), WallStyle.Planks, bare: [Side.Back]);
        kit.Box(room.Floor with { Y = 0 }, V(1.05f, .2f, .75f), Masonry);
        kit.GableRoof(room, .42f, tiles);
        using (kit.On(room, Side.Front))
            kit.Door(0);
    }

    private static void Loophole(this MeshKit kit, float angle, float radius, float y)
    {
        using (kit.At(Around(angle, radius), angle + 180))
            kit.Window(0, y, .3f);
    }
}
