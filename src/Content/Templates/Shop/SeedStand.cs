/*
 * Places the seed stall from the base layout and fits it with a sign, a floating button and a
 * counter that carries the shop's interaction. AddTo returns that interaction, already linked to
 * the button's canvas and label.
 */
using Engine.UI;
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

        // Measured from the counter's front, this puts the button 2.9 up and 1.2 + 0.3 = 1.5
        // forward of the stall's origin.
        var button = WorldButton.AddTo(stand, CounterFront + new Vector3(0f, 2.9f, 0.3f), icon: Icons.Seed);
        return StallCounter.AddTo(stand, CounterFront).Add(new PlantShopInteraction { Canvas = button.Canvas, Text = button.Label });
    }

    private static void AddSign(SceneObject stand)
    {
        var (canvas, content, sign) = StallSign.AddTo(stand, "Seeds", "seed_stand_title", Hue.Green, height: 184f);
        var clock = sign.AddSkin("Clock", Skins.Pill).At(Anchor.Bottom, 0, 0, 250, 88).AddOutlined("", 30).Inset(14, 4, 14, 4);
        // The clock text is part of the sign, so it shares the sign's content and measured area.
        canvas.Add(new TimeToRefreshPlantStoreCanvas
        {
            Content = content,
            Measured = sign,
            Target = canvas,
            TimerText = clock,
            Standing = BaseCanvas.Rank.GivesWay,
        });
    }
}
