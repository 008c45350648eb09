/*
 * Creates canvases, named rectangles and layout rows or columns in code. A caller takes a canvas,
 * either a new one or the service canvas, makes a window root on it through a constructor, and
 * then passes that root as parent to the static Add methods. These keep no record of what they
 * made; the scene hierarchy alone holds it. The longer AddObject overload does the placement that
 * the other helpers build on.
 */
using Engine.UI;

namespace QOR;

/// <summary>
/// Builds plain windows from code, for tools that have no template. An instance is a window's root. An anchor is
/// (min x, min y, max x, max y); a rectangle gives the anchored position and the size delta.
/// </summary>
public partial class CanvasConstructor
{
    /// <summary>
    /// Low, so that canvases with a higher sorting order are drawn over the simple one.
    /// </summary>
    private const int SimpleCanvasOrder = -500;

    public CanvasConstructor(string nameObj) : this(nameObj, ServiceContainer.canvas)
    {
    }

    public CanvasConstructor(string nameObj, RectTransform canvasRect)
    {
        baseObject = AddObject(nameObj, canvasRect, out var root);
        baseTran = root.Stretch();
    }

    public SceneObject baseObject { get; }

    public RectTransform baseTran { get; }

    private static Vector4 WholeParent => new(0, 0, 1, 1);

    private static Vector4 TopEdge => new(0, 1, 1, 1);

    public static SceneObject AddObject(string name, Transform parent, out RectTransform rectTran)
    {
        rectTran = parent.AddRect(name);
        return rectTran.SceneObject;
    }

    public static SceneObject AddObject(
        string name, Transform parent, out RectTransform rectTran,
        Vector4 anchor, Rect rect, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        var made = AddObject(name, parent, out rectTran);
        rectTran.Pivot = new Vector2(pivotX, pivotY);
        rectTran.AnchorMin = new Vector2(anchor.X, anchor.Y);
        rectTran.AnchorMax = new Vector2(anchor.Z, anchor.W);
        // The size delta is added to the span of the anchors. Anchor (0, 1, 1, 1) with size (0,
        // 30) gives the parent's full width and a height of 30; anchor (0, 0, 1, 1) with size
        // (-20, -20) gives 20 less than the parent each way.
        rectTran.AnchoredPosition = rect.Min;
        rectTran.SizeDelta = rect.Size;
        return made;
    }

    public static SceneObject AddObject(
        string name, Transform parent, Vector4 anchor, Rect rect, float pivotX = 0.5f, float pivotY = 0.5f) =>
        AddObject(name, parent, out _, anchor, rect, pivotX, pivotY);

    public static void CreateEventSystemIfNotExist()
    {
        // A scene that already has a current event system keeps it; one is made only when there is
        // none.
        if (EventSystem.Current is null)
            new SceneObject("EventSystem").Add<EventSystem>();
    }

    public static Canvas CreateCanvas(string nameObj, CanvasMode renderMode, out RectTransform rectTransform)
    {
        rectTransform = RectTransform.Create(nameObj);
        var canvas = rectTransform.Add(new Canvas { Mode = renderMode, Scaler = new CanvasScaler { Mode = ScaleMode.Expand } });
        CreateEventSystemIfNotExist();
        return canvas;
    }

    public static RectTransform CreateCanvas(string nameObj, CanvasMode renderMode, int sortingOrder)
    {
        CreateCanvas(nameObj, renderMode, out var rect).SortingOrder = sortingOrder;
        return rect;
    }

    public static RectTransform CreateSimpleCanvas()
    {
        var rect = CreateCanvas("SimpleCanvas", CanvasMode.Screen, SimpleCanvasOrder);
        // Replaces the scaler that CreateCanvas has just set, which names no reference size.
        rect.Require<Canvas>().Scaler = CanvasScaler.Expand(700, 700);
        return rect;
    }

    public static RectTransform AddHorizontal(Transform parent) => MakeRow(parent.AddRect("Horizontal"));

    /// <summary>A row of full width that hangs <paramref name="positionY"/> below the parent's top.</summary>
    public static RectTransform AddHorizontal(Transform parent, float height, float positionY)
    {
        AddObject("Horizontal", parent, out var row, TopEdge, new Rect(0, -positionY, 0, height), pivotY: 1f);
        return MakeRow(row);
    }

    public static RectTransform AddVertical(Transform parent) =>
        parent.AddRect("Vertical").Add(new VerticalLayout()).RectTransform;

    /// <summary>
    /// Both AddHorizontal overloads end here, so a change of spacing or padding reaches all rows
    /// alike.
    /// </summary>
    private static RectTransform MakeRow(RectTransform row) =>
        row.Add(new HorizontalLayout { Spacing = 10, Padding = new Padding(5) }).RectTransform;
}
