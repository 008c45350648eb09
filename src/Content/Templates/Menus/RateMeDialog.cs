/*
 * Supplies the framework's rating dialog in two ways from one Build method: as an overlay template
 * and as a scene of its own. Register files the overlay, the question and the voice under the
 * framework's resource folder. Build lays out the frame, text, stars and answer button, and
 * attaches the scripts that run them.
 */
using Engine.UI;
using QOR;
using RateMePlugin;
using SkrimboGarden.Content.Sounds;

namespace SkrimboGarden.Content.Templates;

/// <summary>The framework's rating dialog, as an overlay and as a scene, with its words and its voice.</summary>
internal static class RateMeDialog
{
    private const int StarCount = 5;
    private const int FirstPositiveStar = 4;
    private const float StarSize = 92f;

    /// <summary>
    /// One line per language: its name, a colon and the text. A further language needs a line of
    /// the same shape.
    /// </summary>
    private const string Question = "English:Do you enjoy the game? Give it some stars!\n"
        + "Russian:Нравится игра? Поставьте ей звёзды!";

    private static readonly Template Overlay = new(Build);

    /// <summary>
    /// The clip names its target: the Animator sits on Answer, and the button below it is called
    /// Rate. Renaming the button would leave the pulse without a target.
    /// </summary>
    private static readonly AnimationGraph Beckoning =
        AnimationGraph.Of(new ClipBuilder("Beckon", 1f, loops: true).Pulse("Rate", new Vector3(1.04f)).Build());

    // A Skrimbo's chirp that rises like a question, which sounds the same in every language.
    private static readonly AudioClip Voice = Tape.Once("rateme", seconds: 0.9f, peak: 0.4f, tape => tape
        .Add(Instruments.Squeak(0.12f, 520f, 600f))
        .Add(Instruments.Squeak(0.12f, 560f, 480f), at: 0.16f)
        .Add(Instruments.Squeak(0.3f, 520f, 880f), at: 0.34f));

    public static SceneDefinition Scene { get; } = new(nameof(Scenes.RateMeScene), () =>
    {
        // The scene stands alone, so it brings its own camera; the overlay is built without one.
        new SceneObject("Main Camera").Add(new Camera { Background = FadeScreen.Sky });
        Build();
    });

    public static void Register(ResourceCatalog catalog)
    {
        const string folder = RateMeModule.resourcesFolderName;
        catalog.Add(folder + "RateMeCanvas", Overlay).Add(folder + "RateMeText", () => Question);
        catalog.Add(folder + "rateme_English", () => Voice).Add(folder + "rateme_Russian", () => Voice);
    }

    private static SceneObject Build()
    {
        var root = Surfaces.ScreenCanvas("RateMeCanvas", ScreenOrder.Popup);
        var frame = WindowFrame.AddTo(root, "Rate the game", Hue.Gold, 660, 400);
        frame.Title.Keyed("rating_title");
        frame.Close.SceneObject.Add<CloseButton>();
        frame.Body.AddBody("", 28).At(Anchor.Top, 0, -8, 580, 70).SceneObject.Add<TextScript>();

        // Under the backdrop, so that the whole dialog goes when a view of a higher order covers it.
        frame.Panel.SetParent(frame.Backdrop.Transform, keepWorldPose: false);
        frame.Backdrop.Add<PanelScript>();

        for (var number = 1; number <= StarCount; number++)
        {
            // Centres the row at a pitch of 92 + 14 = 106: stars 1 to 5 stand at -212, -106, 0,
            // 106 and 212.
            var x = (number - (StarCount + 1) / 2f) * (StarSize + 14f);
            var star = frame.Body.AddSkin($"Star {number}", Icons.Star, catchesPointer: true);
            star.At(Anchor.Center, x, 10, StarSize, StarSize);
            // True for stars 4 and 5, false for 1 to 3.
            star.SceneObject.Add(new StarScript { Positive = number >= FirstPositiveStar });
        }

        var answer = frame.Body.AddRect("Answer").At(Anchor.Bottom, 0, 8, 220, 64);
        var button = answer.AddButton("Rate", Hue.Green, "Rate").Keyed("rating_send").At(Anchor.Center);
        button.SceneObject.Add(new RateButtonScript { Animator = answer.SceneObject.Add(new Animator { Graph = Beckoning }) });
        return root.SceneObject;
    }
}
