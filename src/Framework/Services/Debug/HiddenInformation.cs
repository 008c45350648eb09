using Engine.UI;
using QOR.Utility;

namespace QOR;

/// <summary>The way into the hidden debug menu: six quick taps on this object, and then the project's code.</summary>
public sealed partial class HiddenInformation : Component, IClickReceiver
{
    public const string SceneName = "HiddenMenu";

    private const int TapsToOpen = 6;
    private const float TapSeconds = 8f;

    private int clicksInRow;
    private Routine? _clearing;
    private Collider? _collider;

    /// <summary>Each listener adds one line to the menu's list of controls.</summary>
    public static event Action<RectTransform>? onCreateGUI { add => My.CreateGUI += value; remove => My.CreateGUI -= value; }

    /// <summary>Whether the menu has been open at any time in this run.</summary>
    public static bool isOpened => My.IsOpened;

    public bool Active { get; set; } = true;

    internal static Action<RectTransform>? CreateGUIListeners => My.CreateGUI;

    private static string passValue => QORSettings.settings.HiddenMenuCode;

    private static State My => PerGame<State>.Value;

    /// <summary>Leaves the active scene for an empty one, and asks for the code there.</summary>
    public static void ShowAccessWindow()
    {
        if (passValue.Length == 0 || Stage.FindScene(SceneName) is not null)
            return;

        var backToSceneName = Stage.ActiveScene.Name;
        Stage.CreateEmpty(SceneName);
        Stage.Unload(backToSceneName).OnComplete(unloading =>
        {
            new SceneObject("Camera").Add(new Camera { Background = Color.FromBytes(140, 57, 57) });
            _ = new AccessWindow(backToSceneName);

            // No fade has ended the scene, so a window that went with it would keep the banner hidden.
            AdsManager.RefreshSmallBannerForCurrentScene();
        });
    }

    public static void ShowWindow(string backToSceneName)
    {
        My.IsOpened = true;
        _ = new HiddenWindow(backToSceneName);
    }

    public void OnPointerClick(PointerEvent pointer) => CountTap();

    protected override void OnStart() => _collider = Get<Collider>();

    protected override void OnFrame()
    {
        if (_collider.Exists() && Input.WasPressed(MouseButton.Left) && Camera.Main is { } camera
            && Physics.CastRay(camera.ScreenToRay(Input.MousePosition), camera.FarPlane, LayerMask.All, out var hit)
            && hit.Collider == _collider)
            CountTap();
    }

    private void CountTap()
    {
        if (!Active)
            return;
        if (clicksInRow == 0)
            _clearing = DelayedCallHandler.DelayedCallScaled(ClearCountClicks, TapSeconds);
        if (++clicksInRow < TapsToOpen)
            return;

        _clearing?.Stop();
        ClearCountClicks();
        ShowAccessWindow();
    }

    private void ClearCountClicks() => clicksInRow = 0;

    private sealed class AccessWindow(string backToSceneName)
        : AccessGateWindow(passValue, _ => ShowWindow(backToSceneName), backToSceneName);

    private sealed class State
    {
        public Action<RectTransform>? CreateGUI;
        public bool IsOpened;
    }
}
