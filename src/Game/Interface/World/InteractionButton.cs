using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>The button that floats beside whatever the player can use. Its owner switches it on and off.</summary>
public sealed class InteractionButton : BaseCanvas
{
    public event Action? OnButtonClick;

    public Button? Button { get; init; }

    protected override void OnCreate() => Button?.Clicked += Click;

    private void Click() => OnButtonClick?.Invoke();
}
