namespace Pelloran.Career;

/// <summary>One country's football association.</summary>
public sealed partial class Association
{
    /// <summary>The id of its <em>first</em> season in the career. Later seasons leave it alone.</summary>
    public string CurrentSeason = Season.NotInitialised;

    public DateTime CurrentDate;

    /// <summary>By player: the matches that he has still to miss in the association's competitions.</summary>
    public Dictionary<int, int> MatchBan = [];

    /// <summary>By player: the bans served this season.</summary>
    public Dictionary<int, List<MatchBanHistory>> MatchBanHistory = [];
}

/// <summary>A past ban and its length in matches.</summary>
public readonly record struct MatchBanHistory(DateTime Date, int Length);
