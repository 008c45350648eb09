namespace Game.Scripts.Infrastructure;

/// <summary>Marks a method that a designer's tool offers as a button.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ButtonAttribute : Attribute;

/// <summary>Marks a value that a designer's tool shows but does not let change.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyAttribute : Attribute;
