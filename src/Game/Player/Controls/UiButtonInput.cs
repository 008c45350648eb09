using Engine.UI;
using Game.Scripts.Audio;

namespace Game.Scripts.Controls;

/// <summary>Feeds the clicks of the button on its object into the input service.</summary>
public sealed class UiButtonInput : Component
{
    private IMobileInputFeeder _feeder = null!;
    private Button _button = null!;
    private bool _state;

    /// <summary>In toggle mode, tells whether the input is now held.</summary>
    public event Action<bool>? Toggled;

    public UIId ButtonId { get; init; }

    /// <summary>One click holds the input, the next lets go.</summary>
    public bool ToggleMode { get; init; }

    public bool UseSound { get; init; } = true;

    public void Construct(IMobileInputFeeder feeder) => _feeder = feeder;

    protected override void OnCreate() => _button = Require<Button>();

    protected override void OnEnable() => _button.Clicked += OnClick;

    protected override void OnDisable() => _button.Clicked -= OnClick;

    // The service outlives the scene, and the next scene's button starts released.
    protected override void OnDestroy()
    {
        if (_state)
            _feeder.SetButton(ButtonId, pressed: false, momentary: false);
    }

    private void OnClick()
    {
        if (UseSound)
            SoundsController.PlaySound(FXSoundNames.ButtonClick);

        if (!ToggleMode)
        {
            _feeder.SetButton(ButtonId, pressed: true, momentary: true);
            return;
        }

        _feeder.SetButton(ButtonId, _state = !_state, momentary: false);
        Toggled?.Invoke(_state);
    }
}
