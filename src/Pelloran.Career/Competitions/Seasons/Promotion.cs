/*
 * Applies a finished season's log to the leagues' club lists. ProcessSeasonLog first has an
 * incomplete log filled in from the league tables, so it must run before the next season is built,
 * then passes each logged pair to Exchange, which swaps the two clubs.
 */
namespace Pelloran.Career;

public sealed partial class Season
{
    /// <summary>Moves the promoted and relegated clubs of a finished season, after repairing its log if need be.</summary>
    public static void ProcessSeasonLog(int countryID, SeasonLog log)
    {
        if (IsSeasonLogValid(countryID, log))
        {
            Log.Info($"ProcessSeasonLog() SeasonLog is valid for country {countryID}");
        }
        else
        {
            Log.Error($"ProcessSeasonLog() SeasonLog is invalid for country {countryID}. Autofix was run");
            FixBrokenSeasonLog(countryID, log);
        }

        var leagues = Association.GetAllLeagues(countryID);
        // With three divisions this swaps 2 with 1, then 1 with 0; the top division's
        // PromotedClubs are its leading clubs and are not read here.
        for (var lower = leagues.Count - 1; lower > 0; lower--)
        {
            // Zip stops at the shorter array, so eight promoted slots against four relegated give
            // four pairs.
            foreach (var (promoted, relegated) in log.Leagues[lower].PromotedClubs.Zip(log.Leagues[lower - 1].RelegatedClubs))
                Exchange(promoted, leagues[lower], relegated, leagues[lower - 1]);
        }
    }

    /// <summary>Clubs only ever move in pairs, so that every league keeps its size.</summary>
    static void Exchange(int promoted, League lower, int relegated, League upper)
    {
        // A slot empty on one side only goes on to the membership check.
        if (promoted == 0 && relegated == 0)
            return;

        // Checked before any write, so a mismatched pair leaves both leagues unchanged.
        if (!lower.Contains(promoted) || !upper.Contains(relegated))
        {
            Log.Error("ProcessSeasonLog() - promoted/relegated club was set without a valid club to swap with. "
                + $"Problem with end of season code / trovemark data? Promoted club: {promoted} Relegated club: {relegated}");
            return;
        }

        // Each club takes the other's slot, and its LeagueID must change with it.
        lower.ClubID[lower.SlotOf(promoted)] = relegated;
        upper.ClubID[upper.SlotOf(relegated)] = promoted;
        Club.Of(relegated).LeagueID = lower.LeagueDataID;
        Club.Of(promoted).LeagueID = upper.LeagueDataID;

        var game = Game.instance;
        if (relegated == game.managedClub.ClubID)
            CountMilestone("relegated", ref game.Ports.Account.Counters.NumTimesRelegated, ref game.NumTimesRelegatedThisSave);
        if (promoted == game.managedClub.ClubID)
            CountMilestone("promoted", ref game.Ports.Account.Counters.NumTimesPromoted, ref game.NumTimesPromotedThisSave);
    }
}
