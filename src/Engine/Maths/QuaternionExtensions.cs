namespace Beaconshore.Engine.Maths;

/// <summary>Rotations in degrees. A positive turn about y takes +z to +x; Euler angles apply z, then x, then y.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public static Quaternion FromEuler(Vector3 degrees) => Quaternion.FromEuler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion FromEuler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(
                float.DegreesToRadians(y),
                float.DegreesToRadians(x),
                float.DegreesToRadians(z)
            );

        public static Quaternion About(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, float.DegreesToRadians(degrees));

        /// <summary>The rotation whose forward axis is the direction; none for a zero direction.</summary>
        public static Quaternion LookRotation(Vector3 direction, Vector3? up = null)
        {
            var z = direction.Normalized;
            if (z == Vector3.Zero)
                return Quaternion.Identity;

            var x = Vector3.Cross(up ?? Vector3.Up, z).Normalized;
            if (x == Vector3.Zero)
                x =
                    MathF.Abs(z.X) < 0.9f
                        ? Vector3.Cross(Vector3.Cross(z, Vector3.Right), z).Normalized
                        : Vector3.Forward;
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            );
        }

        /// <summary>A spherical blend with the factor clamped to 0..1.</summary>
        public static Quaternion Blend(Quaternion from, Quaternion to, float factor) =>
            Quaternion.Normalize(Quaternion.Slerp(from, to, Math.Clamp(factor, 0, 1)));

        /// <summary>Degrees between two rotations, 0 to 180.</summary>
        public static float Angle(Quaternion a, Quaternion b) =>
            float.RadiansToDegrees(2 * MathF.Acos(Math.Min(MathF.Abs(Quaternion.Dot(a, b)), 1)));

        /// <summary>Degrees about x, y and z, each from 0 up to 360.</summary>
        public Vector3 Euler
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
                // Looking straight up or down, yaw and roll are one turn.
                var (yaw, roll) =
                    MathF.Abs(m.M32) > 0.999999f
                        ? (MathF.Atan2(-m.M13, m.M11), 0)
                        : (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
                return new(Degrees(pitch), Degrees(yaw), Degrees(roll));
            }
        }

        /// <summary>Whether two rotations are the same but for rounding.</summary>
        public bool IsSameAs(Quaternion other) => MathF.Abs(Quaternion.Dot(rotation, other)) > 0.999999f;
    }

    private static float Degrees(float radians) => (float.RadiansToDegrees(radians) + 360) % 360;
}
