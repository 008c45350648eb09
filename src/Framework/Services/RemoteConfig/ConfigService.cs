using System.Collections;
using System.Globalization;
using System.Text.Json;
using QOR.Services;

namespace QOR.CloudServices;

/// <summary>
/// Fetches the remote values once and reads them by type; an unknown key reads as empty, 0 or false. Its awaits resume
/// on the main thread, so no subscription can slip in between finishing and announcing it.
/// </summary>
internal sealed class ConfigService : RemoteConfig.IService
{
    private readonly IRemoteConfigClient _remote;

    public ConfigService(IRemoteConfigClient remote)
    {
        _remote = remote;
        Update().Forget();
    }

    public event Action? OnUpdated;

    public string identifier => "Remote Config update";

    public bool isDone { get; private set; }

    public float progress => isDone ? 1f : 0f;

    public string GetProgressBytesString() => "";

    public IEnumerator GetEnumerator()
    {
        while (!isDone)
            yield return null;
    }

    public string GetString(string key) => _remote.GetString(key);

    public int GetInt(string key) => GetString(key) is { Length: > 0 } text ? int.Parse(text, CultureInfo.InvariantCulture) : 0;

    public bool GetBool(string key) => GetString(key) switch
    {
        "" or "0" => false,
        "1" => true,
        var text => bool.Parse(text),
    };

    public IDictionary<string, object?>? GetDictionary(string key) =>
        GetString(key) is { Length: > 0 } text ? (IDictionary<string, object?>?)ToPlain(JsonElement.Parse(text)) : null;

    public void Dispose()
    {
    }

    private static object? ToPlain(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Object => json.EnumerateObject().ToDictionary(member => member.Name, member => ToPlain(member.Value)),
        JsonValueKind.Array => json.EnumerateArray().Select(ToPlain).ToList(),
        JsonValueKind.Number when json.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number => json.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => json.GetBoolean(),
        _ => json.GetString(),
    };

    private static async Task<bool> Succeeds(Func<Task> step)
    {
        try
        {
            await step();
            return true;
        }
        catch (Exception)
        {
            // Being offline is no fault: the values of an earlier run serve.
            return false;
        }
    }

    private async Task Update()
    {
        await Succeeds(_remote.ActivateAsync);
        if (await Succeeds(_remote.FetchAsync))
            await Succeeds(_remote.ActivateAsync);

        isDone = true;
        if (OnUpdated is not null)
            NextFrameCall.Add(OnUpdated);
        OnUpdated = null;
    }
}
