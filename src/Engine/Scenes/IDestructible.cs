using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>Something that references can outlive: a scene object or a component.</summary>
public interface IDestructible
{
    bool IsDestroyed { get; }
}

public static class Destructible
{
    /// <summary>False when the reference is empty or what it names has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IDestructible? reference) => reference is { IsDestroyed: false };
}
