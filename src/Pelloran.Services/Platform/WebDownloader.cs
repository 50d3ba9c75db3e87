namespace Pelloran.Services;

/// <summary>Fetches what other people's addresses point at: data packs and pictures.</summary>
public sealed class WebDownloader(FrameLoop loop) : IDisposable
{
    public const int LargestDownload = 64 * 1024 * 1024;

    readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Null for anything but an http or https address, and for a host in the domain that is reserved for none.</summary>
    public static Uri? WebAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" && !address.Host.EndsWith(".invalid")
            ? address
            : null;

    /// <summary>Ends on a later frame, unless the address is refused. A <paramref name="stop"/> that is cancelled gives the download up.</summary>
    public async Task<Download> Get(string? url, int? seconds = null, CancellationToken stop = default)
    {
        if (WebAddress(url) is not { } address)
            return new(null, "Not a web address.");

        try
        {
            return await loop.Receive(cancellation => Fetch(address, cancellation), seconds, stop);
        }
        catch (Exception failure) when (failure is HttpRequestException or TimeoutException or OperationCanceledException)
        {
            return new(null, failure.Message);
        }
    }

    public void Dispose() => client.Dispose();

    async Task<Download> Fetch(Uri address, CancellationToken cancellation)
    {
        using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
        if (!Helpers.WebRequestSuccessful(response))
            return new(null, $"HTTP status {(int)response.StatusCode}.");
        if (response.Content.Headers.ContentLength > LargestDownload)
            return TooLarge;

        // The length announced may be wrong or missing, so the body is counted as it comes.
        await using var stream = await response.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var body = new MemoryStream();
        var block = new byte[81920];
        while (await stream.ReadAsync(block, cancellation).ConfigureAwait(false) is > 0 and var length)
        {
            if (body.Length + length > LargestDownload)
                return TooLarge;
            body.Write(block, 0, length);
        }

        return body.Length == 0 ? new(null, "The reply is empty.") : new(body.ToArray());
    }

    static Download TooLarge => new(null, $"The reply is larger than {LargestDownload / (1024 * 1024)} MB.", TooLarge: true);
}

/// <summary>What was fetched, or else why nothing was.</summary>
/// <param name="TooLarge">Nothing was fetched because the reply was larger than the game takes.</param>
public sealed record Download(byte[]? Body, string Error = "", bool TooLarge = false);
