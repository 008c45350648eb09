namespace Engine;

/// <summary>Writes effects' quads for one camera, given by its position and axes.</summary>
internal readonly struct EffectPainter(QuadBatch batch, Vector3 eye, Vector3 right, Vector3 up)
{
    /// <summary>A square that faces the camera.</summary>
    public void Square(EffectLook look, Vector3 centre, float size, float degrees, Color color)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180f);
        var x = (right * cos + up * sin) * (size / 2f);
        var y = (up * cos - right * sin) * (size / 2f);
        Strip(look, new Rung(centre - x, y, color), new Rung(centre + x, y, color));
    }

    /// <summary>A piece of ribbon that shows the look's width from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public void Strip(EffectLook look, in Rung from, in Rung to, float start = 0f, float end = 1f)
    {
        var (fromColor, toColor) = (from.Color.Pack(), to.Color.Pack());
        batch.Add(EffectAtlas.Texture,
        [
            new QuadVertex(from.Centre - from.Reach, EffectAtlas.Uv(look, start, 1f), fromColor),
            new QuadVertex(from.Centre + from.Reach, EffectAtlas.Uv(look, start, 0f), fromColor),
            new QuadVertex(to.Centre + to.Reach, EffectAtlas.Uv(look, end, 0f), toColor),
            new QuadVertex(to.Centre - to.Reach, EffectAtlas.Uv(look, end, 1f), toColor),
        ]);
    }

    /// <summary>The direction across a ribbon that runs through the point and shows its face to the camera.</summary>
    public Vector3 Across(Vector3 point, Vector3 heading) => Vector3.Cross(heading, eye - point).Normalized();
}

/// <summary>A cut across a ribbon: its middle, the way from there to one edge, and its colour.</summary>
internal readonly record struct Rung(Vector3 Centre, Vector3 Reach, Color Color)
{
    public static Rung Lerp(in Rung from, in Rung to, float t) =>
        new(Vector3.Lerp(from.Centre, to.Centre, t), Vector3.Lerp(from.Reach, to.Reach, t), Color.Lerp(from.Color, to.Color, t));
}
