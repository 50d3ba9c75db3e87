/*
 * Checks that lists, arrays and numbers survive the archive, mostly by filling a bare career by
 * hand, writing it and comparing what LayoutTests.ReadBack returns.
 */
using System.Buffers;

namespace Pelloran.Persistence.Tests;

public class SavedListTests
{
    [Fact]
    public void Lists_come_back_in_their_order_with_their_duplicates_and_a_taken_away_list_of_numbers_comes_back_empty()
    {
        var career = new Game(new());
        career.g_clubdata_transferlist[4] = [9, 3, 9];
        // A null list of numbers is accepted and read back as an empty one, so the difference
        // between null and empty does not outlive a save.
        career.g_clubdata_transferlist[5] = new() { List = null! };
        career.g_injuredPlayers.InjuryEnd[7] = [new(2020, 3, 1), new(2020, 1, 1), new(2020, 3, 1)];
        career.g_staffdata_attributes[2] = new() { Array = [5, 1, 4, 1, 5] };
        career.g_transfertiers[1] = new();
        career.g_transfertiers[1].AddClub(3, 300);
        // Both clubs go under key 3, and 120 added after 300 must stay behind it: loading may
        // neither sort nor merge.
        career.g_transfertiers[1].AddClub(3, 120);

        var loaded = LayoutTests.ReadBack(career);

        Assert.Equal([9, 3, 9], loaded.g_clubdata_transferlist[4]);
        Assert.Empty(loaded.g_clubdata_transferlist[5]);
        Assert.Equal([new(2020, 3, 1), new(2020, 1, 1), new(2020, 3, 1)], loaded.g_injuredPlayers.InjuryEnd[7]);
        Assert.Equal(5, loaded.g_staffdata_attributes[2].Length);
        Assert.Equal([5, 1, 4, 1, 5], loaded.g_staffdata_attributes[2].Array);
        Assert.Equal([(short)300, (short)120], loaded.g_transfertiers[1].subTierClubList[3]);
    }

    [Fact]
    public void A_list_or_array_taken_away_from_other_kinds_fails_the_save()
    {
        var career = new Game(new());
        // Unlike the null list of numbers above, a null array stops the write with an exception.
        career.g_staffdata_attributes[2] = new() { Array = null! };

        Assert.Throws<InvalidDataException>(() => SaveFile.WriteCareer(new MemoryStream(), career));
    }

    [Theory]
    [InlineData(40_000)]
    [InlineData(-40_000)]
    public void A_club_id_too_large_for_sixteen_bits_is_refused_when_read(int stored)
    {
        // The value is written as an int and read as a short through the same Item call; 40,000
        // lies above 32,767 and -40,000 below -32,768, so the narrowing must throw, not wrap.
        var bytes = new ArrayBufferWriter<byte>();
        var writer = new Archive(bytes);
        writer.Item(ref stored).Flush();

        Assert.Throws<OverflowException>(() =>
        {
            short read = 0;
            new Archive(bytes.WrittenMemory).Item(ref read);
        });
    }
}
