using Engine.UI;

namespace Game.Scripts.Infrastructure;

public static class PointerUtils
{
    public static bool IsPointerOverUIObject() => IsPointerOverUIObject(Input.MousePosition);

    public static bool IsPointerOverUIObject(Touch touch) => IsPointerOverUIObject(touch.Position);

    public static bool IsPointerOverUIObject(Vector2 screenPosition) =>
        EventSystem.Current?.IsOverInterface(screenPosition) ?? false;
}
