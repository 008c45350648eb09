using Game.Scripts.Audio;

namespace Game.Scripts.UI;

/// <summary>Plays a sound when a window opens and when it closes.</summary>
public sealed class OpenCloseSoundWindow : Component
{
    private bool _isOpen;

    public required BaseWindow Window { get; init; }

    public string ShowSoundName { get; init; } = FXSoundNames.OpenUIPanel;

    public string HideSoundName { get; init; } = FXSoundNames.CloseUIPanel;

    protected override void OnEnable()
    {
        Window.Showed += PlayShowSound;
        Window.Hidden += PlayHideSound;
    }

    protected override void OnDisable()
    {
        Window.Showed -= PlayShowSound;
        Window.Hidden -= PlayHideSound;
    }

    private void PlayShowSound()
    {
        _isOpen = true;
        SoundsController.PlaySound(ShowSoundName);
    }

    // Windows are hidden as soon as they are made, which is nothing for the player to hear.
    private void PlayHideSound()
    {
        if (_isOpen)
            SoundsController.PlaySound(HideSoundName);
        _isOpen = false;
    }
}
