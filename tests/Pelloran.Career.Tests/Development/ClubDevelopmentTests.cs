/*
 * Plays a started career forward, hour by hour events included, and checks what training, scouting
 * and the academy have brought about by then. The tests give their orders first, then let
 * PlayUntil, ReachTeamSelection and Press move the clock, and read the results from the shared
 * Career state. Order matters: an order counts only if it is given before the clock passes the
 * moment it depends on.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class ClubDevelopmentTests() : StartedCareer(rank: 8)
{
    [Fact]
    public void In_its_first_months_a_club_gains_a_drill_a_scouts_report_and_academy_players()
    {
        using var errors = new LoggedErrors();
        var draft = new ScoutSearchDraft(Scouting.GetAvailableScoutId());
        draft.ToggleCountry(CountryData.GetCountryIDFromCode("ESP"));
        draft.ToggleSquadLevel(ScoutForTypes.FirstTeam);
        draft.TogglePosition(PLAYER_POS_MC);
        Assert.Null(draft.CreateScoutSearch());
        // Ordered now so that the set-piece drill is unlocked by the time the scout reports on day
        // 30; SetDrill below returns null only if it is.
        Assert.Null(Facilities.StartUpgrade(CONST_FACILITY_TRAINING_GROUND_SET_PIECES));

        PlayUntil(() => Scouting.GetNumUnviewedScoutReports() > 0);
        Assert.Equal(Career.StartDate.Date.AddDays(30).AddHours(8), Career.g_lastScoutSearch.dateend);
        Assert.Equal(5, Career.g_lastScoutSearch.results.Count);
        Assert.Single(MessagesOf(CONST_MESSAGE_TYPE_SCOUT_SEARCH_COMPLETED));
        var report = Career.g_lastScoutSearch;
        Scouting.ShowCompletedScoutReportModal(report.searchid);
        Assert.True(report.viewed);
        Assert.All(report.results, player =>
        {
            Assert.Same(player, Scouting.FindPlayerReportWithinScoutReports(player.playerid));
            // The text must not be empty and must hold no "{" or "#", so a placeholder left
            // unfilled fails here.
            Assert.Matches("^[^{#]+$", Scouting.GetPlayerScoutResultString(player));
        });
        Assert.Null(Training.SetDrill(Training.TRAINING_MORNING, 3, TrainingDrills.SET_PIECES, Training.INTENSITY_HIGH));

        PlayUntil(new DateTime(2019, 12, 20));
        Assert.Contains(Club.GetPlayers(UsersClub), id => Career.g_TrainingPlayer[id].attributeAlterations[CONST_ATTRIBUTE_CORNERS] > 0);
        Assert.NotEmpty(YouthAcademy.GetPromotedYouthPlayers());
        Assert.Empty(errors);
    }

    [Fact]
    public void The_squad_trains_up_to_the_eve_of_a_match_and_not_on_the_day_itself()
    {
        ReachTeamSelection();
        Press();
        ReachTeamSelection();

        // The last session must be the one at 14:00 on the day before; a session on the match day
        // would show that day's date.
        Assert.Equal(Career.CurrentDate.Date.AddDays(-1).AddHours(14), Career.g_LastTrainingReport.lastTrainingRun);
    }

    [Fact]
    public void The_automatic_plan_rests_the_day_before_a_match_and_leaves_the_match_day_alone()
    {
        PlayUntil(() => Training.GetMatchDaysThisWeek() is [5] && !Career.timeLocked);
        Training.ClearDrills();

        Training.AutoPickDrills_Default();

        Assert.Equal(
            ["RR..RR.", "....RR."],
            Career.g_DrillsByTime.Values.Select(row => string.Concat(row.Select(drill => drill == TrainingDrills.REST ? 'R' : '.'))));
        // Of the six rests, the two on match day 5 count for nothing. The other four give 16 each
        // and the eight drills cost 5 each: 64 - 40 = 24.
        Assert.Equal(4 * 16 - 8 * 5, Training.GetTotalFitnessChange());
    }
}
