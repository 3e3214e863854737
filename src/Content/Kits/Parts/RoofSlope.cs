using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Kits;

/// <summary>One plane of a roof, by its corners as seen from outside. The two ridge corners may be one point.</summary>
public readonly record struct RoofSlope(Vector3 EaveLeft, Vector3 EaveRight, Vector3 RidgeLeft, Vector3 RidgeRight)
{
    private const float ShingleLength = .33f;
    private const float ShingleWidth = .36f;
    private const float SnowDepth = .2f;
    private const float SnowLine = .6f;
    private const float NarrowSnow = .3f;

    /// <summary>How squarely the game's camera must meet a slope, as the cosine of its angle to the view, for a coarse
    /// one to show its shingles' sides by their dashes alone.</summary>
    private const float HeadOn = .5f;

    /// <summary>How squarely at most the game's camera meets a slope, as the cosine of its angle to the view, that it
    /// sees at so steep a slant that its rows show little but their lower edges and small sides.</summary>
    private const float Slanted = .25f;

    /// <summary>A point by its share of the way across (from the left) and up (from the eave).</summary>
    public Vector3 Point(float across, float up) =>
        Vector3.Lerp(Vector3.Lerp(EaveLeft, EaveRight, across), Vector3.Lerp(RidgeLeft, RidgeRight, across), up);

    /// <summary>Boards it, shingles it and lays snow along its ridge.</summary>
    public void Lay(MeshKit kit, Paint tiles)
    {
        Vector3[] boards = [EaveLeft, RidgeLeft, RidgeRight, EaveRight];
        kit.Loft(Bark, tiles * .72f, [.. boards.Select(corner => corner - Up(.07f))], boards);

        int rows = WallParts.Pieces(Vector3.Distance(Point(.5f, 0), Point(.5f, 1)), ShingleLength);
        for (int row = 0; row < rows; row++)
            LayRow(
                kit,
                tiles * (.94f + .12f * row / rows),
                (float)row / rows,
                (row + 1f) / rows,
                staggered: row % 2 == 1
            );
        LaySnow(kit);
    }

    private void LayRow(MeshKit kit, Paint tiles, float low, float high, bool staggered)
    {
        var normal = Vector3.Normalize(Vector3.Cross(RidgeLeft - EaveLeft, EaveRight - EaveLeft));
        float length = Vector3.Distance(Point(0, low), Point(1, low));
        int count = WallParts.Pieces(length, ShingleWidth);
        float gap = .005f / length;
        float before = float.NaN;
        // On a slope that the camera meets at a slant, the sides show apart from the dashes.
        bool headOn = kit.IsCoarse && kit.SeenBy(normal) > HeadOn;
        // A slope seen at a steep slant, as the far side of a ridge, shows its rows' lower edges and small sides a
        // pixel or two each: there the rime lies whole, and the ridge reads as rimed, where lips of rime between
        // slivers of paint stood along it as a dotted line.
        bool slanted = kit.SeenBy(normal) < Slanted;
        for (float start = staggered && count > 1 ? -.5f : 0; start < count; start++)
        {
            float left = Math.Max(start, 0) / count + gap;
            float right = Math.Min(start + 1, count) / count - gap;
            float hem = low - (high - low) * kit.Range(.04f, .26f);
            var lift = normal * kit.Range(.06f, .09f);
            var (a, b) = (Point(left, hem), Point(right, hem));
            var (topLeft, topRight) = (Point(left, high) + normal * .01f, Point(right, high) + normal * .01f);

            var paint = kit.Vary(tiles, .11f);
            // Under frost, rime gathers along the shingle's lower edge, where what runs down it freezes, and thins
            // towards the row above: sheets of ice that ran down the slope across the rows stood on it as the teeth
            // of a comb.
            kit.Rimed(
                Point(.5f, hem),
                slanted ? null : Point(.5f, high),
                () =>
                {
                    kit.Polygon(paint, a + lift, topLeft, topRight, b + lift);
                    kit.Polygon(paint * .8f, a, a + lift, b + lift, b);
                    // A shingle's small sides are a few pixels where the roof is small on screen: there one that
                    // turns away from the game's camera, which only the sun and the icons' camera meet, is left out,
                    // and so is one that the shingle beside it, reaching as low or lower, hides all but a sliver of.
                    // What shows of a side is the dark dash between its hem and the higher hem of the shingle beside
                    // it; at the ends of a row it is the roof's outline.
                    float after = start + 1 < count && headOn ? low - (high - low) * kit.Ahead(.04f, .26f) : float.NaN;
                    if (!kit.IsCoarse || kit.FacesTheGame(a, topLeft, a + lift) && !(headOn && before <= hem))
                        kit.Polygon(paint * .8f, a, topLeft, a + lift);
                    if (!kit.IsCoarse || kit.FacesTheGame(b, b + lift, topRight) && !(after <= hem))
                        kit.Polygon(paint * .8f, b, b + lift, topRight);
                }
            );
            before = hem;
        }
    }

    private void LaySnow(MeshKit kit)
    {
        // A strip too narrow to show a wave along its edge, high on a small cone, lies in one piece; it still draws
        // the chance of the wave it leaves out, so that what follows keeps its shades.
        float width = Vector3.Distance(Point(0, SnowLine), Point(1, SnowLine));
        int scallops = Math.Max(2, WallParts.Pieces(width, .3f));
        if (width < NarrowSnow)
            (scallops, _) = (1, kit.Jitter(.04f));
        float phase = kit.Range(0, MathF.Tau);
        var sections = new Vector3[scallops + 1][];
        for (int i = 0; i <= scallops; i++)
        {
            // The ends keep to the line, so that the snow of neighbouring slopes meets.
            bool isEnd = i == 0 || i == scallops;
            float line = SnowLine + (isEnd ? 0 : .11f * MathF.Sin(i * 1.9f + phase) + kit.Jitter(.04f));
            float across = float.Lerp(-.035f, 1.035f, (float)i / scallops);
            sections[i] =
            [
                Point(across, line),
                Point(across, line - .025f) + Up(SnowDepth * .8f),
                Point(across, line + .06f) + Up(SnowDepth * 1.1f),
                Point(across, 1) + Up(SnowDepth),
                Point(across, 1),
            ];
        }
        kit.Loft(Snow, Snow, sections);
    }
}
