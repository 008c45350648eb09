/*
 * Copies three settings into the sliders when the window is shown and writes the sliders back when
 * it is hidden. In between, this class passes no slider movement on to the service.
 */
using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>The settings window. Its sliders take effect when it closes.</summary>
public sealed class SettingPanel : BaseWindow
{
    private ISettingService _settingService = null!;

    public required Slider Sensitivity { get; init; }

    public required Slider Music { get; init; }

    public required Slider Effect { get; init; }

    public void Construct(ISettingService settingService) => _settingService = settingService;

    public override void Show()
    {
        base.Show();
        UpdateUi();
    }

    public override void Hide()
    {
        // Writes all three values without looking for a change, so the sliders must have been
        // filled by Show first, or their initial positions become the settings.
        SaveValues();
        base.Hide();
    }

    private void UpdateUi()
    {
        Sensitivity.Value = _settingService.GetSensitivity();
        Music.Value = _settingService.GetMusicVolume();
        Effect.Value = _settingService.GetEffectVolume();
    }

    private void SaveValues()
    {
        _settingService.SetSensitivity(Sensitivity.Value);
        _settingService.SetMusicVolume(Music.Value);
        _settingService.SetEffectVolume(Effect.Value);
    }
}
