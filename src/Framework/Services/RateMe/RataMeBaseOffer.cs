/*
 * Connects the rating dialog to the scene offers. CanBeShown checks the stored answer limits and
 * the game's own conditions; OnShow then enters the dialog state and listens for the end of the
 * dialog, which completes the offer. The hidden menu creates a separate instance of the game's
 * offer just to describe its settings.
 */
using System.Text;
using QOR;

namespace RateMePlugin;

/// <summary>Leads a transition through the scene of the rating dialog. A game configures it in a class "RateMeOffer".</summary>
public abstract class RataMeBaseOffer : SceneOfferBase
{
    protected RataMeBaseOffer() => allowOnSameScene = true;

    public override int priority => 50;

    public override bool type => true;

    [HiddenMenuExtension(HiddenMenuExtension.BuildInfo)]
    public static void AddRateMeInfoToHiddenMenu(StringBuilder info) => info.Append($"Rate Me {Describe(CreateGameOffer())}\n");

    public override bool IsEmpty() => !Device.Current.IsMobile || base.IsEmpty();

    public override bool CanBeShown(string current_scene)
    {
        if (RateMeModule.IsValidEvaluation())
            return base.CanBeShown(current_scene) && ExtraConditions(current_scene, target_scene) && IsCanBeShown(current_scene);

        Log.Warning("Rate me dialogue display limits exceeded. Clear Player prefs to reset limits.");
        return false;
    }

    protected virtual bool ExtraConditions(string current_scene, string target_scene) => true;

    protected virtual void OnShowDialog(string current_scene, string target_scene)
    {
    }

    protected virtual bool IsCanBeShown(string current_scene) => true;

    protected override OfferReply OnShow(string current_scene)
    {
        // The state comes first: where it is refused, as on a device that is not mobile, the offer
        // is skipped with no subscription left behind.
        if (!RateMeModule.SetDialogueState(RateMeModule.DialogState.ShowWithScene))
            return OfferReply.Skipped;

        RateMeModule.OnCloseDialogue += OnCloseDialog;
        OnShowDialog(current_scene, target_scene);
        return base.OnShow(current_scene);
    }

    private static SceneOfferBase? CreateGameOffer()
    {
        SceneOfferBase? offer = null;
        // The class is found by name at run time. A missing class, a failed constructor or a class
        // of another type all give null, which Describe reports as not defined.
        if (UsedAssemblies.TypeNamed("RateMeOffer") is { } offerType)
            CatchedException.Try(offerType.Name, () => offer = Activator.CreateInstance(offerType) as SceneOfferBase);
        return offer;
    }

    private static string Describe(SceneOfferBase? offer)
    {
        if (offer is null)
            return "is <b>not defined!</b>";
        if (offer.IsEmpty())
            return "is <b>disabled!</b>";

        // An interval of float.MaxValue is the mark for once per session.
        var interval = offer.Interval("");
        return $"after: <b>{string.Concat(offer.ScenesList()!.Select(scene => scene + " "))}</b>scenes. "
            + (interval == float.MaxValue ? "<b>Once per session</b>" : $"With interval: <b>{interval:F0}</b> sec");
    }

    private void OnCloseDialog(bool positive)
    {
        // Unsubscribing first ties each subscription to one showing, so a later dialog does not
        // complete this offer again.
        RateMeModule.OnCloseDialogue -= OnCloseDialog;
        OnComplete();
    }
}
