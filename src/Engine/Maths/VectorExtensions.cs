namespace Beaconshore.Engine.Maths;

/// <summary>The world is left-handed: +x right, +y up, +z forward.</summary>
public static class VectorExtensions
{
    private const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>Of length 1, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is > Tiny and var length ? vector / length : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The point on the ground plane.</summary>
        public Vector2 XZ => new(vector.X, vector.Z);

        public Vector3 WithX(float x) => vector with { X = x };

        public Vector3 WithY(float y) => vector with { Y = y };

        public Vector3 WithZ(float z) => vector with { Z = z };

        public float DistanceTo(Vector3 other) => Vector3.Distance(vector, other);

        /// <summary>Degrees between two directions, 0 to 180.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            from.Normalized == Vector3.Zero || to.Normalized == Vector3.Zero
                ? 0
                : float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(from.Normalized, to.Normalized), -1, 1)));

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
        {
            var distance = Vector3.Distance(from, to);
            return distance <= maxDistance || distance == 0 ? to : from + (to - from) * (maxDistance / distance);
        }
    }

    extension(Vector2 vector)
    {
        /// <summary>Of length 1, or zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => vector.Length() is > Tiny and var length ? vector / length : Vector2.Zero;

        public Vector2 WithX(float x) => vector with { X = x };

        public Vector2 WithY(float y) => vector with { Y = y };

        public Vector3 WithZ(float z) => new(vector, z);

        /// <summary>The world point of a point on the ground plane.</summary>
        public Vector3 OnGround(float height = 0) => new(vector.X, height, vector.Y);
    }
}
