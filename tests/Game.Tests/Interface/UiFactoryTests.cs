/*
 * Checks how windows are created, parented and registered. The tests call the UI factory directly,
 * then compare its windows with what the window service returns for an id and with the scene tree.
 * One test reloads the scene to see the shared root replaced, and the other creates the concrete
 * window types by reflection to match their ids against WindowIds.
 */
using Game.Scripts.UI;

namespace Game.Tests.Interface;

public sealed class UiFactoryTests
{
    [Fact]
    public void Windows_share_one_root_for_each_scene_and_a_window_is_made_from_the_template_of_its_type()
    {
        using var game = Playthrough.NewGame();
        var windows = game.Get<IWindowService>();
        var hud = Stage.FindAll<CharacterUi>().Single();
        var root = hud.Transform.Parent!;

        Assert.Equal("[UI]", root.SceneObject.Name);
        Assert.Equal(root, windows.TryGet(WindowIds.Inventory)!.Transform.Parent);
        Assert.All(
            new BaseWindow[] { Stage.FindAll<HotbarView>().Single(), Stage.FindAll<MoneyUi>().Single() },
            window => Assert.Equal(hud.Transform, window.Transform.Parent));

        var panel = game.Get<IUiFactory>().CreateWindow<RateMePanel>();
        Assert.Equal((root, panel), (panel.Transform.Parent!, windows.TryGet(WindowIds.RateMe)));

        // The failure must name the type and leave no half-made window in the scene.
        var fault = Assert.Throws<InvalidOperationException>(() => game.Get<IUiFactory>().CreateWindow<Unlisted>());
        Assert.Contains(nameof(Unlisted), fault.Message);
        Assert.Empty(Stage.FindAll<Unlisted>());

        game.ReloadScene();
        var next = Stage.FindAll<CharacterUi>().Single().Transform.Parent!;
        Assert.True(root.IsDestroyed);
        Assert.Equal(next, windows.TryGet(WindowIds.Inventory)!.Transform.Parent);
    }

    [Fact]
    public void Every_window_takes_its_id_from_the_one_list_of_ids()
    {
        using var game = Playthrough.NewGame();
        var factory = game.Get<IUiFactory>();
        // The window types are known only at run time, so the generic method is closed over each
        // by reflection.
        var create = typeof(IUiFactory).GetMethod(nameof(IUiFactory.CreateWindow))!;
        var windows = typeof(BaseWindow).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(BaseWindow)) && !type.IsAbstract)
            .Select(type => (BaseWindow)create.MakeGenericMethod(type).Invoke(factory, [null])!);

        // GetRawConstantValue works on constants only, so a public field of another kind in
        // WindowIds would fail here.
        var listed = typeof(WindowIds).GetFields().Select(field => (string)field.GetRawConstantValue()!).ToList();
        Assert.Distinct(listed);
        // Sorted lists are compared whole, so an id without a window fails as surely as a window
        // with an unlisted id. The windows are created here, as the lazy query is read.
        Assert.Equal(listed.Order(), windows.Select(window => window.WindowId).Order());
    }

    private sealed class Unlisted : BaseWindow;
}
