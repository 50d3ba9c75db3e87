namespace Pelloran.Data;

public static partial class Constants
{
    /// <summary>The pitch-side advert service's base address; null when none is set, and then no match opens a session.</summary>
    public static readonly string? ADVERT_SESSION_URL = DeploymentSetting("PELLORAN_ADVERT_SESSION_URL")?.TrimEnd('/');

    /// <summary>The advert service's key for this game.</summary>
    public static readonly string ADVERT_SESSION_KEY = DeploymentSetting("PELLORAN_ADVERT_SESSION_KEY") ?? "";

    /// <summary>The kind of slot that the hoardings ask the advert service to fill.</summary>
    public const int ADVERT_SESSION_TAG = 12;
}
