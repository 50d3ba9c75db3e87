/*
 * Pins down what single records keep and lose when they are written and read back. ReadBack sends
 * a record through an Archive in memory and checks that reading uses up exactly the bytes written.
 * The tests compare its copy with the record, including the values that are meant to be dropped or
 * changed on the way.
 */
using System.Buffers;

namespace Pelloran.Persistence.Tests;

public class RecordLayoutTests
{
    [Theory]
    [InlineData(3, 7, 0x0703)]
    [InlineData(0, 200, 200 << 8)]
    [InlineData(255, 255, 0xFFFF)]
    public void A_clubs_runs_are_packed_into_sixteen_bits_and_its_clean_sheet_run_is_not_kept(int wins, int unbeaten, int packed)
    {
        // Wins go into the low byte and the unbeaten run into the high one: 3 and 7 give 7 * 256 +
        // 3, or 0x0703. Each must fit in 0 to 255.
        var club = new Club { winTally = wins, unbeatenTally = unbeaten, cleanSheetsTally = 4 };

        var loaded = ReadBack(club);

        // The cast wraps above 32767, so 0xFFFF is compared as -1 and 200 << 8 as -14336.
        Assert.Equal((short)packed, club.ViceCaptain);
        Assert.Equal((wins, unbeaten, 0, club.ViceCaptain), (loaded.winTally, loaded.unbeatenTally, loaded.cleanSheetsTally, loaded.ViceCaptain));
    }

    [Fact]
    public void A_coach_report_comes_back_without_its_potential_range()
    {
        var report = new CoachReport { potentialRatingRange = [71, 78], potentialRating = 75, potentialAbility = "Good", inProgress = true };

        var loaded = ReadBack(report);

        Assert.Equal((75, "Good", true), (loaded.potentialRating, loaded.potentialAbility, loaded.inProgress));
        // The range comes back as two zeros, not as null, so code that reads both ends still finds
        // them.
        Assert.Equal([0, 0], loaded.potentialRatingRange);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("NULL", "")]
    [InlineData("cup-7.png", "cup-7.png")]
    public void A_competition_without_a_logo_comes_back_without_one(string logo, string loaded)
    {
        // An empty name and the text "NULL" both come back empty, while a real file name is kept.
        // Cups and continental competitions are read by the same rule.
        Assert.Equal(loaded, ReadBack(new Cup { LogoFilename = logo, Name = "Shield" }).LogoFilename);
        Assert.Equal(loaded, ReadBack(new ContinentalComp { LogoFilename = logo }).LogoFilename);
    }

    [Theory]
    [InlineData("", "Cup")]
    [InlineData("Shield", "Shield")]
    public void A_cup_without_a_name_comes_back_named_cup(string name, string loaded) =>
        Assert.Equal(loaded, ReadBack(new Cup { Name = name }).Name);

    [Fact]
    public void Match_events_and_formation_changes_read_back_what_they_write()
    {
        object[] records =
        [
            new GameEvent(playerid: 11, time: 89),
            new Goal(playerid: 12, time: 44, type: 4),
            new Assist(playerid: 13, time: 45, type: 2),
            new Injury(playerid: 14, time: 3, length: 21, type: 6),
            new FirstFixtureDetails(new(2020, 8, 15, 15, 0, 0), Opponent: 301, Venue: "away"),
            new Sub(playeronid: 15, playeroffid: 16, time: 70),
        ];

        // ReadBack takes its type from the argument as it is declared. Without the casts it would
        // be asked to write a plain object, not a Goal or a Sub.
        Assert.Equal(records, [ReadBack((GameEvent)records[0]), ReadBack((Goal)records[1]), ReadBack((Assist)records[2]),
            ReadBack((Injury)records[3]), ReadBack((FirstFixtureDetails)records[4]), ReadBack((Sub)records[5])]);
        var formation = ReadBack(new Formation { formationid = 7, clubid = 301, time = 61 });
        Assert.Equal((7, 301, 61), (formation.formationid, formation.clubid, formation.time));
    }

    [Fact]
    public void A_players_packed_finished_seasons_save_as_the_seasons_they_were()
    {
        (string Season, int Competition, int Club, int Value)[] rows =
        [
            ("2019/2020", 2, 301, 90), ("2019/2020", 3, 301, -4), ("2019/2020", 2, 302, 1_000_000),
            ("2020/2021", 4, 302, 127), ("2020/2021", 4, 303, 128), ("2021/2022", 2, 303, 0),
        ];
        // Two equal sets of statistics are built apart, because packing changes the one it is
        // called on.
        var (packed, unpacked) = (Recorded(), Recorded());

        // The season named is itself left unpacked, so 2019/2020 and 2020/2021 are packed and
        // 2021/2022 is not.
        packed.PackSeasonsBefore("2021/2022", new());

        Assert.Equal(["2019/2020", "2020/2021"], packed.Finished.SeasonIDs);
        // Packing must not show in a save: the bytes are the same, and what is read from them
        // equals the statistics that were never packed. The rows try a negative value, zero, a
        // million, and 127 and 128 on either side of a signed byte's limit.
        Assert.Equal(Bytes(unpacked), Bytes(packed));
        Assert.Empty(SavedFields.Differences(unpacked, ReadBack(packed)));

        PlayerCareerStats Recorded()
        {
            var stats = new PlayerCareerStats();
            foreach (var (season, competition, club, value) in rows)
                stats.SeasonStats.GetOrAdd(season).AddStat(StatType.MinsPlayed, value, compID: 5, competition, club);
            stats.LatestMonthStats.GetOrAdd("2021/2022").AddStat(StatType.Goal, 1, compID: 5, 2, 303);
            return stats;
        }

        static byte[] Bytes(PlayerCareerStats stats)
        {
            var buffer = new ArrayBufferWriter<byte>();
            var writer = new Archive(buffer);
            writer.Item(ref stats).Flush();
            return buffer.WrittenSpan.ToArray();
        }
    }

    /// <summary>
    /// The same Item call writes or reads, depending on whether the Archive was given a buffer to
    /// fill or memory to read. The copy starts as the type's default, so nothing in it can come
    /// from the record itself.
    /// </summary>
    internal static T ReadBack<T>(T record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new Archive(buffer);
        writer.Item(ref record).Flush();

        var reader = new Archive(buffer.WrittenMemory);
        var copy = default(T)!;
        reader.Item(ref copy);
        // A reader that stops short could still give the right values here, but would put every
        // record after it out of step in a real save.
        Assert.Equal(buffer.WrittenCount, reader.BytesRead);
        return copy;
    }
}
