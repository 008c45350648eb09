/*
 * Steps a small game through scene loads, unloads, quits and restarts. TwoScenes and WithProbe
 * build scenes whose single object carries a Probe that writes its life-cycle calls to the shared
 * _journal. The tests run frames until a load or unload is done, then compare the journal, the
 * active scene and the surviving objects.
 */
namespace Engine.Tests;

public sealed class StageTests
{
    private readonly List<string> _journal = [];

    [Fact]
    public void A_held_load_waits_at_nine_tenths_and_then_replaces_all_but_the_kept_objects()
    {
        using var game = TwoScenes();
        var kept = new SceneObject("Kept");
        kept.KeepAcrossScenes();
        // Lower case on purpose: the load still finds "Second".
        var load = Stage.Load("second")!;
        load.AllowActivation = false;

        game.RunFrames(10);
        Assert.Equal((0.9f, "First"), (load.Progress, Stage.ActiveScene.Name));

        // Drops what First wrote at its own start, so the five entries below begin with the swap.
        _journal.Clear();
        load.AllowActivation = true;
        game.RunFrames();

        Assert.Equal(["First disable", "First destroy", "Second create", "Second enable", "Second start"], _journal.Take(5));
        Assert.Equal((true, "Second"), (load.IsDone, Stage.ActiveScene.Name));
        Assert.True(kept.Exists());
    }

    [Fact]
    public void An_additive_scene_takes_its_own_objects_with_it_when_unloaded()
    {
        using var game = TwoScenes();
        Assert.Null(Stage.Load("Unknown"));
        Assert.Null(Stage.Unload("First"));

        var load = Stage.Load("Second", SceneLoadMode.Additive)!;
        game.RunUntil(() => load.IsDone);
        Assert.Equal("First", Stage.ActiveScene.Name);

        // With Second active, its unload must hand the active place back to First.
        Stage.ActiveScene = Stage.FindScene("Second")!;
        var unload = Stage.Unload("Second")!;
        game.RunUntil(() => unload.IsDone);

        Assert.Equal("First", Stage.ActiveScene.Name);
        Assert.Equal("First", Assert.Single(Stage.FindAll<Probe>()).SceneObject.Name);
    }

    [Fact]
    public void A_restart_carries_nothing_over()
    {
        using var game = TwoScenes();
        var draw = Rng.Value();
        Application.Quitting += () => _journal.Add("quitting");
        Time.Scale = 0;

        game.QuitAndRestart();
        Assert.Equal((draw, 1f), (Rng.Value(), Time.Scale));
        game.Quit();

        // Two quits but one entry: the first quit also dropped the handler.
        Assert.Single(_journal, "quitting");
    }

    [Fact]
    public void Only_a_faulty_essential_asset_stops_the_start()
    {
        var catalog = new ResourceCatalog().Add<string>("Tips", () => throw new InvalidDataException("Bad tips."));
        var definition = new GameDefinition { Scenes = [WithProbe("First")], Resources = catalog };
        using var game = new GameDriver(definition);

        // The running game's definition holds this same catalog, so the restart meets the new
        // entry.
        catalog.AddEssential<string>("Prices", () => throw new InvalidDataException("Bad prices."));

        Assert.Equal("Bad prices.", Assert.Throws<InvalidDataException>(() => game.QuitAndRestart()).Message);
    }

    private GameDriver TwoScenes() => new(new GameDefinition { Scenes = [WithProbe("First"), WithProbe("Second")] });

    private SceneDefinition WithProbe(string name) => new(name, () => new SceneObject(name).Add(new Probe(_journal, name)));
}
