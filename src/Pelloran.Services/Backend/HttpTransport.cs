using System.Text;

namespace Pelloran.Services;

/// <summary>Posts every form to the one endpoint of a remote backend, and fetches cloud copies from its storage for save files.</summary>
/// <param name="saveFiles">The storage's base address; by default the endpoint's folder "saves/".</param>
public sealed class HttpTransport(string endpoint, string? saveFiles = null) : ITransport, ISaveFileCarrier, IDisposable
{
    const int LongestReply = 16 * 1024 * 1024;

    /// <summary>A form waits as long as its answer takes: one that must give up sooner is stopped by whoever waits for it.</summary>
    readonly HttpClient client = new() { MaxResponseContentBufferSize = LongestReply, Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>The host of the backend, which whoever set its address chose.</summary>
    public string? Host => Uri.TryCreate(endpoint, UriKind.Absolute, out var address) ? address.Host : null;

    public async Task<string> Send(IReadOnlyList<NamedValue> form, CancellationToken cancellation)
    {
        var address = SecureAddress(endpoint);
        using var content = new FormUrlEncodedContent(form.Select(field => KeyValuePair.Create(field.Name, field.Value)));
        return await Exchange(() => client.PostAsync(address, content, cancellation), cancellation).ConfigureAwait(false);
    }

    public async Task<string> Upload(IReadOnlyList<UploadPart> form, CancellationToken cancellation)
    {
        var address = SecureAddress(endpoint);
        using var content = new MultipartFormDataContent();
        foreach (var part in form)
        {
            if (part.File is { } bytes)
            {
                var file = new ByteArrayContent(bytes);
                file.Headers.ContentType = new("application/octet-stream");
                content.Add(file, part.Name, part.Value);
            }
            else
            {
                content.Add(new StringContent(part.Value), part.Name);
            }
        }

        return await Exchange(() => client.PostAsync(address, content, cancellation), cancellation).ConfigureAwait(false);
    }

    public async Task<byte[]> Download(string objectName, CancellationToken cancellation)
    {
        var folder = WebDownloader.WebAddress(saveFiles ?? new Uri(SecureAddress(endpoint), "saves/").ToString())
            ?? throw new BackendException("The storage for save files has no web address.");
        var address = new Uri(folder, Uri.EscapeDataString(objectName));
        try
        {
            using var response = await client.GetAsync(address, cancellation).ConfigureAwait(false);
            return await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException)
        {
            throw new BackendException(failure.Message, failure);
        }
    }

    public void Dispose() => client.Dispose();

    static async Task<string> Exchange(Func<Task<HttpResponseMessage>> post, CancellationToken cancellation)
    {
        try
        {
            using var response = await post().ConfigureAwait(false);
            var body = await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
            return Encoding.UTF8.GetString(body).TrimStart('\uFEFF');
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException)
        {
            throw new BackendException(failure.Message, failure);
        }
    }

    /// <summary>The forms carry the user's keys and session, so they travel encrypted unless they stay on this machine.</summary>
    static Uri SecureAddress(string endpoint)
    {
        var address = WebDownloader.WebAddress(endpoint) ?? throw new BackendException("The backend's address is not a web address.");
        return address.Scheme == Uri.UriSchemeHttps || address.IsLoopback
            ? address
            : throw new BackendException("The backend's address must begin with https, unless it is on this machine.");
    }
}
