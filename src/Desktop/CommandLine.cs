/*
 * Turns the program's arguments into LaunchOptions and hands them to the play function. Each
 * option with a value has a small parser that answers null for a bad one, which Valued turns into
 * an error message. Run looks at the errors first: if there are any, it reports one and does not
 * play; otherwise it invokes the parsed command, whose action calls play.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace SkrimboGarden.Desktop;

/// <summary>The program's options, with its help and its version.</summary>
internal static class CommandLine
{
    private const int UsageExitCode = 2;
    /// <summary>
    /// The limit in pixels for width and height alike, itself allowed: 8193x720 is refused. The
    /// lower limits come from GameWindow.SmallestSize.
    /// </summary>
    private const int LongestSide = 8192;

    /// <summary>Plays with the options given, unless they ask for something else or are wrong. Returns the exit code.</summary>
    public static int Run(string[] arguments, Func<LaunchOptions, int> play)
    {
        var dataPath = Valued("--data-dir", "DIR", "Keep the saved game, the cache and the log in this folder.", "a folder", Folder);
        var size = Valued(
            "--size",
            "WxH",
            "The window's size in pixels. Unless given: where the last run left the window, or else 1280x720 enlarged "
            + "as the desktop enlarges everything, and made smaller to fit the screen.",
            "a size such as 1280x720",
            ParseSize);
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Fill the screen. Alt+Enter and F11 switch." };
        var platform = Valued(
            "--platform",
            "desktop|android",
            "Play as on a computer (desktop, unless given) or as on a phone (android), with the mouse as a finger.",
            "android or desktop",
            ParsePlatform);
        var seed = Valued("--seed", "N", "Start the random numbers from this value.", "a whole number", ParseSeed);
        var remoteConfig = Valued(
            "--remote-config", "URL-or-FILE", "Fetch the remote configuration from here.", "an address or a file", Text);

        var command = new RootCommand("Skrimbo Garden: plant your lanes and see off the Skrimbos.")
        {
            dataPath, size, fullscreen, platform, seed, remoteConfig,
        };
        // This only stores the action; it runs at Invoke below. An option left out gives null, or
        // false for fullscreen, and only the platform gets its default here.
        command.SetAction(given => play(new LaunchOptions(
            given.GetValue(dataPath),
            given.GetValue(size),
            given.GetValue(fullscreen),
            given.GetValue(platform) ?? PlatformKind.Desktop,
            given.GetValue(seed),
            given.GetValue(remoteConfig))));

        var parsed = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Only the first error is shown. With the default handler off, an exception thrown by play
        // reaches the caller of Run instead of being turned into an exit code by the library.
        return parsed.Errors is [var error, ..]
            ? Program.Fail($"{error.Message} See --help.", UsageExitCode)
            : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>An option with one value, whose <paramref name="parse"/> answers none for a bad one.</summary>
    private static Option<T?> Valued<T>(
        string name, string placeholder, string description, string expected, Func<string, T?> parse)
    {
        // For a parser that returns int?, T is int? itself, because T? on an unconstrained T adds
        // no Nullable. That is why null can mean a bad value for numbers and sizes too.
        return new Option<T?>(name) { HelpName = placeholder, Description = description, CustomParser = Parse };

        T? Parse(ArgumentResult result)
        {
            var text = result.Tokens[0].Value;
            var value = parse(text);
            if (value is null)
                result.AddError($"Option '{name}' takes {expected}, not '{text}'.");
            // After an error this is null, but it never reaches play, since Run stops at the
            // error.
            return value;
        }
    }

    /// <summary>
    /// Refusing a leading "--" catches a misspelt option that would pass for a value: "--data-dir
    /// --fulscreen" is an error, not a folder of that name.
    /// </summary>
    private static string? Text(string text) => string.IsNullOrWhiteSpace(text) || text.StartsWith("--") ? null : text;

    private static string? Folder(string text) => DataFolder.CanBeAt(text) ? Text(text) : null;

    /// <summary>
    /// A sign is allowed, so -5 is a seed; 3000000000 overflows an int and is refused.
    /// </summary>
    private static int? ParseSeed(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var seed) ? seed : null;

    private static PlatformKind? ParsePlatform(string text) => text.ToLowerInvariant() switch
    {
        "android" => PlatformKind.Android,
        "desktop" => PlatformKind.Desktop,
        _ => null,
    };

    // Digits alone on either side: no sign, space or separator, as "+800x+600" or "1,280x720".
    private static (int, int)? ParseSize(string text) =>
        text.Split('x', 'X') is [var first, var second]
        && int.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out var width)
        && width >= GameWindow.SmallestSize.Width && width <= LongestSide
        && int.TryParse(second, NumberStyles.None, CultureInfo.InvariantCulture, out var height)
        && height >= GameWindow.SmallestSize.Height && height <= LongestSide
            ? (width, height)
            : null;
}
