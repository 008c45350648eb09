namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on, which a click cannot switch off. See <see cref="Toggle.Group"/>.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    internal void Add(Toggle toggle)
    {
        _toggles.Add(toggle);
        if (toggle.IsOn)
            SwitchOffOthers(toggle);
    }

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    internal void SwitchOffOthers(Toggle chosen)
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i] != chosen)
                _toggles[i].IsOn = false;
        }
    }
}
