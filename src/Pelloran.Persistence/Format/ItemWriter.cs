using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;

namespace Pelloran.Persistence;

/// <summary>
/// Encodes items in the smallest of the forms that the value encoding allows, straight into the destination's free span. A save writes
/// millions of small numbers, and each costs a bounds check and a few stores, with no call to the destination until its span is full.
/// </summary>
ref struct ItemWriter(IBufferWriter<byte> destination)
{
    /// <summary>The longest encoding of a number: a marker and eight bytes.</summary>
    const int LongestNumber = 1 + sizeof(long);

    /// <summary>Asked of the destination when its span runs out, so that a small one does not run out at every item.</summary>
    const int SmallestSpan = 4096;

    const byte Nil = 0xc0, False = 0xc2, True = 0xc3;
    const byte UInt8 = 0xcc, UInt16 = 0xcd, UInt32 = 0xce, UInt64 = 0xcf;
    const byte Int8 = 0xd0, Int16 = 0xd1, Int32 = 0xd2, Int64 = 0xd3;
    const byte Float32 = 0xca, Float64 = 0xcb;
    const byte FixString = 0xa0, String8 = 0xd9, String16 = 0xda, String32 = 0xdb;
    const byte FixArray = 0x90, Array16 = 0xdc, Array32 = 0xdd;
    const int FixStringLongest = 31, FixArrayLongest = 15;

    /// <summary>Plain texts up to this length are copied in one pass; a longer one is measured first, not to ask for a vast span.</summary>
    const int PlainInOnePassLongest = 64 * 1024;

    /// <summary>Small non-negative numbers are their own marker.</summary>
    const byte FixUnsigned = 0x00;
    const uint FixUnsignedLargest = 0x7f;

    /// <summary>Lists have no form with a one-byte count; no marker of a one-byte form is 0.</summary>
    const byte NoOneByteForm = 0;

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    Span<byte> span;
    int used;

    /// <summary>Hands what is written to the destination. Writing may go on after it.</summary>
    public void Flush()
    {
        destination.Advance(used);
        span = default;
        used = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Write(bool value) => Put(value ? True : False);

    /// <remarks>
    /// Most numbers of a career are small and non-negative, and are their own one byte: that case is the only one worked out where
    /// the number is written, and it stores one byte with no further test.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Write(int value)
    {
        var at = used;
        if ((uint)value <= FixUnsignedLargest && (uint)at < (uint)span.Length)
        {
            span[at] = (byte)value;
            used = at + 1;
        }
        else
        {
            WriteWide(value);
        }
    }

    void WriteWide(int value)
    {
        if (value >= 0)
            WriteUnsigned((uint)value);
        else
            WriteNegative(value);
    }

    public void Write(long value)
    {
        if (value >= 0)
        {
            if (value <= uint.MaxValue)
            {
                WriteUnsigned((uint)value);
                return;
            }

            var room = Room(LongestNumber);
            room[0] = UInt64;
            BinaryPrimitives.WriteUInt64BigEndian(room[1..], (ulong)value);
            used += LongestNumber;
        }
        else if (value >= int.MinValue)
        {
            WriteNegative((int)value);
        }
        else
        {
            var room = Room(LongestNumber);
            room[0] = Int64;
            BinaryPrimitives.WriteInt64BigEndian(room[1..], value);
            used += LongestNumber;
        }
    }

    public void Write(float value)
    {
        var room = Room(1 + sizeof(float));
        room[0] = Float32;
        BinaryPrimitives.WriteSingleBigEndian(room[1..], value);
        used += 1 + sizeof(float);
    }

    public void Write(double value)
    {
        var room = Room(1 + sizeof(double));
        room[0] = Float64;
        BinaryPrimitives.WriteDoubleBigEndian(room[1..], value);
        used += 1 + sizeof(double);
    }

    public void Write(string? value)
    {
        if (value is null)
            Put(Nil);
        else
            Write(value.AsSpan());
    }

    /// <summary>Writes the text as a string, as <see cref="Write(string?)"/> writes it.</summary>
    public void Write(scoped ReadOnlySpan<char> value)
    {
        // Most texts are plain, one byte a letter: their length in bytes is known before they are encoded, and they are copied in
        // one pass behind it.
        if (value.Length <= PlainInOnePassLongest)
        {
            var header = StringHeaderLength(value.Length);
            var room = Room(header + value.Length);
            if (Ascii.FromUtf16(value, room[header..], out _) == OperationStatus.Done)
            {
                PutStringHeader(room, value.Length);
                used += header + value.Length;
                return;
            }
        }

        // A short text with other letters: its longest possible encoding fits a short form, so it is encoded once and measured after.
        if (value.Length <= FixStringLongest / 3)
        {
            var room = Room(1 + (FixStringLongest / 3 * 3));
            var length = Utf8.GetBytes(value, room[1..]);
            room[0] = (byte)(FixString | length);
            used += 1 + length;
            return;
        }

        var bytes = Utf8.GetByteCount(value);
        WriteStringHeader(bytes);
        Utf8.GetBytes(value, Room(bytes));
        used += bytes;
    }

    /// <summary>
    /// Hands over runs of bytes that are items already, whole and in order: a destination that writes them out as they are takes them
    /// without a copy, and they must then stay unchanged until it has finished; any other has them copied.
    /// </summary>
    public void WriteRaw(IReadOnlyList<ReadOnlyMemory<byte>> runs)
    {
        if (destination is IWritesThrough through)
        {
            Flush();
            through.WriteThrough(runs);
            return;
        }

        foreach (var run in runs)
            WriteRaw(run.Span);
    }

    /// <summary>Copies bytes that are items already, however many spans of the destination they take.</summary>
    public void WriteRaw(scoped ReadOnlySpan<byte> items)
    {
        while (!items.IsEmpty)
        {
            var room = Room(Math.Min(items.Length, SmallestSpan));
            var part = Math.Min(items.Length, room.Length);
            items[..part].CopyTo(room);
            used += part;
            items = items[part..];
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void WriteArrayHeader(int count)
    {
        if ((uint)count <= FixArrayLongest)
            Put((byte)(FixArray | count));
        else
            WriteSized((uint)count, FixArrayLongest, FixArray, NoOneByteForm, Array16, Array32);
    }

    void WriteStringHeader(int bytes) =>
        WriteSized((uint)bytes, FixStringLongest, FixString, String8, String16, String32);

    /// <summary>How many bytes the length of a string of so many bytes takes, in the form that <see cref="WriteStringHeader"/> picks.</summary>
    static int StringHeaderLength(int bytes) => bytes switch
    {
        <= FixStringLongest => 1,
        <= byte.MaxValue => 1 + sizeof(byte),
        <= ushort.MaxValue => 1 + sizeof(ushort),
        _ => 1 + sizeof(uint),
    };

    /// <summary>The length of a string, at the start of <paramref name="room"/>, in <see cref="StringHeaderLength"/> bytes.</summary>
    static void PutStringHeader(Span<byte> room, int bytes)
    {
        if (bytes <= FixStringLongest)
        {
            room[0] = (byte)(FixString | bytes);
        }
        else if (bytes <= byte.MaxValue)
        {
            (room[0], room[1]) = (String8, (byte)bytes);
        }
        else if (bytes <= ushort.MaxValue)
        {
            room[0] = String16;
            BinaryPrimitives.WriteUInt16BigEndian(room[1..], (ushort)bytes);
        }
        else
        {
            room[0] = String32;
            BinaryPrimitives.WriteUInt32BigEndian(room[1..], (uint)bytes);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Put(byte marker)
    {
        var at = used;
        if ((uint)at < (uint)span.Length)
        {
            span[at] = marker;
            used = at + 1;
        }
        else
        {
            Room(1)[0] = marker;
            used++;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void WriteUnsigned(uint value) => WriteSized(value, FixUnsignedLargest, FixUnsigned, UInt8, UInt16, UInt32);

    /// <summary>
    /// A number, a text's length or a list's count, in the smallest form of its kind that holds it: inside the marker itself up to
    /// <paramref name="fixLargest"/>, else after a marker in one byte (for the kinds that have that form), two or four.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void WriteSized(uint value, uint fixLargest, byte fixMarker, byte oneByteMarker, byte twoByteMarker, byte fourByteMarker)
    {
        var room = Room(1 + sizeof(uint));
        if (value <= fixLargest)
            PutInMarker(room, (byte)(fixMarker | value));
        else if (oneByteMarker != NoOneByteForm && value <= byte.MaxValue)
            PutAfterMarker(room, oneByteMarker, (byte)value);
        else if (value <= ushort.MaxValue)
            PutAfterMarker(room, twoByteMarker, (ushort)value);
        else
            PutAfterMarker(room, fourByteMarker, value);
    }

    /// <summary>A negative number; its bytes after the marker are its two's complement, as the unsigned forms write theirs.</summary>
    void WriteNegative(int value)
    {
        var room = Room(1 + sizeof(int));
        if (value >= -32)
            PutInMarker(room, unchecked((byte)value));
        else if (value >= sbyte.MinValue)
            PutAfterMarker(room, Int8, unchecked((byte)value));
        else if (value >= short.MinValue)
            PutAfterMarker(room, Int16, unchecked((ushort)value));
        else
            PutAfterMarker(room, Int32, unchecked((uint)value));
    }

    void PutInMarker(Span<byte> room, byte marker)
    {
        room[0] = marker;
        used += 1;
    }

    void PutAfterMarker(Span<byte> room, byte marker, byte bits)
    {
        (room[0], room[1]) = (marker, bits);
        used += 2;
    }

    void PutAfterMarker(Span<byte> room, byte marker, ushort bits)
    {
        room[0] = marker;
        BinaryPrimitives.WriteUInt16BigEndian(room[1..], bits);
        used += 1 + sizeof(ushort);
    }

    void PutAfterMarker(Span<byte> room, byte marker, uint bits)
    {
        room[0] = marker;
        BinaryPrimitives.WriteUInt32BigEndian(room[1..], bits);
        used += 1 + sizeof(uint);
    }

    /// <summary>At least <paramref name="size"/> free bytes where the next item goes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Span<byte> Room(int size)
    {
        if (span.Length - used < size)
            Refill(size);
        return span[used..];
    }

    void Refill(int size)
    {
        destination.Advance(used);
        span = destination.GetSpan(Math.Max(size, SmallestSpan));
        used = 0;
    }
}
