namespace Pelloran.Career;

// Where a club stands in its league, and what its board expects of it.
public sealed partial class Club
{
    /// <summary>The number of bands into which a league is cut by strength or by money.</summary>
    const int NumBands = 10;

    /// <summary>The playable league of the club's association and division, or else the league stored with the club.</summary>
    public static int GetLeagueDataId(int clubID)
    {
        var (association, division) = (GetAssociationID(clubID), GetDivision(clubID) + 1);
        foreach (var (leagueID, league) in Game.instance.g_LeagueData)
        {
            if (league.AssociationID == association && league.Division == division)
                return leagueID;
        }

        return GetLeagueDataIdQuick(clubID);
    }

    /// <summary>The club's place in its table, from 1; 0 when it is in no league of the season.</summary>
    public static int GetLeaguePosition(int clubid) =>
        FindLeagueSlot(clubid) is var (league, slot) ? Array.IndexOf(league.ClubIX, slot, 0, league.NumClubs) + 1 : 0;

    /// <summary>The same as <see cref="GetLeaguePosition"/>.</summary>
    public static int GetPredictedLeaguePos(int clubid) => GetLeaguePosition(clubid);

    /// <summary>The club's rank in its league by the strength of its best fifteen, from 0; 0 too when it is in no league.</summary>
    public static int GetPredictedLeaguePosition(int clubId) =>
        FindLeagueSlot(clubId) is var (league, _) ? RankAmong(league.ClubID[..league.NumClubs], clubId, GetTopFifteenTeamRating) : 0;

    /// <summary>Whether the club stands better, worse or about as predicted.</summary>
    public static int GetClubPerformanceInLeague(int clubId) => (GetPredictedLeaguePosition(clubId) - GetLeaguePosition(clubId)) switch
    {
        > 2 => Constants.CONST_CLUB_LEAGUE_PERFORMANCE_BETTER_THAN_EXPECTED,
        < -2 => Constants.CONST_CLUB_LEAGUE_PERFORMANCE_WORSE_THAN_EXPECTED,
        _ => Constants.CONST_CLUB_LEAGUE_PERFORMANCE_AS_EXPECTED,
    };

    /// <summary>-1 when the club is in no league of the season.</summary>
    public static int GetNumberOfLeagueGamesPlayed(int clubId) => FindLeagueSlot(clubId) is var (league, slot) ? league.GamesPld[slot] : -1;

    /// <summary>The points from the club's last six league matches.</summary>
    public static int FindPointsFromLast6Games(int clubID) => FindLeagueSlot(clubID) is var (league, slot) ? league.GetFormPoints(slot) : 0;

    /// <summary>The division in which the club began the career, 0 being the top; 255 when it began in no playable league.</summary>
    public static int GetStartDivision(int clubID) =>
        Game.instance.g_LeagueData.Values.FirstOrDefault(league => league.ClubIDs.Contains(clubID))?.Division - 1 ?? byte.MaxValue;

    /// <summary>The squad's rating, raised by the height of its division.</summary>
    public static int GetDivisionRating(int clubid) => (int)(((10 - (GetDivision(clubid) + 1)) * 8 + GetAverageRating(clubid)) * 0.5 / 0.4);

    /// <summary>-1 when the club has no manager.</summary>
    public static int GetManagerID(int clubID)
    {
        foreach (var (managerID, manager) in Game.instance.g_ManagerData)
        {
            if (manager.ClubID == clubID)
                return managerID;
        }

        return -1;
    }

    /// <summary>The association's clubs that are in no league or in one that is never played.</summary>
    public static List<int> GetAllUnPlayableClubsForAssoc(int associd)
    {
        var game = Game.instance;
        bool IsUnplayable(Club club) => club.LeagueID == 0 || game.g_UnplayableLeagueData.ContainsKey(club.LeagueID);
        return [.. game.g_ClubData.Where(club => club.Value.AssociationID == associd && IsUnplayable(club.Value)).Select(club => club.Key)];
    }

    public static bool AreSimilarRatedTeams(int clubid1, int clubid2) =>
        Math.Abs(GetAverageRating(clubid1) - GetAverageRating(clubid2)) < 2;

    /// <summary>Whether two clubs are close in strength, late enough in the season for that to matter.</summary>
    public static bool IsKeyGame(int clubid1, int clubid2)
    {
        var played = GetNumberOfLeagueGamesPlayed(clubid1);
        return played >= 16 && Math.Abs(GetPredictedLeaguePosition(clubid1) - GetPredictedLeaguePosition(clubid2)) <= (played > 30 ? 2 : 4);
    }

    /// <summary>From 1, the title, to 5, staying up, by the club's rank in the league; -1 when it is not in that league.</summary>
    public static int GetExpectedLeagueObjective(int clubid, int leagueid)
    {
        var members = Helpers.GetLeagueFromSeason(leagueid) is { } league ? league.ClubID[..league.NumClubs] : [];
        var rank = RankAmong(members, clubid, id => GetAverageRating(id));
        if (rank < 0)
            return -1;

        var percentile = (rank + 1) * (100 / members.Length);
        return percentile switch
        {
            <= 20 => 1,
            < 40 => 2,
            < 60 => 3,
            < 80 => 4,
            _ => 5,
        };
    }

    /// <summary>The table position that an objective stands for; -1 for no objective.</summary>
    public static int GetExpectedLeaguePosition(int obj, int leagueID)
    {
        var clubs = Game.instance.g_LeagueData[leagueID].ClubIDs.Count;
        return obj switch
        {
            1 => 1,
            2 => clubs / 4,
            3 => clubs / 2,
            4 => clubs / 4 + clubs / 2,
            5 => clubs - 3,
            _ => -1,
        };
    }

    /// <summary>
    /// The round that a club of this strength should reach. For one of the best eight it also sets the user's
    /// <see cref="ManagedClub.expectedCupFinal"/>. A club that is not in the cup counts as the favourite.
    /// </summary>
    public static int GetExpectedCupPosition(int clubid, Cup cup)
    {
        const int QuarterFinalists = 8;
        var rank = Math.Max(0, RankAmong(cup.InCup, clubid, id => GetAverageRating(id)));
        if (rank >= QuarterFinalists)
            return Math.Max(1, cup.NumRounds - (rank / QuarterFinalists + 2));

        var roundsShortOfFinal = rank < 2 ? 0 : rank < 4 ? 1 : 2;
        Game.instance.managedClub.expectedCupFinal = roundsShortOfFinal + 1;
        return cup.NumRounds - roundsShortOfFinal;
    }

    /// <summary>The club's strength among the league's starting members, from 1 for the weakest to 10 for the strongest.</summary>
    public static int GetClubDifficulty(int clubid, int leagueid)
    {
        var members = Game.instance.g_LeagueData[leagueid].ClubIDs.ConvertAll(id => (Id: id, Rating: GetAverageRatingPrecise(id)));
        var top = members.MaxBy(member => member.Rating);
        var lowest = members.Min(member => member.Rating);
        return BandOf(GetAverageRatingPrecise(clubid), lowest, top.Rating) ?? (clubid == top.Id ? NumBands : 1);
    }

    /// <summary>Which of ten equal bands from <paramref name="min"/> up to below <paramref name="max"/> holds the value, from 1.</summary>
    static int? BandOf<T>(T value, T min, T max) where T : System.Numerics.IFloatingPoint<T>
    {
        var fifth = (max - min) / T.CreateChecked(5);
        T Bound(int band) => min + T.CreateChecked(band) * fifth / T.CreateChecked(2);
        for (var band = 1; band <= NumBands; band++)
        {
            if (Bound(band - 1) <= value && value < Bound(band))
                return band;
        }

        return null;
    }

    /// <summary>From 0 for the best; equals keep their order. -1 when the club is not among them.</summary>
    static int RankAmong(IEnumerable<int> clubs, int clubid, Func<int, int> strength) =>
        clubs.Where(id => id != 0).Distinct().OrderByDescending(strength).ToList().IndexOf(clubid);

    static (League League, int Slot)? FindLeagueSlot(int clubid)
    {
        foreach (var league in Game.instance.g_season.Leagues)
        {
            if (league.SlotOf(clubid) is >= 0 and var slot)
                return (league, slot);
        }

        return null;
    }
}
