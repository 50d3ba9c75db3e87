using System.Collections;

namespace Pelloran.Career;

/// <summary>
/// One list that stands as a saved value of its own, such as the value of a saved dictionary. The operations are the inner list's,
/// with no checks added: an index outside the list throws as the list does.
/// </summary>
/// <remarks>It is a list to queries too, so that they count, copy and index it as they would the inner list.</remarks>
public abstract class SaveableList<T> : IList<T>, IReadOnlyList<T>
{
    /// <summary>The elements. A caller may put a list of its own in its place.</summary>
    public List<T> List = [];

    public T this[int index]
    {
        get => List[index];
        set => List[index] = value;
    }

    public int Count => List.Count;

    public void Add(T value) => List.Add(value);

    /// <summary>Puts the value before the element at the index, or at the end when the index is the count.</summary>
    public void Insert(int index, T value) => List.Insert(index, value);

    public bool Contains(T value) => List.Contains(value);

    /// <returns>The index of the first equal element, or -1.</returns>
    public int IndexOf(T value) => List.IndexOf(value);

    public void RemoveAt(int index) => List.RemoveAt(index);

    public List<T>.Enumerator GetEnumerator() => List.GetEnumerator();

    bool ICollection<T>.IsReadOnly => false;

    bool ICollection<T>.Remove(T item) => List.Remove(item);

    void ICollection<T>.Clear() => List.Clear();

    void ICollection<T>.CopyTo(T[] array, int arrayIndex) => List.CopyTo(array, arrayIndex);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>Whole numbers, such as player or club ids.</summary>
public sealed class ListInt : SaveableList<int>;

/// <summary>Small whole numbers, such as club ids.</summary>
public sealed class ListShort : SaveableList<short>;

/// <summary>Texts, such as the lines of a message.</summary>
public sealed class ListString : SaveableList<string>;

/// <summary>Dates, such as the ends of a player's injuries.</summary>
public sealed class ListDate : SaveableList<DateTime>
{
    /// <summary>The last date; an empty list throws.</summary>
    public DateTime Last() => List[^1];
}
