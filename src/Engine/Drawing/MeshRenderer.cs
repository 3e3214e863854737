namespace Beaconshore.Engine.Drawing;

/// <summary>Draws one mesh at its node.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>Kept by whatever draws, so that the shadows of things that stand still can be reused.</summary>
    [NotCloned]
    public Stillness Stillness;

    public Mesh? Mesh { get; set; }
}
