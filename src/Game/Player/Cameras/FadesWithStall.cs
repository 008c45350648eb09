using Engine.UI;

namespace Game.Scripts.Cameras;

/// <summary>What hangs on a stall, such as its title, and fades with it: the nearest stall when it starts.</summary>
public sealed class FadesWithStall : Component
{
    private SeeThroughStall? _stall;

    public required CanvasGroup Group { get; init; }

    protected override void OnStart() =>
        _stall = Stage.FindAll<SeeThroughStall>().MinBy(stall => Vector3.Distance(stall.Transform.Position, Transform.Position));

    protected override void OnCamerasPlaced()
    {
        if (_stall.Exists())
            Group.Alpha = _stall.Alpha;
    }
}
