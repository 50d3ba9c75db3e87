/*
 * Drives the news feed through the running app, from the log-in that delivers the items to the
 * unread counts on the start and home screens and the dialog that lists them. WithNews wraps the
 * test backend's answer so that log-in replies carry an infoData array made of Item objects, and
 * each test then clicks through an AppDriver joined to that backend. The news arrive with a
 * log-in, so the backend has to be wrapped before the driver starts.
 */
using System.Text.Json.Nodes;
using Pelloran.Services.Tests;

namespace Pelloran.Playthrough.Tests;

public class NewsFeedTests
{
    static readonly string[] LogIns = ["getguest", "getuser", "authenticate", "spdata"];

    static JsonObject Item(int boxType, string link = "https://news.example.org/item") => new()
    {
        ["BoxType"] = boxType,
        ["InfoDate"] = 1_570_000_000,
        ["InfoTitle"] = $"Item of kind {boxType}",
        ["Category"] = "Updates",
        ["InfoMessage"] = "First line,,..Second line",
        ["ImageURL"] = "",
        ["VideoImageURL"] = "",
        ["LinkURL"] = link,
    };

    /// <summary>A backend that sends these items of news with every log-in.</summary>
    static BackendOverHttp WithNews(Func<JsonArray> items)
    {
        var backend = new BackendOverHttp(TimeProvider.System);
        var answer = backend.Server.Answer;
        // The former handler is kept in a local and called first, so other requests get their
        // usual reply and a log-in reply only gains or replaces infoData.
        backend.Server.Answer = request =>
        {
            var reply = answer(request)!;
            if (!LogIns.Contains(request["action"]))
                return reply;

            var account = JsonNode.Parse(reply.Body)!.AsObject();
            // The array is built anew for each log-in, because a JsonNode can have only one parent
            // and because a test may change what it sends between log-ins.
            account["infoData"] = items();
            return new(account.ToJsonString());
        };
        return backend;
    }

    [AvaloniaFact]
    public void The_news_come_three_at_a_time_open_only_web_pages_and_are_then_read()
    {
        // Pages are cut from the items as sent, before kind 9 is dropped: items 1 to 3 give 3
        // rows, items 4 to 6 add 2, and item 7 adds the last, hence 3, 5 and 6 rows below. The
        // unread count still takes in all 7.
        using var backend = WithNews(
            () => [Item(1), Item(2), Item(3), Item(9), Item(4, "file:///etc/passwd"), Item(4), Item(4, "javascript:alert(1)")]);
        using var app = new AppDriver(backend: backend.Transport());

        Assert.Equal(7, app.Screen<StartScreen>().UnreadNews);
        app.Click("NewsBtn");
        var news = app.Dialog<NewsFeedDialog>();
        Assert.Equal((3, true), (news.Rows.Count, news.HasMore));
        Assert.Equal((true, false), (news.Rows[0].HasPlayMark, news.Rows[1].HasPlayMark));
        Assert.Equal("First line\n•Second line", news.Rows[2].Body);
        // The slash in a date format stands for the culture's own separator, so the invariant
        // culture is needed for a literal one.
        Assert.Equal(news.Rows[0].LocalDate.ToString("dd / MM", System.Globalization.CultureInfo.InvariantCulture), news.Rows[0].Date);

        app.Click("LoadMoreBtn");
        Assert.Equal((5, true), (news.Rows.Count, news.HasMore));
        Assert.False(news.Rows[3].OpenCommand.CanExecute(null));
        app.Click("LoadMoreBtn");
        Assert.Equal((6, false), (news.Rows.Count, news.HasMore));
        // The file and javascript links, rows 3 and 5, count as no link at all.
        Assert.Equal([true, true, true, false, true, false], news.Rows.Select(row => row.HasLink));
        app.Snap("news-feed");

        app.Escape();
        Assert.Equal(0, app.Screen<StartScreen>().UnreadNews);
        Assert.Contains(backend.Server.Requests, request => request["action"] == "setNewsFeedTime");
    }

    [AvaloniaFact]
    public void With_no_news_the_start_screens_button_still_opens_the_news_which_say_there_are_none()
    {
        using var app = new AppDriver();
        app.Click("NewsBtn");
        Assert.True(app.Dialog<NewsFeedDialog>().IsEmpty);
        Assert.True(app.Shows(Translation.GetText("no-news")));
    }

    [AvaloniaFact]
    public void The_home_screen_counts_the_unread_news_and_its_button_opens_them()
    {
        using var backend = WithNews(() => [Item(1), Item(2)]);
        using var app = AppDriver.InCareer(backend: backend.Transport());
        Assert.Equal(2, app.Screen<OverviewScreen>().UnreadNews);
        app.Snap("home-news");

        app.Click("NewsBtn");
        Assert.Equal(2, app.Dialog<NewsFeedDialog>().Rows.Count);
        app.Escape();
        Assert.Equal(0, app.Screen<OverviewScreen>().UnreadNews);
    }

    [AvaloniaFact]
    public void News_that_a_later_log_in_takes_away_leave_no_count_behind()
    {
        var sends = true;
        // The lambda reads the captured flag at each log-in, so clearing it later empties the next
        // reply.
        using var backend = WithNews(() => sends ? [Item(1), Item(2)] : []);
        using var app = AppDriver.InCareer(backend: backend.Transport());
        Assert.Equal(2, app.Screen<OverviewScreen>().UnreadNews);

        sends = false;
        // Running the start-up again logs in a second time within the same career.
        FrameLoop.Start(app.Host.Services.StartUp.GameStart());
        app.Settle();
        Assert.Empty(app.Host.Services.Announcements.NewsFeedData);
        Assert.Equal(0, app.Screen<OverviewScreen>().UnreadNews);
    }
}
