namespace QOR;

/// <summary>Goes to a scene when Escape, a phone's back key, is pressed.</summary>
public sealed class SwitchBackToScene : Component
{
    /// <summary>When given, it holds over <see cref="TargetScene"/>.</summary>
    [SceneName]
    public string SceneName { get; init; } = "";

    public Scenes TargetScene { get; init; }

    protected override void OnEnable() => KeyListener.AddKey(Key.Escape, OnKeyPressed);

    protected override void OnDisable() => KeyListener.OnKeyPressed -= OnKeyPressed;

    private void OnKeyPressed(Key key)
    {
        if (key == Key.Escape)
            SceneLoaderBase.SwitchToScene(SceneName.Length > 0 ? SceneName : TargetScene.ToString());
    }
}
