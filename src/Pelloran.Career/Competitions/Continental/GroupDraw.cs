namespace Pelloran.Career;

// Drawing the groups.
public sealed partial class ContinentalComp
{
    const int NumPots = 4;

    /// <summary>Draws the groups, keeping compatriots apart where it can. The same career and clubs always give the same draw.</summary>
    public static void CreateGroups(ContinentalComp comp, string seasonID)
    {
        var game = Game.instance;
        comp.Status = ContinentalCompStatus.GroupStage;
        using var stream = game.Random.Derive(game.Seed + comp.competitionid);
        comp.DropDuplicates();
        comp.FillEmptyPlaces();

        var drawn = DrawFromPots(CreatePots(comp.clubs, NumPots), comp.numgroups, size: comp.numclubs / comp.numgroups);
        comp.groups = drawn.ConvertAll(clubs => new CupGroup { clubid = clubs });

        var start = Helpers.GetNthDayOfMonth(2, DayOfWeek.Wednesday, comp.startmonth, Season.GetStartYear(seasonID)).AddDays(-1);
        foreach (var (number, group) in comp.groups.Index())
            group.Init(comp, number, Legs, start);
    }

    /// <summary>Cuts the list, whose order is the seeding, into shuffled pots. The last takes any remainder.</summary>
    public static List<List<int>> CreatePots(List<int> clubIDs, int numPots)
    {
        var size = clubIDs.Count / numPots;
        List<List<int>> pots = [];
        for (var pot = 1; pot <= numPots; pot++)
        {
            pots.Add(clubIDs[((pot - 1) * size)..(pot < numPots ? pot * size : clubIDs.Count)]);
            pots[^1].Shuffle();
        }

        return pots;
    }

    static List<List<int>> DrawFromPots(List<List<int>> pots, int count, int size)
    {
        var drawn = Enumerable.Range(0, count).Select(group => pots[0].Skip(group).Take(1).ToList()).ToList();
        var unplaced = pots[0].Skip(count).ToList();
        foreach (var clubID in pots.Skip(1).SelectMany(pot => pot))
        {
            var association = Club.GetAssociationID(clubID);
            var open = drawn.FindAll(group => group.Count < size && group.TrueForAll(other => Club.GetAssociationID(other) != association));
            (open.Count > 0 ? open[Game.instance.Random.GetRand(0, open.Count - 1)] : unplaced).Add(clubID);
        }

        foreach (var group in drawn)
        {
            while (group.Count < size && unplaced.Count > 0)
                group.Add(unplaced.Pop());
        }

        return drawn;
    }

    /// <summary>The failure is on record first, so that the daily check hears of a draw that breaks off.</summary>
    void DrawCheckedGroups(string seasonID)
    {
        GameHealthCheck.SetGroupStageSuccessState(competitionid, false);
        CreateGroups(this, seasonID);
        GameHealthCheck.SetGroupStageSuccessState(competitionid, GameHealthCheck.CheckGroupStageCreatedFully(this));
    }

    /// <summary>A club that is listed twice keeps its later place.</summary>
    void DropDuplicates()
    {
        foreach (var clubID in clubs.GroupBy(clubID => clubID).SelectMany(entries => entries.Skip(1)).ToList())
        {
            clubs.Remove(clubID);
            Log.Error($"ContinentalComp::CreateGroups() Ended up with duplicates in comp {competitionid}");
        }
    }

    void FillEmptyPlaces()
    {
        if (clubs.Count >= numclubs)
            return;

        while (clubs.Count < numclubs && GetBackupClub() is { } substitute)
            clubs.Add(substitute);
        if (clubs.Count < numclubs)
            Log.Error($"ContinentalComp::CreateGroups() Could not even enter a backup club for {competitionid}");
        ClubPlayer.RefreshRatings();
    }
}
