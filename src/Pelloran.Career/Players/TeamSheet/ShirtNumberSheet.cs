namespace Pelloran.Career;

/// <summary>A working copy of the managed club's shirt numbers. Nothing reaches the players until it is submitted.</summary>
public sealed class ShirtNumberSheet
{
    public const int HighestNumber = 99;

    readonly int clubID = Game.GetCurrentUserClubID();
    readonly IReadOnlyList<int>? lineup;
    readonly OrderedDictionary<int, int> holders = [];
    List<int> free = [];
    List<int> playersToSet = [];

    /// <summary>Opens the sheet. Of two players with one number, the later in the squad loses it here and now.</summary>
    /// <param name="lineup">The players who need a number for the coming match. Null lists all who have none.</param>
    public ShirtNumberSheet(IReadOnlyList<int>? lineup = null)
    {
        this.lineup = lineup;
        foreach (var playerID in Club.GetPlayers(clubID).GroupBy(PlayerData.GetSquadNo).SelectMany(wearers => wearers.Skip(1)))
            PlayerData.SetSquadNo(playerID, 0);
        UndoChanges();
    }

    /// <summary>The players who are waiting for a number.</summary>
    public IReadOnlyList<int> PlayersToSet => playersToSet;

    public bool CanAutoPick { get; private set; }
    public bool CanClear { get; private set; }
    public bool CanUndo { get; private set; }

    /// <summary>Clearing the numbers is not enough: one must have been given or taken off.</summary>
    public bool CanSubmit { get; private set; }

    public int? HolderOf(int number) => holders.TryGetValue(number, out var playerID) ? playerID : null;

    /// <summary>Gives a waiting player a number. Whoever held it goes to the end of the list.</summary>
    /// <returns>False when he is not waiting, or there is no such number.</returns>
    public bool SetPlayerNumber(int playerID, int number)
    {
        if (number is < 1 or > HighestNumber || !playersToSet.Contains(playerID))
            return false;

        Vacate(number);
        Give(playerID, number);
        CanClear = CanUndo = CanSubmit = true;
        CanAutoPick &= playersToSet.Count > 0;
        return true;
    }

    public void RemoveNumber(int number)
    {
        if (Vacate(number))
            CanAutoPick = CanUndo = CanSubmit = true;
    }

    /// <summary>Numbers the waiting players, the best first. One for whom no number is left goes on waiting.</summary>
    public void AutoPick()
    {
        foreach (var playerID in playersToSet.OrderByDescending(id => Player.GetRating(id)).ToList())
        {
            if (Player.SetSquadNo(playerID, free) is not 0 and var number)
                Give(playerID, number);
        }

        CanClear = CanUndo = CanSubmit = true;
        CanAutoPick = false;
    }

    public void Clear()
    {
        foreach (var number in holders.Keys.ToList())
            Vacate(number);
        (CanAutoPick, CanClear, CanUndo) = (true, false, true);
    }

    /// <summary>Goes back to the numbers on record.</summary>
    public void UndoChanges()
    {
        holders.Clear();
        foreach (var playerID in Club.GetPlayers(clubID).Where(id => PlayerData.GetSquadNo(id) != 0))
            holders[PlayerData.GetSquadNo(playerID)] = playerID;

        free = [.. Club.GetAvailableSquadNo(clubID).Except(holders.Keys)];
        playersToSet = [.. lineup ?? Club.GetUnassignedPlayers(clubID)];
        (CanAutoPick, CanClear, CanUndo, CanSubmit) = (playersToSet.Count > 0, true, false, false);
    }

    /// <summary>Puts the numbers on record. A player who is still waiting has none.</summary>
    public void Submit()
    {
        Club.Of(clubID).AvailableSquadNo = [.. free];
        foreach (var playerID in Club.GetPlayers(clubID))
            PlayerData.SetSquadNo(playerID, 0);
        foreach (var (number, playerID) in holders)
            PlayerData.SetSquadNo(playerID, number);
    }

    void Give(int playerID, int number)
    {
        playersToSet.Remove(playerID);
        free.Remove(number);
        holders[number] = playerID;
    }

    bool Vacate(int number)
    {
        if (!holders.Remove(number, out var holder))
            return false;

        playersToSet.Add(holder);
        free.Add(number);
        return true;
    }
}
