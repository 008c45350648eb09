namespace Game.Scripts.Skrimbos;

/// <summary>Something that happens when a walker gets to the end of its path.</summary>
public abstract class ArrivalReaction : Component
{
    public required MovementAlongPath Movement { get; init; }

    protected abstract void React();

    protected override void OnStart() => Movement.Reached += React;

    protected override void OnDestroy() => Movement.Reached -= React;
}
