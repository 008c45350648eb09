namespace Engine;

/// <summary>A service that its container initialises once, in binding order.</summary>
public interface IInitializable
{
    void Initialize();
}
