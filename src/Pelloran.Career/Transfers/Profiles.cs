using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// What each club has against what it started with. Computer clubs have no budget: they buy to make up that difference.
public sealed partial class Transfers
{
    const int TopReputation = 20;

    /// <summary>Clubs of the tiers up to this one look for a star every summer.</summary>
    const int LastAmbitiousTier = 2;

    const double DaysAtClubBeforeLoan = 182.5;

    /// <summary>The basic positions, from the goal forward.</summary>
    static readonly int[] Lines =
        [CONST_BASIC_POSITION_KEEPER, CONST_BASIC_POSITION_DEFENDER, CONST_BASIC_POSITION_MIDFIELDER, CONST_BASIC_POSITION_FORWARD];

    // By basic position. Defensive midfield lies in two lines; where one must be chosen, it is defence.
    static readonly int[] LineMasks = [PLAYER_POS_GK, PLAYER_POS_ANY_DEF, PLAYER_POS_ANY_MID, PLAYER_POS_F];
    static readonly string[] LineNames = ["goalkeeper", "defender", "midfielder", "forward"];

    /// <summary>Builds or refreshes the profile of every club that takes part in the market.</summary>
    public static void updateTransferProfile(bool setOriginalRatings)
    {
        var game = Game.instance;
        var abroad = GetClubsFromSameContinentTopDivisionsInNonChosenLeagues().ToHashSet();
        foreach (var (id, club) in game.g_ClubData)
        {
            if ((game.ChosenCountries.Contains(club.AssociationID) && IsInPlayableLeague(club)) || abroad.Contains(id))
                updateClubTransferProfile(id, setOriginalRatings);
        }
    }

    /// <summary>Counts the club's players afresh; with <paramref name="setOriginalRatings"/>, also as its normal make-up.</summary>
    public static void updateClubTransferProfile(int clubId, bool setOriginalRatings)
    {
        var club = Club.Of(clubId);
        var profile = Game.instance.g_clubdata_transferprofile.GetOrAdd(clubId);
        var players = Club.GetPlayersInclLoanedOut(clubId);
        resetCurrentTransferProfile(profile);
        foreach (var id in players)
        {
            var player = PlayerData.Of(id);
            addPlayerToTransferProfile(profile, Player.GetApproxAge(id), profile.ratingBandings[BandOf(id)], player.Position);
            profile.nationalities[player.CountryDataID] = profile.nationalities.GetValueOrDefault(player.CountryDataID) + 1;
            if (IsManaged(clubId) && RetiresSoon(id))
                Game.instance.managedClub.PlayerStatus.GetValueOrDefault(id)?.retirementWarned = true;
        }

        if (setOriginalRatings)
            RecordOriginalSquad(profile, players);
        refreshClubTopPlayerProfile(clubId);

        // One record for both counts: such a band can never show a shortfall.
        foreach (var band in BandsOfNoInterest(club.Reputation))
            profile.ratingBandings[band] = profile.originalRatingBandings[band];

        var isAmbitious = club.transferTier is >= 1 and <= LastAmbitiousTier;
        if (isAmbitious && getTransferWindowId(club.AssociationID) == CONST_PRESEASON_TRANSFER_WINDOW)
            EnsureNeedForStar(club, profile);
    }

    /// <summary>Works out the strength of each line, the positions that the formation lacks, and who can go out on loan.</summary>
    public static void refreshClubTopPlayerProfile(int clubId)
    {
        if (Game.instance.getTransferProfile(clubId) is not { } profile || !IsInPlayableLeague(Club.Of(clubId)))
            return;

        var ranked = RankedSquad(clubId);
        var top = ranked.Take(CONST_TRANSFERS_NUMBER_OF_TOP_PLAYERS)
            .Select(id => (Position: Player.GetPosition(id, preferred: true), Rating: Player.GetRatingQuick(id)))
            .ToList();
        var ratings = top.ToLookup(player => Helpers.GetPlayerBasicPosition(player.Position), player => player.Rating);
        (profile.numTopKeepers, profile.topKeeperRatingAverage) = CountAndAverage(ratings[CONST_BASIC_POSITION_KEEPER]);
        (profile.numTopDefenders, profile.topDefenderRatingAverage) = CountAndAverage(ratings[CONST_BASIC_POSITION_DEFENDER]);
        (profile.numTopMidfielders, profile.topMidfielderRatingAverage) = CountAndAverage(ratings[CONST_BASIC_POSITION_MIDFIELDER]);
        (profile.numTopForwards, profile.topForwardRatingAverage) = CountAndAverage(ratings[CONST_BASIC_POSITION_FORWARD]);
        (_, profile.topPlayersRatingAverage) = CountAndAverage(top.Select(player => player.Rating));

        // A club wants two players for every slot.
        var slots = FormationHelperFactory.GetFormationHelper(Club.Of(clubId).TeamFormation).formationPosCount;
        var counts = instance.profilePositionCount;
        counts.Clear();
        foreach (var position in slots.Keys)
            counts[position] = 0;
        foreach (var player in top)
        {
            foreach (var position in slots.Keys)
            {
                if ((player.Position & position) != 0)
                    counts[position]++;
            }
        }

        profile.needsPositionType = 0;
        foreach (var (position, slotCount) in slots)
        {
            if (counts[position] < 2 * slotCount)
                profile.needsPositionType |= position;
        }

        var fringe = ranked.Skip(CONST_TRANSFERS_TOP_PLAYERS_FOR_TOP_CLUB_LOAN_CANDIDATES);
        profile.loanCandidates = [.. fringe.Where(id => IsManaged(clubId) ? instance.loanList.Contains(id) : WouldGainFromLoan(id))];
        instance.loanCandidatesListed++;

        static (int Count, int Average) CountAndAverage(IEnumerable<int> values) =>
            values.Count() is > 0 and var count ? (count, values.Sum() / count) : (0, 0);
    }

    /// <summary>What a club lacks, by band and line. A surplus of better players makes up for a lack of weaker ones.</summary>
    /// <returns>The market's one answer group, which the next call overwrites: it is to be read before then.</returns>
    public static RatingBanding[] getRatingBandDiffereces(RatingBanding[] original, RatingBanding[] current)
    {
        var shortfall = instance._requiredBands;
        resetProfileBanding(shortfall);
        if (original.Length == 0)
            original = createProfileBanding();
        if (current.Length == 0)
            current = createProfileBanding();

        foreach (var line in Lines)
        {
            var balance = 0;
            for (var band = shortfall.Length - 1; band >= 0; band--)
            {
                balance += original[band][line] - current[band][line];
                shortfall[band][line] = Math.Max(balance, 0);
                balance = Math.Min(balance, 0);
            }
        }

        return shortfall;
    }

    /// <summary>How many players a club of its standing wants in the line of a position mask.</summary>
    public static int numberOfPlayersrequiredForPosition(int clubId, int position)
    {
        const int NoLimit = 999_999;

        int[] byLine = Club.GetReputation(clubId) switch
        {
            TopReputation => [3, 8, 9, 6],
            >= 13 => [2, 7, 7, 4],
            _ => [1, 4, 4, 2],
        };
        return position == 0 ? NoLimit : byLine[Helpers.GetPlayerBasicPosition(position)];
    }

    static void RecordOriginalSquad(TransferProfile profile, List<int> players)
    {
        profile.originalNumPlayers = players.Count;
        profile.originalAverageAge = players.Sum(id => Player.GetApproxAge(id)) / Math.Max(players.Count, 1);
        profile.originalNationalities = new(profile.nationalities);

        var bands = profile.originalRatingBandings = createProfileBanding();
        foreach (var player in players.Select(PlayerData.Of))
            bands = addPlayertoProfileBandingArray(bands, player.Rating, player.Position);
        profile.originalRatingBandings = bands;

        // No club needs two keepers of its best class.
        if (Array.FindLastIndex(bands, band => band.numKeepers > 0) is > 0 and var best && bands[best].numKeepers > 1)
        {
            bands[best].numKeepers--;
            bands[best - 1].numKeepers++;
        }
    }

    static int[] BandsOfNoInterest(int reputation) => reputation switch
    {
        >= TopReputation => [CONST_RATING_BANDING_60_69, CONST_RATING_BANDING_70_79],
        13 => [CONST_RATING_BANDING_95_99],
        <= 9 => [CONST_RATING_BANDING_80_84, CONST_RATING_BANDING_85_89, CONST_RATING_BANDING_90_94, CONST_RATING_BANDING_95_99],
        _ => [],
    };

    /// <summary>A club that lacks nobody rated 90 or more counts one such player less, in a line where its formation is thin.</summary>
    static void EnsureNeedForStar(Club club, TransferProfile profile)
    {
        Log.Info($"#### checking band differences for {club.Name}");
        var shortfall = getRatingBandDiffereces(profile.originalRatingBandings, profile.ratingBandings);
        if (Array.FindLastIndex(shortfall, band => !band.IsEmpty) is >= CONST_RATING_BANDING_90_94 and var lacking)
        {
            Log.Info($"#### need a {LineNames[Lines.First(line => shortfall[lacking][line] > 0)]} for band {lacking}");
            return;
        }

        Log.Info($"#### fabricating a requirement for position {profile.needsPositionType}");
        var stars = profile.ratingBandings[CONST_RATING_BANDING_90_94];
        var thinLine = Array.FindLastIndex(LineMasks, mask => (profile.needsPositionType & mask) != 0);
        var wanted = thinLine > CONST_BASIC_POSITION_KEEPER && stars[thinLine] > 0 ? thinLine : CONST_BASIC_POSITION_MIDFIELDER;
        if (stars[wanted] > 0)
        {
            Log.Info($"#### Looking for a {LineNames[wanted]}");
            stars[wanted]--;
        }
    }

    static bool WouldGainFromLoan(int playerId) =>
        PlayerData.Of(playerId) is { OnLoan: false } player
        && Player.GetPotential(playerId) - Player.GetRatingQuick(playerId) >= CONST_TRANSFERS_GREAT_POTENTIAL_DIFFERENCE
        && !Player.GetInDecline(playerId)
        && DaysSince(player.LastTransferDate) >= DaysAtClubBeforeLoan
        && !RetiresSoon(playerId);

    static bool RetiresSoon(int playerId) => YearsToRetirement(playerId) <= CONST_TRANSFERS_BANDINGS_RETIREMENT_YEARS_CUTOFF;

    static void CountInto(int clubId, int playerId)
    {
        if (Game.instance.getTransferProfile(clubId) is { } profile)
        {
            addPlayerToTransferProfile(profile, Player.GetApproxAge(playerId), profile.ratingBandings[BandOf(playerId)],
                Player.GetPosition(playerId, preferred: true));
        }
    }

    static void CountOutOf(int clubId, int playerId)
    {
        if (Game.instance.getTransferProfile(clubId) is { } profile)
        {
            removePlayerFromTransferProfile(profile, Player.GetApproxAge(playerId), profile.ratingBandings[BandOf(playerId)],
                Player.GetPosition(playerId, preferred: true));
        }
    }

    /// <summary>An empty record for each rating band.</summary>
    public static RatingBanding[] createProfileBanding() =>
        [.. Enumerable.Range(0, CONST_NUM_RATING_BANDINGS).Select(_ => new RatingBanding())];

    /// <summary>Zeroes every record of the group in place.</summary>
    public static void resetProfileBanding(RatingBanding[] bands)
    {
        foreach (var band in bands)
            band.Reset();
    }

    /// <summary>Counts a player in the record of his rating's band. A group without records is replaced by a new one first.</summary>
    /// <returns>The group that he was counted in.</returns>
    public static RatingBanding[] addPlayertoProfileBandingArray(RatingBanding[] bands, int rating, int position)
    {
        if (bands.Length == 0)
            bands = createProfileBanding();
        addPlayertoRatingBanding(bands[getPlayerRatingBanding(rating)], position);
        return bands;
    }

    public static int getPlayerRatingBanding(int rating) => rating switch
    {
        >= 95 => CONST_RATING_BANDING_95_99,
        >= 90 => CONST_RATING_BANDING_90_94,
        >= 85 => CONST_RATING_BANDING_85_89,
        >= 80 => CONST_RATING_BANDING_80_84,
        >= 70 => CONST_RATING_BANDING_70_79,
        _ => CONST_RATING_BANDING_60_69,
    };

    public static void addPlayertoRatingBanding(RatingBanding band, int position) => band.Count(position, 1);

    public static void removePlayerFromRatingBanding(RatingBanding band, int position) => band.Count(position, -1);

    /// <summary>Counts a player into the current figures, and into the record of his band when he has one.</summary>
    public static void addPlayerToTransferProfile(TransferProfile profile, int age, RatingBanding? band, int position)
    {
        profile.averageAge = (profile.averageAge * profile.numPlayers + age) / ++profile.numPlayers;
        if (band is not null)
            addPlayertoRatingBanding(band, position);
    }

    /// <summary>Counts a player out of the current figures. Their number of players never falls below one.</summary>
    public static void removePlayerFromTransferProfile(TransferProfile profile, int age, RatingBanding? band, int position)
    {
        profile.averageAge = profile.numPlayers > 1 ? (profile.averageAge * profile.numPlayers - age) / --profile.numPlayers : 0;
        if (band is not null)
            removePlayerFromRatingBanding(band, position);
    }

    /// <summary>Empties the current figures in place, and with them any original band that they share.</summary>
    public static void resetCurrentTransferProfile(TransferProfile? profile)
    {
        if (profile is null)
            return;

        (profile.averageAge, profile.numPlayers, profile.nationalities) = (0, 0, []);
        resetProfileBanding(profile.ratingBandings);
    }
}
