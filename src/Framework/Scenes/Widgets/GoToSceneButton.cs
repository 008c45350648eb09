using Engine.UI;

namespace QOR;

/// <summary>Goes to a scene when clicked.</summary>
public sealed class GoToSceneButton : PointerClickBase
{
    /// <summary>When given, it holds over <see cref="Target"/>.</summary>
    [SceneName]
    public string SafeTarget { get; init; } = "";

    public Scenes Target { get; init; }

    /// <summary>Also ends the game mode that screen views are reported under.</summary>
    public bool ResetGameMode { get; init; }

    public override void Click(PointerEvent? eventData = null)
    {
        if (ResetGameMode)
            AnalyticsManager.game_mode = 0;
        SceneLoaderBase.SwitchToScene(SafeTarget.Length > 0 ? SafeTarget : Target.ToString());
    }
}
