/*
 * Plays one full-screen house advert per Show, then loads again and reports through events. A
 * failure raises only ShowFailed; a played advert ends with Closed, preceded by Completed if it
 * was rewarded and watched through.
 */
namespace QOR.ADS;

/// <summary>The house interstitials, or the house rewarded adverts.</summary>
internal sealed class HouseFullScreen(LocalMediation mediation, AdKind kind) : HouseSource(mediation, kind), IFullScreenAd
{
    public event Action<string>? ShowFailed;

    public event Action? Completed;

    public event Action? Closed;

    public override bool IsReady => base.IsReady && (IsRewarded || Mediation.Settings.HasIntervalPassed);

    private bool IsRewarded => Kind == AdKind.Rewarded;

    public void Show()
    {
        var error = IsReady ? Mediation.ShowError : "Not ready";
        UseUp();
        if (error is null && Present<FullScreenAdvert>(LocalMediation.FullScreenFolder) is { } advert)
        {
            advert.Play(IsRewarded, End);
            return;
        }

        Load();
        // Put off to the next frame, so the handler does not run inside the caller's Show.
        NextFrameCall.Add(() => ShowFailed?.Invoke(error ?? "There are no house adverts"));
    }

    private void End(bool watched)
    {
        // Loading and the interval come before the events, so handlers meet the renewed state.
        // Closing an interstitial early restarts the interval too.
        Load();
        if (!IsRewarded)
            Mediation.Settings.RestartInterstitialInterval();
        else if (watched)
            Completed?.Invoke();
        Closed?.Invoke();
    }
}
