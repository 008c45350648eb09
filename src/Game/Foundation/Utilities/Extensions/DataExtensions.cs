namespace Game.Scripts.Infrastructure;

/// <summary>Any record to and from JSON, in the form that the save has.</summary>
public static class DataExtensions
{
    public static string ToJson<T>(this T value) => SaveJson.Write(value);

    public static T? ToDeserialized<T>(this string json) where T : class => SaveJson.Read<T>(json);
}
