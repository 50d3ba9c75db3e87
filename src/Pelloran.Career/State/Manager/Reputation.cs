namespace Pelloran.Career;

// The user's record, and the reputation that follows from it.
public sealed partial class ManagerProfile
{
    public ManagerProfile()
    {
    }

    /// <summary>The profile of a new career, with what the board expects in the season's cups.</summary>
    public ManagerProfile(int clubID, string name)
    {
        (this.clubID, managerName) = (clubID, name);
        foreach (var cup in Game.instance.g_season.Cups)
        {
            if (GetCupType(cup) is not CupType.None and var type)
                expectedCupResults[(int)type - 1] = Club.GetExpectedCupPosition(clubID, cup);
        }
    }

    /// <summary>His record of this season at his present club. It is opened when there is none.</summary>
    public SeasonHistory CurrentSeason => SeasonAt(Game.GetCurrentUserClubID());

    IEnumerable<SeasonHistory> SeasonsAtCurrentClub =>
        CareerHistory.TryGetValue(Game.GetCurrentUserClubID(), out var spell) ? spell.seasonHistory.Values : [];

    /// <summary>A manager's spells, oldest first; null for an unknown manager.</summary>
    public static List<CareerEntry>? GetCareerHistory(int managerID) => ManagerData.Find(managerID)?.CareerHistory;

    /// <summary>Starts a spell at a club today. A return to a former club carries on the spell that he had there.</summary>
    public void OpenSpell(int atClubID)
    {
        SeasonAt(atClubID);
        CareerHistory[atClubID].EndDate = DateTime.MinValue;
    }

    /// <summary>Gives the user's present club a spell from today when his record has none there; one he has is left as it is.</summary>
    public void EnsureSpellAtCurrentClub()
    {
        var clubID = Game.GetCurrentUserClubID();
        if (clubID != 0 && !CareerHistory.ContainsKey(clubID))
            SeasonAt(clubID);
    }

    /// <summary>Counted in one byte, so that the prompts which go by it come round again after 256 games.</summary>
    public int GetGamesPlayedCurrentClub() => unchecked((byte)SeasonsAtCurrentClub.Sum(season => season.gamesPlayed));

    public double CalculateCareerManagerRep() => Reputation([.. CareerHistory.Values.SelectMany(spell => spell.seasonHistory.Values)]);

    public double CalculateCurrentClubManagerRep() => Reputation([.. SeasonsAtCurrentClub]);

    /// <summary>Of this season at his present club; reading it opens no spell and no season.</summary>
    public double CalculateSeasonRep() =>
        Reputation(CareerHistory.TryGetValue(Game.GetCurrentUserClubID(), out var spell)
            && spell.seasonHistory.TryGetValue(Game.instance.g_season.SeasonID, out var season) ? [season] : []);

    /// <summary>
    /// The points per game plus the manager level. Before the first game it is not a number, which is above no club's rating, so
    /// that no club comes for a manager it has not seen at work.
    /// </summary>
    static double Reputation(SeasonHistory[] seasons) =>
        seasons.Sum(season => season.gamePoints) / seasons.Sum(season => season.gamesPlayed) + Game.instance.ManagerLevel;

    internal SeasonHistory SeasonAt(int atClubID)
    {
        var game = Game.instance;
        if (!CareerHistory.TryGetValue(atClubID, out var spell))
            CareerHistory[atClubID] = spell = new() { ClubID = atClubID, StartDate = game.CurrentDate };
        return spell.seasonHistory.GetOrAdd(game.g_season.SeasonID);
    }
}

public sealed partial class CareerEntry
{
    /// <summary>Ends the spell today, unless it has ended.</summary>
    public void Close()
    {
        if (EndDate == DateTime.MinValue)
            EndDate = Game.instance.CurrentDate;
    }
}
