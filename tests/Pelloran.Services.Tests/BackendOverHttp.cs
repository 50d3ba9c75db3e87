/*
 * Puts the embedded backend behind a loopback HTTP server, so that tests can use the real
 * transport against real backend work. Each request reaches Answer, which picks download, upload
 * or form post by its shape, runs the backend and turns the result into a response. The backend's
 * files live in a temporary folder that Dispose deletes.
 */
using System.Text;

namespace Pelloran.Services.Tests;

/// <summary>The embedded backend served over HTTP on this machine, as a remote one would be, with its storage for save files.</summary>
public sealed class BackendOverHttp : IDisposable
{
    public const string SaveFilesFolder = "/saves/";

    readonly string folder = Directory.CreateTempSubdirectory("pelloran-backend-").FullName;
    readonly EmbeddedBackend backend;

    public BackendOverHttp(TimeProvider clock)
    {
        backend = new(folder, clock);
        Server.Answer = Answer;
    }

    public LoopbackServer Server { get; } = new();

    /// <summary>The backend does its work and books it, and then the answer is lost on the way.</summary>
    public Func<LoopbackServer.Request, bool> LosesAnswer { get; set; } = _ => false;

    public HttpTransport Transport() => new(Server.Address, Server.Address.TrimEnd('/') + SaveFilesFolder);

    public string FileOf(params string[] names) => Path.Combine([folder, .. names]);

    public void Dispose()
    {
        // Stopped first, because its answers read and write the folder deleted next.
        Server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    LoopbackServer.Response Answer(LoopbackServer.Request request)
    {
        try
        {
            // A GET for /saves/a%20b downloads "a b"; a multipart body is an upload, and the rest
            // go to Send as a form.
            var reply = request switch
            {
                { Method: "GET" } => backend.Download(Uri.UnescapeDataString(request.Path[SaveFilesFolder.Length..]), default).Result,
                { ContentType: { } type } when type.StartsWith("multipart/form-data", StringComparison.Ordinal) =>
                    Encoding.UTF8.GetBytes(backend.Upload(Multipart(request), default).Result),
                _ => Encoding.UTF8.GetBytes(backend.Send(request.Form, default).Result),
            };
            // Asked after the backend has done its work, so a lost answer still leaves the change
            // booked.
            return LosesAnswer(request) ? new("", status: 502) : new(reply);
        }
        catch (AggregateException failure) when (failure.InnerException is BackendException)
        {
            // Result wraps a failure in an AggregateException, hence the filter on the inner one;
            // other exceptions pass through.
            return new(failure.InnerException.Message, status: 500);
        }
    }

    /// <summary>Enough of a multipart form for the game's uploads: named fields, and files with a file name.</summary>
    static List<UploadPart> Multipart(LoopbackServer.Request request)
    {
        var boundary = Encoding.ASCII.GetBytes("--" + request.ContentType!.Split("boundary=")[1].Trim('"'));
        var body = request.Bytes.AsSpan();
        List<UploadPart> parts = [];
        for (var start = body.IndexOf(boundary) + boundary.Length; ;)
        {
            var length = body[start..].IndexOf(boundary);
            if (length < 0)
                return parts;

            // Each part sits between two line breaks, so a part of 30 bytes gives a length of 34:
            // skip 2, keep 34 - 4.
            var part = body.Slice(start + 2, length - 4);
            var split = part.IndexOf("\r\n\r\n"u8);
            var headers = Encoding.UTF8.GetString(part[..split]);
            var contents = part[(split + 4)..].ToArray();
            // The first "name=" is taken, so the field name has to stand before "filename=", which
            // contains the same text.
            var name = Between(headers, "name=");
            parts.Add(headers.Contains("filename=", StringComparison.Ordinal)
                ? UploadPart.Attach(name, Between(headers, "filename="), contents)
                : new(name, Encoding.UTF8.GetString(contents)));
            start += length + boundary.Length;
        }
    }

    static string Between(string headers, string key)
    {
        var value = headers[(headers.IndexOf(key, StringComparison.Ordinal) + key.Length)..];
        return value.Split(';', '\r')[0].Trim('"');
    }
}
