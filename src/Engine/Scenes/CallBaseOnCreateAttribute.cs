namespace Engine;

/// <summary>
/// Marks a component whose <c>OnCreate</c> does work of its own, so that a component derived from it that overrides
/// <c>OnCreate</c> must call <c>base.OnCreate()</c>. The build holds the derived ones to it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CallBaseOnCreateAttribute : Attribute;
