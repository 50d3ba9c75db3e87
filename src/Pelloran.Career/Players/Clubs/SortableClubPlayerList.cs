using System.Collections;

namespace Pelloran.Career;

/// <summary>
/// The one scratch list that a squad is copied into when it is wanted in an order of its own. Every handle reads and writes the same
/// slots, so a caller is done with the list before another squad is copied in.
/// </summary>
public sealed class SortableClubPlayerList : IEnumerable<int>
{
    static readonly int[] _players = new int[Constants.CONST_MAX_SQUADSIZE];

    internal static SortableClubPlayerList Shared { get; } = new();

    /// <summary>The id in a slot; 0 for an empty one.</summary>
    public int this[int position]
    {
        get => _players[position];
        set => _players[position] = value;
    }

    /// <summary>How many slots hold a player before the first empty one.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            while (count < _players.Length && _players[count] >= 1)
                count++;
            return count;
        }
    }

    public void Clear() => Array.Clear(_players);

    /// <summary>
    /// Sorts every slot. The comparison is to put empty slots, which hold no player, after the players, as every order of
    /// <see cref="CustomSort"/> does. Players who compare equal keep their squad order.
    /// </summary>
    public SortableClubPlayerList Sort(Comparison<int> comparison)
    {
        int[] sorted = [.. _players.Order(Comparer<int>.Create(comparison))];
        sorted.CopyTo(_players, 0);
        return this;
    }

    /// <summary>The first slot that holds the player; −1 when none does.</summary>
    public int IndexOf(int playerID) => Array.IndexOf(_players, playerID);

    /// <summary>The players before the first empty slot.</summary>
    public IEnumerator<int> GetEnumerator() => _players.Take(Count).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Copies a squad into the slots in squad order and empties the rest.</summary>
    internal void Fill(List<int> squad)
    {
        Clear();
        squad.CopyTo(_players, 0);
    }
}
