using Engine.UI;

namespace QOR.ADS;

/// <summary>One house advert, on a screen canvas of its own.</summary>
public class HouseAdvert : Component
{
    /// <summary>The name under which its impressions are recorded.</summary>
    public required string Creative { get; init; }

    /// <summary>The advert proper, without what surrounds it.</summary>
    public required Button Face { get; init; }

    internal void Dismiss()
    {
        SceneObject.SetActive(false);
        SceneObject.Destroy();
    }
}
