/*
 * Plays the configured sound when the lane's UnlockedChanged event reports true; a report of false
 * stays silent, and listening begins only in OnStart.
 */
using Game.Scripts.Audio;

namespace Game.Scripts.Lanes;

public sealed class PlaySoundOnPlantLineUnlocked : Component
{
    public required PlantLine PlantLine { get; init; }

    public string SoundName { get; init; } = FXSoundNames.BuyMower;

    protected override void OnStart() => PlantLine.UnlockedChanged += Play;

    private void Play(bool unlocked)
    {
        if (unlocked)
            SoundsController.PlaySound(SoundName);
    }
}
