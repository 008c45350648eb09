namespace Engine;

/// <summary>The texture of all effects: a row of square cells, one for each look.</summary>
internal static class EffectAtlas
{
    private const int CellSize = 96;
    private const int CellCount = (int)EffectLook.Arrow + 1;

    // A shape spans -1 to 1, and its cell a little more, so that filtering never reaches the neighbour.
    private const float CellReach = 1.2f;

    private static readonly Lazy<Texture> Painted = new(Paint);

    public static Texture Texture => Painted.Value;

    /// <summary>Where a point of the look lies in the texture; both coordinates run from 0 to 1.</summary>
    public static Vector2 Uv(EffectLook look, float x, float y) =>
        new(((int)look + 0.5f + (x - 0.5f) / CellReach) / CellCount, 0.5f + (y - 0.5f) / CellReach);

    private static Texture Paint()
    {
        var texture = new Texture(CellSize * CellCount, CellSize);
        for (var pixel = 0; pixel < texture.Width * texture.Height; pixel++)
        {
            var (y, x) = Math.DivRem(pixel, texture.Width);
            var point = (new Vector2(x % CellSize + 0.5f, y + 0.5f) * (2f / CellSize) - Vector2.One) * CellReach;
            var (alpha, shade) = Shape((EffectLook)(x / CellSize), point);
            texture.Pixels.AsSpan(pixel * 4, 3).Fill((byte)(alpha * shade * 255f + 0.5f));
            texture.Pixels[pixel * 4 + 3] = (byte)(alpha * 255f + 0.5f);
        }

        return texture;
    }

    private static (float Alpha, float Shade) Shape(EffectLook look, Vector2 point)
    {
        var (radius, folded) = (point.Length(), Vector2.Abs(point));
        return look switch
        {
            EffectLook.Dot => (Maths.SmoothStep((1f - radius) / 0.65f), 1f),
            EffectLook.Star => (Inside(MathF.Pow(folded.X, 0.6f) + MathF.Pow(folded.Y, 0.6f) - 1f, softness: 0.12f), 1f),
            EffectLook.Puff => (Inside(Cloud(point), softness: 0.14f), 1f - 0.14f * Maths.SmoothStep(point.Y + 0.2f)),
            EffectLook.Ring => (Inside(MathF.Abs(radius - 0.84f) - 0.16f, softness: 0.12f), 1f),
            EffectLook.Leaf => (Inside((folded + new Vector2(0f, 0.75f)).Length() - 1.25f), point.Y > 0f ? 0.84f : 1f),
            EffectLook.Band => (Inside(folded.Y - 1f, softness: 0.4f), 1f),
            EffectLook.Dash => Outlined(Stroke(folded, Vector2.Zero, new Vector2(0.2f, 0f)) - 0.55f),
            _ => Outlined(Stroke(point with { Y = folded.Y }, new Vector2(0.36f, 0f), new Vector2(-0.3f, 0.64f)) - 0.34f),
        };
    }

    /// <param name="distance">To the shape's edge; negative inside.</param>
    private static float Inside(float distance, float softness = 0.05f) => Maths.SmoothStep(-distance / softness);

    // The darker rim keeps a bright line readable on bright ground.
    private static (float, float) Outlined(float distance) => (Inside(distance), 0.55f + 0.45f * Inside(distance + 0.09f));

    private static float Stroke(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to);
        return Vector2.Distance(point, Vector2.Lerp(from, to, Maths.Clamp01(along)));
    }

    private static float Cloud(Vector2 point)
    {
        const int Lobes = 5;
        var distance = point.Length() - 0.6f;
        for (var lobe = 0; lobe < Lobes; lobe++)
        {
            var (sin, cos) = float.SinCosPi(2f * lobe / Lobes);
            var radius = lobe % 2 == 0 ? 0.54f : 0.46f;
            distance = MathF.Min(distance, Vector2.Distance(point, new Vector2(sin, cos) * 0.46f) - radius);
        }

        return distance;
    }
}
