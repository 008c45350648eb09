namespace Engine.UI;

/// <summary>
/// One line of text that takes the keyboard while it is selected. Enter, Escape or a press elsewhere
/// ends the edit.
/// </summary>
public sealed class InputField : Widget, ISelectionReceiver
{
    private const char HiddenCharacter = '•';
    private const float CaretWidth = 2f;
    private const double BlinkPeriod = 1.0;

    private string _value = "";
    private Image? _caret;
    private int _caretIndex;
    private int _firstShown;
    private double _lastTouched;

    /// <summary>Raised by every change, whether the player or code made it.</summary>
    public event Action<string>? ValueChanged;

    public event Action<string>? EditEnded;

    /// <summary>Raised by Enter, after <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    public required Text Label { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; init; }

    public InputKind Kind { get; set; }

    /// <summary>0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsEditing { get; private set; }

    /// <summary>The text, without whatever the kind and the limit do not admit.</summary>
    public string Value
    {
        get => _value;
        set
        {
            var admitted = string.Concat(value.Where(Admits).Take(CharacterLimit > 0 ? CharacterLimit : int.MaxValue));
            Edit(admitted, admitted.Length);
        }
    }

    /// <summary>Takes the keyboard without being clicked.</summary>
    public void Focus() => EventSystem.Current?.Selected = SceneObject;

    void ISelectionReceiver.OnSelectionChanged(bool selected)
    {
        IsEditing = selected;
        Show();
        if (!selected)
            Guard.Raise(EditEnded, _value);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Label.IsRich = Label.Wraps = false;
        _caret = Label.AddRect("Caret").Add(new Image { IsRayTarget = false, Enabled = false });
        _caret.RectTransform.Pivot = Anchor.Bottom;
        Show();
    }

    protected override void OnDisable()
    {
        Unfocus();
        IsEditing = false;
        Show();
    }

    protected override void OnPressed(PointerEvent pointer)
    {
        if (Label.RectTransform.TryScreenToLocal(pointer.Position, out var point))
            Edit(_value, _firstShown + Label.IndexAt(point));
    }

    protected internal override void OnFrame()
    {
        base.OnFrame();
        if (!IsEditing)
            return;

        foreach (var character in Input.Devices.TypedText)
            Type(character);
        ReadKeys();
        ShowCaret();
    }

    private static bool WasPressed(Key key) => Input.Devices.Keys.WasPressed((int)key);

    // The halves of a surrogate pair could be torn apart by the caret, and the font has nothing for them anyway.
    private bool Admits(char character) =>
        Kind == InputKind.Text ? !char.IsControl(character) && !char.IsSurrogate(character) : char.IsAsciiDigit(character);

    private void Type(char character)
    {
        if (character == '\b' && _caretIndex > 0)
            Edit(_value.Remove(_caretIndex - 1, 1), _caretIndex - 1);
        else if (Admits(character) && (CharacterLimit <= 0 || _value.Length < CharacterLimit))
            Edit(_value.Insert(_caretIndex, character.ToString()), _caretIndex + 1);
    }

    private void ReadKeys()
    {
        if (WasPressed(Key.Left))
            Edit(_value, _caretIndex - 1);
        if (WasPressed(Key.Right))
            Edit(_value, _caretIndex + 1);
        if (WasPressed(Key.Home))
            Edit(_value, 0);
        if (WasPressed(Key.End))
            Edit(_value, _value.Length);
        if (WasPressed(Key.Delete) && _caretIndex < _value.Length)
            Edit(_value.Remove(_caretIndex, 1), _caretIndex);
        if (WasPressed(Key.Enter) || WasPressed(Key.Escape) || !IsUsable)
            Unfocus();
        if (WasPressed(Key.Enter))
            Guard.Raise(Submitted, _value);
    }

    private void Unfocus()
    {
        if (EventSystem.Current is { } events && events.Selected == SceneObject)
            events.Selected = null;
    }

    private void Edit(string value, int caretIndex)
    {
        var changed = value != _value;
        (_value, _caretIndex, _lastTouched) = (value, Math.Clamp(caretIndex, 0, value.Length), Time.Real);
        Show();
        if (changed)
            Guard.Raise(ValueChanged, value);
    }

    private void Show()
    {
        // A line too long for the field loses its beginning, as far as it takes to keep the caret in sight.
        var shown = Kind == InputKind.Pin ? new string(HiddenCharacter, _value.Length) : _value;
        var edge = Label.RectTransform.Rect.Max.X;
        (_firstShown, Label.Value) = (0, shown);
        while (IsEditing && _firstShown < _caretIndex && Label.CaretAt(_caretIndex - _firstShown).X > edge)
            Label.Value = shown[++_firstShown..];

        Placeholder?.Enabled = _value.Length == 0;
        ShowCaret();
    }

    private void ShowCaret()
    {
        _caret?.Enabled = IsEditing && (Time.Real - _lastTouched) % BlinkPeriod < BlinkPeriod / 2;
        if (_caret is not { Enabled: true })
            return;

        var line = Label.CaretAt(_caretIndex - _firstShown);
        _caret.Color = Label.Color;
        _caret.RectTransform.Size = new Vector2(CaretWidth, line.Height);
        _caret.RectTransform.LocalPosition = new Vector3(line.Min, 0f);
    }
}

public enum InputKind
{
    Text,
    Digits,

    /// <summary>Digits that are shown as dots.</summary>
    Pin,
}
