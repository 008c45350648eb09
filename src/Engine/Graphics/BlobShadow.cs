namespace Engine;

/// <summary>A soft dark patch on the ground: the cheap stand-in for a true shadow.</summary>
internal static class BlobShadow
{
    private const int SpotSize = 64;
    private const float Lift = 0.03f;

    // Anything wider is a floor or a whole row of things, and a patch under it would only look like dirt.
    private const float WidestRadius = 4f;

    private static readonly Color Shade = new(0.05f, 0.12f, 0.22f, 0.42f);
    private static readonly Lazy<Texture> Spot = new(PaintSpot);

    public static Texture Texture => Spot.Value;

    /// <param name="batch">Receives the patch.</param>
    /// <param name="foot">The point on the ground.</param>
    /// <param name="radius">That of the thing above it.</param>
    /// <param name="opacity">From 0 to 1.</param>
    public static void Add(QuadBatch batch, Vector3 foot, float radius, float opacity)
    {
        if (radius > WidestRadius)
            return;

        var reach = radius * 1.35f;
        var color = Shade.WithAlpha(Shade.A * opacity).Pack();
        batch.Add(Spot.Value,
        [
            new(foot + new Vector3(-reach, Lift, -reach), new Vector2(0, 0), color),
            new(foot + new Vector3(-reach, Lift, reach), new Vector2(0, 1), color),
            new(foot + new Vector3(reach, Lift, reach), new Vector2(1, 1), color),
            new(foot + new Vector3(reach, Lift, -reach), new Vector2(1, 0), color),
        ]);
    }

    private static Texture PaintSpot()
    {
        // Too soft to shimmer at any distance, so it does without the dearer filtering.
        var spot = new Texture(SpotSize, SpotSize) { HasMipmaps = false };
        for (var i = 0; i < SpotSize * SpotSize; i++)
        {
            var offset = new Vector2(i % SpotSize + 0.5f, i / SpotSize + 0.5f) / (SpotSize / 2f) - Vector2.One;
            var cover = Maths.SmoothStep(Maths.InverseLerp(1f, 0.4f, offset.Length()));
            spot.Pixels.AsSpan(i * 4, 4).Fill((byte)(cover * 255f));
        }

        return spot;
    }
}
