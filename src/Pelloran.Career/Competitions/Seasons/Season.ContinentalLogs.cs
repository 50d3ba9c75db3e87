namespace Pelloran.Career;

// The continental competitions' winners by season, from which the next editions take their holders.
public sealed partial class Season
{
    static string LastSeasonID => GetPreviousSeasonID(GetCurrentSeasonID());

    public static bool ContinentalSeasonLogExists(int competitionID) => competitionID < Game.instance.g_continental_seasonlog.Count;

    /// <summary>0 when the competition had no winner in that season.</summary>
    public static int GetContinentalWinner(int competitionID, string seasonID) =>
        Game.instance.g_continental_seasonlog.ElementAtOrDefault(competitionID)?.Dictionary.GetValueOrDefault(seasonID) ?? 0;

    public static void SetContinentalWinner(int competitionID, string seasonID, int clubID)
    {
        var logs = Game.instance.g_continental_seasonlog;
        while (logs.Count <= competitionID)
            logs.Add(new());
        logs[competitionID].Dictionary[seasonID] = clubID;
    }

    public static List<int> GetSeasonLogContinentalWinnersInSeason(string seasonID) =>
        [.. Game.instance.g_continentalCompetitions.Keys.Select(id => GetContinentalWinner(id, seasonID)).Where(club => club != 0)];

    /// <summary>Whether the competition had a winner last season.</summary>
    public static bool IsContinentalSeasonLogValid(int competitionID)
    {
        var valid = GetContinentalWinner(competitionID, LastSeasonID) != 0;
        if (!valid)
            Log.Info($"IsContinentalSeasonLogValid is not valid for comp: {competitionID}");
        return valid;
    }

    public static bool IsContinentalSeasonLogValid() => Game.instance.g_continentalCompetitions.Keys.All(IsContinentalSeasonLogValid);

    /// <summary>Makes sure, as the season turns over, that every competition has a holder.</summary>
    public static void ProcessContinentalSeasonLog()
    {
        if (IsContinentalSeasonLogValid())
        {
            Log.Info("ProcessContinentalSeasonLog() is valid.");
            return;
        }

        Log.Error("ProcessContinentalSeasonLog() is invalid. Autofix was run.");
        foreach (var id in Game.instance.g_continentalCompetitions.Keys.Where(id => !IsContinentalSeasonLogValid(id)))
            FixBrokenContinentalSeasonLog(id);
    }

    /// <summary>Gives the title to the best club of the user's country that holds no other.</summary>
    static void FixBrokenContinentalSeasonLog(int competitionID)
    {
        Log.Info($"FixBrokenContinentalSeasonLog for comp: {competitionID}");
        var holders = GetSeasonLogContinentalWinnersInSeason(LastSeasonID);
        var candidates = Association.GetAllLeagues(Association.OfUser)[0].Table.Except(holders);
        SetContinentalWinner(competitionID, LastSeasonID, candidates.FirstOrDefault());
    }
}
