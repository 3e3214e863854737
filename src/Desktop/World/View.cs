using System.Runtime.CompilerServices;

namespace Beaconshore.Desktop.World;

/// <summary>What a camera sees in one picture. Its matrix turns the left-handed world into OpenGL's clip space.</summary>
internal readonly struct View
{
    /// <summary>An orthographic view also shows what is behind the camera, so that zooming never cuts the ground.</summary>
    private const float Behind = 100;

    /// <summary>Half the view at depth 0, and what each unit of depth adds to it.</summary>
    private readonly Vector2 _half;
    private readonly Vector2 _spread;
    private readonly Vector3 _eye;

    private View(Vector3 eye, Quaternion rotation, Vector2 half, Vector2 spread, Matrix4x4 lens)
    {
        (_eye, _half, _spread) = (eye, half, spread);
        (Right, Up, Forward) = (rotation * Vector3.Right, rotation * Vector3.Up, rotation * Vector3.Forward);
        Matrix = Matrix4x4.CreateLookToLeftHanded(eye, Forward, Up) * lens;
    }

    public Matrix4x4 Matrix { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }

    public static View Of(Camera camera)
    {
        var (eye, rotation, half) = (camera.Node.Position, camera.Node.Rotation, camera.HalfViewAt(1));
        if (camera.IsOrthographic)
            return Orthographic(eye, rotation, half, camera.FarDistance);
        float angle = float.DegreesToRadians(camera.FieldOfView);
        var lens = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            angle,
            half.X / half.Y,
            camera.NearDistance,
            camera.FarDistance
        );
        return new View(eye, rotation, Vector2.Zero, half, lens);
    }

    public static View Orthographic(Vector3 eye, Quaternion rotation, Vector2 half, float far = Behind) =>
        new(
            eye,
            rotation,
            half,
            Vector2.Zero,
            Matrix4x4.CreateOrthographicLeftHanded(half.X * 2, half.Y * 2, -Behind, far)
        );

    /// <summary>Whether any of a sphere is in view.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Sees(Vector3 centre, float radius)
    {
        var offset = centre - _eye;
        var half = _half + _spread * (Vector3.Dot(offset, Forward) + radius);
        return MathF.Abs(Vector3.Dot(offset, Right)) < half.X + radius
            && MathF.Abs(Vector3.Dot(offset, Up)) < half.Y + radius;
    }

    /// <summary>
    /// Whether any of a box, square to its own axes and placed by the rows of <paramref name="place"/>, may be in view.
    /// A view without perspective tells it by the box's own reach across the view, which for a long wall or a house
    /// seen along a diagonal is well inside the sphere round it; a view with perspective answers by that sphere.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool SeesBox(in Matrix4x4 place, Vector3 min, Vector3 max)
    {
        var (middle, half) = ((min + max) / 2, (max - min) / 2);
        var centre = Vector3.Transform(middle, place);
        var (x, y, z) = (
            new Vector3(place.M11, place.M12, place.M13),
            new Vector3(place.M21, place.M22, place.M23),
            new Vector3(place.M31, place.M32, place.M33)
        );
        if (_spread != Vector2.Zero)
            return Sees(centre, (x * half.X).Length() + (y * half.Y).Length() + (z * half.Z).Length());
        var offset = centre - _eye;
        return MathF.Abs(Vector3.Dot(offset, Right)) < _half.X + Reach(Right)
            && MathF.Abs(Vector3.Dot(offset, Up)) < _half.Y + Reach(Up);

        float Reach(Vector3 across) =>
            MathF.Abs(Vector3.Dot(x, across)) * half.X
            + MathF.Abs(Vector3.Dot(y, across)) * half.Y
            + MathF.Abs(Vector3.Dot(z, across)) * half.Z;
    }

    /// <summary>
    /// Whether any of what a sphere sweeps through, moved along a way, may be in view: where a shadow thrown by it
    /// may fall. It may answer yes for a sweep that passes just by a corner of the view; a view in perspective always
    /// answers yes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool SeesSweep(Vector3 centre, float radius, Vector3 way)
    {
        if (_spread != Vector2.Zero)
            return true;
        var offset = centre - _eye;
        var from = new Vector2(Vector3.Dot(offset, Right), Vector3.Dot(offset, Up));
        var along = new Vector2(Vector3.Dot(way, Right), Vector3.Dot(way, Up));
        var half = _half + new Vector2(radius);

        // The part of the sweep between 0 and 1 that lies within the view grown by the radius, axis by axis.
        float enter = 0,
            leave = 1;
        for (int axis = 0; axis < 2; axis++)
        {
            float start = from[axis],
                step = along[axis],
                edge = half[axis];
            if (MathF.Abs(step) < 1e-6f)
            {
                if (MathF.Abs(start) > edge)
                    return false;
                continue;
            }
            float a = (-edge - start) / step,
                b = (edge - start) / step;
            (enter, leave) = (Math.Max(enter, Math.Min(a, b)), Math.Min(leave, Math.Max(a, b)));
        }
        return enter <= leave;
    }

    /// <summary>Whether it shows everything at one size, however far.</summary>
    public bool IsOrthographic => _spread == Vector2.Zero;

    /// <summary>How many of a picture's rows a metre upright in the view covers at a place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float RowsPerMetre(Vector3 at, int rows) =>
        rows / (2 * (_half.Y + _spread.Y * Math.Max(Vector3.Dot(at - _eye, Forward), 0)));

    /// <summary>The point at a given height under a place in the view, whose edges are at -1 and 1.</summary>
    public Vector3 PointAt(float x, float y, float height = 0)
    {
        const float leastDescent = .15f; // a view of the horizon would cover endless ground
        var origin = _eye + Right * (x * _half.X) + Up * (y * _half.Y);
        var direction = Forward + Right * (x * _spread.X) + Up * (y * _spread.Y);
        return (origin + direction * (origin.Y - height) / Math.Max(-direction.Y, leastDescent)).WithY(height);
    }

    /// <summary>The rectangle, along two axes, that holds all that is in view from the ground up to a height.</summary>
    public (Vector2 Min, Vector2 Max) Extent(Vector3 across, Vector3 along, float height)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            var point = PointAt(corner % 2 * 2 - 1, corner / 2 % 2 * 2 - 1, corner / 4 * height);
            var flat = new Vector2(Vector3.Dot(point, across), Vector3.Dot(point, along));
            (min, max) = (Vector2.Min(min, flat), Vector2.Max(max, flat));
        }
        return (min, max);
    }
}
