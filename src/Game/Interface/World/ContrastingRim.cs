using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>
/// Rims words whose colour the game chooses as it goes with whichever of the dark ink and white they stand out from
/// more: no one rim reads well under both the green and the red words of a bed.
/// </summary>
public sealed class ContrastingRim : Component
{
    private Color _ink = Color.Clear;

    public required Text Label { get; init; }

    public required Color DarkRim { get; init; }

    public static Color For(Color ink, Color darkRim) =>
        Color.Contrast(ink, darkRim) >= Color.Contrast(ink, Color.White) ? darkRim : Color.White;

    protected override void OnLateFrame()
    {
        if (Label.Color == _ink)
            return;
        _ink = Label.Color;
        Label.OutlineColor = For(_ink, DarkRim);
    }
}
