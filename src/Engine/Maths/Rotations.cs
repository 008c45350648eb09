namespace Engine;

/// <summary>Euler angles are degrees, applied about Z, then X, then Y. A positive pitch looks down.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion Around(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized(), float.DegreesToRadians(degrees));

        /// <summary>The rotation that looks along <paramref name="forward"/>, upright in the world.</summary>
        public static Quaternion Looking(Vector3 forward) => Quaternion.Looking(forward, Vector3.UnitY);

        /// <summary>The rotation that looks along <paramref name="forward"/>; the identity when that is zero.</summary>
        public static Quaternion Looking(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized();
            if (z == Vector3.Zero)
                return Quaternion.Identity;

            var x = Vector3.Cross(up, z).Normalized();
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.UnitZ, z);

            var y = Vector3.Cross(z, x);
            var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        }

        /// <summary>The shortest rotation that turns one direction into another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized(), to.Normalized());
            var cosine = Vector3.Dot(from, to);
            if (cosine > -0.999999f)
                return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1f + cosine));

            var side = MathF.Abs(from.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
            return Quaternion.Around(side.OnPlane(from), 180f);
        }

        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, rotation);

        /// <summary>The angle between two rotations, in degrees.</summary>
        public float AngleTo(Quaternion other) =>
            float.RadiansToDegrees(2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(rotation, other)), 1f)));

        /// <summary>The Euler angles of the rotation, each from 0 to 360.</summary>
        public Vector3 ToEuler()
        {
            var basis = Matrix4x4.CreateFromQuaternion(rotation);
            var level = MathF.Sqrt(basis.M31 * basis.M31 + basis.M33 * basis.M33);
            var pitch = MathF.Atan2(-basis.M32, level);

            // Looking straight up or down, yaw and roll turn about the same axis; yaw takes it all.
            var (yaw, roll) = level > 1e-4f
                ? (MathF.Atan2(basis.M31, basis.M33), MathF.Atan2(basis.M12, basis.M22))
                : (MathF.Atan2(-basis.M13, basis.M11), 0f);
            return new Vector3(Wrapped(pitch), Wrapped(yaw), Wrapped(roll));
        }
    }

    private static float Wrapped(float radians) =>
        MathF.Abs(radians) < 1e-6f ? 0f : Maths.Repeat(float.RadiansToDegrees(radians), 360f);
}
