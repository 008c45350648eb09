using System.Text;

namespace Engine;

/// <summary>
/// One HTTP GET. Poll <see cref="IsDone"/>, yield it in a routine or await it; it never throws, but ends with an
/// <see cref="Error"/>. Disposing abandons it.
/// </summary>
public sealed class Download : Wait, IDisposable
{
    private readonly CancellationTokenSource _abandoned = new();
    private readonly Task<(byte[] Content, string? Error)> _transfer;

    private Download(string url, DownloadOptions options)
    {
        Url = url;
        _transfer = GameHost.Current.Platform.CreateHttpHandler is { } createHandler
            ? Task.Run(() => Transfer(createHandler(), options))
            : Task.FromResult<(byte[], string?)>(([], "This platform has no network."));
    }

    public string Url { get; }

    public bool IsDone => _transfer.IsCompleted;

    /// <summary>What went wrong; none while the download runs and after a success.</summary>
    public string? Error => IsDone ? _transfer.Result.Error : null;

    /// <summary>The answer's body; empty until the download has succeeded.</summary>
    public byte[] Bytes => IsDone ? _transfer.Result.Content : [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public static Download Start(string url, DownloadOptions? options = null) => new(url, options ?? new DownloadOptions());

    public void Dispose() => _abandoned.Cancel();

    protected internal override bool IsOver(Moment start) => IsDone;

    private async Task<(byte[], string?)> Transfer(HttpMessageHandler handler, DownloadOptions options)
    {
        // The client reads the whole body before it returns, so both limits also hold against an endless answer.
        using var client = new HttpClient(handler) { Timeout = options.Timeout, MaxResponseContentBufferSize = options.SizeLimit };
        try
        {
            if (options.UserAgent is not null)
                client.DefaultRequestHeaders.TryAddWithoutValidation("User-Agent", options.UserAgent);
            return (await client.GetByteArrayAsync(new Uri(Url), _abandoned.Token), null);
        }
        catch (OperationCanceledException)
        {
            return ([], _abandoned.IsCancellationRequested ? "The download was abandoned." : "The download timed out.");
        }
        catch (Exception exception)
        {
            return ([], exception.Message);
        }
    }
}

public sealed record DownloadOptions
{
    /// <summary>For the whole transfer, in the machine's own time.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    public int SizeLimit { get; init; } = 4 << 20;

    public string? UserAgent { get; init; }
}
