using System.Text.Json.Serialization;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>A record that is kept in a file of its own.</summary>
public interface ISaveLoadData
{
    /// <summary>Relative to the data folder, beginning with "/".</summary>
    string SaveDataPath { get; }
}

public class SaveLoadData : ISaveLoadData
{
    public const string DataPath = "SaveLoadData";
    public const string TypeOfData = ".dat";

    /// <summary>Goes in front of the file's name.</summary>
    public static string Key { get => PerGame<State>.Value.Key; set => PerGame<State>.Value.Key = value; }

    [JsonIgnore]
    public string SaveDataPath => $"/{Key}{DataPath}{TypeOfData}";

    private sealed class State
    {
        public string Key = "";
    }
}
