/*
 * Covers the screen during loading and uncovers it only once it is fully covered. Hide merely
 * records the wish, and whichever event comes last makes TryDeactivate start the fade-out.
 */
namespace Game.Scripts.Infrastructure.Service;

/// <summary>The cover over a level while it loads and is set up.</summary>
public interface IFadeService
{
    /// <summary>Completes when the screen is fully covered.</summary>
    Task Show();

    /// <summary>Uncovers the screen, as soon as it has been fully covered.</summary>
    void Hide();
}

public sealed class FadeService(IAssetProvider assetProvider) : IFadeService
{
    private FakeFadeScreen? _fadeScreen;
    private bool _hideRequested;
    /// <summary>
    /// Set when the fade-in has finished, not when Show is called.
    /// </summary>
    private bool _showRequested;
    private bool _fadeReady;

    public Task Show()
    {
        // The screen is made once and reused. The flags are reset before FadeIn, because a fade of
        // zero duration raises OnFadeIn before it returns.
        _fadeScreen ??= CreateScreen();
        (_fadeReady, _hideRequested, _showRequested) = (true, false, false);
        return _fadeScreen.FadeIn();
    }

    public void Hide()
    {
        _hideRequested = true;
        TryDeactivate();
    }

    private static void MoveToDontDestroyScene(SceneObject fadeScreen) => fadeScreen.KeepAcrossScenes();

    private FakeFadeScreen CreateScreen()
    {
        var screen = assetProvider.InstantiateContainerImmediately<FakeFadeScreen>(
            GameAssetPath.FadeScreen, Vector3.Zero, Quaternion.Identity, parent: null);
        // The screen has to outlast the scene change that it covers.
        MoveToDontDestroyScene(screen.SceneObject);
        screen.OnFadeReady += HandleFadeReady;
        screen.OnFadeIn += HandleFadeIn;
        return screen;
    }

    private void HandleFadeReady()
    {
        _fadeReady = true;
        TryDeactivate();
    }

    private void HandleFadeIn()
    {
        _showRequested = true;
        TryDeactivate();
    }

    /// <summary>
    /// If Hide comes 0.2 s into a 0.5 s fade-in, nothing happens until HandleFadeIn calls this
    /// again.
    /// </summary>
    private void TryDeactivate()
    {
        if (_hideRequested && _showRequested && _fadeReady)
            _fadeScreen?.FadeOut().Forget();
    }
}
