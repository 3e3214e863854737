using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Kits;

/// <summary>A clinker-built hull that lies along X with its bow at +X. Its keel is at the origin's height.</summary>
public sealed record Hull(float Length, float Width, float Height)
{
    private const int Frames = 12;
    private const int Strakes = 5;
    private const float DeckShare = .68f;

    public Paint Planking { get; init; } = Timber;

    /// <summary>The paint of the topmost plank.</summary>
    public Paint Trim { get; init; } = Teal;

    /// <summary>The paint of the deck and the rail.</summary>
    public Paint Decking { get; init; } = Plank;

    /// <summary>Whether a plank of the -Z side is gone, by its frame (from the stern) and its strake (from the keel).</summary>
    public Func<int, int, bool> IsHoled { get; init; } = (_, _) => false;

    public float DeckHeight => Height * DeckShare;

    /// <summary>A point of the skin: from stern (0) to bow (1), from keel (0) to rail (1), on side -1 or 1.</summary>
    public Vector3 Point(float along, float up, int side)
    {
        float fromMiddle = along * 2 - 1;
        float fullness = 1 - MathF.Pow(MathF.Abs(fromMiddle), 2.6f) * (fromMiddle > 0 ? .97f : .55f);
        float sheer = 1 + fromMiddle * fromMiddle * (fromMiddle > 0 ? .42f : .24f);
        float flare = .42f + .58f * MathF.Sqrt(up);
        return V(
            fromMiddle * Length / 2 * (.86f + .14f * up),
            up * Height * sheer,
            side * Width / 2 * fullness * flare
        );
    }

    public void Lay(MeshKit kit)
    {
        for (int frame = 0; frame < Frames; frame++)
        {
            var (aft, fore) = ((float)frame / Frames, (frame + 1f) / Frames);
            foreach (int side in new[] { -1, 1 })
            {
                for (int strake = 0; strake < Strakes; strake++)
                    if (side > 0 || !IsHoled(frame, strake))
                        LayPlank(kit, aft, fore, strake, side);
                kit.Beam(Point(aft, 1, side), Point(fore, 1, side), .085f, kit.Vary(Decking));
                var inward = V(0, 0, -side * .07f);
                kit.Beam(Point(aft, .3f, side) + inward, Point(aft, 1, side) + inward, .055f, Bark);
            }
            LayDeck(kit, aft, fore);
        }
        kit.Sheet(Planking * .85f, Point(0, 0, -1), Point(0, 1, -1), Point(0, 1, 1), Point(0, 0, 1));
        kit.Beam(Point(0, 1, -1), Point(0, 1, 1), .085f, Decking);
        kit.Beam(Point(1, 0, 0), Point(1, 1, 0) + V(.08f, .32f, 0), .11f, Bark, ends: Plank);
    }

    private void LayPlank(MeshKit kit, float aft, float fore, int strake, int side)
    {
        var (low, high) = ((float)strake / Strakes, (strake + 1f) / Strakes);
        var lap = V(0, 0, side * .045f);
        var paint = strake == Strakes - 1 ? Trim : Planking * (strake % 2 == 0 ? .86f : 1);
        kit.Sheet(
            kit.Vary(paint, .05f),
            Point(aft, low, side) + lap,
            Point(aft, high, side),
            Point(fore, high, side),
            Point(fore, low, side) + lap
        );
    }

    private void LayDeck(MeshKit kit, float aft, float fore)
    {
        Vector3 Edge(float along, int side) => Point(along, DeckShare - .08f, side) with { Y = DeckHeight };

        float middle = (aft + fore) / 2;
        foreach (var (from, to) in new[] { (aft, middle), (middle, fore) })
            kit.Polygon(kit.Vary(Decking * .88f, .11f), Edge(from, -1), Edge(from, 1), Edge(to, 1), Edge(to, -1));
    }
}
