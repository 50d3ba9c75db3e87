/*
 * Checks what AdvertSessions sends, what it accepts in reply and which addresses may carry its
 * key. The bodies and the address rule are tested by direct calls, without a network. The other
 * tests run Start against a LoopbackServer while Pumped ticks the FrameLoop, and expect null where
 * a reply is unusable. Zipped packs replies in the gzip form that ReadReply takes.
 */
using System.IO.Compression;
using System.Text;

namespace Pelloran.Services.Tests;

public class AdvertSessionTests
{
    const string Key = "0f8fad5b-d9cb-469f-a165-70867728950e";

    /// <summary>
    /// Only the first row, with both settings at 1, gives the age 24. The second never stores the
    /// adult setting and the third refuses targeting, so both send 0.
    /// </summary>
    [Theory]
    [InlineData("1", "1", "24")]
    [InlineData("1", null, "0")]
    [InlineData("0", "1", "0")]
    public void The_session_start_tells_an_age_only_to_a_service_allowed_to_target_an_adult(string targeted, string? adult, string age)
    {
        var settings = new StoredSettings();
        settings.SetString(PREFS_SERVER_CID, "c42");
        settings.SetString(HAS_ACCEPTED_TARGETTED_ADS, targeted);
        if (adult is not null)
            settings.SetString(IS_OVER_18, adult);

        // The quantity asked for and the stored client id appear in the body, which is compared as
        // exact text, so the order of its fields counts too.
        var body = new AdvertSessions(new(TimeProvider.System), settings, "http://ads.invalid", Key).StartBody(quantity: 3);

        Assert.Equal(
            $$"""{"auth_key":"{{Key}}","user":{"id":"c42","age":"{{age}}","gender":"male"},"device":{"ua":"QZ/{{VERSION_NUMBER}} (Android)"},"ad":[{"quantity":3,"tag_id":12}]}""",
            body);
    }

    [Fact]
    public void The_session_end_reports_each_advert_of_the_reply_with_its_views()
    {
        var sessions = new AdvertSessions(new(TimeProvider.System), new(), "http://ads.invalid", Key);
        // The adverts arrive as a list inside a list, but data reads as one flat list of two.
        var reply = AdvertSessions.ReadReply(Zipped("""{"status":1,"session_id":"s9","data":[[{"id":"a","ad_url":"https://x/a.png"},{"id":"b","ad_url":"https://x/b.gif"}]]}"""))!;

        // Views are matched to adverts by position: 3 goes to a and 2 to b.
        var body = sessions.EndBody(reply, [3, 2], advertSeconds: 30);

        Assert.Equal(["https://x/a.png", "https://x/b.gif"], reply.data!.Select(advert => advert.ad_url));
        Assert.Equal(
            $$$"""{"auth_key":"{{{Key}}}","session_id":"s9","ads":[{"id":"a","views":3,"clicks":0},{"id":"b","views":2,"clicks":0}],"ext":{"data":[{"key":"advert-duration","type":"integer","value":30}]}}""",
            body);
    }

    [Fact]
    public async Task A_session_start_that_fails_or_cannot_be_read_brings_no_adverts()
    {
        using var server = new LoopbackServer();
        var loop = new FrameLoop(TimeProvider.System);
        // The slash at the end is trimmed so that the requested path is /session/start, without a
        // doubled slash.
        using var sessions = new AdvertSessions(loop, new(), server.Address.TrimEnd('/'), Key);

        server.Answer = _ => new("not json at all");
        Assert.Null(await Pumped(loop, sessions.Start(3)));
        // The first answer fails in the reading, this one by its status; both end in null, not in
        // an exception.
        server.Answer = _ => new("{}", 500);
        Assert.Null(await Pumped(loop, sessions.Start(3)));

        Assert.All(server.Requests, request => Assert.Equal(("/session/start", "application/json"), (request.Path, request.ContentType)));
    }

    [Fact]
    public async Task A_reply_that_unpacks_beyond_its_bound_brings_no_adverts()
    {
        using var server = new LoopbackServer();
        var loop = new FrameLoop(TimeProvider.System);
        using var sessions = new AdvertSessions(loop, new(), server.Address.TrimEnd('/'), Key);
        // Spaces after the JSON are valid, so only the size can spoil this reply. It unpacks to
        // the bound plus the length of the JSON, though it travels much smaller.
        var padding = new string(' ', AdvertSessions.LargestReply);
        server.Answer = _ => new(Zipped($$"""{"status":1,"session_id":"s9","data":[]}{{padding}}"""));

        Assert.Null(await Pumped(loop, sessions.Start(3)));
        // Called directly, ReadReply throws on an oversized reply; Start turns the same failure
        // into null.
        Assert.Throws<InvalidDataException>(() => AdvertSessions.ReadReply(Zipped(padding + padding)));
    }

    /// <summary>
    /// Any host will do over https, but plain http passes only for the loopback address, and
    /// another scheme is refused.
    /// </summary>
    [Theory]
    [InlineData("https://ads.example/session", true)]
    [InlineData("http://127.0.0.1:8080/session", true)]
    [InlineData("http://ads.example/session", false)]
    [InlineData("ftp://ads.example/session", false)]
    public void The_key_travels_only_encrypted_or_on_this_machine(string address, bool carried) =>
        Assert.Equal(carried, AdvertSessions.MayCarryKey(address));

    /// <summary>
    /// Ticks the loop from the test until the work is done, since nothing else here drives frames;
    /// the short delay leaves time for the request. The last await returns the result or rethrows
    /// the failure.
    /// </summary>
    static async Task<T> Pumped<T>(FrameLoop loop, Task<T> work)
    {
        while (!work.IsCompleted)
        {
            loop.Tick();
            await Task.Delay(5);
        }

        return await work;
    }

    static byte[] Zipped(string text)
    {
        using var buffer = new MemoryStream();
        // The zip stream must be closed before the buffer is read, because closing writes the last
        // block and the trailer. ToArray still works on the memory stream that this closes.
        using (var zip = new GZipStream(buffer, CompressionLevel.Fastest))
            zip.Write(Encoding.UTF8.GetBytes(text));
        return buffer.ToArray();
    }
}
