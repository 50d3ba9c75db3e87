using System.Text;

namespace Pelloran.Services;

/// <summary>Posts every form to the one endpoint of a remote backend.</summary>
public sealed class HttpTransport(string endpoint) : ITransport, IDisposable
{
    const int LongestReply = 16 * 1024 * 1024;

    readonly HttpClient client = new() { MaxResponseContentBufferSize = LongestReply };

    public async Task<string> Send(IReadOnlyList<NamedValue> form, CancellationToken cancellation)
    {
        var address = WebDownloader.WebAddress(endpoint) ?? throw new BackendException("The backend's address is not a web address.");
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
}
