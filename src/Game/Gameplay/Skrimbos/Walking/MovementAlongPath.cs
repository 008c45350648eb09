/*
 * Moves its object a step each frame towards the current point of a stored path. SetPath fills the
 * path and Move starts the walk; Stop halts it without losing the place. At the last point it
 * halts itself and raises Reached, which the arrival reactions listen to.
 */
namespace Game.Scripts.Skrimbos;

/// <summary>Walks from point to point without turning.</summary>
public sealed class MovementAlongPath(float speed = 10f) : Component
{
    public const string MovingFlag = "Moving";

    private const float ArrivalDistance = 0.1f;

    private readonly List<Vector3> _path = [];
    private bool _movementAvailable;
    private int _currentPointIndex;

    /// <summary>Raised once, at the last point.</summary>
    public event Action? Reached;

    public required Animator Animator { get; init; }

    public float Speed { get; private set; } = speed;

    /// <summary>Appends the points as they stand now.</summary>
    public void SetPath(Transform[] points) => _path.AddRange(points.Select(point => point.Position));

    public void Move() => SetMoving(true);

    public void Stop() => SetMoving(false);

    public void SetSpeed(float newSpeed) => Speed = newSpeed;

    protected override void OnFrame()
    {
        if (!_movementAvailable || _path.Count == 0)
            return;

        var target = _path[_currentPointIndex];
        Transform.Position = Transform.Position.MovedTowards(target, Speed * Time.Delta);
        // Being within 0.1 units counts as arrival. At most one point is passed in a frame, and
        // the next point is aimed at from the following frame on.
        if (Vector3.Distance(Transform.Position, target) >= ArrivalDistance)
            return;

        if (_currentPointIndex + 1 < _path.Count)
        {
            _currentPointIndex++;
            return;
        }

        // Cleared before the event, so that a handler which calls Move is not undone afterwards.
        _movementAvailable = false;
        Reached?.Invoke();
    }

    private void SetMoving(bool moving)
    {
        _movementAvailable = moving;
        Animator.SetFlag(MovingFlag, moving);
    }
}
