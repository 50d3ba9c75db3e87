/*
 * Shows the game's football controls side by side in a dialog over a running career and checks the
 * texts and links on them. Showcase carries any control as a dialog, and ShowcaseView puts that
 * control on screen once the dialog becomes its data context. The test fills a gallery with
 * players of the user's club and of its last opponent, then gives one card another player and
 * follows a club link out of the dialog.
 */
using Avalonia.Controls;
using Avalonia.VisualTree;

namespace Pelloran.Playthrough.Tests;

/// <summary>A dialog that shows whatever a test hands it.</summary>
public sealed class Showcase(Control content) : Dialog("Showcase")
{
    public Control Content => content;
}

public sealed class ShowcaseView : UserControl
{
    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        // A data context that is no Showcase, null included, empties the view.
        Content = (DataContext as Showcase)?.Content;
    }
}

public class FootballWidgetTests
{
    [AvaloniaFact]
    public void Cards_and_rows_show_their_player_and_a_club_on_them_leads_out_of_the_dialog()
    {
        using var app = AppDriver.InCareer();
        // Days are played so that the club has a last fixture; without one the IsType below would
        // fail on null.
        app.PlayDays(10);
        var squad = Club.GetPlayers(app.UsersClub);
        // One of each kind is needed, because a keeper's card shows shot stopping where an
        // outfielder's shows pace.
        var (keeper, outfield) = (squad.First(PlayerData.IsGoalKeeper), squad.Last(player => !PlayerData.IsGoalKeeper(player)));
        var played = Assert.IsType<Fixture>(app.Career.GetLastFixture(app.UsersClub)?.fixture);
        var opponent = played.OpponentOf(app.UsersClub);
        // ClubID 0 makes the second card show its player as a free agent, although he is taken
        // from the user's squad.
        PlayerCard[] cards =
        [
            new() { Id = keeper, IsComparePlayer = true },
            new() { Id = outfield, ClubID = 0, Type = PlayerCardType.Gold },
            new() { Id = Club.GetPlayers(opponent)[0], Type = PlayerCardType.Small },
        ];
        var gallery = new WrapPanel { Width = 1100, ItemSpacing = 12, LineSpacing = 12 };
        gallery.Children.AddRange(cards);
        gallery.Children.Add(new PlayerRadar { Id = outfield, SecondId = squad[5], Width = 380, Height = 300 });
        gallery.Children.Add(Column(new PlayerRow { Id = keeper }, new PlayerRow { Id = cards[2].Id }, new PlayerLink { Id = outfield }));
        gallery.Children.Add(Column(
            new FixtureRow { Fixture = played },
            new FixtureRow { Fixture = app.Career.GetNextFixture(app.UsersClub)?.fixture, MarksOwnMatch = false }));
        gallery.Children.AddRange(Enum.GetValues<Arrow>().Select(arrow => new TrendArrow { Kind = arrow }));
        var showcase = app.Frame.Modals.DisplayModal(new Showcase(gallery));
        app.Settle();
        app.Snap("football-widgets");

        Assert.Contains(Translation.GetText("attr-shotStopping"), AppDriver.TextsIn(cards[0]));
        Assert.Contains(Translation.GetText("pace"), AppDriver.TextsIn(cards[1]));
        Assert.Contains(Translation.GetText("free-agent"), AppDriver.TextsIn(cards[1]));
        Assert.True(app.Shows($"{played.homeScore} – {played.awayScore}"));

        // A player's name does not lead away from here: the dialog stays on top, unlike with the
        // club link at the end.
        app.Click(app.Find("PlayerName"));
        Assert.Same(showcase, app.Frame.Modals.Top);

        // A card given another player keeps its face and shows him in full: a keeper's attributes give way to an outfielder's.
        var face = cards[0].GetVisualDescendants().OfType<PlayerCardFaceView>().Single();
        cards[0].Id = outfield;
        app.Settle();
        Assert.Same(face, cards[0].GetVisualDescendants().OfType<PlayerCardFaceView>().Single());
        var shown = AppDriver.TextsIn(cards[0]);
        Assert.Contains(Player.GetName(outfield), shown);
        Assert.Contains(Translation.GetText("pace"), shown);
        Assert.DoesNotContain(Translation.GetText("attr-shotStopping"), shown);
        Assert.DoesNotContain(Player.GetName(keeper), shown);

        // The link is sought inside the third card, which holds the opponent's player, because a
        // link found elsewhere in the gallery could lead to another club.
        app.Click(app.All<ClubLink>().First(link => cards[2].IsVisualAncestorOf(link)));
        Assert.Equal(new SquadScreenStackOpts(opponent), app.Frame.CurrentOptions);
        Assert.False(app.Frame.Modals.IsModalDisplayed);
    }

    static StackPanel Column(params Control[] rows)
    {
        var column = new StackPanel { Width = 480 };
        column.Children.AddRange(rows);
        return column;
    }
}
