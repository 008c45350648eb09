using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Engine.UI;

namespace QOR;

/// <summary>The framework's toolbox.</summary>
public static partial class Utils
{
    private const string UidKey = "UID";

    // A stored time is a date in its binary form: ticks in UTC, under two bits that tell its kind.
    private const long LocalTimeMark = long.MinValue;
    private const long TicksMask = long.MaxValue >> 1;

    public static bool isEditor => EditorBridge.isEditor;

    public static PlatformKind GetTargetPlatform() => EditorBridge.GetTargetPlatform();

    public static string GetApplicationBundle(PlatformKind platform) => EditorBridge.GetApplicationBundle(platform);

    public static T CreateScriptableAsset<T>(string path, bool askCreateAsset = false) where T : new() => new();

    public static T CreateScriptableAssetWithType<T>(string path, string fullTypeName) where T : new() => new();

    public static T TryReplaceScriptLinkInAsset<T>(string path, string scriptInfo) where T : new() => new();

    public static void LogException(this Exception e, string prefix = "") => CatchedException.Log(prefix, e);

    /// <summary>The identifier of this installation, made on first use.</summary>
    public static string GetUID()
    {
        if (!StoredSettings.Has(UidKey))
            Store(UidKey, Rng.NewGuid().ToString());
        return StoredSettings.GetString(UidKey)!;
    }

    public static string Md5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static void SetCurrentTimeToPref(string key) =>
        Store(key, (WallClock.UtcNow.Ticks | LocalTimeMark).ToString(CultureInfo.InvariantCulture));

    /// <inheritdoc cref="HasTimePassed(string, TimeSpan, bool)"/>
    public static bool HasTimePassed(string key, double days, bool defVal = true) =>
        HasTimePassed(key, TimeSpan.FromDays(days), defVal);

    /// <summary>
    /// Whether the time stored under the key lies further back than that; <paramref name="defVal"/> without one.
    /// </summary>
    public static bool HasTimePassed(string key, TimeSpan delay, bool defVal = true)
    {
        if (!long.TryParse(StoredSettings.GetString(key), CultureInfo.InvariantCulture, out var stamp))
            return defVal;
        var ticks = stamp & TicksMask;
        return ticks > DateTime.MaxValue.Ticks ? defVal : WallClock.UtcNow.Ticks - ticks > delay.Ticks;
    }

    /// <summary>Removes every numeric character reference, from its "&amp;#" through its ";".</summary>
    public static string UnencodeHtml(string text) => CharacterReference().Replace(text, "");

    /// <summary>The member of that name, in any letter case.</summary>
    public static T ToEnum<T>(this string? value, T defaultValue = default) where T : struct, Enum =>
        Enum.GetNames<T>().Contains(value, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<T>(value!, ignoreCase: true)
            : defaultValue;

    /// <summary>Where the main camera's aspect ratio lies between two bounds, from 0 to 1.</summary>
    public static float GetAspectDelta(float min_aspect = 4f / 3f, float max_aspect = 16f / 9f) => Camera.Main is { } camera
        ? Maths.InverseLerp(MathF.Min(min_aspect, max_aspect), MathF.Max(min_aspect, max_aspect), camera.Aspect)
        : 0f;

    /// <summary>In seconds. A clip that the animator does not have is an error and lasts no time.</summary>
    public static float GetClipLength(this Animator animator, string clipName)
    {
        if (animator.Graph.Clips.FirstOrDefault(candidate => candidate.Name == clipName) is { } clip)
            return clip.Seconds;
        Log.Error($"Animator [{animator.SceneObject.Name}] have no clip with name: {clipName}");
        return 0f;
    }

    /// <summary>The speed that covers the distance in the given time; 0 for no time.</summary>
    public static float CalcMultiplier(float current, float target, float duration) =>
        duration == 0f ? 0f : MathF.Abs(target - current) / duration;

    /// <inheritdoc cref="CalcMultiplier(float, float, float)"/>
    public static float CalcMultiplier(Vector3 current, Vector3 target, float duration) =>
        duration == 0f ? 0f : Vector3.Distance(current, target) / duration;

    /// <summary>Fades a group in real time. With <paramref name="toggle_object"/> its object is on only while it shows.</summary>
    public static IEnumerator FadeAction(
        this CanvasGroup group, float target, float duration, Action? callback = null, bool toggle_object = true)
    {
        target = Maths.Clamp01(target);
        if (toggle_object && target > 0.99f)
            group.SceneObject.SetActive(true);

        var speed = CalcMultiplier(group.Alpha, target, duration);
        while (speed > 0f && group.Alpha != target)
        {
            group.Alpha = Maths.MoveTowards(group.Alpha, target, speed * Time.RealDelta);
            yield return null;
        }

        group.Alpha = target;
        if (toggle_object && target < 0.01f)
            group.SceneObject.SetActive(false);
        callback?.Invoke();
    }

    private static void Store(string key, string value)
    {
        StoredSettings.SetString(key, value);
        NextFrameCall.SavePrefs();
    }

    // Without backtracking, because a web page may hold any number of references that never end.
    [GeneratedRegex("&#[^;]*;", RegexOptions.NonBacktracking)]
    private static partial Regex CharacterReference();
}
