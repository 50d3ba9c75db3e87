using System.Collections.Immutable;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Prize money. Only the user's club keeps a balance, so every award goes to it.
public static partial class Economy
{
    /// <summary>By continental competition id: the index of each stage, and the amount at each index.</summary>
    static readonly (IReadOnlyDictionary<string, int> Stages, ImmutableArray<double> Amounts)[] ContinentalPrizes =
    [
        (CONST_CONTINENTAL_CUP_PRIZE_INDEX_CHAMPIONS, CONST_CONTINENTAL_CUP_PRIZE_MONEY_CHAMPIONS),
        (CONST_CONTINENTAL_CUP_PRIZE_INDEX_EUROPA, CONST_CONTINENTAL_CUP_PRIZE_MONEY_EUROPA),
        (CONST_CONTINENTAL_CUP_PRIZE_INDEX_COPA_LIB, CONST_CONTINENTAL_CUP_PRIZE_MONEY_COPA_LIB),
        (CONST_CONTINENTAL_CUP_PRIZE_INDEX_AFC, CONST_CONTINENTAL_CUP_PRIZE_MONEY_AFC),
        (CONST_CONTINENTAL_CUP_PRIZE_INDEX_COPA_SUD, CONST_CONTINENTAL_CUP_PRIZE_MONEY_COPA_SUD),
        (CONST_CONTINENTAL_CUP_PRIZE_INDEX_EURO_SUPER_CUP, CONST_CONTINENTAL_CUP_PRIZE_MONEY_EURO_SUPER_CUP),
    ];

    /// <summary>Pays for a final league position, counted from 1.</summary>
    public static int AwardPrizeMoney4League(int position)
    {
        const float LeastPrize = 10_000;
        const int FifthTier = 4;
        var clubid = Game.GetCurrentUserClubID();
        var (leagueID, division) = (Club.GetLeagueDataId(clubid), Club.GetDivision(clubid));
        var clubs = Game.instance.g_LeagueData[leagueID].NumTeams;

        var quality = Math.Pow(LeagueData.GetRating(leagueID) / (float)CONST_PLAYER_MAX_RATING, 15);
        var prize = (float)(quality * (clubs - position + 1) / clubs * 2e8 / (division == FifthTier ? 10 : division + 1));
        return (int)PayPrize(Math.Max(LeastPrize, prize));
    }

    /// <summary>The prize of a cup round, or of the current one when none is given. It doubles each round up to the final.</summary>
    public static double GetPrizeMoney4Cup(Cup cup, int? round = null)
    {
        var topDivision = Game.instance.g_LeagueData.Values.First(league => league.AssociationID == cup.AssocID && league.Division == 1);
        var final = Math.Pow(LeagueData.GetRating(topDivision.LeagueID) / (double)CONST_PLAYER_MAX_RATING, 20) * 3.8e7 / cup.CupOrderIndex;
        return Math.ScaleB(final, -Math.Max(0, cup.NumRounds - 1 - (round ?? cup.CurrentRound)));
    }

    public static double AwardPrizeMoney4Cup(Cup cup, int? round = null) => PayPrize(GetPrizeMoney4Cup(cup, round));

    /// <summary>Pays the user's club, when it played, for a won or drawn group match.</summary>
    public static void AwardAllPrizeMoneyForContinentalCompetitionMatch(Fixture fixture)
    {
        if (fixture.UserSide is { } side)
            AwardPrizeMoneyForGroupMatchForClub(fixture.ActualScore(side), fixture.ActualScore(1 - side), fixture.competitionid);
    }

    /// <summary>Not every competition pays for group results.</summary>
    public static int AwardPrizeMoneyForGroupMatchForClub(int ownScore, int otherScore, int competitionID) =>
        ownScore >= otherScore
        && IsContinental(competitionID)
        && ContinentalPrizes[competitionID].Stages.TryGetValue(ownScore > otherScore ? "GROUP_WIN" : "GROUP_DRAW", out var index)
            ? AwardPrizeMoneyForContinentalCompetition(competitionID, index)
            : 0;

    /// <summary>Pays for the stage that <see cref="GetContCupPrizeMoneyIndex"/> names.</summary>
    public static int AwardPrizeMoneyForContinentalCompetition(int competitionID, int prizeIndex) =>
        IsContinental(competitionID) ? (int)PayPrize((int)ContinentalPrizes[competitionID].Amounts[prizeIndex]) : 0;

    /// <exception cref="KeyNotFoundException">The competition has no such stage.</exception>
    public static int GetContCupPrizeMoneyIndex(int competitionID, string stage) =>
        IsContinental(competitionID) ? ContinentalPrizes[competitionID].Stages[stage] : 0;

    static bool IsContinental(int competitionID) => competitionID >= 0 && competitionID < ContinentalPrizes.Length;

    static double PayPrize(double amount)
    {
        var club = Game.instance.managedClub;
        club.CurrentSheet.PrizeMoney += amount;
        club.Balance += amount;
        return amount;
    }
}
