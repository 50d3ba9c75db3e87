namespace Pelloran.Career;

/// <summary>Reports how the game is played.</summary>
public interface IAnalytics
{
    /// <summary>Sends an event to the app analytics.</summary>
    void LogEvent(string name, params NamedValue[] parameters);

    /// <summary>Sends an event to the attribution service.</summary>
    void TrackEvent(string name, string value = "");

    /// <summary>Sends an event to both.</summary>
    void LogAndTrack(string name)
    {
        LogEvent(name);
        TrackEvent(name);
    }
}
