/*
 * Opens the hidden menu from the settings window and checks what leaving it, or clearing data in
 * it, does to the saved game. Open walks to the code prompt and, if asked, through it to the menu.
 * SavedBase saves, reads the save back and turns part of it into text, so two states can be
 * compared as strings.
 */
using Game.Scripts.Combat;
using Game.Scripts.Controls;
using Game.Scripts.Economy;
using Game.Scripts.Skrimbos;
using QOR;

namespace Game.Tests.Services;

public sealed class HiddenMenuTests : IDisposable
{
    private readonly Playthrough _game = Playthrough.NewGame();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Cancel")]
    [InlineData("Close")]
    public void The_way_back_leads_to_the_same_base_fully_set_up(string button)
    {
        // No Skrimbo may be defeated while the menu is opened, or the saves would differ by its loot.
        _game.Player.BuyAndPlant("Radish Seed");
        _game.Get<ISkrimboSpawnerProvider>().Get()!.Enabled = false;
        Stage.FindAll<Health>().ForEach(walker => walker.SceneObject.Destroy());
        _game.Player.Wait(30);
        var before = SavedBase();
        // Cancel is pressed at the code prompt and Close in the menu itself, so only Close needs
        // the code typed.
        Open(menu: button == "Close");
        // Opening alone must leave the base as it was, before the way back is tried.
        Assert.Equal(before, SavedBase());

        _game.Click(button);
        _game.RunUntilPlayable();
        _game.RunFor(2);

        Assert.Equal(before, SavedBase());
        Assert.NotNull(_game.Get<IPlayerProvider>().Player);
        Assert.NotNull(Camera.Main);
        Assert.Single(_game.Player.OpenBeds, bed => !bed.IsEmpty);
        // Getting to the prompt again shows that the settings button and the version taps still
        // work after the return.
        Open(menu: false);
    }

    [Fact]
    public void Cleared_data_stays_cleared_whatever_is_saved_afterwards()
    {
        // The count is taken before the 777 coins are added and saved, so the clearing has
        // something to undo.
        var startingCoins = _game.Progress.CurrencyCount;
        _game.Get<ICurrencyService>().Add(777);
        _game.Get<ISaveLoadService>().SaveProgress();
        Open(menu: true);

        _game.Click("Clear data");
        _game.Click("Close");
        _game.RunUntilPlayable();
        // Losing focus and then quitting give the running game its chances to write old progress
        // over the cleared data.
        _game.SetFocused(false);
        _game.QuitAndRestart();

        Assert.Equal(startingCoins, _game.Progress.CurrencyCount);
        Assert.Null(StoredSettings.GetBackupString(SaveLoadService.ProgressKey));
    }

    private void Open(bool menu)
    {
        _game.Click(Stage.FindAll<UiButtonInput>().Single(button => button.ButtonId == UIId.Window_Setting));
        _game.RunFor(0.5);
        var version = Stage.Find<HiddenInformation>()!;
        // Six taps on the version text bring up the prompt for the code.
        for (var tap = 0; tap < 6; tap++)
            _game.Click(version);
        _game.RunUntil(() => _game.Shows("Enter"));
        if (!menu)
            return;
        _game.Type(QORSettings.settings.HiddenMenuCode);
        _game.Click("Enter");
        _game.RunFor(1);
    }

    private string SavedBase()
    {
        var saves = _game.Get<ISaveLoadService>();
        saves.SaveProgress();
        var saved = saves.LoadProgress()!;
        // Only these four parts are compared; anything else in the save may change without failing
        // a test.
        return SaveJson.Write(new { saved.PlantLineData, saved.PlantSlotsData, saved.InventoryData, saved.CurrencyCount });
    }
}
