namespace Engine.UI;

/// <summary>A typeface in a regular and a bold weight. It never changes, so every game in the process can share it.</summary>
public sealed class Font;
