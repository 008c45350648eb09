namespace Engine.UI;

/// <summary>A widget that a click switches on and off.</summary>
public sealed class Toggle : Widget, IClickReceiver
{
    private bool _isOn;

    /// <summary>Raised by every change, whether the player or code made it.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn { get => _isOn; set => Set(value); }

    /// <summary>An object that is active only while the toggle is on.</summary>
    public SceneObject? Mark
    {
        get;
        set
        {
            field = value;
            field?.SetActive(_isOn);
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Remove(this);
            field = value;
            field?.Add(this);
        }
    }

    public void ClearListeners() => ValueChanged = null;

    void IClickReceiver.OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable && !(IsOn && Group is not null))
            IsOn = !IsOn;
    }

    protected override void OnDestroy() => Group = null;

    private void Set(bool isOn)
    {
        if (_isOn == isOn)
            return;

        _isOn = isOn;
        Mark?.SetActive(isOn);
        if (isOn)
            Group?.SwitchOffOthers(this);
        Guard.Raise(ValueChanged, isOn);
    }
}
