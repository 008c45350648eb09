using Engine.UI;

namespace QOR;

/// <summary>Covers something for as long as the internet cannot be reached.</summary>
public sealed class NoInternetPlug : Component, IPressReceiver
{
    private const float RefreshSeconds = 1f;

    private Routine? action;

    public SceneObject? Plug { get; init; }

    /// <summary>For what needs the network only in a project that downloads its assets.</summary>
    public bool ForAssetBundlesOnly { get; init; }

    public void OnPress(PointerEvent pointer)
    {
        if (action is not null && !Device.IsOnline)
            EventSystem.Current?.Selected = SceneObject;
    }

    protected override void OnEnable()
    {
        if (ForAssetBundlesOnly && !QORSettings.settings.asset_bundle_storage_enabled)
            return;
        Refresh();
        action = this.InvokeRepeating(Refresh, RefreshSeconds);
    }

    protected override void OnDisable()
    {
        action.Kill();
        action = null;
    }

    private void Refresh()
    {
        if (Plug.Exists())
            Plug.SetActive(!Device.IsOnline);
    }
}
