/*
 * Serves remote values from a JSON object found at a web address or in a file, and keeps a copy on
 * disk for the next run. FetchAsync only stores what it has read; the values reach GetString once
 * ActivateAsync is called. Until then the kept values answer, or none if there is no readable
 * copy.
 */
using System.Text.Json;

namespace QOR.CloudServices;

/// <summary>The platform service that says where remote values come from: a web address, or the path of a file.</summary>
public sealed record RemoteConfigSource(string Location);

/// <summary>
/// Remote values read from one JSON object, in which a value is a text or any JSON that stands for its own text.
/// Without a <see cref="RemoteConfigSource"/> a fetch succeeds at once, with no values.
/// </summary>
internal sealed class LocalRemoteConfig : IRemoteConfigClient
{
    private const string KeptFile = "remote-config.json";

    /// <summary>
    /// The size limit, 1 shifted left by 20, is 1,048,576.
    /// </summary>
    private static readonly DownloadOptions Limits = new() { Timeout = TimeSpan.FromSeconds(3), SizeLimit = 1 << 20 };

    /// <summary>
    /// Read while the object is being made, so GetString has the last run's values before any
    /// fetch.
    /// </summary>
    private Snapshot _active = ReadKept();
    private Snapshot? _fetched;

    public FetchStatus LastFetchStatus { get; private set; }

    public DateTime LastFetchTime { get; private set; }

    public async Task FetchAsync()
    {
        try
        {
            var source = GameHost.Current.Platform.FindService<RemoteConfigSource>();
            // Without a source the fetched set is empty rather than null, so activating it
            // replaces the kept values with none.
            _fetched = source is null ? Snapshot.Empty : Snapshot.Parse(await Read(source.Location));
            (LastFetchStatus, LastFetchTime) = (FetchStatus.Success, WallClock.UtcNow);
        }
        catch
        {
            // The failure is recorded and passed on to the caller; values fetched earlier remain,
            // and so does the time of the last success.
            LastFetchStatus = FetchStatus.Failure;
            throw;
        }
    }

    public Task ActivateAsync()
    {
        // Comparing the raw text avoids a disk write when nothing has changed, and activating
        // before any fetch does nothing.
        if (_fetched is { } fetched && fetched.Json != _active.Json)
        {
            // Memory is updated before the disk, so a failed write still leaves the new values in
            // use for this run.
            _active = fetched;
            Keep(fetched);
        }

        return Task.CompletedTask;
    }

    public string GetString(string key) => _active.Values.GetValueOrDefault(key, "");

    private static async Task<string> Read(string location)
    {
        // A relative path is no absolute address and an absolute path does not have a web scheme,
        // so both are read as files.
        var isWeb = Uri.TryCreate(location, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";
        using var download = isWeb ? Download.Start(location, Limits) : Download.FromFile(location, Limits);
        await download;
        return download.Error is { } error ? throw new IOException(error) : download.Text;
    }

    private static Snapshot ReadKept()
    {
        try
        {
            // No kept file gives an empty set without a warning; a damaged one is logged and also
            // treated as empty.
            return DataFolder.Cache.ReadText(KeptFile) is { } json ? Snapshot.Parse(json) : Snapshot.Empty;
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException || DataFolder.IsDiskFailure(exception))
        {
            Log.Warning($"The remote values kept from the last run cannot be read: {exception.Message}");
            return Snapshot.Empty;
        }
    }

    private static void Keep(Snapshot values)
    {
        try
        {
            DataFolder.Cache.WriteText(KeptFile, values.Json);
        }
        catch (Exception exception) when (DataFolder.IsDiskFailure(exception))
        {
            Log.Warning($"The remote values could not be kept for the next run: {exception.Message}");
        }
    }

    /// <summary>
    /// Keeps the raw text beside the parsed values, because activation compares it and the disk
    /// copy is written from it.
    /// </summary>
    private sealed record Snapshot(string Json, IReadOnlyDictionary<string, string> Values)
    {
        public static Snapshot Empty { get; } = Parse("{}");

        public static Snapshot Parse(string json)
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("The remote values are not a JSON object.");

            var values = new Dictionary<string, string>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                var isText = member.Value.ValueKind is JsonValueKind.String or JsonValueKind.Null;
                // The object {"a":"x","b":5,"c":null,"d":[1,2]} gives the texts x, 5, an empty one
                // and [1,2]. If a name occurs twice, the later value wins.
                values[member.Name] = isText ? member.Value.GetString() ?? "" : member.Value.GetRawText();
            }

            return new Snapshot(json, values);
        }
    }
}
