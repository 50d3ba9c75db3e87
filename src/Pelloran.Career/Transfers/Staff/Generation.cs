using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// New members of staff.
public sealed partial class Staff
{
    const int StandardRating = 5;

    static readonly int[] DefaultQueue =
    [
        .. Enumerable.Repeat<int[]>([CONST_STAFF_TYPE_COACH, CONST_STAFF_TYPE_ASSISTANT_MANAGER], 5).SelectMany(pair => pair),
        .. Enumerable.Repeat<int[]>([CONST_STAFF_TYPE_SCOUT, CONST_STAFF_TYPE_PHYSIO], 3).SelectMany(pair => pair),
    ];

    /// <summary>A club's first coach, and any beyond its fifth.</summary>
    static readonly Expertise Goalkeeping = new(
        Strong: [CONST_STAFF_ATTRIBUTE_GOALKEEPER_COACHING, CONST_STAFF_ATTRIBUTE_PHYSICAL_COACHING],
        Weak:
        [
            CONST_STAFF_ATTRIBUTE_DEFENSIVE_COACHING, CONST_STAFF_ATTRIBUTE_ATTACKING_COACHING, CONST_STAFF_ATTRIBUTE_SETPIECE_COACHING,
        ]);

    /// <summary>A club's second to fifth coach, and last the all-rounder, who is only ever drawn.</summary>
    static readonly Expertise[] OutfieldExpertise =
    [
        new(Strong: [CONST_STAFF_ATTRIBUTE_DEFENSIVE_COACHING],
            Weak: [CONST_STAFF_ATTRIBUTE_ATTACKING_COACHING, CONST_STAFF_ATTRIBUTE_SETPIECE_COACHING]),
        new(Strong: [CONST_STAFF_ATTRIBUTE_ATTACKING_COACHING], Weak: [CONST_STAFF_ATTRIBUTE_DEFENSIVE_COACHING]),
        new(Strong: [CONST_STAFF_ATTRIBUTE_TECHNICAL_COACHING, CONST_STAFF_ATTRIBUTE_SETPIECE_COACHING], Weak: []),
        new(Strong: [CONST_STAFF_ATTRIBUTE_PHYSICAL_COACHING, CONST_STAFF_ATTRIBUTE_FITNESS_COACHING],
            Weak: [CONST_STAFF_ATTRIBUTE_SETPIECE_COACHING]),
        new(Strong: [], Weak: [CONST_STAFF_ATTRIBUTE_SETPIECE_COACHING]),
    ];

    /// <summary>Gives the managed club its staff.</summary>
    public static void GenerateStaff()
    {
        var clubID = Game.GetCurrentUserClubID();
        foreach (var member in GenerateStaffForClub(clubID))
            member.ClubID = clubID;
    }

    /// <summary>Adds a batch of staff who suit a club, the same for it every time. None of them has a club yet.</summary>
    public static List<Staff> GenerateStaffForClub(int clubid)
    {
        var game = Game.instance;
        using var stream = game.Random.Derive(Club.GetClubDataID(clubid));
        var home = Club.GetCountryDataID(clubid);
        var managerID = Club.GetManagerID(clubid);
        var hasComputerManager = managerID > 0 && game.g_ManagerData.GetValueOrDefault(Game.UserManagerID)?.ClubID != clubid;
        int[] coachingCountries = [hasComputerManager ? ManagerData.GetCountryDataID(managerID) : home, home];

        List<Staff> batch = [];
        foreach (var type in game.staffcreationqueue.Count > 0 ? game.staffcreationqueue : [.. DefaultQueue])
        {
            var coaches = type is CONST_STAFF_TYPE_ASSISTANT_MANAGER or CONST_STAFF_TYPE_COACH;
            var country = coaches ? coachingCountries.SelectRandomElement() : home;
            batch.Add(new() { Type = type, CountryDataID = country, Rating = StandardRating });

            var attributes = new int[CONST_STAFF_NUM_ATTRIBUTES];
            if (coaches)
                CreateCoachAttributes(attributes, StandardRating, batch.Count(member => member.Type == type));
            else if (type == CONST_STAFF_TYPE_SCOUT)
                CreateScoutAttributes(attributes, StandardRating);
            else if (type == CONST_STAFF_TYPE_PHYSIO)
                CreatePhysioAttributes(attributes, StandardRating);

            var id = game.g_staffdata_nextstaffid++;
            (game.g_staffdata[id], game.g_staffdata_attributes[id]) = (batch[^1], new() { Array = attributes });
        }

        return batch;
    }

    /// <param name="attributes">Receives the coaching attributes.</param>
    /// <param name="rating">His rating, which his specialities reach.</param>
    /// <param name="coachexpertise">His place among the club's coaches, from 1; below that his speciality is drawn.</param>
    public static void CreateCoachAttributes(int[] attributes, int rating, int coachexpertise)
    {
        var expertise = coachexpertise switch
        {
            < 1 => OutfieldExpertise.SelectRandomElement(),
            >= 2 and <= 5 => OutfieldExpertise[coachexpertise - 2],
            _ => Goalkeeping,
        };
        for (var id = CONST_STAFF_COACHING_ATTRIBUTE_OFFSET; id < CONST_STAFF_ATTRIBUTE_GOALKEEPER_COACHING; id++)
            attributes[id] = DrawUpTo(expertise.Weak.Contains(id) ? rating / 2 : rating);
        if (expertise != Goalkeeping)
            attributes[CONST_STAFF_ATTRIBUTE_GOALKEEPER_COACHING] = DrawUpTo(rating / 2);
        foreach (var id in expertise.Strong)
            attributes[id] = rating;

        static int DrawUpTo(int limit) => Game.instance.Random.GetRand(1, limit);
    }

    /// <summary>A scout judges either ability or potential as well as his rating says, and the other nearly so.</summary>
    public static void CreateScoutAttributes(int[] attributes, int rating)
    {
        var random = Game.instance.Random;
        var speciality = CONST_STAFF_SCOUTING_ATTRIBUTE_OFFSET + random.GetRand() % CONST_STAFF_NUM_SCOUTING_ATTRIBUTES;
        var lowest = (int)(rating * 0.66);
        attributes[CONST_STAFF_ATTRIBUTE_JUDGING_PLAYER_ABILITY] = random.GetRand(lowest, rating);
        attributes[CONST_STAFF_ATTRIBUTE_JUDGING_PLAYER_POTENTIAL] = random.GetRand(lowest, rating);
        attributes[speciality] = rating;
    }

    public static void CreatePhysioAttributes(int[] attributes, int rating) => attributes[CONST_STAFF_ATTRIBUTE_PHYSIOTHERAPHY] = rating;

    /// <summary>Brings the managed club's weaker staff up to the standard rating, and their attributes with them.</summary>
    public static void IncreaseStaffRatings()
    {
        var game = Game.instance;
        foreach (var (staffID, member) in game.g_staffdata)
        {
            if (!IsManaged(member.ClubID) || member.Rating >= StandardRating)
                continue;

            var role = Roles[member.Type];
            foreach (var id in Enumerable.Range(role.FirstAttribute, role.NumAttributes))
                game.g_staffdata_attributes[staffID][id] += StandardRating - member.Rating;
            member.Rating = StandardRating;
        }
    }

    /// <summary>The coaching attributes in which a kind of coach excels, and those in which he reaches half his rating at most.</summary>
    sealed record Expertise(int[] Strong, int[] Weak);
}
