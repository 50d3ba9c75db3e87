using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Each career draws every player a potential of its own around the world data's.
public static partial class Player
{
    /// <summary>Potentials above this are rationed by age.</summary>
    const int RationedPotential = 85;

    /// <summary>By randomness, from 1: how far a career moves a potential.</summary>
    static readonly (int Change, int Weight)[][] potentialAlterationChance =
    [
        [(-1, 15), (0, 70), (1, 15)],
        [(-2, 10), (-1, 15), (0, 50), (1, 15), (2, 10)],
        [(-3, 6), (-2, 10), (-1, 15), (0, 38), (1, 15), (2, 10), (3, 6)],
        [(-4, 1), (-3, 2), (-2, 3), (-1, 4), (0, 5), (1, 4), (2, 3), (3, 2), (4, 1)],
        [(-5, 1), (-4, 2), (-3, 3), (-2, 4), (-1, 5), (0, 6), (1, 5), (2, 4), (3, 3), (4, 2), (5, 1)],
    ];

    /// <summary>His potential in this career.</summary>
    public static int GetPotential(int playerId) => PlayerData.GetGeneratedPotential(playerId);

    public static void GenerateAllPlayersPotential()
    {
        List<(int ID, PlayerData Record)> talents = [];
        foreach (var (id, record) in AllPlayers())
        {
            record.GeneratedPotential = GeneratePlayerPotential(id);
            if (record.GeneratedPotential > RationedPotential)
                talents.Add((id, record));
        }

        foreach (var yearGroup in talents.GroupBy(talent => GetAge(talent.ID), talent => talent.Record))
        {
            if (yearGroup.Key is >= CONST_POTENTIAL_RATING_ALLOCATION_MIN_AGE and <= CONST_POTENTIAL_RATING_ALLOCATION_MAX_AGE)
                RationPotentials(yearGroup);
        }
    }

    /// <summary>Draws one player's potential, before the top potentials are rationed.</summary>
    public static int GeneratePlayerPotential(int playerId)
    {
        var record = PlayerData.Of(playerId);
        var potential = PlayerData.GetPotential(playerId);
        var startAge = record.RespawnDate == DateTime.MinValue ? AgeAt(record, Game.instance.StartDate) : 0;
        var randomness = GetPlayerPotentialRandomness(startAge);
        var maximum = GetMaximumPlayerPotential(startAge, NaturalPosition(record), record.Rating);

        var lower = Math.Max(potential - randomness, GetMinimumPlayerPotential(startAge, record.Rating));
        var upper = Math.Min(potential + randomness, Math.Max(maximum, potential));
        var drawn = potential + Helpers.WeightedRand(potentialAlterationChance[randomness - 1]);

        // Not a clamp: the lower bound can lie above the upper.
        return drawn > upper ? upper : Math.Max(drawn, lower);
    }

    /// <summary>The most by which a career moves his potential either way.</summary>
    public static int GetPlayerPotentialRandomness(int startAge) => startAge switch
    {
        >= 27 => 1,
        >= 22 => 2,
        21 => 3,
        20 => 4,
        _ => 5,
    };

    public static int GetMinimumPlayerPotential(int startAge, int startRating) => startRating + startAge switch
    {
        <= 15 => 4,
        <= 18 => 3,
        <= 20 => 2,
        21 => 1,
        _ => 0,
    };

    public static int GetMaximumPlayerPotential(int startAge, int position, int startRating)
    {
        var keeper = position == PLAYER_POS_GK;
        var maximum = startAge switch
        {
            <= 21 => CONST_PLAYER_MAX_RATING,
            22 => startRating + (keeper ? 18 : 10),
            23 => startRating + (keeper ? 10 : 6),
            24 => startRating + (keeper ? 6 : 4),
            <= 26 => startRating + (keeper ? 3 : 2),
            <= 30 => startRating + (keeper ? 2 : 1),
            31 => startRating + 1,
            32 => startRating + (keeper ? 1 : 0),
            _ => startRating,
        };
        var ceiling = keeper || (position & PLAYER_POS_D) != 0 ? 96 : (position & (PLAYER_POS_AM | PLAYER_POS_F)) != 0 ? 98 : 97;
        return Math.Min(maximum, ceiling);
    }

    /// <summary>Whether he is marked as declining or has passed the date of his potential.</summary>
    public static bool InDeclineAccurate(int playerID) =>
        PlayerData.Of(playerID).InDecline || GetPotentialDate(playerID) < Game.instance.CurrentDate;

    /// <summary>Whether he is marked as declining, or is old enough for his potential and rated below it.</summary>
    public static bool GetInDecline(int playerID, DateTime theDate = default) =>
        PlayerData.Of(playerID).InDecline
        || (GetApproxAge(playerID, theDate) >= GetPotentialAge(playerID) && GetRating(playerID, theDate) < GetPotential(playerID));

    /// <summary>Moves each talent of one age down to the first potential with a place left. The world data's best choose first.</summary>
    static void RationPotentials(IEnumerable<PlayerData> yearGroup)
    {
        var placesLeft = new Dictionary<int, int>(CONST_POTENTIAL_RATING_ALLOCATION_GUIDE);
        foreach (var record in yearGroup.OrderByDescending(talent => talent.Potential))
        {
            var potential = record.GeneratedPotential;
            while (placesLeft.TryGetValue(potential, out var places) && places == 0)
                potential--;

            if (placesLeft.ContainsKey(potential))
                placesLeft[potential]--;
            record.GeneratedPotential = Math.Max(potential, record.Rating);
        }
    }
}
