/*
 * Registers two settings objects under the paths that their own types name, each read from a JSON
 * file through DataFile.
 */
using QOR;
using QOR.AttributionAnalytics;

namespace SkrimboGarden.Content;

internal static class SettingsResources
{
    public static void Register(ResourceCatalog catalog) => catalog
        .AddEssential(QORSettings.ResourcePath, ReadProjectSettings)
        .AddEssential(AttributionSettings.ResourcePath, ReadAttribution);

    /// <inheritdoc cref="SkrimboGardenGame.PrepareReading"/>
    public static void Rehearse()
    {
        // The results are dropped; the calls run the same readers that Register hands over, so a
        // missing or faulty file throws here.
        ReadProjectSettings();
        ReadAttribution();
    }

    private static QORSettingsData ReadProjectSettings() => DataFile.Read<QORSettingsData>("ProjectSettings.json");

    private static AttributionSettings ReadAttribution() => DataFile.Read<AttributionSettings>("Attribution.json");
}
