/*
 * Builds ready-made panels for an update notice, a retry-later notice, a wait and a lost
 * connection. Each goes through Show and then chains further calls on the panel it gets; only the
 * retry-later notice first looks for a current panel to reuse. Texts follow the language set at
 * the moment of the call, so a later change of language does not reach a panel already up.
 */
using Engine.UI;
using static Languages;

namespace QOR;

public sealed partial class WarningPanel
{
    public const string NoConnectionSprite = "Nointernet";

    private static bool InRussian => LocalizationManager.GetLanguage() == Language.Russian;

    private static string TryLaterText =>
        InRussian
            ? "Ой, что-то сломалось. Пожалуйста, повторите попытку позже."
            : "Oh, something broken. Please try again later.";

    private static string PleaseWaitText => LocalizationManager.GetLanguage() switch
    {
        Language.Arabic => "ارجوك انتظر",
        Language.Chinese => "请耐心等待",
        Language.French => "S'il vous plaît, attendez",
        Language.German => "Warten Sie mal",
        Language.Spanish => "Por favor espera",
        Language.Italian => "Attendere prego",
        Language.Polish => "Proszę czekać",
        Language.Portuguese => "Por favor aguarde",
        Language.Russian => "Пожалуйста, подождите",
        _ => "Please wait",
    };

    public static WarningPanel ShowUpdateApplication()
    {
        // The accept button does not close by itself, so UpdateApplication decides: on Android the
        // panel stays up while the market page opens, elsewhere it is hidden.
        var panel = Show(InRussian ? "Пожалуйста, обновите игру!" : "Please update!", layer_above_fade: true);
        return panel
            .SetTitle(InRussian ? "Вышло важное обновление!" : "Update is available!")
            .OnAccept(panel.UpdateApplication, close_on_accept: false);
    }

    /// <summary>Leaves a panel that is already showing as it is, and answers that.</summary>
    public static WarningPanel ShowWarningTryLater(bool layer_above_fade = true, bool isOrderedView = true) =>
        Instance ?? Show(TryLaterText, layer_above_fade, isOrderedView);

    /// <summary>
    /// externalLink is passed on as isOrderedView, which counts only when layer_above_fade is
    /// false; with the defaults no ordered view is added.
    /// </summary>
    public static WarningPanel ShowPleaseWait(bool layer_above_fade = true, bool externalLink = true) =>
        Show(PleaseWaitText, layer_above_fade, externalLink).SetEndlessProgress().OnFadeClick(null, close_on_click: true);

    public static WarningPanel ShowNoConnection(bool layer_above_fade = true, bool isOrderedView = true) =>
        Show(layer_above_fade, isOrderedView).SetImage(Resources.Load<Sprite>(NoConnectionSprite), isBlinking: true);

    private void UpdateApplication()
    {
        if (Device.Current.Platform == PlatformKind.Android)
            Links.Open(ConstSettings.GetApplicationMarketURL());
        else
            HideMessage();
    }
}
