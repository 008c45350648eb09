/*
 * Turns the safe area from pixels into anchors, which are fractions of the screen. The component
 * checks on creation and every frame, but writes anchors only when the safe area or screen size
 * differs from what it last applied. The static Refresh methods do the same for a given rectangle,
 * without that check. The world properties convert the pixels through GetScreen's camera and need
 * one to exist.
 */
using Engine.UI;

namespace QOR;

/// <summary>Keeps its rectangle stretched over the part of the screen that no notch covers.</summary>
public sealed class SafeAreaContainer : Component
{
    private (Rect SafeArea, Vector2 ScreenSize) _applied;

    public static Rect SafeArea => Screen.SafeArea;

    public static Vector3 MinSafeAreaWorld => GetScreen.ScreenToWorldPoint(SafeArea.Min);

    public static Vector3 MaxSafeAreaWorld => GetScreen.ScreenToWorldPoint(SafeArea.Max);

    public static Vector3 CenterSafeAreaWorld => GetScreen.ScreenToWorldPoint(SafeArea.Center);

    public static float left => MinSafeAreaWorld.X;

    public static float bottom => MinSafeAreaWorld.Y;

    public static float right => MaxSafeAreaWorld.X;

    public static float top => MaxSafeAreaWorld.Y;

    public bool IgnoreX { get; init; }

    public bool IgnoreY { get; init; }

    public static void Refresh(RectTransform rect, bool IgnoreX = false, bool IgnoreY = false) =>
        Refresh(SafeArea, rect, IgnoreX, IgnoreY);

    public static void Refresh(Rect safeArea, RectTransform rect, bool IgnoreX, bool IgnoreY)
    {
        if (Screen.Width < 1 || Screen.Height < 1)
        {
            // A screen without a size would mean dividing by zero, so the work waits a frame,
            // again and again if need be, and then reads the current safe area.
            NextFrameCall.Add(() => Refresh(rect, IgnoreX, IgnoreY));
            return;
        }

        // On a screen 2000 wide, a safe area from 100 to 1900 gives anchors 0.05 and 0.95; an
        // ignored axis gets 0 and 1.
        var (min, max) = (safeArea.Min / Screen.Size, safeArea.Max / Screen.Size);
        rect.AnchorMin = new Vector2(IgnoreX ? 0f : min.X, IgnoreY ? 0f : min.Y);
        rect.AnchorMax = new Vector2(IgnoreX ? 1f : max.X, IgnoreY ? 1f : max.Y);
    }

    public void Refresh()
    {
        if (Transform is not RectTransform container || _applied == (SafeArea, Screen.Size))
            return;
        _applied = (SafeArea, Screen.Size);
        Refresh(container, IgnoreX, IgnoreY);
    }

    protected override void OnCreate()
    {
        if (Transform is not RectTransform)
            Log.Error($"Cannot apply safe area - no RectTransform found on {SceneObject.Name}");
        Refresh();
    }

    protected override void OnFrame() => Refresh();
}
