namespace Beaconshore.Content.Buildings;

/// <summary>One of the shapes that a building grows through.</summary>
/// <param name="recipe">All that stands still.</param>
/// <param name="trimmed">Leaves out the faces that the cameras and the sun never meet; every building uses it.</param>
public sealed class BuildingLook(Action<MeshKit> recipe, bool trimmed = false)
{
    private const string WorkClipName = "Take 001";

    public Mesh Body { get; } = MeshKit.Baked(recipe, facesTurnedAway: trimmed, coarse: true);

    /// <summary>What hangs from the eaves while the building is frozen.</summary>
    public Mesh Icicles { get; } = MeshKit.Icicles(recipe);

    /// <summary>Makes the nodes that move, or that the game shows and hides.</summary>
    public Func<Node[]> Parts { get; init; } = () => [];

    /// <summary>What the parts do while the building works; see <see cref="Working"/>.</summary>
    public Clip Work { get; init; } = Working(1);

    /// <summary>A loop under the name by which the game plays it.</summary>
    public static Clip Working(float seconds, params Track[] tracks) => ClipKit.Loop(WorkClipName, seconds, tracks);

    public Node ToNode(string name) => Body.ToNode(name).Add(Parts());
}
