namespace Pelloran.Career;

// A wage is the player's basic value scaled by his standing in the squad, the club, the league and the length of the contract.
public static partial class Player
{
    /// <summary>The basic value of a player rated 99.</summary>
    const double TopBasicValue = 600_000;

    /// <summary>Each point of rating below 99 takes about a fifth off the basic value.</summary>
    const int BasicValueSteepness = 21;

    static readonly double TopRatingRaised = Math.Pow(Constants.CONST_PLAYER_MAX_RATING, BasicValueSteepness);

    /// <summary>His weekly wage.</summary>
    public static int GetWages(int playerID) => PlayerData.Of(playerID).ContractWage;

    /// <inheritdoc cref="GetWages"/>
    public static int CalcWages(int playerID) => GetWages(playerID);

    public static double GetPlayerBasicValue(int playerRating, bool isPeaked, int playerPotential) =>
        isPeaked ? BasicValue(playerRating) : 0.9 * BasicValue(playerRating) + 0.1 * BasicValue(playerPotential);

    public static double GetPlayerSquadRoleMultiplier(int playerRating, double teamRating) => playerRating / teamRating * 0.5 + 0.5;

    public static double GetTeamRatingMultiplier(int teamRating) => teamRating / 94.0;

    public static double GetLeagueRatingMultiplier(float leagueRating) => leagueRating / 89.0;

    public static double GetContractLengthMultiplier(int contractLength) => (contractLength - 1) / 40.0 + 1;

    /// <summary>The weekly wage that he asks of a club for a contract of so many years.</summary>
    public static int GenerateNewContractWages(int playerId, int clubIdFrom, int contractLength)
    {
        var terms = new PlayerContractHelper();
        terms.SetupClub(Club.GetAverageRating(clubIdFrom, false));
        terms.leagueRatingMultiplier = GetLeagueRatingMultiplier(LeagueData.GetRatingQuick(Game.instance.g_ClubData[clubIdFrom].LeagueID));
        return Wage(PlayerData.Of(playerId), GetRatingQuick(playerId), terms, contractLength);
    }

    /// <summary>The wage before it is rounded to a tidy figure: the value scaled by his place in the squad, then by the club and the
    /// league, and last by the length of the contract.</summary>
    public static int GenerateNewContractWages(
        double value, double squadRoleMultiplier, double teamRatingMultiplier, double divisionRatingMultiplier,
        double contractLengthMultiplier) =>
        (int)(contractLengthMultiplier * (teamRatingMultiplier * (squadRoleMultiplier * value) * divisionRatingMultiplier));

    static double BasicValue(int rating) => Math.Pow(rating, BasicValueSteepness) / TopRatingRaised * TopBasicValue;

    static int Wage(PlayerData record, int rating, PlayerContractHelper terms, int contractLength) =>
        Helpers.RoundMonetaryValue(GenerateNewContractWages(
            GetPlayerBasicValue(rating, record.InDecline, record.Potential),
            GetPlayerSquadRoleMultiplier(rating, terms.teamAverageRating),
            GetTeamRatingMultiplier(terms.teamAverageRating),
            terms.leagueRatingMultiplier,
            GetContractLengthMultiplier(contractLength)));
}
