namespace Beaconshore.Engine.Drawing;

/// <summary>Something that shows in the world while it is enabled and its node is active.</summary>
public abstract class Renderer : StageComponent
{
    /// <summary>The word "simple" in its name lets the game tint whatever wears it.</summary>
    private static readonly Material Standard = new("simple");

    private Material _material = Standard;
    private bool _ownsMaterial;

    /// <summary>The material as it is, perhaps shared with other renderers: read it, or swap it for another.</summary>
    public Material SharedMaterial
    {
        get => _material;
        set => (_material, _ownsMaterial) = (value, false);
    }

    /// <summary>This renderer's own material, copied from the shared one on first use. Changes affect no other.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
                (_material, _ownsMaterial) = (_material.Copy(), true);
            return _material;
        }
        set => SharedMaterial = value;
    }

    public bool CastsShadow { get; set; } = true;

    /// <summary>How much of it shows, from 0 to 1. Less lets what stands behind it be seen, and it casts no shadow.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>
    /// How much of it shows where it stands before the chosen building (<see cref="Stage.SeenThrough"/>), from 0 to 1.
    /// Elsewhere it is whole, and its flames and glows are whole everywhere; it keeps its shadow.
    /// </summary>
    public float CoverOpacity { get; set; } = 1;

    /// <summary>Whether it is drawn iced over. See <see cref="FrostCoat"/>.</summary>
    public bool IsFrosted { get; set; }

    /// <summary>How far round the colour wheel its <see cref="Surface.Cloth"/> faces are turned, in turns.</summary>
    public float Hue { get; set; }

    protected internal override void OnCloned()
    {
        if (_ownsMaterial)
            _material = _material.Copy();
    }
}
