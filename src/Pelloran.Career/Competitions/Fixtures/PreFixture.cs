using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// What is settled before kick-off: the sides and the crowd.
public sealed partial class Fixture
{
    static readonly int[] CarParks =
        [CONST_FACILITY_STADIUM_SMALL_CAR_PARK, CONST_FACILITY_STADIUM_MEDIUM_CAR_PARK, CONST_FACILITY_STADIUM_LARGE_CAR_PARK];

    /// <summary>
    /// Loads the two sides into <see cref="Game.g_tm"/> and fixes the attendance. It may run any number of times: the same fixture gets
    /// the same teams and crowd, and bans stay in force until <see cref="PostFixture"/>.
    /// </summary>
    /// <param name="replay">Keeps the sides that are loaded.</param>
    public void PreFixture(DateTime fixturetime, bool replay = false)
    {
        var game = Game.instance;
        game.ManagedProfile.EnsureSpellAtCurrentClub();
        Club.SquadHealthCheck(homeClubId, this);
        Club.SquadHealthCheck(awayClubId, this);

        using var stream = game.Random.Derive(PreMatchSeed(fixturetime));
        if (!replay)
            LoadSides(fixturetime);
        DrawAttendance(game.Random);
        if (UserSide is { } side)
            NumberShirts(game.g_tm[1 - side]);
    }

    /// <summary>Loads this fixture's sides into <see cref="Game.g_tm"/>, in place of another's.</summary>
    public void LoadSides(DateTime fixturetime) => LoadSides(fixturetime, Game.instance.g_tm);

    /// <summary>The team that a side would field as things stand. Nothing in the career changes.</summary>
    public Team ForecastSide(int side, DateTime fixturetime)
    {
        Team[] teams = [new(), new()];
        using var stream = Game.instance.Random.Derive(PreMatchSeed(fixturetime));
        LoadSides(fixturetime, teams);
        return teams[side];
    }

    int PreMatchSeed(DateTime fixturetime) =>
        unchecked((Game.instance.Seed + fixturetime.GetEpochSeconds() + homeClubId + awayClubId) * 1234) % MAX_SEED;

    void LoadSides(DateTime fixturetime, Team[] teams)
    {
        var strengthGap = Team.GetStrength(homeClubId) - Team.GetStrength(awayClubId);
        var ratingGap = Club.GetAverageRating(homeClubId) - Club.GetAverageRating(awayClubId);
        Load(Home, strengthGap, ratingGap);
        Load(Away, -strengthGap, -ratingGap);

        void Load(int side, int strengthLead, int ratingLead)
        {
            var (rotation, aim) = Approach(strengthLead);
            var (tm, quickLoad) = (teams[side], UserSide is null);
            Team.LoadTeam(tm, side, clubid(side), fixturetime, quickLoad, rotation, aim, competitiontype, competitionid, ratingLead);
        }
    }

    /// <summary>In a mismatch the favourite rests players and the outsider plays for a draw.</summary>
    (int Rotation, int Aim) Approach(int strengthLead)
    {
        const int Mismatch = 60;
        return (competitiontype, strengthLead) switch
        {
            (CONST_COMPETITION_TYPE_FRIENDLY, _) => (CONST_TEAM_PICK_REST, CONST_TEAM_AIM_DRAW),
            (CONST_COMPETITION_TYPE_CONTINENTAL, _) => (CONST_TEAM_PICK_STRONGEST, CONST_TEAM_AIM_WIN),
            (_, > Mismatch) => (CONST_TEAM_PICK_REST, CONST_TEAM_AIM_WIN),
            (_, < -Mismatch) => (CONST_TEAM_PICK_NORMAL, CONST_TEAM_AIM_DRAW),
            _ => (CONST_TEAM_PICK_NORMAL, CONST_TEAM_AIM_WIN),
        };
    }

    void DrawAttendance(RNG random)
    {
        const int Spread = 750;
        const int MostEmptySeats = 50;
        const int SmallestCrowd = 500;

        var (crowd, capacity) = BaseCrowd(random);
        crowd += Spread - random.GetRand(2 * Spread + 1);
        if (UserSide == Home)
            crowd = CarParks.Aggregate(WithFansMood(crowd), (sum, park) => sum * (int)(Facilities.GetFacilityBoost(park) * 100) / 100);
        if (crowd >= capacity)
            crowd = capacity - random.GetRand(MostEmptySeats + 1);
        attendance = crowd < SmallestCrowd ? random.GetRand(SmallestCrowd, SmallestCrowd + 100) : crowd;
    }

    /// <summary>
    /// The crowd that the competition draws, and the seats for it. League matches and friendlies are played at the home ground; the
    /// other fixtures keep their venue.
    /// </summary>
    /// <remarks>Internationals and the play-offs have no seats counted, so they end with the smallest crowd.</remarks>
    (int Crowd, int Capacity) BaseCrowd(RNG random)
    {
        var homeGround = Club.GetStadiumDataID(homeClubId);
        if (competitiontype is CONST_COMPETITION_TYPE_LEAGUE or CONST_COMPETITION_TYPE_FRIENDLY)
            stadiumid = homeGround;
        if (competitiontype is not (CONST_COMPETITION_TYPE_LEAGUE or CONST_COMPETITION_TYPE_CUP or CONST_COMPETITION_TYPE_CONTINENTAL
            or CONST_COMPETITION_TYPE_FRIENDLY))
            return (attendance, 0);

        var capacity = StadiumData.GetSize(stadiumid);
        var crowd = competitiontype switch
        {
            CONST_COMPETITION_TYPE_CUP when stadiumid != homeGround => (int)(random.GetRand(0.99, 1.0) * capacity),
            CONST_COMPETITION_TYPE_CONTINENTAL => ContinentalCrowd(capacity),
            CONST_COMPETITION_TYPE_FRIENDLY => Economy.CalcMatchAttendance(homeClubId, awayClubId) / 4,
            _ => Economy.CalcMatchAttendance(homeClubId, awayClubId),
        };
        return (crowd, capacity);
    }

    int ContinentalCrowd(int capacity)
    {
        var (home, away) = (Club.GetAttendance(homeClubId), Club.GetAttendance(awayClubId));
        return (int)(home * 1.4) + (capacity < away ? away / 4 : 0);
    }

    static int WithFansMood(int crowd) => crowd + (float)Game.instance.ManagedProfile.fansConfidence switch
    {
        > 80 => crowd / 10,
        >= 50 => crowd / 20,
        > 20 => -crowd / 20,
        _ => -crowd / 10,
    };

    static void NumberShirts(Team tm)
    {
        foreach (var playerID in tm.lineup.Where(id => id != 0 && PlayerData.GetSquadNo(id) == 0))
            PlayerData.SetSquadNo(playerID, Player.SetSquadNo(playerID));
    }
}
