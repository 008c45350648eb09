namespace Game.Scripts.Infrastructure.Service;

/// <summary>A tuning document that the game's operators publish.</summary>
public interface IRemoteDocument
{
    /// <summary>Whether the document may be stored. Doubtful values only log a warning and are used as they are.</summary>
    bool Validate();
}

/// <summary>The steps that the documents' checks are made of.</summary>
internal static class DocumentCheck
{
    public static bool Require(bool condition, string error)
    {
        if (!condition)
            Log.Error($"[RemoteConfig] {error}");
        return condition;
    }

    public static bool RequireText(string? text, string error) => Require(!string.IsNullOrEmpty(text), error);

    /// <summary>Always true, so that it can stand in a chain of requirements.</summary>
    public static bool WarnIf(bool condition, string warning)
    {
        if (condition)
            Log.Warning($"[RemoteConfig] {warning}");
        return true;
    }
}
