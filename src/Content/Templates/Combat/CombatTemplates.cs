using Game.Scripts.Combat;

namespace SkrimboGarden.Content.Templates;

/// <summary>The pooled things of a fight.</summary>
internal static class CombatTemplates
{
    private static readonly ParticleStyle Splat = new()
    {
        Look = EffectLook.Leaf,
        Burst = 6,
        Shape = EmitterShape.Sphere,
        Radius = 0.15f,
        Lifetime = (0.3f, 0.5f),
        Speed = (3f, 5.5f),
        Size = (0.25f, 0.42f),
        Spin = (-400f, 400f),
        Gravity = 8f,
        Drag = 3f,
        Colors = [Hue.Green.Light, Hue.Green.Main, Hue.Gold.Light],
    };

    public static void Register(ResourceCatalog catalog) => catalog
        .Add(GameAssetPath.HitParticle, new Template<PoolableParticle>(HitEffect))
        .Add(GameAssetPath.FloatingText, new Template<FloatingText>(DamageNumber));

    private static PoolableParticle HitEffect()
    {
        var root = new SceneObject("HitParticle");
        return root.Add(new PoolableParticle { ParticleSystem = root.Add(new ParticleEmitter { Style = Splat }) });
    }

    private static FloatingText DamageNumber()
    {
        var root = new SceneObject("FloatingText");
        var canvas = root.AddWorldCanvas("Number", 130f, 60f);
        canvas.SceneObject.Add<FlyingNumber>();
        var label = canvas.AddOutlined("", 64f).Colored(Inks.Coins);
        label.BestFit = false;
        label.SceneObject.Add(new GivesWay { Rank = LabelRank.Number, Range = 34f });
        return root.Add(new FloatingText { Text = label, Duration = 0.8f, TargetOffset = Vector3.Up * 0.6f });
    }
}
