using Engine.UI;

namespace Game.Scripts.Controls;

/// <summary>Feeds an on-screen stick into the input service.</summary>
public sealed class UiJoystickInput : Component
{
    private IMobileInputFeeder _feeder = null!;

    public UIId AxisId { get; init; } = UIId.Input_MoveAxis;

    public Joystick? Joystick { get; init; }

    public void Construct(IMobileInputFeeder feeder) => _feeder = feeder;

    protected override void OnFrame()
    {
        if (Joystick.Exists())
            _feeder.SetAxis(AxisId, Joystick.Value);
    }

    // A window that hides the HUD under the player's thumb must not leave the character running.
    protected override void OnDisable() => _feeder.SetAxis(AxisId, Vector2.Zero);
}
