using Engine.UI;
using Game.Scripts.Economy;
using Game.Scripts.Interaction;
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

        var (canvas, panel) =
            AddLabel(stall, "Buttons", CounterFront + new Vector3(0f, 2.4f, 0.3f), ButtonPitch * 3f, LabelRank.Button);
        canvas.SceneObject.Add(new InitializeCameraToCanvas { Canvas = canvas.Require<Canvas>() });

        var counter = stall.AddChild("Counter", CounterFront);
        counter.Layer = Layer.Named(Interactor.LayerNames);
        counter.Add(new SphereCollider { Radius = 0.8f, IsTrigger = true });
        counter.Add(new SkrimboShop
        {
            CanvasButton = canvas.Hidden(),
            SellAllSkrimosButton = AddButton(0, Hue.Blue, Icons.Skrimbo, "Sell all Skrimbos", "sell_skrimbos"),
            SellAllPlantsButton = AddButton(1, Hue.Green, Icons.Plant, "Sell all plants", "sell_plants"),
            SellItemInHandButton = AddButton(2, Hue.Orange, Icons.Coin, "Sell item in hand", "sell_held"),
        });

        Button AddButton(int index, Hue hue, Sprite icon, string text, string key) => panel
            .AddButton(text, hue, text, icon, ButtonWidth, ButtonHeight).Keyed(key)
            .At(Anchor.Center, 0, (1 - index) * ButtonPitch);
    }

    private static void AddSign(SceneObject stall) =>
        AddLabel(stall, "Sign", Landmarks.SignBoard + Vector3.Up * 0.5f, 86f, LabelRank.Sign)
            .Room.AddOutlined("Sell shop", 72).Keyed("sell_title").Colored(Inks.Coins);

    private static (InteractionButton Canvas, RectTransform Room) AddLabel(
        SceneObject stall, string name, Vector3 position, float height, LabelRank rank)
    {
        var canvas = stall.AddWorldCanvas(name, 0, 0, position);
        var content = canvas.AddLabelContent(largestAt: rank == LabelRank.Sign ? Landmarks.SignLargestAt : 11f);
        var room = content.AddRect("Room").At(Anchor.Center, 0, 0, ButtonWidth, height);
        room.Add(new GivesWay { Rank = rank, Nearest = 8f });
        return (canvas.Add(new InteractionButton { Content = content, Target = canvas }), room);
    }
}
