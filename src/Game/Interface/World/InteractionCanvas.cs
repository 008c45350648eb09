using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>A button that floats beside an object and acts by being clicked, such as the take button of an item.</summary>
public sealed class InteractionCanvas : BaseCanvas
{
    public event Action? OnButtonClick;

    public required Button Button { get; init; }

    protected override void OnCreate() => Button.Clicked += Click;

    private void Click() => OnButtonClick?.Invoke();
}
