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

    /// <summary>How many players a pass looks at before the window gets its turn.</summary>
    const int PlayersPerStep = 2048;

    /// <summary>The players who pass every chosen filter, the most valuable first; equal values keep the order of the player table.</summary>
    public static List<int> Find(PlayerSearchFilters filters)
    {
        List<int> found = [];
        Search(filters, passed => found = passed).RunToEnd();
        return found;
    }

    /// <summary>
    /// The search in steps short enough to keep the window moving: one pass over the players for each filter that is chosen, and
    /// then the order. After each pass <paramref name="passed"/> is given the players who are still in; the last set it is given
    /// is the answer, so a search that fails part way leaves what its last finished filter kept.
    /// </summary>
    public static IEnumerable<RoutineStep> Search(PlayerSearchFilters filters, Action<List<int>> passed)
    {
        var game = Game.instance;
        var today = game.CurrentDate;
        var text = Helpers.RemoveDiacritics(filters.Name.ToLowerInvariant());
        var ownClub = Game.GetCurrentUserClubID();
        Dictionary<int, float> values = [];
        float ValueOf(int id) => values.TryGetValue(id, out var value) ? value : values[id] = Player.GetValue(id, today);

        (bool chosen, Func<int, bool> test)[] passes =
        [
            (true, id => PlayerData.Of(id).Status != CONST_PLAYER_DATA_STATUS_RETIRED),
            (text.Length > 0, id => NameMatches(id, text)),
            (filters.selectedPositions is [_, ..], id => PositionGroup(id, filters.selectedPositions) >= 0),
            (filters.natID != 0, id => PlayerData.Of(id).CountryDataID == filters.natID),
            (filters.countryID != 0, id => Club.GetAssociationID(Player.GetClubID(id)) == filters.countryID),
            (filters.transferStatus != PlayerTransferStatus.Any, id => HasTransferStatus(id, filters.transferStatus)),
            (filters.leagueID != 0, id => Player.GetClubID(id) is not 0 and var club && Club.GetLeagueDataId(club) == filters.leagueID),
            (filters.clubID != 0, id => Player.GetClubID(id) == filters.clubID),
            (filters.selectedAmount[PlayerSearchFilters.ContractSlot] == 1, id => MonthsLeft(id) <= filters.maxContractMonths),
            (filters.roleID != 0, id => PlayerData.GetDescription(id) == filters.roleID),
            (true, id => Player.GetAge(id) >= filters.minAge),
            (filters.maxAge != PlayerSearchFilters.TopAge, id => Player.GetAge(id) <= filters.maxAge),
            (true, id => ValueOf(id) >= filters.minVal * 1000),
            (filters.maxVal != PlayerSearchFilters.TopValue, id => ValueOf(id) <= filters.maxVal * 1000),
            (filters.selectedAmount[PlayerSearchFilters.RatingSlot] != 0,
                id => Player.GetDisplayRating(id) is var rating && rating >= filters.minRating && rating <= filters.maxRating),
            (filters.interestedOnly && ownClub != 0, id => Transfers.GetPlayerRatingForClub(id, ownClub) >= Interested),
        ];

        List<int> set = [.. game.g_PlayerData.Keys];
        foreach (var (chosen, test) in passes)
        {
            if (!chosen)
                continue;

            List<int> kept = [];
            for (var i = 0; i < set.Count; i++)
            {
                if (test(set[i]))
                    kept.Add(set[i]);
                if ((i + 1) % PlayersPerStep == 0)
                    yield return default;
            }

            set = kept;
            passed(set);
            yield return default;
        }

        // Several positions are alternatives: the first position's players come first, then each further position's.
        if (filters.selectedPositions is [_, ..])
            set = [.. set.OrderBy(id => PositionGroup(id, filters.selectedPositions))];
        passed([.. set.OrderByDescending(ValueOf)]);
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

    /// <summary>The first of the chosen positions that the player can play, or -1 for none.</summary>
    static int PositionGroup(int playerID, List<int> positions) =>
        positions.FindIndex(position => (PlayerData.Of(playerID).Position & position) > 0);

    static bool HasTransferStatus(int playerID, PlayerTransferStatus status) => status switch
    {
        PlayerTransferStatus.NotListed => !Transfers.IsPlayerOnTransferList(playerID, true) && !Transfers.isPlayerOnLoanList(playerID),
        PlayerTransferStatus.TransferListed => Transfers.IsPlayerOnTransferList(playerID, true),
        PlayerTransferStatus.LoanListed => Transfers.isPlayerOnLoanList(playerID),
        PlayerTransferStatus.FreeAgent => Player.GetClubID(playerID) == 0 && Player.GetAge(playerID) <= OldestFreeAgent,
        _ => true,
    };
}
