namespace QOR.Services;

/// <summary>The version check that <see cref="InAppUpdate"/> has replaced. It never finds an update.</summary>
public static class CheckVersionModule
{
    public static event Action<string>? OnVersionChecked { add { } remove { } }

    public static bool IsAvailableUpdateApp() => false;
}

/// <summary>Keeps an update button out of sight, as updates now come by themselves.</summary>
public sealed class UpdateAppButton : Component
{
    protected override void OnCreate() => SceneObject.SetActive(false);
}
