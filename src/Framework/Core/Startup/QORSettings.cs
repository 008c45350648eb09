using Engine.UI;

namespace QOR;

/// <summary>Holds the project's settings, which are loaded on first use.</summary>
public static class QORSettings
{
    public const string ResourcePath = "ProjectSettings";

    public static QORSettingsData settings
    {
        get
        {
            Init();
            return My.Settings!;
        }
    }

    /// <summary>A testers' switch that a game may consult to open all its progress. It is not stored.</summary>
    public static bool isUnlockedProgress { get => My.IsUnlockedProgress; set => My.IsUnlockedProgress = value; }

    private static State My => PerGame<State>.Value;

    public static void Init() => My.Settings ??= Resources.Load<QORSettingsData>(ResourcePath) ?? new QORSettingsData();

    public static bool AllowedAssetBundles() => settings.asset_bundle_storage_enabled;

    [HiddenMenuExtension(HiddenMenuExtension.Utility)]
    public static void AddUnlockProgressToHiddenMenu(RectTransform parent) =>
        CanvasConstructor.AddToggle(parent, "Unlock progress", isUnlockedProgress, ToggleUnlockProgressInHiddenMenu);

    private static void ToggleUnlockProgressInHiddenMenu(CanvasConstructor.ChangeToggle toggle, bool enabled) =>
        isUnlockedProgress = enabled;

    private sealed class State
    {
        public QORSettingsData? Settings;
        public bool IsUnlockedProgress;
    }
}
