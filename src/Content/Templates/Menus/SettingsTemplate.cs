/*
 * Builds the settings window: a frame, three rows whose sliders go to the SettingPanel, and a
 * footer. AddSliderRow stacks the rows by index from the top, while the footer hangs from the
 * bottom edge. AddFooter puts in the privacy link, the version and the terms link, and on
 * development builds a button for debug items.
 */
using Engine.UI;
using Game.Scripts.Controls;
using Game.Scripts.UI;
using QOR;

namespace SkrimboGarden.Content.Templates;

/// <summary>The settings window: three sliders over a footer of small print.</summary>
internal static class SettingsTemplate
{
    private const float RowHeight = 84f;
    private const float RowPitch = 94f;

    /// <summary>
    /// Handed to DebugResources, which is added on development builds alone.
    /// </summary>
    private static readonly string[] DebugItems =
    [
        "Gold Blip", "Kingpuddle", "Radish", "Radish Seed", "Fennel", "Fennel Seed",
        "Foxglove", "Foxglove Seed", "Thunder Oak", "Thunder Oak Seed",
    ];

    public static Template<SettingPanel> Window { get; } = new(Build);

    private static SettingPanel Build()
    {
        var root = Surfaces.ScreenCanvas("SettingPanel", ScreenOrder.Window);
        var frame = WindowFrame.AddTo(root, "Settings", Hue.Blue, 760, 440);
        frame.Title.Keyed("settings_title");

        // The service keeps track of whether the window is open, so closing goes through it.
        frame.Close.SceneObject.Add(new UiButtonInput { ButtonId = UIId.Window_Setting, UseSound = false });

        // The camera slider starts at 0.1, so its speed cannot be set to nothing; the other two go
        // down to 0.
        var window = root.Add(new SettingPanel
        {
            WindowId = WindowIds.Settings,
            GroupId = WindowGroupId.Main,
            Sensitivity = AddSliderRow(frame.Body, 0, Signs.Refresh, "Camera speed", "settings_sensitivity", min: 0.1f),
            Music = AddSliderRow(frame.Body, 1, Signs.Music, "Music", "settings_music"),
            Effect = AddSliderRow(frame.Body, 2, Signs.Sound, "Effects", "settings_effects"),
        });
        AddFooter(frame.Body.AddRow("Footer", spacing: 20).At(Anchor.Bottom, 0, 0, 700, 48));
        root.Add(new OpenCloseSoundWindow { Window = window });
        return window;
    }

    private static Slider AddSliderRow(RectTransform body, int index, Sprite sign, string title, string key, float min = 0f)
    {
        // The tops lie at 12, 106 and 200, a height of 84 plus a gap of 10 apart, so the third row
        // ends at 284.
        var row = body.AddSkin(title, Skins.Card).At(Anchor.Top, 0, -12 - index * RowPitch, 700, RowHeight);
        row.AddIcon(sign, 48).At(Anchor.Left, 20, 2).Color = Hue.Blue.Light;
        row.AddHeading(title).Keyed(key).Aligned(Anchor.Left).At(Anchor.Left, 82, 2, 250, 44);
        return row.AddSlider("Slider", Hue.Blue, width: 340, min).At(Anchor.Right, -18, 2);
    }

    private static void AddFooter(HorizontalLayout footer)
    {
        // Three texts of 190 with gaps of 20 take 610 of the footer's 700. The debug button of 48
        // and one more gap bring that to 678, which leaves little room for another entry.
        AddLink(footer, "Privacy policy", "settings_policy", new OpenPolicyURL());
        AddSmallPrint(footer, $"v{Application.Version}").Named("Version").SceneObject.Add<HiddenInformation>();
        AddLink(footer, "Terms of use", "settings_terms", new OpenPolicyURL { OpenTermsOfUse = true });
        if (!Device.Current.IsDevelopmentBuild)
            return;

        var gift = footer.AddIconButton("Debug resources", Hue.Purple, Icons.Coin, size: 48);
        gift.SceneObject.Add(new DebugResources { Button = gift, ItemIds = DebugItems });
    }

    // A link to no page hides itself when it starts, which is a frame after the window first shows: too late.
    private static void AddLink(HorizontalLayout footer, string text, string key, OpenPolicyURL link)
    {
        var label = AddSmallPrint(footer, text).Keyed(key);
        label.SceneObject.Add(link);
        // A null or empty address hides the label at once. OpenTermsOfUse is set in the
        // initialiser, before this call, so the terms link is judged with that choice already
        // made.
        label.SceneObject.SetActive(!string.IsNullOrEmpty(link.GetURL()));
    }

    private static Text AddSmallPrint(HorizontalLayout footer, string text)
    {
        var label = footer.AddBody(text, 20).Colored(Inks.Faint).Sized(190, 48);
        // The link and version components are put on the text itself, so it has to catch the
        // pointer.
        label.IsRayTarget = true;
        return label;
    }
}
