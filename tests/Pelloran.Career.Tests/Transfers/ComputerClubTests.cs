/*
 * Checks how computer clubs rank their squads, choose whom to buy and list, and keep their squads
 * filled, and what a completed move changes. The inherited market supplies the clubs and the
 * helpers that sign players and run days. A typical test gives the third club a shortfall, fills
 * the transfer lists by hand or through NextDays, and asks Transfers for its choice. Clubs,
 * profiles, lists and player data are shared through Career, so the setup must be complete before
 * the call that reads it.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class ComputerClubTests : SmallMarket
{
    const int FreeAgents = CONST_TRANSFER_CLUB_LIST_ID_FREE_AGENT;
    const int Respawns = CONST_TRANSFER_CLUB_LIST_ID_RESPAWN;

    /// <summary>Makes the third club one of rating 84 that lacks a midfielder in every band.</summary>
    void WantMidfielders()
    {
        Club.Of(Third).OrigAverageRating = 84;
        var profile = Career.g_clubdata_transferprofile[Third];
        profile.needsPositionType = 0;
        // Only the original counts go up, not the current ones. A shortfall is the original count
        // less the current, so each band now lacks one midfielder.
        foreach (var band in profile.originalRatingBandings)
            band.numMidfielders++;
    }

    [Fact]
    public void A_squad_is_ranked_best_first_with_equals_in_squad_order_and_unknown_ids_last()
    {
        const int Nobody = 999_999;
        var squad = Career.g_ClubPlayer[Theirs].players;
        squad.Clear();
        int[] ratings = [70, 82, 70, 91, 82, 40, 60];
        // ToList adds the players now and once; a lazy query would add them again each time it was
        // read.
        var ids = ratings.Select(rating => AddPlayer(Theirs, rating)).ToList();
        // The unknown id goes into the middle of the squad, so coming last in the ranking cannot
        // be due to its place.
        squad.Insert(2, Nobody);

        // Below the lowest rating a player counts as the lowest, so the last two are equals.
        Assert.Equal([ids[3], ids[1], ids[4], ids[0], ids[2], ids[5], ids[6], Nobody], Transfers.RankedSquad(Theirs));
    }

    /// <summary>
    /// Neighbouring rows sit on either side of a limit for a club rated 84. At 25 a potential of 82
    /// is enough and 81 is not; at 31 the potential is the same and the rating decides, 88 against
    /// 84. A free agent passes at 85 but not at 86, and a respawned player needs a potential of 72.
    /// </summary>
    [Theory]
    [InlineData(Theirs, 25, 81, 81, false)]
    [InlineData(Theirs, 25, 81, 82, true)]
    [InlineData(Theirs, 31, 88, 86, true)]
    [InlineData(Theirs, 31, 84, 86, false)]
    [InlineData(FreeAgents, 25, 85, 85, true)]
    [InlineData(FreeAgents, 25, 86, 86, false)]
    [InlineData(Respawns, 18, 65, 72, true)]
    [InlineData(Respawns, 18, 65, 71, false)]
    [InlineData(Respawns, 18, 75, 92, false)]
    public void A_club_looks_for_players_of_its_own_standard(int seller, int age, int rating, int potential, bool wanted)
    {
        WantMidfielders();
        // The free agent and respawn lists have ids that are not real clubs, so their players are
        // signed to club 0, which means no club.
        var player = Sign(Math.Max(seller, 0), rating, potential, age);
        // The list is set by hand, so the daily refresh has no say in who is on it and only the
        // club's standard is tested.
        Career.g_clubdata_transferlist[seller] = [player];

        Assert.Equal(wanted ? [player] : [], Transfers.getPlayersForClub(Third, [seller]));
    }

    [Fact]
    public void The_market_offers_the_regions_young_players_and_the_local_or_famous_free_agents()
    {
        const int Abroad = Country - 1;
        int Unattached(int country, int rating = 70, int status = CONST_PLAYER_DATA_STATUS_NORMAL)
        {
            var id = Sign(0, rating);
            (PlayerData.Of(id).CountryDataID, PlayerData.Of(id).Status) = (country, status);
            return id;
        }

        const int Generated = CONST_PLAYER_DATA_STATUS_RESPAWNED;
        // Respawned players are offered only in their own country. Among ordinary free agents, a
        // rating of 89 gets a foreigner on the list while 88 does not, and a retired player stays
        // off it even at home.
        int young = Unattached(Country, status: Generated);
        Unattached(Abroad, status: Generated);
        int local = Unattached(Country), famous = Unattached(Abroad, rating: 89), younger = Unattached(Country, status: Generated);
        Unattached(Abroad, rating: 88);
        Unattached(Country, status: CONST_PLAYER_DATA_STATUS_RETIRED);

        NextDays();

        Assert.Equal([young, younger], Career.g_clubdata_transferlist[Respawns]);
        // The free agents are sorted before comparing because their order in the list is not part
        // of this check; the respawned players are compared as they stand.
        Assert.Equal([local, famous], Career.g_clubdata_transferlist[FreeAgents].Order());
    }

    [Fact]
    public void The_free_agents_on_offer_follow_the_moves_signings_and_retirements_since_the_last_morning()
    {
        int released = Sign(Theirs), signed = Sign(0), retired = Sign(0), stays = Sign(0);
        NextDays();
        Assert.Equal([signed, retired, stays], Career.g_clubdata_transferlist[FreeAgents].Order());

        const int FreeAgentMove = CONST_TRANSFER_FREE_AGENT_AMOUNT;
        // transferPlayer returns null when it refuses a move, so this proves that the change took
        // place before the next morning's list is checked.
        Assert.NotNull(Transfers.transferPlayer(released, Theirs, 0, FreeAgentMove, 0, DateTime.MinValue, refreshClub: false));
        Assert.NotNull(Transfers.transferPlayer(signed, 0, Third, FreeAgentMove, 1_000, new(2022, 8, 1), refreshClub: false));
        PlayerData.SetStatus(retired, CONST_PLAYER_DATA_STATUS_RETIRED);
        int newcomer = Sign(0);
        NextDays();

        Assert.Equal([released, stays, newcomer], Career.g_clubdata_transferlist[FreeAgents].Order());

        // Back in the market after a spell at a club.
        Assert.NotNull(Transfers.transferPlayer(signed, Third, 0, FreeAgentMove, 0, DateTime.MinValue, refreshClub: false));
        NextDays();

        Assert.Equal([released, signed, stays, newcomer], Career.g_clubdata_transferlist[FreeAgents].Order());
    }

    /// <summary>
    /// Only the 70 to 79 band is short. At 65 the prospect is outside it and is not chosen,
    /// whatever his potential; at 72 he fits. The choice must therefore use his rating as it is
    /// now, not a band remembered from when the morning's list was made.
    /// </summary>
    [Fact]
    public void A_respawned_player_whose_rating_is_set_after_the_morning_is_judged_by_his_new_band()
    {
        Club.Of(Third).OrigAverageRating = 84;
        var profile = Career.g_clubdata_transferprofile[Third];
        profile.needsPositionType = 0;
        profile.originalRatingBandings[CONST_RATING_BANDING_70_79].numMidfielders++;
        var prospect = Sign(0, rating: 65, potential: 72, age: 18);
        PlayerData.Of(prospect).Status = CONST_PLAYER_DATA_STATUS_RESPAWNED;
        NextDays();
        Assert.Contains(prospect, Career.g_clubdata_transferlist[Respawns]);
        Assert.Empty(Transfers.getPlayersForClub(Third, [Respawns]));

        PlayerData.Of(prospect).CacheRating = 72;

        Assert.Equal([prospect], Transfers.getPlayersForClub(Third, [Respawns]));
    }

    [Fact]
    public void A_club_prefers_a_compatriot_and_passes_over_those_who_cannot_move()
    {
        WantMidfielders();
        // The compatriot is rated two lower and listed last, so neither rating nor position
        // explains why he is chosen.
        int foreigner = Sign(Theirs, 84), justMoved = Sign(Theirs, 84), retired = Sign(Theirs, 84), compatriot = Sign(Theirs, 82);
        PlayerData.Of(foreigner).CountryDataID = Country - 1;
        // A move 273 days ago still blocks another, and one 274 days ago no longer does.
        PlayerData.Of(justMoved).LastTransferDate = Start.AddDays(-273);
        PlayerData.Of(compatriot).LastTransferDate = Start.AddDays(-274);
        Player.Retire(retired);
        Career.g_clubdata_transferlist[Theirs] = [foreigner, justMoved, retired, compatriot];

        Assert.Equal([compatriot], Transfers.getPlayersForClub(Third, [Theirs]));
    }

    [Fact]
    public void Each_seller_may_bring_a_better_choice_but_one_passed_over_is_never_taken_later()
    {
        WantMidfielders();
        int Unattached(int country, int potential, int age)
        {
            var id = Sign(0, rating: 65, potential, age);
            PlayerData.Of(id).CountryDataID = country;
            return id;
        }

        int fartherAbroad = Unattached(Country - 2, 72, 18), abroad = Unattached(Country - 3, 72, 18);
        var compatriot = Unattached(Country, 85, 20);
        Career.g_clubdata_transferlist[Respawns] = [fartherAbroad, abroad];
        Career.g_clubdata_transferlist[FreeAgents] = [compatriot];

        // Each seller's list adds one choice here, the compatriot coming from the second. With
        // room for three and only two taken, the remaining respawned player is missing because he
        // was passed over, not for lack of space.
        Assert.Equal([abroad, compatriot], Transfers.getPlayersForClub(Third, [Respawns, FreeAgents], maxPlayers: 3));
    }

    [Fact]
    public void The_users_bid_for_a_good_player_draws_a_bigger_club_that_needs_him()
    {
        WantMidfielders();
        (Club.Of(Ours).transferTier, Club.Of(Third).transferTier, Club.Of(Theirs).transferTier) = (3, 3, 4);
        var player = Sign(Theirs, rating: 84);
        Transfers.placeTransferBid(Ours, player, 1.6f * Player.GetValue(player));

        NextDays();

        // The user's bid was placed first and stays first; the third club's follows when the day
        // is run.
        Assert.Equal([Ours, Third], Bids.Select(bid => bid.clubidfrom));
    }

    [Fact]
    public void A_surplus_of_better_players_covers_a_shortfall_and_counts_never_go_negative()
    {
        var profile = new TransferProfile();
        // Band 4 wants two defenders and has three; band 3 wants two and has none. The one to
        // spare in band 4 covers one of those two, which leaves a shortfall of one in band 3.
        profile.originalRatingBandings[4].numDefenders = 2;
        profile.originalRatingBandings[3].numDefenders = 2;
        profile.ratingBandings[4].numDefenders = 3;

        // Band 5 has nobody to remove. If its count of defenders fell to -1, the comparison below
        // would show a shortfall of one there.
        Transfers.removePlayerFromTransferProfile(profile, age: 25, profile.ratingBandings[5], PLAYER_POS_DMC);

        var shortfall = Transfers.getRatingBandDiffereces(profile.originalRatingBandings, profile.ratingBandings);
        Assert.Equal([0, 0, 0, 1, 0, 0], shortfall.Select(band => band.numDefenders));

        // The answer is the market's one group: the next call, here against a group of no records, writes over it.
        var again = Transfers.getRatingBandDiffereces(Transfers.addPlayertoProfileBandingArray([], 91, PLAYER_POS_GK), []);
        Assert.Same(shortfall, again);
        // The defender missing in band 3 must be gone: each call starts the shared group afresh
        // instead of adding to it, so a caller has to use the answer before asking again.
        Assert.Equal([0, 0, 0, 0, 0, 0], again.Select(band => band.numDefenders));
        Assert.Equal([0, 0, 0, 0, 1, 0], again.Select(band => band.numKeepers));
    }

    [Fact]
    public void A_club_lists_the_five_best_of_its_settled_fringe_players()
    {
        // These three are rated above the whole fringe yet must not be listed, the first two set
        // apart by age and the third by being a keeper. The fringe runs from 73 down to 68, and
        // the limit of five leaves out the 68.
        Sign(Theirs, rating: 74, age: 21);
        Sign(Theirs, rating: 74, age: 37);
        Sign(Theirs, rating: 74, position: PLAYER_POS_GK);
        var fringe = Enumerable.Range(0, 6).Select(i => Sign(Theirs, rating: 73 - i)).ToList();

        Transfers.populateClubTransferList(Theirs);

        Assert.Equal(fringe[..5], Career.getTransferList(Theirs));
    }

    /// <summary>
    /// For a player rated 80, interest falls from 45 to 40 as the suitor's squad drops from 76 to
    /// 75. One rated 70 has an interest of 45 in a squad of 75, but none in a squad of his own
    /// level.
    /// </summary>
    [Theory]
    [InlineData(76, 80, 45)]
    [InlineData(75, 80, 40)]
    [InlineData(75, 70, 45)]
    [InlineData(70, 70, 0)]
    public void A_regular_wants_a_step_up_and_nobody_a_long_step_down(int suitorRating, int ownRating, int interest)
    {
        // Giving the whole squad one rating makes the club's level exactly that number.
        foreach (var id in Club.GetPlayers(Third))
            PlayerData.Of(id).CacheRating = suitorRating;

        Assert.Equal(interest, Transfers.GetPlayerRatingForClub(Sign(Theirs, ownRating, age: 30), Third));
    }

    [Fact]
    public void A_club_that_sells_its_second_keeper_is_given_a_young_one()
    {
        // The two keepers are picked before the first move, so the changes to the squad do not
        // affect the loop.
        foreach (var keeper in Club.GetPlayersByPosition(Theirs, PLAYER_POS_GK)[..2])
            Transfers.transferPlayer(keeper, Theirs, Third, 0, 500, new(2023, 8, 1), refreshClub: true);

        var keepers = Club.GetPlayersByPosition(Theirs, PLAYER_POS_GK);
        // One keeper of the old squad is left, and exactly one respawned player has joined him.
        Assert.Equal(2, keepers.Count);
        Assert.Equal(CONST_TRANSFERS_INSTANT_RESPAWN_AGE, Player.GetAge(Assert.Single(keepers, PlayerData.IsRespawn)));
    }

    [Fact]
    public void A_stop_gap_is_held_to_the_potential_asked_for()
    {
        var player = Transfers.giveRespawnToClub(Theirs, PLAYER_POS_GK, maxPotential: 72);

        AssertAt(Theirs, player);
        // The rating of 62 is ten below the potential that was set as the limit.
        Assert.Equal((62, 72), (Player.GetRatingQuick(player), Player.GetPotential(player)));
    }

    [Fact]
    public void The_academy_takes_a_foreigner_only_after_three_months_and_naturalises_him()
    {
        var player = Sign(club: 0, rating: 60, potential: 67, age: 17);
        (PlayerData.Of(player).Status, PlayerData.Of(player).CountryDataID) = (CONST_PLAYER_DATA_STATUS_RESPAWNED, Country + 1);
        Career.g_RequiredYouthPlayer.Add(new() { position = CONST_BASIC_POSITION_MIDFIELDER, potential = 4, time = Start });

        // The request dates from the start. After 90 days the foreigner is still without a club;
        // one more day and he is taken, given the club's country and recorded as promoted, and the
        // request is removed.
        NextDays(90);
        AssertAt(0, player);
        NextDays();

        AssertAt(Ours, player);
        Assert.Equal(Country, PlayerData.GetCountryDataID(player));
        Assert.Equal([player], Career.g_PromotedYouthPlayers);
        Assert.Empty(Career.g_RequiredYouthPlayer);
    }

    [Fact]
    public void A_move_from_a_club_that_no_longer_has_the_player_or_to_his_own_club_changes_no_squad()
    {
        var player = Sign(Theirs);
        var contract = PlayerData.Of(player).ContractExpiryDate;
        // The contract and the length of the history are noted first, so that a refused move can
        // be shown to have left no trace.
        var history = Career.g_transferhistory.Count;

        // Carried out, either would leave him in the squad of a club that he is not registered with, or sign him again for his own.
        Assert.Null(Transfers.transferPlayer(player, Third, Ours, 1_000_000, 500, new(2023, 8, 1), refreshClub: true));
        Assert.Null(Transfers.transferPlayer(player, Theirs, Theirs, 1_000_000, 500, new(2023, 8, 1), refreshClub: true));

        AssertAt(Theirs, player);
        Assert.Equal(contract, PlayerData.Of(player).ContractExpiryDate);
        Assert.Equal(history, Career.g_transferhistory.Count);
    }

    [Fact]
    public void An_injury_taken_abroad_ends_on_the_day_of_the_move()
    {
        var player = Sign(Theirs);
        Career.g_injuredPlayers.InjuryEnd[player] = [Start.AddDays(30)];
        // Putting the buying club in another country makes this a move abroad, which cuts the
        // remaining thirty days of injury down to the day itself.
        Club.Of(Third).AssociationID = Country + 1;

        Transfers.transferPlayer(player, Theirs, Third, 0, 500, new(2023, 8, 1), refreshClub: true);

        Assert.Equal([Start], Career.g_injuredPlayers.InjuryEnd[player]);
    }
}
