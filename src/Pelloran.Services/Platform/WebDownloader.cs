namespace Pelloran.Services;

/// <summary>Fetches what other people's addresses point at: data packs and pictures.</summary>
public sealed class WebDownloader(FrameLoop loop) : IDisposable
{
    const int LargestDownload = 64 * 1024 * 1024;

    readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = LargestDownload };

    /// <summary>Null for anything but an http or https address, and for a host in the domain that is reserved for none.</summary>
    public static Uri? WebAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" && !address.Host.EndsWith(".invalid")
            ? address
            : null;

    /// <summary>Ends on a later frame, unless the address is refused.</summary>
    public async Task<Download> Get(string? url, int? seconds = null)
    {
        if (WebAddress(url) is not { } address)
            return new(null, "Not a web address.");

        try
        {
            return await loop.Receive(cancellation => Fetch(address, cancellation), seconds);
        }
        catch (Exception failure) when (failure is HttpRequestException or TimeoutException or OperationCanceledException)
        {
            return new(null, failure.Message);
        }
    }

    public void Dispose() => client.Dispose();

    async Task<Download> Fetch(Uri address, CancellationToken cancellation)
    {
        using var response = await client.GetAsync(address, cancellation).ConfigureAwait(false);
        if (!Helpers.WebRequestSuccessful(response))
            return new(null, $"HTTP status {(int)response.StatusCode}.");

        var body = await response.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
        return body is [] ? new(null, "The reply is empty.") : new(body);
    }
}

/// <summary>What was fetched, or else why nothing was.</summary>
public sealed record Download(byte[]? Body, string Error = "");
