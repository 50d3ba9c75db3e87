/*
 * Drives the image loader through whole service installations and checks which pictures it
 * fetches, keeps or refuses. Tests that expect a fetch open the services online, so that pictures
 * and backend share the loopback server's address; the others run on the embedded backend. A test
 * sets the server's answer first, asks for a picture, and lets Finish run frames until it has
 * come. The server's request queue then shows whether the network was used, and the stepped clock
 * stands in for hours of waiting.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Pelloran.Services.Tests;

public class ImageLoaderTests : Installation
{
    [Fact]
    public void A_picture_is_kept_for_a_day_and_a_failure_not_at_all()
    {
        OnTheBackendsHost();
        var address = Server.Address + "cup.png";
        Server.Answer = _ => new("gone", 404);
        Assert.Null(Finish(Services.Images.LoadImage(address, ImageType.Cup)));

        // The server queues a request before answering it, so the picture's one byte is the number
        // of requests so far. The refused request was the first, so 2 proves that the failure was
        // not kept. It is still 2 after 23 hours, even for another image type, and 3 once 25 hours
        // have passed.
        Server.Answer = _ => new([(byte)Server.Requests.Count]);
        Assert.Equal([2], Finish(Services.Images.LoadImage(address, ImageType.Cup)));
        Pass(TimeSpan.FromHours(23));
        Assert.Equal([2], Finish(Services.Images.LoadImage(address, ImageType.ContiComp)));
        Pass(TimeSpan.FromHours(2));
        Assert.Equal([3], Finish(Services.Images.LoadImage(address, ImageType.Cup)));
        Assert.Null(Finish(Services.Images.LoadImage(Server.Address + "cup.gif", ImageType.Cup)));
    }

    [Fact]
    public void With_no_image_host_nothing_is_asked_for()
    {
        Launch();
        Services.Saves.BeginCareer(0);

        foreach (var kind in Enum.GetValues<ImageType>())
        {
            // Completion is checked before any frame runs, so the loader has to give its null at
            // once rather than through the loop.
            var picture = Services.Images.LoadImage(1, kind);
            Assert.True(picture.IsCompleted);
            Assert.Null(Finish(picture));
        }
    }

    [Fact]
    public void A_careers_cup_shows_the_logo_that_it_was_made_with()
    {
        LaunchOnTheBackendsHost();
        Server.Answer = _ => new([1]);
        var cupID = Game.instance.g_CupData.Keys.First();
        // The cup's own data stays as it was, so a request for /season.png shows that the season's
        // entry takes precedence over it.
        Game.instance.g_season.Cups.Add(new() { CupDataID = cupID, LogoFilename = Server.Address + "season.png" });

        Assert.NotNull(Finish(Services.Images.LoadImage(cupID, ImageType.Cup)));
        Assert.Equal("/season.png", Assert.Single(Server.Requests).Path);
    }

    [Fact]
    public void A_packs_badge_is_used_except_where_the_games_own_always_is()
    {
        LaunchOnTheBackendsHost();
        Services.Saves.BeginCareer(0);
        foreach (var clubID in new[] { 12, 570 })
            Club.Of(clubID).LogoFilename = $"{Server.Address}{clubID}.png";

        Assert.Null(Finish(Services.Images.LoadImage(12, ImageType.Club)));

        // Renaming club 1 is what makes the badge of club 12 load; the same call returned null
        // just before. Both clubs are then preloaded, yet /12.png is the single request: 570 is
        // not asked for, and showing 12 afterwards uses the preloaded picture.
        Club.Of(1).Name = "Renamed by a pack";
        Finish(Services.Images.GetClubImages([12, 570], TestContext.Current.CancellationToken));
        Assert.NotNull(Finish(Services.Images.LoadImage(12, ImageType.Club)));
        Assert.Equal("/12.png", Assert.Single(Server.Requests).Path);
    }

    [Fact]
    public void A_badge_that_has_not_come_when_the_preload_stops_waiting_is_given_up_and_fetched_when_shown()
    {
        LaunchOnTheBackendsHost();
        Services.Saves.BeginCareer(0);
        Club.Of(1).Name = "Renamed by a pack";
        var league = Club.GetLeagueDataId(12);
        var clubs = LeagueData.GetLeague(league)!.ClubIDs;
        foreach (var clubID in clubs)
            Club.Of(clubID).LogoFilename = $"{Server.Address}{clubID}.png";
        Server.Answer = _ => null;

        var preload = Services.PreloadBadges(league, []);
        RunUntil(() => Server.Requests.Count >= clubs.Count);
        // Finish would not do here, because it holds the clock still until the task ends and this
        // preload ends by time. Two steps of 3 seconds move the clock by 6, and the frames after
        // each, with their short sleeps, let continuations on other threads catch up.
        for (var pass = 0; pass < 2; pass++)
        {
            Pass(TimeSpan.FromSeconds(3));
            for (var frame = 0; frame < 10; frame++, Thread.Sleep(1))
                Services.Loop.Tick();
        }

        Assert.True(preload.IsCompleted);
        Assert.False(Services.Loop.IsReceiving);
        Server.Answer = _ => new([1]);
        // The same badge loads once the server answers, so giving up must not be remembered as a
        // failure.
        Assert.NotNull(Finish(Services.Images.LoadImage(clubs[0], ImageType.Club)));
    }

    [Fact]
    public void A_picture_waits_for_its_server_as_long_as_it_takes()
    {
        OnTheBackendsHost();
        Server.Answer = _ => null;

        var picture = Services.Images.LoadImage(Server.Address + "slow.png", ImageType.Club);
        RunUntil(() => !Server.Requests.IsEmpty);
        Pass(TimeSpan.FromMinutes(10));
        for (var frame = 0; frame < 10; frame++, Thread.Sleep(1))
            Services.Loop.Tick();

        // The picture is left pending on purpose. Finish would fail after 30 real seconds, so the
        // frames are run by hand.
        Assert.False(picture.IsCompleted);
    }

    [Theory]
    [InlineData("//127.0.0.1:{0}/badge.png")]
    [InlineData("http://localhost.:{0}/badge.png")]
    [InlineData("http://{1}:{0}/badge.png")]
    public void A_picture_named_by_another_spelling_of_this_machine_is_not_fetched(string spelling)
    {
        Launch();
        Services.Saves.BeginCareer(0);
        Club.Of(1).Name = "Renamed by a pack";
        using var service = new ListeningService();
        Club.Of(12).LogoFilename = string.Format(CultureInfo.InvariantCulture, spelling, service.Port, Dns.GetHostName());

        Assert.Null(Finish(Services.Images.LoadImage(12, ImageType.Club)));
        Assert.Equal(0, service.Connections);
    }

    /// <summary>A service of this machine, on its loopback address, that counts whoever connects and answers each with a picture.</summary>
    sealed class ListeningService : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free port, which Port reads back once the listener has
        /// started.
        /// </summary>
        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        int connections;

        public ListeningService()
        {
            listener.Start();
            _ = Task.Run(Serve);
        }

        public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

        public int Connections => Volatile.Read(ref connections);

        public void Dispose() => listener.Stop();

        /// <summary>
        /// Runs on the thread pool until Dispose stops the listener and the waiting accept throws.
        /// The count goes up before the reply is written, so a client that has its picture has been
        /// counted.
        /// </summary>
        async Task Serve()
        {
            while (true)
            {
                using var client = await listener.AcceptTcpClientAsync();
                Interlocked.Increment(ref connections);
                await client.GetStream().WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 1\r\nConnection: close\r\n\r\nP"u8.ToArray());
            }
        }
    }

    /// <summary>The pictures' server is the player's own backend, which may be on this machine.</summary>
    void OnTheBackendsHost() => Open(online: true);

    /// <summary>
    /// The account answer lets the launch log in, and clearing the queue leaves the tests to count
    /// picture requests alone. The answer stays in place, so a picture fetched afterwards consists
    /// of the account's bytes unless the test sets another.
    /// </summary>
    void LaunchOnTheBackendsHost()
    {
        Server.Answer = _ => new(KnownAccount);
        Launch(online: true);
        Server.Requests.Clear();
    }
}
