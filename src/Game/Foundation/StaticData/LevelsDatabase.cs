/*
 * Finds a scene's level data, by enum value or by name, in a list searched from the start. The
 * GetByScene pair logs an error and throws when there is nothing to return; the TryGetByScene pair
 * logs a warning and returns false.
 */
using System.Diagnostics.CodeAnalysis;
using QOR;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>What each playable scene needs to be set up.</summary>
public sealed class LevelsDatabase
{
    public List<LevelStaticData> LevelStaticData { get; init; } = [];

    public LevelStaticData GetByScene(string? scene)
    {
        if (string.IsNullOrWhiteSpace(scene))
            throw new ArgumentException(Logged("Имя сцены пустое."), nameof(scene));
        // Enum.TryParse accepts numbers as well as names, so a numeric string can pass here
        // without a declared scene; the lookup then decides.
        if (!Enum.TryParse(scene, ignoreCase: true, out Scenes id))
            throw new ArgumentException(Logged(NoSuchScene(scene)), nameof(scene));
        return GetByScene(id);
    }

    public LevelStaticData GetByScene(Scenes scene)
    {
        // An empty list gets its own exception type, which tells an unfilled database from a
        // single missing level.
        if (LevelStaticData.Count == 0)
            throw new InvalidOperationException(Logged("База уровней пуста."));
        return Find(scene) ?? throw new KeyNotFoundException(Logged(NoLevel(scene)));
    }

    public bool TryGetByScene(string? scene, [NotNullWhen(true)] out LevelStaticData? data)
    {
        // A null or blank name fails the parse too, and so ends in the warning rather than an
        // exception.
        if (Enum.TryParse(scene, ignoreCase: true, out Scenes id))
            return TryGetByScene(id, out data);

        Log.Warning(NoSuchScene(scene));
        data = null;
        return false;
    }

    public bool TryGetByScene(Scenes scene, [NotNullWhen(true)] out LevelStaticData? data)
    {
        data = Find(scene);
        if (data is null)
            Log.Warning(NoLevel(scene));
        return data is not null;
    }

    private static string NoSuchScene(string? name) => $"Сцена '{name}' не является допустимым значением перечисления Scenes.";

    private static string NoLevel(Scenes scene) => $"Данные уровня для сцены '{scene}' не найдены.";

    /// <summary>
    /// Returns the message it logs, so that a throw can do both in one expression.
    /// </summary>
    private static string Logged(string error)
    {
        Log.Error(error);
        return error;
    }

    private LevelStaticData? Find(Scenes scene) => LevelStaticData.Find(level => level.Scenes == scene);
}

public sealed record LevelStaticData(Scenes Scenes, List<SpawnPointData> SpawnPoints);

public sealed record SpawnPointData(string Id, PointType Type, Vector3 Position);

public enum PointType
{
    None,
    Player,
}
