namespace Engine;

/// <summary>A warm sun with a cool fill. Together they show a surface that faces up in about its own colour.</summary>
public sealed record Lighting
{
    public static Lighting Daylight { get; } = new();

    /// <summary>The way the light travels.</summary>
    public Vector3 SunDirection { get; init => field = value.Normalized(); } = new Vector3(0.5f, -0.78f, -0.38f).Normalized();

    public Color Sun { get; init; } = new(0.47f, 0.39f, 0.24f);

    /// <summary>The light from above that reaches into shadows.</summary>
    public Color SkyFill { get; init; } = new(0.58f, 0.65f, 0.79f);

    /// <summary>The light that the ground throws back up.</summary>
    public Color GroundFill { get; init; } = new(0.72f, 0.65f, 0.58f);

    /// <summary>With none there is no haze, and the camera's background shows.</summary>
    public Sky? Sky { get; init; }
}

/// <summary>A gradient over the horizon, into whose colour distant things fade.</summary>
public sealed record Sky
{
    public Color Zenith { get; init; } = Color.Hex(0x4FA8F2);

    public Color Horizon { get; init; } = Color.Hex(0xDAF1FB);

    /// <summary>The distance from the camera at which the haze begins.</summary>
    public float HazeStart { get; init; } = 45f;

    /// <summary>The distance at which the haze hides everything near the horizon; it thins higher up.</summary>
    public float HazeEnd { get; init; } = 260f;
}
