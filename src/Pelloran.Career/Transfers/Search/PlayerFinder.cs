using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>The player search over the whole world. It reads the career and changes nothing in it.</summary>
public static class PlayerFinder
{
    /// <summary>A player this keen or keener would talk to the user's club.</summary>
    const int Interested = 45;

    /// <summary>Clubless players older than this are not offered as free agents.</summary>
    const int OldestFreeAgent = 36;

    const double DaysPerMonth = 30.44;

    /// <summary>The players who pass every chosen filter, the most valuable first; equal values keep the order of the player table.</summary>
    public static List<int> Find(PlayerSearchFilters filters)
    {
        var game = Game.instance;
        var today = game.CurrentDate;
        var text = Helpers.RemoveDiacritics(filters.Name.ToLowerInvariant());
        IEnumerable<int> found = game.g_PlayerData.Where(entry => entry.Value.Status != CONST_PLAYER_DATA_STATUS_RETIRED).Select(entry => entry.Key);

        if (text.Length > 0)
            found = found.Where(id => NameMatches(id, text));
        if (filters.selectedPositions is [_, ..] positions)
            found = AnyPosition(found.ToList(), positions);
        if (filters.natID != 0)
            found = found.Where(id => PlayerData.Of(id).CountryDataID == filters.natID);
        if (filters.countryID != 0)
            found = found.Where(id => Club.GetAssociationID(Player.GetClubID(id)) == filters.countryID);
        if (filters.transferStatus != PlayerTransferStatus.Any)
            found = found.Where(id => HasTransferStatus(id, filters.transferStatus));
        if (filters.leagueID != 0)
            found = found.Where(id => Player.GetClubID(id) is not 0 and var club && Club.GetLeagueDataId(club) == filters.leagueID);
        if (filters.clubID != 0)
            found = found.Where(id => Player.GetClubID(id) == filters.clubID);
        if (filters.selectedAmount[PlayerSearchFilters.ContractSlot] == 1)
            found = found.Where(id => MonthsLeft(id) <= filters.maxContractMonths);
        if (filters.roleID != 0)
            found = found.Where(id => PlayerData.GetDescription(id) == filters.roleID);

        found = found.Where(id => Player.GetAge(id) >= filters.minAge);
        if (filters.maxAge != PlayerSearchFilters.TopAge)
            found = found.Where(id => Player.GetAge(id) <= filters.maxAge);

        var valued = found.Select(id => (id, value: Player.GetValue(id, today)));
        valued = valued.Where(player => player.value >= filters.minVal * 1000);
        if (filters.maxVal != PlayerSearchFilters.TopValue)
            valued = valued.Where(player => player.value <= filters.maxVal * 1000);
        if (filters.selectedAmount[PlayerSearchFilters.RatingSlot] != 0)
            valued = valued.Where(player => Player.GetDisplayRating(player.id) is var rating && rating >= filters.minRating && rating <= filters.maxRating);
        if (filters.interestedOnly && Game.GetCurrentUserClubID() is not 0 and var ownClub)
            valued = valued.Where(player => Transfers.GetPlayerRatingForClub(player.id, ownClub) >= Interested);

        return [.. valued.OrderByDescending(player => player.value).Select(player => player.id)];
    }

    /// <summary>
    /// A search text without accents finds names written with them. An ordinary player is found by his forename, his surname or both;
    /// a generated one by the short name that he is shown with.
    /// </summary>
    public static bool NameMatches(int playerID, string text)
    {
        static string Plain(string name) => Helpers.RemoveDiacritics(name.ToLowerInvariant());

        var player = PlayerData.Of(playerID);
        if (player.Status != CONST_PLAYER_DATA_STATUS_NORMAL)
            return Plain(Player.GetShortName(playerID)).Contains(text, StringComparison.Ordinal);
        if (player.Forename.Length == 0 || player.Surname.Length == 0)
            return false;

        return Plain(player.Forename).Contains(text, StringComparison.Ordinal)
            || Plain(player.Surname).Contains(text, StringComparison.Ordinal)
            || Plain($"{player.Forename} {player.Surname}").Contains(text, StringComparison.Ordinal);
    }

    /// <summary>Whole months of 30.44 days; a contract that has run out counts as none.</summary>
    public static int MonthsLeft(int playerID) => Math.Max(0, (int)(Player.GetDaysRemainingOnContract(playerID) / DaysPerMonth));

    /// <summary>The first position's players, then each further position's that are not in yet.</summary>
    static List<int> AnyPosition(List<int> players, List<int> positions)
    {
        var chosen = new HashSet<int>();
        List<int> result = [];
        foreach (var position in positions)
        {
            foreach (var id in players.Where(id => (PlayerData.Of(id).Position & position) > 0 && chosen.Add(id)))
                result.Add(id);
        }

        return result;
    }

    static bool HasTransferStatus(int playerID, PlayerTransferStatus status) => status switch
    {
        PlayerTransferStatus.NotListed => !Transfers.IsPlayerOnTransferList(playerID, true) && !Transfers.isPlayerOnLoanList(playerID),
        PlayerTransferStatus.TransferListed => Transfers.IsPlayerOnTransferList(playerID, true),
        PlayerTransferStatus.LoanListed => Transfers.isPlayerOnLoanList(playerID),
        PlayerTransferStatus.FreeAgent => Player.GetClubID(playerID) == 0 && Player.GetAge(playerID) <= OldestFreeAgent,
        _ => true,
    };
}
