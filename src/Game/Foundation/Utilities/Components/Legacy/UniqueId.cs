namespace Game.Scripts.Infrastructure;

/// <summary>A lasting identity for a scene object.</summary>
public sealed class UniqueId : Component
{
    public string Id { get; set; } = "";

    public void GenerateId() => Id = $"{SceneObject.Scene.Name}_{Rng.NewGuid()}";
}
