namespace Pelloran.Services;

/// <summary>Carries save files to the backend, and cloud copies back from its storage. Neither goes through the backend client.</summary>
public interface ISaveFileCarrier
{
    /// <summary>Posts a multipart form.</summary>
    /// <returns>The text of the reply, which may be empty.</returns>
    /// <exception cref="BackendException">No reply came, or it was an error.</exception>
    Task<string> Upload(IReadOnlyList<UploadPart> form, CancellationToken cancellation);

    /// <summary>Fetches an object of the storage for save files.</summary>
    /// <exception cref="BackendException">There is no such object, or it could not be fetched.</exception>
    Task<byte[]> Download(string objectName, CancellationToken cancellation);
}

/// <summary>A field of a multipart form, or a file when it has bytes.</summary>
public sealed record UploadPart(string Name, string Value, byte[]? File = null)
{
    public static UploadPart Attach(string name, string fileName, byte[] bytes) => new(name, fileName, bytes);
}
