namespace Game.Scripts.Tutorial;

/// <summary>A line from one transform to another, by way of any waypoints, that follows them all.</summary>
public sealed class TransformPathDrawer : Component
{
    private Transform?[] _waypoints = [];
    private Transform? _startPoint;
    private Transform? _targetPoint;

    /// <summary>A plain line is added when the template has none.</summary>
    public WorldLine LineRenderer { get => field ??= SceneObject.Add<WorldLine>(); init; }

    public float LineWidth { get; init; } = 0.1f;

    public Color LineColor { get; init; } = new(1f, 0.92156863f, 0.015686275f, 1f);

    public float YOffset { get; init; } = 0.1f;

    public void SetStart(Transform? start)
    {
        _startPoint = start;
        DrawPath();
    }

    public void SetTarget(Transform? target)
    {
        _targetPoint = target;
        DrawPath();
    }

    public void SetWaypoints(params Transform?[] waypoints)
    {
        _waypoints = waypoints;
        DrawPath();
    }

    public void ClearPath()
    {
        _startPoint = _targetPoint = null;
        DrawPath();
    }

    public Vector3 ApplyOffset(Vector3 position) => position + Vector3.Up * YOffset;

    /// <summary>
    /// Start, each waypoint, target. A waypoint that is missing keeps the point it had; with either end missing the
    /// line has no points.
    /// </summary>
    public void DrawPath()
    {
        var points = LineRenderer.Points;
        if (!_startPoint.Exists() || !_targetPoint.Exists())
        {
            points.Clear();
            return;
        }

        var count = _waypoints.Length + 2;
        if (points.Count > count)
            points.RemoveRange(count, points.Count - count);
        while (points.Count < count)
            points.Add(Vector3.Zero);
        points[0] = ApplyOffset(_startPoint.Position);
        for (var i = 0; i < _waypoints.Length; i++)
        {
            if (_waypoints[i] is { IsDestroyed: false } waypoint)
                points[i + 1] = ApplyOffset(waypoint.Position);
        }

        points[count - 1] = ApplyOffset(_targetPoint.Position);
    }

    protected override void OnStart() => (LineRenderer.Width, LineRenderer.Color) = (LineWidth, LineColor);

    protected override void OnFrame() => DrawPath();
}
