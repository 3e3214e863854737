namespace Beaconshore.Desktop.Painting;

/// <summary>
/// Tells things at rest from things that a tween or a resize is scaling. What rests is rasterised at its exact size
/// and is sharp. What changes borrows the next of a few fixed sizes, or every picture would rasterise it anew. Nothing in the
/// first picture has been seen to change, so all of it is at rest: drawn at a stand-in size, it would be drawn again at
/// once.
/// </summary>
internal sealed class SteadySizes
{
    private const int SmallestStep = 16;
    private const float Precision = 1024;

    private HashSet<Vector2> _last = [];
    private HashSet<Vector2> _current = [];
    private bool _allSteady;
    private bool _first = true;

    /// <param name="allSteady">For a picture that stands alone, such as a screenshot.</param>
    public void BeginPicture(bool allSteady)
    {
        (_last, _current) = (_current, _last);
        _current.Clear();
        _allSteady = allSteady || _first;
        _first = false;
    }

    /// <summary>Whether the last picture too had something of this size or scale.</summary>
    public bool IsSteady(Vector2 size)
    {
        var key = Vector2.Round(size * Precision);
        _current.Add(key);
        return _allSteady || _last.Contains(key);
    }

    /// <summary>The size to rasterise at while <paramref name="pixels"/> is changing.</summary>
    public static float Step(float pixels) =>
        BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(pixels, SmallestStep, ushort.MaxValue));

    /// <summary>
    /// The same for both sides of a picture, which keeps its proportions. Its longer side borrows the next of the steps
    /// that are powers of two and halfway between them (in proportion), so that a stand-in holds at most twice the
    /// pixels of the picture, not four times: a glow of 1,238 pixels that grew to rest borrowed 2,048 (16 MiB), and a
    /// chart of 2,250 across, resized, 4,096.
    /// </summary>
    public static Vector2 Step(Vector2 pixels)
    {
        float longer = MathF.Max(pixels.X, pixels.Y);
        const float proportions = 16;
        return Vector2.Max(Vector2.Round(pixels / longer * proportions), Vector2.One) / proportions * HalfStep(longer);
    }

    private static float HalfStep(float pixels)
    {
        float whole = Step(pixels);
        float half = MathF.Round(whole / MathF.Sqrt(2));
        return whole > SmallestStep && pixels <= half ? half : whole;
    }
}
