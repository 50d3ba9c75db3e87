using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>The managed club's academy. It says each month which players are due; the transfer market then produces them.</summary>
public static partial class YouthAcademy
{
    // Kinds of potential.
    public const int WORLD_CLASS_ACADEMY_PLAYER = 0;
    public const int INTERNATIONAL_ACADEMY_PLAYER = 1;
    public const int GOOD_LEAGUE_ACADEMY_PLAYER = 2;
    public const int OK_LEAGUE_ACADEMY_PLAYER = 3;
    public const int NOT_GOOD_ENOUGH_ACADEMY_PLAYER = 4;

    const int IntakeDay = 15;

    /// <summary>The bands are set as if no club's best player were rated higher.</summary>
    const int MAX_GOOD_LEAGUE_ACADEMY_PLAYER = 90;

    // By the level of their upgrade; the last entry serves every higher level.
    static readonly double[] ACADEMY_PLAYERS_PER_MONTH = [1.0, 1.5, 2.0];
    static readonly int[] ACADEMY_CAPACITY = [5, 10, 15];

    /// <summary>By basic position, added up: the rest are forwards.</summary>
    static readonly double[] PositionChances = [0.09090909091, 0.39393939391, 0.69696969691];

    /// <summary>A row for each kind of potential but the last, a column for each level of the position's specialist.</summary>
    static readonly double[][] ACADEMY_PLAYER_QUALITY_CHANCE =
    [
        [0.00625, 0.00125, 0.0025, 0.005, 0.01, 0.02],
        [0.001875, 0.00375, 0.0075, 0.015, 0.03, 0.06],
        [0.005, 0.01, 0.02, 0.04, 0.08, 0.16],
        [0.0075, 0.015, 0.03, 0.06, 0.12, 0.24],
    ];

    /// <summary>The daily step.</summary>
    public static void Process()
    {
        var clubID = Game.GetCurrentUserClubID();
        if (Game.instance.CurrentDate.Day == IntakeDay && clubID != 0)
        {
            CalculateYouthPlayerRequirements();
            if (Club.GetNumPlayers(clubID) >= CONST_SQUAD_CAP)
                Messages.Add(CONST_MESSAGE_TYPE_NO_YOUTH_PLAYERS_SQUAD_FULL);
        }

        ProcessAttributeBoosts();
    }

    /// <summary>Adds this month's players to those who are due, as far as there is room.</summary>
    public static void CalculateYouthPlayerRequirements()
    {
        var game = Game.instance;
        var count = Math.Min(CalculateNumNewYouthPlayersForMonth(), GetRemainingCapacityOfAcademy() - game.g_RequiredYouthPlayer.Count);
        for (var i = 0; i < count; i++)
        {
            var position = GetRandomPlayerPosition();
            game.g_RequiredYouthPlayer.Add(
                new() { position = position, potential = GetRandomAcademyPlayerPotential(position), time = game.CurrentDate });
        }
    }

    public static double GetNumberOfPlayersPerMonth() => AtLevelOf(CONST_FACILITY_YOUTH_ACADEMY_ACADEMY_NETWORK, ACADEMY_PLAYERS_PER_MONTH);

    /// <summary>The most players that the academy produces in a season.</summary>
    public static int GetYouthAcademyCapacity() => AtLevelOf(CONST_FACILITY_YOUTH_ACADEMY_ACADEMY_SIZE, ACADEMY_CAPACITY);

    public static int GetRemainingCapacityOfAcademy() => GetYouthAcademyCapacity() - Game.instance.g_PromotedYouthPlayers.Count;

    /// <summary>Draws a basic position.</summary>
    public static int GetRandomPlayerPosition()
    {
        var draw = DrawFraction();
        return PositionChances.Count(limit => draw >= limit);
    }

    /// <summary>Draws a kind of potential for a basic position.</summary>
    public static int GetRandomAcademyPlayerPotential(int position)
    {
        var level = GetPositionSpecialistLevel(position);
        var draw = DrawFraction();
        var limit = 0.0;
        foreach (var (kind, chances) in ACADEMY_PLAYER_QUALITY_CHANCE.Index())
        {
            limit += chances[level];
            if (draw < limit)
                return kind;
        }

        return NOT_GOOD_ENOUGH_ACADEMY_PLAYER;
    }

    /// <summary>-1 for anything but a basic position.</summary>
    public static int GetPositionSpecialistLevel(int position) => position is >= 0 and < CONST_NUM_BASIC_POSITIONS
        ? Facilities.GetFacilityLevel(CONST_FACILITY_YOUTH_ACADEMY_POSITION_SPECIALIST_GK + position)
        : -1;

    /// <summary>Sets what each kind of potential means at this club: the better its squad, the better its academy's players.</summary>
    public static void SetPotentialRatingBands()
    {
        var clubID = Game.GetCurrentUserClubID();
        var starters = Club.GetPlayersMaxMinRating(clubID, 0, 10);
        var bench = Club.GetPlayersMaxMinRating(clubID, 11, 17);
        var best = Math.Min(MAX_GOOD_LEAGUE_ACADEMY_PLAYER, starters.Max);
        var good = Math.Min(best - 2, starters.Min);
        var adequate = Math.Min(good - 3, bench.Min);
        Game.instance.potentialTypeMinRating = [best + 4, best + 1, good, adequate, adequate - 5];
    }

    public static int GetPotentialBandingMinPotential(int type) => BandMinimum(type) ?? PlayerData.MinPotential;

    /// <summary>The lowest potential that is too high for the kind.</summary>
    public static int GetPotentialBandingMaxPotential(int type) => BandMinimum(type - 1) ?? PlayerData.MaxPotential + 1;

    public static bool DoesPlayerPotentialMeetRequirement(int potential, int type) =>
        GetPotentialBandingMinPotential(type) <= potential && potential < GetPotentialBandingMaxPotential(type);

    /// <summary>A fraction of a player is the chance of one more.</summary>
    static int CalculateNumNewYouthPlayersForMonth()
    {
        var rate = GetNumberOfPlayersPerMonth();
        var whole = (int)rate;
        return rate > whole && DrawFraction() < rate - whole ? whole + 1 : whole;
    }

    static int? BandMinimum(int type) =>
        type is >= WORLD_CLASS_ACADEMY_PLAYER and <= NOT_GOOD_ENOUGH_ACADEMY_PLAYER ? Game.instance.potentialTypeMinRating[type] : null;

    static T AtLevelOf<T>(int upgrade, T[] byLevel) => byLevel[Math.Min(Facilities.GetFacilityLevel(upgrade), byLevel.Length - 1)];

    static double DrawFraction() => Game.instance.Random.GetRand(0.0, 1.0);
}
