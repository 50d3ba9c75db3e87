namespace Pelloran.Screens;

/// <summary>
/// The stadiums lately shown on the clubs' pages, kept while each stands as it was drawn: a club's home and its stadium screen share one
/// model, and a later visit, after a match has dropped the screens, finds it made. Another club's is drawn away from the window's
/// thread, since it takes longer than a frame; the managed club's is drawn at once, as it changes under the user's hands.
/// The models belong to the career that drew them and go with it.
/// </summary>
public static class StadiumModels
{
    /// <summary>How many stadiums are kept, the latest shown last: the user's own, and the few clubs he is looking at.</summary>
    const int Kept = 4;

    static readonly List<StadiumModel> kept = [];
    static readonly Dictionary<(Game Career, int ClubID), Task<StadiumModel>> drawing = [];
    static Game? career;

    /// <summary>The club's stadium as it stands now, if it can be had at once: kept, or the managed club's, drawn now.</summary>
    public static StadiumModel? Ready(int clubID)
    {
        ForgetOtherCareers();
        var state = StadiumModel.StateOf(clubID);
        kept.RemoveAll(model => model.ClubID == clubID && model.DrawnState != state);
        if (kept.FindIndex(model => model.ClubID == clubID) is not (>= 0 and var index))
        {
            if (clubID == Game.GetCurrentUserClubID())
                return Keep(StadiumModel.OfManagedClub());
            return null;
        }

        var found = kept[index];
        kept.RemoveAt(index);
        kept.Add(found);
        return found;
    }

    /// <summary>The club's stadium, when it has been drawn: at once when it is kept, and otherwise at a later frame.</summary>
    public static Task<StadiumModel> Get(int clubID)
    {
        if (Ready(clubID) is { } found)
            return Task.FromResult(found);

        var key = (Game.instance, clubID);
        if (!drawing.TryGetValue(key, out var underway))
            drawing[key] = underway = Draw(key, StadiumModel.DrawingOfOtherClub(clubID));
        return underway;
    }

    static async Task<StadiumModel> Draw((Game Career, int ClubID) key, Func<StadiumModel> drawingOfOtherClub)
    {
        try
        {
            var model = await UI.Instance.Loop.Receive(_ => Task.Run(drawingOfOtherClub));
            return Game.Current == key.Career ? Keep(model) : model;
        }
        finally
        {
            drawing.Remove(key);
        }
    }

    static StadiumModel Keep(StadiumModel model)
    {
        kept.Add(model);
        if (kept.Count > Kept)
            kept.RemoveAt(0);
        return model;
    }

    static void ForgetOtherCareers()
    {
        if (career == Game.instance)
            return;

        kept.Clear();
        career = Game.instance;
    }
}
