using QOR.CloudServices;

namespace QOR.Services;

/// <summary>Typed reads of remote values. Only a phone has any: elsewhere all reads give the default.</summary>
public static class RemoteConfig
{
    /// <summary>Finished, as a loadable, when the values are in. A read throws when it has no answer.</summary>
    public interface IService : ILoadable
    {
        event Action? OnUpdated;

        string GetString(string key);

        int GetInt(string key);

        bool GetBool(string key);

        IDictionary<string, object?>? GetDictionary(string key);
    }

    /// <summary>Asking does not start the update.</summary>
    public static bool IsUpdated => My.Service is { isDone: true };

    private static State My => PerGame<State>.Value;

    /// <summary>Calls back once when the values are in: at once if they already are.</summary>
    public static void Update(Action? callback)
    {
        var service = GetService();
        if (service.isDone)
            callback?.Invoke();
        else
            service.OnUpdated += callback;
    }

    /// <summary>Makes the next scene transition wait for the values.</summary>
    public static void UpdateWhileSceneLoading() => SceneLoaderBase.AddLoadable(GetService());

    public static string GetString(string key, string defaultValue, bool throwOnNotFound = false) =>
        Read(service => service.GetString(key), defaultValue, throwOnNotFound);

    public static int GetInt(string key, int defaultValue, bool throwOnNotFound = false) =>
        Read(service => service.GetInt(key), defaultValue, throwOnNotFound);

    public static bool GetBool(string key, bool defaultValue, bool throwOnNotFound = false) =>
        Read(service => service.GetBool(key), defaultValue, throwOnNotFound);

    public static IDictionary<string, object?>? GetDictionary(
        string key, IDictionary<string, object?>? defaultValue, bool throwOnNotFound = false) =>
        Read(service => service.GetDictionary(key), defaultValue, throwOnNotFound);

    private static T Read<T>(Func<IService, T> read, T defaultValue, bool throwOnNotFound)
    {
        try
        {
            return read(GetService());
        }
        catch (Exception) when (!throwOnNotFound)
        {
            return defaultValue;
        }
    }

    private static IService GetService() => My.Service ??= CreateService();

    private static IService CreateService()
    {
        try
        {
            if (Device.Current.IsMobile)
                return new ConfigService(RemoteConfigClient.Default);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        return new InvalidService();
    }

    private sealed class State
    {
        public IService? Service { get; set; }
    }
}
