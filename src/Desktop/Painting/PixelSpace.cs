namespace Beaconshore.Desktop.Painting;

/// <summary>How a command's own units (y up) lie on the window's pixels (y down).</summary>
internal readonly struct PixelSpace
{
    private const float Tolerance = 1e-4f;

    private readonly Matrix3x2 _toPixels;

    public PixelSpace(in Matrix3x2 transform, int windowHeight)
    {
        _toPixels = transform * new Matrix3x2(1, 0, 0, -1, 0, windowHeight);
        Scale = new Vector2(float.Hypot(transform.M11, transform.M12), float.Hypot(transform.M21, transform.M22));
        IsUpright = MathF.Abs(transform.M12) < Tolerance && MathF.Abs(transform.M21) < Tolerance;
    }

    /// <summary>Pixels to a unit, along each of the command's axes.</summary>
    public Vector2 Scale { get; }

    /// <summary>Whether the axes run along the window's, so that texels can meet pixels one to one.</summary>
    public bool IsUpright { get; }

    public bool IsFlattened => !(Scale.X > Tolerance && Scale.Y > Tolerance);

    public Vector2 ToPixels(Vector2 point) => Vector2.Transform(point, _toPixels);

    /// <summary>Axes that start at a pixel, step one pixel at a time and run to the command's right and down.</summary>
    public Matrix3x2 AxesAt(Vector2 pixel)
    {
        var right = new Vector2(_toPixels.M11, _toPixels.M12) / Scale.X;
        var down = -new Vector2(_toPixels.M21, _toPixels.M22) / Scale.Y;
        return new Matrix3x2(right.X, right.Y, down.X, down.Y, pixel.X, pixel.Y);
    }
}
