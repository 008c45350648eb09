using System.Net;
using System.Text;

namespace Engine;

/// <summary>
/// One HTTP GET. Poll <see cref="IsDone"/>, yield it in a routine or await it; it never throws, but ends with an
/// <see cref="Error"/>. Disposing abandons it.
/// </summary>
public sealed class Download : Wait, IDisposable
{
    /// <summary>Redirects followed before a download gives up: a source that needs more is going round in circles.</summary>
    public const int MostRedirects = 5;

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
        FollowNoRedirects(handler);
        using var client = new HttpClient(handler) { MaxResponseContentBufferSize = options.SizeLimit };
        if (options.UserAgent is not null)
            client.DefaultRequestHeaders.TryAddWithoutValidation("User-Agent", options.UserAgent);

        var address = new Uri(url);
        for (var redirects = 0; ; redirects++)
        {
            using var response = await client.GetAsync(address, cancellation);
            if (!IsRedirect(response.StatusCode))
                return await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(cancellation);

            if (redirects == MostRedirects)
                throw new HttpRequestException($"The address was redirected more than {MostRedirects} times.");
            var next = response.Headers.Location is { } location
                ? new Uri(address, location)
                : throw new HttpRequestException("A redirect names no address.");
            address = MayRedirect(address, next)
                ? next
                : throw new HttpRequestException($"A redirect from {address.Scheme} to {next.Scheme} is not followed.");
        }
    }

    private static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    /// <summary>
    /// Only to the same kind of web address, or from plain to encrypted. Anything else, and plain from encrypted above
    /// all, would hand what was asked for safely to whoever listens on the way.
    /// </summary>
    private static bool MayRedirect(Uri from, Uri to) =>
        to.Scheme == from.Scheme || (from.Scheme == Uri.UriSchemeHttp && to.Scheme == Uri.UriSchemeHttps);

    /// <summary>A handler that followed redirects itself would follow them past the rules above.</summary>
    private static void FollowNoRedirects(HttpMessageHandler? handler)
    {
        for (; handler is not null; handler = (handler as DelegatingHandler)?.InnerHandler)
        {
            if (handler is SocketsHttpHandler sockets)
                sockets.AllowAutoRedirect = false;
            else if (handler is HttpClientHandler client)
                client.AllowAutoRedirect = false;
        }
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
