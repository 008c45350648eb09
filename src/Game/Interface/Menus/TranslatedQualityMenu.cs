using QOR;

namespace Game.Scripts.UI;

/// <summary>Names the quality levels in the player's language, which can change on the same screen.</summary>
public sealed class TranslatedQualityMenu : QualitySettingsMenu
{
    public override string GetLevelName(int level)
    {
        var name = base.GetLevelName(level);
        return LocalizationManager.GetString(Quality.Of((QualityLevel)level).TextKey, name);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        LocalizationManager.OnLanguageLoaded += Rename;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LocalizationManager.OnLanguageLoaded -= Rename;
    }

    private void Rename(Languages.Language language) => SetLevel(targetLevel);
}
