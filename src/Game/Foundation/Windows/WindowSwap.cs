namespace Game.Scripts.UI;

/// <summary>One window shown in place of another, which comes back when the first one hides.</summary>
public static class WindowSwap
{
    /// <summary>
    /// Hides <paramref name="replacedId"/> if it is visible and shows <paramref name="id"/>; whenever the window of
    /// <paramref name="id"/> hides next, by its close button, Escape or the service, the replaced window is shown
    /// again, even if it was not hidden. A window that is already visible keeps the return it was given then.
    /// </summary>
    public static void ShowInPlaceOf(this IWindowService windows, string id, string replacedId)
    {
        if (replacedId != "" && windows.IsWindowVisible(replacedId))
            windows.HideWindow(replacedId);
        if (id == "")
            return;

        if (replacedId != "" && windows.TryGet(id) is { IsVisible: false } window)
            new Return(windows, window, replacedId).Arm();
        windows.ShowWindow(id);
    }

    private sealed class Return(IWindowService windows, BaseWindow window, string replacedId)
    {
        public void Arm() => window.Hidden += GiveBack;

        private void GiveBack()
        {
            window.Hidden -= GiveBack;
            windows.ShowWindow(replacedId);
        }
    }
}
