/*
 * Builds a lookup of flags by language, then keeps an image and an optional label in step with the
 * current language. OnCreate fills the lookup and has to run before the first Show, which
 * LanguageListener calls on enabling and again at each change of language. Show gets the flag
 * through GetLangSprite and the label's words from GetLangText.
 */
using Engine.UI;
using Language = Languages.Language;

namespace QOR;

/// <summary>Shows the current language's flag in the image on its object, and its name in a label.</summary>
public sealed class LangButton : LanguageListener
{
    private readonly Dictionary<Language, Sprite> _langIcons = [];

    /// <summary>The flags, each named after its language in any case.</summary>
    public required IReadOnlyList<(string Name, Sprite? Sprite)> LangArray { get; init; }

    /// <summary>The whole language setting, which is hidden when there is nothing to choose from.</summary>
    public SceneObject? ParentSettings { get; init; }

    public Text? LanguageText { get; init; }

    /// <summary>A language's label, in that language.</summary>
    public static string GetLangText(Language lang) => lang switch
    {
        Language.Belarusian => "Мова: Беларуская",
        Language.Catalan => "Idioma: català",
        Language.Chinese => "语言中文",
        Language.Czech => "Jazyk: čeština",
        Language.Danish => "Sprog: dansk",
        Language.Dutch => "Taal: Nederlands",
        Language.Finnish => "Suomalainen",
        Language.French => "Langue: Française",
        Language.German => "Sprache: Deutsche",
        Language.Greek => "ελληνική γλώσσα",
        Language.Indonesian => "Bahasa: Indonesia",
        Language.Italian => "lingua italiana",
        Language.Japanese => "日本語",
        Language.Korean => "언어 한국어",
        Language.Norwegian => "Norsk språk",
        Language.Polish => "Język: Polski",
        Language.Portuguese => "Idioma: Portugues",
        Language.Romanian => "limba română",
        Language.Russian => "Язык: Русский",
        Language.Spanish => "Lengua: Española",
        Language.Turkish => "Dil Türkçe",
        Language.Ukrainian => "Мова: Українська",
        Language.Vietnamese => "Tiếng việt",
        Language.Hindi => "भाषा हिंदी",
        _ => $"Language: {lang}",
    };

    public Image GetButtonImage() => Require<Image>();

    /// <summary>
    /// Logs an error and gives null for a language without a flag, so callers must handle null.
    /// </summary>
    public Sprite? GetLangSprite(Language lang)
    {
        if (!_langIcons.TryGetValue(lang, out var flag))
            QORDebug.Localization.Error($"Language icon not found for name: {lang}");
        return flag;
    }

    protected override void OnCreate()
    {
        // One language or none leaves nothing to choose, so the whole setting is hidden; the flags
        // below are read all the same.
        if (Languages.available_languages.Count <= 1)
            ParentSettings?.SetActive(false);

        foreach (var (name, flag) in LangArray)
        {
            if (flag is null)
                continue;
            // A name that yields None is reported and skipped. If two entries name the same
            // language, the later flag wins.
            if (name.ToEnum<Language>() is var lang and not Language.None)
                _langIcons[lang] = flag;
            else
                QORDebug.Localization.Error($"Icon Key should be language name, but is: {name}");
        }
    }

    protected override void Show(Language lang)
    {
        // Without a flag the image keeps the sprite it had, while the label still changes.
        if (GetLangSprite(lang) is { } flag)
            GetButtonImage().Sprite = flag;
        // English has no entry of its own in GetLangText and gets the fallback, "Language:
        // English".
        LanguageText?.Value = GetLangText(lang);
    }
}
