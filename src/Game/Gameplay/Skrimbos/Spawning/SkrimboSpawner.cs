using Game.Scripts.Lanes;

namespace Game.Scripts.Skrimbos;

/// <summary>The burrow: it sends Skrimbos down every open lane, each lane to its own countdown.</summary>
public sealed class SkrimboSpawner : Component
{
    private const float FirstSpawnDelay = 1f;

    private readonly OrderedDictionary<string, float> _spawnLinesTimeLeft = [];
    private readonly Queue<ItemConfig> _forcedSpawnQueue = [];
    private IPlantLinesProvider _linesProvider = null!;
    private ISkrimboFactory _skrimboFactory = null!;
    private IStaticDataService _staticDataService = null!;

    /// <summary>Raised when <see cref="Current"/> already counts the newcomer.</summary>
    public event Action? Spawned;

    public required SkrimboSpawnConfig SpawnConfig { get; init; }

    public required Transform SpawnPoint { get; init; }

    /// <summary>How many have been spawned since the scene started.</summary>
    public int Current { get; private set; }

    private SpawnLottery Lottery => field ??= new(SpawnConfig, _linesProvider, _staticDataService.Data.ItemsDatabase);

    public void Construct(
        IPlantLinesProvider linesProvider, ISkrimboFactory skrimboFactory, IStaticDataService staticDataService) =>
        (_linesProvider, _skrimboFactory, _staticDataService) = (linesProvider, skrimboFactory, staticDataService);

    /// <summary>This Skrimbo comes next, on whichever lane is due, in place of a drawn one.</summary>
    public void QueueNextSpawn(ItemConfig? skrimboConfig)
    {
        if (skrimboConfig is { ItemType: ItemType.SlotSkrimbo, SkrimboProperties: not null })
            _forcedSpawnQueue.Enqueue(skrimboConfig);
        else
            Log.Warning("Attempted to queue invalid skrimbo config");
    }

    protected override void OnStart()
    {
        foreach (var line in _linesProvider.GetAll())
            _spawnLinesTimeLeft[line.Id] = FirstSpawnDelay;
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < _spawnLinesTimeLeft.Count; i++)
        {
            var (id, timeLeft) = _spawnLinesTimeLeft.GetAt(i);
            var line = _linesProvider.GetPlantLine(id);
            if (!line.Unlocked)
                continue;

            timeLeft -= Time.Delta;
            _spawnLinesTimeLeft.SetAt(i, timeLeft > 0f ? timeLeft : SpawnConfig.SpawnInterval);
            if (timeLeft <= 0f)
                SpawnOn(line);
        }
    }

    private void SpawnOn(PlantLine line)
    {
        var (definition, modification) = _forcedSpawnQueue.TryDequeue(out var forced)
            ? (forced, forced.SkrimboProperties!.Modification)
            : Lottery.Draw(Current);

        // A blank is counted too, or a guarantee that the catalogue cannot keep would stay due for ever.
        Current++;
        if (definition is null)
            return;

        var walker = _skrimboFactory.CreateEnemyAt(definition, modification, SpawnPoint.Position, Quaternion.Identity);
        var movement = walker.Require<MovementAlongPath>();
        movement.SetPath(line.PathPoints);
        movement.Move();
        Spawned?.Invoke();
    }
}
