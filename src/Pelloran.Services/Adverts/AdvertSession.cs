using System.IO.Compression;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Pelloran.Services;

/// <summary>The reply to a session start. Only the session and each advert's id and picture are read.</summary>
public sealed record BidStackResonse(int status, string? message, string? session_id, IReadOnlyList<BidStackData>? data);

public sealed record BidStackData(string? id, string? ad_url, string? click_url, BidStackSize? size, string? format, int tag_id, int duration);

public sealed record BidStackSize(int width, int height);

/// <summary>What the hoardings of one match need from the advert service: the adverts to show, and afterwards how often each was seen.</summary>
public interface IAdvertSessions
{
    /// <summary>Null when the service cannot be reached or its reply cannot be read; each failure goes to the log.</summary>
    Task<BidStackResonse?> Start(int quantity);

    Task End(BidStackResonse session, IReadOnlyList<int> views, int advertSeconds);
}

/// <summary>Speaks to the advert service at its configured address, which must be set before any match asks.</summary>
public sealed class AdvertSessions(FrameLoop loop, StoredSettings settings, string baseAddress, string authKey) : IAdvertSessions, IDisposable
{
    const int ReadChunk = 4096;

    /// <summary>Far more than the few adverts of a match take, compressed or not.</summary>
    public const int LargestReply = 1024 * 1024;

    static readonly JsonSerializerOptions Reading = new() { PropertyNameCaseInsensitive = false };

    readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(Constants.DEFAULT_AJAX_TIMEOUT_AMOUNT) };

    /// <summary>Null unless the advert service's address is set.</summary>
    public static AdvertSessions? Configured(FrameLoop loop, StoredSettings settings) =>
        Constants.ADVERT_SESSION_URL is { } address ? new(loop, settings, address, Constants.ADVERT_SESSION_KEY) : null;

    /// <remarks>The reply is unpacked and read in the background, never on the frame loop.</remarks>
    public async Task<BidStackResonse?> Start(int quantity)
    {
        var (arrived, session) = await Post("/session/start", StartBody(quantity), ReadReply);
        if (arrived)
            Log.Info("Bidstack session STARTED successfully");
        return session;
    }

    public async Task End(BidStackResonse session, IReadOnlyList<int> views, int advertSeconds)
    {
        if ((await Post("/session/end", EndBody(session, views, advertSeconds), _ => true)).Arrived)
            Log.Info("Bidstack session ENDED successfully");
    }

    /// <summary>The key travels in the clear over anything but https, which is only allowed to a service on this machine.</summary>
    public static bool MayCarryKey(string address) => Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    public void Dispose() => client.Dispose();

    /// <summary>The age is told only to a service that the user allowed to target him, and only when he said he is an adult.</summary>
    public string StartBody(int quantity) => Json(writer =>
    {
        writer.WriteString("auth_key", authKey);
        writer.WriteStartObject("user");
        writer.WriteString("id", settings.GetString(Constants.PREFS_SERVER_CID));
        var isTargetedAdult = settings.GetString(Constants.HAS_ACCEPTED_TARGETTED_ADS) == "1" && settings.GetString(Constants.IS_OVER_18) == "1";
        writer.WriteString("age", isTargetedAdult ? "24" : "0");
        writer.WriteString("gender", "male");
        writer.WriteEndObject();
        writer.WriteStartObject("device");
        writer.WriteString("ua", $"QZ/{Constants.VERSION_NUMBER} (Android)");
        writer.WriteEndObject();
        writer.WriteStartArray("ad");
        writer.WriteStartObject();
        writer.WriteNumber("quantity", quantity);
        writer.WriteNumber("tag_id", Constants.ADVERT_SESSION_TAG);
        writer.WriteEndObject();
        writer.WriteEndArray();
    });

    /// <summary>One entry for each advert of the start reply, at most as many as there are view counts.</summary>
    public string EndBody(BidStackResonse session, IReadOnlyList<int> views, int advertSeconds) => Json(writer =>
    {
        writer.WriteString("auth_key", authKey);
        writer.WriteString("session_id", session.session_id ?? "");
        writer.WriteStartArray("ads");
        foreach (var (index, advert) in (session.data ?? []).Take(views.Count).Index())
        {
            writer.WriteStartObject();
            writer.WriteString("id", advert.id ?? "");
            writer.WriteNumber("views", views[index]);
            writer.WriteNumber("clicks", 0);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        writer.WriteStartObject("ext");
        writer.WriteStartArray("data");
        writer.WriteStartObject();
        writer.WriteString("key", "advert-duration");
        writer.WriteString("type", "integer");
        writer.WriteNumber("value", advertSeconds);
        writer.WriteEndObject();
        writer.WriteEndArray();
        writer.WriteEndObject();
    });

    /// <summary>The service compresses its replies and nests its list of adverts one level deeper than it says.</summary>
    /// <exception cref="InvalidDataException">The reply, or what it unpacks to, is larger than <see cref="LargestReply"/>.</exception>
    public static BidStackResonse? ReadReply(byte[] body)
    {
        var text = Encoding.UTF8.GetString(IsCompressed(body) ? Decompress(body) : Bounded(body)).Replace("[[", "[").Replace("]]", "]");
        return JsonSerializer.Deserialize<BidStackResonse>(text, Reading);
    }

    static bool IsCompressed(byte[] body) => body is [0x1F, 0x8B, ..];

    static byte[] Bounded(byte[] body) =>
        body.Length <= LargestReply ? body : throw new InvalidDataException($"The reply is larger than {LargestReply} bytes.");

    static byte[] Decompress(byte[] body)
    {
        using var unzipped = new GZipStream(new MemoryStream(Bounded(body)), CompressionMode.Decompress);
        using var whole = new MemoryStream();
        var chunk = new byte[ReadChunk];
        for (int read; (read = unzipped.Read(chunk)) > 0;)
        {
            if (whole.Length + read > LargestReply)
                throw new InvalidDataException($"The reply unpacks to more than {LargestReply} bytes.");
            whole.Write(chunk, 0, read);
        }

        return whole.ToArray();
    }

    static string Json(Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            write(writer);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Whether a reply came, and what <paramref name="read"/> made of it; nothing after logging why there is none.</summary>
    async Task<(bool Arrived, T? Value)> Post<T>(string path, string body, Func<byte[], T> read)
    {
        if (!MayCarryKey(baseAddress + path))
        {
            Log.Warning($"The advert service at {baseAddress} is not spoken to: its key would travel unencrypted.");
            return (false, default);
        }

        try
        {
            return (true, await loop.Receive(async cancellation =>
            {
                using var request = new HttpRequestMessage(HttpMethod.Post, baseAddress + path)
                {
                    Content = new StringContent(body, Encoding.UTF8, new MediaTypeHeaderValue("application/json")),
                };
                request.Headers.AcceptEncoding.Add(new("gzip"));
                using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation)
                    .ConfigureAwait(false);
                response.EnsureSuccessStatusCode();
                if (response.Content.Headers.ContentLength > LargestReply)
                    throw new InvalidDataException($"The reply is larger than {LargestReply} bytes.");

                await using var stream = await response.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
                using var whole = new MemoryStream();
                var chunk = new byte[ReadChunk];
                while (await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false) is > 0 and var length)
                {
                    if (whole.Length + length > LargestReply)
                        throw new InvalidDataException($"The reply is larger than {LargestReply} bytes.");
                    whole.Write(chunk, 0, length);
                }

                return read(whole.ToArray());
            }));
        }
        catch (Exception failure) when (failure is HttpRequestException or TimeoutException or OperationCanceledException)
        {
            Log.Warning($"The advert service: {failure.Message}");
            return (false, default);
        }
        catch (Exception failure) when (failure is InvalidDataException or JsonException or DecoderFallbackException)
        {
            Log.Warning($"The advert service: {failure.Message}");
            return (true, default);
        }
    }
}
