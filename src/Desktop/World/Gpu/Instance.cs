namespace Beaconshore.Desktop.World;

/// <summary>One showing of a mesh, laid out as instance.glsl reads it.</summary>
internal readonly record struct Instance(Vector4 X, Vector4 Y, Vector4 Z, Vector4 Dye, Vector4 Tint, Vector4 State)
{
    /// <param name="feet">The height of the feet of the figure that it is a piece of, if it is one: a frost ices a
    /// figure over higher up than a building, from there.</param>
    public Instance(
        in Matrix4x4 place,
        in Appearance look,
        float burning,
        bool frosted,
        float hue = 0,
        float? feet = null
    )
        : this(
            new Vector4(place.M11, place.M21, place.M31, place.M41),
            new Vector4(place.M12, place.M22, place.M32, place.M42),
            new Vector4(place.M13, place.M23, place.M33, place.M43),
            look.Color,
            look.Tint,
            new Vector4(burning, frosted ? (feet is null ? 1 : 2) : 0, hue, frosted ? feet ?? 0 : 0)
        ) { }
}
