/*
 * Plays one configurable sound each time the spawner raises Spawned, from this component's start
 * until it is destroyed.
 */
using Game.Scripts.Audio;

namespace Game.Scripts.Skrimbos;

public sealed class PlaySoundOnSkrimbrSpawned : Component
{
    public required SkrimboSpawner Spawner { get; init; }

    public string Sound { get; init; } = FXSoundNames.SkrimboSpawn;

    protected override void OnStart() => Spawner.Spawned += Play;

    protected override void OnDestroy() => Spawner.Spawned -= Play;

    private void Play() => SoundsController.PlaySound(Sound);
}
