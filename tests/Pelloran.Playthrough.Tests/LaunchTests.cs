/*
 * Checks how the app starts, with a backend that answers and with one that can't be reached, and
 * how a club badge gets its picture. Each test drives its own AppDriver; the badge test also runs
 * a backend over HTTP and replaces one of its answers, so that it decides what the download
 * brings.
 */
using Avalonia.Media.Imaging;
using Pelloran.Services.Tests;

namespace Pelloran.Playthrough.Tests;

public class LaunchTests
{
    [AvaloniaFact]
    public void A_first_launch_reaches_the_start_screen_and_a_restart_finds_the_same_account()
    {
        using var app = new AppDriver(firstLaunch: true);
        app.Screen<StartScreen>();
        var guest = app.Host.Settings.GetString(PREFS_SERVER_PLATFORM_CID);
        // The spend marks the account: 380 after the restart is 500 less these 120, while a newly
        // made account would show no spend.
        app.Career.Ports.Backend.SpendCredits("signplayer", 120, [], _ => { });
        app.Settle();

        app.Relaunch();

        app.Screen<StartScreen>();
        Assert.Equal((guest, 380), (app.Host.Settings.GetString(PREFS_GUEST_KEY), app.Career.Ports.Account.QZCredits));
        Assert.DoesNotContain(Translation.GetText("error-server"), app.Toasts);
    }

    [AvaloniaFact]
    public void A_first_launch_whose_backend_is_down_waits_on_its_panel_until_it_is_tried_again()
    {
        using var app = new AppDriver(firstLaunch: true, backend: new HttpTransport("not an address"));
        app.Snap("no-connection");
        Assert.DoesNotContain("Play offline", app.Texts);
        app.Click("Try again");

        // The retry uses the same transport and fails too, so the panel must still be there and no
        // game made.
        Assert.Null(Game.Current);
        Assert.True(app.Frame.Loading.IsShown);
        Assert.Contains("Try again", app.Texts);
    }

    [AvaloniaTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_badge_is_hidden_while_it_downloads_and_then_shows_the_download_if_it_is_a_picture_or_else_the_drawn_one(bool isPicture)
    {
        // A badge on this machine is fetched only from a host that the player chose: here his own backend's.
        using var backend = new BackendOverHttp(TimeProvider.System);
        var answer = backend.Server.Answer;
        // The former handler is kept in a variable first, since the new one passes on to it every
        // request but the one for 12.png.
        backend.Server.Answer = request => request.Path.EndsWith("12.png", StringComparison.Ordinal) ? new(isPicture ? Png : [1, 2, 3]) : answer(request);
        using var app = new AppDriver(backend: backend.Transport());
        var server = backend.Server;
        // Drops the requests of the launch, so that only later ones are counted.
        server.Requests.Clear();
        Club.Of(12).LogoFilename = server.Address + "12.png";
        var badge = new ClubBadge { Id = 12 };

        app.Window.Content = badge;
        Assert.Null(badge.Source);
        var drawn = ImageController.GetClubBadge(12);
        while (!app.Frame.Loop.IsIdle)
            app.Frame.Loop.Tick();
        app.Settle();

        Assert.Single(server.Requests, request => request.Path.EndsWith("12.png", StringComparison.Ordinal));
        // A width of one pixel identifies the download.
        Assert.Equal((isPicture, !isPicture), (badge.Source is Bitmap { PixelSize.Width: 1 }, badge.Source == drawn));
    }

    static byte[] Png =>
        Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8DwHwAFBQIAX8jx0gAAAABJRU5ErkJggg==");
}
