namespace Pelloran.Career;

/// <summary>What an injury or a ban costs the user's club: the first few matches missed, and who could stand in.</summary>
public static class Absences
{
    const int MostListed = 3;

    static List<ClubScheduleInfo> Schedule => Club.GetSchedule(Game.GetCurrentUserClubID());

    /// <summary>His best team-mates in his kind of position.</summary>
    public static IReadOnlyList<int> Replacements(int playerID)
    {
        var description = Player.GetPlayerDescriptionFromPosition(Player.GetPosition(playerID, preferred: false));
        var alike = Club.GetPlayersByDescription(Player.GetClubID(playerID), description);
        return [.. alike.Where(other => other != playerID).OrderByDescending(Player.GetDisplayRating).Take(MostListed)];
    }

    /// <summary>Null when he is not out beyond <paramref name="since"/>.</summary>
    public static IReadOnlyList<ClubScheduleInfo>? MissedThroughInjury(int playerID, DateTime since) =>
        Player.getInjuryReturnDate(playerID) is var back && back > since
            ? [.. Schedule.Where(match => match.Date > since && match.Date < back).Take(MostListed)]
            : null;

    /// <summary>Only a league's matches are known in advance.</summary>
    public static IReadOnlyList<ClubScheduleInfo> MissedThroughBan(Fixture earnedIn, int matches, DateTime since) =>
        earnedIn.competitiontype == Constants.CONST_COMPETITION_TYPE_LEAGUE
            ? [.. Schedule.Where(match => IsSameCompetition(match, earnedIn) && match.Date > since).Take(Math.Min(matches, MostListed))]
            : [];

    static bool IsSameCompetition(ClubScheduleInfo match, Fixture other) =>
        (match.CompetitionType, match.CompetitionID) == (other.competitiontype, other.competitionid);
}
