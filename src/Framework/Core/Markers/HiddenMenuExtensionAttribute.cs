namespace QOR;

/// <summary>Marks a public static method as a part of the hidden debug menu.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class HiddenMenuExtensionAttribute(HiddenMenuExtension type) : Attribute
{
    public HiddenMenuExtension type { get; } = type;

    public int priority { get; set; }
}

public enum HiddenMenuExtension
{
    BuildInfo,
    Utility,
    GUILine,
    GUIBlock,
    OnClosed,
}
