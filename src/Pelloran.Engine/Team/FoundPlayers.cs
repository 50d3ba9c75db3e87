using System.Runtime.CompilerServices;

namespace Pelloran.Engine;

/// <summary>Players that a search of one side found, in order, held in place rather than in a list of their own.</summary>
public struct FoundPlayers
{
    Slots slots;

    public int Count { get; private set; }

    internal void Add(cPlayer player) => slots[Count++] = player;

    public readonly Enumerator GetEnumerator() => new(this);

    public struct Enumerator(FoundPlayers found)
    {
        int index = -1;

        public bool MoveNext() => ++index < found.Count;

        public readonly cPlayer Current => found.slots[index]!;
    }

    /// <summary>Room for the whole of a side's team sheet.</summary>
    [InlineArray(cTactics.LineUpSize)]
    struct Slots
    {
        cPlayer? first;
    }
}
