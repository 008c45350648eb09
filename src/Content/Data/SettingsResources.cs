using QOR;
using QOR.AttributionAnalytics;

namespace SkrimboGarden.Content;

internal static class SettingsResources
{
    public static void Register(ResourceCatalog catalog) => catalog
        .AddEssential(QORSettings.ResourcePath, () => DataFile.Read<QORSettingsData>("ProjectSettings.json"))
        .AddEssential(AttributionSettings.ResourcePath, () => DataFile.Read<AttributionSettings>("Attribution.json"));
}
