/*
 * Checks that StoredSettings keeps its values on disk between instances, sets damaged content
 * aside and recovers from a failed write. The tests share one pattern: change values through one
 * instance, call Flush so that they reach the file, then open a second instance on the same
 * directory and read them back. xUnit builds a new object for each test case, so each case has a
 * temporary directory of its own, which Dispose removes.
 */
namespace Pelloran.Data.Tests;

public sealed class StoredSettingsTests : IDisposable
{
    readonly string directory = Directory.CreateTempSubdirectory().FullName;

    string SettingsFile => Path.Combine(directory, StoredSettings.FileName);

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public void Changes_survive_a_restart_in_a_file_that_only_its_owner_can_read()
    {
        var before = new StoredSettings(directory);
        before.SetString("name", "Zoë");
        before.SetInt("games", -3);
        before.SetFloat("speed", 0.1f);
        before.SetInt("gone", 1);
        before.DeleteKey("gone");
        before.Flush();

        // This instance shares nothing with the first but the directory, so its values can only
        // have come from the file.
        var after = new StoredSettings(directory);

        Assert.Equal(("Zoë", -3, 0.1f, 7), (after.GetString("name"), after.GetInt("games"), after.GetFloat("speed"), after.GetInt("gone", 7)));
        // File modes exist only on Unix, and GetUnixFileMode throws on Windows.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SettingsFile));
    }

    /// <summary>
    /// The rows are an empty file, JSON cut off in the middle, a null where a value belongs, and
    /// JSON that parses but holds no object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"games": "3""")]
    [InlineData("""{"games": null}""")]
    [InlineData("null")]
    public void A_damaged_file_is_set_aside_and_the_defaults_apply(string damaged)
    {
        File.WriteAllText(SettingsFile, damaged);

        Assert.False(new StoredSettings(directory).HasKey("games"));
        Assert.Equal(damaged, File.ReadAllText(SettingsFile + ".damaged"));
    }

    [Fact]
    public void A_run_of_changes_ends_on_disk_as_the_newest_of_them_all()
    {
        var settings = new StoredSettings(directory);
        for (var count = 1; count <= 500; count++)
        {
            // The last writes decide the result: 500 % 7 is 3, so key3 ends as 500, and 498 % 7 is
            // 1, so key1 ends as 498.
            settings.SetInt("count", count);
            settings.SetString($"key{count % 7}", $"{count}");
        }

        settings.DeleteKey("key0");
        settings.Flush();

        var stored = new StoredSettings(directory);
        Assert.Equal(
            (500, false, "498", "500"),
            (stored.GetInt("count"), stored.HasKey("key0"), stored.GetString("key1"), stored.GetString("key3")));
        // The settings file must be the only one left, with no draft or damaged copy beside it.
        Assert.Equal([StoredSettings.FileName], Directory.GetFiles(directory).Select(Path.GetFileName));
    }

    [Fact]
    public void A_write_that_fails_is_logged_on_the_owners_thread_and_the_next_change_stores_everything()
    {
        var settings = new StoredSettings(directory);
        var (posted, arrived) = (new System.Collections.Concurrent.ConcurrentQueue<Action>(), new ManualResetEventSlim());
        settings.ReportFailuresThrough(report =>
        {
            posted.Enqueue(report);
            arrived.Set();
        });
        var owner = Environment.CurrentManagedThreadId;
        var failures = new System.Collections.Concurrent.ConcurrentQueue<int>();
        void Note(LogEntry entry)
        {
            if (entry is { Level: LogLevel.Error, Message: "The settings could not be written." })
                failures.Enqueue(Environment.CurrentManagedThreadId);
        }

        // A directory in the way of the file that the new settings are first written to.
        var draft = Directory.CreateDirectory(SettingsFile + ".tmp");
        Log.Written += Note;
        try
        {
            settings.SetString("name", "Zoë");
            Assert.True(arrived.Wait(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken));
            // The report has been posted but not yet run, so nothing may be logged before the
            // owner's thread runs it below.
            Assert.Empty(failures);

            while (posted.TryDequeue(out var report))
                report();
            settings.Flush();
            Assert.Equal([owner], failures);

            // With the way clear, storing games must also store the name whose write failed.
            draft.Delete();
            settings.SetInt("games", 3);
            settings.Flush();
        }
        finally
        {
            // Log.Written is static, so a handler left on it would outlive this test.
            Log.Written -= Note;
        }

        var stored = new StoredSettings(directory);
        Assert.Equal(("Zoë", 3, 1), (stored.GetString("name"), stored.GetInt("games"), failures.Count));
    }
}
