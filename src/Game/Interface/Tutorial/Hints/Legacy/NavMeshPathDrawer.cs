/*
 * Keeps a line's points on a walkable route between two transforms. Either setter, Activate and
 * each active frame all end in UpdatePath, which has the navigation write the route straight into
 * the line's own point list and then raises it. OnCreate must have run before any of them, since
 * it fetches the line they use.
 */
namespace Game.Scripts.Tutorial;

/// <summary>Lays the line on its object along the walkable way between two transforms, and scrolls its pattern.</summary>
public sealed class NavMeshPathDrawer : Component
{
    private const float MaxDistanceFromGround = 5f;

    private WorldLine _lineRenderer = null!;
    private Transform? _startPoint;
    private Transform? _endPoint;
    private bool _isActive = true;

    public float YOffset { get; init; } = 1f;

    public float ScrollSpeed { get; init; } = 1f;

    public float LineWidth { get; init; } = 0.2f;

    public void SetStart(Transform? start)
    {
        _startPoint = start;
        UpdatePath();
    }

    public void SetTarget(Transform? target)
    {
        _endPoint = target;
        UpdatePath();
    }

    public void Activate()
    {
        _isActive = _lineRenderer.Enabled = true;
        UpdatePath();
    }

    public void Deactivate() => _isActive = _lineRenderer.Enabled = false;

    protected override void OnCreate()
    {
        _lineRenderer = Require<WorldLine>();
        _lineRenderer.Points.Clear();
        _lineRenderer.Width = LineWidth;
    }

    protected override void OnFrame()
    {
        if (!_isActive)
            return;

        UpdatePath();
        // Wraps the offset into 0 to 1 so that it never grows: 0.01 less a step of 0.03 becomes
        // 0.98.
        _lineRenderer.PatternOffset = Maths.Repeat(_lineRenderer.PatternOffset - Time.Delta * ScrollSpeed, 1f);
    }

    private void UpdatePath()
    {
        if (!_isActive || !_startPoint.Exists() || !_endPoint.Exists())
            return;

        var points = _lineRenderer.Points;
        var hasWay = Navigation.TryFindNearest(_startPoint.Position, MaxDistanceFromGround, out var from)
            && Navigation.TryFindNearest(_endPoint.Position, MaxDistanceFromGround, out var to)
            && Navigation.TryFindPath(from, to, points);
        if (!hasWay || points.Count < 2)
            points.Clear();

        // Raises the points in place, so it counts on TryFindPath having replaced last frame's;
        // kept ones would climb by YOffset each time.
        for (var i = 0; i < points.Count; i++)
            points[i] += Vector3.Up * YOffset;
    }
}
