namespace Engine;

/// <summary>Opens web and store pages outside the game.</summary>
public static class Links
{
    // A system's opener will also run programs and open files, so it is given nothing else.
    private static readonly string[] Schemes = ["http", "https", "market", "itms-apps"];

    /// <summary>False, with a warning in the log, when the link is refused or the system cannot open it.</summary>
    public static bool Open(string link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var address) || !Schemes.Contains(address.Scheme))
        {
            Log.Warning($"\"{link}\" is neither a web nor a store link, and was not opened.");
            return false;
        }

        if (GameHost.Current.Platform.OpenLink(address))
            return true;
        Log.Warning($"The system could not open \"{link}\".");
        return false;
    }
}
