using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Pelloran.Services;

/// <summary>Fetches what other people's addresses point at: data packs and pictures.</summary>
/// <param name="isTrustedHost">Whether the player set a host himself, so that it may be on this machine: his backend's, his image servers'.</param>
public sealed class WebDownloader(FrameLoop loop, Func<string, bool> isTrustedHost) : IDisposable
{
    public const int LargestDownload = 64 * 1024 * 1024;

    readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>For addresses that others chose: it connects to this machine or its local link only on a host that the player set.</summary>
    HttpClient? elsewhere;

    HttpClient Elsewhere => elsewhere ??= new(new SocketsHttpHandler { ConnectCallback = ConnectElsewhere }) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Null for anything but an http or https address, and for a host in the domain that is reserved for none.</summary>
    public static Uri? WebAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" && !address.Host.EndsWith(".invalid")
            ? address
            : null;

    /// <summary>Ends on a later frame, unless the address is refused. A <paramref name="stop"/> that is cancelled gives the download up.</summary>
    public Task<Download> Get(string? url, int? seconds = null, CancellationToken stop = default) => Get(client, url, seconds, stop);

    /// <summary>
    /// As <see cref="Get(string?, int?, CancellationToken)"/>, for an address that someone else chose: wherever its host's name leads when
    /// the connection is made, redirections included, it reaches this machine or its local link only on a host that the player set.
    /// </summary>
    public Task<Download> GetFromElsewhere(string? url, int? seconds = null, CancellationToken stop = default) =>
        Get(Elsewhere, url, seconds, stop);

    async Task<Download> Get(HttpClient through, string? url, int? seconds, CancellationToken stop)
    {
        if (WebAddress(url) is not { } address)
            return new(null, "Not a web address.");

        try
        {
            return await loop.Receive(cancellation => Fetch(through, address, cancellation), seconds, stop);
        }
        catch (HttpRequestException failure) when (failure.InnerException is RefusedAddress refused)
        {
            return new(null, refused.Message, OnThisMachine: true);
        }
        catch (Exception failure) when (failure is HttpRequestException or TimeoutException or OperationCanceledException)
        {
            return new(null, failure.Message);
        }
    }

    public void Dispose()
    {
        client.Dispose();
        elsewhere?.Dispose();
    }

    async ValueTask<Stream> ConnectElsewhere(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        var host = context.DnsEndPoint.Host;
        var addresses = IPAddress.TryParse(host, out var ip) ? [ip] : await Dns.GetHostAddressesAsync(host, cancellation).ConfigureAwait(false);
        if (!isTrustedHost(host.Trim('[', ']').TrimEnd('.').ToLowerInvariant()) && addresses.Any(IsThisMachineOrLink))
            throw new RefusedAddress($"{host} leads to this machine or its local link.");

        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            // The addresses checked are the ones connected to, so that a name cannot lead elsewhere between the two.
            await socket.ConnectAsync(addresses, context.DnsEndPoint.Port, cancellation).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Besides the loopback and link addresses, each of this machine's own, on which its services may listen.</summary>
    static bool IsThisMachineOrLink(IPAddress ip) => StaticDataParser.IsOnThisMachineOrLink(ip)
        || NetworkInterface.GetAllNetworkInterfaces().Any(card => card.GetIPProperties().UnicastAddresses.Any(own => own.Address.Equals(ip)));

    sealed class RefusedAddress(string message) : IOException(message);

    static async Task<Download> Fetch(HttpClient client, Uri address, CancellationToken cancellation)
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

        return body.Length == 0 ? new(null, "The reply is empty.", Empty: true) : new(body.ToArray());
    }

    static Download TooLarge => new(null, $"The reply is larger than {LargestDownload / (1024 * 1024)} MB.", TooLarge: true);
}

/// <summary>What was fetched, or else why nothing was.</summary>
/// <param name="TooLarge">Nothing was fetched because the reply was larger than the game takes.</param>
/// <param name="Empty">The server answered, with nothing.</param>
/// <param name="OnThisMachine">The address led to this machine or its local link, where others' addresses may not lead.</param>
public sealed record Download(byte[]? Body, string Error = "", bool TooLarge = false, bool Empty = false, bool OnThisMachine = false);
