/*
 * Passes vibration requests to a native plug-in, on the allowed platform and while the player's
 * switch is on. Vibrate, VibratePattern and Cancel go through Call, which finds the plug-in and
 * keeps it in the per-game State. There valid_state holds both the switch, read from the stored
 * settings when first needed, and the mark of a failed plug-in, which outranks the switch.
 */
namespace QOR.Audio;

/// <summary>The phone's vibrator and the player's switch for it. A missing or failing plug-in turns it off for the run.</summary>
public static class Vibration
{
    public const string native_android_class_name = "com.qorplugins.nativevibration.Vibration";
    public const string settings_enabled = "vibroEnabled";

    private const int code_invalid = -5;
    private const int code_unknown = -1;
    private const int code_disabled = 0;
    private const int code_enabled = 1;

    public static event Action<bool>? OnVibroEnabled { add => My.OnVibroEnabled += value; remove => My.OnVibroEnabled -= value; }

    private static State My => PerGame<State>.Value;

    public static bool IsAllowPlatform(PlatformKind platform) => platform == PlatformKind.Android;

    public static bool IsEnabled()
    {
        // Without a stored value the default counts, so vibration starts switched on.
        if (My.valid_state == code_unknown)
            My.valid_state = CodeOf(StoredSettings.GetInt(settings_enabled, code_enabled) == code_enabled);
        return My.valid_state == code_enabled;
    }

    public static void SetEnabled(bool enabled, bool save_settings)
    {
        if (save_settings)
        {
            StoredSettings.SetInt(settings_enabled, CodeOf(enabled));
            NextFrameCall.SavePrefs();
        }

        // After a plug-in failure the state stays invalid, so switching on again revives nothing;
        // the choice is still stored and announced.
        if (My.valid_state != code_invalid)
            My.valid_state = CodeOf(enabled);
        CatchedException.Try(nameof(Vibration), () => My.OnVibroEnabled?.Invoke(enabled));
    }

    public static void Vibrate(long milliseconds) => Call("Vibrate", milliseconds);

    public static void VibratePattern(long[] pattern) => Call("VibratePattern", pattern);

    public static void Cancel() => Call("Stop");

    private static int CodeOf(bool enabled) => enabled ? code_enabled : code_disabled;

    private static void Call(string method, params object?[] arguments)
    {
        if (!IsAllowPlatform(Device.Current.Platform) || !IsEnabled())
            return;

        const string failure = $"Vibration: {native_android_class_name} class not found!\n";
        // A failed search leaves null here, but the invalid state then ends later calls at
        // IsEnabled, so the search is not repeated.
        var plugin = My.native_android_class ??= Plugin.Find(native_android_class_name);
        if (plugin is null || !CatchedException.Try(failure, () => plugin.Call(method, arguments)))
            My.valid_state = code_invalid;
    }

    private sealed class State
    {
        public Plugin? native_android_class;
        public int valid_state = code_unknown;
        public Action<bool>? OnVibroEnabled;
    }
}
