using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Names and small facts of competitions.
public static partial class Helpers
{
    const string UnknownCompetition = "UNKNOWN";

    /// <summary>A draw from 0 to 100 takes the first shoot-out score whose bound it is below.</summary>
    static readonly (int Below, int Winner, int Loser)[] ShootOutScores =
        [(2, 3, 0), (9, 3, 1), (20, 4, 1), (34, 4, 2), (47, 4, 3), (66, 5, 3), (89, 5, 4), (100, 6, 5), (int.MaxValue, 5, 4)];

    /// <summary>A competition's name. Without an id, a league or a continental competition is the user's own.</summary>
    public static string getCompetitionName(int compType, int compID = -1) => compType switch
    {
        CONST_COMPETITION_TYPE_LEAGUE => LeagueData.GetName(compID == -1 ? Club.GetLeagueDataId(Game.GetCurrentUserClubID()) : compID),
        CONST_COMPETITION_TYPE_CUP => CupData.GetName(compID),
        CONST_COMPETITION_TYPE_CONTINENTAL =>
            ContinentalComp.GetName(compID == -1 ? ContinentalComp.GetCompetitionForClub(Game.GetCurrentUserClubID()) : compID),
        CONST_COMPETITION_TYPE_FRIENDLY => Translation.GetText("friendly"),
        CONST_COMPETITION_TYPE_WORLD_CUP => Translation.GetText("world-cup-name"),
        CONST_COMPETITION_TYPE_PROMOTION_PLAYOFF => Translation.GetText("promotion-playoff"),
        CONST_COMPETITION_TYPE_RELEGATION_PLAYOFF => Translation.GetText("relegation-playoff"),
        _ => UnknownCompetition,
    };

    public static string GetCompetitionTypeName(int compType) => compType switch
    {
        CONST_COMPETITION_TYPE_LEAGUE => Translation.GetText("league"),
        CONST_COMPETITION_TYPE_CUP => Translation.GetText("cup"),
        CONST_COMPETITION_TYPE_CONTINENTAL => Translation.GetText("continental"),
        CONST_COMPETITION_TYPE_FRIENDLY => Translation.GetText("friendly"),
        _ => UnknownCompetition,
    };

    public static char GetCupGroupLetter(int groupNum) => "ABCDEFGHIJKLMNOPQRSTUVWXYZ"[groupNum];

    /// <summary>The name of a knock-out round, counted from the last sixteen.</summary>
    public static string GetInternationalCupRoundText(int currentRound) => currentRound switch
    {
        0 => Translation.GetText("competition-round-sixteen", ("number", 16)),
        1 => Translation.GetText("competition-round-Quarter"),
        2 => Translation.GetText("competition-round-Semi"),
        3 => Translation.GetText("knockout-page-third-place-playoff"),
        4 => Translation.GetText("competition-round-Final"),
        _ => "",
    };

    /// <summary>A fixture in one line of English, for logs and the developer tools.</summary>
    public static string GetFixtureDetailsString(Fixture? fix)
    {
        if (fix is null)
            return "";

        var competition = fix.competitiontype switch
        {
            CONST_COMPETITION_TYPE_LEAGUE => $"League - {LeagueData.GetName(fix.competitionid)} - ",
            CONST_COMPETITION_TYPE_CUP => "Cup - ",
            CONST_COMPETITION_TYPE_FRIENDLY => "Friendly - ",
            _ => "",
        };
        var (home, away) = (Club.GetName(fix.homeClubId), Club.GetName(fix.awayClubId));
        var match = fix.isPlayed ? $"{home} {fix.homeScore}-{fix.awayScore} {away}" : $"{home} v {away} (Unplayed)";
        return $"{competition}{match} - {fix.Time.ToString(CultureInfo.CurrentCulture)}";
    }

    /// <summary>The score of a shoot-out.</summary>
    public static (int Home, int Away) GetPenScore(int rand0to100, bool awayWon)
    {
        var (_, winner, loser) = ShootOutScores.First(score => rand0to100 < score.Below);
        return awayWon ? (loser, winner) : (winner, loser);
    }

    /// <summary>
    /// Every club of the cup's ties, home then away, in order of first appearance. The ties of rounds not yet drawn add club 0,
    /// which is no club.
    /// </summary>
    public static List<int> GetAllCupClubs(Cup cup) => [.. cup.Turn.SelectMany(ClubsOf).Distinct()];

    /// <summary>
    /// The clubs of the qualifying round, then those that joined at the play-offs, then those that joined at the groups. An undrawn
    /// tie or an empty group place adds club 0, which is no club.
    /// </summary>
    public static List<int> GetAllContinentalClubs(ContinentalComp comp)
    {
        var turns = comp.qualifiers.Turn;
        List<int> clubs = turns.Count > 0 ? [.. ClubsOf(turns[0])] : [];
        var joined = (turns.Count > 2 ? ClubsOf(turns[2]) : [])
            .Concat(comp.groups.SelectMany(group => group.clubid.Take(CONST_MAX_CLUBS_PER_CUPGROUP)));
        foreach (var club in joined)
        {
            if (!clubs.Contains(club))
                clubs.Add(club);
        }

        return clubs;
    }

    /// <summary>The English name; empty for an unknown continent.</summary>
    public static string GetContinentName(int continentId) => continentId switch
    {
        CONST_CONTINENT_EUROPE => "Europe",
        CONST_CONTINENT_SOUTH_AMERICA => "South America",
        CONST_CONTINENT_NORTH_AMERICA => "North America",
        CONST_CONTINENT_ASIA => "Asia",
        CONST_CONTINENT_AFRICA => "Africa",
        CONST_CONTINENT_AUSTRALIA => "Australia",
        _ => "",
    };

    /// <summary>Adds an association to a new career and builds its first season.</summary>
    public static void CreateAndInitAssociation(int assocID) =>
        Association.NewSeason(Game.instance.g_association[assocID] = new(), assocID);

    static IEnumerable<int> ClubsOf(Turn turn) => turn.Fixture.SelectMany(fixture => fixture.clubId);
}
