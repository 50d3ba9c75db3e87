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

    /// <summary>Counts a player into the current figures.</summary>
    public void AddPlayer(int age, int band, int position)
    {
        averageAge = (averageAge * numPlayers + age) / ++numPlayers;
        ratingBandings[band].Count(position, 1);
    }

    /// <summary>Counts a player out of the current figures. Their number of players never falls below one.</summary>
    public void RemovePlayer(int age, int band, int position)
    {
        averageAge = numPlayers > 1 ? (averageAge * numPlayers - age) / --numPlayers : 0;
        ratingBandings[band].Count(position, -1);
    }

    /// <summary>Empties the current figures in place, and with them any original band that they share.</summary>
    public void ResetCurrent()
    {
        averageAge = 0;
        numPlayers = 0;
        nationalities = [];
        foreach (var band in ratingBandings)
            band.Reset();
    }

    /// <summary>The average rating of the club's top players of a basic position.</summary>
    public int TopRatingAverage(int line) => line switch
    {
        Constants.CONST_BASIC_POSITION_KEEPER => topKeeperRatingAverage,
        Constants.CONST_BASIC_POSITION_DEFENDER => topDefenderRatingAverage,
        Constants.CONST_BASIC_POSITION_MIDFIELDER => topMidfielderRatingAverage,
        _ => topForwardRatingAverage,
    };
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

    public bool IsEmpty => numKeepers + numDefenders + numMidfielders + numForwards == 0;

    /// <summary>The count of a basic position.</summary>
    public ref int this[int line] => ref line == Constants.CONST_BASIC_POSITION_KEEPER ? ref numKeepers
        : ref line == Constants.CONST_BASIC_POSITION_DEFENDER ? ref numDefenders
        : ref line == Constants.CONST_BASIC_POSITION_MIDFIELDER ? ref numMidfielders
        : ref numForwards;

    /// <summary>Changes the count of a position mask's line. It stops at 0: a player may leave from a band that he grew into.</summary>
    public void Count(int position, int change)
    {
        if (position == 0)
            return;

        ref var count = ref this[Helpers.GetPlayerBasicPosition(position)];
        count = Math.Max(count + change, 0);
    }

    public void Reset() => numKeepers = numDefenders = numMidfielders = numForwards = averageAge = 0;
}

/// <summary>One tier of the market's clubs.</summary>
public sealed partial class TransferTier
{
    const int DaysBetweenRefreshes = 120;

    public DateTime lastProfileRefresh;
    public Dictionary<int, List<int>> subTierClubList = [];
    public int max;
    public int min = byte.MaxValue;

    public void AddClub(int subTier, int clubId)
    {
        subTierClubList.GetOrAdd(subTier).Add(clubId);
        min = Math.Min(min, subTier);
        max = Math.Max(max, subTier);
    }

    public bool requiresProfileRefresh() => (Game.instance.CurrentDate - lastProfileRefresh).TotalDays > DaysBetweenRefreshes;

    public void updateLastProfileRefresh() => lastProfileRefresh = Game.instance.CurrentDate;
}
