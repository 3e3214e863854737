namespace Beaconshore.Engine.Drawing;

public enum LampState
{
    Lit,
    Flashing,
    Out,
}

/// <summary>A material's effect on a model, worked out once for each change instead of once for each picture.</summary>
/// <param name="Color">Multiplies the paint; W is the opacity.</param>
/// <param name="Tint">Mixed over the paint; W is how much.</param>
/// <param name="Lamp">The state of its panes and flames.</param>
/// <param name="IsOutlined">Whether it shows the selection outline.</param>
public readonly record struct Appearance(Vector4 Color, Vector4 Tint, LampState Lamp, bool IsOutlined)
{
    private const float StrongestTint = .5f;

    /// <summary>The faintest of the pulse, as a share of its strongest.</summary>
    private const float FaintestShare = .28f;
    private const float FaintestGhost = .6f;

    public bool IsTranslucent => Color.W < 1;

    /// <summary>The same, showing only this share of itself.</summary>
    public Appearance Faded(float opacity) => this with { Color = Color with { W = Color.W * opacity } };

    /// <summary>
    /// The same, showing only this share of itself where it covers the chosen building and whole elsewhere: told to
    /// the shader by an opacity below zero.
    /// </summary>
    public Appearance Covering(float opacity) => this with { Color = Color with { W = -Math.Max(opacity, 0.001f) } };

    /// <summary>Whether it is seen through only where it covers the chosen building.</summary>
    public bool IsCovering => Color.W < 0;

    internal static Appearance Of(Material material)
    {
        var color = material.Color.ToVector();
        var tint = Vector4.Zero;
        if (material.GetFloat(MaterialKeys.Tinted) > 0)
        {
            var wanted = material.GetColor(MaterialKeys.Tint);
            float pulse = Math.Clamp(2 - 2 * material.GetFloat(MaterialKeys.TintPulse, 1), 0, 1);
            float strongest = material.GetFloat(MaterialKeys.TintStrength, StrongestTint);
            tint = new Vector4(wanted.R, wanted.G, wanted.B, float.Lerp(FaintestShare, 1, pulse) * strongest);
            color.W *= float.Lerp(FaintestGhost, 1, wanted.A);
        }
        return new Appearance(color, tint, LampOf(material), material.HasKeyword(MaterialKeys.Selected));
    }

    private static LampState LampOf(Material material) =>
        material.IsPassEnabled(MaterialKeys.LampOut) ? LampState.Out
        : material.HasKeyword(MaterialKeys.Flashing) ? LampState.Flashing
        : LampState.Lit;
}
