using System.Globalization;
using System.Numerics;
using SkiaSharp;

namespace Beaconshore.Tests.Desktop;

/// <summary>
/// A frozen building is its own building under ice, not a white one: a cottage drawn beside its frozen twin in the green
/// of the first chapter keeps the red of its roof, wears more snow, and by night keeps its lit windows and lamps. A
/// raider slowed by frost is iced over too, at the usual zoom, and keeps the colours by which he is known.
/// </summary>
public sealed class FrostLookTests
{
    [LinuxFact]
    public void AFrozenCottageKeepsItsPaintAndItsLightsUnderSnowAndIce()
    {
        using var display = new VirtualDisplay();
        var (plain, frozen) = Twins(display, "Building_Cottage", "--zoom", "2");
        var (plainByNight, frozenByNight) = Twins(display, "Building_Cottage", "--zoom", "2", "--night");

        double red = Share(frozen, IsRoofRed) / Share(plain, IsRoofRed);
        double snow = Share(frozen, IsSnow) - Share(plain, IsSnow);
        double lamplight = Share(frozenByNight, IsLamplit) / Share(plainByNight, IsLamplit);
        var figures = $"red kept {red:0.00}, more snow {snow:0.000}, lamplight kept {lamplight:0.00}";
        // Snow caps hide the top of the roof; below them the red shows through the ice.
        Assert.True(red > .25, figures);
        Assert.True(snow > .004, figures);
        // Icicles before a window once hid its light: the cottage kept 0.80 of it, and keeps 0.84.
        Assert.True(lamplight > .82, figures);
    }

    /// <summary>
    /// A frozen building in the snow of the second chapter reads as ice at the usual zoom, and not as one under snow:
    /// drawn beside its plain twin, it shows far more of the cold blue of ice, in sheets on its roofs, rime up its walls
    /// and icicles under its eaves. White snow and rime alone, on the white ground there, once gave the cottage 330
    /// pixels of it more than its twin and the sawmill 80, where the sheets, the blue rime and icicles give 1,170 and
    /// 1,780.
    /// </summary>
    [LinuxFact]
    public void AFrozenBuildingInTheSnowShowsTheBlueOfIce()
    {
        using var display = new VirtualDisplay();
        var seen = new List<string>();
        foreach (var building in (string[])["Building_Cottage", "Building_Sawmill"])
        {
            var (plain, frozen) = Twins(display, building, "--zoom", "2.5", "--chapter", "2");
            int more = frozen.Colors.Count(IsIce) - plain.Colors.Count(IsIce);
            seen.Add($"{building}: {more} pixels of ice more than its plain twin");
            Assert.True(more > 800, string.Join("; ", seen));
        }

        // Blue, and greener than the blue of the shadows on snow.
        static bool IsIce(SKColor c) => c.Blue - c.Red > 40 && c.Green - c.Red > 28 && c.Blue > 150;
    }

    /// <summary>
    /// Every kind of building, drawn alone at the usual zoom in each chapter, plain and then frozen in the same place,
    /// turns 1,400 pixels or more to the cold blue of ice, lighter than its own paint there, in sheets on its roofs,
    /// decks and the sheltered parts of its walls, rime and icicles. Sheets cut out of smooth noise on roofs alone once
    /// iced one roof a third over and left the next nearly bare, and on an orange roof they met its paint in a grey that
    /// passed for snow: in the first chapter the stone camp turned 459 pixels to the pale blue of clear sheets, the
    /// canteen 504 and the cottage 589, and the catapult tower, with hardly a roof, 177. Counted so, the small sheets
    /// that then stood in the walls, blue with a white rim on doors and chimneys like stickers, carried the kinds with
    /// hardly a roof (the catapult tower 770 and the iron mine 712). Their walls now frost over in a paler glaze, whose
    /// feathered edges let the paint show, and which that count took for bare (633 and 607): counted as ice lighter than
    /// its paint, as at dusk and by night, they turned 1,465 and 1,665, then 1,226 and 1,773, the catapult tower the
    /// fewest of all, for its palisade has no eave to hang icicles from; with icicles hung from the band round it, it
    /// turned 1,471, then 1,415, and turns 1,457 with the sheets on its snow laid by each face's own fall, and the
    /// stone camp, the fewest after it, 1,767.
    /// </summary>
    [LinuxFact]
    public void EveryKindOfFrozenBuildingShowsIceInEitherChapter()
    {
        EveryKindTurnsPixelsToIce(
            1400,
            [
                [],
            ],
            ReadsAsIce
        );
    }

    /// <summary>
    /// Ice keeps its cold blue-white at every hour: every kind of building, drawn alone at the usual zoom in each
    /// chapter at dusk and by night, plain and then frozen in the same place, turns 1,050 pixels or more to the
    /// blue of ice, lighter than its own paint there. Ice lit as white paint is, by the nearly grey light of dusk and
    /// the warm one of lamps and fire, and thinned by night, once read as pale grey, as dust or a greyed-out building:
    /// by night the canteen in the second chapter turned 147 pixels to that blue, the cottage there 472 and the iron
    /// mine in the first 199, and at dusk the iron mine 614; then 1,824, 1,954, 1,130 and 1,065, then 1,127, 1,971, 1,081
    /// and 1,190, and with rime that mirrors more of the sky and a bluer lip along the rows of the roofs they turn 1,484,
    /// 2,238, 1,174 and 1,283, the iron mine by night in the first chapter the fewest of all.
    /// </summary>
    [LinuxFact]
    public void FrozenBuildingsStayTheColdBlueOfIceAtDuskAndByNight()
    {
        EveryKindTurnsPixelsToIce(
            1050,
            [
                ["--dusk"],
                ["--night"],
            ],
            ReadsAsIce
        );
    }

    /// <summary>The cold blue of ice, greener than the lilac grey of dust or of shade, and lighter than the paint under it.</summary>
    private static bool ReadsAsIce(SKColor before, SKColor after) =>
        after.Blue - after.Red > 35
        && after.Green - after.Red > 20
        && after.Blue >= after.Green
        && Lightness(after) - Lightness(before) > 15;

    /// <summary>
    /// Draws every kind of building alone at the usual zoom in each chapter, at each of the given hours, plain and then
    /// frozen in the same place, and holds each to turn more than a floor of the pixels that change to what reads as ice.
    /// </summary>
    private static void EveryKindTurnsPixelsToIce(int floor, string[][] hours, Func<SKColor, SKColor, bool> readsAsIce)
    {
        using var display = new VirtualDisplay();
        var seen = new List<string>();
        bool allIced = true;
        foreach (var chapter in (string[])["1", "2"])
        foreach (var hour in hours)
        foreach (var (kind, was, now) in EveryKind(display, ["--chapter", chapter, "--zoom", "2.5", .. hour]))
        {
            var (iced, changed) = (0, 0);
            foreach (var (before, after) in Changed(was, now))
            {
                changed++;
                if (readsAsIce(before, after))
                    iced++;
            }
            seen.Add($"{kind} in chapter {chapter} {string.Join(' ', hour)}: {iced} of {changed} changed pixels iced");
            allIced &= iced > floor;
        }
        Assert.True(allIced, string.Join("; ", seen));
    }

    /// <summary>
    /// Close up, as near as the wheel brings the view, ice keeps its size in the world and lies on a frozen building in
    /// sheets, rime and icicles between which its paint shows: no kind, drawn alone and then frozen in the same place in
    /// the second chapter, turns more than 0.38 of what it covers to ice and snow. Sheets on the slopes of what stands
    /// knee-high and a whole coat of rime up to the knees once turned the coal kiln's woodpile and heap of coal into
    /// white lumps: the kiln turned 0.40 of itself, the cropland 0.39, and the fishing hut and mushroom farm, with their
    /// broad decks, beds and pond, 0.49. Then a bank of snow climbing the steep ring of a mushroom's cap, long icicles
    /// under so low a roof, and as many sheets on the beds, pond and deck on the ground as on a roof, still hid the
    /// small mushroom in white: the mushroom farm turned 0.46, the fishing hut 0.45 and the kiln 0.35. Then sheets on
    /// the ground as many as on a roof, only fainter, and drifts there as large as on a roof's flat, laid a pale film
    /// over the deck, the pond and the beds: the fishing hut turned 0.43, the archer tower 0.42, the guard post 0.41 and
    /// the mushroom farm 0.37; then 0.37, 0.37, 0.37 and 0.33, and with fewer drifts on what lies low, 0.35, 0.37,
    /// 0.37 and 0.32.
    /// </summary>
    [LinuxFact]
    public void NoKindOfFrozenBuildingIsEncrustedCloseUp()
    {
        // A 1280 x 720 picture at 2.7 times the zoom shows a building as large as the game's 1600 x 900 window shows it
        // at its closest. In the second chapter a plain building wears its snow caps already, which belong on its
        // roofs; on the first chapter's grass the same building, in the same place, shows what it covers.
        using var display = VirtualDisplay.OfSize("1280x720");
        string[] closeUp = ["--zoom", "2.7", "--size", "1280x720"];
        var seen = new List<string>();
        double most = 0;
        var onGrass = EveryKind(display, closeUp).Select(pair => pair.Plain.Copy()).ToList();
        foreach (var ((kind, was, now), grass) in EveryKind(display, [.. closeUp, "--chapter", "2"]).Zip(onGrass))
        {
            var (covered, iced) = (0, 0);
            for (int y = 0; y < was.Height; y++)
            for (int x = 0; x < was.Width; x++)
            {
                var (before, after) = (was.GetPixel(x, y), now.GetPixel(x, y));
                bool changed = Difference(before, after) >= 60;
                if (IsGrass(grass.GetPixel(x, y)) && !changed)
                    continue;
                covered++;
                if (changed && IsIceOrSnow(after))
                    iced++;
            }
            grass.Dispose();
            double share = (double)iced / covered;
            seen.Add($"{kind}: {share:0.00} of {covered} pixels iced");
            most = Math.Max(most, share);
        }
        Assert.True(most < .38, string.Join("; ", seen));

        // Grass, and the shadows on it.
        static bool IsGrass(SKColor c) => c.Green >= c.Red * .9 && c.Blue < c.Green * .7;

        // Ice, rime and snow: pale, and not warm.
        static bool IsIceOrSnow(SKColor c) => c.Blue >= c.Red && c.Blue > 150 && c.Red > 90;
    }

    /// <summary>
    /// Ice gathers where water freezes, on roofs, eaves and sills, and does not stand on an upright face like a
    /// sticker: close up, of the pixels of a cottage's teal door and shutters, drawn plain and then frozen in the same
    /// place, the small sheets of clear blue ice that once stood in its walls, with their white rims, turned 0.113 to the
    /// blue of ice, where the frosted glaze that gathers in the shelter of the frame and the rime at the door's foot turn
    /// 0.041.
    /// </summary>
    [LinuxFact]
    public void NoSheetOfIceStandsOnADoorLikeASticker()
    {
        using var display = VirtualDisplay.OfSize("1280x720");
        var (was, now) = PlainAndFrozen(display, "Building_Cottage", ["--zoom", "2.7", "--size", "1280x720"]);
        var (door, stuck) = (0, 0);
        for (int y = 0; y < was.Height; y++)
        for (int x = 0; x < was.Width; x++)
        {
            if (!IsTeal(was.GetPixel(x, y)))
                continue;
            door++;
            if (IsIce(now.GetPixel(x, y)))
                stuck++;
        }
        was.Dispose();
        now.Dispose();
        double share = (double)stuck / door;
        var figures = $"{share:0.000} of {door} pixels of the door and shutters turned to ice";
        Assert.True(door > 2000, figures);
        Assert.True(share < .05, figures);

        static bool IsTeal(SKColor c) => c.Green - c.Red > 40 && c.Blue - c.Red > 40 && Math.Abs(c.Green - c.Blue) < 40;

        // The pale blue of ice, bluer than the teal under a clear glaze.
        static bool IsIce(SKColor c) => c.Blue - c.Green > 12 && c.Blue - c.Red > 40 && c.Blue > 150;
    }

    /// <summary>
    /// Frost on a shingled roof gathers along its rows, as rime on each shingle's lower edge, and does not stand across
    /// them as the teeth of a comb: within the red of a frozen cottage's roof in the snow, close up and farther out, at
    /// two of its looks, a step along the rows, which the plain roof's shading shows the way of, crosses from frost to
    /// paint or back far less often than a step as long across them. Sheets of ice that ran down the slope across the
    /// rows stood on it in stripes of frost and bare red, and a step along the rows crossed 1.38 times as often as one
    /// across them; the rime crosses 0.26 times as often.
    /// </summary>
    [LinuxFact]
    public void FrostOnARoofLiesAlongItsRowsAndIsNoComb()
    {
        using var display = VirtualDisplay.OfSize("1280x720");
        var seen = new List<string>();
        var (along, across) = (0, 0);
        foreach (var look in (string[])["lv4", "lv8"])
        foreach (var (zoom, step) in new[] { ("2.7", 3), ("1.5", 2) })
        {
            string[] more = ["--zoom", zoom, "--size", "1280x720", "--chapter", "2"];
            using var plain = Preview(display, "Building_Cottage", look, more);
            using var frozen = Preview(display, "Building_Cottage", look + "+Frost", more);
            var (width, height) = (plain.Width, plain.Height);
            var roof = new bool[width, height];
            var frost = new bool[width, height];
            for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var (before, after) = (plain.GetPixel(x, y), frozen.GetPixel(x, y));
                roof[x, y] = IsRoofRed(before);
                frost[x, y] = Lightness(after) - Lightness(before) > 30 && after.Blue >= after.Red;
            }
            var (crossedAlong, crossedAcross) = (0, 0);
            foreach (var slope in Pieces(roof).Where(piece => piece.Count >= 1500))
            {
                var rows = LongestWay(slope);
                foreach (var (x, y) in slope)
                {
                    var (ax, ay) = (x + (int)MathF.Round(rows.X * step), y + (int)MathF.Round(rows.Y * step));
                    var (cx, cy) = (x + (int)MathF.Round(-rows.Y * step), y + (int)MathF.Round(rows.X * step));
                    if (!Inside(ax, ay) || !Inside(cx, cy) || !roof[ax, ay] || !roof[cx, cy])
                        continue;
                    crossedAlong += frost[x, y] != frost[ax, ay] ? 1 : 0;
                    crossedAcross += frost[x, y] != frost[cx, cy] ? 1 : 0;
                }
            }
            seen.Add($"{look} at {zoom}: {crossedAlong} crossings along the rows, {crossedAcross} across them");
            (along, across) = (along + crossedAlong, across + crossedAcross);

            bool Inside(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;
        }
        seen.Add($"{(double)along / across:0.00} times as many along as across in all");
        Assert.True(across > 2000 && along < across * .7, string.Join("; ", seen));
    }

    /// <summary>The way in which a piece spreads farthest, as a unit step in pixels.</summary>
    private static Vector2 LongestWay(List<(int X, int Y)> piece)
    {
        double x = piece.Average(p => p.X),
            y = piece.Average(p => p.Y);
        double xx = piece.Average(p => (p.X - x) * (p.X - x)),
            yy = piece.Average(p => (p.Y - y) * (p.Y - y)),
            xy = piece.Average(p => (p.X - x) * (p.Y - y));
        double angle = Math.Atan2(2 * xy, xx - yy) / 2;
        return new((float)Math.Cos(angle), (float)Math.Sin(angle));
    }

    /// <summary>
    /// At the usual zoom the frost on a roof is soft runs of blue and rime, and the roof is not hatched: of the pixels of
    /// the roofs of every kind whose roofs are red, blue or teal, at its fourth and eighth looks, frozen, few are a thin
    /// white line, one pixel wide and lighter than the pixels on both sides of it. Smaller sheets, each with a sharp
    /// white rim and a streak of shine thinner than a pixel there, broke into such lines, which read as hatching: 0.046
    /// of the roofs of a cottage, a longhouse and a barracks were lines, then 0.027. The white lip of rime along each
    /// row of shingles, thinner than a pixel there too, drew a line along every row: 0.040 of a longhouse's roof and
    /// 0.047 at its eighth look, and 0.037 of a cottage's at its eighth, were such lines, where 0.005, 0.008 and 0.027
    /// are.
    /// </summary>
    [LinuxFact]
    public void AFrozenRoofIsNotHatchedAtTheUsualZoom()
    {
        using var display = new VirtualDisplay();
        var seen = new List<string>();
        bool allSmooth = true;
        foreach (
            var (kind, isRoof) in new (string, Func<SKColor, bool>)[]
            {
                ("Building_Cottage", IsRoofRed),
                ("Building_Longhouse", IsRoofBlue),
                ("Building_Barracks", IsRoofBlue),
                ("Building_ToolShed", IsRoofBlue),
                ("Building_Workshop", IsRoofTeal),
                ("Building_FishingHut", IsRoofTeal),
                ("Building_Boat", IsRoofTeal),
            }
        )
        foreach (var look in (string[])["lv4", "lv8"])
        {
            using var plain = Preview(display, kind, look, "--zoom", "2.5");
            using var frozen = Preview(display, kind, look + "+Frost", "--zoom", "2.5");
            var (roof, line) = (0, 0);
            for (int y = 1; y < plain.Height - 1; y++)
            for (int x = 1; x < plain.Width - 1; x++)
            {
                if (!isRoof(plain.GetPixel(x, y)))
                    continue;
                roof++;
                var c = frozen.GetPixel(x, y);
                if (IsLine(c, x, y))
                    line++;
            }
            seen.Add($"{kind} {look}: {(double)line / roof:0.000} of {roof} pixels of roof in thin white lines");
            allSmooth &= roof > 3000 && line < roof * .035;

            // White, and lighter than the pixels on both sides of it across some way.
            bool IsLine(SKColor c, int x, int y) =>
                Math.Min(c.Red, c.Green) > 150
                && c.Blue >= c.Red
                && ((ReadOnlySpan<(int, int)>)[(1, 0), (0, 1), (1, 1), (1, -1)])
                    .ToArray()
                    .Any(way =>
                        Lightness(c)
                            - Math.Max(
                                Lightness(frozen.GetPixel(x - way.Item1, y - way.Item2)),
                                Lightness(frozen.GetPixel(x + way.Item1, y + way.Item2))
                            )
                        > 15
                    );
        }
        Assert.True(allSmooth, string.Join("; ", seen));

        static bool IsRoofBlue(SKColor c) => c.Blue - c.Red > 60 && c.Blue - c.Green > 25 && c.Blue > 120;

        static bool IsRoofTeal(SKColor c) =>
            c.Green - c.Red > 40 && c.Blue - c.Red > 40 && Math.Abs(c.Green - c.Blue) < 40;
    }

    /// <summary>
    /// At the usual zoom the rime along the lower edge of every row of a red roof's shingles is thinner than a pixel, and
    /// reads as a line of ice: of the pixels of the red of a cottage's roof, at its fourth and eighth looks, frozen, many
    /// turn to the cold blue of ice, lighter than the paint, and fewer to a pale pink, where the paint shows through the
    /// lip's soft edge. Faded to four fifths of its strength there and the blue of rime, the lip met the red in a pink
    /// that read as a tint along every row: the eighth look's roof turned 144 of its pixels to ice and 672 to pink, and
    /// the fourth's 453 and 277, where they turn 688 and 557, and 1,183 and 182.
    /// </summary>
    [LinuxFact]
    public void TheRimeAlongARedRoofsRowsReadsAsIceAtTheUsualZoom()
    {
        using var display = new VirtualDisplay();
        var seen = new List<string>();
        bool allIced = true;
        foreach (var look in (string[])["lv4", "lv8"])
        {
            using var plain = Preview(display, "Building_Cottage", look, "--zoom", "2.5");
            using var frozen = Preview(display, "Building_Cottage", look + "+Frost", "--zoom", "2.5");
            var (roof, iced, pink) = (0, 0, 0);
            foreach (var (before, after) in Changed(plain, frozen))
            {
                if (!IsRoofRed(before))
                    continue;
                roof++;
                iced += ReadsAsIce(before, after) ? 1 : 0;
                pink +=
                    after.Red > after.Blue && after.Blue > after.Green && Lightness(after) - Lightness(before) > 15
                        ? 1
                        : 0;
            }
            seen.Add($"{look}: of {roof} changed pixels of red roof, {iced} iced and {pink} pink");
            allIced &= roof > 3000 && iced > pink;
        }
        Assert.True(allIced, string.Join("; ", seen));
    }

    /// <summary>A building drawn alone, plain and then frozen in the same place.</summary>
    private static (SKBitmap Plain, SKBitmap Frozen) PlainAndFrozen(
        VirtualDisplay display,
        string building,
        string[] more
    ) => (Preview(display, building, "lv4", more), Preview(display, building, "lv4+Frost", more));

    /// <summary>
    /// Close up, what lies loose before a frozen building, a log, a board or a lump of coal, is wood and coal under frost
    /// and not a white lump: of the pixels below the middle of the picture that show the bark of the mushroom farm's bed
    /// frames and of the sawmill's logs and trestles, and the kiln's coal, drawn alone on the first chapter's grass and
    /// then frozen in the same place, fewer turn pale. The rime of a wall's foot up their sides, with sheets of ice and
    /// drifts on them as on a roof, paled 0.46 of the mushroom farm's, where the soil of its beds takes its share, 0.42
    /// of the sawmill's and 0.40 of the coal; then hoar scattered over every face paled 0.44, 0.29 and 0.36, and it
    /// pales 0.40, 0.25 and 0.33. And the hoar lies in crusts on what the wood turns up, not in specks: a fine scatter
    /// of blue flecks over its tops and sides alike read close up as grit, and left 0.06 of the mushroom farm's paled
    /// bark and 0.14 of the sawmill's in specks under 20 pixels, where 0.03 and 0.04 lie in them.
    /// </summary>
    [LinuxFact]
    public void WhatLiesLooseIsFrostedWoodAndCoalCloseUp()
    {
        using var display = VirtualDisplay.OfSize("1280x720");
        string[] closeUp = ["--zoom", "2.7", "--size", "1280x720"];
        var seen = new List<string>();
        bool allKept = true;
        foreach (
            var (kind, isStock, most, mostInSpecks) in new (string, Func<SKColor, bool>, double, double)[]
            {
                ("Building_MushroomFarm", IsBark, .43, .06),
                ("Building_Sawmill", IsBark, .35, .06),
                // A lump of coal is hardly larger than a speck, and the hoar on its top makes one.
                ("Building_CoalKiln", IsCoal, .35, 1),
            }
        )
        {
            using var plain = Preview(display, kind, "lv4", closeUp);
            using var frozen = Preview(display, kind, "lv4+Frost", closeUp);
            var (stock, paled) = (0, 0);
            var paledAt = new bool[plain.Width, plain.Height];
            for (int y = plain.Height / 2; y < plain.Height; y++)
            for (int x = 0; x < plain.Width; x++)
            {
                var (before, after) = (plain.GetPixel(x, y), frozen.GetPixel(x, y));
                if (!isStock(before))
                    continue;
                stock++;
                if (Lightness(after) - Lightness(before) > 40)
                    (paled, paledAt[x, y]) = (paled + 1, true);
            }
            double share = (double)paled / stock,
                inSpecks = (double)InSpecks(paledAt, 20) / paled;
            seen.Add(
                $"{kind}: {share:0.000} of {stock} pixels of bark or coal paled, {inSpecks:0.000} of them in specks"
            );
            allKept &= stock > 3000 && share < most && inSpecks < mostInSpecks;
        }
        Assert.True(allKept, string.Join("; ", seen));

        // Bark, in sun and in shade, but not the red and orange of a cap, nor pale boards.
        static bool IsBark(SKColor c) =>
            c.Red is > 50 and < 175 && c.Green > c.Red * .52 && c.Green < c.Red * .74 && c.Blue < c.Green * .85;

        // Coal: dark and cold, where the grass and its shadows are green, the soil warm and the stone grey.
        static bool IsCoal(SKColor c) =>
            Math.Max(c.Red, Math.Max(c.Green, c.Blue)) < 90 && c.Blue > c.Red + 6 && c.Green < c.Blue;
    }

    /// <summary>
    /// Close up, the frost on dark timber is a coat that gathers where the walls are sheltered, with feathered edges,
    /// and not a dappled pattern: of the pixels of the dark timber of a cottage, a hunting lodge and an iron mine, drawn
    /// alone and then frozen in the same place, few lie in spots, pieces of 8 to 300 pixels of frost with the wood all
    /// round them or of wood with frost all round. Patches of glaze cut out of smooth noise, wherever it rose over a
    /// level that the shelter set, left 0.053 of the timber in such spots, the mine's dark doorway a pale sheet with
    /// black blots; a coat that the shelter sets, whose edge the noise only frays, leaves 0.035, and 0.043 where its
    /// band ends across the timber. And every kind's timber shows: a coat laid by the shelter alone on every side
    /// frosted the whole of a gable or a doorway under a broad roof, 0.48 of the dark timber of the three; kept to
    /// deeper shelter on all but the weather side it frosted 0.45 of theirs, but 0.48 of a cottage's, 0.50 of a hunting
    /// lodge's, 0.53 of a longhouse's and 0.50 of a canteen's, where the glaze covered the wall under its awning and,
    /// with the rime of a wall, the legs of its tables, and crystals of rime lay on timber up to the eaves as pale blots.
    /// None frosts more than 0.46 of its timber (the hunting lodge the most, 0.449, for the most part rime along the rows
    /// of its shingles, which frosted 0.456 where the lip reached a little higher up each shingle) but the cropland, whose dark brown is for the most part the soil of its beds, which lies level on
    /// the ground and takes sheets and drifts as the ground does.
    /// </summary>
    [LinuxFact]
    public void FrostOnDarkTimberIsNotDappledCloseUp()
    {
        using var display = VirtualDisplay.OfSize("1280x720");
        string[] closeUp = ["--zoom", "2.7", "--size", "1280x720"];
        string[] spotted = ["Building_Cottage", "Building_HuntingLodge", "Building_IronMine"];
        var seen = new List<string>();
        var (spots, timbers) = (0, 0);
        bool allShow = true;
        foreach (var (kind, plain, frozen) in EveryKind(display, closeUp))
        {
            var (width, height) = (plain.Width, plain.Height);
            var (frosted, bare) = (new bool[width, height], new bool[width, height]);
            var (timber, coated) = (0, 0);
            for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var (before, after) = (plain.GetPixel(x, y), frozen.GetPixel(x, y));
                if (!IsDarkTimber(before))
                    continue;
                timber++;
                bool iced = Lightness(after) - Lightness(before) > 30 && after.Blue > after.Red;
                (frosted[x, y], bare[x, y]) = (iced, !iced);
                coated += iced ? 1 : 0;
            }
            double share = (double)coated / timber;
            seen.Add($"{kind}: {share:0.000} of {timber} pixels of dark timber frosted");
            if (kind != "Building_Cropland")
                allShow &= timber > 5000 && share < .46;
            if (!spotted.Contains(kind))
                continue;
            int spot =
                Pieces(frosted).Where(piece => IsSpot(piece, bare)).Sum(piece => piece.Count)
                + Pieces(bare).Where(piece => IsSpot(piece, frosted)).Sum(piece => piece.Count);
            seen.Add($"{kind}: {(double)spot / timber:0.000} in spots");
            (spots, timbers) = (spots + spot, timbers + timber);
        }
        seen.Add($"{(double)spots / timbers:0.000} of the three's in spots");
        Assert.True(allShow && timbers > 20000 && spots < timbers * .045, string.Join("; ", seen));

        // A piece of 8 to 300 pixels whose outline is for the most part of the other kind.
        static bool IsSpot(List<(int X, int Y)> piece, bool[,] other)
        {
            if (piece.Count is < 8 or > 300)
                return false;
            var inside = piece.ToHashSet();
            var (round, of) = (0, 0);
            foreach (var (x, y) in piece)
            foreach (var (nx, ny) in (ReadOnlySpan<(int, int)>)[(x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1)])
            {
                if (inside.Contains((nx, ny)))
                    continue;
                round++;
                if (nx >= 0 && ny >= 0 && nx < other.GetLength(0) && ny < other.GetLength(1) && other[nx, ny])
                    of++;
            }
            return of > round * .6;
        }

        // Dark brown wood, in sun and in shade.
        static bool IsDarkTimber(SKColor c) =>
            c.Red is > 35 and < 130 && c.Green > c.Red * .5 && c.Green < c.Red * .8 && c.Blue < c.Green;
    }

    /// <summary>How many of the marked pixels lie in pieces, joined side by side, of fewer than so many pixels.</summary>
    private static int InSpecks(bool[,] marked, int smaller) =>
        Pieces(marked).Where(piece => piece.Count < smaller).Sum(piece => piece.Count);

    /// <summary>The pieces into which the marked pixels join side by side.</summary>
    private static IEnumerable<List<(int X, int Y)>> Pieces(bool[,] marked)
    {
        var (width, height) = (marked.GetLength(0), marked.GetLength(1));
        var visited = new bool[width, height];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            if (!marked[x, y] || visited[x, y])
                continue;
            var piece = new List<(int X, int Y)> { (x, y) };
            visited[x, y] = true;
            for (int next = 0; next < piece.Count; next++)
            {
                var (px, py) = piece[next];
                foreach (
                    var (nx, ny) in (ReadOnlySpan<(int, int)>)[(px + 1, py), (px - 1, py), (px, py + 1), (px, py - 1)]
                )
                    if (nx >= 0 && ny >= 0 && nx < width && ny < height && marked[nx, ny] && !visited[nx, ny])
                    {
                        visited[nx, ny] = true;
                        piece.Add((nx, ny));
                    }
            }
            yield return piece;
        }
    }

    /// <summary>
    /// Ice over a building is clear: each building drawn alone, close up, plain and then frozen, in the same place, keeps
    /// the colour of its paint wherever the frozen one shows neither snow nor rime. A glaze that tinted the paint cold and
    /// a film of ice that paled it once took a quarter of its colour, so that a frozen building looked greyed out, as one
    /// that cannot be used, with its red door pink and its timbers lilac.
    /// </summary>
    [LinuxFact]
    public void AFrozenBuildingKeepsTheColourOfItsPaintUnderTheIce()
    {
        using var display = new VirtualDisplay();
        var seen = new List<string>();
        foreach (var building in (string[])["Building_Cottage", "Building_Longhouse"])
        {
            using var plain = Preview(display, building, "lv4", "--zoom", "2.5");
            using var frozen = Preview(display, building, "lv4+Frost", "--zoom", "2.5");
            var (painted, before, after) = (0, 0L, 0L);
            for (int y = 0; y < plain.Height; y++)
            for (int x = 0; x < plain.Width; x++)
            {
                var (was, now) = (plain.GetPixel(x, y), frozen.GetPixel(x, y));
                if (IsGrass(was) || IsGrass(now) || Chroma(was) < 40 || IsIcy(was) || IsIcy(now) || IsSnow(now))
                    continue;
                (painted, before, after) = (painted + 1, before + Chroma(was), after + Chroma(now));
            }
            double kept = (double)after / before;
            seen.Add($"{building}: {kept:0.000} of the colour of {painted} painted pixels kept");
            Assert.True(painted > 3000 && kept > .82, string.Join("; ", seen));
        }

        static bool IsGrass(SKColor c) => c.Green > c.Red && c.Green > c.Blue;

        // Ice, rime and snow in shade: cold and pale.
        static bool IsIcy(SKColor c) => c.Blue - c.Red > 25 && c.Blue > 150;
    }

    /// <summary>
    /// The frost that covers the window while the fire is out in the snow grows in from the frame as far on every side,
    /// in a wide window and an upright one, and leaves the view clear within a rim of a sixth of the shorter side; its
    /// corners are well covered. Measured in each side's own length it once reached nearly twice as deep into the long
    /// sides, over a third of an upright window's height between them.
    /// </summary>
    [LinuxFact]
    public void TheFrostOnTheWindowIsAnEvenRimRoundAClearView()
    {
        using var display = new VirtualDisplay();
        var seen = new List<string>();
        foreach (var size in (string[])[VirtualDisplay.Size, "360x640"])
        {
            var pictures = Run(display, "scenery", "--window", "--size", size);
            // The second chapter by night, and then under the frost.
            using var clear = pictures[6];
            using var frozen = pictures[7];
            foreach (var picture in pictures.Where(picture => picture != clear && picture != frozen))
                picture.Dispose();
            var (width, height) = (clear.Width, clear.Height);
            // How much of the frost's pale tone covers the view there.
            double Covered(int x, int y)
            {
                var (was, now) = (clear.GetPixel(x, y), frozen.GetPixel(x, y));
                int dark = was.Red + was.Green + was.Blue;
                return (now.Red + now.Green + now.Blue - dark) / Math.Max(650.0 - dark, 60);
            }
            // How far in from each side the frost changes the middle third of the view's edge by more than a little.
            int Reach(int across, int along, Func<int, int, double> at)
            {
                int depth = 0;
                for (int inward = 0; inward < across / 2; inward++)
                {
                    double change = Enumerable.Range(along / 3, along / 3).Average(other => at(inward, other));
                    if (change > .15)
                        depth = inward + 1;
                }
                return depth;
            }
            int[] reaches =
            [
                Reach(width, height, (inward, y) => Covered(inward, y)),
                Reach(width, height, (inward, y) => Covered(width - 1 - inward, y)),
                Reach(height, width, (inward, x) => Covered(x, inward)),
                Reach(height, width, (inward, x) => Covered(x, height - 1 - inward)),
            ];
            int corner = Math.Min(width, height) / 12;
            double cornered = Enumerable
                .Range(0, corner)
                .SelectMany(y => Enumerable.Range(0, corner).Select(x => Covered(x, y)))
                .Average();
            int shorter = Math.Min(width, height);
            seen.Add(
                $"{size}: reaches {string.Join(", ", reaches)} pixels in from left, right, top, bottom; the corners {cornered:0.00} covered"
            );
            Assert.True(
                reaches.Max() <= shorter / 6 && reaches.Max() <= reaches.Min() * 1.4 + 4 && cornered > .5,
                string.Join("; ", seen)
            );
        }
    }

    /// <summary>
    /// A pirate on the first chapter's grass and a frost creature on the second's snow, each drawn alone, facing the
    /// camera, at the scale of the usual zoom in the game's window, and then slowed: his legs and the lower half of his
    /// body turn to pale ice well above his feet, and his head keeps its colours, the skin and red bandanna of the one
    /// and the blue hide of the other. A rime that climbs a hand's breadth, as on a building, ices his feet alone.
    /// </summary>
    [LinuxFact]
    public void ASlowedRaiderIsIcedToTheKneesAndKeepsTheColoursOfHisHead()
    {
        using var display = new VirtualDisplay();
        var seen = new List<string>();
        // The fewest pixels of the lower half that must turn to ice: about twice what the feet alone give.
        foreach (var (raider, chapter, iced) in new[] { ("Raider_Cutthroat", 1, 120), ("Raider_Frostling", 2, 28) })
        {
            var plain = Figure(display, raider, "", chapter);
            var slowed = Figure(display, raider, "Rime", chapter);
            int legs = plain.Lower.Zip(slowed.Lower).Count(pair => TurnsToIce(pair.First, pair.Second));
            double kept = (double)slowed.Upper.Count(IsOwnColour) / plain.Upper.Count(IsOwnColour);
            seen.Add($"{raider}: {legs} pixels of the lower half iced, {kept:0.00} of the head's colours kept");
            Assert.True(legs >= iced && kept > .35, string.Join("; ", seen));
        }

        // Paler by a good step, and no warmer.
        static bool TurnsToIce(SKColor before, SKColor after) =>
            Lightness(after) - Lightness(before) > 25
            && after.Blue - after.Red >= before.Blue - before.Red - 5
            && after.Blue >= after.Red;

        // Skin, red cloth and an ice creature's blue hide.
        static bool IsOwnColour(SKColor c) =>
            (c.Red > 150 && c.Red - c.Blue > 60 && c.Red - c.Green > 25 && c.Green > 90)
            || IsRoofRed(c)
            || (c.Blue > c.Red + 80 && c.Blue > 170 && c.Green > c.Red);
    }

    /// <summary>
    /// Snow lies on what is flat on a slowed raider in whole flakes and clumps, white on his red bandanna or cap, which
    /// keeps its red between them: a thin veil of white over all of it once turned the cap pink.
    /// </summary>
    [LinuxFact]
    public void SnowOnASlowedRaidersCapLiesWhiteAndLeavesItRed()
    {
        using var display = new VirtualDisplay();
        var seen = new List<string>();
        foreach (var (raider, chapter) in new[] { ("Raider_Cutthroat", 1), ("Raider_SnowImp", 2) })
        {
            var plain = Figure(display, raider, "", chapter);
            var slowed = Figure(display, raider, "Rime", chapter);
            int red = plain.Upper.Count(IsRoofRed),
                kept = slowed.Upper.Count(IsRoofRed);
            int pink = slowed.Upper.Count(IsPink) - plain.Upper.Count(IsPink);
            seen.Add($"{raider}: {kept} of {red} red pixels of the head kept, {pink} more pink");
            Assert.True(kept > red * .6 && pink < red * .15, string.Join("; ", seen));
        }

        // Red paled by white: light, and still plainly red.
        static bool IsPink(SKColor c) =>
            c.Red > 170 && c.Red - c.Green is > 35 and < 130 && c.Green > 90 && c.Blue >= c.Green - 15;
    }

    /// <summary>
    /// The pixels about a lone figure in the middle of a preview, above its label, in two bands: the head and shoulders,
    /// and the body and legs. A 640 x 360 picture at 2.5 times the zoom shows a figure as large as the game's 1600 x 900
    /// window shows it at its usual zoom.
    /// </summary>
    private static (SKColor[] Upper, SKColor[] Lower) Figure(
        VirtualDisplay display,
        string template,
        string look,
        int chapter
    )
    {
        var folder = Directory.CreateTempSubdirectory("frost");
        try
        {
            string[] arguments =
            [
                "preview",
                template,
                "--look",
                look,
                "--zoom",
                "2.5",
                "--turn",
                "150",
                "--chapter",
                chapter.ToString(CultureInfo.InvariantCulture),
                "--size",
                VirtualDisplay.Size,
                "--shots",
                folder.FullName,
            ];
            var outcome = RunningProgram.Ours(display.Name, "Playtest", arguments).Finish();
            Assert.True(outcome.ExitCode == 0, string.Join("\n", outcome.Output.Concat(outcome.Errors)));
            using var picture = SKBitmap.Decode(Directory.GetFiles(folder.FullName, "*.png").Single());
            var (x, y) = (picture.Width / 2, picture.Height / 2);
            SKColor[] Band(int top, int rows) =>
                [
                    .. Enumerable
                        .Range(top, rows)
                        .SelectMany(row =>
                            Enumerable.Range(x - 30, 60).Select(column => picture.GetPixel(column, row))
                        ),
                ];
            return (Band(y - 32, 27), Band(y - 5, 27));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Every kind of building at its fourth look, each drawn alone in the middle of a picture, plain and then frozen in
    /// the same place, but the fire's own tower, which never freezes; each pair is disposed of once the next is asked.
    /// </summary>
    private static IEnumerable<(string Kind, SKBitmap Plain, SKBitmap Frozen)> EveryKind(
        VirtualDisplay display,
        params string[] more
    )
    {
        var counted = RunningProgram.Ours(null, "Playtest", "preview", "Building_*", "--look", "lv4", "--triangles");
        string[] kinds = [.. counted.Finish().Output.Select(line => line.Split(' ')[0]).Where(name => name != "")];
        string[] common = [.. more, "--per-page", "1"];
        var plain = Run(display, ["preview", "Building_*", "--look", "lv4", .. common]);
        var frozen = Run(display, ["preview", "Building_*", "--look", "lv4+Frost", .. common]);
        Assert.Equal(kinds.Length, frozen.Count);
        try
        {
            foreach (var (kind, (was, now)) in kinds.Zip(plain.Zip(frozen)))
                if (kind != "Building_Lighthouse")
                    yield return (kind, was, now);
        }
        finally
        {
            foreach (var picture in plain.Concat(frozen))
                picture.Dispose();
        }
    }

    /// <summary>The pixels that freezing changes by more than a little, before and after.</summary>
    private static IEnumerable<(SKColor Before, SKColor After)> Changed(SKBitmap was, SKBitmap now)
    {
        for (int y = 0; y < was.Height; y++)
        for (int x = 0; x < was.Width; x++)
        {
            var (before, after) = (was.GetPixel(x, y), now.GetPixel(x, y));
            if (Difference(before, after) >= 60)
                yield return (before, after);
        }
    }

    private static int Difference(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

    private static int Lightness(SKColor c) => (c.Red + c.Green + c.Blue) / 3;

    private static int Chroma(SKColor c) =>
        Math.Max(c.Red, Math.Max(c.Green, c.Blue)) - Math.Min(c.Red, Math.Min(c.Green, c.Blue));

    /// <summary>A preview of one look of a template, alone in the middle of the picture.</summary>
    private static SKBitmap Preview(VirtualDisplay display, string template, string look, params string[] more) =>
        Run(display, ["preview", template, "--look", look, .. more]).Single();

    /// <summary>Runs the playtest program at the size of the virtual display unless told otherwise; its pictures in order.</summary>
    private static List<SKBitmap> Run(VirtualDisplay display, params string[] arguments)
    {
        var folder = Directory.CreateTempSubdirectory("frost");
        try
        {
            string[] whole =
            [
                .. arguments,
                .. arguments.Contains("--size") ? Array.Empty<string>() : ["--size", VirtualDisplay.Size],
                "--shots",
                folder.FullName,
            ];
            var outcome = RunningProgram.Ours(display.Name, "Playtest", whole).Finish();
            Assert.True(outcome.ExitCode == 0, string.Join("\n", outcome.Output.Concat(outcome.Errors)));
            return
            [
                .. Directory.GetFiles(folder.FullName, "*.png").Order(StringComparer.Ordinal).Select(SKBitmap.Decode),
            ];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The left and right halves of a preview of a building and its frozen twin.</summary>
    private static (Pixels Plain, Pixels Frozen) Twins(VirtualDisplay display, string building, params string[] more)
    {
        var folder = Directory.CreateTempSubdirectory("frost");
        try
        {
            string[] arguments =
            [
                "preview",
                building,
                "--look",
                "lv4,lv4+Frost",
                "--size",
                VirtualDisplay.Size,
                "--shots",
                folder.FullName,
                .. more,
            ];
            var outcome = RunningProgram.Ours(display.Name, "Playtest", arguments).Finish();
            Assert.True(outcome.ExitCode == 0, string.Join("\n", outcome.Output.Concat(outcome.Errors)));
            using var picture = SKBitmap.Decode(Directory.GetFiles(folder.FullName, "*.png").Single());
            return (new Pixels(picture, left: true), new Pixels(picture, left: false));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static bool IsRoofRed(SKColor c) => c.Red > 60 && c.Red > c.Green * 1.6 && c.Red > c.Blue * 1.5;

    /// <summary>Cold white, as snow and rime are; the cottage's plaster is a warm one.</summary>
    private static bool IsSnow(SKColor c) => c.Blue >= c.Red && Math.Min(c.Red, c.Green) > 170;

    private static bool IsLamplit(SKColor c) => c.Red > 200 && c.Green > 140 && c.Blue < c.Green * .75;

    private static double Share(Pixels pixels, Func<SKColor, bool> test) =>
        (double)pixels.Colors.Count(test) / pixels.Colors.Length;

    private sealed class Pixels(SKBitmap picture, bool left)
    {
        public SKColor[] Colors { get; } =
        [
            .. Enumerable
                .Range(0, picture.Height)
                .SelectMany(y =>
                    Enumerable
                        .Range(left ? 0 : picture.Width / 2, picture.Width / 2)
                        .Select(x => picture.GetPixel(x, y))
                ),
        ];
    }
}
