namespace QOR;

/// <summary>Makes a plain object an ordered view: switched on it joins the stack, which then shows and hides it.</summary>
public sealed class OrderedSceneObject : Component, IOrderedView
{
    private bool _naturalChange = true;

    /// <summary>0 means above all other views.</summary>
    public int Order { get; init; }

    public Action? OnShown { get; init; }

    public Action? OnHide { get; init; }

    public void OnVisibilityChanged(bool visible)
    {
        _naturalChange = false;
        SceneObject.SetActive(visible);
        _naturalChange = true;
        (visible ? OnShown : OnHide)?.Invoke();
    }

    protected override void OnEnable()
    {
        if (_naturalChange)
            this.AddView(Order);
    }

    protected override void OnDisable()
    {
        if (_naturalChange)
            this.RemoveView();
    }

    protected override void OnDestroy() => this.RemoveView();
}
