/*
 * Plays the backend and the picture host for online tests, over real HTTP on a free loopback port.
 * A background loop takes one request at a time, queues it for the test to inspect, and asks the
 * replaceable Answer what to send back. Answer therefore runs on a pool thread while the test
 * ticks its frames.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pelloran.Services.Tests;

/// <summary>A real web server on this machine.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();

    public LoopbackServer()
    {
        // HttpListener needs a definite port, so a probe on port 0 finds a free one. The probe has
        // to be closed before the listener can take that port.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Address = $"http://{probe.LocalEndpoint}/";
        }

        listener.Prefixes.Add(Address);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address { get; }

    public ConcurrentQueue<Request> Requests { get; } = [];

    /// <summary>Null leaves the request unanswered.</summary>
    public Func<Request, Response?> Answer { get; set; } = _ => new("{}");

    public void Dispose() => listener.Close();

    /// <summary>
    /// Closing the listener makes the waiting call throw, which ends the loop.
    /// </summary>
    async Task Serve()
    {
        while (listener.IsListening)
        {
            var context = await listener.GetContextAsync();
            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body);
            var bytes = body.ToArray();
            var request = new Request(context.Request.RawUrl ?? "", context.Request.ContentType, Encoding.UTF8.GetString(bytes))
            {
                Bytes = bytes,
                Method = context.Request.HttpMethod,
            };
            // Queued before Answer runs, so an answer that reads the number of requests counts its
            // own.
            Requests.Enqueue(request);
            if (Answer(request) is not { } response)
                continue;

            context.Response.StatusCode = response.Status;
            context.Response.Close(response.Body, willBlock: true);
        }
    }

    public sealed record Request(string Path, string? ContentType, string Body)
    {
        /// <summary>The body as it came, for what is not text.</summary>
        public byte[] Bytes { get; init; } = [];

        public string Method { get; init; } = "POST";

        /// <summary>
        /// Values are decoded and names are not: a=1&amp;b=x%20y gives b the value "x y". Every
        /// pair needs an equals sign, so an empty body cannot be read this way.
        /// </summary>
        public IReadOnlyList<NamedValue> Form =>
            [.. Body.Split('&').Select(pair => pair.Split('=')).Select(pair => new NamedValue(pair[0], WebUtility.UrlDecode(pair[1])))];

        public string? this[string name] => Form.FirstOrDefault(field => field.Name == name).Value;
    }

    public sealed record Response(byte[] Body, int Status = 200)
    {
        public Response(string text, int status = 200)
            : this(Encoding.UTF8.GetBytes(text), status)
        {
        }
    }
}
