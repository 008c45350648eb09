/*
 * Forwards focus and quit events to the auto-save service, which decides whether to save.
 */
namespace Game.Scripts.Infrastructure.Service;

/// <summary>Tells the auto-save service of the application's focus and quit.</summary>
public sealed class AutoSaveListener : Component
{
    /// <summary>
    /// Null until Construct has run; events that arrive earlier are dropped.
    /// </summary>
    private IAutoSaveService? _autoSaveService;

    public void Construct(IAutoSaveService autoSaveService) => _autoSaveService = autoSaveService;

    protected override void OnEnable()
    {
        Application.FocusChanged += OnFocusChanged;
        Application.Quitting += OnQuitting;
    }

    /// <summary>
    /// Mirrors OnEnable, so that enabling again does not subscribe twice and save twice.
    /// </summary>
    protected override void OnDisable()
    {
        Application.FocusChanged -= OnFocusChanged;
        Application.Quitting -= OnQuitting;
    }

    private void OnFocusChanged(bool hasFocus) => _autoSaveService?.OnApplicationFocusChanged(hasFocus);

    private void OnQuitting() => _autoSaveService?.OnApplicationQuit();
}
