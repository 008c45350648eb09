/*
 * Runs the load cycle of a house advert: switching a source on calls Load, a delayed call reaches
 * FinishLoading, and that raises Loaded or LoadFailed. Subclasses put adverts on screen through
 * Present. UseUp only clears the loaded state, so the next advert needs another call to Load.
 * _isLoading and _isLoaded are never true together.
 */
namespace QOR.ADS;

/// <summary>Keeps one house advert loaded. A load takes a moment, as one from a network would.</summary>
internal abstract class HouseSource(LocalMediation mediation, AdKind kind) : IAdSource
{
    private const float LoadSeconds = 0.5f;

    private bool _isLoading;
    private bool _isLoaded;

    public event Action? Loaded;

    public event Action<string>? LoadFailed;

    public event Action<AdImpression>? Impression;

    public event Action? Clicked;

    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            Load();
            OnReadinessChanged();
        }
    }

    public virtual bool IsReady => IsEnabled && _isLoaded && Mediation.HasFill;

    protected LocalMediation Mediation => mediation;

    protected AdKind Kind => kind;

    protected virtual bool CanLoad => IsEnabled;

    protected void Load()
    {
        // Keeps at most one delayed call pending, so a repeated call does nothing.
        if (_isLoaded || _isLoading || !CanLoad)
            return;
        _isLoading = true;
        DelayedCallHandler.DelayedCall(FinishLoading, LoadSeconds);
    }

    protected void UseUp() => _isLoaded = false;

    /// <summary>Puts the next advert of a folder on screen; none when the folder is empty.</summary>
    protected T? Present<T>(string folder) where T : HouseAdvert
    {
        if (Mediation.NextAdvert<T>(folder)?.Create(ServiceContainer.gameObject.Transform) is not { } advert)
            return null;

        CanvasConstructor.CreateEventSystemIfNotExist();
        advert.Face.Clicked += () => Clicked?.Invoke();
        // Raised before the return, so listeners run before the caller holds the advert.
        Impression?.Invoke(new AdImpression(Kind, LocalMediation.Network, advert.Creative));
        return advert;
    }

    protected virtual void OnReadinessChanged()
    {
    }

    private void FinishLoading()
    {
        (_isLoading, _isLoaded) = (false, Mediation.HasFill);
        if (!_isLoaded)
        {
            // Books the retry before listeners hear of the failure; if CanLoad is false by now,
            // none follows.
            Load();
            LoadFailed?.Invoke("No fill");
            return;
        }

        Loaded?.Invoke();
        OnReadinessChanged();
    }
}
