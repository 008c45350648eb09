namespace Engine;

/// <summary>A component that fills the container of its scene, or the application-wide one.</summary>
public interface IInstaller
{
    void InstallBindings(Bindings bindings);
}
