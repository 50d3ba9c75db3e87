/*
 * Damages, removes or locks the files of a saved slot and checks what the next load says of it.
 * With a damaged history database the career loads without its past, Save.HistoryNotice names the
 * problem and the next save sets the damaged database aside. A damaged slot file or a locked
 * database refuses the load through Save.LoadRefusal and leaves the open career in place. The
 * helpers at the end renew checksums where a test needs a file that is wrong in one respect only.
 */
using System.Buffers.Binary;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Pelloran.Persistence.Tests;

public class DamagedHistoryTests : SavedCareer
{
    [Theory]
    [InlineData("missing", HistoryProblem.Missing)]
    [InlineData("cut", HistoryProblem.NotItsOwn)]
    [InlineData("flipped", HistoryProblem.NotItsOwn)]
    [InlineData("another slot's", HistoryProblem.NotItsOwn)]
    [InlineData("a folder", HistoryProblem.NotItsOwn)]
    [InlineData("damaged with its checksum", HistoryProblem.Damaged)]
    public void A_history_that_cannot_be_read_with_its_save_or_is_missing_is_named_at_the_load_and_set_aside_by_the_next_save(
        string damage, HistoryProblem expected)
    {
        PlayMonth(1);
        SaveInto();
        PlayMonth(2);
        SaveInto(slot: 1);
        Save.History.CloseConnection();
        var database = Save.Files.Database(0);
        Damage(damage, database);
        var damagedFiles = FolderContents();

        Load();

        Assert.Equal(expected, Save.HistoryNotice);
        // The load may only read: nothing is renamed or deleted until the next save.
        Assert.Equal(damagedFiles, FolderContents());
        Assert.Empty(Fixtures.Where(fixture => fixture.isPlayed).SelectMany(fixture => fixture.goal));

        PlayMonth(3);
        Assert.True(SaveInto());
        var kept = FolderContents().Where(file => file.Key.Contains("set_aside", StringComparison.Ordinal)).ToList();
        // What is set aside must hold what the damaged database held; for a missing one there is
        // nothing to keep.
        Assert.Equal(damage == "missing" ? [] : [damagedFiles["QZ20_0.db"]], kept.Select(file => file.Value));

        Load();
        Assert.Null(Save.HistoryNotice);
        Assert.Equal([3], Fixtures.Where(fixture => fixture.goal.Count > 0).Select(fixture => fixture.goal.Single().playerid));
    }

    [Fact]
    public void A_first_save_whose_empty_history_is_gone_loads_without_a_question_and_begins_a_fresh_one()
    {
        // No match has been played, so losing this database loses nothing and no notice is due.
        Assert.True(Save.SaveData(0, showAnimation: false, firstSave: true));
        Save.History.CloseConnection();
        File.Delete(Save.Files.Database(0));

        Load();

        Assert.Null(Save.HistoryNotice);
        Assert.True(SaveInto());
        Assert.True(File.Exists(Save.Files.Database(0)));
    }

    [Fact]
    public void A_history_locked_by_another_program_refuses_the_load_in_words_and_a_later_read_tells_the_player()
    {
        PlayMonth(1);
        var played = Fixtures[0];
        SaveInto();
        Save.History.CloseConnection();

        // The first lock is held during the load, which is refused. The second comes after a good
        // load, so that reads during play fail: they give empty results, and the two of them
        // together show one toast.
        using (Lock(Save.Files.Database(0)))
        {
            Save.LoadData(0, Career.Ports).RunToEnd();
            Assert.Equal(LoadRefusal.HistoryLocked, Save.LoadRefusal);
            Assert.Same(Career, Game.instance);
        }

        var loaded = Load();
        TakePrompts();
        using (Lock(Save.Files.Database(0)))
        {
            Assert.Empty(loaded.Ports.History.GetEventsForFixture(played.fixtureID).goal);
            Assert.Empty(loaded.Ports.History.GetClubRecsForFixture(played.fixtureID));
        }

        Assert.Equal([new Prompt.Toast(Translation.GetText("history-read-failed"))], TakePrompts());
        // With the lock gone the same read works again; played still carries the row id that the
        // save gave it.
        Assert.Single(loaded.Ports.History.GetEventsForFixture(played.fixtureID).goal);
    }

    [Theory]
    [InlineData("no file", LoadRefusal.NoSave)]
    [InlineData("cut", LoadRefusal.CutShort)]
    [InlineData("flipped", LoadRefusal.Damaged)]
    [InlineData("newer", LoadRefusal.NewerVersion)]
    [InlineData("older", LoadRefusal.Damaged)]
    public void A_refused_load_names_its_cause(string damage, LoadRefusal expected)
    {
        SaveInto(slot: 1);
        var path = Save.Files.SlotFile(1);
        var good = File.ReadAllBytes(path);
        if (damage == "no file")
            File.Delete(path);
        else if (damage == "cut")
            File.WriteAllBytes(path, good[..(good.Length / 2)]);
        else if (damage == "flipped")
            File.WriteAllBytes(path, [.. good[..100], (byte)(good[100] ^ 4), .. good[101..]]);
        else
            File.WriteAllBytes(path, WithFormatVersion(good, damage == "newer" ? 99 : 0));

        Save.LoadData(1, Career.Ports).RunToEnd();

        Assert.Equal(expected, Save.LoadRefusal);
        Assert.Same(Career, Game.instance);
        // WhyUnreadable names a cause for the two foreign versions and gives null for a missing or
        // cut file. For "flipped" both sides are null, which leaves that case out of the
        // comparison.
        Assert.Equal(damage is "newer" or "older" ? expected : null, damage == "flipped" ? null : Save.WhyUnreadable(1));
    }

    [Fact]
    public void A_save_into_a_folder_it_may_not_write_fails_at_its_step_and_reports_it_as_any_failure_there()
    {
        Save.StepStarting += step =>
        {
            if (step == SaveStep.WriteMetadata)
                throw new UnauthorizedAccessException("Access to the path is denied.");
        };

        Assert.False(SaveInto());

        Assert.Equal(new Prompt.SaveToast(SaveToastState.Failed), TakePrompts()[^1]);
        // The failed save leaves its method, message and flag in these fields.
        Assert.Equal(
            ("Save::SaveGame()", "UnauthorizedAccessException - Access to the path is denied.", true),
            (Save.errorMethod, Save.errorMessage, Save.saveError));
    }

    [Fact]
    public void A_data_folder_serves_one_game_at_a_time()
    {
        using (var first = DataFolderLock.TryTake(Folder))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(Folder));
            // Holding the folder's lock must not hinder the game's own saves.
            Assert.True(SaveInto());
        }

        using var next = DataFolderLock.TryTake(Folder);
        Assert.NotNull(next);
    }

    void Damage(string damage, string database)
    {
        var bytes = File.ReadAllBytes(database);
        switch (damage)
        {
            case "missing": File.Delete(database); break;
            case "cut": File.WriteAllBytes(database, bytes[..(bytes.Length / 3)]); break;
            // One bit of one byte is changed, so the length still matches and the checksum must
            // give it away.
            case "flipped": File.WriteAllBytes(database, [.. bytes[..3000], (byte)(bytes[3000] ^ 1), .. bytes[3001..]]); break;
            case "another slot's": File.Copy(Save.Files.Database(1), database, overwrite: true); break;
            case "a folder":
                File.Delete(database);
                Directory.CreateDirectory(database);
                File.WriteAllText(Path.Combine(database, "note"), "kept");
                break;
            default: DamageKeepingChecksum(database, bytes); break;
        }
    }

    /// <summary>Breaks the second page of the database, and writes its new checksum into the slot file as a save would.</summary>
    void DamageKeepingChecksum(string database, byte[] bytes)
    {
        const int PageSize = 4096;
        // SQLite's pages follow one another from offset 0, so bytes 4096 to 4159 are the start of
        // the second page; the file header in the first page stays whole.
        Array.Fill(bytes, (byte)0xEE, PageSize, 64);
        File.WriteAllBytes(database, bytes);

        var slotFile = Save.Files.SlotFile(0);
        var old = File.ReadAllBytes(slotFile);
        var header = SaveFile.ReadHeader(slotFile);
        // Eight bytes open the file, then the header section has four of length, four of checksum
        // and its contents: a length of 100 puts the next section at 116.
        var afterHeader = 8 + 8 + BinaryPrimitives.ReadInt32LittleEndian(old.AsSpan(8));
        using var rewritten = new MemoryStream();
        SaveFile.WriteHeader(rewritten, header with { HistoryChecksum = Checksum.Of(bytes) });
        rewritten.Write(old.AsSpan(afterHeader));
        File.WriteAllBytes(slotFile, rewritten.ToArray());
    }

    /// <summary>The files and folders, with what each holds.</summary>
    Dictionary<string, string> FolderContents() => new DirectoryInfo(Folder).EnumerateFileSystemInfos()
        .ToDictionary(entry => entry.Name, entry => entry is FileInfo file
            ? Convert.ToBase64String(File.ReadAllBytes(file.FullName))
            : string.Join(",", Directory.GetFiles(entry.FullName).Select(Path.GetFileName)));

    /// <summary>Another program's hold on a database: neither reads nor writes get past it.</summary>
    static SqliteConnection Lock(string database)
    {
        // Without pooling, disposing the connection really closes it and frees the lock at the end
        // of the using block.
        var other = new SqliteConnection($"Data Source={database};Pooling=False");
        other.Open();
        other.Execute("pragma locking_mode = exclusive; begin exclusive");
        return other;
    }

    /// <summary>The same save, as a game that reads another format would have written it.</summary>
    static byte[] WithFormatVersion(byte[] file, int version)
    {
        // Each section's contents begin with its tag and then the format's version, one byte of MessagePack.
        var bytes = file.ToArray();
        for (var section = 8; section < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(section));
            var contents = bytes.AsSpan(section + 8, length);
            // The low five bits of a short MessagePack string's first byte are its length: 0xA4
            // gives 4, so the version is at contents[5].
            var tagLength = contents[0] & 0x1F;
            contents[1 + tagLength] = (byte)version;
            // The checksum is renewed, so that the version is the only thing wrong with the
            // section.
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(section + 4), Checksum.Of(contents));
            section += 8 + length;
        }

        return bytes;
    }
}
