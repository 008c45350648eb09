namespace Game.Scripts.UI;

/// <summary>The root of the HUD.</summary>
public sealed class CharacterUi : BaseWindow
{
    public override void Hide()
    {
        base.Hide();
        SceneObject.SetActive(false);
    }
}
