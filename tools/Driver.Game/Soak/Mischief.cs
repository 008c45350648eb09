/*
 * Offers single acts of random input and disturbance, each of which can be called in any order on
 * a running game. Their choices come from the one Random handed in. Most bursts of input go
 * through Repeat, which spaces the acts by a few frames and stops once the game asks to quit or a
 * question is up that may not be answered. Acts aimed at widgets go through AnyInReach, which
 * looks for what can be reached at that moment.
 */
using Engine.UI;
using Game.Scripts.Controls;
using Game.Scripts.Interaction;
using Game.Scripts.UI;
using QOR;
using QOR.ADS;

namespace SkrimboGarden.Testing;

/// <summary>What a restless player and an unreliable machine do to a game, each in whatever state the last left it.</summary>
internal sealed class Mischief(Playthrough game, Random random)
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>()[1..];
    private static readonly Key[] RunningKeys = [Key.W, Key.A, Key.S, Key.D, Key.LeftShift];
    /// <summary>
    /// Must stay below AllKeys, because static fields are set in the order they are written. The
    /// range takes the keys strictly between Digit0 and Digit7.
    /// </summary>
    private static readonly Key[] PlayingKeys = [Key.F, Key.Space, .. AllKeys.Where(key => key is > Key.Digit0 and < Key.Digit7)];
    /// <summary>
    /// The shapes run from 4:3 (1024 by 768) to 7:3 (1680 by 720).
    /// </summary>
    private static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (1024, 768), (1680, 720), (1920, 1080)];

    /// <summary>Whether a question such as "Quit?" may be answered.</summary>
    public bool AnswersQuestions { get; set; } = true;

    private bool KeepsHandsOff => !AnswersQuestions && WarningPanel.IsShown;

    /// <summary>
    /// One press in three may be any key at all; the others are keys that do something in play.
    /// </summary>
    public void PressKeys() => Repeat(8, () => game.Press(Pick(random.Next(3) == 0 ? AllKeys : PlayingKeys)));

    public void RunAndJump()
    {
        // The draw may give the same key twice, or two that oppose each other.
        var keys = random.GetItems(RunningKeys, 2);
        Array.ForEach(keys, game.Hold);
        Repeat(20, () => game.Press(Key.Space));
        // Stands outside Repeat, so the keys come up even when the burst is cut short and are not
        // left held for the next act.
        Array.ForEach(keys, game.Release);
    }

    public void ClickAnywhere() => Repeat(4, () => game.Click(AnyPixel()));

    /// <summary>
    /// The widgets are looked up anew for each click, as the last click may have changed the
    /// screen.
    /// </summary>
    public void ClickWidgets() => Repeat(8, () =>
    {
        if (AnyInReach(Stage.FindAll<Component>().FindAll(widget => widget is IClickReceiver)) is { } pixel)
            game.Click(pixel);
    });

    public void DragAnywhere() => Repeat(2, () =>
    {
        game.Drag(AnyPixel(), AnyPixel(), random.Next(1, 8));
        game.Send(window => window.Scroll(new Vector2(0f, random.Next(-3, 4))));
    });

    public void DragItems()
    {
        ClickIfInReach(Stage.FindAll<OpenWindowButton>().Find(button => button.WindowId == WindowIds.Inventory));
        Repeat(6, () =>
        {
            if (AnyInReach(Stage.FindAll<InventorySlotView>()) is not { } from)
                return;
            // One drag in three ends at any pixel, the others on a slot, which may be the one it
            // began from.
            var to = random.Next(3) == 0 ? null : AnyInReach(Stage.FindAll<InventorySlotView>());
            game.Drag(from, to ?? AnyPixel(), random.Next(2, 12));
        });
    }

    /// <summary>Walks to a bed, a sign, a pedestal or a stall, and tries it with one thing in hand after another.</summary>
    public void Meddle()
    {
        // Something to interact with must exist, since Pick fails on an empty list.
        var thing = Pick(Stage.FindAll<Component>().FindAll(component => component is IInteractable));
        game.Player.WalkTo(thing.Transform.Position, until: () => game.Player.Focus == thing);
        Repeat(4, () =>
        {
            game.Press(Pick(PlayingKeys));
            game.Press(Key.F);
        });
    }

    public void Pause() => game.Press(Key.Escape);

    /// <summary>Half the time in the middle of a drag.</summary>
    public void LookAway()
    {
        // This act does not go through Repeat, so it has to ask for itself.
        if (KeepsHandsOff)
            return;
        if (random.Next(2) == 0)
            game.PointerDown(AnyInReach(Stage.FindAll<InventorySlotView>()) ?? AnyPixel());
        game.MovePointer(AnyPixel());
        game.SetFocused(false);
        game.SetMinimized(random.Next(2) == 0);
        game.RunFor(random.NextDouble() * 3);
        game.SetMinimized(false);
        game.SetFocused(true);
        // Released only after the focus is back, so a drag begun above spans the whole absence.
        game.PointerUp();
    }

    public void ResizeWindow()
    {
        var (width, height) = Pick(WindowSizes);
        game.Resize(width, height);
    }

    public void ChangeAdvertLuck()
    {
        // 0 leaves no advert to show, 1 has one that fails, and 2 and 3 let it work. Both settings
        // are written each time, so no earlier luck lingers.
        var luck = random.Next(4);
        LocalMediation.Instance.HasFill = luck != 0;
        LocalMediation.Instance.ShowError = luck == 1 ? "The advert broke." : null;
    }

    /// <summary>Ends at the gate or in the menu; the way back is the same as from any other screen.</summary>
    public void VisitHiddenMenu()
    {
        ClickIfInReach(Stage.FindAll<UiButtonInput>().Find(button => button.ButtonId == UIId.Window_Setting));
        game.RunFor(0.5);
        for (var tap = 0; tap < 6; tap++)
            ClickIfInReach(Stage.Find<HiddenInformation>());
        game.RunFor(0.5);
        // Without the scene there is nowhere to type; with it, half the visits stop here.
        if (Stage.FindScene(HiddenInformation.SceneName) is null || random.Next(2) == 0)
            return;

        game.Type(QORSettings.settings.HiddenMenuCode);
        game.Click("Enter");
        game.RunFor(1);
    }

    /// <summary>An advert break can fall due over any screen, and lies over its way out until it is over.</summary>
    public static void SitOutAdBreak(Playthrough game)
    {
        if (Stage.Find<AdBreakOverlay>() is not { IsVisible: true } adBreak)
            return;

        // The overlay may be destroyed during the wait, so its existence is asked before its
        // visibility.
        game.RunUntil(() => !adBreak.Exists() || !adBreak.IsVisible);
        game.RunFor(2);
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    private Vector2 AnyPixel() => Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());

    /// <summary>
    /// Strikes what is out of reach from the very list it is given, so pass one that is not needed
    /// afterwards. Null means that nothing is left.
    /// </summary>
    private Vector2? AnyInReach<T>(List<T> widgets) where T : Component
    {
        widgets.RemoveAll(widget => widget.Transform is not RectTransform || !game.CanReach(widget));
        return widgets is [] ? null : ((RectTransform)Pick(widgets).Transform).ScreenCenter;
    }

    private void ClickIfInReach(Component? widget)
    {
        if (widget is not null && AnyInReach([widget]) is { } pixel)
            game.Click(pixel);
    }

    private void Repeat(int atMost, Action act)
    {
        // Next(8) gives 0 to 7 and the loop counts down through 0, so atMost 8 means one to eight
        // acts. The conditions are asked before each act, because the one before may have raised
        // the question.
        for (var times = random.Next(atMost); times >= 0 && !KeepsHandsOff && !game.Host.QuitRequested; times--)
        {
            act();
            game.RunFrames(random.Next(8));
        }
    }
}
