using System.Collections;

namespace QOR;

/// <summary>Holds a routine until the device is online, and meanwhile tells the player what it waits for.</summary>
/// <param name="IsStillWaitReachable">Ends the wait by answering false.</param>
/// <param name="isDisplayDialog">Keeps the wait silent by answering false.</param>
public sealed class WaitAllowInternet(Func<bool>? IsStillWaitReachable, Func<bool>? isDisplayDialog) : IEnumerator
{
    private const Reachability NoneSeenYet = (Reachability)255;

    private WarningPanel? panel;

    /// <summary>Whether the carrier's data network counts as offline. Kept for this run only.</summary>
    public static bool isUseWiFiOnly { get => PerGame<State>.Value.WiFiOnly; set => PerGame<State>.Value.WiFiOnly = value; }

    /// <summary>Stays true once the player has answered the box, so that it does not come back at once.</summary>
    public bool dialogVisible => panel is not null;

    public Reachability currentReachability { get; private set; } = NoneSeenYet;

    public object? Current => null;

    internal static string WaitingText => Localized("Waiting for network connection", "Ожидание сетевого подключения");

    public bool MoveNext()
    {
        var reachability = Device.Reachability;
        var isOnline = reachability == Reachability.LocalNetwork || (reachability == Reachability.CarrierData && !isUseWiFiOnly);
        if (isOnline || IsStillWaitReachable?.Invoke() == false)
        {
            HideMessage();
            return false;
        }

        if (reachability != currentReachability || isDisplayDialog?.Invoke() == false)
            HideMessage();
        else
            panel ??= reachability == Reachability.CarrierData ? AskAboutWiFi() : Show(WaitingText).SetEndlessProgress();
        currentReachability = reachability;
        return true;
    }

    public void HideMessage()
    {
        if (panel.Exists())
            panel.HideMessage();
        panel = null;
    }

    public void Reset()
    {
    }

    private static WarningPanel AskAboutWiFi()
    {
        var box = Show(Localized("Recommended to use WiFi only", "Рекомендуется использовать только сеть WiFi"));
        return box
            .SetToggle(Localized("Using WiFi only", "Использовать WiFi сеть"), def_value: true)
            .OnAccept(() => isUseWiFiOnly = box.TryGetToggleValue(out var isOn) && isOn)
            .OnCancel(() => isUseWiFiOnly = false);
    }

    private static WarningPanel Show(string message) => WarningPanel.Show(message, layer_above_fade: true, isOrderedView: true);

    private static string Localized(string english, string russian) =>
        Languages.GetLanguage() == Languages.Language.Russian ? russian : english;

    private sealed class State
    {
        public bool WiFiOnly;
    }
}

/// <summary>The static face of <see cref="WaitAllowInternet"/>.</summary>
public static class NetworkReachabilityHandler
{
    public static bool isUseWiFiOnly { get => WaitAllowInternet.isUseWiFiOnly; set => WaitAllowInternet.isUseWiFiOnly = value; }

    public static string LangTextWaitNetworcConnection() => WaitAllowInternet.WaitingText;

    public static WaitAllowInternet WaitAllowLoading(
        Func<bool>? IsStillWaitReachable = null, Func<bool>? isDisplayDialog = null) => new(IsStillWaitReachable, isDisplayDialog);
}
