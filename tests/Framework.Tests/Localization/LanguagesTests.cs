/*
 * Checks which language a phone starts in, how a switch is announced and stored, and how sounds
 * are looked up per language. Detection runs without start-up hooks on a device with a given
 * locale, while the other tests boot the whole framework and drive it through the static Languages
 * and LocalizationManager.
 */
using System.Globalization;
using QOR;
using static Languages.Language;
using Language = Languages.Language;

namespace Framework.Tests;

public class LanguagesTests
{
    /// <summary>
    /// A locale whose language is on offer gets it. Otherwise a related one is taken, Russian for
    /// Ukrainian or Spanish for Catalan, then English wherever it stands in the list, then the
    /// first on offer. An empty offer gives English.
    /// </summary>
    [Theory]
    [InlineData("uk-UA", new[] { English, Russian }, Russian)]
    [InlineData("fr-FR", new[] { Russian, English }, English)]
    [InlineData("ru-RU", new[] { German, French }, German)]
    [InlineData("ca-ES", new[] { English, Spanish }, Spanish)]
    [InlineData("zh-TW", new[] { English, Chinese }, Chinese)]
    [InlineData("hi-IN", new[] { English, Hindi }, Hindi)]
    [InlineData("sw-KE", new Language[0], English)]
    public void A_phone_starts_in_the_nearest_language_on_offer(string locale, Language[] offered, Language expected)
    {
        using var game = new FrameworkGame
        {
            RunHooks = false,
            Settings = settings => settings with { available_languages = offered },
            Platform = platform => platform with
            {
                Device = new Device { Platform = PlatformKind.Android, Locale = CultureInfo.GetCultureInfo(locale) },
            },
        }.Boot();

        Assert.Equal(expected, Languages.DetectLanguage());
    }

    [Fact]
    public void A_switch_is_announced_once_with_its_texts_in_place_and_survives_a_restart()
    {
        using var game = FrameworkGame.Start();
        var heard = new List<(Language, Language)>();
        // The loaded text language is noted together with the announced one, which shows that the
        // new table is in place before listeners run.
        Languages.OnLangChange += lang => heard.Add((lang, LocalizationManager.loaded_text_lang));

        Languages.SetLanguage(Languages.GetNextLanguage());
        // Asking for the current language again announces nothing, and neither does "english",
        // since a name has to match in case.
        Languages.SetLanguageByName("Russian");
        Languages.SetLanguageByName("english");
        Assert.Equal([(Russian, Russian)], heard);

        Languages.SetLanguage(German);
        game.ExpectError("Language are not available for project German");

        // The refused German must not have been stored: Russian comes back, and the language after
        // it wraps round to English.
        game.QuitAndRestart();
        Assert.Equal((Russian, English), (Languages.GetLanguage(), Languages.GetNextLanguage()));
    }

    [Fact]
    public void A_languages_own_clips_come_first_and_go_with_it()
    {
        // Both clips have the same name, so the assertions compare the objects themselves.
        var (neutral, russian) = (AudioClip.Silence("Hello", 1), AudioClip.Silence("Hello", 2));
        using var game = new FrameworkGame
        {
            Resources = catalog => catalog
                .Add("Sounds/NonLanguage/Hello", () => neutral)
                .Add("Sounds/MultiLanguage/Russian/Hello", () => russian),
        }.Boot();

        Languages.SetLanguage(Russian);
        // Added as a multilanguage sound, this clip belongs to Russian and is gone after the
        // switch to English. The next one is refused because "hello" is already taken, whatever
        // the case.
        LocalizationManager.AddSound(AudioClip.Silence("Passing", 1), multilanguage: true);
        LocalizationManager.AddSound(AudioClip.Silence("hello", 3), multilanguage: false);
        game.ExpectError("Can't add sound [hello]");
        Assert.Same(russian, LocalizationManager.GetSound("HELLO"));

        Languages.SetLanguage(English);
        Assert.Same(neutral, LocalizationManager.GetSound("hello"));
        Assert.Null(LocalizationManager.GetSound("Passing"));
        game.ExpectError("Sound [Passing] not found!");
    }
}
