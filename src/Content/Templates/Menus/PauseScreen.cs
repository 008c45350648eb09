/*
 * Builds the pause screen under a given parent. AddTo makes the canvas and frame, fills three rows
 * of settings, then adds the quit and resume buttons and the components that run the panel. AddRow
 * draws a row's card and title and returns a layout, which AddLanguages, AddQuality or
 * AddSoundToggles fills. The close and resume buttons do the same thing, through a PauseButton
 * with Pause set to false.
 */
using Engine.UI;
using Game.Scripts.UI;
using QOR;
using QOR.Audio;

namespace SkrimboGarden.Content.Templates;

/// <summary>The pause screen: resume, language, quality, the sound toggles and quit.</summary>
internal static class PauseScreen
{
    private const float RowWidth = 600f;
    private const float RowHeight = 92f;
    /// <summary>
    /// Row height plus a gap of 10. The tops lie at 12, 114 and 216, so the third row ends at 308.
    /// </summary>
    private const float RowPitch = 102f;
    /// <summary>
    /// Two rows fill this exactly: 175 + 10 + 175 for the languages and 56 + 10 + 228 + 10 + 56 for
    /// the quality. Widening a control means widening this too.
    /// </summary>
    private const float ControlWidth = 360f;
    private const float ControlHeight = 62f;

    private static readonly Sprite Slash =
        Stickers.Icon(painter => painter.Part(Stickers.Line("M13 13 L51 51", 6), Hue.Red.Face));

    public static void AddTo(SceneObject parent)
    {
        var root = Surfaces.ScreenCanvas("Pause", ScreenOrder.Pause);
        root.SetParent(parent.Transform, keepWorldPose: false);
        var frame = WindowFrame.AddTo(root, "Paused", Hue.Blue, 660, 510);
        frame.Title.Keyed("pause_title");
        frame.Close.SceneObject.Add(new PauseButton { Pause = false });

        AddLanguages(AddRow(frame.Body, 0, "Language", "pause_language"));
        AddQuality(AddRow(frame.Body, 1, "Graphics", "pause_quality"));
        AddSoundToggles(AddRow(frame.Body, 2, "Sound", "pause_sound"));

        // The panel and the quit menu would both answer Escape, so neither listens and one key handler decides.
        var quitMenu = root.Add(new QuitMenu { Enabled = false });
        root.Add(new PauseKey());
        // Being disabled does not stop a direct call, so the click still reaches the quit menu.
        // The menu has to exist before its method is subscribed here.
        frame.Body.AddButton("Quit", Hue.Red, "Quit", Signs.Quit, 220, 76).Keyed("pause_quit")
            .At(Anchor.BottomLeft, 0, 4).Centered().Clicked += quitMenu.ShowQuitDialogue;
        frame.Body.AddButton("Resume", Hue.Green, "Resume", Signs.Play, 364, 76).Keyed("pause_resume")
            .At(Anchor.BottomRight, 0, 4).SceneObject.Add(new PauseButton { Pause = false });

        // The dialog does its own scaling.
        frame.Panel.Require<PopIn>().Enabled = false;
        var panel = root.Add(new PausePanel { Pannel = frame.Panel, Blocker = frame.Backdrop, ShowOnEsc = false });
        root.Add(new SetsWindowsAside { Panel = panel });
    }

    /// <summary>Returns the room for the row's controls.</summary>
    private static HorizontalLayout AddRow(RectTransform body, int index, string title, string key)
    {
        var row = body.AddSkin(title, Skins.Card).At(Anchor.Top, 0, -12 - index * RowPitch, RowWidth, RowHeight);
        row.AddHeading(title).Keyed(key).Aligned(Anchor.Left).At(Anchor.Left, 24, 2, 190, 44);
        return row.AddRow("Controls", spacing: 10).At(Anchor.Right, -18, 2, ControlWidth, ControlHeight);
    }

    private static void AddLanguages(HorizontalLayout row)
    {
        var group = row.SceneObject.Add<ToggleGroup>();
        AddLanguage(Languages.Language.English, "English");
        AddLanguage(Languages.Language.Russian, "Русский");

        // The name is written in the language itself and has no key, so players can find their own
        // language whichever one is in use.
        void AddLanguage(Languages.Language language, string ownName)
        {
            var tab = row.AddTab(ownName, Hue.Green, group, 175, ControlHeight);
            tab.AddOutlined(ownName, 26).Inset(bottom: Hue.Lip);
            tab.SceneObject.Add(new LangToggle { Lang = language });
        }
    }

    private static void AddQuality(HorizontalLayout row)
    {
        var lower = row.AddRoundButton("Lower", Hue.Blue, Signs.Previous, 56);
        var gauge = row.AddGauge("Level", Hue.Blue, 228, 48);
        var higher = row.AddRoundButton("Higher", Hue.Blue, Signs.Next, 56);
        gauge.Enabled = false;
        // The two buttons step the level, while the gauge lends its fill and a label to show it.
        // The fill must exist: the exclamation mark silences the null warning and checks nothing.
        row.SceneObject.Add(new TranslatedQualityMenu
        {
            LevelName = gauge.AddOutlined("", 26),
            FillProgress = gauge.Fill!,
            DecreaseLevelButton = lower.SceneObject.Add<PointerClickHandler>(),
            IncreaseLevelButton = higher.SceneObject.Add<PointerClickHandler>(),
        });
    }

    private static void AddSoundToggles(HorizontalLayout row)
    {
        AddToggle(AudioToggle.Toggles.Sounds, Signs.Sound);

        // A group's toggle holds for one run only, but whoever turns the music off wants it to stay off.
        AddToggle(AudioToggle.Toggles.Music, Signs.Music).ValueChanged +=
            muted => StreamGroup.MUSIC.Container()?.Mute(muted, save_prefs: true);
        AddToggle(AudioToggle.Toggles.Vibro, Signs.Vibration);

        // Such a toggle is on while its sound is off.
        Toggle AddToggle(AudioToggle.Toggles type, Sprite sign)
        {
            var toggle = row.AddTab($"{type}", Hue.Grey, group: null, height: ControlHeight).Sized(height: ControlHeight);
            // The three toggles stretch by equal shares: 360 less two gaps of 10 leaves about 113
            // each.
            toggle.Require<LayoutElement>().FlexibleWidth = 1f;
            toggle.Require<Image>().Sprite = Hue.Green.Button;
            toggle.AddIcon(sign, 40).At(Anchor.Center, 0, 3);
            var slash = toggle.AddIcon(Slash, 52).At(Anchor.Center, 0, 3).Hidden();
            // Subscribed before the AudioToggle is added, so a change that it raises from then on
            // shows in the slash.
            toggle.ValueChanged += slash.SceneObject.SetActive;
            toggle.SceneObject.Add(new AudioToggle { ToggleType = type });
            return toggle;
        }
    }
}
