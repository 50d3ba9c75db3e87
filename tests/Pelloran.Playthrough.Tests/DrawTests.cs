/*
 * Plays a new career up to a cup draw and a continental group draw, then checks what each screen
 * shows as the balls come out. The expected teams are read from the career data in the screen's
 * options, not from the screen. Steps build on each other: each count assumes the balls drawn
 * before it.
 */
namespace Pelloran.Playthrough.Tests;

public class DrawTests
{
    [AvaloniaFact]
    public void A_cup_draw_shows_the_round_just_drawn_ball_by_ball_by_hand_by_the_clock_or_all_at_once()
    {
        using var app = AppDriver.InCareer();
        app.PlayUntil(() => app.Frame.CurrentOptions is CupDrawScreenStackOpts { cup.CupDataID: > 0 });
        var options = Assert.IsType<CupDrawScreenStackOpts>(app.Frame.CurrentOptions);
        var ties = options.cup.Turn[options.cup.CurrentTurnIx].Fixture;
        app.Snap("cup-draw-empty");

        // The draw runs from the last fixture to the first, home club before away, so the first
        // ball is the home side of the last tie.
        app.Click("Next Team");
        Assert.Contains(Club.GetName(ties[^1].homeClubId), app.Texts);
        Assert.DoesNotContain(Club.GetName(ties[^1].awayClubId), app.Texts);
        app.Click("Next Team");
        Assert.Contains(Club.GetName(ties[^1].awayClubId), app.Texts);

        app.Click("Auto Draw", settle: false);
        // Two balls are out by hand and the clock adds seven: nine balls make four full ties and a
        // fifth, on top, still without its away club.
        app.Pass(6.5);
        Assert.Equal(5, Knockout(app).Rows.Count);
        Assert.Null(Knockout(app).Rows[0].Away);
        app.Click("Complete Draw");
        // New ties go in at the top, so the finished list reads in fixture order.
        Assert.Equal(ties.Select(tie => tie.awayClubId), Knockout(app).Rows.Select(row => row.Away?.ClubID ?? 0));
        app.SnapInBothSizes("cup-draw");

        app.Click("FinishDrawBtn");
        Assert.Equal(CUP_SCREEN, app.Frame.CurrentScreen);

        // After a round of two legs, turns and rounds no longer count alike.
        options.cup.CurrentRound--;
        app.Open(CUP_DRAW_SCREEN, options);
        Assert.Empty(Knockout(app).Rows);
        app.Click("Next Team");
        // The ties were read by turn index, so the same first ball shows that the lowered round
        // number does not pick the fixtures.
        Assert.Equal(ties[^1].homeClubId, Knockout(app).Rows[0].Home.ClubID);
    }

    [AvaloniaFact]
    public void A_group_draw_fills_one_group_after_another_and_leads_to_the_competition()
    {
        using var app = AppDriver.InCareer();
        app.PlayUntil(() => app.Frame.CurrentOptions is ContinentalDrawScreenStackOpts);
        var competition = Assert.IsType<ContinentalDrawScreenStackOpts>(app.Frame.CurrentOptions).competition;
        app.Snap("group-draw-empty");

        Draw(4);
        Assert.Equal(
            competition.groups[0].clubid.Select(club => Club.GetName(club)).Order(),
            AppDriver.TextsIn(app.Find("GroupTable")).Where(text => text.Length > 1).Order());
        app.SnapInBothSizes("group-draw");
        Draw(1);
        Assert.Equal("Group B", app.Read("GroupTitle"));
        Assert.Equal(app.Read("PickedTeam"), app.Read("GroupTable"));
        // Five presses are done, so this makes one more than four per group: with 8 groups, 33
        // presses for 32 teams. Click throws once the button is gone, so it must last until the
        // final press.
        Draw(4 * competition.groups.Count - 4);
        Assert.False(app.Shows("NextTeam"));

        app.Click("Finish Draw");
        Assert.Equal(new ContinentalCompScreenStackOpts(competition.competitionid), app.Frame.CurrentOptions);

        void Draw(int balls)
        {
            for (var ball = 0; ball < balls; ball++)
                app.Click("NextTeam");
        }
    }

    static KnockoutDrawStage Knockout(AppDriver app) => Assert.IsType<KnockoutDrawStage>(app.Screen<CupDrawScreen>().Stage);
}
