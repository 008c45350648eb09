/*
 * Fills the HUD it is given with one of two sets of controls; the caller picks which. The key
 * hints are only a picture of the controls and read no input. The touch controls pair each stick
 * or button with a component that passes it on as input.
 */
using Engine.UI;
using Game.Scripts.Controls;
using Game.Scripts.UI;

namespace SkrimboGarden.Content.Templates;

/// <summary>The part of the HUD that differs by device: a stick and buttons on a phone, a line of keys on a desktop.</summary>
internal static class HudControls
{
    /// <summary>The room that the key hints take under the hotbar.</summary>
    public const float HintsHeight = 46f;

    /// <summary>
    /// Action serves both as the row's name and as the wording set before TextKey is attached.
    /// </summary>
    private static readonly (string Keys, string Action, string TextKey)[] Hints =
    [
        ("WASD", "Move", "hint_move"),
        ("Space", "Jump", "hint_jump"),
        ("Shift", "Sprint", "hint_sprint"),
        ("F", "Use", "hint_use"),
    ];

    public static void AddKeyHints(RectTransform hud)
    {
        // Reaches from 4 to 38 above the bottom edge, which leaves 8 of HintsHeight free. The
        // width of 0 is replaced by the size fitter.
        var line = hud.AddRow("Key hints", spacing: 20).At(Anchor.Bottom, 0, 4, 0, 34);
        line.Padding = new(Left: 18, Right: 18, Top: 0, Bottom: 0);
        // Scales the pill's border to the line's height of 34, so both numbers must change
        // together.
        line.SceneObject.Add(new Image { Sprite = Skins.Pill, BorderScale = 34f / Skins.Pill.Size.Y, IsRayTarget = false });
        line.SceneObject.Add(new SizeFitter { FitsWidth = true });
        line.SceneObject.Add<HudPart>();
        foreach (var (keys, action, textKey) in Hints)
        {
            var hint = line.AddRow(action, spacing: 6);
            hint.AddKeyCap(keys, 26);
            AddWords(hint, action, textKey);
        }

        AddWords(line, "Click to swing", "hint_attack");
        AddWords(line, "Drag to look", "hint_look");

        static void AddWords(Component row, string words, string key) =>
            row.AddHeading(words, 17).Colored(Color.White).Keyed(key);
    }

    public static void AddTouchControls(RectTransform hud)
    {
        var stick = hud.AddStick("Stick").At(Anchor.BottomLeft, 48, 48).Centered();
        stick.SceneObject.Add(new UiJoystickInput { Joystick = stick });
        stick.SceneObject.Add<HudPart>();

        var jump = hud.AddRoundButton("Jump", Hue.Green, Signs.Jump, 124).At(Anchor.BottomRight, -48, 56).Centered().SceneObject;
        jump.Add(new UiButtonInput { ButtonId = UIId.Input_Jump, UseSound = false });
        jump.Add<HudPart>();

        var sprint = hud.AddRoundButton("Sprint", Hue.Blue, Signs.Sprint, 92).At(Anchor.BottomRight, -190, 40).Centered();
        sprint.SceneObject.Add<HudPart>();
        // Sprint latches: one press turns it on and the next turns it off, unlike jump, which
        // leaves ToggleMode unset.
        var input = sprint.SceneObject
            .Add(new UiButtonInput { ButtonId = UIId.Input_Sprint, ToggleMode = true, UseSound = false });
        var face = sprint.Require<Image>();
        // The face turns gold while sprint is on, as a latched button needs to show its state
        // after the finger has left.
        input.Toggled += isOn => face.Sprite = (isOn ? Hue.Gold : Hue.Blue).RoundButton;
    }
}
