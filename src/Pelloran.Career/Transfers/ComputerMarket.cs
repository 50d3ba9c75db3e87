using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public sealed partial class Transfers
{
    /// <summary>One round of buying and borrowing by the computer clubs of every association whose window is open.</summary>
    sealed class ComputerMarket(bool isLastDay)
    {
        /// <summary>Clubs rated above this go after the world's big players.</summary>
        const int EliteClubRating = 89;

        const int MaxBigBidsPerPass = 3;
        const int MaxBigSpenders = 20;
        const int SecondsBetweenBigBids = 2 * CONST_SECS_IN_DAY;

        /// <summary>From this rating a free agent is known abroad.</summary>
        const int FamousFreeAgentRating = 89;

        const int MaxFreeAgentsOnOffer = 100;
        const int LatestPlaceOfFreeAgents = 9;

        /// <summary>China, England, Spain, France, Germany and Italy.</summary>
        static readonly int[] BigSpendingAssociations = [CHINA_COUNTRY_ID, 64, 68, 74, 81, 107];

        readonly UnattachedLists lists = instance.unattached;

        int bigBids;

        public void Run()
        {
            List<int> associations = [.. instance.g_internationalTransferAssociations];
            associations.Shuffle();
            associations.RemoveAll(association => !IsTrading(association));
            if (associations.Count == 0)
                return;

            FindUnattachedPlayers();
            var leagueClubs = AllClubs().Where(club => IsInPlayableLeague(club.Record) && IsTrading(club.Record.AssociationID)).ToList();
            var clubAssociations = leagueClubs.ConvertAll(club => club.Record.AssociationID);
            foreach (var association in associations)
                Trade(association, leagueClubs, clubAssociations);
        }

        void FindUnattachedPlayers()
        {
            lists.Clear();
            instance.unattachedIndex.Sweep(Sort);

            bool Sort(int id, PlayerData player)
            {
                if (player.Status == CONST_PLAYER_DATA_STATUS_RESPAWNED)
                {
                    lists.RespawnsByCountry.GetOrAdd(player.CountryDataID).Add(lists.Respawns.Count);
                    lists.Respawns.Add(id);
                }
                else if (player.Status != CONST_PLAYER_DATA_STATUS_RETIRED && Game.instance.g_playerclub.GetValueOrDefault(id) == 0)
                {
                    lists.FreeAgentsByCountry.GetOrAdd(player.CountryDataID).Add(lists.FreeAgents.Count);
                    if (Player.GetRatingQuick(id) >= FamousFreeAgentRating)
                        lists.FamousFreeAgents.Add(lists.FreeAgents.Count);
                    lists.FreeAgents.Add(id);
                }
                else
                {
                    return false;
                }

                lists.NoteGapKey(id, player);
                return true;
            }
        }

        /// <summary>Fills <paramref name="picked"/> with the players of the list from those countries, and any others given, in the list's order.</summary>
        void Pick(List<int> players, Dictionary<int, List<int>> byCountry, IEnumerable<int> countries, List<int>? others, List<int> picked)
        {
            // Each place is marked once, however many of the lists hold it, and the marks are read in the list's order: the same as
            // sorting all the places and dropping the repeats, at the cost of a look along the marks rather than a sort.
            var marks = lists.Marks;
            var last = -1;
            foreach (var country in countries.Distinct())
                Mark(byCountry.GetValueOrDefault(country), ref marks, ref last);
            Mark(others, ref marks, ref last);
            lists.Marks = marks;

            picked.Clear();
            var marked = marks.AsSpan(0, last + 1);
            try
            {
                for (var place = 0; place < marked.Length; place++)
                {
                    var ahead = marked[place..].IndexOf(true);
                    if (ahead < 0)
                        break;

                    place += ahead;
                    picked.Add(players[place]);
                }
            }
            finally
            {
                marked.Clear();
            }
        }

        static void Mark(List<int>? places, ref bool[] marks, ref int last)
        {
            foreach (var place in places ?? [])
            {
                if (place >= marks.Length)
                    Array.Resize(ref marks, Math.Max(place + 1, marks.Length * 2));
                marks[place] = true;
                last = Math.Max(last, place);
            }
        }

        void Trade(int association, List<(int ID, Club Record)> leagueClubs, List<int> clubAssociations)
        {
            var (sellers, buyers) = FindTraders(association, leagueClubs, clubAssociations);
            var eliteClubs = sellers.FindAll(id => Club.Of(id).OrigAverageRating > EliteClubRating);
            sellers.Shuffle();
            if (sellers.Remove(ManagedClubID))
                sellers.Insert(0, ManagedClubID);

            buyers.Shuffle();

            var windowPosition = getCurrentTransferWindowPosition(association);
            if (IsTimeForBigBids(association, windowPosition))
                BidForBigPlayers(eliteClubs);

            List<int> region = [.. getPartnerAssociations(association), association];
            var respawns = OfferUnattachedPlayers(association, region, sellers);
            var loans = new LoanMarket(association, region);

            // The market warms up: the share of the buyers served is the share of the window that has passed.
            foreach (var buyer in buyers.Take((int)Math.Ceiling(windowPosition / 100 * buyers.Count)))
            {
                if (Game.instance.getTransferProfile(buyer) is not { } profile)
                    continue;

                if (Club.GetNumPlayers(buyer) <= CONST_MIN_SQUADSIZE)
                    giveRespawnsToSmallClubs(buyer, respawns, lists.Respawns);
                if ((isLastDay || (int)Now.DayOfWeek == buyer % WeekInDays) && getPlayersForClub(buyer, sellers) is [var target, ..])
                    Pursue(buyer, target, sellers);
                loans.Borrow(buyer, profile);
            }
        }

        /// <summary>
        /// In order of id, the clubs that the association buys from and that will sell, and its own computer clubs that will buy. One
        /// look along the clubs serves both, as it runs for every trading association every morning; the clubs' associations, which
        /// never change, are read from <paramref name="clubAssociations"/> rather than from each club's record.
        /// </summary>
        static (List<int> Sellers, List<int> Buyers) FindTraders(
            int association, List<(int ID, Club Record)> leagueClubs, List<int> clubAssociations)
        {
            var partners = getPartnerAssociations(association);
            List<int> sellers = [], buyers = [];
            for (var place = 0; place < leagueClubs.Count; place++)
            {
                var (id, clubAssociation) = (leagueClubs[place].ID, clubAssociations[place]);
                var isHome = clubAssociation == association;
                if ((isHome || partners.Contains(clubAssociation)) && clubWillSellPlayers(id, instance.sixWeeksAgo))
                    sellers.Add(id);
                if (isHome && !IsManaged(id) && clubWillBuyPlayers(id, instance.oneWeekAgo))
                    buyers.Add(id);
            }

            return (sellers, buyers);
        }

        static bool IsTimeForBigBids(int association, double windowPosition) =>
            windowPosition is >= 30 and <= 90
            && BigSpendingAssociations.Contains(association)
            && instance.g_bigTransferClubs.Count < MaxBigSpenders
            && (instance.g_bigTransferDate == 0 || Now.GetEpochSecondsLong() - instance.g_bigTransferDate > SecondsBetweenBigBids);

        void BidForBigPlayers(List<int> eliteClubs)
        {
            var market = instance;
            market.g_bigPlayersList.Shuffle();
            foreach (var player in market.g_bigPlayersList.TakeWhile(_ => bigBids < MaxBigBidsPerPass).Where(IsOpenToBigBid))
            {
                var club = Player.GetClubID(player);
                // The first interested club that can lure him: the rest need not be asked whether they want him.
                DropOwnAndManagedClubs(eliteClubs, club);
                var bidder = eliteClubs.Find(suitor => WantsPlayer(suitor, player) && CanLure(suitor, player, club));
                if (bidder == 0 || !placeTransferBid(bidder, player, calculateBidAmount(player, isTransferListed: false)))
                    continue;

                market.g_bigTransfersMadeThisYear++;
                market.g_bigTransferDate = Now.GetEpochSecondsLong();
                market.g_bigTransferClubs.Add(bidder);
                bigBids++;
            }
        }

        static bool IsOpenToBigBid(int player) =>
            PlayerData.Find(player) is { OnLoan: false }
            && !playerIsTransferBanned(player)
            && getUnprocessedBidCountForPlayer(player) == 0
            && !isPlayerOnInProgressList(player);

        static bool CanLure(int suitor, int player, int club) =>
            !instance.g_bigTransferClubs.Contains(suitor)
            && Club.GetReputation(suitor) >= TopReputation
            && GetPlayerRatingForClub(player, suitor) >= CONST_TRANSFER_BIG_TRANSFER_MIN_PLAYER_SCORE_FOR_CLUB
            && clubWillBuyPlayers(suitor, instance.oneWeekAgo)
            && !Club.AreBitterRivals(suitor, club)
            && (club == 0 || IsBiggerClub(suitor, club));

        /// <summary>Puts the region's respawned players and a pick of the free agents on sale, under their pseudo-clubs.</summary>
        /// <returns>The respawned players.</returns>
        List<int> OfferUnattachedPlayers(int association, List<int> region, List<int> sellers)
        {
            var respawns = lists.PickedRespawns;
            Pick(lists.Respawns, lists.RespawnsByCountry, region, others: null, respawns);
            var freeAgents = lists.PickedFreeAgents;
            Pick(lists.FreeAgents, lists.FreeAgentsByCountry, [association], lists.FamousFreeAgents, freeAgents);
            freeAgents.Shuffle();

            var saleLists = Game.instance.g_clubdata_transferlist;
            saleLists[CONST_TRANSFER_CLUB_LIST_ID_RESPAWN] = new() { List = respawns };
            saleLists[CONST_TRANSFER_CLUB_LIST_ID_FREE_AGENT] = new() { List = freeAgents.GetRange(0, Math.Min(MaxFreeAgentsOnOffer, freeAgents.Count)) };
            if (respawns.Count > 0)
                sellers.Insert(0, CONST_TRANSFER_CLUB_LIST_ID_RESPAWN);
            if (freeAgents.Count > 0)
                sellers.Insert(Random.GetRand(1, Math.Min(LatestPlaceOfFreeAgents, sellers.Count)), CONST_TRANSFER_CLUB_LIST_ID_FREE_AGENT);
            return respawns;
        }

        /// <summary>A deal that the user would want to hear of takes a bid. Any other is done on the spot.</summary>
        static void Pursue(int buyer, int player, List<int> sellers)
        {
            var seller = Player.GetClubID(player);
            var amount = seller == 0 ? 0 : calculateBidAmount(player, IsOnTransferList(player));
            if (IsManaged(seller))
            {
                if (managedClubCanReceiveBid())
                    placeTransferBid(buyer, player, RoundOpeningBid(amount));
            }
            else if (Player.GetRatingQuick(player) < CONST_TRANSFER_UNMANAGED_BID_RATING_THRESHOLD && !Player.IsOnShortList(player))
            {
                var fee = PlayerData.GetRespawned(player) ? CONST_TRANSFER_RESPAWN_AMOUNT : (int)amount;
                if (MoveOnTerms(player, seller, buyer, fee) is not null && seller != 0 && !clubWillSellPlayers(seller, instance.sixWeeksAgo))
                    sellers.Remove(seller);
            }
            else if (getUnprocessedBidCountForPlayer(player) < CONST_TRANSFERS_MAX_UNPROCESSED_BIDS_PER_PLAYER)
            {
                placeTransferBid(buyer, player, amount);
            }
        }
    }

    readonly UnattachedLists unattached = new();

    /// <summary>
    /// What each morning's computer market lists of the players without a club, kept from one morning to the next: in a long career
    /// they run to thousands, and made anew every day they were most of what the market allocated. Only the market reads them.
    /// </summary>
    sealed class UnattachedLists
    {
        /// <summary>Every free agent, and by country and among the famous where they stand in that list.</summary>
        public readonly List<int> FreeAgents = [];

        public readonly Dictionary<int, List<int>> FreeAgentsByCountry = [];
        public readonly List<int> FamousFreeAgents = [];

        /// <summary>
        /// Every respawned player without a club, and by country where they stand in that list. A small club short of players may be
        /// given the whole list to pick from, and what it takes leaves the list, as it leaves any sale list; the next round finds them
        /// all anew before it reads the list.
        /// </summary>
        public readonly List<int> Respawns = [];

        public readonly Dictionary<int, List<int>> RespawnsByCountry = [];

        /// <summary>
        /// A trading association's pick of the respawned players: its clubs' sale list of them, until the next association's pick
        /// takes its place.
        /// </summary>
        public readonly List<int> PickedRespawns = [];

        /// <summary>A trading association's pick of the free agents.</summary>
        public readonly List<int> PickedFreeAgents = [];

        /// <summary>Which places a pick has gathered, all clear between picks.</summary>
        public bool[] Marks = [];

        /// <summary>
        /// By id, the rating band and positions of each player gathered this morning (<see cref="GapKey"/>), and 0 for anybody else:
        /// the searches pass over most of the respawned players for these alone, and reading them here spares a look into each one's
        /// record. A player's positions are his for good once he is made.
        /// </summary>
        int[] gapKeys = [];

        /// <summary>The count of quick ratings set (<see cref="Game.quickRatingsSet"/>) when the keys were noted.</summary>
        int keysNotedAt = -1;

        public void NoteGapKey(int id, PlayerData player)
        {
            if (id >= gapKeys.Length)
                Array.Resize(ref gapKeys, Math.Max(id + 1, gapKeys.Length * 2));
            gapKeys[id] = GapKey(getPlayerRatingBanding(Player.GetRatingQuick(player)), player.Position);
        }

        /// <summary>The keys noted this morning, while nobody's quick rating has been set since; none after that.</summary>
        public ReadOnlySpan<int> KnownGapKeys() => keysNotedAt == Game.instance.quickRatingsSet ? gapKeys : [];

        /// <summary>A band and a player's positions in one number, never 0: the band in the lowest byte, one more than itself.</summary>
        public static int GapKey(int band, int position) => position << 8 | (band + 1);

        public static (int Band, int Position) OfGapKey(int key) => ((key & 0xFF) - 1, key >> 8);

        public void Clear()
        {
            Array.Clear(gapKeys);
            keysNotedAt = Game.instance.quickRatingsSet;
            FreeAgents.Clear();
            FamousFreeAgents.Clear();
            Respawns.Clear();
            foreach (var places in FreeAgentsByCountry.Values)
                places.Clear();
            foreach (var places in RespawnsByCountry.Values)
                places.Clear();
        }
    }
}
