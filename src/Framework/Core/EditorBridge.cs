using System.Collections;

namespace QOR;

/// <summary>The one place to ask for what only an editor could do. A built game gives these fixed answers.</summary>
public static class EditorBridge
{
    public static bool isEditor => false;

    public static bool isPlaying => true;

    public static bool GetBoolEditorPrefs(string key, bool defValue = false) => defValue;

    public static int GetIntEditorPrefs(string key, int defValue = 0) => defValue;

    /// <returns>False: the caller runs the action its own way.</returns>
    public static bool DelayCallIfNotPlaying(Action action) => false;

    /// <returns>False: the caller starts the routine itself.</returns>
    public static bool StartCoroutineIfNotPlaying(IEnumerator routine) => false;

    public static bool DisplayDialog(string title, string message, string ok, string cancel) => false;

    public static void SaveAsset(object asset, string path)
    {
    }

    public static PlatformKind GetTargetPlatform() => Device.Current.Platform;

    public static string GetApplicationBundle(PlatformKind platform) => Application.Identifier;

    public static T? LoadAssetAtPathOrFindType<T>(string path) where T : class => null;

    public static T? TryReplaceScriptLinkInAsset<T>(string path, string scriptInfo) where T : class => null;
}
