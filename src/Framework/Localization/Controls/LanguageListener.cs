namespace QOR;

/// <summary>Shows something in the current language: when enabled, and at each change while it stays so.</summary>
public abstract class LanguageListener : Component
{
    protected override void OnEnable()
    {
        Show(Languages.GetLanguage());
        LocalizationManager.OnLanguageLoaded += Show;
    }

    protected override void OnDisable() => LocalizationManager.OnLanguageLoaded -= Show;

    protected abstract void Show(Languages.Language lang);
}
