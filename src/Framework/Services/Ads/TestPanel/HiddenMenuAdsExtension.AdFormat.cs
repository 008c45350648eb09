/*
 * Shows the state of one kind of advert in the hidden menu: its readiness, the course of the
 * latest show and the network it came from. The constructor builds the labels, Listen fills them
 * from events of the source and of AdsManager, and StopListening undoes that when the menu closes.
 * Listen has to run before StopListening, since it sets _source.
 */
using Engine.UI;

namespace QOR.ADS;

public sealed partial class HiddenMenuAdsExtension
{
    /// <summary>The labels of one kind of advert, which follow every advert of that kind.</summary>
    private sealed class AdFormat
    {
        private readonly AdKind type;
        private readonly Text adReadyInfo;
        private readonly Text adStatus;
        private readonly InputField lastAdNetwork;
        /// <summary>
        /// Cleared by OnShown and set by OnCompleted, so that OnClosed can tell whether the current
        /// show earned its reward.
        /// </summary>
        private bool completeCalled;
        private IAdSource _source = null!;

        public AdFormat(AdKind kind, RectTransform line, RectTransform content, float top)
        {
            (type, adReadyInfo, adStatus) = (kind, AddLabel(line), AddLabel(line));

            lastAdNetwork = AddInputField(content);
            lastAdNetwork.Require<Image>().Color = WidgetColor;
            // Spans the full width at the height of a label. The top offset counts downwards,
            // hence the minus.
            var rect = lastAdNetwork.RectTransform.Cover(Anchor.TopLeft, Anchor.TopRight);
            (rect.Pivot, rect.AnchoredPosition, rect.SizeDelta) = (Anchor.Top, new(0f, -top), new(0f, textLabelHeight));
        }

        public void Listen(IMediationManager manager)
        {
            // The advert may have loaded before the menu opened, and then no Loaded event is
            // coming to say so.
            if (manager.IsReady(type))
                OnLoaded();

            _source = type switch
            {
                AdKind.Banner => manager.GetBanner(AdsManager.GetAdSize()),
                AdKind.Rewarded => manager.Rewarded,
                _ => manager.Interstitial,
            };
            _source.Loaded += OnLoaded;
            _source.LoadFailed += OnLoadFailed;
            if (_source is not IFullScreenAd advert)
            {
                // The event's delegate type picks the OnShown overload; Impression takes the one
                // that also updates the network.
                _source.Impression += OnShown;
                AdsManager.OnBannerShown += OnShown;
                AdsManager.OnBannerHidden += OnClosed;
                return;
            }

            advert.ShowFailed += OnShowFailed;
            advert.Clicked += OnClick;
            if (type == AdKind.Interstitial)
            {
                AdsManager.OnInterstitialShown += OnShown;
                AdsManager.OnInterstitialClosed += OnClosed;
                return;
            }

            AdsManager.OnRewardedShown += OnShown;
            AdsManager.OnRewardedComplete += OnCompleted;
            AdsManager.OnRewardedClosed += OnClosed;
        }

        /// <summary>
        /// Removes the handlers of all kinds without asking which were added, as removing one that
        /// was not added does nothing. Left in place, they would go on writing to the labels of a
        /// closed menu.
        /// </summary>
        public void StopListening()
        {
            _source.Loaded -= OnLoaded;
            _source.LoadFailed -= OnLoadFailed;
            _source.Impression -= OnShown;
            _source.Clicked -= OnClick;
            (_source as IFullScreenAd)?.ShowFailed -= OnShowFailed;
            AdsManager.OnBannerShown -= OnShown;
            AdsManager.OnBannerHidden -= OnClosed;
            AdsManager.OnInterstitialShown -= OnShown;
            AdsManager.OnInterstitialClosed -= OnClosed;
            AdsManager.OnRewardedShown -= OnShown;
            AdsManager.OnRewardedComplete -= OnCompleted;
            AdsManager.OnRewardedClosed -= OnClosed;
        }

        public void UpdateLastNetwork(string network) =>
            lastAdNetwork.Value = network.Length == 0 ? $"Last {type} information not found" : $"Last {type}: {network}";

        private static Text AddLabel(RectTransform line)
        {
            var label = AddText("", line, textLabelHeight, 0f);
            (label.Color, label.MaxFontSize) = (Color.White, textLabelHeight);

            // Left to their words, the labels would push the button about as they change.
            label.SceneObject.Add(new LayoutElement { PreferredWidth = 0f });
            return label;
        }

        private void OnLoaded() => adReadyInfo.Value = "Ready";

        private void OnLoadFailed(string error) => adReadyInfo.Value = $"Failed: {error}";

        private void OnShown() => (completeCalled, adStatus.Value) = (false, "Visible");

        private void OnShown(AdImpression impression)
        {
            OnShown();
            UpdateLastNetwork(impression.Source);
        }

        private void OnShowFailed(string error) => adStatus.Value = $"Show failed: {error}";

        private void OnClick() => adStatus.Value = "Clicked";

        private void OnCompleted() => (completeCalled, adStatus.Value) = (true, "Completed");

        /// <summary>
        /// Relies on completion arriving before closing: shown, completed, closed reads "Reward
        /// received", while shown, closed reads "Reward failed". The other kinds have no reward to
        /// report.
        /// </summary>
        private void OnClosed() =>
            adStatus.Value = type != AdKind.Rewarded ? "Completed" : completeCalled ? "Reward received" : "Reward failed";
    }
}
