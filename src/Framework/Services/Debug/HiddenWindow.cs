/*
 * Builds the debug menu as a scrolling canvas over several frames, and loads the earlier scene
 * when it is closed. The constructor starts Build, which makes the container, finds the extensions
 * and then adds the build info, the control lines and the extensions' blocks from top to bottom. A
 * running height says where the next part begins, and the content is resized after each part. The
 * yields between the steps give the progress bar frames in which to be drawn.
 */
using System.Collections;
using System.Text;
using Engine.UI;

namespace QOR;

/// <summary>The hidden debug menu: what is known of the build, and the controls that the modules contribute.</summary>
public sealed partial class HiddenWindow : CanvasConstructor
{
    private const float rightScrollOffset = 25f;
    private const float singleControllLineHeight = 70f;
    private const float InfoLineHeight = 30f;

    private readonly string backToSceneName;
    private readonly float safeAreaTopOffset;
    /// <summary>
    /// This and the next two are set by BuildMainContainer, which Build reaches only after its
    /// first yield, so they are still null when the coroutine starts.
    /// </summary>
    private RectTransform mainContentTran = null!;
    private RectTransform loadProgressRect = null!;
    private ScrollView mainScrollRect = null!;
    private bool _isClosed;

    internal HiddenWindow(string backToSceneName) : base(HiddenInformation.SceneName, CreateSimpleCanvas())
    {
        this.backToSceneName = backToSceneName;
        // Converts the safe area's offset from screen pixels to canvas units: 80 pixels on a
        // screen 1600 high become 40 on a canvas 800 high.
        safeAreaTopOffset = baseTran.Size.Y * Screen.SafeArea.Y / Screen.Height;
        CoroutineHandler.Start(Build());
    }

    public static void OpenRateAppURL() => Services.InAppReview.Launch(null);

    public static void ToggleTestHelper(ChangeToggle toggle, bool enabled)
    {
        // No reference to the helper is kept. It is looked up on the stage, here to remove it and
        // in AddControlLines to set the toggle's first state.
        if (enabled)
            ServiceContainer.AddComponent<HiddenInformation.TestHelper>();
        else
            Stage.Find<HiddenInformation.TestHelper>()?.DestroyComponent();
    }

    public void CloseWindow()
    {
        // A second press while the scene loads would otherwise run the OnClosed extensions and the
        // load again.
        if (_isClosed)
            return;

        _isClosed = true;
        // An extension that throws is logged by TryCall, so it cannot keep the scene below from
        // loading.
        AttachExtensions(HiddenMenuExtension.OnClosed);
        Stage.Load(backToSceneName).OnComplete(static _ => CreateEventSystemIfNotExist());
    }

    private static void ClearData()
    {
        StoredSettings.DeleteAll();
        ServiceMessage.Show("Data cleared. The next start begins anew.", duration: 4f);
    }

    private static string DescribeBuild()
    {
        var engine = typeof(GameHost).Assembly.GetName();
        var hardware = Device.Current.Hardware;
        return $"{Application.Identifier}: <b>{Application.Version}</b>\n"
            + $"{engine.Name}: <b>{engine.Version!.ToString(3)}</b> QOR: <b>{ConstSettings.version}</b>\n"
            + $"Core: {hardware.ProcessorCount}x{hardware.ProcessorMegahertz}hz {hardware.OperatingSystem}"
            + $" RAM: {hardware.MemoryMegabytes} GPU: {hardware.GraphicsMemoryMegabytes}\n";
    }

    private IEnumerator Build()
    {
        yield return null;
        var contentHeight = safeAreaTopOffset + 5f;
        BuildMainContainer();
        yield return null;
        FindExtensions();
        ShowProgress(0.4f);
        yield return null;
        contentHeight += AddBuildInfo(contentHeight);
        ResizeContent(contentHeight);
        ShowProgress(0.5f);
        yield return null;
        contentHeight += AddControlLines(contentHeight);
        ResizeContent(contentHeight);
        ShowProgress(0.7f);
        yield return null;
        // AttachBlocks returns the new total and not the height it took, so nothing is added to
        // it.
        ResizeContent(AttachBlocks(contentHeight));
        // The parent is the grey "Loading" cover, so cover and bar go together. ShowProgress must
        // not be called after this.
        loadProgressRect.Parent!.SceneObject.Destroy();
    }

    private void BuildMainContainer()
    {
        baseTran.Add(new Image { Color = new Color(0f, 0.208f, 0.208f) });
        mainContentTran = AddRectView(baseTran, 1000f, out var view);
        // Only the sides are fitted to the safe area. The view keeps its full height, and the top
        // offset is part of the content height instead.
        view.Cover(new Vector2(Screen.SafeArea.Min.X / Screen.Width, 0f), new Vector2(Screen.SafeArea.Max.X / Screen.Width, 1f));
        // ResizeContent makes the content 25 narrower than the view; moving it left by half of
        // that leaves the whole gap on the right, for the scroll bar.
        mainContentTran.AnchoredPosition = new Vector2(-rightScrollOffset / 2f, 0f);
        mainScrollRect = view.Require<ScrollView>();

        AddObject("Scroll", view, out var track, new Vector4(1, 0, 1, 1), new Rect(0, 0, rightScrollOffset, 0), pivotX: 1f);
        track.Add(new Image { Color = Color.White.WithAlpha(0.7f) });
        var handle = track.AddRect("Handle").Stretch().Add(new Image { Color = new Color(0.63f, 1f, 0.63f) });
        mainScrollRect.Bar = track.Add(new ScrollBar { Handle = handle.RectTransform, TargetGraphic = handle });

        var loading = view.AddRect("Loading").Stretch();
        loading.Add(new Image { Color = new Color(0.6f, 0.6f, 0.6f, 0.7f) });
        var bar = new Rect(0, 0, 0, singleControllLineHeight);
        AddObject("Progress", loading, out loadProgressRect, new Vector4(0.1f, 0.5f, 0.2f, 0.5f), bar)
            .Add(new Image { Color = new Color(0.3f, 1f, 0.3f) });
    }

    /// <summary>
    /// The bar's left end stays at 0.1 of the width and its right end starts at 0.2, so the value
    /// is a position and not the share of work done.
    /// </summary>
    private void ShowProgress(float right) => loadProgressRect.AnchorMax = new Vector2(right, 0.5f);

    private void ResizeContent(float height) => mainContentTran.SizeDelta = new Vector2(-rightScrollOffset, height);

    /// <returns>The height taken.</returns>
    private float AddBuildInfo(float top)
    {
        var builder = new StringBuilder(DescribeBuild());
        AttachExtensions(HiddenMenuExtension.BuildInfo, builder);
        var info = builder.ToString();
        // The closing line break would otherwise count as an empty line. The three lines of
        // DescribeBuild alone give 2 breaks plus 1, so a height of 90.
        if (info.EndsWith('\n'))
            info = info[..^1];

        var height = InfoLineHeight * (info.Count('\n') + 1);
        var label = AddText(info, mainContentTran, height, top);
        (label.Alignment, label.Color, label.OutlineWidth, label.MaxFontSize) = (Anchor.Top, Color.White, 0.12f, 30f);
        return height;
    }

    /// <returns>The height taken.</returns>
    private float AddControlLines(float top)
    {
        var list = AddVertical(mainContentTran);
        var row = AddHorizontal(list);
        AddButton(row, "Rate app", OpenRateAppURL);
        AddToggle(row, "Test Helper", Stage.Find<HiddenInformation.TestHelper>() is not null, ToggleTestHelper);
        AddButton(row, "Clear data", ClearData);
        AddButton(row, "Close", CloseWindow);

        // The 1 is the row of buttons above. The operands run from left to right, which sets the
        // order on screen: utilities, listeners, then line extensions. Utilities count by row and
        // a listener always as one line, so a listener that adds more gets too little height.
        var lines = 1 + AttachUtilities(list) + AttachListeners(list) + AttachExtensions(HiddenMenuExtension.GUILine, list);
        list.Cover(Anchor.TopLeft, Anchor.TopRight);
        // With the pivot on the top edge, a y of -top puts the list directly below what is already
        // there, and it grows downwards.
        list.Pivot = Anchor.Top;
        (list.AnchoredPosition, list.SizeDelta) = (new Vector2(0f, -top), new Vector2(0f, lines * singleControllLineHeight));
        return list.SizeDelta.Y;
    }
}
