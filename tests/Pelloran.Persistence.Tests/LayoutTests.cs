using System.Buffers;
using MessagePack;

namespace Pelloran.Persistence.Tests;

public class LayoutTests
{
    [Fact]
    public void Every_field_of_a_career_is_saved_or_listed_as_unsaved()
    {
        var career = new Game(new());
        SavedFields.Fill(career);

        var lost = SavedFields.Differences(career, ReadBack(career));

        Assert.True(lost.Count == 0, $"Add each of these to its layout, or list it in {nameof(UnsavedFields)}: {string.Join(", ", lost)}");
    }

    [Fact]
    public void Every_field_listed_as_unsaved_exists()
    {
        var types = typeof(Game).Assembly.GetTypes().Append(typeof(TacticsOption));

        Assert.Empty(UnsavedFields.Names.Except(types.SelectMany(SavedFields.All).Select(field => field.Name)));
    }

    [Fact]
    public void Absent_records_come_back_absent_and_what_follows_them_is_intact()
    {
        var career = new Game(new()) { NumGamesPlayedThisSave = 9 };
        career.transferInstance.transferBids.Add(new() { suggestedAmount = 5 });
        career.transferInstance.loanBids.Add(new());

        Assert.Empty(SavedFields.Differences(career, ReadBack(career)));
    }

    [Fact]
    public void The_German_leagues_get_their_fixed_names_and_an_overridden_instruction_keeps_its_value()
    {
        var career = new Game(new());
        career.g_LeagueData[40] = new() { LeagueID = 40, Division = 3, Name = "Renamed" };
        career.g_LeagueData[42] = new() { LeagueID = 42, Division = 3, Name = "Renamed" };
        career.managedClub.currentTactics.inst.width.ModifyValue(5);

        var loaded = ReadBack(career);

        Assert.Equal(["Deutsche Liga 3", "Renamed"], loaded.g_LeagueData.Values.Select(league => league.Name));
        Assert.Equal("Renamed", career.g_LeagueData[40].Name);
        Assert.True(loaded.managedClub.currentTactics.inst.width is { value: 5, modded: false });
    }

    [Theory]
    [InlineData(60_000, 60_000)]
    [InlineData(-1, 2)]
    [InlineData(2, 2)]
    public void A_grid_larger_than_the_bytes_that_follow_it_is_refused_before_it_is_made(int rows, int columns)
    {
        var bytes = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(bytes);
        writer.WriteArrayHeader(2);
        writer.Write(rows);
        writer.Write(columns);
        writer.Write(7);
        writer.Flush();

        Assert.Throws<InvalidDataException>(() => Read(bytes.WrittenMemory));

        static void Read(ReadOnlyMemory<byte> bytes)
        {
            var grid = new int[1, 1];
            new Archive(bytes).Item(ref grid);
        }
    }

    static Game ReadBack(Game career)
    {
        using var file = new MemoryStream();
        SaveFile.WriteCareer(file, career);
        file.Position = 0;

        var loaded = new Game(new());
        SaveFile.ReadCareer(SaveFile.ReadCareerItems(file), loaded).RunToEnd();
        return loaded;
    }
}
