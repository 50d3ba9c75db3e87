using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public sealed partial class League
{
    const int OldestYoungPlayer = 23;

    /// <summary>The clubs in slot order.</summary>
    public IEnumerable<int> Clubs => ClubID.Take(NumClubs);

    /// <summary>The clubs in table order.</summary>
    public IEnumerable<int> Table => ClubIX.Take(NumClubs).Select(slot => ClubID[slot]);

    /// <summary>The club's slot; -1 when it plays elsewhere.</summary>
    public int SlotOf(int clubID) => Array.IndexOf(ClubID, clubID, 0, NumClubs);

    public bool Contains(int clubID) => SlotOf(clubID) >= 0;

    /// <summary>The club at a position, counted from 0; -1 past the largest table.</summary>
    public int GetClubAtPos(int position) => position < MaxClubs ? ClubID[ClubIX[position]] : -1;

    /// <summary>The leader; 0 when the league is not played in this career.</summary>
    public static int GetCurrentTopClub(int leagueID) => Helpers.GetLeagueFromSeason(leagueID)?.GetClubAtPos(0) ?? 0;

    /// <summary>The league's present clubs, the most valuable squad first.</summary>
    public static List<ClubValue> GetClubsByValue(int leagueID)
    {
        var data = Game.instance.g_LeagueData[leagueID];
        return
        [
            .. Association.GetClubList(data.AssociationID)
                .Where(club => Club.GetDivision(club) + 1 == data.Division)
                .Select(club => new ClubValue(club, SquadValue(club)))
                .OrderByDescending(club => club.Value),
        ];

        static int SquadValue(int club) => int.CreateSaturating(Club.GetPlayers(club).Sum(player => (long)Player.GetValue(player)));
    }

    /// <summary>The clubs with which the league began the career, the most profitable first.</summary>
    public static LeagueFinances GetClubsByProfits(int leagueID) => new()
    {
        keyValues = Game.instance.g_LeagueData[leagueID].ClubIDs
            .Select(club => (Club: club, Profit: Club.GetSeasonProfits(club)))
            .OrderByDescending(row => row.Profit)
            .ToDictionary(),
    };

    /// <summary>The mean reputation of the clubs with which the league began the career; 0 for an unknown league.</summary>
    public static int GetAverageClubReputation(int leagueID) =>
        LeagueData.GetLeague(leagueID)?.ClubIDs is { Count: > 0 } clubs ? (int)Math.Round(clubs.Average(Club.GetReputation)) : 0;

    /// <summary>Every player, club by club from the top of the table.</summary>
    public List<int> BuildAllPlayersList() => [.. Table.SelectMany(Club.GetPlayers)];

    /// <summary>The players who were 23 or younger when the season started.</summary>
    public List<int> BuildU23PlayersList()
    {
        var seasonStart = Association.GetSeasonStartDate(AssocID, Game.instance.g_season.SeasonID);
        return BuildAllPlayersList().FindAll(player => Player.GetAge(player, seasonStart) <= OldestYoungPlayer);
    }

    public List<int> BuildAllGkList() => BuildAllPlayersList().FindAll(CanKeepGoal);

    internal static bool CanKeepGoal(int playerID) => (PlayerData.GetPosition(playerID) & PLAYER_POS_GK) != 0;
}

public static partial class Helpers
{
    public static League? GetLeagueFromSeason(int leagueID) =>
        Game.instance.g_season.Leagues.Find(league => league.LeagueDataID == leagueID);

    public static bool LeagueExistsInGameData(int leagueID) => GetLeagueFromSeason(leagueID) is not null;

    /// <summary>A league for the user to look at; with id 0, his own. He is told when the one he asked for is not played.</summary>
    public static League? FindCurrentLeague(int leagueID = 0)
    {
        if (leagueID == 0)
            return Game.instance.g_season.Leagues.Find(league => league.Contains(Game.GetCurrentUserClubID()));

        var found = GetLeagueFromSeason(leagueID);
        if (found is null)
            ShowToast(Translation.GetText("no-data-available-for-this-league") + "!");
        return found;
    }

    /// <summary>For each continental competition that a top division leads into, the last place in the table that reaches it.</summary>
    public static List<int> GetContinentalPromoted(League league)
    {
        List<int> cutOffs = [];
        if (league.Division != 1)
            return cutOffs;

        foreach (var id in ContinentalComp.GetCompList(CountryData.GetContinent(league.AssocID)))
        {
            var cupWinners = id == CONTICOMP_UEFA_EUROPA_LEAGUE ? 1 : 0;
            var places = ContinentalComp.Of(id).associations.Find(entry => entry.associd == league.AssocID).minteams - cupWinners;
            if (places >= 1)
                cutOffs.Add(cutOffs.LastOrDefault() + places);
        }

        return cutOffs;
    }
}
