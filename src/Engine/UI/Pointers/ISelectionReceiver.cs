namespace Engine.UI;

/// <summary>Hears its own object become, and stop being, <see cref="EventSystem.Selected"/>.</summary>
public interface ISelectionReceiver
{
    void OnSelectionChanged(bool selected);
}
