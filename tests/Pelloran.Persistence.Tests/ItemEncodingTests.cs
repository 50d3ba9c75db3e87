/*
 * Sends the same items through ItemWriter and MessagePack's own MessagePackWriter and requires
 * equal bytes, then holds a map written by Archive.LargeMap to the bytes of Archive.Item. The
 * tests of numbers, names and lengths build arrays of boxed items for AssertSameBytes, which picks
 * the Write overload from each item's runtime type. TinySpans takes the place of the roomy
 * destination where items have to meet the end of a span. Writers are flushed before their bytes
 * are compared.
 */
using System.Buffers;
using MessagePack;

namespace Pelloran.Persistence.Tests;

/// <summary>The archive's own encoder must lay down exactly the bytes of the value encoding's writer, or old and new saves differ.</summary>
public class ItemEncodingTests
{
    /// <summary>
    /// Neighbours on both sides of the points where MessagePack moves to a longer form: 127 fits in
    /// one byte and 128 does not, -32 fits in one byte and -33 does not.
    /// </summary>
    static readonly long[] Edges =
    [
        0, 1, 31, 32, 127, 128, 255, 256, 32767, 32768, 65535, 65536, int.MaxValue, (long)int.MaxValue + 1, uint.MaxValue,
        (long)uint.MaxValue + 1, long.MaxValue, -1, -31, -32, -33, -127, -128, -129, -32767, -32768, -32769, int.MinValue,
        (long)int.MinValue - 1, long.MinValue,
    ];

    [Fact]
    public void Numbers_are_encoded_as_the_value_encoding_encodes_them()
    {
        var random = new Random(30);
        // The shift by 0 to 63 bits spreads the sizes; unshifted, nearly every random long would
        // take the longest form. It keeps the sign, so a shift of 63 gives 0 or -1. ToList fixes
        // the draws, because the list is walked twice.
        var longs = Edges.Concat(Enumerable.Range(0, 5000).Select(_ => random.NextInt64(long.MinValue, long.MaxValue) >> random.Next(64))).ToList();
        // Unboxing needs the exact type, so the cast to int before boxing is what sends these
        // values to the int overload; the same numbers go through the long one as well.
        var ints = longs.Where(value => value is >= int.MinValue and <= int.MaxValue).Select(value => (object)(int)value);
        object[] floats = [0f, -0f, 1.5f, float.NaN, float.PositiveInfinity, float.NegativeInfinity, float.Epsilon, float.MaxValue, -3.25e-7f];
        object[] doubles = [0d, -0d, 1.5, double.NaN, double.NegativeInfinity, double.Epsilon, double.MaxValue, 1e300, -2.5e-300];

        AssertSameBytes([.. ints, .. longs.Cast<object>(), .. floats, .. doubles, true, false]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(255)]
    [InlineData(256)]
    [InlineData(65535)]
    [InlineData(65536)]
    [InlineData(300_000)]
    public void Names_of_every_length_and_script_are_encoded_as_the_value_encoding_encodes_them(int length)
    {
        // Plain letters, accents, plain letters before an accent, a script of three bytes a letter, a pair of surrogates, and a lone
        // surrogate that no text should hold.
        string[] pieces = ["a", "é", "ł", "abcdé", "東", "😀", "\ud800"];
        // Length counts chars, not bytes: 10 of the three-byte letter make 30 bytes and 11 make
        // 33, past the 31 that the shortest string header can hold. An odd length cuts the last
        // surrogate pair in half.
        var names = pieces.Select(piece => string.Concat(Enumerable.Repeat(piece, length))[..length]);

        AssertSameBytes([.. names, null]);
    }

    [Fact]
    public void Lengths_of_collections_are_encoded_as_the_value_encoding_encodes_them() =>
        AssertSameBytes([.. ((int[])[0, 1, 15, 16, 255, 65535, 65536, 1 << 20]).Select(count => (object)new Count(count))]);

    [Fact]
    public void Items_that_cross_the_end_of_the_destination_span_are_written_whole_and_in_order()
    {
        var random = new Random(7);
        // Lengths of 0 to 39 shift where each item starts and pass the 31-byte limit of the short
        // string header. The spread below enumerates this lazy sequence once, so both writers get
        // the same draws.
        var items = Enumerable.Range(0, 20_000)
            .SelectMany(i => (object[])[random.Next(int.MinValue, int.MaxValue) >> random.Next(32), new string('x', i % 40), (long)i << 30]);

        AssertSameBytes([.. items], new TinySpans());
    }

    [Theory]
    [InlineData(SlicedMaps.SlicedFrom - 1)]
    [InlineData(SlicedMaps.SlicedFrom)]
    [InlineData(30_001)]
    public void A_large_map_written_on_several_threads_has_the_bytes_of_one_written_entry_by_entry(int count)
    {
        var random = new Random(count);
        var map = new Dictionary<int, string>();
        for (var i = 0; i < count; i++)
            map[random.Next()] = new string('é', random.Next(3)) + new string('x', random.Next(40));
        // Removing the first key leaves a gap in the dictionary's storage that a walk over its
        // entries has to step over.
        map.Remove(map.Keys.First());

        var (sliced, plain) = (new ArrayBufferWriter<byte>(), new ArrayBufferWriter<byte>());
        var archive = new Archive(sliced);
        // The -1 after the map shows that whatever follows it lands in the right place; on
        // reading, it comes back only if the map ended exactly where it should.
        archive.LargeMap(ref map).Value(-1);
        archive.Flush();
        archive = new Archive(plain);
        archive.Item(ref map).Value(-1);
        archive.Flush();

        Assert.Equal(plain.WrittenSpan.ToArray(), sliced.WrittenSpan.ToArray());
        var read = new Dictionary<int, string>();
        archive = new Archive(sliced.WrittenMemory);
        archive.LargeMap(ref read);
        Assert.Equal(map, read);
        Assert.Equal(-1, archive.Value(0));
    }

    [Fact]
    public void A_value_missing_from_a_large_map_fails_the_writing_as_it_would_on_one_thread()
    {
        // Key 7_000 exists only while SlicedFrom is above 3,500; below that no value would be null
        // and nothing would throw.
        var map = Enumerable.Range(0, SlicedMaps.SlicedFrom * 2).ToDictionary(key => key, key => key == 7_000 ? null! : "name");

        // Assert.Throws accepts this exact type only, so an AggregateException from parallel work
        // would fail the test.
        Assert.Throws<InvalidDataException>(() =>
        {
            var archive = new Archive(new ArrayBufferWriter<byte>());
            archive.LargeMap(ref map);
        });
    }

    /// <summary>
    /// Marks an int as a collection's length, so that the switch writes an array header and not a
    /// number. No elements follow, which keeps 1 &lt;&lt; 20 cheap.
    /// </summary>
    readonly record struct Count(int Value);

    static void AssertSameBytes(object?[] items, IBufferWriter<byte>? destination = null)
    {
        var expected = new ArrayBufferWriter<byte>();
        var reference = new MessagePackWriter(expected);
        destination ??= new ArrayBufferWriter<byte>();
        var writer = new ItemWriter(destination);
        foreach (var item in items)
        {
            // Each item goes to both, in the same call of each writer's own.
            switch (item)
            {
                case int value: reference.Write(value); writer.Write(value); break;
                case long value: reference.Write(value); writer.Write(value); break;
                case float value: reference.Write(value); writer.Write(value); break;
                case double value: reference.Write(value); writer.Write(value); break;
                case bool value: reference.Write(value); writer.Write(value); break;
                case Count count: reference.WriteArrayHeader(count.Value); writer.WriteArrayHeader(count.Value); break;
                // Strings and null end here, as null matches no type pattern; an item of any other
                // type fails the cast.
                default: reference.Write((string?)item); writer.Write((string?)item); break;
            }
        }

        reference.Flush();
        writer.Flush();

        var written = destination is TinySpans tiny ? tiny.Written : ((ArrayBufferWriter<byte>)destination).WrittenSpan.ToArray();
        Assert.Equal(expected.WrittenSpan.ToArray(), written);
    }

    /// <summary>Gives no more room than it is asked for, so that items keep meeting the end of the span.</summary>
    sealed class TinySpans : IBufferWriter<byte>
    {
        readonly List<byte> written = [];
        byte[] span = [];

        public byte[] Written => [.. written];

        /// <summary>
        /// Copies from the array handed out last, so it has to be called before the next GetMemory,
        /// which replaces that array and drops what was not advanced.
        /// </summary>
        public void Advance(int count) => written.AddRange(span.AsSpan(0, count));

        /// <summary>
        /// A hint of 0 still gives one byte, since a buffer writer may not hand out an empty span.
        /// </summary>
        public Memory<byte> GetMemory(int sizeHint = 0) => span = new byte[Math.Max(sizeHint, 1)];

        public Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;
    }
}
