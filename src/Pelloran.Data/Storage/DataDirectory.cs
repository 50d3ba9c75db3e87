namespace Pelloran.Data;

/// <summary>Where saves, settings and the log live.</summary>
public static class DataDirectory
{
    public const string Variable = "PELLORAN_DATA_DIR";

    /// <summary>Creates the directory if need be and returns its full path.</summary>
    public static string Open()
    {
        var chosen = Environment.GetEnvironmentVariable(Variable);
        return Directory.CreateDirectory(string.IsNullOrWhiteSpace(chosen) ? DefaultPath : chosen).FullName;
    }

    static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create),
        "Pelloran 2020");
}
