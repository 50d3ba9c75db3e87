/*
 * Turns settled fixtures into ticker rows and builds the starting table beside them, all in lists
 * held by the current career. Each fixture passed to SetTodaysFixturesLiveScores adds its event
 * rows to g_LiveScores and one closing row to g_allGames; EnterViewer later merges the fixtures'
 * events by sorting on the minute. SetUpLiveTable replaces g_LiveTable, then ListLeague or
 * ListGroup feeds AddLiveTableRow one club at a time in table order.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The ticker and the table that run beside the user's match. The other matches are settled first, and revealed as his clock runs.
public static partial class Matchday
{
    /// <summary>Adds the red cards, the goals and the final score of a fixture just played, when it is of the user's competition.</summary>
    public static void SetTodaysFixturesLiveScores(Fixture fixture, Fixture playerNextfixture)
    {
        if ((fixture.competitiontype, fixture.competitionid) != (playerNextfixture.competitiontype, playerNextfixture.competitionid))
            return;

        // Goals must be in order of time before the rows are built, since each goal's running
        // score counts the goals up to its own index.
        fixture.red.StableSort(ByMinute);
        fixture.goal.StableSort(ByMinute);
        var match = new LiveScoresOutput
        {
            homeClubID = fixture.homeClubId,
            awayClubID = fixture.awayClubId,
            homeClubName = Club.GetName(fixture.homeClubId),
            awayClubName = Club.GetName(fixture.awayClubId),
            competitionID = fixture.competitionid,
        };
        // A card counts only goals of earlier minutes, and cards are listed before goals. With a
        // card and a goal both in minute 30, the card shows the score before that goal, and a
        // stable sort by minute keeps it first.
        List<LiveScoresOutput> rows =
        [
            .. fixture.red.Select(card =>
                EventRow(card, fixture.goal.Where(goal => goal.time < card.time)) with { redCard = true, cardTime = card.time }),
            .. fixture.goal.Select((goal, i) => EventRow(goal, fixture.goal.Take(i + 1)) with { goalEvent = true, type = goal.type }),
        ];
        Career.g_LiveScores.AddRange(rows);
        // The closing row starts from the last goal's row, or the last card's if nobody scored, or
        // the bare match if neither exists, so it can carry that event's details. The score is
        // recounted because a card after which goals fell would hold an old one.
        Career.g_allGames.Add(WithScore(rows.LastOrDefault(match), fixture.goal));

        static int ByMinute(GameEvent first, GameEvent second) => first.time.CompareTo(second.time);

        bool IsHomes(GameEvent incident) => Player.GetClubID(incident.playerid) == fixture.homeClubId;

        LiveScoresOutput WithScore(LiveScoresOutput row, IEnumerable<Goal> goals)
        {
            // An own goal counts for the other side: a home player's gives true != true, so it
            // goes to the away team. With three goals and two for home, away gets 3 - 2 = 1.
            var forHome = goals.Count(goal => IsHomes(goal) != (goal.type == CONST_GOALTYPE_OWNGOAL));
            return row with { homeScore = forHome, awayScore = goals.Count() - forHome };
        }

        LiveScoresOutput EventRow(GameEvent incident, IEnumerable<Goal> goalsSoFar) => WithScore(match, goalsSoFar) with
        {
            eventTime = incident.time,
            playerID = incident.playerid,
            playerName = Player.GetName(incident.playerid),
            HomeEvent = IsHomes(incident),
        };
    }

    /// <summary>Lists the user's league, or his continental group, as it stands before the round.</summary>
    public static void SetUpLiveTable(bool groupStages = false)
    {
        if (!LIVE_SCORES_ENABLED)
            return;

        Career.g_LiveTable = [];
        // The table is already empty here, so a missing league or group leaves it without rows.
        // The group branch needs a user's match, as UsersMatch throws without one.
        if (!groupStages)
            ListLeague(Helpers.GetLeagueFromSeason(Club.GetLeagueDataId(UsersClub)));
        else if (UsersMatch.Continental.groups.Find(group => group.clubid.Contains(UsersClub)) is { } group)
            ListGroup(group);
    }

    static void ListGroup(CupGroup group)
    {
        foreach (var slot in group.clubix)
        {
            // The tallies are empty until the group's first games.
            int Of(List<int> tally) => tally.ElementAtOrDefault(slot);
            var points = Helpers.PointsFor(Of(group.gameswon), Of(group.gamesdrawn));
            AddLiveTableRow(group.clubid[slot], leagueID: 0, Of(group.gamespld), points, Of(group.goalsfor) - Of(group.goalsagainst));
        }
    }

    static void ListLeague(League? league)
    {
        if (league is null)
            return;

        foreach (var slot in league.ClubIX.Take(league.NumClubs))
        {
            var goalDifference = league.GoalsFor[slot] - league.GoalsAgainst[slot];
            AddLiveTableRow(league.ClubID[slot], league.LeagueDataID, league.GamesPld[slot], league.GetPoints(slot), goalDifference);
        }
    }

    static void AddLiveTableRow(int clubID, int leagueID, int played, int points, int goalDifference)
    {
        // The position comes from the rows already added, so callers must add clubs from the top
        // down.
        var position = Career.g_LiveTable.Count + 1;
        Career.g_LiveTable.Add(new()
        {
            clubID = clubID,
            clubName = Club.GetName(clubID),
            leagueID = leagueID,
            played = played,
            StartPosition = position,
            currentPosition = position,
            startingPoints = points,
            currentPoints = points,
            StartingGD = goalDifference,
            currentGoalDifference = goalDifference,
        });
    }
}
