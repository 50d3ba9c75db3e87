using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;
using MessagePack;

namespace Pelloran.Persistence;

/// <summary>
/// A run of values that is either being written or being read. <c>Item(ref field)</c> writes the field or reads into it, so one list of
/// items both saves and loads a record. Items carry no names: their order is the format.
/// </summary>
ref struct Archive
{
    ItemWriter writer;
    MessagePackReader reader;

    public Archive(IBufferWriter<byte> destination) => writer = new(destination);

    public Archive(ReadOnlyMemory<byte> source)
    {
        reader = new(source);
        IsReading = true;
    }

    public bool IsReading { get; }

    /// <summary>The format of the file being read, for the layouts that an older format laid out otherwise; the current one unless told.</summary>
    public int FormatVersion { get; set; } = SaveFile.FormatVersion;

    public int BytesRead => (int)reader.Consumed;

    /// <summary>Ends the writing.</summary>
    public void Flush() => writer.Flush();

    [UnscopedRef]
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref Archive Item(scoped ref int value)
    {
        if (IsReading)
            Read(ref value);
        else
            writer.Write(value);
        return ref this;
    }

    /// <summary>A 16-bit number. Written in the same form as any whole number; reading refuses one that does not fit.</summary>
    [UnscopedRef]
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref Archive Item(scoped ref short value)
    {
        if (IsReading)
            Read(ref value);
        else
            writer.Write(value);
        return ref this;
    }

    [UnscopedRef]
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref Archive Item(scoped ref byte value)
    {
        if (IsReading)
            Read(ref value);
        else
            writer.Write(value);
        return ref this;
    }

    [UnscopedRef]
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref Archive Item(scoped ref sbyte value)
    {
        if (IsReading)
            Read(ref value);
        else
            writer.Write(value);
        return ref this;
    }

    [UnscopedRef]
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref Archive Item(scoped ref long value)
    {
        if (IsReading)
            Read(ref value);
        else
            writer.Write(value);
        return ref this;
    }

    [UnscopedRef]
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref Archive Item(scoped ref bool value)
    {
        if (IsReading)
            Read(ref value);
        else
            writer.Write(value);
        return ref this;
    }

    [UnscopedRef]
    public ref Archive Item(scoped ref float value)
    {
        if (IsReading)
            value = reader.ReadSingle();
        else
            writer.Write(value);
        return ref this;
    }

    [UnscopedRef]
    public ref Archive Item(scoped ref double value)
    {
        if (IsReading)
            value = reader.ReadDouble();
        else
            writer.Write(value);
        return ref this;
    }

    [UnscopedRef]
    public ref Archive Item(scoped ref string value)
    {
        if (IsReading)
            value = reader.ReadString() ?? throw Missing<string>();
        else
            writer.Write(value ?? throw Missing<string>());
        return ref this;
    }

    /// <summary>Writes a whole number's digits as the text that <see cref="Item(ref string)"/> would write for them.</summary>
    [UnscopedRef]
    public ref Archive Digits(int number)
    {
        Span<char> digits = stackalloc char[11];
        number.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        writer.Write(digits[..length]);
        return ref this;
    }

    /// <summary>A date is kept as its ticks, and so knows no time zone.</summary>
    [UnscopedRef]
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref Archive Item(scoped ref DateTime value)
    {
        if (IsReading)
            Read(ref value);
        else
            writer.Write(value.Ticks);
        return ref this;
    }

    /// <summary>An enumeration, a collection, or a record that <see cref="Layouts"/> describes. Reading makes a new object.</summary>
    /// <remarks>
    /// Inlined, so that a layout that names the type reaches the type's codec directly rather than looking it up on each call.
    /// </remarks>
    [UnscopedRef]
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref Archive Item<T>(scoped ref T value)
    {
        // Numbers and names passed as values skip the codec's delegate: the compiler drops every test but the one that holds.
        if (typeof(T) == typeof(int))
            return ref Item(ref Unsafe.As<T, int>(ref value));
        if (typeof(T) == typeof(long))
            return ref Item(ref Unsafe.As<T, long>(ref value));
        if (typeof(T) == typeof(short))
            return ref Item(ref Unsafe.As<T, short>(ref value));
        if (typeof(T) == typeof(byte))
            return ref Item(ref Unsafe.As<T, byte>(ref value));
        if (typeof(T) == typeof(sbyte))
            return ref Item(ref Unsafe.As<T, sbyte>(ref value));
        if (typeof(T) == typeof(bool))
            return ref Item(ref Unsafe.As<T, bool>(ref value));
        if (typeof(T) == typeof(DateTime))
            return ref Item(ref Unsafe.As<T, DateTime>(ref value));

        if (!IsReading && value is null)
            throw Missing<T>();

        Codec<T>.Transfer(ref this, ref value);
        return ref this;
    }

    /// <summary>A map of tens of thousands of records, which is written on several threads at once; it is read as any other map.</summary>
    [UnscopedRef]
    public ref Archive LargeMap<TKey, TValue>(scoped ref Dictionary<TKey, TValue> map) where TKey : notnull
    {
        if (IsReading || map.Count < SlicedMaps.SlicedFrom)
            return ref Item(ref map);

        SlicedMaps.Write(ref this, map, BegunMaps);
        return ref this;
    }

    /// <summary>The large maps whose encoding has begun ahead of their places; the others are encoded when their places come.</summary>
    public IReadOnlyList<SlicedMaps.Encoding?> BegunMaps { get; set; } = [];

    /// <summary>Bytes already encoded as items, as they stand.</summary>
    public void Raw(scoped ReadOnlySpan<byte> items) => writer.WriteRaw(items);

    /// <summary>Runs of bytes already encoded as items, as they stand, which are to stay unchanged until the writing has finished.</summary>
    public void Raw(IReadOnlyList<ReadOnlyMemory<byte>> runs) => writer.WriteRaw(runs);

    /// <summary>A flag that is true when the record is absent, and then the record if it is not.</summary>
    [UnscopedRef]
    public ref Archive Optional<T>(scoped ref T? value) where T : class
    {
        if (!Value(value is null))
            return ref Item(ref value);

        value = null;
        return ref this;
    }

    /// <summary>An item that is not a writable field: writes <paramref name="value"/> and returns it, or returns what was read.</summary>
    public T Value<T>(T value)
    {
        Item(ref value);
        return value;
    }

    /// <summary>The length of the collection that follows. One that the remaining bytes cannot hold is refused.</summary>
    public int Count(int count)
    {
        if (IsReading)
            return reader.ReadArrayHeader();

        writer.WriteArrayHeader(count);
        return count;
    }

    /// <summary>Refuses, when reading, a number of items that the remaining bytes cannot hold: each takes a byte at least.</summary>
    public readonly void ExpectItems(ReadOnlySpan<int> lengths)
    {
        if (!IsReading)
            return;

        var (items, room) = (1L, reader.Sequence.Length - reader.Consumed);
        foreach (var length in lengths)
        {
            items *= length;
            if (length < 0 || items > room)
                throw new InvalidDataException($"The save file announces {string.Join(" by ", lengths.ToArray())} items where fewer fit.");
        }
    }

    // Reading goes through calls of their own, so that the items' inlined writing does not carry the reader's code into every layout.
    [MethodImpl(MethodImplOptions.NoInlining)]
    void Read(scoped ref int value) => value = reader.ReadInt32();

    [MethodImpl(MethodImplOptions.NoInlining)]
    void Read(scoped ref short value) => value = reader.ReadInt16();

    [MethodImpl(MethodImplOptions.NoInlining)]
    void Read(scoped ref byte value) => value = reader.ReadByte();

    [MethodImpl(MethodImplOptions.NoInlining)]
    void Read(scoped ref sbyte value) => value = reader.ReadSByte();

    [MethodImpl(MethodImplOptions.NoInlining)]
    void Read(scoped ref long value) => value = reader.ReadInt64();

    [MethodImpl(MethodImplOptions.NoInlining)]
    void Read(scoped ref bool value) => value = reader.ReadBoolean();

    [MethodImpl(MethodImplOptions.NoInlining)]
    void Read(scoped ref DateTime value) => value = new(reader.ReadInt64());

    static InvalidDataException Missing<T>() => new($"A value of type {typeof(T).Name} is missing.");
}
