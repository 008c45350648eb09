namespace Engine;

/// <summary>A triangle of walkable ground, its corners counter-clockwise. Side i runs from corner i to the next.</summary>
internal sealed class WalkCell(Vector2 a, Vector2 b, Vector2 c)
{
    private readonly Vector2[] _corners = Turn(a, b, c) >= 0f ? [a, b, c] : [a, c, b];

    /// <summary>The cell across each side; none at the edge of the ground.</summary>
    public WalkCell?[] Neighbours { get; } = new WalkCell?[3];

    /// <summary>Positive when <paramref name="point"/> lies left of the line from one place to another.</summary>
    public static float Turn(Vector2 from, Vector2 to, Vector2 point) => Vector2.Cross(to - from, point - from);

    /// <summary>The ends of a side, as seen by someone leaving through it.</summary>
    public (Vector2 Right, Vector2 Left) Side(int index) => (_corners[index], _corners[(index + 1) % 3]);

    public Vector2 NearestOnSide(int index, Vector2 point)
    {
        var (right, left) = Side(index);
        var share = Vector2.Dot(point - right, left - right) / Vector2.DistanceSquared(left, right);
        return Vector2.Lerp(right, left, Maths.Clamp01(share));
    }

    public Vector2 Nearest(Vector2 point)
    {
        var (nearest, gap) = (point, float.PositiveInfinity);
        for (var side = 0; side < 3; side++)
        {
            var (right, left) = Side(side);
            if (Turn(right, left, point) >= 0f)
                continue;

            var candidate = NearestOnSide(side, point);
            if (Vector2.DistanceSquared(candidate, point) is var distance && distance < gap)
                (nearest, gap) = (candidate, distance);
        }

        return nearest;
    }
}
