namespace Engine;

/// <summary>A service that its container ticks every frame, in binding order, before the components' frame steps.</summary>
public interface ITickable
{
    void Tick();
}
