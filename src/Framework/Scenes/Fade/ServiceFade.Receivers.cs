/*
 * Keeps the receivers that are told when the screen begins to darken and when it is fully visible
 * again. Both announcements go through Tell, which calls the receivers in the order they were
 * added.
 */
namespace QOR;

public partial class ServiceFade
{
    private static List<IFadeCallbackReceiver> fade_receivers => PerGame<Receivers>.Value;

    public static void AddReceiver(IFadeCallbackReceiver receiver)
    {
        // A receiver added twice would otherwise hear each announcement twice.
        if (!fade_receivers.Contains(receiver))
            fade_receivers.Add(receiver);
    }

    public static void RemoveReceiver(IFadeCallbackReceiver receiver) => fade_receivers.Remove(receiver);

    public static void RemoveReceiver<T>() where T : IFadeCallbackReceiver =>
        fade_receivers.RemoveAll(static receiver => receiver is T);

    public static T? FindReceiver<T>() where T : IFadeCallbackReceiver => fade_receivers.OfType<T>().FirstOrDefault();

    private static void AnnounceDarkening() => Tell(static receiver => receiver.OnScreenBeganToGetDark());

    private static void AnnounceFullyVisible() => Tell(static receiver => receiver.OnScreenBecameFullyVisible());

    private static void Tell(Action<IFadeCallbackReceiver> news)
    {
        // Walks a copy, because a receiver may add or remove receivers while being told. Each call
        // is guarded separately, so one failure does not silence the rest.
        foreach (var receiver in fade_receivers.ToArray())
            CatchedException.Try(nameof(ServiceFade), () => news(receiver));
    }

    private sealed class Receivers : List<IFadeCallbackReceiver>;
}
