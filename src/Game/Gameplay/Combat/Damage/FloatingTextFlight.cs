/*
 * Picks a direction when enabled, then places the text anew each late frame from its parent's
 * position and the camera's rotation, so it follows both. It needs a parent.
 */
namespace Game.Scripts.Combat;

/// <summary>Flings a floating text aside, each another way than the ones before it. Its label turns it to the camera.</summary>
public sealed class FloatingTextFlight : Component
{
    private const float ChestHeight = 1.3f;
    private const float Reach = 1.5f;
    private const float FlightSeconds = 0.3f;

    private static readonly float[] Angles = [0f, 180f, 35f, 145f, -30f, 210f];

    private Vector2 _way;
    private float _age;

    protected override void OnEnable()
    {
        // The count is shared between texts, so they take the six angles in turn and the seventh
        // starts over at 0 degrees.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Angles[PerGame<Turns>.Value.Count++ % Angles.Length]));
        (_way, _age) = (new Vector2(cos, sin), 0f);
    }

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
            return;

        _age += Time.Delta;
        // The distance grows from 0.75 to 1.5 within 0.3 seconds, then holds.
        var aside = _way * Reach * float.Lerp(0.5f, 1f, Ease.OutQuad.At(Maths.Clamp01(_age / FlightSeconds)));
        Transform.Position = Transform.Parent!.Position + Vector3.Up * ChestHeight +
            camera.Transform.Rotation.Rotate(new Vector3(aside, -1f));
    }

    private sealed class Turns
    {
        public long Count { get; set; }
    }
}
