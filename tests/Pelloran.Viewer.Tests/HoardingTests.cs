/*
 * Runs the advert rotation of the pitch-side boards without a network or real waiting. The
 * controller gets its pictures from Fetch, or from a task the test completes itself, and its
 * pauses from a delegate. SetupBillboards must come before the updates; Watch then feeds frames of
 * 0.1 s and records each advert as it settles on the boards. Failed downloads, animated pictures,
 * the conditions for a view and memory use are covered as well.
 */
using Pelloran.Grounds;
using Pelloran.Media;
using Pelloran.Services;

namespace Pelloran.Viewer.Tests;

public sealed class HoardingTests
{
    const float Frame = 0.1f;

    /// <summary>
    /// The conditions under which an advert counts as seen; tests vary single values from here.
    /// </summary>
    static readonly BillboardFrame Watching = new(Frame, TimeScale: 1, Is3D: true, IsTvCamera: true, HasFinishedMatch: false);

    /// <summary>
    /// xUnit builds a new instance for each test, so the boards and the list of fetched addresses
    /// start fresh.
    /// </summary>
    readonly Hoardings boards = new(Picture(0));
    readonly List<string> fetched = [];

    [Fact]
    public void Every_address_of_a_long_list_takes_its_turn_and_the_rotation_then_starts_again()
    {
        var controller = Controller(Addresses(5), adsToRequest: 3);

        var shown = Watch(controller, seconds: 200);

        // Indexes 0 and 1 come round twice, which is why their views below are 2 and the others 1.
        Assert.Equal([0, 1, 2, 3, 4, 0, 1], shown);
        Assert.Equal([2, 2, 1, 1, 1], controller.advertViews);
        Assert.Equal(5, controller.advertTimes.Count);
        // Five addresses are fetched although three are asked for at a time, and the second round
        // fetches nothing again.
        Assert.Equal(Addresses(5), fetched);
    }

    [Fact]
    public void A_picture_that_cannot_be_fetched_shows_the_boards_own_picture_and_the_rotation_goes_on()
    {
        string[] addresses = ["https://ads.example/broken.png", "https://ads.example/broken.gif", "https://ads.example/1.png"];
        var controller = Controller(addresses, adsToRequest: 3);

        var shown = Watch(controller, seconds: 120);

        Assert.Equal([0, 1, 2, 0], shown);
        // The boards' own picture takes the turn of a failed download, but that turn is not
        // counted as a view.
        Assert.Equal([0, 0, 1], controller.advertViews);
        Assert.Equal([boards.DefaultPicture, boards.DefaultPicture], controller.advertQueue.Take(2).Select(advert => advert.advertTexture));
    }

    [Theory]
    [InlineData(2, true, false)]
    [InlineData(1, false, false)]
    [InlineData(1, true, true)]
    public void An_advert_is_seen_only_at_normal_speed_on_the_TV_camera(float timeScale, bool isTvCamera, bool rotates)
    {
        var controller = Controller(Addresses(2), adsToRequest: 2);
        // Ten seconds bring in the first advert, so the 35 s that follow are enough for a change
        // to index 1 when views count.
        Watch(controller, seconds: 10);

        for (var time = 0f; time < 35; time += Frame)
            controller.Update(Watching with { TimeScale = timeScale, IsTvCamera = isTvCamera });

        Assert.Equal(rotates ? 1 : 0, controller.CurrentAdIndex);
    }

    [Fact]
    public void An_animated_advert_plays_only_at_normal_speed()
    {
        var controller = Controller(["https://ads.example/spin.gif/"], adsToRequest: 1);
        Watch(controller, seconds: 8);
        var frame = boards.Texture1;

        controller.Update(Watching with { TimeScale = 0 });
        Assert.Same(frame, boards.Texture1);

        // Half a second is longer than the 0.2 s that Fetch gives each frame, so the picture has
        // to change.
        controller.Update(Watching with { DeltaTime = 0.5 });
        Assert.NotSame(frame, boards.Texture1);
    }

    [Fact]
    public void An_animated_advert_is_looked_at_every_half_second_until_its_download_has_ended()
    {
        // Neither the download nor any wait ends until the test completes it, so each look at the
        // download can be checked separately.
        var download = new TaskCompletionSource<BillboardPicture?>();
        var waits = new List<(double Seconds, TaskCompletionSource Done)>();
        var settings = new MatchAdvertSettings { matchAdvertType = MatchBillboardController.SelfHosted, matchAdsToRequest = 1, selfHostedAdvertURLs = ["https://ads.example/spin.gif"] };
        var controller = new MatchBillboardController(boards, new(settings, null, _ => download.Task, seconds =>
        {
            waits.Add((seconds, new()));
            return waits[^1].Done.Task;
        }));
        controller.SetupBillboards();

        controller.Update(Watching);
        // Completing the newest wait makes the controller look again and add another wait before
        // SetResult returns, so each pass completes a different one.
        for (var look = 0; look < 3; look++)
            waits[^1].Done.SetResult();

        // The first look comes after 5 s, the later ones after half a second each.
        Assert.Equal([5, 0.5, 0.5, 0.5], waits.Select(wait => wait.Seconds));
        Assert.Empty(controller.advertQueue);

        var first = Picture(7);
        download.SetResult(new([first, Picture(8)], [0.2, 0.2]));
        // A finished download is not noticed by itself; the queue fills at the next look.
        Assert.Empty(controller.advertQueue);
        waits[^1].Done.SetResult();

        Assert.Equal(new BillboardAdvert(first, isGif: true, downloadSuccess: true), Assert.Single(controller.advertQueue));
        Assert.True(controller.IsBringingInAdvert);
    }

    [Fact]
    public void Without_an_advert_service_the_boards_keep_their_own_picture()
    {
        // At 100 percent the adverts would be shown in every match, so the missing service, passed
        // as null, is what keeps the boards unchanged.
        var controller = new MatchBillboardController(boards, new(
            new() { matchAdvertType = MatchBillboardController.AdvertService, percentageOfMatchesToShowOurAds = 100 }, null, Fetch, _ => Task.CompletedTask));

        Watch(controller, seconds: 60);

        Assert.Same(boards.DefaultPicture, boards.Texture1);
        Assert.Empty(fetched);
    }

    [Fact]
    public void A_steady_frame_of_scrolling_and_animated_boards_allocates_nothing()
    {
        var controller = Controller(["https://ads.example/spin.gif", "https://ads.example/1.png"], adsToRequest: 2);
        // Eighty seconds first get both pictures fetched and shown, so that one-off allocations
        // are not counted.
        Watch(controller, seconds: 80);

        // The count is for this thread alone, so work on other threads does not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
            controller.Update(Watching);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_fetched_file_is_read_whole_as_a_picture_and_anything_else_as_none()
    {
        using var bitmap = new SkiaSharp.SKBitmap(1500, 2);
        bitmap.Erase(new(0x10, 0x80, 0x40));
        using var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);

        var picture = BillboardPictures.Decode(png.ToArray());

        // Texel 1505 of a picture 1500 wide is column 5 of the second row, which shows that rows
        // follow each other without padding and that the width is kept.
        Assert.Equal((1500, 2, new Tint(0x10, 0x80, 0x40), false), (picture!.Frames[0].Width, picture.Frames[0].Height, picture.Frames[0].Texels[1505], picture.Frames[0].HasMipLevels));
        Assert.Null(BillboardPictures.Decode([1, 2, 3, 4]));
        Assert.Null(BillboardPictures.Decode(null));
    }

    /// <summary>
    /// Waits return a completed task, so looking at a download costs no time.
    /// </summary>
    MatchBillboardController Controller(string[] addresses, int adsToRequest)
    {
        var settings = new MatchAdvertSettings { matchAdvertType = MatchBillboardController.SelfHosted, matchAdsToRequest = adsToRequest, selfHostedAdvertURLs = addresses };
        var controller = new MatchBillboardController(boards, new(settings, null, Fetch, _ => Task.CompletedTask));
        controller.SetupBillboards();
        return controller;
    }

    /// <summary>The adverts in the order that they came onto the boards.</summary>
    static List<int> Watch(MatchBillboardController controller, float seconds)
    {
        List<int> shown = [];
        for (var time = 0f; time < seconds; time += Frame)
        {
            var wasBringingIn = controller.IsBringingInAdvert;
            controller.Update(Watching);
            // An advert counts when the scroll that brings it in ends, so one still moving when
            // the time is up is left out.
            if (wasBringingIn && !controller.IsBringingInAdvert)
                shown.Add(controller.CurrentAdIndex);
        }

        return shown;
    }

    Task<BillboardPicture?> Fetch(string address)
    {
        fetched.Add(address);
        if (address.Contains("broken"))
            return Task.FromResult<BillboardPicture?>(null);

        var frames = address.Contains(".gif") ? 2 : 1;
        // The seed makes frames differ: the second address fetched gets 21, and 22 if it is
        // animated.
        return Task.FromResult<BillboardPicture?>(new([.. Enumerable.Range(1, frames).Select(frame => Picture(fetched.Count * 10 + frame))], [.. Enumerable.Repeat(0.2, frames)]));
    }

    static string[] Addresses(int count) => [.. Enumerable.Range(0, count).Select(i => $"https://ads.example/{i}.png")];

    static Texture Picture(int seed) => Texture.Paint(2, 2, (_, _) => new((byte)seed, 0, 0));
}
