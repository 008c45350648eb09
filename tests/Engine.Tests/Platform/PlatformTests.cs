/*
 * Checks the places where a game touches the system around it: opening links, reading the device's
 * language and calling plug-ins by name. The GameDriver stands between game and system, so a link
 * that is let through is only noted in OpenedLinks, and plug-ins are plain objects registered with
 * the driver.
 */
using System.Globalization;

namespace Engine.Tests;

public class PlatformTests
{
    [Theory]
    [InlineData("https://example.test/?a=1&b=2", true)]
    [InlineData("market://details?id=a.b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--help", false)]
    [InlineData("javascript:alert(1)", false)]
    public void Only_web_and_store_links_reach_the_system(string link, bool opens)
    {
        using var game = GameDriver.Empty();

        Assert.Equal(opens, Links.Open(link));
        // The result alone would not show that a refused link stayed unopened, so the driver's
        // record is checked as well.
        Assert.Equal(opens ? [link] : [], game.OpenedLinks);
    }

    [Theory]
    [InlineData("", DeviceLanguage.English)]
    [InlineData("ru-RU", DeviceLanguage.Russian)]
    [InlineData("nb-NO", DeviceLanguage.Norwegian)]
    [InlineData("vi", DeviceLanguage.Vietnamese)]
    [InlineData("zh-CN", DeviceLanguage.ChineseSimplified)]
    [InlineData("zh-TW", DeviceLanguage.ChineseTraditional)]
    [InlineData("kk-KZ", DeviceLanguage.Unknown)]
    public void The_language_follows_the_locale(string locale, DeviceLanguage language) =>
        Assert.Equal(language, new Device { Locale = CultureInfo.GetCultureInfo(locale) }.Language);

    [Fact]
    public void A_plug_in_is_called_by_name_and_answers_from_another_thread()
    {
        using var game = new GameDriver(new() { Scenes = [new("Empty", () => { })], Plugins = [new("a.Echo", new Echo())] });
        var listener = new Listener();

        // Methods are found by name, and Say answers by naming Hear on the listener. Heard is read
        // straight after the call with no frame run, so the answer must be in by then, and off the
        // main thread.
        Plugin.Get("a.Echo").Call("Say", listener, 5L);

        Assert.Equal((5, false), listener.Heard);
        Assert.Throws<MissingMethodException>(() => Plugin.Get("a.Echo").Call("Sing"));
        // Find answers null for an unknown name, while calling an unknown method on a known
        // plug-in throws.
        Assert.Null(Plugin.Find("a.Missing"));
    }

    private sealed class Echo
    {
        public static void Say(object listener, long number) => Plugin.Answer(listener, "Hear", number);
    }

    private sealed class Listener
    {
        public (long Number, bool OnMainThread) Heard { get; private set; }

        public void Hear(long number) => Heard = (number, GameHost.Current.IsMainThread);
    }
}
