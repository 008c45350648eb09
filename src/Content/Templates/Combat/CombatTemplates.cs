using Engine.UI;
using Game.Scripts.Combat;

namespace SkrimboGarden.Content.Templates;

/// <summary>The pooled things of a fight.</summary>
internal static class CombatTemplates
{
    public static void Register(ResourceCatalog catalog) => catalog
        .Add(GameAssetPath.Projectile, new Template<Projectile>(Shot))
        .Add(GameAssetPath.HitParticle, new Template<PoolableParticle>(HitEffect))
        .Add(GameAssetPath.FloatingText, new Template<FloatingText>(FloatingText));

    private static Projectile Shot()
    {
        var root = new SceneObject("Projectile");
        Figures.AddProjectile(root);
        var projectile = root.Add<Projectile>();
        root.Add(new PlayParticleOnHit { Projectile = projectile });
        root.Add(new PlaySoundOnHit { Projectile = projectile });
        return projectile;
    }

    private static PoolableParticle HitEffect()
    {
        var root = new SceneObject("HitParticle");
        var emitter = root.Add(new ParticleEmitter { Style = EffectStyles.Hit });
        return root.Add(new PoolableParticle { ParticleSystem = emitter });
    }

    private static FloatingText FloatingText()
    {
        var root = new SceneObject("FloatingText");
        var canvas = root.AddWorldCanvas("Number", 130f, 60f);
        canvas.Require<Canvas>().CanBeCovered = true;
        canvas.SceneObject.Add<FlyingNumber>();
        var label = canvas.AddOutlined("", 64f).Colored(Inks.Coins);
        label.BestFit = false;
        label.SceneObject.Add(new FacesScreen { LargestAt = 13f });
        label.SceneObject.Add(new GivesWay { Rank = LabelRank.Number, Range = 34f });
        return root.Add(new FloatingText { Text = label, Duration = 0.8f, TargetOffset = Vector3.Up * 0.6f });
    }
}
