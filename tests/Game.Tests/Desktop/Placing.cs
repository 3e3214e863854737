using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

/// <summary>Instances for the batches that put meshes in place on the processor.</summary>
internal static class Placing
{
    /// <summary>A place that scales, turns about every axis and moves, so that a slip in any column shows.</summary>
    public static readonly Matrix4x4 Turned =
        Matrix4x4.CreateScale(1.5f)
        * Matrix4x4.CreateFromYawPitchRoll(.7f, -.2f, .1f)
        * Matrix4x4.CreateTranslation(3, .5f, -8);

    public static Instance At(Matrix4x4 place, Vector4? dye = null) => new(place, Look(dye ?? Vector4.One), 1, false);

    public static Appearance Look(Vector4 dye) => new(dye, default, default, false);
}
