namespace Pelloran.Career;

// Finding, checking and repairing the logs of finished seasons.
public sealed partial class Season
{
    /// <summary>A division's winner, and the year in which its season ended.</summary>
    public readonly record struct SeasonHonours(int ClubDataID, int Year);

    public static SeasonLog? GetSeasonLog(int countryID, string seasonID) =>
        Game.instance.g_association_seasonlog.GetValueOrDefault(countryID)?.List.Find(log => log.SeasonID == seasonID);

    public static bool SeasonLogExists(int countryID, string seasonID) => GetSeasonLog(countryID, seasonID) is not null;

    public static SeasonLog CreateOrGetSeasonLog(int countryID, string seasonID)
    {
        if (GetSeasonLog(countryID, seasonID) is { } existing)
            return existing;

        var divisions = Association.GetLeagueData(countryID).Select(_ => new PromotionLog());
        var log = new SeasonLog { SeasonID = seasonID, Leagues = [.. divisions] };
        Game.instance.g_association_seasonlog.GetOrAdd(countryID).Add(log);
        return log;
    }

    /// <summary>The winners, oldest first, of the division with this index in the logs: 0 is the top.</summary>
    public static List<SeasonHonours> GetPastLeagueWinners(int countryID, int division) =>
    [
        .. from seasonID in Association.GetAllSeasonIDsForDate(countryID, Game.instance.CurrentDate)
           let winner = GetSeasonLog(countryID, seasonID)?.Leagues[division].PromotedClubs[0] ?? 0
           where winner != 0
           select new SeasonHonours(winner, GetEndYear(seasonID)),
    ];

    public static bool IsSeasonLogValid(int countryID, SeasonLog log) =>
        Verdict(nameof(IsSeasonLogValid), countryID, IsSeasonLogCupsValid(countryID, log) && IsSeasonLogLeaguesValid(countryID, log));

    /// <summary>Whether every cup has its winner and its runner-up.</summary>
    public static bool IsSeasonLogCupsValid(int countryID, SeasonLog log)
    {
        var cups = Association.GetAllCups(countryID).Count;
        var valid = log.CupWinners.Count(club => club != 0) == cups && log.CupRunnersUp.Values.Count(club => club != 0) == cups;
        return Verdict(nameof(IsSeasonLogCupsValid), countryID, valid);
    }

    /// <summary>Whether every division has its table and its winner.</summary>
    public static bool IsSeasonLogLeaguesValid(int countryID, SeasonLog log) => Verdict(
        nameof(IsSeasonLogLeaguesValid),
        countryID,
        log.Leagues.TrueForAll(division => division.AllLeaguePositions.Count > 0 && division.PromotedClubs[0] != 0));

    /// <summary>Fills in a log from the league tables, which must still be those of its season.</summary>
    public static void FixBrokenSeasonLog(int countryID, SeasonLog log)
    {
        if (!IsSeasonLogCupsValid(countryID, log))
            FixBrokenSeasonLogCups(countryID, log);
        if (!IsSeasonLogLeaguesValid(countryID, log))
            FixBrokenSeasonLogLeagues(countryID, log);
    }

    /// <summary>Gives every cup to the champions, with the second-placed club as its runner-up.</summary>
    public static void FixBrokenSeasonLogCups(int countryID, SeasonLog log)
    {
        Log.Info($"FixBrokenSeasonLog fixing cups for countryid: {countryID}");
        var top = Association.GetAllLeagues(countryID)[0];
        log.CupWinners.Clear();
        foreach (var cup in Association.GetAllCups(countryID))
        {
            log.CupWinners.Add(top.GetClubAtPos(0));
            log.CupRunnersUp[cup.CupDataID] = top.GetClubAtPos(1);
        }
    }

    public static void FixBrokenSeasonLogLeagues(int countryID, SeasonLog log)
    {
        Log.Info($"FixBrokenSeasonLog fixing leagues for countryid: {countryID}");
        foreach (var (league, division) in Association.GetAllLeagues(countryID).Zip(log.Leagues))
        {
            if (division.AllLeaguePositions.Count == 0)
                division.AllLeaguePositions = [.. league.Table];
            if (division.PromotedClubs[0] != 0)
                continue;

            var data = Game.instance.g_LeagueData[league.LeagueDataID];
            Fill(division.PromotedClubs, league.Division == 1 ? league.Table : league.Table.Take(data.NumPromoted));
            Fill(division.RelegatedClubs, league.Table.Reverse().Take(data.NumRelegated));
        }
    }

    static bool Verdict(string check, int countryID, bool valid)
    {
        Log.Info($"{check} {(valid ? "true" : "false")} countryid: {countryID}");
        return valid;
    }
}
