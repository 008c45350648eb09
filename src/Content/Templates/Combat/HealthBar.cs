using Engine.UI;
using Game.Scripts.Combat;
using Game.Scripts.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>What shows a creature's hit points: the bar over its head and the numbers that fly off it.</summary>
public static class HealthBar
{
    private const float Width = 190f;
    private const float Height = 42f;
    private const float VisibleDistance = 16f;

    /// <param name="root">The creature's root object.</param>
    /// <param name="health">None for a creature that draws its own numbers and sets the bar itself.</param>
    /// <param name="height">How tall the creature is.</param>
    public static EnemyHpCanvas AddTo(SceneObject root, Health? health, float height)
    {
        if (health is not null)
            root.Add(new CreateFloatingTextOnDamage { Health = health });

        var head = root.AddChild("Head", Vector3.Up * (height - 0.15f));
        var canvas = head.AddWorldCanvas("HitPoints", Width, Height);
        var content = canvas.AddLabelContent(largestAt: 13f).Place(Anchor.Center, Vector2.Zero, canvas.Size);
        var gauge = content.AddGauge("Bar", Hue.Red, Width, Height);

        return canvas.Add(new EnemyHpCanvas
        {
            Content = content,
            Slider = gauge,
            Counter = gauge.AddOutlined("", 32f, Hue.Red),
            Health = health,
            UiTrackPoint = head.Transform,
            OffsetAxis = BaseCanvas.Axis.Y,
            Offset = Vector3.Zero,

            // A walker's bar hangs over its head, which is where the gardener is seen when it walks between them; where
            // bars and the pedestals' labels meet, the nearest shows.
            Standing = BaseCanvas.Rank.GivesWay,

            // Only the bars of the walkers near the gardener, or a full base would heap them up.
            UseDistanceFade = true,
            VisibleDistance = VisibleDistance,
        });
    }
}
