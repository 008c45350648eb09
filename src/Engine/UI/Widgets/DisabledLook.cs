namespace Engine.UI;

/// <summary>Swaps a button's face for a grey one while it is disabled, which no tint of a bright colour could do.</summary>
public sealed class DisabledLook : Component
{
    private static readonly Color Dull = new(0.9f, 0.9f, 0.9f);

    private Button _button = null!;
    private Sprite? _ownSkin;
    private Color _ownOutline;
    private bool _isShown;

    public required Image Face { get; init; }

    public required Sprite Skin { get; init; }

    public required Transform Content { get; init; }

    /// <summary>The label's outline while the button is grey.</summary>
    public required Color Outline { get; init; }

    /// <summary>Another button, with which this one turns grey even if it still takes clicks itself.</summary>
    public Button? Partner { get; set; }

    protected override void OnCreate() => _button = Require<Button>();

    protected override void OnEnable() => OnLateFrame();

    protected internal override void OnLateFrame()
    {
        var isLive = _button.Interactable && Partner is not { Interactable: false };
        if (_isShown != isLive)
            return;

        _isShown = !_isShown;
        var label = SceneObject.GetInChildren<Text>(includeInactive: true);
        if (_isShown)
            (_ownSkin, _ownOutline) = (Face.Sprite, label?.OutlineColor ?? default);

        Face.Sprite = _isShown ? Skin : _ownSkin;
        label?.OutlineColor = _isShown ? Outline : _ownOutline;
        foreach (var part in Content.SceneObject.GetAllInChildren<Graphic>(includeInactive: true))
            part.Tint = !_isShown ? Color.White : part is Text ? Dull : Dull.WithAlpha(0.55f);
    }
}
