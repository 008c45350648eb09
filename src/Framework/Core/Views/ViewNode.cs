namespace QOR;

/// <summary>A view's place in the stack. It does not keep the view alive.</summary>
public sealed class ViewNode
{
    private readonly WeakReference<IOrderedView> _weakVal;

    internal ViewNode(IOrderedView view, int order)
    {
        _weakVal = new WeakReference<IOrderedView>(view);
        this.order = order;
        Link = new LinkedListNode<ViewNode>(this);
    }

    public int order { get; }

    /// <summary>What the view was last told.</summary>
    public bool visible { get; private set; }

    /// <summary>The view; none when it has been destroyed or collected.</summary>
    public IOrderedView? value =>
        _weakVal.TryGetTarget(out var view) && view is not IDestructible { IsDestroyed: true } ? view : null;

    public ViewNode? up => Link.Previous?.Value;

    public ViewNode? down => Link.Next?.Value;

    public ViewNode? Next => up;

    public ViewNode? Previous => down;

    internal LinkedListNode<ViewNode> Link { get; }

    internal bool IsListed => Link.List is not null;

    internal void Delete() => Link.List?.Remove(Link);

    internal bool IsLost()
    {
        if (value is not null)
            return false;
        Log.Warning($"Ordered Views: The view with order {order} was removed from memory before `this.RemoveView()` was called.\n"
            + "Please check if you forgot to call `this.RemoveView()` in the view's life cycle.");
        return true;
    }

    /// <returns>False when the view is gone or has failed.</returns>
    internal bool TryVisibilityChange(bool visible, bool force = false)
    {
        if (value is not { } view)
            return false;
        if (!force && this.visible == visible)
            return true;

        this.visible = visible;
        return CatchedException.Try("Ordered View", () => view.OnVisibilityChanged(visible));
    }
}
