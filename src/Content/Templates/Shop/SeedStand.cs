using Engine.UI;
using Game.Scripts.Interaction;
using Game.Scripts.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>What makes the island's seed stall a shop: its reach, its button and its sign with the restock clock.</summary>
internal static class SeedStand
{
    private static readonly Vector3 CounterFront = new(0f, 0f, 1.2f);

    public static PlantShopInteraction AddTo(SceneObject root)
    {
        var stand = BaseLayout.SeedStand.Place("Seed stand", root);
        stand.Add<PlaySoundOnPlantSeedsBought>();
        AddSign(stand);

        var button = WorldButton.AddTo(stand, CounterFront + new Vector3(0f, 2.8f, 0.3f), icon: Icons.Seed);
        var counter = stand.AddChild("Counter", CounterFront);
        counter.Layer = Layer.Named(Interactor.LayerNames);
        counter.Add(new SphereCollider { Center = Vector3.Up, Radius = 0.8f, IsTrigger = true });
        return counter.Add(new PlantShopInteraction { Canvas = button.Canvas, Text = button.Label });
    }

    private static void AddSign(SceneObject stand)
    {
        var canvas = stand.AddWorldCanvas("Sign", 0, 0, Landmarks.SignBoard);
        var content = canvas.AddLabelContent(Landmarks.SignLargestAt);
        var sign = content.AddRect("Words").At(Anchor.Center, 0, 50, 380, 170);
        sign.Add(new GivesWay { Rank = LabelRank.Sign, Nearest = 8f });
        sign.AddOutlined("Seeds", 72).Keyed("seed_stand_title").Colored(Hue.Green.Light).Inset(bottom: 84);
        var clock = sign.AddOutlined("", 34).Inset(top: 76);
        canvas.Add(new TimeToRefreshPlantStoreCanvas { Content = content, Target = canvas, TimerText = clock });
    }
}
