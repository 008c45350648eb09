using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>One way in which a slot view shows that it is selected.</summary>
public abstract class SelectInventoryElementStrategy : Component
{
    public abstract void Unselect();

    public abstract void Select();
}

public sealed class ChangeImageSelect : SelectInventoryElementStrategy
{
    public required Image Image { get; init; }

    public required Sprite SelectedSprite { get; init; }

    public required Sprite UnSelectedSprite { get; init; }

    public override void Unselect() => Image.Sprite = UnSelectedSprite;

    public override void Select() => Image.Sprite = SelectedSprite;
}

public sealed class ChangeScaleSelect : SelectInventoryElementStrategy
{
    private Vector3 _defaultScale = Vector3.One;

    public required RectTransform RectTransform { get; init; }

    public required Vector3 ScaleOnSelected { get; init; }

    /// <summary>Zero stands for the scale that the rectangle has when this is enabled.</summary>
    public Vector3 DefaultScale { get => _defaultScale; init => _defaultScale = value; }

    public override void Unselect() => RectTransform.LocalScale = _defaultScale;

    public override void Select() => RectTransform.LocalScale = ScaleOnSelected;

    protected override void OnEnable()
    {
        if (_defaultScale.LengthSquared() < 1e-10f)
            _defaultScale = RectTransform.LocalScale;
    }
}

public sealed class SwitchActiveSelect : SelectInventoryElementStrategy
{
    public required SceneObject Target { get; init; }

    public override void Unselect() => Target.SetActive(false);

    public override void Select() => Target.SetActive(true);
}
