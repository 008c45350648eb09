using Engine.UI;
using QOR;

namespace RateMePlugin;

/// <summary>Dismisses the dialog. When nobody listens it leads to the first scene, so that the player is never stuck.</summary>
public sealed class CloseButton : Component, IClickReceiver
{
    public static event Action? OnClose { add => My.Closed += value; remove => My.Closed -= value; }

    private static State My => PerGame<State>.Value;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (My.Closed is { } listeners)
            listeners();
        else
            SceneLoaderBase.SwitchToScene(QORSettings.settings.first_scene_name);
    }

    private sealed class State
    {
        public Action? Closed;
    }
}
