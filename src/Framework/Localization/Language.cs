public static partial class Languages
{
    /// <summary>The numbers are stored, and up to 39 they are the device's own codes. The names appear in paths.</summary>
    public enum Language
    {
        None = 0,
        Arabic, Basque, Belarusian, Bulgarian, Catalan, Chinese, Czech, Danish, Dutch,
        English = 10,
        Estonian, Faroese, Finnish, French, German, Greek, Hebrew, Hungarian, Icelandic,
        Indonesian = 20,
        Italian, Japanese, Korean, Latvian, Lithuanian, Norwegian, Polish, Portuguese, Romanian,
        Russian = 30,
        SerboCroatian, Slovak, Slovenian, Spanish, Swedish, Thai, Turkish, Ukrainian, Vietnamese,
        Hindi = 50,
        Filipino, Kazakh, Taiwanese,
    }
}
