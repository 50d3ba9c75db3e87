namespace Pelloran.Career;

/// <summary>Which of the manager's three cup ratings a cup counts towards.</summary>
public enum CupType
{
    None,
    MainCup,
    SecondCup,
    Continental,
}

// How the board, the fans and the media rate the user.
public sealed partial class ManagerProfile
{
    /// <summary>The league games after which the board starts to judge results. The rest is judged from the next game on.</summary>
    public const int GamesBeforeJudgement = 8;

    const int ReviewDayOfMonth = 14;
    const int NoExpectation = -1;

    static ManagedClub Managed => Game.instance.managedClub;

    /// <summary>The morning's review: monthly once the season is under way, and daily while results could not be worse.</summary>
    public void ReviewConfidence()
    {
        var played = Club.GetNumberOfLeagueGamesPlayed(Managed.ClubID);
        if (played > GamesBeforeJudgement && (Game.instance.CurrentDate.Day == ReviewDayOfMonth || resultsConfidence <= 0))
            UpdateAllConfidence();
        else if (played == GamesBeforeJudgement)
            UpdateResultsAndBoardConfidence();
    }

    public void UpdateAllConfidence()
    {
        financialConfidence = CalculateFinancialConfidence();
        resultsConfidence = CalculateResultsConfidence();
        mediaConfidence = CalculateMediaConfidence();
        fansConfidence = CalculateFansConfidence();
        transferConfidence = CalculateTransferConfidence();
        boardConfidence = CalculateBoardConfidence();
    }

    public void UpdateResultsAndBoardConfidence()
    {
        resultsConfidence = CalculateResultsConfidence();
        boardConfidence = CalculateBoardConfidence();
    }

    /// <summary>A clean slate at a new club. The cup ratings stay until its cup matches replace them.</summary>
    public void ResetConfidenceAndExpectations()
    {
        boardConfidence = resultsConfidence = financialConfidence = NeutralConfidence;
        fansConfidence = mediaConfidence = transferConfidence = NeutralConfidence;
        Array.Fill(expectedCupResults, NoExpectation);
        expectedCupFinal = 0;
    }

    public double CalculateBoardConfidence() => Math.Max(
        0, resultsConfidence / 100 * 90 + financialConfidence / 100 * 2.5 + mediaConfidence / 100 * 2.5 + transferConfidence / 100 * 5);

    public double CalculateFansConfidence() => Math.Max(resultsConfidence, 0);

    public float CalculateResultsConfidence() => (float)WithTakeoverFloor(BlendResults(CalculateLeagueResultsConfidence()));

    /// <summary>From 0 to 1: the club's points against those of the club in the place that the board expects.</summary>
    public float CalculateLeagueResultsConfidence()
    {
        var leagueID = Club.GetLeagueDataId(Managed.ClubID);
        var league = Helpers.GetLeagueFromSeason(leagueID) ?? throw new InvalidOperationException("The user's club is in no league.");
        var rules = Game.instance.g_LeagueData[leagueID];
        var position = Club.GetLeaguePosition(Managed.ClubID);
        var expected = Math.Clamp(Managed.expectedLeaguePos, 1, league.NumClubs);
        var (own, benchmark) = (league.ClubIX[position - 1], league.ClubIX[expected - 1]);
        var strength = Club.GetAverageRatingPrecise(Managed.ClubID) / Club.GetAverageRatingPrecise(league.ClubID[benchmark]);
        var bonus = StandingBonus(position, expected, league.GamesPld[own], (rules.NumTeams - 1) * rules.NumRounds);
        return RateLeagueRun(league.GetPoints(own), fairShare: (int)(league.GetPoints(benchmark) / strength), bonus);
    }

    /// <summary>Balanced books give 50, an income of one and a half times the outgoings 100.</summary>
    public double CalculateFinancialConfidence()
    {
        var income = Helpers.GetManagedClubIncome(Managed.BalanceSheet, forAvg: true).Season;
        var outgoings = Helpers.GetManagedClubOutgoings(Managed.BalanceSheet, forAvg: true).Season;
        return outgoings == 0 ? NeutralConfidence : WithTakeoverFloor(Math.Max(0, (income / outgoings - 1) * 100 + NeutralConfidence));
    }

    /// <summary>The share of their questions that he has answered, marked down on a bad day.</summary>
    public double CalculateMediaConfidence()
    {
        const int FewestQuestions = 4;
        var mood = Game.instance.Random.GetRand(9) switch
        {
            5 => 0.77,
            6 => 0.86,
            _ => 1,
        };
        var season = CurrentSeason;
        if (season.mediaQuestionsReceived < FewestQuestions)
            return NeutralConfidence;

        var answered = (double)season.mediaQuestionsAnswered / season.mediaQuestionsReceived;
        return WithTakeoverFloor(Math.Max(0, ((answered - 0.5) * 100 + NeutralConfidence) * mood));
    }

    /// <summary>The squad against the one that he started the season with; 50 when nothing has changed.</summary>
    public float CalculateTransferConfidence()
    {
        var potential = Growth(Club.GetAveragePotenial(Managed.ClubID), Managed.StartPotential);
        var rating = Growth(Club.GetAverageRatingPrecise(Managed.ClubID), Managed.StartRating);
        return (float)WithTakeoverFloor(30 * (potential - 0.5f) + 70 * (rating - 0.5f));

        static float Growth(float now, float atStart) => atStart == 0 ? 1 : now / atStart;
    }

    /// <summary>Rates the run in a cup, after each of the club's matches in it.</summary>
    public void CalculateCupResultsConfidence(Cup cup)
    {
        var type = GetCupType(cup);
        var expectedRound = Club.GetExpectedCupPosition(Managed.ClubID, cup);
        var favourites = cup.InCup.Select(Club.GetAverageRatingPrecise).OrderDescending().Take(Math.Max(1, expectedRound));
        var fieldStrength = favourites.Any() ? (float)Math.Pow(cup.GetRoundRating() / (double)favourites.Average(), 3) : 1;

        var roundsLeft = cup.NumRounds - cup.CurrentRound;
        var bonus = roundsLeft == 1 ? 0.5f : roundsLeft > expectedRound ? 0.15f : roundsLeft == expectedRound ? 0.05f : 0;
        var run = fieldStrength - 0.5f;
        var rating = Math.Clamp(run + run * bonus + 0.2f, 0, 1);
        switch (type)
        {
            case CupType.MainCup: tier1Confidence = rating; break;
            case CupType.SecondCup: tier2Confidence = rating; break;
            case CupType.Continental: contConfidence = rating; break;
        }
    }

    /// <summary>Of the domestic cups the board cares only for the main one.</summary>
    public static CupType GetCupType(Cup cup)
    {
        var game = Game.instance;
        if (game.g_CupData.ContainsKey(cup.CupDataID))
            return cup.CupOrderIndex == CupData.MainCup ? CupType.MainCup : CupType.None;

        var isInKnockOut = game.g_continentalCompetitions.Values.Any(competition => competition.cup.InCup.Contains(Managed.ClubID));
        return isInKnockOut ? CupType.Continental : CupType.None;
    }

    /// <summary>From 0 to 100. The weight of a cup that has not been rated goes to the competition above it.</summary>
    internal float BlendResults(float league)
    {
        var continental = contConfidence == NotRated ? 0 : 25;
        var secondCup = tier2Confidence == NotRated ? 0 : 5;
        var mainCup = tier1Confidence == NotRated ? 0 : 15 - secondCup;
        var leagueWeight = 100 - continental - secondCup - mainCup;
        return 100 * (league / 100 * leagueWeight + tier1Confidence / 100 * mainCup + tier2Confidence / 100 * secondCup
            + contConfidence / 100 * continental);
    }

    /// <summary>Any points beat a fair share of none, and none against none is par.</summary>
    internal static float RateLeagueRun(int points, int fairShare, float bonus)
    {
        if (fairShare == 0 && points > 0)
            return 1;

        var ratio = fairShare == 0 ? 1 : (float)points / fairShare;
        var rating = ratio * ratio - 0.5f;
        return Math.Clamp(rating + rating * bonus, 0, 1);
    }

    internal static float StandingBonus(int position, int expected, int played, int seasonLength) =>
        played < seasonLength / 2 ? (position < expected || played < seasonLength / 4 ? 0 : 0.15f)
        : position == 1 ? 0.5f
        : position < expected ? 0
        : 0.25f;

    /// <summary>A manager who came late in the season is not blamed for it.</summary>
    static double WithTakeoverFloor(double confidence) =>
        Game.instance.jobApplicationManager.midSeasonTakeover ? Math.Max(confidence, NeutralConfidence) : confidence;
}
