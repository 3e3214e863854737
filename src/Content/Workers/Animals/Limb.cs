namespace Beaconshore.Content.Workers;

/// <summary>A moving part of an animal, with its joint at the mesh's origin, and the parts that hang from it.</summary>
internal sealed class Limb(string name, Vector3 at, Action<MeshKit> recipe, params Limb[] children)
{
    // The names that the clips move. Ears, claws, legs and flippers come in pairs.
    public const string Body = "body";
    public const string Head = "head";
    public const string Tail = "tail";
    public const string Ear = "ear";
    public const string Claw = "claw";
    public const string Foreleg = "foreleg";
    public const string Hindleg = "hindleg";

    /// <summary>The head is tipped back, so that the face shows from above.</summary>
    private const float HeadTilt = -14;

    /// <summary>Its coarse version, drawn where the animal is small on screen as a figure's is, has rings of fewer sides
    /// and coarser eggs (see <see cref="BeastParts"/>).</summary>
    private readonly Mesh _mesh = MeshKit.Part(recipe, coarse: true, turnsEveryWay: true);

    public static string Right(string pair) => $"{pair}_r";

    public static string Left(string pair) => $"{pair}_l";

    /// <summary>The right part at a place and the left one opposite. The recipe is told its side: 1 or -1.</summary>
    public static Limb[] Pair(string pair, Vector3 at, Action<MeshKit, int> recipe) =>
        [new(Right(pair), at, kit => recipe(kit, 1)), new(Left(pair), at.WithX(-at.X), kit => recipe(kit, -1))];

    public Node ToNode()
    {
        var node = _mesh.ToNode(name);
        node.LocalPosition = at;
        if (name == Head)
            node.LocalEuler = V(HeadTilt, 0, 0);
        return node.Add([.. children.Select(child => child.ToNode())]);
    }
}
