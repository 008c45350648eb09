namespace QOR;

/// <summary>Marks a designer's value as the name of a scene.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SceneNameAttribute : Attribute;

/// <summary>Marks a designer's value as the index of an asset bundle.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class BundleIndexAttribute : Attribute;

/// <summary>Carried by components that assets may know under another name. It holds no data.</summary>
public readonly struct LinkerWarning;
