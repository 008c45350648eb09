namespace Game.Scripts.Infrastructure.Service;

public sealed class SettingData(float cameraSensitivity, float musicVolume, float effectVolume)
{
    /// <summary>
    /// The JSON reader and InitializeFields create the record through this constructor, so a member
    /// absent from the text stays at 0.5.
    /// </summary>
    public SettingData() : this(0.5f, 0.5f, 0.5f)
    {
    }

    public float CameraSensitivity { get; set; } = cameraSensitivity;

    public float MusicVolume { get; set; } = musicVolume;

    public float EffectVolume { get; set; } = effectVolume;
}
