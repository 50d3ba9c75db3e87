/*
 * Gives each type one delegate that both writes and reads its values, so that a type's stored
 * order is set in one place. Codec<T> asks Codecs.For for that delegate and keeps it; For picks a
 * primitive, a record layout, an enumeration or a collection form, and closes the matching factory
 * over the type by reflection. The delegates made this way then run without reflection.
 * Collections put their count or dimensions first and pass their elements to the archive one by
 * one.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pelloran.Persistence;

/// <summary>Writes <paramref name="value"/> to an archive, or replaces it with what the archive holds.</summary>
delegate void Transferrer<T>(ref Archive archive, scoped ref T value);

/// <summary>How values of one type pass through an archive. It is worked out once, when the type is first met.</summary>
static class Codec<T>
{
    /// <summary>
    /// An unsupported type makes this initializer fail, so it surfaces as a
    /// TypeInitializationException, again at every later use of the same T.
    /// </summary>
    public static readonly Transferrer<T> Transfer = (Transferrer<T>)Codecs.For(typeof(T));
}

/// <summary>The stored forms of enumerations and collections, and the link from a record's type to its layout.</summary>
static class Codecs
{
    const BindingFlags Hidden = BindingFlags.Static | BindingFlags.NonPublic;

    /// <summary>
    /// A key and its delegate's type argument must agree, because Codec&lt;T&gt; casts what For
    /// returns to Transferrer&lt;T&gt;.
    /// </summary>
    static readonly Dictionary<Type, Delegate> Primitives = new()
    {
        [typeof(int)] = (Transferrer<int>)((ref a, scoped ref value) => a.Item(ref value)),
        [typeof(long)] = (Transferrer<long>)((ref a, scoped ref value) => a.Item(ref value)),
        [typeof(short)] = (Transferrer<short>)((ref a, scoped ref value) => a.Item(ref value)),
        [typeof(byte)] = (Transferrer<byte>)((ref a, scoped ref value) => a.Item(ref value)),
        [typeof(sbyte)] = (Transferrer<sbyte>)((ref a, scoped ref value) => a.Item(ref value)),
        [typeof(bool)] = (Transferrer<bool>)((ref a, scoped ref value) => a.Item(ref value)),
        [typeof(float)] = (Transferrer<float>)((ref a, scoped ref value) => a.Item(ref value)),
        [typeof(double)] = (Transferrer<double>)((ref a, scoped ref value) => a.Item(ref value)),
        [typeof(string)] = (Transferrer<string>)((ref a, scoped ref value) => a.Item(ref value)),
        [typeof(DateTime)] = (Transferrer<DateTime>)((ref a, scoped ref value) => a.Item(ref value)),
    };

    /// <summary>
    /// Keyed by the type of a layout's second parameter, the record. Two layouts for one type would
    /// make ToDictionary throw, and with it every use of Codecs.
    /// </summary>
    static readonly Dictionary<Type, MethodInfo> RecordLayouts = typeof(Layouts).GetMethods(Hidden)
        .Where(method => method.Name == Layouts.MethodName)
        .ToDictionary(method => method.GetParameters()[1].ParameterType);

    delegate void Filler<T>(ref Archive archive, T record);

    delegate T Builder<T>(ref Archive archive, T record);

    public static Delegate For(Type type)
    {
        if (Primitives.TryGetValue(type, out var primitive))
            return primitive;
        // The layout's return type decides: void means that it fills a record in place, anything
        // else that it returns the record.
        if (RecordLayouts.TryGetValue(type, out var layout))
            return Make(layout.ReturnType == typeof(void) ? nameof(MutableRecord) : nameof(ImmutableRecord), [type], layout);
        if (type.IsEnum)
            return Make(nameof(Enumeration), [type]);
        // For example, int[] gives ArrayOf<int>, while int[,] gives GridOf<int[,], int>.
        if (type.GetElementType() is { } element)
            return type.IsSZArray ? Make(nameof(ArrayOf), [element]) : Make(nameof(GridOf), [type, element]);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Make(nameof(ListOf), type.GenericTypeArguments);
        // Looked up by name among the interfaces that the type implements: Dictionary<string, int>
        // gives MapOf<Dictionary<string, int>, string, int>. MapOf's constraints also demand a
        // public parameterless constructor.
        if (type.GetInterface(typeof(IDictionary<,>).Name) is { } map)
            return Make(nameof(MapOf), [type, .. map.GenericTypeArguments]);

        throw new NotSupportedException($"{type} has no saved layout.");
    }

    /// <summary>
    /// Factories are found by name among the non-public static methods only, so one made public
    /// would no longer be found.
    /// </summary>
    static Delegate Make(string factory, Type[] types, params object[] arguments) =>
        typeof(Codecs).GetMethod(factory, Hidden)?.MakeGenericMethod(types).Invoke(null, arguments) as Delegate
        ?? throw new MissingMethodException(nameof(Codecs), factory);

    static Transferrer<T> MutableRecord<T>(MethodInfo layout) where T : new()
    {
        var fill = layout.CreateDelegate<Filler<T>>();
        // Reading starts from a new record, so members that the layout leaves alone keep their
        // constructor's values. It is assigned before it is filled: a failure part way leaves it
        // in place, half filled.
        return (ref a, scoped ref record) => fill(ref a, a.IsReading ? record = new() : record);
    }

    /// <summary>
    /// One blank serves every read of this type, and no constructor has run on it. A layout must
    /// therefore not change the record it is given, nor count on its members being non-null while
    /// reading.
    /// </summary>
    static Transferrer<T> ImmutableRecord<T>(MethodInfo layout)
    {
        var build = layout.CreateDelegate<Builder<T>>();

        // The layout names the record's members even when reading, and then ignores what they hold.
        var blank = (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
        return (ref a, scoped ref record) =>
        {
            if (a.IsReading)
                record = build(ref a, blank);
            else
                build(ref a, record);
        };
    }

    /// <summary>
    /// BitCast demands equal sizes, so an enumeration must have a four-byte underlying type; any
    /// other throws when first transferred.
    /// </summary>
    static Transferrer<T> Enumeration<T>() where T : struct, Enum =>
        (ref a, scoped ref value) => value = Unsafe.BitCast<int, T>(a.Value(Unsafe.BitCast<T, int>(value)));

    static Transferrer<T[]> ArrayOf<T>() => (ref a, scoped ref array) =>
    {
        // The old array may be null when reading, so its length is asked only when writing.
        var length = a.Count(a.IsReading ? 0 : array.Length);
        if (a.IsReading)
            array = new T[length];
        Elements(ref a, array.AsSpan());
    };

    static Transferrer<List<T>> ListOf<T>() => (ref a, scoped ref list) =>
    {
        var count = a.Count(a.IsReading ? 0 : list.Count);
        // The count is set first so that the span below covers every element and reading fills the
        // list's own storage. The list must not grow while that span is in use.
        if (a.IsReading)
            CollectionsMarshal.SetCount(list = new(count), count);
        Elements(ref a, CollectionsMarshal.AsSpan(list));
    };

    /// <summary>A rectangular array: its dimensions, then its cells with the last index running fastest.</summary>
    static Transferrer<TGrid> GridOf<TGrid, T>() => (ref a, scoped ref grid) =>
    {
        var cells = grid as Array;
        var lengths = a.Value(cells is null ? [] : Enumerable.Range(0, cells.Rank).Select(cells.GetLength).ToArray());
        a.ExpectItems(lengths);
        // Lengths that do not match the grid's rank throw an ArgumentException here, which
        // SaveFile.Decode turns into InvalidDataException.
        if (a.IsReading || cells is null)
            grid = (TGrid)(object)(cells = Array.CreateInstanceFromArrayType(typeof(TGrid), lengths));
        // Views all cells as one run: in a 2 by 3 grid, cell [1, 2] is element 1 * 3 + 2 = 5. T
        // must be the grid's exact element type, as For ensures, since nothing checks it here.
        Elements(ref a, MemoryMarshal.CreateSpan(ref Unsafe.As<byte, T>(ref MemoryMarshal.GetArrayDataReference(cells)), cells.Length));
    };

    static Transferrer<TMap> MapOf<TMap, TKey, TValue>() where TMap : IDictionary<TKey, TValue>, new() where TKey : notnull =>
        (ref a, scoped ref map) =>
        {
            var count = a.Count(a.IsReading ? 0 : map.Count);
            if (!a.IsReading)
            {
                // A save walks hundreds of thousands of maps: the dictionary's own enumerator spares boxing one for each.
                if (map is Dictionary<TKey, TValue> dictionary)
                    WriteEntries(ref a, dictionary);
                else
                    WriteEntries(ref a, map);
                return;
            }

            // The new map has its default comparer, as the written map's own is not stored.
            map = new();
            for (var i = 0; i < count; i++)
            {
                var (key, value) = default(KeyValuePair<TKey, TValue>);
                a.Item(ref key).Item(ref value);
                // A Dictionary refuses a repeated key with an ArgumentException, so a save holding
                // one is rejected as badly laid out.
                map.Add(key, value);
            }
        };

    static void WriteEntries<TKey, TValue>(ref Archive a, Dictionary<TKey, TValue> map) where TKey : notnull
    {
        foreach (var (key, value) in map)
        {
            // Iteration variables cannot be passed by writable reference, hence the copies.
            var (k, v) = (key, value);
            a.Item(ref k).Item(ref v);
        }
    }

    /// <summary>
    /// Must write the same form as the overload above, key then value, because MapOf reads both
    /// with one loop.
    /// </summary>
    static void WriteEntries<TKey, TValue>(ref Archive a, IDictionary<TKey, TValue> map)
    {
        foreach (var (key, value) in map)
        {
            var (k, v) = (key, value);
            a.Item(ref k).Item(ref v);
        }
    }

    static void Elements<T>(ref Archive a, scoped Span<T> elements)
    {
        // Iterating by reference lets reading store each element straight into the collection.
        foreach (ref var element in elements)
            a.Item(ref element);
    }
}
