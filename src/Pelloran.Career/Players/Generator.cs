using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>Makes new players, and names for anybody who is not in the world data.</summary>
public static partial class Generator
{
    /// <summary>Creates a young player with the positions, build, looks and potential of another. He has no club yet.</summary>
    /// <param name="originalPlayerId">The model, who is marked as having served.</param>
    /// <param name="date">The date at which he has the age.</param>
    /// <param name="age">His age.</param>
    /// <param name="nationality">His country.</param>
    /// <param name="index">The id to give him, or -1 for the next free one.</param>
    /// <returns>His id; 0 when there is no such model, or no age or nationality.</returns>
    public static int RespawnPlayer(int originalPlayerId, DateTime date, int age, int nationality, int index = -1)
    {
        var game = Game.instance;
        if (nationality <= 0 || age <= 0 || !game.g_PlayerData.TryGetValue(originalPlayerId, out var model))
            return 0;

        using var stream = game.Random.Derive(unchecked((age + originalPlayerId + nationality + game.Random.GetSeed()) * 1234) % MAX_SEED);
        var id = index == -1 ? game.g_PlayerData_NextPlayerID++ : index;
        var record = game.g_PlayerData[id] = new()
        {
            Forename = "Player",
            PlayerDataID = id,
            CountryDataID = nationality,
            DateOfBirth = GetPlayerDOB(date, age),
            Position = model.Position,
            PreferredPosition = model.PreferredPosition,
            Description = model.Description,
            Potential = model.Potential,
            GeneratedPotential = model.Potential,
            Foot = model.Foot,
            Height = model.Height,
            Weight = model.Weight,
            HairColour = model.HairColour,
            HairStyle = model.HairStyle,
            SkinColour = model.SkinColour,
            FacialHair = model.FacialHair,
            Status = CONST_PLAYER_DATA_STATUS_RESPAWNED,
            RespawnDate = date,
        };
        record.TakePlayerDataIDAsSurname();
        Player.InitRespawn(id, originalPlayerId);
        model.IsRespawned = true;
        return id;
    }

    /// <summary>Draws a date of birth for somebody of that age at that date.</summary>
    public static DateTime GetPlayerDOB(DateTime date, int age)
    {
        var latest = date.AddYears(-age);
        return latest.AddDays(-Game.instance.Random.GetRand(DateTime.IsLeapYear(latest.Year) ? 365 : 364));
    }

    /// <summary>A name borrowed from two compatriots of the starting world. The same id and date of birth always give the same.</summary>
    public static (string Forename, string Surname) GetPlayerName(int playerID, DateTime dateOfBirth, int countryDataID) =>
        FindNamesakes(playerID, dateOfBirth, countryDataID).Name;

    /// <summary>Such as "J. Smith". A generated forename is never empty.</summary>
    internal static string WithInitial((string Forename, string Surname) name) => $"{name.Forename[0]}. {name.Surname}";

    internal static Namesakes FindNamesakes(int playerID, DateTime dateOfBirth, int countryDataID)
    {
        using var stream = Game.instance.Random.Derive(unchecked((playerID + dateOfBirth.GetEpochSeconds()) * 1234) % MAX_SEED);
        return new(DrawCompatriot(countryDataID, player => player.Forename), DrawCompatriot(countryDataID, player => player.Surname));
    }

    /// <summary>The first suitable player of the starting world from a random id on.</summary>
    static PlayerData? DrawCompatriot(int countryDataID, Func<PlayerData, string> name)
    {
        var game = Game.instance;
        var ids = game.g_player_respawnprofile.firstRespawnPlayerId;
        long start = game.Random.GetRand();
        for (var step = 0; step < ids; step++)
        {
            if (game.g_PlayerData.TryGetValue((int)((start + step) % ids), out var player)
                && player.CountryDataID == countryDataID && !player.SpecialChars && name(player).Length > 0)
                return player;
        }

        return null;
    }
}

/// <summary>The two players who lend somebody his name. It follows theirs when a name pack changes them.</summary>
sealed record Namesakes(PlayerData? OfForename, PlayerData? OfSurname)
{
    public (string Forename, string Surname) Name => (OfForename?.Forename ?? "John", OfSurname?.Surname ?? "Smith");
}

public sealed partial class PlayerData
{
    /// <summary>Of a respawned player, once his name has been asked for: finding them can take a walk of the world. Not saved.</summary>
    internal Namesakes? namesakes;
}
