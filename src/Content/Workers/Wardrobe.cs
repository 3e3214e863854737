using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Workers;

/// <summary>
/// Dresses each of the survivors' faces in its own cut of a trade's clothes: the trade's main colour stays, so that it
/// is still known, and trousers, scarf and hat change. The face is saved with the worker, so the cut never changes.
/// </summary>
internal sealed class Wardrobe : Component
{
    private static readonly Paint[] Trousers = [Bark, Slate * .8f, Blue * .55f, Moss * .7f];
    private static readonly Paint[] Scarves = [Gold, Teal, Red, Violet];
    private static readonly Paint[] Hats = [Red, Teal, Gold, Violet];

    /// <summary>The jerseys of those without a trade, which have no colour to keep.</summary>
    private static readonly Paint[] Stripes = [Red, Teal, Spruce, Orange];

    /// <summary>For the second face on, its cut of each body level.</summary>
    private Node[][] _cuts = [];
    private AIMode? _look;
    private (int Face, int Level) _shown = (-1, -1);

    /// <summary>Adds a cut of both costumes for every face but the first, which wears them as they are.</summary>
    public static void Fit(Figure figure, Costume costume, Costume better, int faces)
    {
        var wardrobe = new Node("wardrobe");
        figure.Root.Add(wardrobe);
        var cuts = new Node[faces - 1][];
        for (int face = 1; face < faces; face++)
        {
            cuts[face - 1] = [.. new[] { costume, better }.Select(suit => Cut(figure, Tailor(suit, face - 1)))];
            foreach (var (level, cut) in cuts[face - 1].Index())
                cut.Name = $"cut_{face + 1}_{level + 1}";
        }
        foreach (var cut in cuts.SelectMany(cut => cut))
            cut.SetParent(wardrobe, keepWorldPose: false);
        figure.Root.With(new Wardrobe { _cuts = cuts });
    }

    /// <summary>A costume in the colours of one face.</summary>
    public static Costume Tailor(Costume costume, int cut)
    {
        var outfit = costume.Outfit;
        outfit = outfit with { Trousers = Trousers[cut], Scarf = outfit.Scarf is null ? null : Scarves[cut] };
        if (outfit.Garment == Garment.Striped && costume.Hat is null)
            outfit = outfit with { Cloth = Stripes[cut] };
        var hat = costume.Hat is { } worn && Dyeable(worn.Hat) ? worn with { HatColor = Hats[cut] } : costume.Hat;
        // Two of those without a trade keep their heads warm; both faces' hair fits under a cap.
        if (costume.Hat is null && cut is 1 or 3)
            hat = Costume.Wearing(cut == 1 ? Hat.Bandana : Hat.Beanie, Hats[cut]);
        return new(outfit, hat);
    }

    /// <summary>Hats whose colour is not what their trade is known by.</summary>
    private static bool Dyeable(Hat hat) => hat is Hat.Beanie or Hat.Bandana or Hat.FlatCap or Hat.FurCap;

    private static Node Cut(Figure figure, Costume suit)
    {
        figure.Add(suit.Outfit, suit.Hat);
        return figure.Bodies.Child(figure.Bodies.ChildCount - 1);
    }

    /// <summary>The look is on the figure, or on the puppet that holds it.</summary>
    private AIMode? Dresser()
    {
        for (var node = Node; node != null; node = node.Parent)
            if (node.GetComponent<AIMode>() is { } look)
                return look;
        return null;
    }

    protected override void OnFrame()
    {
        if (!Host.Current.DrawsThisFrame || (_look ??= Dresser()) is not { } look)
            return;
        var now = (look.mode_id - 1, look.curBodyLv - 1);
        if (now == _shown)
            return;
        _shown = now;
        var (face, level) = now;
        var bodies = Node.Child(0);
        bool cut = face >= 1 && face <= _cuts.Length && level >= 0 && level < _cuts[face - 1].Length;
        for (int i = 0; i < _cuts.Length; i++)
        for (int j = 0; j < _cuts[i].Length; j++)
            _cuts[i][j].SetActive(cut && i == face - 1 && j == level);
        // A pooled look may pass from a face with a cut to one without, so the game's own body is put back.
        for (int i = 0; i < bodies.ChildCount; i++)
            bodies.Child(i).SetActive(!cut && i == level);
        if (!cut)
            return;
        // The game dyes the body it shows; the cut takes the same dye.
        _cuts[face - 1][level].Require<Renderer>().SharedMaterial = bodies
            .Child(level)
            .Require<Renderer>()
            .SharedMaterial;
    }
}
