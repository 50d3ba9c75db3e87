using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Every contract ends on the first day of the month in which its club's league starts a season.
public static partial class Player
{
    /// <summary>In place of a league id: the league of the user's club.</summary>
    public const int ManagedLeague = -1;

    const int LeastMoraleToRenew = 4;

    public static void CreateNewContract(int playerId, int wage, DateTime expiryDate)
    {
        var record = PlayerData.Of(playerId);
        record.ContractWage = wage;
        record.ContractExpiryDate = expiryDate;
    }

    public static DateTime GetContractExpiryDate(int playerId) => PlayerData.Of(playerId).ContractExpiryDate;

    /// <summary>When the league's contracts next run out; no date for league 0. On that day itself it is a year ahead.</summary>
    public static DateTime GetNextContractExpiryDate(DateTime theDate = default, int leagueId = ManagedLeague)
    {
        if (leagueId == ManagedLeague)
            leagueId = Game.instance.g_ClubData.GetValueOrDefault(ManagedClubID)?.LeagueID ?? 0;
        if (leagueId == 0)
            return DateTime.MinValue;

        var date = OrNow(theDate);
        var month = LeagueData.GetLeagueData(leagueId).SeasonOneStart;
        return new(date.Month < month ? date.Year : date.Year + 1, month, 1);
    }

    /// <summary>The end of a contract of so many years. One of a single year ends when the league's contracts next run out.</summary>
    public static DateTime ConvertContractYearsToDate(int numYears, DateTime theDate = default, int leagueId = ManagedLeague) =>
        GetNextContractExpiryDate(theDate, leagueId).AddYears(numYears - 1);

    public static double GetDaysRemainingOnContract(int playerID) =>
        (GetContractExpiryDate(playerID) - Game.instance.CurrentDate).TotalDays;

    public static float GetRemainingContractYears(int playerId) => WholeDaysOnContract(playerId) / 365f;

    /// <summary>The seasons of the user's league left on his contract, this one included.</summary>
    public static int GetYearsLeftOnContract(int playerId) =>
        Math.Max(GetContractExpiryDate(playerId).Year - GetNextContractExpiryDate().Year + 1, 0);

    public static bool DoesPlayerWantToSignANewContract(int playerId) =>
        !IsPlayerMoralCapped(playerId) && GetMorale(playerId) >= LeastMoraleToRenew;

    /// <summary>A new status record's contract state, 1 to 5. It is the same in every career.</summary>
    public static int CalcContract(int playerID)
    {
        var random = Game.instance.Random;
        using var stream = random.Derive(playerID);
        return random.GetRand() % 5 + 1;
    }

    /// <summary>
    /// The first day from today on that is six months, one month or a week before the user's contracts run out; no date in the last week.
    /// </summary>
    public static DateTime GetNextContractExpiryWarningDate()
    {
        var expiry = GetNextContractExpiryDate();
        if (expiry == DateTime.MinValue)
            return DateTime.MinValue;

        DateTime[] warnings = [expiry.AddMonths(-6), expiry.AddMonths(-1), expiry.AddDays(-7)];
        return warnings.FirstOrDefault(day => day >= Game.instance.CurrentDate.Date);
    }

    /// <summary>Tells the user which of his players' contracts are the next to run out.</summary>
    /// <returns>Whether there were any.</returns>
    public static bool CreatePlayerContractWarnings()
    {
        var expiry = GetNextContractExpiryDate();
        if (expiry == DateTime.MinValue)
            return false;

        var expiring = Club.GetPlayersInclLoanedOut(ManagedClubID).FindAll(id => GetContractExpiryDate(id).Date == expiry);
        if (expiring.Count == 0)
            return false;

        var days = (expiry - Game.instance.CurrentDate.Date).Days;
        var (unit, amount) = days < 8 ? (CONST_TIME_UNIT_DAYS, days) : (CONST_TIME_UNIT_MONTHS, (int)MathF.Round(days / 30f));
        Messages.Add(CONST_MESSAGE_PLAYER_CONTRACT_EXPIRY, expiring, unit, amount);
        return true;
    }

    /// <summary>
    /// Releases the league players whose contracts end today. The day loop leaves this to the market's own free-agent run.
    /// </summary>
    public static void ProcessFreeAgents()
    {
        foreach (var (playerID, clubID) in FreeAgentController.ExpiringToday(_ => true))
        {
            if (clubID == ManagedClubID)
                Game.instance.Ports.Analytics.LogAndTrack("playersold_expired");
            if (!FreeAgentController.Release(playerID, clubID))
                Log.Error($"Player::ProcessFreeAgents() - Tried to make {GetShortName(playerID)}({playerID}) a free agent but something went wrong");
        }
    }

    static int WholeDaysOnContract(int playerID) => (GetContractExpiryDate(playerID) - Game.instance.CurrentDate).Days;
}
