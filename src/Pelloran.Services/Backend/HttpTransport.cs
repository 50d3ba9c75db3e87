using System.Text;

namespace Pelloran.Services;

/// <summary>Posts every form to the one endpoint of a remote backend.</summary>
public sealed class HttpTransport(string endpoint) : ITransport, IDisposable
{
    const int LongestReply = 16 * 1024 * 1024;

    readonly HttpClient client = new() { MaxResponseContentBufferSize = LongestReply };

    public async Task<string> Send(IReadOnlyList<NamedValue> form, CancellationToken cancellation)
    {
        var address = SecureAddress(endpoint);
        try
        {
            using var content = new FormUrlEncodedContent(form.Select(field => KeyValuePair.Create(field.Name, field.Value)));
            using var response = await client.PostAsync(address, content, cancellation).ConfigureAwait(false);
            var body = await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
            return Encoding.UTF8.GetString(body).TrimStart('\uFEFF');
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException)
        {
            throw new BackendException(failure.Message, failure);
        }
    }

    public void Dispose() => client.Dispose();

    /// <summary>The forms carry the user's keys and session, so they travel encrypted unless they stay on this machine.</summary>
    static Uri SecureAddress(string endpoint)
    {
        var address = WebDownloader.WebAddress(endpoint) ?? throw new BackendException("The backend's address is not a web address.");
        return address.Scheme == Uri.UriSchemeHttps || address.IsLoopback
            ? address
            : throw new BackendException("The backend's address must begin with https, unless it is on this machine.");
    }
}
