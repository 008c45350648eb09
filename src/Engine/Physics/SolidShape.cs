using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>A solid collider as the solver sees it, in the space of the body that carries it.</summary>
internal sealed class SolidShape(Volume volume) : RigidBodyShape
{
    public Volume Volume => volume;

    public override void SupportMap(in JVector direction, out JVector result) => volume.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => volume.GetCenter(out point);
}
