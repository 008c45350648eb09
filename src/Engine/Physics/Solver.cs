/*
 * Mirrors the engine's bodies and solid colliders in a Jitter2 world and steps that world. Step
 * first prepares a rigid body for each dynamic PhysicsBody, then brings the shapes of changed
 * colliders up to date, runs the world, and hands velocities and poses back. The parts of a
 * dynamic body share its rigid body, while each obstacle has a static one to itself. _dynamic and
 * _shapes record these pairings and must be kept in line with the world.
 */
using Jitter2;
using Jitter2.Dynamics;

namespace Engine;

/// <summary>
/// Moves the dynamic bodies. Every solid collider that is not part of one is an obstacle that nothing can push.
/// </summary>
internal sealed class Solver : IDisposable
{
    private static readonly (MotionLocks Lock, MotionAxes Axis)[] Axes =
    [
        (MotionLocks.PositionX, MotionAxes.LinearX), (MotionLocks.RotationX, MotionAxes.AngularX),
        (MotionLocks.PositionY, MotionAxes.LinearY), (MotionLocks.RotationY, MotionAxes.AngularY),
        (MotionLocks.PositionZ, MotionAxes.LinearZ), (MotionLocks.RotationZ, MotionAxes.AngularZ),
    ];

    private readonly World _world = new()
    {
        SolveMode = SolveMode.Deterministic,
        Gravity = Physics.Gravity,
        CcdRelaxationFactor = 1f,
    };

    private readonly Dictionary<PhysicsBody, RigidBody> _dynamic = [];
    private readonly Dictionary<Collider, SolidShape> _shapes = [];
    private readonly Slide _slide = new();

    public Solver(ReadOnlySpan<Collider> colliders)
    {
        // Marks them all as changed, so that the first Step builds a shape for each solid one,
        // however long ago it was enabled.
        foreach (var collider in colliders)
            collider.Invalidate();
    }

    public void Step(List<PhysicsBody> bodies, ReadOnlySpan<Collider> colliders, ReadOnlySpan<Collider> changed)
    {
        foreach (var body in bodies)
        {
            if (body.IsKinematic)
                Remove(body);
            else
                Prepare(body, colliders);
        }

        // Comes after the loop above, because UpdatePart expects its body to be in _dynamic
        // already.
        foreach (var collider in changed)
            Update(collider);

        _world.Step(Time.PhysicsStep, multiThread: false);

        foreach (var (body, simulated) in _dynamic)
        {
            // Adds to the remainder that Prepare left here, rather than replacing it.
            body.Velocity += (Vector3)simulated.Velocity;
            body.EndStep(simulated.Position, simulated.Orientation);
        }
    }

    public void Remove(PhysicsBody body)
    {
        if (!_dynamic.Remove(body, out var simulated))
            return;

        // Forgets the shapes along with their rigid body, or a later Remove of a collider would
        // reach into a body that has left the world. Removing entries during the loop is allowed
        // for a Dictionary. The colliders get new shapes only once they are marked as changed,
        // which PhysicsBody does when it is disabled or its IsKinematic is set.
        foreach (var (collider, shape) in _shapes)
        {
            if (shape.RigidBody == simulated)
                _shapes.Remove(collider);
        }

        _world.Remove(simulated);
    }

    public void Remove(Collider collider)
    {
        if (!_shapes.Remove(collider, out var shape))
            return;

        // A static body carries this one shape and goes with it; a dynamic one may have other
        // parts and stays.
        if (shape.RigidBody.MotionType == MotionType.Static)
            _world.Remove(shape.RigidBody);
        else
            shape.RigidBody.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
    }

    public void Dispose() => _world.Dispose();

    private static MotionAxes FreeAxes(MotionLocks locks)
    {
        // Starts with all six axes and strikes out the locked ones: PositionY alone leaves
        // LinearX, LinearZ and the three angular axes.
        var free = MotionAxes.All;
        foreach (var (flag, axis) in Axes)
        {
            if ((locks & flag) != 0)
                free &= ~axis;
        }

        return free;
    }

    // Setting a pose makes the solver forget the body's contacts, so only what differs is set.
    private static void Place(RigidBody simulated, Vector3 position, Quaternion rotation)
    {
        if (position != (Vector3)simulated.Position)
            simulated.Position = position;
        if (rotation != (Quaternion)simulated.Orientation)
            simulated.Orientation = rotation;
    }

    private void Prepare(PhysicsBody body, ReadOnlySpan<Collider> colliders)
    {
        if (!_dynamic.TryGetValue(body, out var simulated))
        {
            _dynamic[body] = simulated = _world.CreateRigidBody();
            // Set only on creation, which is enough because Friction is init-only.
            simulated.Friction = body.Friction;
            simulated.Damping = (0f, simulated.Damping.angular);
        }

        // Reading Position and Rotation also takes over any change made through the transform
        // since the last step.
        Place(simulated, body.Position, body.Rotation);
        if (FreeAxes(body.Locks) is var free && free != simulated.AllowedMotion)
            simulated.AllowedMotion = free;
        simulated.AffectedByGravity = body.HasGravity;
        // A body that the solver has put to sleep would ignore the velocity set below.
        simulated.SetActivationState(true);

        var part = Slide.PartOf(body, colliders);
        var velocity = body.Velocity;
        // For a sliding body, Travel has already worked out the way around obstacles, so the
        // solver gets the speed that covers just that distance. Travel also lowers velocity where
        // an obstacle took speed away.
        var pace = part is null ? velocity : _slide.Travel(part, ref velocity, colliders) / Time.PhysicsStep;
        simulated.EnableCcd = part is null;
        simulated.Velocity = pace;

        // The solver's result is added after the step, so the body keeps its own velocity plus whatever the solver changed.
        body.Velocity = velocity - pace;
    }

    private void Update(Collider collider)
    {
        // The parts of a kinematic body count as obstacles, like colliders without a body.
        if (collider.IsTrigger || !collider.StopsBodies)
            Remove(collider);
        else if (collider.Body is { IsKinematic: false } body)
            UpdatePart(collider, body);
        else
            UpdateObstacle(collider);
    }

    private void UpdatePart(Collider collider, PhysicsBody body)
    {
        var simulated = _dynamic[body];
        var local = collider.Volume.RelativeTo(body.Position, body.Rotation);
        // A part that merely moved along with its body has the same local volume but for rounding,
        // hence the tolerant comparison. Keeping the shape then avoids a rebuild.
        if (_shapes.TryGetValue(collider, out var shape) && shape.RigidBody == simulated && shape.Volume.Resembles(local))
            return;

        Remove(collider);
        simulated.AddShape(_shapes[collider] = new SolidShape(local), MassInertiaUpdateMode.Preserve);
        // Comes after AddShape, since the inertia is worked out from the shapes that the body has
        // by then.
        simulated.SetMassInertia(body.Mass);
    }

    private void UpdateObstacle(Collider collider)
    {
        ref readonly var volume = ref collider.Volume;
        // The pose goes to the rigid body and only the size stays in the shape. An obstacle that
        // moves therefore still equals its old shape and is just placed anew, while one that is
        // scaled is rebuilt.
        var local = volume with { Center = Vector3.Zero, Rotation = Quaternion.Identity };
        if (_shapes.TryGetValue(collider, out var shape) && shape.RigidBody.MotionType == MotionType.Static
            && shape.Volume == local)
        {
            Place(shape.RigidBody, volume.Center, volume.Rotation);
            return;
        }

        Remove(collider);
        var obstacle = _world.CreateRigidBody();
        obstacle.MotionType = MotionType.Static;
        // A contact has the greater friction of its two sides, so the moving body alone decides.
        obstacle.Friction = 0f;
        Place(obstacle, volume.Center, volume.Rotation);
        obstacle.AddShape(_shapes[collider] = new SolidShape(local), MassInertiaUpdateMode.Preserve);
    }
}
