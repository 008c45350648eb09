namespace SkrimboGarden.Content.Templates;

/// <summary>The glitter around a Gold or Diamond Skrimbo.</summary>
internal static class Sparkles
{
    public static ModificationParticleConfig ByModification { get; } = new()
    {
        ModificationParticles =
            [new(Modification.Gold, Of(EffectStyles.Gold)), new(Modification.Diamond, Of(EffectStyles.Diamond))],
    };

    private static Template<ParticleEmitter> Of(ParticleStyle style) =>
        new(() => new SceneObject("Sparkles").Add(new ParticleEmitter { Style = style }));
}
