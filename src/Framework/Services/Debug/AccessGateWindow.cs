using Engine.UI;

namespace QOR.Utility;

/// <summary>Asks for a numeric code. A wrong one does nothing.</summary>
public class AccessGateWindow : CanvasConstructor
{
    private readonly InputField passwordInput;
    private readonly string targetValue;
    private readonly bool destroyWindowOnSuccses;
    private readonly string? returnToSceneOnCancel;

    /// <param name="password">What has to be entered.</param>
    /// <param name="OnSuccess">Is given <paramref name="sceneOnCancel"/>.</param>
    /// <param name="sceneOnCancel">The scene that "Cancel" loads; without one it only closes the window.</param>
    /// <param name="destroyWindowOnSuccses">False keeps the window open after the right code.</param>
    public AccessGateWindow(
        string password, Action<string?>? OnSuccess, string? sceneOnCancel = null, bool destroyWindowOnSuccses = true)
        : base("AccessGate", CreateSimpleCanvas())
    {
        this.OnSuccess = OnSuccess;
        (returnToSceneOnCancel, targetValue, this.destroyWindowOnSuccses) = (sceneOnCancel, password, destroyWindowOnSuccses);

        baseTran.Cover(new Vector2(0.2f, 0.25f), new Vector2(0.8f, 0.65f));
        baseTran.Add(new VerticalLayout { Spacing = 10 });
        passwordInput = AddInputField(baseTran);
        passwordInput.Kind = InputKind.Pin;
        passwordInput.Submitted += _ => CheckValidPassword();
        passwordInput.Focus();
        AddButton(baseTran, "Enter", CheckValidPassword);
        AddButton(baseTran, "Cancel", CancelGate);
    }

    public event Action<string?>? OnSuccess;

    public void DestroyWindow() => baseTran.Root.SceneObject.Destroy();

    public void CancelGate()
    {
        DestroyWindow();
        if (!string.IsNullOrEmpty(returnToSceneOnCancel))
            Stage.Load(returnToSceneOnCancel).OnComplete(static _ => CreateEventSystemIfNotExist());
    }

    [Obsolete("Use CancelGate.")]
    public void LoadFirstScene() => CancelGate();

    private void CheckValidPassword()
    {
        if (OnSuccess is null || passwordInput.Value != targetValue)
            return;
        if (destroyWindowOnSuccses)
            DestroyWindow();
        OnSuccess(returnToSceneOnCancel);
    }
}
