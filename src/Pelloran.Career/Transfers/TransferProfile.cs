namespace Pelloran.Career;

/// <summary>A club's squad at the start of the career and now. The computer buys to make up the difference.</summary>
public sealed partial class TransferProfile
{
    public int originalAverageAge;
    public int originalNumPlayers;

    /// <summary>By country: the number of players.</summary>
    public Dictionary<int, int> originalNationalities = [];

    public int averageAge;
    public int numPlayers;
    public Dictionary<int, int> nationalities = [];

    // Indexed by rating band.
    public RatingBanding[] originalRatingBandings = RatingBanding.NewGroup();
    public RatingBanding[] ratingBandings = RatingBanding.NewGroup();

    // The club's eighteen best players: how many play in each line, and their average ratings.
    public int numTopKeepers;
    public int numTopDefenders;
    public int numTopMidfielders;
    public int numTopForwards;
    public int topPlayersRatingAverage;
    public int topKeeperRatingAverage;
    public int topDefenderRatingAverage;
    public int topMidfielderRatingAverage;
    public int topForwardRatingAverage;

    /// <summary>The players that the club offers for loan.</summary>
    public List<int> loanCandidates = [];

    /// <summary>The mask of the positions that the club is short of.</summary>
    public int needsPositionType;
}

/// <summary>How many players of one rating band a squad has in each line.</summary>
public sealed partial class RatingBanding
{
    const int Bands = Constants.CONST_NUM_RATING_BANDINGS;

    public int numKeepers;
    public int numDefenders;
    public int numMidfielders;
    public int numForwards;
    public int averageAge;

    /// <summary>An empty record for each rating band.</summary>
    public static RatingBanding[] NewGroup() => [.. Enumerable.Range(0, Bands).Select(_ => new RatingBanding())];
}

/// <summary>One tier of the market's clubs.</summary>
public sealed partial class TransferTier
{
    public DateTime lastProfileRefresh;
    public Dictionary<int, List<int>> subTierClubList = [];
    public int max;
    public int min = byte.MaxValue;
}
