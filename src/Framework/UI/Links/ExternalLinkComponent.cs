namespace QOR;

/// <summary>Tells its listeners when the ordered views cover or uncover a link that leads out of the game.</summary>
[Obsolete($"Use {nameof(OrderedSceneObject)}.")]
public class ExternalLinkComponent : Component, IOrderedView, IExternalLinkView
{
    private const int StaticOrder = -100;

    /// <summary>A static link is part of the scene, and lies under every pop-up.</summary>
    public bool IsStatic { get; init; }

    public Action? OnExternalLinkShow { get; init; }

    public Action? OnExternalLinkHide { get; init; }

    public void CreateLink() => this.AddView(IsStatic ? StaticOrder : 0);

    public void DestroyLink() => this.RemoveView();

    public void Show(bool param) => (param ? OnExternalLinkShow : OnExternalLinkHide)?.Invoke();

    public virtual void OnVisibilityChanged(bool visible) => Show(visible);

    protected override void OnEnable() => CreateLink();

    protected override void OnDisable() => DestroyLink();
}

/// <summary>Kept for older callers: <see cref="OrderedViewsManager"/> has taken over its work.</summary>
public static class ExternalLinksManager
{
    public static void AddLink(IExternalLinkView externalLink)
    {
    }

    public static void DeleteLink(IExternalLinkView externalLink)
    {
    }
}
