/*
 * Satisfies the config service interface without any values: waiting on it ends at once, but
 * reading any key throws KeyNotFoundException instead of giving an empty default.
 */
using System.Collections;

namespace QOR.Services;

/// <summary>Stands in where there are no remote values: finished from the start, and knows no key.</summary>
internal sealed class InvalidService : RemoteConfig.IService
{
    /// <summary>
    /// Handlers are dropped, since the service is finished from the start and has no update to
    /// announce.
    /// </summary>
    public event Action? OnUpdated { add { } remove { } }

    public string identifier => "RemoteConfig update";

    public bool isDone => true;

    public float progress => 1f;

    public string GetProgressBytesString() => "";

    public IEnumerator GetEnumerator()
    {
        yield break;
    }

    public string GetString(string key) => throw new KeyNotFoundException(key);

    public int GetInt(string key) => throw new KeyNotFoundException(key);

    public bool GetBool(string key) => throw new KeyNotFoundException(key);

    public IDictionary<string, object?> GetDictionary(string key) => throw new KeyNotFoundException(key);

    public void Dispose()
    {
    }
}
