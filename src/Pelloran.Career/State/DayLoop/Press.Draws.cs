/*
 * Draws the cup rounds that are due and picks out the draws that the user is to see.
 * DrawDomesticCups and AdvanceContinentalCompetitions work at their own hours of the day, the
 * second moving each competition on according to its status, while ShowUsersContinentalDraws runs
 * early in the day and looks for the user's club. A draw is shown by leaving it in the game's cup
 * or competition field and stopping the press, whose end opens the screen.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// When the cups are drawn, and which draws the user is shown.
sealed partial class Press
{
    void DrawDomesticCups()
    {
        const int Finalists = 2;
        if (Now.DayOfWeek is not (DayOfWeek.Sunday or DayOfWeek.Thursday) || Managed.ClubID == 0)
            return;

        // Loops over a copy, so that the season's list may change while rounds are drawn.
        foreach (var cup in game.g_season.Cups.ToList())
        {
            cup.ValidateAndCorrectIsDrawDue();
            if (!cup.DrawIsDue)
                continue;

            Cup.DrawNextRound(cup);
            // The count is read after the draw. With two clubs left the draw is made but not
            // shown.
            if (cup.AssocID == Managed.AssociationID && cup.InCup.Count > Finalists)
                ShowDraw(cup);
        }
    }

    void AdvanceContinentalCompetitions()
    {
        foreach (var competition in game.g_continentalCompetitions.Values)
        {
            switch (competition.Status)
            {
                case ContinentalCompStatus.NotInitialised:
                    if (competition.competitionid != CONTICOMP_COPA_SUBAMERICA)
                        competition.NewSeason(game.g_season.SeasonID);
                    // Tested after NewSeason, because the status it leaves tells whether the
                    // groups already stand.
                    if (HasUserInGroups(competition))
                        ShowDraw(competition);
                    break;
                case ContinentalCompStatus.GroupStageComplete:
                    ContinentalComp.DrawCupFromGroups(competition.competitionid);
                    break;
                case ContinentalCompStatus.AwaitingCupDraw:
                    ContinentalComp.DrawNextRound(competition.competitionid);
                    break;
                case ContinentalCompStatus.AwaitingPlayoffDraw:
                    // Marked as failed before the draw, so that an exception on the way leaves the
                    // failure on record. Only the checks afterwards can turn it into a success.
                    GameHealthCheck.SetPlayoffSuccessState(competition.competitionid, false);
                    competition.DrawPlayoffRound();
                    var isSound = GameHealthCheck.RunContinentalPlayoffChecks(competition);
                    GameHealthCheck.SetPlayoffSuccessState(competition.competitionid, isSound);
                    break;
            }
        }
    }

    /// <summary>Groups are shown in the month before they start: on its first day, or on the day after the qualifiers have ended.</summary>
    void ShowUsersContinentalDraws()
    {
        const int PlayoffRound = 2;
        var drawDay = 1;
        foreach (var competition in game.g_continentalCompetitions.Values)
        {
            var qualifiers = competition.qualifiers;
            // These two wait for their qualifiers. Four turns with the last on the 26th give day
            // 27, and any other number of turns gives 0, which no date matches.
            if (competition.competitionid is CONTICOMP_UEFA_CHAMPIONS_LEAGUE or CONTICOMP_UEFA_EUROPA_LEAGUE)
                drawDay = qualifiers.Turn is [_, _, _, var lastLeg] ? lastLeg.Date.Day + 1 : 0;

            if (competition.startmonth == Now.Month + 1 && Now.Day == drawDay && HasUserInGroups(competition))
            {
                ShowDraw(competition);
            }
            else if (competition.Status == ContinentalCompStatus.AwaitingPlayoffDraw && qualifiers.InCup.Contains(Managed.ClubID))
            {
                // The round is drawn before the stop, so that the screen has ties to show. It is
                // given the qualifiers, not the whole competition.
                competition.DrawPlayoffRound();
                competition.qualifiers.CurrentRound = PlayoffRound;
                ShowDraw(competition.qualifiers);
            }
        }
    }

    bool HasUserInGroups(ContinentalComp competition) =>
        competition.Status == ContinentalCompStatus.GroupStage && competition.clubs.Contains(Managed.ClubID);

    /// <summary>
    /// The field holds one cup, so a later call in the same press replaces an earlier one.
    /// </summary>
    void ShowDraw(Cup cup)
    {
        game.cup = cup;
        StopAt(CUP_DRAW_SCREEN);
    }

    void ShowDraw(ContinentalComp competition)
    {
        game.competition = competition;
        StopAt(CUP_DRAW_SCREEN);
    }
}
