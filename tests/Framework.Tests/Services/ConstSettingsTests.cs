/*
 * Checks the values that ConstSettings derives from text: a version number, a store link and the
 * path of an icon.
 */
using QOR;

namespace Framework.Tests;

public class ConstSettingsTests
{
    /// <summary>
    /// Dots are dropped, so 7.11.0 gives 7110. Without digits the result is 1, and so it is for
    /// 4294967296, one more than a uint can hold.
    /// </summary>
    [Theory]
    [InlineData("7.11.0", 7110)]
    [InlineData("beta", 1)]
    [InlineData("4.294.967.296", 1)]
    public void A_version_reads_as_its_digits(string version, uint number) =>
        Assert.Equal(number, ConstSettings.GetVersionNumber(version));

    [Fact]
    public void A_phones_own_store_link_carries_its_referrer()
    {
        using var game = new FrameworkGame
        {
            Platform = platform => platform with { Device = new() { Platform = PlatformKind.Android } },
        }.Boot();

        Assert.Equal(
            $"market://details?id={Application.Identifier}&referrer=utm_source%3DOpenSelf%26utm_medium%3Dqor_referral",
            ConstSettings.GetApplicationMarketURL());
    }

    /// <summary>
    /// A slash ends the name, while backslashes and colons turn into underscores, so no alias can
    /// lead to another folder.
    /// </summary>
    [Theory]
    [InlineData("com.a.b/extra", "com.a.b.png")]
    [InlineData(@"..\..\x", ".._.._x.png")]
    [InlineData("C:x", "C_x.png")]
    public void An_icon_stays_in_its_folder(string alias, string file)
    {
        using var game = GameDriver.Empty();

        Assert.Equal(Path.Join(game.DataPath, "QORPromo", file), ConstSettings.GetStorageIconPath(alias));
    }
}
