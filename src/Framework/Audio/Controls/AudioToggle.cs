/*
 * Ties a toggle to the master mute, a group's mute or the vibration setting. Each time it is
 * enabled, SetValues reads the present state into the toggle, and OnValueChanged writes later
 * changes back. The active flag separates the two directions.
 */
namespace QOR.Audio;

/// <summary>A settings toggle for all sound, one group or the vibration. It shows the off state: on means silenced.</summary>
public sealed class AudioToggle : ToggleButton
{
    /// <summary>
    /// False until the first SetValues ends, so earlier changes are ignored.
    /// </summary>
    private bool active;

    public enum Toggles
    {
        MusicDeprecated = 0,
        Sounds = 1,
        Vibro = 2,
        FX = 3,
        Music = 4,
        Voice = 5,
    }

    public required Toggles ToggleType { get; init; }

    private bool IsOffered => ToggleType switch
    {
        Toggles.MusicDeprecated => false,
        Toggles.Vibro => Vibration.IsAllowPlatform(Device.Current.Platform),
        _ => true,
    };

    /// <summary>
    /// Null for sounds and vibration, which have no group of their own.
    /// </summary>
    private AudioStreamContainer? Group => ToggleType switch
    {
        Toggles.FX => StreamGroup.FX.Container(),
        Toggles.Music => StreamGroup.MUSIC.Container(),
        Toggles.Voice => StreamGroup.VOICE.Container(),
        _ => null,
    };

    /// <summary>Shows the present state without acting on it.</summary>
    public void SetValues()
    {
        // A change reported while the toggle is being set must not be written back as a choice.
        active = false;
        SetToggle(ToggleType switch
        {
            Toggles.Sounds => AudioControllerBase.IsMuted(),
            Toggles.Vibro => !Vibration.IsEnabled(),
            _ => Group?.IsMuted() ?? false,
        });
        active = true;
    }

    public override void OnValueChanged(bool param)
    {
        if (!active)
            return;

        // Unmuting all sound sets the master volume to 1, not to its former level. Group mutes are
        // not saved here.
        if (ToggleType == Toggles.Sounds)
            AudioControllerBase.Mute(param, save_prefs: true);
        else if (ToggleType == Toggles.Vibro)
            Vibration.SetEnabled(!param, save_settings: true);
        else
            Group?.Mute(param, save_prefs: false);
    }

    protected override void OnCreate()
    {
        // A toggle that is not offered hides itself and skips the base setup.
        if (IsOffered)
            base.OnCreate();
        else
            SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (IsOffered)
            SetValues();
    }
}
