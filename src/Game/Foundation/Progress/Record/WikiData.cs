namespace Game.Scripts.Infrastructure.Service;

public sealed class WikiData
{
    public List<string> UnlockedPlants { get; set; } = [];

    public List<string> UnlockedSkrimbos { get; set; } = [];
}
