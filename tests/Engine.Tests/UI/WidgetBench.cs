using Engine.UI;

namespace Engine.Tests;

/// <summary>An empty game with an event system and a canvas on which a unit is a pixel.</summary>
public abstract class WidgetBench : IDisposable
{
    protected WidgetBench()
    {
        Root.Add(new Canvas());
        Root.Add(new EventSystem());
    }

    protected GameDriver Game { get; } = GameDriver.Empty();

    protected RectTransform Root { get; } = RectTransform.Create("Canvas");

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    /// <summary>A rectangle that catches the pointer, placed from its parent's bottom left.</summary>
    protected RectTransform Box(float x, float y, float width = 100, float height = 100, Transform? parent = null) =>
        (parent ?? Root).AddRect("Box").Place(Anchor.BottomLeft, new(x, y), new(width, height)).Add(new Image()).RectTransform;

    protected void Touch(int finger, TouchPhase phase, float x, float y) =>
        Game.Send(window => window.Touch(finger, phase, new(x, y)));
}
