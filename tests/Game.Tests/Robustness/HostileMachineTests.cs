using System.Globalization;
using Game.Scripts.Economy;
using QOR;

namespace Game.Tests.Robustness;

public sealed class HostileMachineTests
{
    // A disk that refuses to flush refuses every write, even to a user who may write anywhere.
    [Fact]
    public void A_disk_that_takes_no_writes_leaves_the_last_save_and_the_game_running()
    {
        using var game = Playthrough.NewGame();
        game.Get<ICurrencyService>().Add(100);
        game.QuitAndRestart();
        FileSystem.RefusesFlushOf.Value = _ => 5;

        game.Get<ICurrencyService>().Add(1);
        game.QuitAndRestart();
        Assert.Equal(300, game.Player.Coins);

        game.Get<ICurrencyService>().Add(20);
        game.SetFocused(false);
        FileSystem.RefusesFlushOf.Value = null;
        game.QuitAndRestart();
        Assert.Equal(320, game.Player.Coins);
        game.ExpectError("could not be saved");
    }

    // A game started from the desktop has no console to read: the game itself says, once, that play is not being kept.
    [Theory]
    [InlineData(false, 5, "could not be saved in")] // A folder that may not be written, as on a read-only disk
    [InlineData(false, 28, "disk is full")]
    [InlineData(true, 18, "could not be saved in")] // The record mounted from another disk, which no rename reaches
    public void A_failing_save_is_told_to_the_player_once(bool atRename, int error, string told)
    {
        using var game = Playthrough.NewGame();
        (atRename ? FileSystem.RefusesRenameTo : FileSystem.RefusesFlushOf).Value = _ => error;

        game.SetFocused(false);
        game.SetFocused(true);
        var text = WarningPanel.Instance!.WarningText!.Value;
        Assert.Contains(told, text);
        if (error != 28)
            Assert.Contains(game.DataPath, text);
        game.Click(WarningPanel.Instance.AcceptButton!);
        game.RunFrames();
        game.Get<ICurrencyService>().Add(1);
        game.SetFocused(false);
        game.SetFocused(true);
        game.RunFrames();

        Assert.False(WarningPanel.IsShown);
        (atRename ? FileSystem.RefusesRenameTo : FileSystem.RefusesFlushOf).Value = null;
        Assert.Equal(2, game.ExpectError("could not be saved"));
    }

    // The start already saves, so a folder that takes no writes is known, and told, before the first focus loss.
    [Fact]
    public void A_save_that_fails_at_the_start_is_told_at_the_start()
    {
        FileSystem.RefusesFlushOf.Value = _ => 5;
        using var game = Playthrough.Newcomer();
        var told = WarningPanel.Instance?.WarningText?.Value;
        if (WarningPanel.Instance is { } panel)
            game.Click(panel.AcceptButton!);
        game.SetFocused(false);
        game.SetFocused(true);
        game.RunFrames();
        FileSystem.RefusesFlushOf.Value = null;

        Assert.Contains("could not be saved in", told);
        Assert.False(WarningPanel.IsShown);
        Assert.Equal(2, game.ExpectError("could not be saved"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clock_set_back_costs_no_coins_and_does_not_stop_the_restocking(bool whileClosed)
    {
        using var game = Playthrough.NewGame();
        game.FillBase();
        var wait = game.Get<IPlantShopService>().GetTimeUntilRefresh();

        if (whileClosed)
            game.Quit();
        game.Clock.ShiftWallClock(TimeSpan.FromDays(-400));
        if (whileClosed)
            game.Start();
        game.RunUntilPlayable();
        game.RunFrames();

        Assert.Equal(0, game.Get<IOfflineEarningsService>().Earned);
        Assert.Equal(200, game.Player.Coins);
        Assert.InRange(game.Get<IPlantShopService>().GetTimeUntilRefresh(), TimeSpan.Zero, wait + TimeSpan.FromSeconds(5));
    }

    [Theory]
    [InlineData("ru-RU")]
    [InlineData("tr-TR")]
    public void The_locale_changes_nothing_that_is_played_or_saved(string locale) => Assert.Equal(PlayIn(""), PlayIn(locale));

    private static string PlayIn(string locale)
    {
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(locale);
        using var game = Playthrough.NewGame();
        game.Player.BuyAndPlant("Radish Seed");
        game.QuitAndRestart(away: TimeSpan.FromMinutes(1.5));
        game.SetFocused(false);
        return DataFolder.Current.ReadText("settings.json")!;
    }
}
