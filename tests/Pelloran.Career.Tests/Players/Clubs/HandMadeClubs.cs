/*
 * Builds a small career by hand, so that a test knows each club's and player's id, rating and
 * position without reading a world. The constructor opens the game, fixes the clock and registers
 * one country and one league; AddClub then fills the squad, league data and table together, and
 * Manage, NewFixture and Injure build on the clubs added. Everything is written straight into the
 * shared Career, so a test must add its clubs before it manages them, plays them or rearranges the
 * table.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

/// <summary>A career of one country with one league, to which each test adds the clubs that it needs. Time stands at its start.</summary>
public abstract class HandMadeClubs : OpenCareer
{
    protected const int Country = 10;
    protected const int LeagueID = 7;
    protected const int Seats = 30_000;

    /// <summary>A 4-4-2 in slot order, then a bench, then two more.</summary>
    protected static readonly int[] UsualPositions =
    [
        PLAYER_POS_GK, PLAYER_POS_DR, PLAYER_POS_DL, PLAYER_POS_DC, PLAYER_POS_DC, PLAYER_POS_MC,
        PLAYER_POS_MR, PLAYER_POS_MC, PLAYER_POS_FC, PLAYER_POS_FC, PLAYER_POS_ML,
        PLAYER_POS_GK, PLAYER_POS_DC, PLAYER_POS_MC, PLAYER_POS_FC, PLAYER_POS_DR, PLAYER_POS_ML, PLAYER_POS_FC,
        PLAYER_POS_DL, PLAYER_POS_MR,
    ];

    /// <summary>
    /// Chains to the other constructor with default ports; a test that needs ports of its own
    /// passes them there.
    /// </summary>
    protected HandMadeClubs()
        : this(new CareerPorts())
    {
    }

    protected HandMadeClubs(CareerPorts ports)
        : base(Game.Open(new(ports)))
    {
        // Start and current date are the same moment, and birthdays, fixtures and injuries are
        // reckoned from it through Now.
        Career.StartDate = Career.CurrentDate = new(2019, 8, 10, 15, 0, 0);
        Career.ClubMessagesEnabled = false;
        Career.ChosenCountries = [Country];
        Career.g_association[Country] = new();
        Career.g_LeagueData[LeagueID] = new() { LeagueID = LeagueID, AssociationID = Country, Division = 1, NumRounds = 2 };
        Career.g_season.Leagues.Add(Table);
    }

    protected League Table { get; } = new() { LeagueDataID = LeagueID, AssocID = Country, Division = 1 };

    protected DateTime Now => Career.CurrentDate;

    protected Dictionary<int, int> Bans => Career.g_association[Country].MatchBan;

    /// <summary>The id of a club's n-th player, from 0, in the order in which they were added.</summary>
    protected static int PlayerOf(int club, int n) => club * 1000 + n;

    /// <summary>Adds a club whose first eleven have the rating and whose other players are ten points worse.</summary>
    protected int AddClub(int rating = 75, int size = 20, int fans = 20_000) =>
        AddClub(Enumerable.Range(0, size).Select(n => (UsualPositions[n % UsualPositions.Length], n < 11 ? rating : rating - 10)), fans);

    protected int AddClub(IEnumerable<(int Position, int Rating)> players, int fans = 20_000)
    {
        // Ids run 1, 2, 3 in the order of adding, and the stadium shares its club's id.
        var id = Career.g_ClubData.Count + 1;
        Career.g_StadiumData[id] = new() { Size = Seats };
        Career.g_ClubPlayer[id] = new();
        var club = Career.g_ClubData[id] = new()
        {
            AssociationID = Country,
            LeagueID = LeagueID,
            StadiumDataID = id,
            OrigFanbase = fans,
            CurrentFanbase = fans,
            TacklingStyle = 2,
            Mentality = 2,
            TempoID = 1,
            AvailableSquadNo = [.. Enumerable.Range(1, 99)],
        };
        foreach (var (n, (position, rating)) in players.Index())
        {
            var player = PlayerOf(id, n);
            var born = Now.AddYears(-25);
            // The player's record goes in before he joins the squad, so that his rating is there
            // to be read when AddPlayer places him.
            Career.g_PlayerData[player] = new() { Position = position, Rating = rating, CacheRating = rating, DateOfBirth = born };
            Career.g_playerclub[player] = id;
            ClubPlayer.AddPlayer(id, player, Now);
        }

        // Taken only after the loop, since the average needs the finished squad.
        club.OrigAverageRating = Club.GetAverageRating(id);
        Career.g_LeagueData[LeagueID].ClubIDs.Add(id);
        Career.g_LeagueData[LeagueID].NumTeams++;
        (Table.ClubID[Table.NumClubs], Table.ClubIX[Table.NumClubs]) = (id, Table.NumClubs);
        // Raised only after the club has been written to the next free slot. ClubIX holds slots in
        // order of standing, so clubs begin ranked as they were added, and reversing ClubIX turns
        // the table upside down.
        Table.NumClubs++;
        return id;
    }

    /// <summary>Puts the user in charge, with the club's first eighteen players as his line-up.</summary>
    protected ManagedClub Manage(int club)
    {
        var managed = Career.managedClub;
        (managed.ClubID, managed.AssociationID, managed.BalanceSheet) = (club, Country, [new()]);
        // The ids are computed, not looked up, so a club with fewer players than Team.NumSlots
        // would get ids here that belong to nobody.
        managed.currentTactics.lineUp = [.. Enumerable.Range(0, Team.NumSlots).Select(n => PlayerOf(club, n))];
        // Every player of the squad gets a status, not only those in the line-up. The morale of 5
        // is the level from which the morale tests measure a change.
        foreach (var player in Club.GetPlayers(club))
            managed.PlayerStatus[player] = new() { firstTeam = true, morale = 5 };
        return managed;
    }

    /// <summary>
    /// The competition id is LeagueID whatever the type, so a cup that is to own such a fixture
    /// must use LeagueID as its own id.
    /// </summary>
    protected Fixture NewFixture(int home, int away, int type = CONST_COMPETITION_TYPE_LEAGUE)
    {
        var fixture = new Fixture { Time = Now, countryid = Country, competitiontype = type, competitionid = LeagueID };
        fixture.setClubIds(home, away);
        return fixture;
    }

    /// <summary>
    /// The spell began yesterday and ends in nine days, so it covers the present moment.
    /// </summary>
    protected void Injure(int player) => Career.g_injuredPlayers.AddPlayerInjury(player, Now.AddDays(-1), Now.AddDays(9), type: 0);
}
