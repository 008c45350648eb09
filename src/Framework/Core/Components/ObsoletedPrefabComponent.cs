namespace QOR;

/// <summary>Marks a template that should no longer be used: its object complains and never shows.</summary>
public sealed class ObsoletedPrefabComponent : Component
{
    public string Comment { get; init; } = "";

    protected override void OnStart()
    {
        Log.Error($"Game object {SceneObject.Name} on scene {Stage.ActiveScene.Name} are obsoleted: {Comment}");
        SceneObject.SetActive(false);
    }
}
