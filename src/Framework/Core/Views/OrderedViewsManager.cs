using QOR.ADS.Core;

namespace QOR;

public interface IOrderedView
{
    void OnVisibilityChanged(bool visible);
}

/// <summary>The stack of pop-up views. Only those of the highest order show, and none while a full-screen advert does.</summary>
public static class OrderedViewsManager
{
    public static ViewNode? topNode => Nodes.First?.Value;

    public static ViewNode? lowestNode => Nodes.Last?.Value;

    public static ViewNode? first => lowestNode;

    public static ViewNode? last => topNode;

    private static State My => PerGame<State>.Value;

    private static LinkedList<ViewNode> Nodes => My.Nodes;

    public static bool IsVisibilityAny() => My.GlobalVisible && topNode is not null;

    public static int GetNextOrder() => (topNode?.order ?? 0) + 1;

    /// <summary>Registers a view or moves it. Order 0 means above all others; among equals the newest is the highest.</summary>
    public static void AddView(this IOrderedView? view, int order = 0)
    {
        if (view is null)
        {
            Log.Error("Ordered Views: You trying add is NULL");
            return;
        }

        Refresh();
        if (Find(view) is { } own)
        {
            if (own.order == (order == 0 ? topNode!.order : order))
                return;
            view.RemoveView();
        }

        var node = new ViewNode(view, order == 0 ? GetNextOrder() : order);
        if (Nodes.FirstOrDefault(other => other.order <= node.order) is { } below)
            Nodes.AddBefore(below.Link, node.Link);
        else
            Nodes.AddLast(node.Link);

        if (node == topNode)
            Refresh();
        else
            HideUnderTop(node);
    }

    /// <summary>Unregisters a view, without telling it to hide.</summary>
    public static void RemoveView(this IOrderedView? view)
    {
        if (view is null)
        {
            Log.Error("Ordered Views: You trying remove is NULL view");
            return;
        }

        Find(view)?.Delete();
        Refresh();
    }

    public static void SetVisibility(bool visible)
    {
        if (My.GlobalVisible == visible)
            return;
        My.GlobalVisible = visible;
        Refresh();
    }

    public static void OnFullscreenAdVisibilityChanged(bool adVisible) => SetVisibility(!adVisible);

    private static ViewNode? Find(IOrderedView view) => Nodes.FirstOrDefault(node => node.value == view);

    // Walks a copy and asks for the top anew at each node, because a view that is told may itself add or remove views.
    private static void Refresh()
    {
        foreach (var node in Nodes.ToArray())
        {
            if (node.IsListed && (node.IsLost() || !node.TryVisibilityChange(My.GlobalVisible && node.order == topNode!.order)))
                node.Delete();
        }
    }

    private static void HideUnderTop(ViewNode node)
    {
        Log.Info("Ordered Views: You added new View with low order and call hide.\n"
            + $"Your order: {node.order} < top order: {topNode!.order} of {topNode.value?.GetType().FullName}");
        if (!node.TryVisibilityChange(visible: false, force: true))
            node.Delete();
    }

    private sealed class State
    {
        /// <summary>From the top down.</summary>
        public readonly LinkedList<ViewNode> Nodes = [];

        public bool GlobalVisible = !AdsInterop.isFullscreenAdVisible;

        public State() => AdsInterop.OnFullscreenAdVisibilityChanged += OnFullscreenAdVisibilityChanged;
    }
}
