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
    public RatingBanding[] originalRatingBandings = Transfers.createProfileBanding();
    public RatingBanding[] ratingBandings = Transfers.createProfileBanding();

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
    public int numKeepers;
    public int numDefenders;
    public int numMidfielders;
    public int numForwards;
    public int averageAge;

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
    public Dictionary<int, ListShort> subTierClubList = [];
    public int max;
    public int min = byte.MaxValue;

    public void AddClub(int subTier, int clubId)
    {
        subTierClubList.GetOrAdd(subTier).Add(checked((short)clubId));
        min = Math.Min(min, subTier);
        max = Math.Max(max, subTier);
    }

    public bool requiresProfileRefresh() => (Game.instance.CurrentDate - lastProfileRefresh).TotalDays > DaysBetweenRefreshes;

    public void updateLastProfileRefresh() => lastProfileRefresh = Game.instance.CurrentDate;
}
