using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Whether a player can play, and how fresh he is.
public static partial class Player
{
    const int FullFitness = 100;
    const int HealCreditsPerWeek = 25;

    /// <summary>From this age a player recovers more slowly.</summary>
    const int SlowRecoveryAge = 31;

    /// <summary>From 0 to 100. Only the user's players have a fitness that lasts.</summary>
    public static int GetFitness(int playerID, DateTime theDate = default) =>
        IsManaged(playerID, theDate) ? GetStatus(playerID)?.fitness ?? 0 : CalcFitness(playerID, theDate);

    /// <summary>The fitness of another club's player: 90 to 100, and different every hour.</summary>
    public static int CalcFitness(int playerID, DateTime theDate = default)
    {
        var game = Game.instance;
        using var stream = game.Random.Derive(unchecked(playerID + game.Seed + OrNow(theDate).GetEpochSeconds()) % MAX_SEED);
        return game.Random.GetRand() % 11 + 90;
    }

    /// <summary>The managed squad's daily recovery.</summary>
    public static void Process()
    {
        foreach (var playerID in Squad(ManagedClubID))
        {
            var status = ManagedStatus(playerID);
            if (!IsInjured(playerID))
                status.fitness += 1 + Game.instance.Random.GetRand() % 3 + (GetAge(playerID) < SlowRecoveryAge ? 1 : 0);
            status.fitness = Math.Min(status.fitness, FullFitness);
        }
    }

    /// <summary>
    /// An injury counts from its first instant when the question is about now. For any other date it counts only after it, so that a
    /// player was fit for the match in which he was hurt.
    /// </summary>
    public static bool IsInjured(int playerID, DateTime theDate = default)
    {
        var game = Game.instance;
        if (!game.g_injuredPlayers.InjuryStart.TryGetValue(playerID, out var starts))
            return false;

        var date = OrNow(theDate);
        var ends = game.g_injuredPlayers.InjuryEnd[playerID];
        for (var i = 0; i < starts.Count; i++)
        {
            if (date < ends[i] && (starts[i] < date || (starts[i] == date && date == game.CurrentDate)))
                return true;
        }

        return false;
    }

    public static string getInjuryName(int playerID) => CurrentInjuries(playerID) is [.., var latest]
        ? Translation.GetText(InjuriesData.g_newInjuries[latest.Type].TextKey)
        : "UNKNOWN";

    /// <summary>When his current injury ends; no date when he has none.</summary>
    public static DateTime getInjuryReturnDate(int playerID) => CurrentInjuries(playerID).FirstOrDefault().End;

    /// <summary>With their fraction; 0 when he is not injured.</summary>
    public static double getInjuryDaysLeft(int playerID) =>
        Math.Max((getInjuryReturnDate(playerID) - Game.instance.CurrentDate).TotalDays, 0);

    /// <summary>In credits, by the week begun.</summary>
    public static double getHealCost(int playerID) => Math.Ceiling(getInjuryDaysLeft(playerID) / 7) * HealCreditsPerWeek;

    /// <summary>Whether he is excused from training.</summary>
    public static bool IsResting(int playerID) => Game.instance.g_RestingPlayers.ContainsKey(playerID);

    public static DateTime GetRestReturnDate(int playerID) => Game.instance.g_RestingPlayers[playerID];

    /// <summary>The whole days of rest that he has left, and at least one.</summary>
    public static int GetRestDaysLeft(int playerID) =>
        IsResting(playerID) ? Math.Max((GetRestReturnDate(playerID) - Game.instance.CurrentDate).Days, 1) : 1;

    public static void ReturnFromRest(int playerID) => Training.RemovePlayerFromRest(playerID);

    /// <summary>A ban holds in its own association or continental competition, and never in a friendly.</summary>
    public static bool IsSuspended(int playerID, int assocID, int competitionType, int competitionID) =>
        competitionType != CONST_COMPETITION_TYPE_FRIENDLY && getSuspendedNumGames(playerID, assocID, competitionType, competitionID) > 0;

    /// <summary>The matches that he has still to miss; -1 when there are none, or he has no club.</summary>
    public static int getSuspendedNumGames(int playerID, int assocID, int competitionType, int competitionID)
    {
        var games = Bans(assocID, competitionType, competitionID)?.GetValueOrDefault(playerID) ?? 0;
        return games > 0 && GetClubID(playerID) != 0 ? games : -1;
    }

    /// <summary>What is left of a ban that keeps him out of his club's next match; 0 when none does.</summary>
    public static int GetGamesBanned(int playerID)
    {
        var next = Game.instance.GetNextFixture(GetClubID(playerID))?.fixture;
        return IsSuspendedFor(playerID, next)
            ? getSuspendedNumGames(playerID, GetAssociationID(playerID), next?.competitiontype ?? -1, next?.competitionid ?? -1)
            : 0;
    }

    /// <summary>The bans that count in a competition's matches, to look up once for a whole squad; null for a friendly.</summary>
    internal static Dictionary<int, int>? BansIn(int assocID, int competitionType, int competitionID) =>
        competitionType == CONST_COMPETITION_TYPE_FRIENDLY ? null : Bans(assocID, competitionType, competitionID);

    /// <summary><see cref="IsSuspended(int, int, int, int)"/>, given the competition's <see cref="BansIn"/>.</summary>
    internal static bool IsSuspended(int playerID, Dictionary<int, int>? bans) =>
        bans is not null && bans.GetValueOrDefault(playerID) > 0 && GetClubID(playerID) != 0;

    static Dictionary<int, int>? Bans(int assocID, int competitionType, int competitionID) =>
        competitionType == CONST_COMPETITION_TYPE_CONTINENTAL
            ? Game.instance.g_continentalCompetitions.GetValueOrDefault(competitionID)?.matchban
        : assocID is CONST_NO_ASSOCIATION_CODE or CONST_RESPAWNED_ASSOCIATION_CODE ? null
        : Game.instance.g_association.GetValueOrDefault(assocID)?.MatchBan;

    static List<(DateTime End, int Type)> CurrentInjuries(int playerID)
    {
        var (register, now) = (Game.instance.g_injuredPlayers, Game.instance.CurrentDate);
        if (!register.InjuryStart.TryGetValue(playerID, out var starts))
            return [];

        return
        [
            .. starts.Zip(register.InjuryEnd[playerID], register.InjuryType[playerID])
                .Where(injury => injury.First <= now && now < injury.Second)
                .Select(injury => (injury.Second, injury.Third)),
        ];
    }
}
