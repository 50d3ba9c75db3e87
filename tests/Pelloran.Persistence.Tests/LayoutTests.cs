/*
 * Saves whole careers with SaveFile and loads them into new Game objects, to check that what is
 * saved returns intact, that what is not saved returns as its default, and that bad input is
 * refused. Most tests go through ReadBack, or write to a stream, rewind it and run ReadCareer to
 * its end. SavedFields.Fill gives fields values and SavedFields.Differences names those that did
 * not survive. Two tests load stored files of earlier formats. Tests that call Game.Open close the
 * game in a finally block, because the open game is shared static state.
 */
using System.Globalization;
using System.Buffers;
using MessagePack;

namespace Pelloran.Persistence.Tests;

public class LayoutTests
{
    [Fact]
    public void Every_field_of_a_career_is_saved_or_listed_as_unsaved()
    {
        var career = new Game(new());
        // Without filling, a field missing from its layout could go unnoticed, as a new Game would
        // hold the same default.
        SavedFields.Fill(career);

        var lost = SavedFields.Differences(career, ReadBack(career));

        Assert.True(lost.Count == 0, $"Add each of these to its layout, or list it in {nameof(UnsavedFields)}: {string.Join(", ", lost)}");
    }

    [Fact]
    public void A_career_many_times_longer_than_a_write_block_is_saved_whole_and_reads_back_intact()
    {
        var career = new Game(new());
        for (var id = 1; id <= 120_000; id++)
            career.g_PlayerData[id] = new() { Forename = $"Forename {id}", Surname = $"Surname {id}" };

        using var file = new MemoryStream();
        // Three bytes ahead of the career show that it is written from the stream's current
        // position and can be read from there, not only from 0.
        file.Write([1, 2, 3]);
        SaveFile.WriteCareer(file, career);
        // Writing has to leave the stream at its end, so that a caller can go on from there.
        Assert.Equal(file.Length, file.Position);
        file.Position = 3;
        var items = SaveFile.ReadCareerItems(file);
        var loaded = new Game(new());
        SaveFile.ReadCareer(items, loaded).RunToEnd();

        // Guards the test's premise: if the career ever shrank to three blocks or fewer, the long
        // case would no longer be tested.
        Assert.True(items.Length > 3 * SectionWriter.BlockLength);
        Assert.Empty(SavedFields.Differences(career, loaded));
    }

    [Fact]
    public void A_career_whose_largest_maps_go_to_the_file_as_encoded_has_the_bytes_of_one_encoded_item_by_item()
    {
        var career = new Game(new());
        for (var id = 1; id <= 50_000; id++)
        {
            career.g_PlayerData[id] = new() { Forename = $"Forename {id}", Surname = $"Surname {id}" };
            // Every fifth player gets stats, so the second map has 10,000 entries beside the
            // 50,000 of the first.
            if (id % 5 == 0)
                career.g_playerCareerStats[id] = new();
        }

        using var file = new MemoryStream();
        SaveFile.WriteCareer(file, career);
        file.Position = 0;
        var written = SaveFile.ReadCareerItems(file);

        var plain = new ArrayBufferWriter<byte>();
        var archive = new Archive(plain);
        // The reference repeats a save's order by hand: the format version first, then each chunk
        // as CareerLayout lists them. A single Archive describes it all, with no maps begun
        // beforehand.
        archive.Value(SaveFile.FormatVersion);
        foreach (var chunk in CareerLayout.Chunks)
            chunk.Describe(ref archive, career);
        archive.Flush();
        Assert.True(written.Length > 3 * SectionWriter.BlockLength);
        Assert.Equal(plain.WrittenSpan.ToArray(), written.ToArray());
    }

    [Fact]
    public void A_career_saved_in_the_first_format_still_loads_with_the_number_of_its_served_bans()
    {
        using var file = File.OpenRead(Path.Combine(AppContext.BaseDirectory, "Saves", "career-format-1.bin"));

        var loaded = new Game(new());
        SaveFile.ReadCareer(SaveFile.ReadCareerItems(file), loaded).RunToEnd();

        // A layout read out of step would have thrown, or left the last items wrong.
        Assert.Equal((new DateTime(2020, 1, 2, 11, 56, 0).AddTicks(7), 184, 207), (loaded.CurrentDate, loaded.ClubPoints, loaded.NumCupsWonThisSave));
        Assert.Equal([124, 125], loaded.FirstSeasonGoal50);
        var served = loaded.g_association.Values.SelectMany(association => association.MatchBanHistory).ToList();
        Assert.Equal(4, served.Count);
        // Only the number of bans is expected from this format, so each history holds two default
        // entries.
        Assert.All(served, bans => Assert.Equal([default, default], bans.Value));
    }

    [Fact]
    public void A_career_saved_in_the_fourth_format_still_loads_whole()
    {
        using var file = File.OpenRead(Path.Combine(AppContext.BaseDirectory, "Saves", "career-format-4.bin"));

        var loaded = new Game(new());
        SaveFile.ReadCareer(SaveFile.ReadCareerItems(file), loaded).RunToEnd();

        // Each figure below comes from another part of the file: one read out of step would have thrown, or changed them.
        Assert.Equal((new DateTime(637135620000000007), 168, 191), (loaded.CurrentDate, loaded.ClubPoints, loaded.NumCupsWonThisSave));
        var scheduled = loaded.g_scheduledMessages[0];
        Assert.Equal((2, 218, new DateTime(637135584000000007)), (loaded.g_scheduledMessages.Count, scheduled.type, scheduled.date));
        // The six parameters are null, a long, a double, a bool, a string and a date, so each kind
        // has to come back with its own type as well as its value.
        Assert.Equal([null, 5_000_000_000L, 2.0, true, "text", new DateTime(2021, 2, 3)], scheduled.Params.Take(6).Select(p => p.Value));
        Assert.Equal(("Tëxt 2808", 237), (loaded.g_PlayerData[189].Forename, loaded.g_PlayerData[189].SquadNo));
        Assert.Equal([112, 113], loaded.g_clubdata_transferlist[111]);
        Assert.Equal([136, 137], loaded.g_transfertiers.Values.First().subTierClubList[135]);
        Assert.Equal([new DateTime(637136248800000007), new DateTime(637136249400000007)], loaded.g_injuredPlayers.InjuryEnd[116]);
        Assert.Equal([166, 167], loaded.g_staffdata_attributes[165].Array);
        Assert.Equal(2, loaded.managedClub.messages.Count);
        Assert.Equal(default, loaded.g_PlayerData[189].positionColour);
        Assert.Equal(11, loaded.managedClub.currentTactics.inst.playerRoles.Length);
        Assert.Equal(
            ["Tëxt 1941:230/231,232/233", "Tëxt 1946:235/236,237/238"],
            loaded.WorldGKOfYearRunnersUp.Select(year => $"{year.Key}:{string.Join(",", year.Value.Select(winner => $"{winner.clubid}/{winner.playerid}"))}"));
    }

    [Fact]
    public void Roles_are_read_into_a_sides_own_eleven_and_more_than_eleven_are_refused()
    {
        var career = new Game(new());
        var roles = career.managedClub.currentTactics.inst.playerRoles;
        // Index 3 and not 0, so that a role read into the wrong place would show.
        roles[3] = new(7);
        Assert.Equal(7, ReadBack(career).managedClub.currentTactics.inst.playerRoles[3].value);

        // A twelfth role is still written without complaint; it is the reading that must refuse
        // it.
        career.managedClub.currentTactics.inst.playerRoles = [.. roles, new(2)];
        using var file = new MemoryStream();
        SaveFile.WriteCareer(file, career);
        file.Position = 0;
        var items = SaveFile.ReadCareerItems(file);
        // RunToEnd belongs inside the assertion, so that a failure at any step of the load is
        // caught.
        Assert.Throws<InvalidDataException>(() => SaveFile.ReadCareer(items, new Game(new())).RunToEnd());
    }

    [Fact]
    public void A_players_position_colour_is_worked_out_once_and_kept_by_a_save()
    {
        var career = new Game(new());
        var keeper = career.g_PlayerData[1] = new() { Position = Constants.PLAYER_POS_GK };
        // Player.GetPositionColour is static and takes only an id, so it finds the player through
        // the open game.
        Game.Open(career);
        try
        {
            Assert.Equal(Rgba.FromHex("FF713CFF"), Player.GetPositionColour(1));
            // The change to a forward must not alter the colour: the first call stored it, and the
            // second returns the stored one.
            keeper.Position = Constants.PLAYER_POS_F;
            Assert.Equal(Rgba.FromHex("FF713CFF"), Player.GetPositionColour(1));
        }
        finally
        {
            Game.Close();
        }

        Assert.Equal(Rgba.FromHex("FF713CFF"), ReadBack(career).g_PlayerData[1].positionColour);
    }

    [Fact]
    public void Served_bans_come_back_as_many_as_they_were_without_their_dates()
    {
        var career = new Game(new());
        // Key 7 has two bans and key 9 an empty list, which must come back as an empty entry and
        // not vanish.
        career.g_association[1] = new() { MatchBanHistory = { [7] = [new(new(2020, 3, 1), 2), new(new(2020, 4, 1), 1)], [9] = [] } };

        var bans = ReadBack(career).g_association[1].MatchBanHistory;

        Assert.Equal([7, 9], bans.Keys);
        Assert.Equal([default, default], bans[7]);
        Assert.Empty(bans[9]);
    }

    [Fact]
    public void Packed_records_are_saved_as_they_were_before_packing_and_read_back_in_full()
    {
        var career = new Game(new());
        foreach (var (id, status) in (ReadOnlySpan<(int, int)>)[(1, Constants.CONST_PLAYER_DATA_STATUS_RETIRED), (2, 0), (3, Constants.CONST_PLAYER_DATA_STATUS_RETIRED)])
        {
            var player = career.g_PlayerData[id] = new();
            // Fill has to come before the status is set, or it would overwrite it.
            SavedFields.Fill(player);
            player.Status = status;
        }

        // Gives one of the two retired players an empty list of awards, so that packing meets both
        // a filled and an empty one.
        career.g_PlayerData[3].SavedAwards = [];

        // A generated or retired player's surname that is his id written out is not kept, and is written the same; one that only
        // reads as that number is kept.
        foreach (var id in (ReadOnlySpan<int>)[2, 3])
            career.g_PlayerData[id].Surname = career.g_PlayerData[id].PlayerDataID.ToString(CultureInfo.InvariantCulture);
        // "0" and the id parse to the same number but are different text, so dropping this surname
        // would lose the zero.
        career.g_PlayerData[1].Surname = $"0{career.g_PlayerData[1].PlayerDataID}";
        // Taken before PackRecords, as the bytes that the packed and the reloaded career must both
        // match.
        var unpacked = Bytes(career);
        Game.Open(career);
        try
        {
            PlayerData.PackRecords();
        }
        finally
        {
            Game.Close();
        }

        // Player 2 has status 0 and stays unpacked, yet the next line shows that his surname is
        // still recognised as his id. The two savings are separate.
        Assert.Equal([true, false, true], career.g_PlayerData.Values.Select(player => player.IsPacked));
        Assert.Equal([false, true, true], career.g_PlayerData.Values.Select(player => player.SurnameIsPlayerDataID));
        Assert.Equal(career.g_PlayerData[2].PlayerDataID.ToString(CultureInfo.InvariantCulture), career.g_PlayerData[2].Surname);
        Assert.Equal(unpacked, Bytes(career));
        var loaded = ReadBack(career);
        Assert.Equal(unpacked, Bytes(loaded));
        // Packing is a state in memory only: a load gives full records, even for retired players.
        Assert.All(loaded.g_PlayerData.Values, player => Assert.False(player.IsPacked));

        static byte[] Bytes(Game career)
        {
            using var file = new MemoryStream();
            SaveFile.WriteCareer(file, career);
            return file.ToArray();
        }
    }

    [Fact]
    public void A_players_happiness_is_not_kept_and_he_comes_back_content()
    {
        var career = new Game(new());
        var player = career.g_PlayerData[1] = new();
        SavedFields.Fill(player);
        // VeryHappy differs from the expected Happy, so the result cannot be the saved value
        // coming back.
        player.Happiness = (int)PlayerHappinessState.VeryHappy;

        Assert.Equal(PlayerHappinessState.Happy, (PlayerHappinessState)ReadBack(career).g_PlayerData[1].Happiness);
    }

    [Fact]
    public void Every_field_listed_as_unsaved_exists()
    {
        // TacticsOption is added to the types of Game's own assembly so that its fields are
        // searched too.
        var types = typeof(Game).Assembly.GetTypes().Append(typeof(TacticsOption));

        // Except leaves the listed names that match no field, so a renamed or deleted field shows
        // up here until its entry is updated.
        Assert.Empty(UnsavedFields.Names.Except(types.SelectMany(SavedFields.All).Select(field => field.Name)));
    }

    [Fact]
    public void Absent_records_come_back_absent_and_what_follows_them_is_intact()
    {
        // No Fill here, so the bids keep whatever nulls their constructors leave. The 9 and the 5
        // are values that a reader put out of step by an absent record would lose.
        var career = new Game(new()) { NumGamesPlayedThisSave = 9 };
        career.transferInstance.transferBids.Add(new() { suggestedAmount = 5 });
        career.transferInstance.loanBids.Add(new());

        Assert.Empty(SavedFields.Differences(career, ReadBack(career)));
    }

    [Fact]
    public void A_German_league_comes_back_with_its_fixed_name_others_as_saved_and_an_overridden_instruction_keeps_its_value()
    {
        var career = new Game(new());
        career.g_LeagueData[40] = new() { LeagueID = 40, Division = 3, Name = "Renamed" };
        // Differs from league 40 only in its id, which shows that the fixed name depends on the id
        // and not on the division.
        career.g_LeagueData[42] = new() { LeagueID = 42, Division = 3, Name = "Renamed" };
        career.managedClub.currentTactics.inst.width.ModifyValue(5);

        var loaded = ReadBack(career);

        Assert.Equal(["Deutsche Liga 3", "Renamed"], loaded.g_LeagueData.Values.Select(league => league.Name));
        // The value set by ModifyValue survives, but the mark that it was modified does not.
        Assert.True(loaded.managedClub.currentTactics.inst.width is { value: 5, modded: false });
    }

    /// <summary>
    /// 60,000 by 60,000 is 3.6 billion cells, which wraps to a negative number in 32 bits; -1 is no
    /// length at all; 2 by 2 looks harmless but needs four cells.
    /// </summary>
    [Theory]
    [InlineData(60_000, 60_000)]
    [InlineData(-1, 2)]
    [InlineData(2, 2)]
    public void A_grid_larger_than_the_bytes_that_follow_it_is_refused_before_it_is_made(int rows, int columns)
    {
        var bytes = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(bytes);
        // Built by hand, as an honest grid would carry all its cells. The header and the two
        // lengths are followed by a single one-byte item, too little for any of the sizes.
        writer.WriteArrayHeader(2);
        writer.Write(rows);
        writer.Write(columns);
        writer.Write(7);
        writer.Flush();

        // The exact type matters: an OverflowException or OutOfMemoryException from trying to make
        // the array would fail the test.
        Assert.Throws<InvalidDataException>(() => Read(bytes.WrittenMemory));

        static void Read(ReadOnlyMemory<byte> bytes)
        {
            var grid = new int[1, 1];
            new Archive(bytes).Item(ref grid);
        }
    }

    [Fact]
    public void Records_that_store_nothing_keep_their_number_and_come_back_new()
    {
        var career = new Game(new());
        // Each record gets contents that differ from a new one's, so that defaults after loading
        // prove nothing was stored.
        career.g_managedFixtures = [.. Enumerable.Range(1, 3).Select(day => new ManagedFixture(new(2020, 1, day), 5, new() { dateoffset = day }))];
        career.g_PlayerData_ManagedRating = Enumerable.Range(1, 5).ToDictionary(id => id, id => new ManagedRatingList { new(id, default) });
        career.g_PlayerData_ManagedAttributes[9] = [new([new(1, 0.5)], default)];
        career.g_eq_tmstats[1].goal[3] = 2;

        var loaded = ReadBack(career);

        Assert.All(loaded.g_managedFixtures, fixture => Assert.Equal((DateTime.MinValue, 0, 0), (fixture.date, fixture.associationid, fixture.fixture.dateoffset)));
        // Assert.All passes on an empty list, so the number of records has to be checked on its
        // own.
        Assert.Equal(3, loaded.g_managedFixtures.Count);
        Assert.Equal([1, 2, 3, 4, 5], loaded.g_PlayerData_ManagedRating.Keys);
        Assert.All(loaded.g_PlayerData_ManagedRating.Values, Assert.Empty);
        Assert.Empty(Assert.Single(loaded.g_PlayerData_ManagedAttributes).Value);
        Assert.Equal(2, loaded.g_eq_tmstats.Length);
        Assert.All(loaded.g_eq_tmstats, side => Assert.All(side.goal, goals => Assert.Equal(0, goals)));
    }

    [Fact]
    public void A_load_that_fails_part_way_leaves_nothing_behind_for_the_next()
    {
        var career = new Game(new()) { NumCupsWonThisSave = 4 };
        career.g_PlayerData[7] = new() { Forename = "Tomas" };
        using var file = new MemoryStream();
        SaveFile.WriteCareer(file, career);
        file.Position = 0;
        var items = SaveFile.ReadCareerItems(file);

        var cut = new Game(new());
        // Two thirds of the items end the load part way, into a Game of its own, so that only
        // state outside that object could reach the next load.
        Assert.Throws<InvalidDataException>(() => SaveFile.ReadCareer(items[..(items.Length * 2 / 3)], cut).RunToEnd());
        var loaded = new Game(new());
        // Count runs the load to its end as it counts the steps, and expects five.
        Assert.Equal(5, SaveFile.ReadCareer(items, loaded).Count());

        Assert.Empty(SavedFields.Differences(career, loaded));
    }

    /// <summary>The career as a save file writes it and a load reads it back.</summary>
    internal static Game ReadBack(Game career)
    {
        using var file = new MemoryStream();
        SaveFile.WriteCareer(file, career);
        // Writing leaves the stream at its end, so it has to be rewound before reading.
        file.Position = 0;

        var loaded = new Game(new());
        SaveFile.ReadCareer(SaveFile.ReadCareerItems(file), loaded).RunToEnd();
        return loaded;
    }
}
