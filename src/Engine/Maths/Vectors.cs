namespace Engine;

/// <summary>Directions and vector helpers for the engine's left-handed space: +X right, +Y up, +Z forward.</summary>
public static class Vectors
{
    private const float Negligible = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;

        public static Vector3 Left => -Vector3.UnitX;

        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Down => -Vector3.UnitY;

        public static Vector3 Forward => Vector3.UnitZ;

        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
        public Vector3 Normalized() => vector.Length() is var length and > Negligible ? vector / length : Vector3.Zero;

        /// <summary>The part of the vector that lies along <paramref name="axis"/>; zero for a zero axis.</summary>
        public Vector3 Along(Vector3 axis) =>
            axis.LengthSquared() is var square and > float.Epsilon ? axis * (Vector3.Dot(vector, axis) / square) : Vector3.Zero;

        /// <summary>The vector flattened onto the plane with the given normal.</summary>
        public Vector3 OnPlane(Vector3 normal) => vector - vector.Along(normal);

        public Vector3 MovedTowards(Vector3 target, float maxStep)
        {
            var distance = Vector3.Distance(vector, target);
            return distance <= maxStep || distance == 0f ? target : vector + (target - vector) * (maxStep / distance);
        }

        public Vector2 XY() => new(vector.X, vector.Y);
    }

    extension(Vector2 vector)
    {
        /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
        public Vector2 Normalized() => vector.Length() is var length and > Negligible ? vector / length : Vector2.Zero;
    }
}
