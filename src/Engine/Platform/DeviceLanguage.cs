/*
 * Turns a culture into one of the engine's language numbers. DeviceLanguages.Of treats Hindi and
 * the Chinese scripts itself and finds the rest in a table whose positions equal the enumeration's
 * values.
 */
using System.Globalization;

namespace Engine;

/// <summary>The languages that a device can report. The numbers are stored, and must not change.</summary>
public enum DeviceLanguage
{
    Afrikaans, Arabic, Basque, Belarusian, Bulgarian, Catalan, Chinese, Czech, Danish, Dutch,
    English, Estonian, Faroese, Finnish, French, German, Greek, Hebrew, Hungarian, Icelandic,
    Indonesian, Italian, Japanese, Korean, Latvian, Lithuanian, Norwegian, Polish, Portuguese, Romanian,
    Russian, SerboCroatian, Slovak, Slovenian, Spanish, Swedish, Thai, Turkish, Ukrainian, Vietnamese,
    /// <summary>
    /// These lie past the end of the code table, so Of names them directly.
    /// </summary>
    ChineseSimplified, ChineseTraditional, Hindi, Unknown,
}

internal static class DeviceLanguages
{
    // The language codes of each member, in the enumeration's order, up to Vietnamese.
    private static readonly string[] Codes =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl",
        "en iv", "et", "fo", "fi", "fr", "de", "el", "he", "hu", "is",
        "id", "it", "ja", "ko", "lv", "lt", "no nb nn", "pl", "pt", "ro",
        "ru", "sr hr bs", "sk", "sl", "es", "sv", "th", "tr", "uk", "vi",
    ];

    /// <summary>
    /// The arms go from special to general: "zh-TW" is traditional, "zh-CN" simplified, and a bare
    /// "zh" falls through to the table as Chinese. There "nb" is found in the entry at index 26,
    /// which is Norwegian.
    /// </summary>
    public static DeviceLanguage Of(CultureInfo locale) => locale.TwoLetterISOLanguageName switch
    {
        "hi" => DeviceLanguage.Hindi,
        "zh" when locale.Name.Split('-').Any(tag => tag is "Hant" or "TW" or "HK" or "MO") => DeviceLanguage.ChineseTraditional,
        "zh" when locale.Name != "zh" => DeviceLanguage.ChineseSimplified,
        var code when Array.FindIndex(Codes, codes => codes.Split(' ').Contains(code)) is >= 0 and var index =>
            (DeviceLanguage)index,
        _ => DeviceLanguage.Unknown,
    };
}
