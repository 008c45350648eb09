/*
 * Gives access to the camera sensitivity and the volumes in the progress, and opens or closes the
 * settings panel. Initialize reads the stored volumes, so the progress must be there by then; it
 * sends them to the audio streams and starts listening for buttons. A setter stores its value
 * first, then updates the audio if it is a volume, and raises OnSettingUpdate last, so that
 * listeners already read and hear the new value.
 */
using Game.Scripts.Controls;
using Game.Scripts.UI;
using QOR;
using QOR.Audio;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>The player's camera sensitivity and volumes, which are kept in the progress.</summary>
public interface ISettingService
{
    event Action? OnSettingUpdate;

    float GetSensitivity();

    float GetMusicVolume();

    float GetEffectVolume();

    void SetSensitivity(float value);

    void SetMusicVolume(float value);

    void SetEffectVolume(float value);
}

public sealed class SettingService(IPlayerProgressService playerProgressService, IInputService inputService, IUiFactory uiFactory)
    : ISettingService, IInitializable
{
    private SettingPanel? _panel;
    private bool _isActive;

    public event Action? OnSettingUpdate;

    public SettingData SettingData
    {
        get => playerProgressService.Progress.SettingData;
        set => playerProgressService.Progress.SettingData = value;
    }

    public void Initialize()
    {
        SetVolume();
        Log.Info("Initialize SettingService");
        inputService.OnButtonPressed += OnButtonPressed;
    }

    public float GetSensitivity() => SettingData.CameraSensitivity;

    public float GetMusicVolume() => SettingData.MusicVolume;

    public float GetEffectVolume() => SettingData.EffectVolume;

    public void SetSensitivity(float value)
    {
        // Keeps the sensitivity between 0.1 and 1: a value of 0 is stored as 0.1, and 3 as 1.
        SettingData.CameraSensitivity = Math.Clamp(value, 0.1f, 1f);
        OnSettingUpdate?.Invoke();
    }

    public void SetMusicVolume(float value)
    {
        SettingData.MusicVolume = value;
        SetVolume();
        OnSettingUpdate?.Invoke();
    }

    public void SetEffectVolume(float value)
    {
        SettingData.EffectVolume = value;
        SetVolume();
        OnSettingUpdate?.Invoke();
    }

    private void OnButtonPressed(UIId id)
    {
        if (id == UIId.Window_Setting)
            TogglePanel();
    }

    private void TogglePanel()
    {
        // A panel that went with its scene counts as closed.
        if (_isActive && _panel.Exists())
        {
            _isActive = false;
            AdsManager.ShowSmallBanner();
            _panel.Hide();
            return;
        }

        // The panel is made on first use, and again when the last one went with its scene;
        // otherwise the hidden one is shown again.
        if (!_panel.Exists())
            _panel = uiFactory.CreateSettingPanel(null);
        _isActive = true;
        // The banner stays away while the panel is open; closing it through TogglePanel brings the
        // banner back.
        AdsManager.HideSmallBanner();
        _panel.Show();
    }

    private void SetVolume()
    {
        AudioController.SetStreamsVolume(StreamGroup.MUSIC, SettingData.MusicVolume);
        // Voices have no setting of their own and follow the effect volume.
        AudioController.SetStreamsVolume(StreamGroup.VOICE, SettingData.EffectVolume);
        AudioController.SetStreamsVolume(StreamGroup.FX, SettingData.EffectVolume);
    }
}
