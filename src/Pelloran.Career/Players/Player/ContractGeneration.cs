namespace Pelloran.Career;

// The contracts that nobody negotiates: everybody's first, and the yearly renewals of the computer's clubs.
public static partial class Player
{
    /// <summary>A league whose season is this many days old when the career starts counts its first contracts from the next one.</summary>
    const int SeasonUnderWayDays = 55;

    const int RenewalDaysBeforeExpiry = 300;
    const int RenewableWithinDays = 366;
    const int OldestRenewedAge = 39;

    /// <summary>From this age contracts are shorter.</summary>
    const int VeteranAge = 32;

    /// <summary>Gives the players of every league's clubs their first contracts.</summary>
    public static void GeneratePlayerContracts()
    {
        var game = Game.instance;
        var onLoan = GetAllPlayersOnLoanByClub();
        var terms = new PlayerContractHelper();
        foreach (var league in LeagueData.GetAllPlayableAndUnplayableLeagueData())
        {
            var ratingSum = (float)league.ClubIDs.Sum(clubID => game.g_ClubData[clubID].OrigAverageRating);
            terms.SetupLeague(league, MathF.Truncate(ratingSum / league.ClubIDs.Count));

            var seasonStart = new DateTime(game.CurrentDate.Year, league.SeasonOneStart, 1);
            if ((game.CurrentDate - seasonStart).TotalDays >= SeasonUnderWayDays)
                seasonStart = seasonStart.AddYears(1);

            foreach (var clubID in league.ClubIDs.Where(game.g_ClubPlayer.ContainsKey))
            {
                terms.SetupClub(game.g_ClubData[clubID].OrigAverageRating);
                foreach (var playerID in OwnPlayersInSquad(clubID).Concat(onLoan[clubID]))
                {
                    var length = GenerateInitialPlayerContractLength(playerID, terms);
                    var wage = GenerateInitialPlayerContractWage(PlayerData.Of(playerID), terms, length);
                    CreateNewContract(playerID, wage, seasonStart.AddYears(length));
                }
            }
        }
    }

    public static int GenerateInitialPlayerContractLength(int playerId, PlayerContractHelper helper)
    {
        var mayRunOut = helper.teamOneYearContractCount < PlayerContractHelper.MaxOneYearContractsPerClub
            && !Transfers.playerIsTransferBanned(playerId);
        var length = Game.instance.Random.GetRand(mayRunOut ? 1 : 2, GetApproxAge(playerId) < VeteranAge ? 5 : 3);
        if (length == 1)
            helper.teamOneYearContractCount++;
        return length;
    }

    public static int GenerateInitialPlayerContractWage(PlayerData playerData, PlayerContractHelper helper, int contractLength) =>
        Wage(playerData, playerData.Rating, helper, contractLength);

    /// <summary>The players out on loan, by the club that lent them.</summary>
    public static ILookup<int, int> GetAllPlayersOnLoanByClub() =>
        Game.instance.g_transferhistory
            .Where(move => move.LoanEndDate > Game.instance.CurrentDate)
            .ToLookup(loan => loan.ClubIDOld, loan => loan.PlayersIn);

    /// <summary>Runs daily. Each league's clubs, but for the user's, renew their contracts on one day of the year.</summary>
    public static void ProcessUnmanagedClubsPlayerContracts()
    {
        var now = Game.instance.CurrentDate;
        ILookup<int, int>? onLoan = null;
        foreach (var league in LeagueData.GetAllPlayableAndUnplayableLeagueData())
        {
            if ((GetNextContractExpiryDate(now, league.LeagueID) - now).Days != RenewalDaysBeforeExpiry)
                continue;

            onLoan ??= GetAllPlayersOnLoanByClub();
            var terms = new PlayerContractHelper();
            terms.SetupLeague(league, LeagueData.GetRatingQuick(league.LeagueID));
            foreach (var clubID in league.ClubIDs.Where(id => id != ManagedClubID))
            {
                terms.SetupClub(Club.GetAverageRating(clubID, false));
                ProcessUnmanagedClubContracts(clubID, onLoan, terms);
            }
        }
    }

    /// <summary>Renews a club's expiring contracts. Only clubs of the leagues being played ever let one run out.</summary>
    public static void ProcessUnmanagedClubContracts(int clubId, ILookup<int, int> loanedOutPlayers, PlayerContractHelper helper)
    {
        var random = Game.instance.Random;
        foreach (var playerID in OwnPlayersInSquad(clubId).Where(IsUpForRenewal))
        {
            if ((GetApproxAge(playerID) <= OldestRenewedAge && random.GetRand() % 100 != 0) || !helper.isPlayableLeague)
                Renew(playerID, helper);
        }

        foreach (var playerID in loanedOutPlayers[clubId].Where(id => IsUpForRenewal(id) && GetApproxAge(id) <= OldestRenewedAge))
        {
            var loanEnd = RunningLoan(playerID)?.LoanEndDate ?? DateTime.MaxValue;
            if (random.GetRand() % 500 != 0 || GetContractExpiryDate(playerID) <= loanEnd || !helper.isPlayableLeague)
                Renew(playerID, helper);
        }
    }

    /// <summary>In years, with the middle lengths the likeliest.</summary>
    public static int GenerateNewContractLengthForUnmanagedClub(int playerId, int minimum)
    {
        var age = GetApproxAge(playerId);
        var shortest = Math.Max(minimum, age < 23 ? 3 : 1);
        var bound = age < VeteranAge ? 6 : 4;
        return shortest + (int)((Game.instance.Random.BellCurve(4) + 0.5) * (bound - shortest));
    }

    public static int GenerateNewContractWageForUnmanagedClub(int playerId, PlayerContractHelper helper, int contractLength) =>
        Wage(PlayerData.Of(playerId), GetRatingQuick(playerId), helper, contractLength);

    static IEnumerable<int> OwnPlayersInSquad(int clubID) => Squad(clubID).Where(playerID => !PlayerData.Of(playerID).OnLoan);

    static bool IsUpForRenewal(int playerID) => WholeDaysOnContract(playerID) <= RenewableWithinDays;

    /// <summary>The new length counts the running year.</summary>
    static void Renew(int playerID, PlayerContractHelper terms)
    {
        var length = GenerateNewContractLengthForUnmanagedClub(playerID, 2);
        var wage = GenerateNewContractWageForUnmanagedClub(playerID, terms, length);
        CreateNewContract(playerID, wage, GetContractExpiryDate(playerID).AddYears(length - 1));
    }
}
