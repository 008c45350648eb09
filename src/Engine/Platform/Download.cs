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

    private Download(DownloadOptions options, Func<CancellationToken, Task<byte[]>> read) =>
        _transfer = Task.Run(() => Transfer(options, read));

    private Download(string error) => _transfer = Task.FromResult<(byte[], string?)>(([], error));

    public bool IsDone => _transfer.IsCompleted;

    /// <summary>What went wrong; none while the download runs and after a success.</summary>
    public string? Error => IsDone ? _transfer.Result.Error : null;

    /// <summary>The answer's body; empty until the download has succeeded.</summary>
    public byte[] Bytes => IsDone ? _transfer.Result.Content : [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public static Download Start(string url, DownloadOptions? options = null)
    {
        options ??= new DownloadOptions();
        return GameHost.Current.Platform.CreateHttpHandler is { } createHandler
            ? new Download(options, cancellation => Get(url, options, createHandler(), cancellation))
            : new Download("This platform has no network.");
    }

    /// <summary>Reads a file that the player has named, anywhere on the machine, under the same limits.</summary>
    public static Download FromFile(string path, DownloadOptions options) =>
        new(options, cancellation => Task.Run(() => ReadFile(path, options.SizeLimit), cancellation));

    public void Dispose() => _abandoned.Cancel();

    protected internal override bool IsOver(Moment start) => IsDone;

    private static async Task<byte[]> Get(
        string url, DownloadOptions options, HttpMessageHandler handler, CancellationToken cancellation)
    {
        using var client = new HttpClient(handler) { MaxResponseContentBufferSize = options.SizeLimit };
        if (options.UserAgent is not null)
            client.DefaultRequestHeaders.TryAddWithoutValidation("User-Agent", options.UserAgent);
        return await client.GetByteArrayAsync(new Uri(url), cancellation);
    }

    private static byte[] ReadFile(string path, int sizeLimit)
    {
        // A pipe or a device does not tell its length, so the limit is found by reading past it.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var content = new byte[sizeLimit + 1];
        var length = file.ReadAtLeast(content, content.Length, throwOnEndOfStream: false);
        return length <= sizeLimit ? content[..length] : throw new IOException($"The file is larger than {sizeLimit} bytes.");
    }

    private async Task<(byte[], string?)> Transfer(DownloadOptions options, Func<CancellationToken, Task<byte[]>> read)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(_abandoned.Token);
        limit.CancelAfter(options.Timeout);
        try
        {
            return (await read(limit.Token).WaitAsync(limit.Token), null);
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
