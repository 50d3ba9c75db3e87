using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.DevTools;

/// <summary>One player of an age, with the window that the potential generator could have put his potential in.</summary>
public sealed record PotentialRow(int ID, string Name, int Rating, string Position, string Potential, bool InDecline, string PotentialRange)
{
    public bool Rising => !InDecline;
}

public static partial class DebugTools
{
    /// <summary>The ages that the potential list can be filtered on.</summary>
    public static IReadOnlyList<string> PotentialAges { get; } = [.. Enumerable.Range(14, 8).Select(age => Invariant(age))];

    /// <summary>The playing players of an age, by generated potential and then by rating, highest first. An age that is no number lists none.</summary>
    public static List<PotentialRow> FilterPlayerPotentialList(string filterAge)
    {
        if (!int.TryParse(filterAge, NumberStyles.Integer, CultureInfo.InvariantCulture, out var age))
            return [];

        return [.. PlayingPlayers()
            .Where(id => Player.GetAge(id) == age)
            .OrderByDescending(id => Game.instance.g_PlayerData[id].GeneratedPotential)
            .ThenByDescending(id => Player.GetRating(id))
            .Select(PotentialRowOf)];
    }

    static PotentialRow PotentialRowOf(int id)
    {
        var record = Game.instance.g_PlayerData[id];
        var generated = record.GeneratedPotential;
        var startAge = PlayerData.IsRespawn(id) ? 0 : Player.GetAge(id, Game.instance.StartDate);
        var startRating = PlayerData.GetRating(id);
        var preferred = Player.GetPosition(id, preferred: true);
        var position = preferred != 0 ? preferred : PlayerData.GetPosition(id);

        var randomness = Player.GetPlayerPotentialRandomness(startAge);
        var lowest = Math.Max(generated - randomness, Player.GetMinimumPlayerPotential(startAge, startRating));
        var highest = Math.Min(generated + randomness, Math.Max(generated, Player.GetMaximumPlayerPotential(startAge, position, startRating)));
        return new(
            id, Player.GetName(id, longName: false), Player.GetRating(id), Helpers.GetPlayerPositionString(preferred),
            $"{generated} ({Player.GetPotential(id)})", PlayerData.GetIndecline(id),
            $"{lowest} - <color=blue>{generated}</color> - {highest}");
    }
}
