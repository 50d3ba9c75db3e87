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

        var after = new StoredSettings(directory);

        Assert.Equal(("Zoë", -3, 0.1f, 7), (after.GetString("name"), after.GetInt("games"), after.GetFloat("speed"), after.GetInt("gone", 7)));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SettingsFile));
    }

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
}
