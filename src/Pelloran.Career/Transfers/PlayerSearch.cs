using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// What a computer club wants from the market.
public sealed partial class Transfers
{
    /// <summary>The best players on offer who would fill a gap in the club's squad.</summary>
    /// <param name="clubList">The sellers, in the order to try them. It may hold the pseudo-clubs of respawns and free agents.</param>
    public static List<int> getPlayersForClub(int clubId, IEnumerable<int> clubList, int maxPlayers = 1)
    {
        var candidates = instance.searchCandidates;
        candidates.Clear();
        if (PlayerSearch.For(clubId, candidates) is not { } search)
            return [];

        foreach (var seller in clubList)
            search.Visit(seller);
        return search.Best(maxPlayers);
    }

    /// <summary>The computer clubs that have a gap for the player and no open bid for him.</summary>
    /// <param name="partnerClubs">
    /// The clubs to ask, which loses his own club and the user's. By default all that deal with his club today, its compatriots first.
    /// </param>
    public static List<int> getInterestedUnmanagedClubsForPlayer(int playerId, int playerClubId, List<int>? partnerClubs = null)
    {
        partnerClubs ??= ShuffledSuitors(playerClubId);
        DropOwnAndManagedClubs(partnerClubs, playerClubId);
        return partnerClubs.FindAll(club => WantsPlayer(club, playerId));
    }

    /// <summary>Takes the player's own club and the user's out of a list of suitors.</summary>
    static void DropOwnAndManagedClubs(List<int> suitors, int playerClubId) =>
        suitors.RemoveAll(club => club == playerClubId || IsManaged(club));

    /// <summary>Whether a computer club has a gap for the player and no open bid for him.</summary>
    static bool WantsPlayer(int clubId, int playerId) =>
        PlayerSearch.For(clubId)?.HasGapFor(playerId) == true && FindOpenBid(playerId, clubId) is null;

    static List<int> ShuffledSuitors(int sellerId)
    {
        var association = Club.GetAssociationID(sellerId);
        var clubs = ClubsDealingWith(sellerId)
            .Where(club => IsTrading(club.Record.AssociationID))
            .ToLookup(club => club.Record.AssociationID == association, club => club.ID);
        List<int> home = [.. clubs[true]], abroad = [.. clubs[false]];
        home.Shuffle();
        abroad.Shuffle();
        return [.. home, .. abroad];
    }

    /// <summary>
    /// The set in which a search for players gathers its candidates, kept from one search to the next: a search through the respawned
    /// players of a region finds thousands, and one search runs at a time.
    /// </summary>
    readonly HashSet<(int Band, int Line, int Player)> searchCandidates = [];

    /// <summary>One buyer's walk through the sellers' lists.</summary>
    sealed class PlayerSearch
    {
        /// <summary>The standard that a signing must reach lies this far below the buyer's rating.</summary>
        const int StandardMargin = 2;

        // How far above that standard a selling club or a free agent is out of the buyer's reach.
        const int SellerOutOfReach = 6;
        const int FreeAgentOutOfReach = 4;

        // A prospect of the first potential joins only clubs of the second standard or higher.
        const int StarPotential = 92;
        const int StandardForStars = 88;

        /// <summary>A respawned player whose potential is this far below the standard is of no use.</summary>
        const int HopelessGap = 11;

        const int VeteranAge = 30;
        const int OldestJudgedOnPromise = 22;

        readonly int buyerId;
        readonly Club buyer;
        readonly int thinPositions;
        readonly RatingBanding[] shortfall;
        readonly bool lacksNobody;
        readonly int standard;
        readonly int standardBand;

        /// <summary>Everybody who would do, with the gap that he would fill.</summary>
        readonly HashSet<(int Band, int Line, int Player)> candidates;

        /// <summary>
        /// For each gap, as many of its candidates as are lacking: compatriots first, then by country, then in the order found. One who
        /// misses the cut never makes it later, as a later find ranks behind his equals. The respawned players of a whole region pass
        /// through here, so the ranking is kept as they come rather than made again for each seller.
        /// </summary>
        readonly Dictionary<(int Band, int Line), List<(bool Abroad, int Country, int Player)>> firstChoices = [];

        /// <summary>The gaps whose first choices the seller being visited has changed.</summary>
        readonly List<(int Band, int Line)> changedGaps = [];

        /// <summary>
        /// By band and line, the gaps that nobody else can get into: as many first choices as are lacking, the last of them a
        /// compatriot, before whom nobody ranks. A gap that lacks nobody is closed from the start. Made at the first seller visited:
        /// most searches only ask whether the buyer has a gap for one player.
        /// </summary>
        bool[]? closed;

        /// <summary>How many gaps are not closed. At none, no player of a computer club's list can change the answer.</summary>
        int openGaps;

        /// <summary>Everybody who has, after some seller, been among the first choices for his gap.</summary>
        readonly List<int> favourites = [];

        PlayerSearch(int buyerId, Club buyer, TransferProfile profile, HashSet<(int Band, int Line, int Player)> candidates)
        {
            this.buyerId = buyerId;
            this.candidates = candidates;
            this.buyer = buyer;
            thinPositions = profile.needsPositionType;
            shortfall = getRatingBandDiffereces(profile.originalRatingBandings, profile.ratingBandings);
            lacksNobody = Array.TrueForAll(shortfall, band => band.IsEmpty);
            standard = buyer.OrigAverageRating - StandardMargin;
            standardBand = getPlayerRatingBanding(standard);
        }

        void FindOpenGaps()
        {
            closed = new bool[shortfall.Length * Lines.Length];
            for (var band = 0; band < shortfall.Length; band++)
            {
                foreach (var line in Lines)
                {
                    if (shortfall[band][line] > 0)
                        openGaps++;
                    else
                        closed[GapPlace(band, line)] = true;
                }
            }
        }

        static int GapPlace(int band, int line) => band * Lines.Length + line;

        /// <summary>Null for a club that takes no part in the market.</summary>
        /// <param name="candidates">An empty set to gather the candidates in, when the search is to visit sellers.</param>
        public static PlayerSearch? For(int clubId, HashSet<(int Band, int Line, int Player)>? candidates = null) =>
            Club.Find(clubId) is { } club && Game.instance.getTransferProfile(clubId) is { } profile
                ? new(clubId, club, profile, candidates ?? [])
                : null;

        /// <summary>Whether the buyer could use him, whoever he plays for: he is judged on his potential, as a respawn is.</summary>
        public bool HasGapFor(int player) =>
            GapFilledBy(player) is not null && CanMove(player) && IsPromisingEnough(player) && !HasMadeTransferBid(buyerId, player);

        public void Visit(int seller)
        {
            if (closed is null)
                FindOpenGaps();

            // Looking at the user's players takes random draws, so even a buyer without needs does it.
            if (seller == buyerId || ((lacksNobody || openGaps == 0) && !IsManaged(seller)) || !DealsWith(seller))
                return;

            var game = Game.instance;
            var listed = game.getTransferList(seller) ?? [];
            if (IsManaged(seller))
            {
                foreach (var player in (List<int>)[.. instance.transferList, .. listed])
                    Consider(player, seller, isRestless: false);
            }
            else
            {
                // A computer club's player who fills no gap is passed over as Consider would pass him, the first thing it asks; the gap of
                // one whose key is known is handed on, so that Consider need not look up his rating and positions again.
                var known = instance.unattached.KnownGapKeys();
                foreach (var player in listed)
                {
                    if (openGaps == 0)
                        break;

                    var key = (uint)player < (uint)known.Length ? known[player] : 0;
                    if (key == 0)
                        Consider(player, seller, isRestless: false);
                    else if (GapFilledBy(UnattachedLists.OfGapKey(key)) is { } gap)
                        Consider(player, seller, isRestless: false, gap);
                }
            }

            foreach (var player in game.g_clubdata_playerswantingbigclubtransfer.GetValueOrDefault(seller) ?? [])
                Consider(player, seller, isRestless: true);
            if (changedGaps.Count > 0)
                PickFavourites();
        }

        public List<int> Best(int count) => [.. favourites.OrderByDescending(Player.GetRatingQuick).Take(count)];

        bool DealsWith(int seller) => seller is CONST_TRANSFER_CLUB_LIST_ID_RESPAWN or CONST_TRANSFER_CLUB_LIST_ID_FREE_AGENT
            || (IsLeagueValidTransferPartner(buyer.LeagueID, Club.GetLeagueDataIdQuick(seller)) && !Club.AreBitterRivals(buyerId, seller));

        /// <param name="gap">The gap that he fills, when it is known already.</param>
        void Consider(int player, int seller, bool isRestless, (int Band, int Line)? gap = null)
        {
            if (IsManaged(seller) && !(IsOnTheMarket(player) && HasHadRespiteFromBids(player)))
                return;

            if ((gap ?? GapFilledBy(player)) is var (band, line)
                && CouldRank(band, line, player)
                && IsOnTheMarket(player)
                && (isRestless ? IsBiggerClub(buyerId, seller) && IsGoodEnough(player, band) : IsWorthBuying(player, band, seller))
                && !HasMadeTransferBid(buyerId, player)
                && candidates.Add((band, line, player)))
                Rank(band, line, player);
        }

        /// <summary>
        /// Whether he would still make the first choices of his gap. Once a gap has as many as it lacks, only one who ranks before the
        /// last of them gets in, and the last only ever gives way to a better one: a player who would not make the cut now never will,
        /// so the rest of what makes him a candidate need not be asked. In a long career most of a region's respawned players are such.
        /// </summary>
        bool CouldRank(int band, int line, int player)
        {
            if (closed![GapPlace(band, line)])
                return false;

            var lacking = shortfall[band][line];
            if (!firstChoices.TryGetValue((band, line), out var choices) || choices.Count < lacking)
                return true;

            var country = PlayerData.GetCountryDataID(player);
            return RanksBefore((country != buyer.CountryDataID, country, player), choices[^1]);
        }

        void Rank(int band, int line, int player)
        {
            var lacking = shortfall[band][line];
            if (lacking <= 0)
                return;

            var country = PlayerData.GetCountryDataID(player);
            var choice = (Abroad: country != buyer.CountryDataID, Country: country, Player: player);
            var choices = firstChoices.GetOrAdd((band, line));
            var place = choices.Count;
            while (place > 0 && RanksBefore(choice, choices[place - 1]))
                place--;
            if (place >= lacking)
                return;

            choices.Insert(place, choice);
            if (choices.Count > lacking)
                choices.RemoveAt(lacking);
            if (choices.Count == lacking && !choices[^1].Abroad && !closed![GapPlace(band, line)])
            {
                closed[GapPlace(band, line)] = true;
                openGaps--;
            }
            if (!changedGaps.Contains((band, line)))
                changedGaps.Add((band, line));
        }

        static bool RanksBefore((bool Abroad, int Country, int Player) one, (bool Abroad, int Country, int Player) other) =>
            one.Abroad != other.Abroad ? !one.Abroad : one.Country < other.Country;

        bool CanMove(int player) =>
            PlayerData.Find(player) is { Status: not CONST_PLAYER_DATA_STATUS_RETIRED } record
            && !MovedRecently(record)
            && Player.GetClubID(player) != buyerId;

        bool IsOnTheMarket(int player) => CanMove(player) && !isPlayerOnInProgressList(player);

        static bool HasHadRespiteFromBids(int player) => DaysSince(getLastBidDate(player)) > Random.GetRand(
            CONST_TRANSFERS_MANAGED_CLUB_PLAYER_BID_BUFFER_DAYS_MIN, CONST_TRANSFERS_MANAGED_CLUB_PLAYER_BID_BUFFER_DAYS_MAX);

        bool IsWorthBuying(int player, int band, int seller) => seller switch
        {
            CONST_TRANSFER_CLUB_LIST_ID_RESPAWN => IsPromisingEnough(player),
            CONST_TRANSFER_CLUB_LIST_ID_FREE_AGENT =>
                Player.GetRatingQuick(player) - standard < FreeAgentOutOfReach && IsGoodEnough(player, band),
            _ => Club.Of(seller).OrigAverageRating - standard < SellerOutOfReach && IsGoodEnough(player, band),
        };

        bool IsPromisingEnough(int player)
        {
            var potential = PlayerData.GetPotential(player);
            return (potential < StarPotential || standard >= StandardForStars) && standard - potential < HopelessGap;
        }

        /// <summary>A veteran must be a class above the standard. Anybody else need only reach it one day.</summary>
        bool IsGoodEnough(int player, int band)
        {
            var age = Player.GetApproxAge(player);
            if (age >= VeteranAge || PlayerData.GetIndecline(player))
                return band > standardBand && Player.GetPotential(player) >= standard;

            var potential = age <= OldestJudgedOnPromise ? PlayerData.GetPotential(player) : Player.GetPotential(player);
            return Math.Max(Player.GetRatingQuick(player), potential) >= standard;
        }

        /// <summary>The first line of his that is short in his band. A first-team signing must also suit the formation.</summary>
        (int Band, int Line)? GapFilledBy(int player)
        {
            var band = BandOf(player);
            return shortfall[band].IsEmpty ? null : GapFilledBy((band, PlayerData.GetPosition(player)));
        }

        (int Band, int Line)? GapFilledBy((int Band, int Position) player)
        {
            var (band, position) = player;
            if (shortfall[band].IsEmpty)
                return null;

            foreach (var line in Lines)
            {
                if ((position & LineMasks[line]) == 0 || shortfall[band][line] == 0)
                    continue;

                var mustSuit = line != CONST_BASIC_POSITION_KEEPER && band >= standardBand && (thinPositions & LineMasks[line]) != 0;
                return mustSuit && (position & thinPositions) == 0 ? null : (band, line);
            }

            return null;
        }

        /// <summary>Adds the new first choices of each gap, the gaps in order.</summary>
        void PickFavourites()
        {
            changedGaps.Sort();
            foreach (var gap in changedGaps)
            {
                foreach (var choice in firstChoices[gap])
                    AddOnce(favourites, choice.Player);
            }

            changedGaps.Clear();
        }
    }
}
