using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The lists from which computer clubs buy: every club's surplus, its restless players, and the world's big names.
public sealed partial class Transfers
{
    const int SquadSizeToList = 26;
    const int MaxListedPerClub = 5;
    const int YoungestListedAge = 23;

    // How many of the players that it could sell a club keeps for certain, and how many keepers.
    const int PlayersKept = 22;
    const int KeepersKept = 4;

    const int BigPlayerRating = 93;
    const int DaysAtClubBeforeRestless = 365;
    const int RestlessContractDays = 180;
    const int FallbackTier = 14;

    public static void updateAllClubTransferList()
    {
        foreach (var (id, _) in AllClubs())
            populateClubTransferList(id);
    }

    /// <summary>Lists the best of a large squad's fringe players who will never be as good as the team.</summary>
    public static void populateClubTransferList(int clubId)
    {
        if (Club.Find(clubId) is not { } club || !Club.IsActive(clubId))
            return;

        var surplus = Club.GetNumPlayers(clubId) < SquadSizeToList ? [] : SellableFringe(clubId);
        Game.instance.g_clubdata_transferlist[clubId] =
        [
            .. surplus
                .Where(id => Player.GetApproxAge(id) >= YoungestListedAge && PlayerData.GetPotential(id) < club.OrigAverageRating)
                .Take(MaxListedPerClub),
        ];
    }

    /// <summary>Once a calendar year: lists the big players afresh, and lets every club bid for one again.</summary>
    public static void setupBigPlayers()
    {
        var market = instance;
        if (Now.Year <= market.g_bigPlayersYear)
            return;

        market.g_bigPlayersYear = Now.Year;
        market.g_bigTransferClubs = [];
        market.g_bigTransfersMadeThisYear = 0;
        market.g_bigTransferDate = 0;
        market.g_bigPlayersList =
        [
            .. Game.instance.g_PlayerData.Keys
                .Where(id => Player.GetRatingQuick(id) >= BigPlayerRating && !IsManaged(Player.GetClubID(id)) && !RetiresSoon(id)),
        ];
    }

    public static void setupPlayersWhoWantToMoveToBiggerClub()
    {
        var game = Game.instance;
        using var stream = Random.Derive(game.Seed + Now.Year);
        var abroad = GetClubsFromSameContinentTopDivisionsInNonChosenLeagues().ToHashSet();
        foreach (var clubId in game.g_LeagueData.Values.SelectMany(league => league.ClubIDs))
        {
            var takesPart = game.ChosenCountries.Contains(Club.GetAssociationID(clubId)) || abroad.Contains(clubId);
            game.g_clubdata_playerswantingbigclubtransfer[clubId] = takesPart ? new() { List = RestlessPlayers(clubId) } : [];
        }
    }

    /// <summary>Raises each club to its league's tier. Relegation never lowers it again.</summary>
    public static void RefreshTransferTiers()
    {
        Game.instance.g_transfertiers = [];
        foreach (var (id, league) in Game.instance.g_LeagueData)
        {
            var tier = TransferLeagueData.LEAGUE_TRANSFER_TIERS.GetValueOrDefault(id);
            if (tier == 0)
            {
                Log.Error($"ERROR - League has no Transfer Tier - {id} {league.Name} {CountryData.GetName(league.AssociationID)}");
                tier = FallbackTier;
            }

            foreach (var club in league.ClubIDs.Select(Club.Of))
                club.transferTier = Math.Min(club.transferTier, tier);
        }
    }

    public static void InitLeaguePlayerLookup() => Game.instance.g_leaguePlayerLookup =
        Game.instance.g_LeagueData.ToDictionary(league => league.Key, league => league.Value.ClubIDs.SelectMany(Squad).ToList());

    /// <summary>At the start of the career, and whenever the user's window opens.</summary>
    static void RefreshClubs(bool setOriginalRatings)
    {
        updateTransferProfile(setOriginalRatings);
        updateAllClubTransferList();
        setupBigPlayers();
        setupPlayersWhoWantToMoveToBiggerClub();
        RefreshTransferTiers();
    }

    /// <summary>The players who could be sold and are beyond those that the club keeps, best first.</summary>
    static IEnumerable<int> SellableFringe(int clubId)
    {
        var (place, keepers) = (0, 0);
        foreach (var id in RankedSquad(clubId))
        {
            if (PlayerData.GetOnLoan(id) || Player.GetAge(id) >= CONST_TRANSFER_RETIRE_AGE || playerIsTransferBanned(id))
                continue;

            place++;
            if (PlayerData.IsGoalKeeper(id) ? ++keepers > KeepersKept : place > PlayersKept)
                yield return id;
        }
    }

    /// <summary>All whose contracts are running out, and by the toss of a coin a defender, an attacker and the best prospect.</summary>
    static List<int> RestlessPlayers(int clubId)
    {
        List<int> restless = [];
        var (defenderTaken, attackerTaken) = (false, false);
        var settled = RankedSquad(clubId).FindAll(id =>
            PlayerData.Of(id) is { OnLoan: false } player && DaysSince(player.LastTransferDate) > DaysAtClubBeforeRestless);
        foreach (var id in settled)
        {
            ref var taken = ref (PlayerData.GetPosition(id) & DefensivePosMask) != 0 ? ref defenderTaken : ref attackerTaken;
            if (Player.GetDaysRemainingOnContract(id) < RestlessContractDays)
            {
                restless.Add(id);
            }
            else if (!taken && TossCoin())
            {
                restless.Add(id);
                taken = true;
            }
        }

        var prospects = settled.FindAll(id => Player.GetApproxAge(id) <= CONST_TRANSFERS_BANDINGS_PLAYER_YOUNG_AGE);
        if (TossCoin() && prospects.Count > 0)
            AddOnce(restless, prospects.MaxBy(PlayerData.GetPotential));
        return restless;

        static bool TossCoin() => Random.GetRand() % 2 == 0;
    }
}
