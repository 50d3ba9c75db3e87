namespace Pelloran.Career;

/// <summary>How one season ended in one association.</summary>
public sealed partial class SeasonLog
{
    public string SeasonID = "";

    /// <summary>One for each division, from the top.</summary>
    public List<PromotionLog> Leagues = [];

    /// <summary>The winning clubs, in cup order.</summary>
    public List<int> CupWinners = [];

    /// <summary>By cup: the losing finalist.</summary>
    public Dictionary<int, int> CupRunnersUp = [];

    public Dictionary<int, int> MatchBan = [];
}

/// <summary>How one division ended. Its relegated clubs change places, slot for slot, with those promoted from the one below.</summary>
public sealed partial class PromotionLog
{
    /// <summary>The clubs going up, or for a top division its first eight. 0 is an empty slot.</summary>
    public int[] PromotedClubs = new int[8];

    public int[] RelegatedClubs = new int[4];

    /// <summary>Every club, in final table order.</summary>
    public List<int> AllLeaguePositions = [];
}
