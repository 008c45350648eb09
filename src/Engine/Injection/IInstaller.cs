namespace Engine;

/// <summary>A component that fills the container of its scene, or the application-wide one.</summary>
public interface IInstaller
{
    void InstallBindings(Bindings bindings);
}

/// <summary>A service that its container initialises once, in binding order.</summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>A service that its container ticks every frame, in binding order, before the components' frame steps.</summary>
public interface ITickable
{
    void Tick();
}
