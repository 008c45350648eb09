namespace SkrimboGarden.Content;

/// <summary>Where an item's assets are registered, by its id.</summary>
public static class ItemPaths
{
    public static string Icon(string id) => $"Icons/{id}";

    /// <summary>The item as the character holds it.</summary>
    public static string Held(string id) => $"Prefabs/Items/{id}";

    public static string Planted(string id) => $"Prefabs/Plants/{id}";

    public static string Walking(string id) => $"Prefabs/Skrimbos/Walking/{id}";

    public static string InSlot(string id) => $"Prefabs/Skrimbos/InSlot/{id}";
}
