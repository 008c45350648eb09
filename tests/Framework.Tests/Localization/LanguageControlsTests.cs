/*
 * Checks the controls that follow the language: text labels, toggles and the sliding panel that
 * holds the toggles. Both tests start a full FrameworkGame, whose text tables exist in English and
 * Russian, and build their controls with Label and AddToggle.
 */
using Engine.UI;
using QOR;
using static Languages.Language;

namespace Framework.Tests;

public class LanguageControlsTests
{
    [Fact]
    public void Labels_follow_the_chosen_toggle_and_catch_up_when_shown_again()
    {
        using var game = FrameworkGame.Start();
        var (known, hidden, unknown) = (Label("play_btn"), Label("play_btn"), Label("no such key"));
        // The game starts in English, so that toggle is on. German is not on offer, and its toggle
        // goes inactive.
        var toggles = new[] { English, Russian, German }.Select(lang => AddToggle(RectTransform.Create("Toggle"), lang)).ToList();
        Assert.True(toggles[0].IsOn);
        Assert.False(toggles[2].SceneObject.IsActiveSelf);

        // A hidden label keeps its old text through the switch and catches up when it is shown. A
        // label with an unknown key keeps the text it was designed with.
        hidden.SceneObject.SetActive(false);
        toggles[1].IsOn = true;
        Assert.Equal(("Играть", "Play", "As designed"), (known.Value, hidden.Value, unknown.Value));

        hidden.SceneObject.SetActive(true);
        Assert.Equal("Играть", hidden.Value);
    }

    [Fact]
    public void The_panel_opens_at_the_current_language_and_turns_back_from_where_it_is()
    {
        using var game = FrameworkGame.Start();
        // Chosen before the panel is built, so that it opens at the last entry, for which the
        // scroller stands at 0.
        Languages.SetLanguage(Russian);
        var root = RectTransform.Create("Menu");
        var (rect, arrow) = (root.AddRect("Panel"), root.AddRect("Arrow"));
        var content = rect.AddRect("Content").Place(Anchor.TopLeft, Vector2.Zero, new Vector2(100, 300));
        AddToggle(content.AddRect("English"), English);
        AddToggle(content.AddRect("Russian"), Russian);
        var scroller = rect.Add(new ScrollView { Content = content });
        var panel = rect.Add(new SlidingPanel { SlideDirection = -Vector2.UnitY, Rotator = arrow });
        game.RunFrames();

        panel.ShowMenu();
        game.RunFor(0.6);
        Assert.Equal((-100, 0), (rect.LocalPosition.Y, scroller.VerticalPosition));

        // Closing is caught half way, with the arrow at about 90 degrees and the panel near -50.
        // The next call turns it back from there, and half a slide later it is midway to -100, at
        // -75. Starting again from 0 would give -50.
        panel.ShowMenu();
        game.RunFor(0.25);
        Assert.Equal(90, arrow.LocalEulerAngles.Z, tolerance: 10f);
        panel.ShowMenu();
        game.RunFor(0.25);
        Assert.Equal(-75, rect.LocalPosition.Y, tolerance: 5f);
    }

    private static Text Label(string key)
    {
        var rect = RectTransform.Create("Label");
        // The text is added first, so it is already there when LanguageTextKey joins the same
        // rect.
        var label = rect.Add(new Text { Value = "As designed" });
        rect.Add(new LanguageTextKey { TextKey = key });
        return label;
    }

    private static Toggle AddToggle(RectTransform rect, Languages.Language lang)
    {
        var toggle = rect.Add(new Toggle());
        rect.Add(new LangToggle { Lang = lang });
        return toggle;
    }
}
