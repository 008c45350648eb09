using Engine.UI;

namespace QOR;

/// <summary>Makes the toggle on its object choose a language. It hides when the project does not offer that one.</summary>
public sealed class LangToggle : Component
{
    public required Languages.Language Lang { get; init; }

    protected override void OnCreate()
    {
        if (!Languages.IsAvailable(Lang))
        {
            SceneObject.SetActive(false);
            return;
        }

        var toggle = Require<Toggle>();
        toggle.IsOn = Lang == Languages.GetLanguage();
        toggle.ValueChanged += Choose;
    }

    private void Choose(bool isOn)
    {
        if (isOn)
            Languages.SetLanguage(Lang);
    }
}
