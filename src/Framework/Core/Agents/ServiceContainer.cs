using Engine.UI;

namespace QOR;

/// <summary>The object that outlives every scene and carries the framework's agents.</summary>
public static class ServiceContainer
{
    private const int CanvasOrder = 32766;

    public static SceneObject gameObject => My.Container.Exists() ? My.Container : My.Container = CreateContainer();

    /// <summary>The canvas that lies over everything else. It is never smaller than 1280 by 720 units.</summary>
    public static RectTransform canvas => My.Canvas.Exists() ? My.Canvas : My.Canvas = CreateCanvas();

    private static State My => PerGame<State>.Value;

    public static T AddComponent<T>() where T : Component, new() => gameObject.Add<T>();

    public static T AddComponentUI<T>() where T : Component, new() => canvas.SceneObject.Add<T>();

    public static SceneObject Instantiate(Template template) => template.Create(gameObject.Transform);

    /// <summary>
    /// Makes the template on the canvas: on top of the other service views, or <paramref name="first"/>, under them.
    /// </summary>
    public static SceneObject InstantiateUI(Template template, bool first = false)
    {
        var view = template.Create(canvas);
        if (first)
            view.Transform.SetAsFirstSibling();
        return view;
    }

    internal static bool Is(SceneObject candidate) => candidate == My.Container;

    private static SceneObject CreateContainer()
    {
        var container = new SceneObject("ServiceContainer");
        container.KeepAcrossScenes();
        return container;
    }

    private static RectTransform CreateCanvas()
    {
        var rect = RectTransform.Create("ServiceCanvas");
        rect.SetParent(gameObject.Transform, keepWorldPose: false);
        rect.Add(new Canvas { SortingOrder = CanvasOrder, Scaler = CanvasScaler.Expand(1280, 720) });
        CanvasConstructor.CreateEventSystemIfNotExist();
        return rect;
    }

    private sealed class State
    {
        public RectTransform? Canvas;
        public SceneObject? Container;
    }
}
