using Engine.UI;
using Game.Scripts.Economy;
using Game.Scripts.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>What makes the island's second stall a shop: its reach, its sign and its three buttons.</summary>
internal static class SellShop
{
    private const float ButtonWidth = 380f;
    private const float ButtonHeight = 66f;
    private const float ButtonPitch = 74f;

    private static readonly Vector3 CounterFront = new(0f, 1f, 1.2f);

    public static void AddTo(SceneObject parent)
    {
        var stall = BaseLayout.SellShop.Place("Sell shop", parent);
        AddSign(stall);

        var (canvas, panel) = AddPanel(stall);
        canvas.SceneObject.Add(new InitializeCameraToCanvas { Canvas = canvas.Require<Canvas>() });

        StallCounter.AddTo(stall, CounterFront).Add(new SkrimboShop
        {
            CanvasButton = canvas.Hidden(),
            SellAllSkrimosButton = AddButton(0, Hue.Blue, Icons.Skrimbo, "Sell all Skrimbos", "sell_skrimbos"),
            SellAllPlantsButton = AddButton(1, Hue.Green, Icons.Plant, "Sell all plants", "sell_plants"),
            SellItemInHandButton = AddButton(2, Hue.Orange, Icons.Coin, "Sell item in hand", "sell_held"),
        });

        Button AddButton(int index, Hue hue, Sprite icon, string text, string key)
        {
            var button = WorldButton.DragsThrough(panel.AddButton(text, hue, text, icon, ButtonWidth, ButtonHeight).Keyed(key)
                .At(Anchor.Center, 0, (1 - index) * ButtonPitch));
            AddKey(button, index + 1);
            return button;
        }
    }

    // The interact key does nothing at this stall, since selling is the buttons' work, so each has a key of its own.
    private static void AddKey(Button button, int number)
    {
        if (Device.Current.IsMobile)
            return;
        button.Label.Transform.Parent!.AddKeyCap($"{number}", ButtonHeight * 0.58f).Transform.SetAsFirstSibling();
        button.SceneObject.Add(new ButtonKey { Key = Key.Digit0 + number, Button = button });
    }

    private static void AddSign(SceneObject stall)
    {
        var (canvas, content, sign) = StallSign.AddTo(stall, "Sell shop", "sell_title", Hue.Gold);
        canvas.Add(new InteractionButton { Content = content, Measured = sign, Target = canvas, Standing = BaseCanvas.Rank.GivesWay });
    }

    private static (InteractionButton Canvas, RectTransform Panel) AddPanel(SceneObject stall)
    {
        // Beside the stall, on the side away from the paths, so that the gardener at the counter stays in sight.
        var canvas = stall.AddWorldCanvas("Buttons", 0, 0, new Vector3(-3.9f, 2.9f, 0.9f));
        WorldButton.Uncovered(canvas);
        var content = canvas.AddLabelContent(largestAt: 8.5f);
        var panel = content.AddRect("Panel").At(Anchor.Center, 0, 0, ButtonWidth, ButtonPitch * 3f);
        var buttons = new InteractionButton
        {
            Content = content,
            Measured = panel,
            Target = canvas,
            Standing = BaseCanvas.Rank.Prompt,
            MinPitch = WorldButton.PromptPitch.Min,
            MaxPitch = WorldButton.PromptPitch.Max,
        };
        return (canvas.Add(buttons), panel);
    }
}
