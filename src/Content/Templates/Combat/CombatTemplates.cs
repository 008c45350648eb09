using Engine.UI;
using Game.Scripts.Combat;
using Game.Scripts.UI;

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
        canvas.SceneObject.Add(new FloatingTextFlight());
        var label = canvas.AddOutlined("", 64f).Colored(Inks.Coins);
        label.BestFit = false;
        label.SceneObject.Add(new GrowsNoLarger { LargestAt = 13f });

        // A number lives too briefly to spend any of that time fading in.
        canvas.Add(new WorldLabel
        {
            Content = label.RectTransform,
            Target = canvas,
            Offset = Vector3.Zero,
            UseDistanceFade = true,
            VisibleDistance = 20f,
            FadeDuration = 0.05f,

            // Flung out from a walker's chest, a number lands on the gardener as often as not when he stands close.
            Standing = BaseCanvas.Rank.Fleeting,
        });
        return root.Add(new FloatingText { Text = label, Duration = 0.8f, TargetOffset = Vector3.Up * 0.6f });
    }
}
