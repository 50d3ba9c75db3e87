/*
 * Judges the managed club against its league in two separate ways. One turns the current league
 * position into a message for the manager, or stays silent. The other ranks the squad's strength
 * among the league's clubs and only returns a code.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public sealed partial class Game
{
    /// <summary>The board's word on the club's league position, given as the mid-season transfer window opens.</summary>
    public void sendUserProgressMessage()
    {
        var clubID = managedClub.ClubID;
        if (LeagueData.GetLeague(Club.GetLeagueDataId(clubID)) is not { } league)
            return;

        var continent = CountryData.GetContinent(managedClub.AssociationID);
        // Club.GetDivision has the top division as 0, league.Division below as 1. A null or empty
        // statement sends nothing.
        if (ProgressStatement(Club.GetLeaguePosition(clubID), league.NumTeams, Club.GetDivision(clubID) == 0, continent) is { Length: > 0 } statement)
            Messages.Add(CONST_MESSAGE_TYPE_BOARD_STATEMENT, statement);
    }

    /// <summary>
    /// The halfway test comes first: of 20 teams, position 10 or beyond gets its text in any
    /// division, and 6 to 9 in a lower one get the promotion text.
    /// </summary>
    internal static string? ProgressStatement(int position, int numTeams, bool isTopDivision, int continent) =>
        position >= numTeams / 2 ? Translation.GetText("string-msg-progress-relegation-zone")
        : !isTopDivision && position <= 5 ? Translation.GetText("string-msg-progress-top-5-january-window")
        : !isTopDivision ? Translation.GetText("string-msg-progress-promotion-place-not-top-league")
        : continent == CONST_CONTINENT_EUROPE ? Translation.GetText("string-msg-progress-top-half-top-table-europe")
        : null;

    /// <summary>The aim that suits the managed club's strength among the clubs of its league, as a board-expectation code.</summary>
    public int CalculateBoardExpectations()
    {
        var clubID = managedClub.ClubID;
        var league = g_LeagueData[Club.GetLeagueDataId(clubID)];
        var (size, strength) = (league.ClubIDs.Count, Club.GetTopFifteenTeamRating(clubID));
        // Only strictly stronger clubs count, so equals share a rank.
        var rank = 1 + league.ClubIDs.Count(other => Club.GetTopFifteenTeamRating(other) > strength);
        var isTopDivision = league.Division == 1;
        if (rank == 1 && !isTopDivision)
            _ = Random.GetRand(1);

        // Whole-number division sets the bands: with 22 clubs, 2 to 5 is the upper group, 6 to 15
        // mid-table and 16 to 22 survival.
        return rank == 1 ? CONST_BOARD_EXPECTATION_WIN_LEAGUE
            : rank <= size / 4 ? (isTopDivision ? CONST_BOARD_EXPECTATION_TOP_FEW : CONST_BOARD_EXPECTATION_PROMOTION)
            : rank <= size / 4 * 3 ? CONST_BOARD_EXPECTATION_MID_TABLE
            : CONST_BOARD_EXPECTATION_SURVIVE;
    }
}
