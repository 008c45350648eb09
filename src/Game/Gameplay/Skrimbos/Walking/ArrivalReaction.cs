using Game.Scripts.Audio;

namespace Game.Scripts.Skrimbos;

/// <summary>Something that happens when a walker gets to the end of its path.</summary>
public abstract class ArrivalReaction : Component
{
    public required MovementAlongPath Movement { get; init; }

    protected abstract void React();

    protected override void OnStart() => Movement.Reached += React;

    protected override void OnDestroy() => Movement.Reached -= React;
}

public sealed class PlaySoundOnTargetMoveReached : ArrivalReaction
{
    public string Sound { get; init; } = FXSoundNames.SkrimboDespawn;

    protected override void React() => SoundsController.PlaySound(Sound);
}

public sealed class DestroyOnTargetMoveReached : ArrivalReaction
{
    protected override void React() => SceneObject.Destroy();
}
