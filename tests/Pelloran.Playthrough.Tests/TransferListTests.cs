using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Media;
using Pelloran.Screens;
using Pelloran.Ui;
using static Pelloran.Data.Constants;

namespace Pelloran.Playthrough.Tests;

public class TransferListTests
{
    [AvaloniaFact]
    public void The_transfer_list_sorts_by_its_headings_and_a_row_opens_its_player()
    {
        using var app = AppDriver.InCareer();
        app.Open(TRANSFER_SCREEN, new TransferScreenStackOpts(TransferPage.TransferList));
        var list = app.Screen<TransferScreen>().Players;
        Assert.NotEmpty(list.Rows);

        app.Click(Translation.GetText("Squad-Club"));
        Assert.Equal(list.Rows.Select(row => row.Club).OrderDescending(CustomSort.Names), list.Rows.Select(row => row.Club));
        // Every sort turns the one direction round, whatever its column.
        app.Click(Translation.GetText("Squad-Value"));
        Assert.Equal(list.Rows.Select(row => row.Figure).Order(), list.Rows.Select(row => row.Figure));

        // The market shows no age, and sorts by neither the rating nor the flag.
        var headings = app.All<SortHeader>().Where(heading => heading.IsEffectivelyVisible).Select(heading => heading.Title);
        Assert.Equal(((string[])["Squad-Position", "Squad-Name", "Squad-Club", "Squad-Value"]).Select(key => Translation.GetText(key)), headings);
        Assert.DoesNotContain(Translation.GetText("Squad-Age"), app.Texts);

        // The row in sight shows the first player of the new order, and opens his page.
        var first = list.Rows[0];
        var cell = app.All<PortraitNameCell>().First(cell => cell.IsEffectivelyVisible && cell.Id == first.PlayerID);
        Assert.Equal([first.Name], ((IDrawsTexts)cell).Texts);
        app.Click(cell);
        Assert.Equal(first.PlayerID, app.Dialog<PlayerProfileDialog>().PlayerID);

        // The free agents, once drawn, are sorted by value, which turns the direction round again.
        app.Open(TRANSFER_SCREEN, new TransferScreenStackOpts(TransferPage.FreeTransferList));
        var free = app.Screen<TransferScreen>().Players;
        Assert.NotSame(list, free);
        Assert.NotEmpty(free.Rows);
        Assert.Equal(free.Rows.Select(row => row.Figure).OrderDescending(), free.Rows.Select(row => row.Figure));
    }

    [AvaloniaFact]
    public void A_market_list_shown_anew_reads_in_its_own_order_and_only_the_direction_carries_over()
    {
        using var app = AppDriver.InCareer();
        var other = app.Career.g_LeagueData[Club.GetLeagueDataId(app.UsersClub)].ClubIDs.Last(club => club != app.UsersClub);
        var (first, second) = string.Compare(Club.GetName(app.Rival), Club.GetName(other), StringComparison.CurrentCulture) < 0
            ? (app.Rival, other) : (other, app.Rival);
        foreach (var id in Club.GetPlayers(first).Take(2).Concat(Club.GetPlayers(second).Take(2)))
            Player.AddToShortList(id);

        TransferScreen Screen() => app.Screen<TransferScreen>();
        app.Open(TRANSFER_SCREEN, new TransferScreenStackOpts(TransferPage.TransferList));
        app.Click(Translation.GetText("Squad-Club"));
        var byClub = Screen().Players.Rows;
        Assert.Equal(byClub.Select(row => row.Club).OrderDescending(CustomSort.Names), byClub.Select(row => row.Club));

        // The list chosen next does not take the club order of the one left: each reads as the market gives it.
        (TransferPage Page, Func<List<int>> Order)[] lists =
            [(TransferPage.LoanList, MarketLists.LoanList), (TransferPage.ShortList, MarketLists.ShortList), (TransferPage.TransferList, MarketLists.TransferList)];
        foreach (var (page, order) in lists)
        {
            app.Open(TRANSFER_SCREEN, new TransferScreenStackOpts(page));
            var rows = Screen().Players.Rows;
            Assert.NotEqual(rows.Select(row => row.Club).OrderDescending(CustomSort.Names), rows.Select(row => row.Club));
            Assert.Equal(order(), rows.Select(row => row.PlayerID));
            Assert.DoesNotContain(app.All<SortHeader>(), heading => heading.IsEffectivelyVisible && heading.IsSorted);
        }

        // The club sort went from the highest down, so the next sort, whatever its column, goes from the lowest up.
        app.Click(Translation.GetText("Squad-Value"));
        var byValue = Screen().Players.Rows.Select(row => row.Figure);
        Assert.Equal(byValue.Order(), byValue);
    }

    [AvaloniaFact]
    public void A_market_list_seen_again_is_drawn_anew_and_a_signing_shows_on_every_list_at_once()
    {
        using var app = AppDriver.InCareer();
        app.PlayUntil(new DateTime(2019, 9, 10));
        var (transferList, allTransfers) = (new TransferScreenStackOpts(TransferPage.TransferList), new TransferScreenStackOpts(TransferPage.AllTransfers));
        app.Open(TRANSFER_SCREEN, transferList);
        var list = app.Screen<TransferScreen>().Players;
        var rows = list.Rows;
        var view = ShownList(app);
        app.Open(INBOX_SCREEN);
        app.Open(TRANSFER_SCREEN, transferList);
        Assert.NotSame(rows, list.Rows);
        Assert.Equal(rows.Select(row => row.PlayerID), list.Rows.Select(row => row.PlayerID));

        // Another list seen in between has a view of its own; this one comes back in its own.
        app.Open(TRANSFER_SCREEN, new TransferScreenStackOpts(TransferPage.LoanList));
        Assert.NotSame(view, ShownList(app));
        app.Open(TRANSFER_SCREEN, transferList);
        Assert.Same(view, ShownList(app));

        // The free agents are sorted by value at each showing, and every sort turns the one direction round.
        var freeAgents = new TransferScreenStackOpts(TransferPage.FreeTransferList);
        app.Open(TRANSFER_SCREEN, freeAgents);
        var free = app.Screen<TransferScreen>().Players;
        Assert.NotEmpty(free.Rows);
        Assert.Equal(free.Rows.Select(row => row.Figure).OrderDescending(), free.Rows.Select(row => row.Figure));
        app.Open(INBOX_SCREEN);
        app.Open(TRANSFER_SCREEN, freeAgents);
        Assert.Equal(free.Rows.Select(row => row.Figure).Order(), free.Rows.Select(row => row.Figure));

        var rowsBefore = list.Rows;
        var signed = rowsBefore.First(row => row.HasClub);
        Assert.NotNull(Transfers.transferPlayer(signed.PlayerID, signed.ClubID, app.UsersClub, 1_000_000, 500, app.Career.CurrentDate.AddYears(2), refreshClub: true));
        app.Open(INBOX_SCREEN);
        app.Open(TRANSFER_SCREEN, allTransfers);
        Assert.Equal(signed.PlayerID, app.Screen<TransferScreen>().Moves[0].PlayerID);
        app.Open(TRANSFER_SCREEN, transferList);
        Assert.DoesNotContain(list.Rows, row => row.PlayerID == signed.PlayerID);
    }

    [AvaloniaFact]
    public void A_market_rows_cells_draw_what_their_pills_pictures_and_texts_drew_either_way_round()
    {
        using var app = AppDriver.InCareer();
        var player = Club.GetPlayers(app.Rival).First(id => Player.GetName(id, longName: false).Length > 10);
        var row = new PlayerListRow(player);
        var free = app.Career.g_PlayerData.Keys.First(id => Player.GetClubID(id) == 0);

        // A youngster who came into the game through a club and has left it is as free as anyone.
        PlayerData.SetStatus(free, CONST_PLAYER_DATA_STATUS_RESPAWNED_AS_YOUTH);
        Assert.Equal(Translation.GetText("free-agent"), new PlayerListRow(free).Club);
        foreach (var direction in (FlowDirection[])[FlowDirection.LeftToRight, FlowDirection.RightToLeft])
        {
            // The managed club's own rows are set in semi-bold, in the accent colour.
            foreach (var own in (bool[])[false, true])
            {
                void Alike(Func<Control> old, Func<Control> drawn, double width = 200) =>
                    AssertLooksAlike(Drawn(old(), direction, own, width), Drawn(drawn(), direction, own, width));

                Alike(() => new Pill { MinWidth = 44, Text = row.Position, Colour = row.PositionColour },
                    () => new PillCell { MinWidth = 44, Text = row.Position, Colour = row.PositionColour });
                foreach (var rating in (int[])[row.Rating, 9, Attributes.Hidden])
                    Alike(() => new RatingPill { Value = rating }, () => new RatingCell { Value = rating });

                // Wide enough for the whole name, and so narrow that it is cut short.
                foreach (var width in (double[])[260, 90])
                {
                    Alike(() => Named(new Portrait { Id = player }, row.Name), () => new PortraitNameCell { Id = player, Text = row.Name }, width);
                    Alike(() => Named(new ClubBadge { Id = row.ClubID, Width = 20, Height = 20 }, row.Club),
                        () => new BadgeNameCell { Id = row.ClubID, Text = row.Club }, width);
                }

                // A free agent has no badge, and his status stands where the club's name would.
                var status = PlayerData.GetStatusName(free);
                Alike(() => Named(new ClubBadge { Id = 0, Width = 20, Height = 20, IsVisible = false }, status),
                    () => new BadgeNameCell { Id = 0, ShowsPicture = false, Text = status });
            }
        }
    }

    static PlayerListView ShownList(AppDriver app) => app.All<PlayerListView>().Single(view => view.IsEffectivelyVisible);

    static DockPanel Named(Control picture, string name) => new()
    {
        HorizontalSpacing = 8,
        Children = { picture, new TextBlock { Text = name, TextTrimming = TextTrimming.CharacterEllipsis } },
    };

    /// <summary>Only the smoothing of a rounded edge may differ, by a shade: a picture or a letter out of place differs by far more.</summary>
    static void AssertLooksAlike(byte[] expected, byte[] actual)
    {
        const int MostShades = 8;
        Assert.Equal(expected.Length, actual.Length);
        var worst = expected.Zip(actual, (a, b) => Math.Abs(a - b)).Max();
        Assert.True(worst <= MostShades, $"The pictures differ by up to {worst} shades.");
    }

    /// <summary>The pixels of a cell's content as a table's row shows it: in the middle of the row, with tabular figures.</summary>
    static byte[] Drawn(Control content, FlowDirection direction, bool own, double width)
    {
        var cell = new ContentControl
        {
            FontFeatures = FontFeatureCollection.Parse("+tnum"),
            VerticalContentAlignment = Avalonia.Layout.VerticalAlignment.Center,
            Content = new Border { Padding = new(6, 0), Child = content },
        };
        if (own)
            (cell.Foreground, cell.FontWeight) = (Palette.Accent, FontWeight.SemiBold);

        var window = new Window { Width = width, Height = 32, FlowDirection = direction, Content = cell };
        window.Show();
        Avalonia.Threading.Dispatcher.UIThread.RunJobs();
        return WindowPixels.TakeAndClose(window);
    }
}
