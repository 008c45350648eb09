/*
 * Builds in code the assets that a FrameworkGame boots with. Catalog ties the framework's resource
 * paths to factories and templates; the builders below it make a root, hang the parts under it and
 * return the component or object that the template is for. Screen, Label and PanelButton do the
 * work these builders have in common. FrameworkGame.Define copies a new catalogue for each game,
 * adds the settings under their own path and then lets the test add or remove entries.
 */
using Engine.UI;
using QOR;
using QOR.ADS;
using QOR.AttributionAnalytics;
using RateMePlugin;

namespace Framework.Tests;

/// <summary>
/// What the framework loads by path, each in the plainest form that does its work: the settings (which
/// <see cref="FrameworkGame"/> lists, as a test adjusts them), two text tables, the button click, the transition
/// cover, the message box and line, a house advert of each kind and the rating dialog.
/// </summary>
internal static class FrameworkAssets
{
    /// <summary>
    /// Names the sound in the settings and also ends its path in the catalogue, so the two cannot
    /// drift apart.
    /// </summary>
    public const string Click = "Click";

    /// <summary>
    /// One instance serves all tests. FrameworkGame changes it through "with", which makes a copy,
    /// so adjustments stay within one game; a list inside it would still be shared.
    /// </summary>
    public static QORSettingsData Settings { get; } = new()
    {
        click_btn_sound = Click,
        transition_duration = 0.3f,
        locale_text_format = TextFormat.JsonSingleRoot,
        HiddenMenuCode = "6813",
    };

    /// <summary>The rating dialog as a scene of its own, which an offer leads through.</summary>
    public static SceneDefinition RatingScene { get; } = new(nameof(Scenes.RateMeScene), () => RatingDialog());

    /// <summary>
    /// Makes a new catalogue at each call, so a test can change its own freely. Paths built from
    /// the framework's constants follow them, but the literal ones, such as
    /// "LanguageText/TextEnglish", have to be kept in step by hand. The framework asks for
    /// "Textenglish" and finds that entry, so case does not matter in a path.
    /// </summary>
    public static ResourceCatalog Catalog()
    {
        const string rating = RateMeModule.resourcesFolderName;
        // Made once per catalogue and returned for both languages, so the two voice paths give the
        // same clip.
        var voice = AudioClip.Silence("rateme", 0.5f);
        return new ResourceCatalog()
            .Add(AttributionSettings.ResourcePath, () => new AttributionSettings { sendAttributionInfo = true })
            .Add("LanguageText/TextEnglish", () => Table(("play_btn", "Play")))
            .Add("LanguageText/TextRussian", () => Table(("play_btn", "Играть")))
            .Add(LocalizationResources.nonlanguage_path + Click, () => SoundRecorder.Steady(Click, 0.1f))
            .Add(ServiceFade.prefab_path, new Template<ServiceFade>(Cover))
            .Add(WarningPanel.prefab_path, new Template<WarningPanel>(MessageBox))
            .Add(WarningPanel.NoConnectionSprite, Dot)
            .Add(ServiceMessage.prefab_path, new Template<ServiceMessage>(MessageLine))
            .Add($"{LocalMediation.FullScreenFolder}/tip", new Template<FullScreenAdvert>(Poster))
            .Add($"{LocalMediation.BannerFolder}/tip", new Template<HouseAdvert>(Banner))
            .Add(rating + "RateMeCanvas", new Template(RatingDialog))
            .Add(rating + "RateMeText", () => "English:Do you enjoy the game?\nRussian:Нравится игра?")
            .Add(rating + "rateme_English", () => voice)
            .Add(rating + "rateme_Russian", () => voice);
    }

    /// <summary>
    /// Gives the form that JsonSingleRoot in Settings stands for: ("play_btn", "Play") becomes
    /// {"data":[{"key":"play_btn","text":"Play"}]}. The serializer writes Cyrillic letters as
    /// escapes, which read back as the same text.
    /// </summary>
    private static string Table(params (string Key, string Text)[] entries) => System.Text.Json.JsonSerializer.Serialize(
        new { data = entries.Select(entry => new { key = entry.Key, text = entry.Text }) });

    private static Sprite Dot() => Sprite.Paint(8, 8, painter => painter.Fill(Shape.Circle(4, 4, 4), Color.White));

    /// <summary>
    /// Gives a root with a canvas of its own and steps back from the canvas to the rect, so that
    /// callers can go on with the layout. The adverts and the rating dialog use it; the cover, the
    /// message box and the message line have no canvas here.
    /// </summary>
    private static RectTransform Screen(string name, int order = 0) =>
        RectTransform.Create(name).Add(new Canvas { SortingOrder = order }).RectTransform;

    // The cover's first child is what fills up while a scene loads.
    private static ServiceFade Cover()
    {
        var cover = RectTransform.Create("FadeScreen").Stretch();
        // Alpha 0 keeps a new cover invisible, although its black image stretches over the whole
        // area.
        cover.Add(new CanvasGroup { Alpha = 0f });
        cover.Add(new Image { Color = Color.Black });
        cover.AddRect("Fill").Stretch().Add(new Image { Fill = ImageFill.Radial });
        return cover.Add(new ServiceFade());
    }

    private static WarningPanel MessageBox()
    {
        var root = RectTransform.Create("WarningPanel").Stretch();
        root.Add(new Image { Color = Color.Black.WithAlpha(0.5f) });
        // The offsets of the parts below are relative to this panel. Cancel at -120 and Accept at
        // 120 stand 240 apart and are 160 wide, which leaves a gap of 80.
        var panel = root.AddRect("Panel").Place(Anchor.Center, Vector2.Zero, new Vector2(500, 400));
        panel.Add(new Image());
        // Initialisers run from top to bottom, and CheckBox fills in caption, so Toggle has to
        // stay above ToggleText.
        return root.Add(new WarningPanel
        {
            Panel = panel,
            TigleText = Label(panel, "Title", 150),
            WarningText = Label(panel, "Message", 80),
            Image = panel.AddRect("Image").Place(Anchor.Center, new Vector2(0, 10), new Vector2(60, 60)).Add(new Image()),
            ProcessIndicator = panel.AddRect("Indicator").Place(Anchor.Center, new Vector2(0, -40), new Vector2(40, 40))
                .Add(new Image { Fill = ImageFill.Radial }),
            Toggle = CheckBox(panel, out var caption),
            ToggleText = caption,
            CancelButton = PanelButton(panel, "Cancel", -120),
            AcceptButton = PanelButton(panel, "Accept", 120),
        });
    }

    /// <summary>
    /// Returns the toggle and hands its caption out separately, because WarningPanel keeps a
    /// reference to each.
    /// </summary>
    private static Toggle CheckBox(RectTransform panel, out Text caption)
    {
        var row = panel.AddRect("Toggle").Place(Anchor.Center, new Vector2(0, -90), new Vector2(300, 40));
        row.Add(new Image());
        // The toggle takes the mark's scene object rather than its image, hence the step back at
        // the end.
        var mark = row.AddRect("Mark").Place(Anchor.Left, Vector2.Zero, new Vector2(40, 40)).Add(new Image()).SceneObject;
        caption = Label(row, "Caption", 0);
        return row.Add(new Toggle { Mark = mark });
    }

    private static ServiceMessage MessageLine()
    {
        var root = RectTransform.Create("ServiceMessage").Place(Anchor.Bottom, Vector2.Zero, new Vector2(600, 60));
        return root.Add(new ServiceMessage { Message = Label(root, "Message", 0) });
    }

    /// <summary>
    /// Creative repeats "tip", the last part of the path under which Catalog lists this template;
    /// the banner does the same. Change the two together.
    /// </summary>
    private static FullScreenAdvert Poster()
    {
        // The highest order of the screens built here: the banner's is two lower, so a full-screen
        // advert lies above it, and the rating dialog has only 10.
        var root = Screen("House advert", short.MaxValue).Stretch();
        var face = root.AddRect("Face").Stretch().Add(new Image());
        // RewardNotice below receives this whole object, so the label inside it is shown or hidden
        // along with it.
        var notice = root.AddRect("Reward notice").Place(Anchor.Top, Vector2.Zero, new Vector2(400, 50));
        Label(notice, "Notice", 0).Value = "Watch to the end for your reward";
        return root.Add(new FullScreenAdvert
        {
            Creative = "tip",
            Face = face.SceneObject.Add(new Button()),
            CloseButton = PanelButton(root, "Close", 0, Anchor.TopRight),
            Progress = root.AddRect("Progress").Place(Anchor.Bottom, Vector2.Zero, new Vector2(400, 20))
                .Add(new Image { Fill = ImageFill.Horizontal }),
            RewardNotice = notice.SceneObject,
        });
    }

    private static HouseAdvert Banner()
    {
        var root = Screen("House banner", short.MaxValue - 2).Stretch();
        // The image goes on first and the button joins the same object in the next statement, so
        // the banner's picture is also what is clicked.
        var face = root.AddRect("Face").Place(Anchor.Bottom, Vector2.Zero, new Vector2(640, 100)).Add(new Image());
        return root.Add(new HouseAdvert { Creative = "tip", Face = face.SceneObject.Add(new Button()) });
    }

    /// <summary>
    /// Serves both RatingScene and the "RateMeCanvas" template, so a change here reaches both ways
    /// of opening the dialog. The scripts are added without references to one another; only the
    /// stars are given a value.
    /// </summary>
    private static SceneObject RatingDialog()
    {
        var root = Screen("RateMeCanvas", 10).Stretch();
        var backdrop = root.AddRect("Backdrop").Stretch();
        backdrop.Add(new Image { Color = Color.Black.WithAlpha(0.5f) });
        backdrop.SceneObject.Add<PanelScript>();
        var panel = backdrop.AddRect("Panel").Place(Anchor.Center, Vector2.Zero, new Vector2(600, 400));
        panel.Add(new Image());
        PanelButton(panel, "Close", 0, Anchor.TopRight).SceneObject.Add<CloseButton>();
        Label(panel, "Question", 150).SceneObject.Add<TextScript>();
        // Subtracting 3 centres the row: stars 1 to 5 stand at -200, -100, 0, 100 and 200, with 20
        // between them as each is 80 wide. Stars 4 and 5 count as positive.
        for (var number = 1; number <= 5; number++)
        {
            var star = panel.AddRect($"Star {number}");
            star.Place(Anchor.Center, new Vector2((number - 3) * 100, 0), new Vector2(80, 80)).Add(new Image());
            star.Add(new StarScript { Positive = number >= 4 });
        }

        PanelButton(panel, "Rate", 0, Anchor.Bottom).SceneObject.Add<RateButtonScript>();
        return root.SceneObject;
    }

    /// <summary>
    /// Returns the Text so that a caller can fill in Value or hand it to the component that will.
    /// </summary>
    private static Text Label(RectTransform parent, string name, float y) => parent.AddRect(name)
        .Place(Anchor.Center, new Vector2(0, y), new Vector2(460, 60))
        .Add(new Text { FontSize = 24, Alignment = Anchor.Center });

    /// <summary>
    /// A default argument must be a constant, which Anchor.Bottom is not, so null stands for the
    /// bottom edge. The name doubles as the caption.
    /// </summary>
    private static Button PanelButton(RectTransform parent, string name, float x, Vector2? anchor = null)
    {
        var rect = parent.AddRect(name).Place(anchor ?? Anchor.Bottom, new Vector2(x, 0), new Vector2(160, 60));
        rect.Add(new Image());
        Label(rect, "Label", 0).Value = name;
        return rect.Add(new Button());
    }
}
