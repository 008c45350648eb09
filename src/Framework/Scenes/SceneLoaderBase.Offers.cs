/*
 * Keeps the list of scene offers and decides which of them, if any, acts at a transition. The list
 * is built at first use from the marked classes and sorted by ascending priority, so the search
 * for an acting offer walks it backwards. For a children's audience GetFadeType stores the
 * priority of the coming advert before the transition starts, and CheckAllOffers later reads it
 * through MayAct. CheckAllOffers also records the suspended and the previous scene for the rest of
 * the loader.
 */
using QOR.ADS.Core;

namespace QOR;

public abstract partial class SceneLoaderBase
{
    private const string AllOffersSkipped = "All Offers are checked and skipped";

    /// <summary>By ascending priority.</summary>
    public static IReadOnlyList<ISceneOffer> OffersList
    {
        get
        {
            SortOffers();
            return Offers;
        }
    }

    private static List<ISceneOffer> Offers
    {
        get
        {
            // The field is set before the list is filled, because SortOffers reads this property
            // again during discovery and would otherwise start discovery anew without end.
            if (My.Offers is null)
                DiscoverOffers(My.Offers = new List<ISceneOffer>(4));
            return My.Offers;
        }
    }

    public static void AddOffer(ISceneOffer offer)
    {
        if (offer.IsEmpty() || Offers.Contains(offer))
            return;
        Offers.Add(offer);
        SortOffers();
        QORDebug.SceneLoader.Log($"Add Scene Offer: {Describe(offer)}");
    }

    public static void RemoveOffer(ISceneOffer? offer)
    {
        // Reads the field and not the property, so a removal before discovery does nothing and
        // does not set discovery off.
        if (offer is null || My.Offers is null)
            return;
        QORDebug.SceneLoader.Log($"Remove Scene Offer: {Describe(offer)}");
        My.Offers.Remove(offer);
    }

    public static void RemoveOffers<T>() where T : ISceneOffer
    {
        // Reverse copies the matches before it yields the first, so RemoveOffer can change the
        // list inside the loop.
        foreach (var offer in My.Offers?.OfType<T>().Reverse() ?? [])
            RemoveOffer(offer);
    }

    public static T? FindOffer<T>() where T : ISceneOffer => Offers.OfType<T>().FirstOrDefault();

    /// <summary>Asks the offers from the highest priority down, until one acts.</summary>
    internal static OfferReply CheckAllOffers(string current_scene, string target_scene)
    {
        if (Offers.Count > 0)
            QORDebug.SceneLoader.Log($"Check Scene Offers found: {Offers.Count}");

        var reply = OfferReply.Skipped;
        var acting = FirstOfferThat(offer =>
            MayAct(offer, current_scene, target_scene)
                && (reply = offer.TryShow(current_scene, target_scene)) != OfferReply.Skipped);

        // The parameter still holds the scene first asked for, even when TryShow has turned the
        // transition elsewhere; CompleteOffer resumes from this value.
        My.SuspendedScene = reply == OfferReply.ShownNoAds ? target_scene : null;
        if (!Offers.Exists(offer => offer.OfferScene() == current_scene))
            My.PreviousScene = current_scene;

        QORDebug.SceneLoader.Log(reply switch
        {
            OfferReply.ShownNoAds => $"Scene Offer redirect to {GetTargetSceneName()}: {Describe(acting!)}",
            OfferReply.ShowWithAds => $"Scene Offer Shown with Ads: {Describe(acting!)}",
            _ => AllOffersSkipped,
        });
        return reply;
    }

    /// <summary>The priority of the advert-like offer that would act; 0 when none would.</summary>
    internal static int GetOfferToShow(string current_scene, string? target_scene)
    {
        var offer = FirstOfferThat(candidate => candidate.type && candidate.CanBeShown(current_scene, target_scene));
        if (offer is null)
            QORDebug.SceneLoader.Log(AllOffersSkipped);
        return offer?.priority ?? 0;
    }

    /// <summary>For children the offer is chosen in advance, so that a fade of another kind can announce an advert.</summary>
    internal static FadeType GetFadeType()
    {
        // A request during a transition is about to be dropped, and must not change the choice of the running one.
        if (!AdsInterop.isChildrenAudience || IsLoadingLevel())
            return FadeType.Standard;
        My.ChosenPriority = GetOfferToShow(GetCurrentSceneName(), null);
        // A negative priority alone changes the fade: -5 gives FillAmount, while 20, or the 0 of
        // no offer, gives Standard.
        return My.ChosenPriority < 0 ? FadeType.FillAmount : FadeType.Standard;
    }

    /// <summary>
    /// For children an advert-like offer passes by having the priority stored in advance, and
    /// CanBeShown is not asked again.
    /// </summary>
    private static bool MayAct(ISceneOffer offer, string current, string target) =>
        !offer.type || (!AdsInterop.isChildrenAudience && offer.CanBeShown(current, target))
            || offer.priority == My.ChosenPriority;

    /// <summary>Walks down by priority, dropping invalid offers and passing over those that fail.</summary>
    private static ISceneOffer? FirstOfferThat(Predicate<ISceneOffer> acts)
    {
        if (Offers.Count == 0)
            QORDebug.SceneLoader.Log("Check Scene Offers skipped, offers not found");

        // Walks a copy, since the loop removes invalid offers from the list itself.
        foreach (var offer in Enumerable.Reverse(Offers.ToArray()))
        {
            try
            {
                if (!offer.IsValid())
                {
                    QORDebug.SceneLoader.Log($"Check Scene Offers removed invalid: {Describe(offer)}");
                    Offers.Remove(offer);
                }
                else if (acts(offer))
                {
                    return offer;
                }
            }
            catch (Exception exception)
            {
                // An offer that throws stays in the list and is asked again at the next walk.
                QORDebug.SceneLoader.Exception("offer", exception);
            }
        }

        return null;
    }

    private static void DiscoverOffers(List<ISceneOffer> offers)
    {
        const string label = "create offer";
        // The outer Try covers the search for types and the inner one each creation, so one
        // failing constructor does not cost the other offers.
        Try(label, () =>
        {
            foreach (var type in UsedAssemblies.TypesMarked<InitializeSceneOfferAttribute>())
                Try(label, () => Create(type));
        });
        SortOffers();
        QORDebug.SceneLoader.Log($"Initialize Scene Offers count: {offers.Count}");

        void Create(Type type)
        {
            if (Activator.CreateInstance(type, nonPublic: true) is not ISceneOffer offer)
                QORDebug.SceneLoader.Error($"Offer {type.FullName} are not ISceneOffer");
            else if (!offer.IsEmpty())
                offers.Add(offer);
        }
    }

    /// <summary>
    /// List.Sort is not stable, so offers of equal priority have no guaranteed order among
    /// themselves.
    /// </summary>
    private static void SortOffers() => Offers.Sort(static (a, b) => a.priority.CompareTo(b.priority));

    private static string Describe(ISceneOffer offer) => $"{offer.GetType().Name}:{offer.OfferScene()}";
}
