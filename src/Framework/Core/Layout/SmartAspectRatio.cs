namespace QOR;

/// <summary>Fits the size of its object's orthographic camera to the screen's shape, once.</summary>
public class SmartAspectRatio : Component
{
    public int DefaultAspectX { get; init; } = 16;

    public int DefaultAspectY { get; init; } = 9;

    /// <summary>From the longest screen to the squarest; the first that the screen reaches applies.</summary>
    public IReadOnlyList<Aspect> Aspects { get; init; } =
        [new(13, 6, 1), new(37, 18, 1), new(18, 9, 1), new(16, 9, 0), new(17, 10, 2), new(16, 10, 2), new(3, 2, 1), new(4, 3, 1)];

    public static float SizeForAspect(float size, float aspect, float fraction, float defaultAspect) =>
        size * defaultAspect / (aspect + (defaultAspect - aspect) * (1f - fraction / 2f));

    protected override void OnCreate()
    {
        var (ratio, defaultAspect) = Screen.Height < Screen.Width
            ? ((float)Screen.Width / Screen.Height, (float)DefaultAspectX / DefaultAspectY)
            : ((float)Screen.Height / Screen.Width, (float)DefaultAspectY / DefaultAspectX);
        if (Maths.Approximately(ratio, defaultAspect))
            return;

        var hundredths = MathF.Round(ratio * 100f);
        var fraction = Aspects.FirstOrDefault(entry => hundredths >= entry.x * 100 / entry.y).type;
        if (fraction != 0f)
        {
            var camera = Require<Camera>();
            camera.OrthographicSize = SizeForAspect(camera.OrthographicSize, camera.Aspect, fraction, defaultAspect);
        }

        DestroyComponent();
    }

    /// <param name="x">The long side.</param>
    /// <param name="y">The short side.</param>
    /// <param name="type">0 leaves the size alone, 2 keeps the default view's width, and 1 goes halfway.</param>
    public readonly record struct Aspect(int x, int y, float type);
}
