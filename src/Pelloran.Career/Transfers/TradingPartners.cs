using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Who buys from whom, and which clubs are in a state to trade.
public sealed partial class Transfers
{
    const int SquadSizeToSell = CONST_MIN_SQUADSIZE + 1;

    /// <summary>The associations from which one buys: its own list, not a copy.</summary>
    public static List<int> getPartnerAssociations(int assocId) =>
        instance.g_internationalTransferAssociationPartners.GetValueOrDefault(assocId) ?? [];

    public static bool willBuyFromAssociation(int associd, int partnerAssocId) =>
        associd == partnerAssocId || getPartnerAssociations(associd).Contains(partnerAssocId);

    /// <summary>Whether the first league buys from the second.</summary>
    public static bool IsLeagueValidTransferPartner(int leagueFromId, int leagueToId) =>
        leagueFromId == leagueToId
        || (instance.g_internationalTransferLeaguePartners.TryGetValue(leagueFromId, out var partners) && partners.Contains(leagueToId));

    /// <summary>The clubs abroad that take part in the market: the top divisions of the user's part of the world.</summary>
    public static List<int> GetClubsFromSameContinentTopDivisionsInNonChosenLeagues()
    {
        var game = Game.instance;
        int[] continents = CountryData.GetContinent(game.ChosenCountries.FirstOrDefault()) switch
        {
            CONST_CONTINENT_NORTH_AMERICA or CONST_CONTINENT_SOUTH_AMERICA =>
                [CONST_CONTINENT_NORTH_AMERICA, CONST_CONTINENT_SOUTH_AMERICA],
            CONST_CONTINENT_ASIA or CONST_CONTINENT_AUSTRALIA => [CONST_CONTINENT_ASIA, CONST_CONTINENT_AUSTRALIA],
            _ => [CONST_CONTINENT_EUROPE],
        };
        return
        [
            .. game.g_LeagueData.Values
                .Where(league => league.Division == 1 && !game.ChosenCountries.Contains(league.AssociationID))
                .Where(league => continents.Contains(CountryData.GetContinent(league.AssociationID)))
                .SelectMany(league => league.ClubIDs),
        ];
    }

    /// <summary>Whether it has players to spare and has sold nobody since the mark.</summary>
    public static bool clubWillSellPlayers(int clubId, DateTime sixWeeksAgo) =>
        Club.GetNumPlayers(clubId) >= SquadSizeToSell && !(Club.Find(clubId)?.LastTransferOutDate > sixWeeksAgo);

    /// <summary>Whether it has room and has bought nobody since the mark.</summary>
    public static bool clubWillBuyPlayers(int clubId, DateTime oneWeekAgo) =>
        !(Club.Find(clubId)?.LastTransferInDate > oneWeekAgo) && Club.GetNumPlayers(clubId) <= CONST_SQUAD_CAP;

    static void SetupPartnerAssociations()
    {
        foreach (var (leagueId, groups) in TransferLeagueData.CONST_LEAGUE_TO_LEAGUE_TRANSFERS)
        {
            if (FindOrReport(leagueId) is not { } league)
                continue;

            var associations = instance.g_internationalTransferAssociationPartners.GetOrAdd(league.AssociationID);
            var leagues = instance.g_internationalTransferLeaguePartners[leagueId] = [];
            foreach (var partner in groups.SelectMany(group => group).Select(FindOrReport).OfType<LeagueData>())
            {
                AddOnce(associations, partner.AssociationID);
                leagues.Add(partner.LeagueID);
            }
        }

        static LeagueData? FindOrReport(int leagueId)
        {
            var league = LeagueData.GetLeague(leagueId);
            if (league is null)
                Log.Error($"Transfers::SetupPartnerAssociations() - League {leagueId} does not exist!");
            return league;
        }
    }

    /// <summary>Whether the association's window was open when the running pass began.</summary>
    static bool IsTrading(int associd) => instance.associationsOutsideOfTransferWindow.TryGetValue(associd, out var outside) && !outside;

    /// <summary>The computer clubs of the leagues and associations that deal with a seller's.</summary>
    static IEnumerable<(int ID, Club Record)> ClubsDealingWith(int sellerId)
    {
        var (association, league) = (Club.GetAssociationID(sellerId), Club.GetLeagueDataIdQuick(sellerId));
        return AllClubs().Where(club => club.ID != sellerId
            && willBuyFromAssociation(club.Record.AssociationID, association)
            && IsLeagueValidTransferPartner(league, club.Record.LeagueID));
    }
}
