namespace Pelloran.Services;

/// <summary>Which logos are the game's own, whatever a data pack names. Every league's is.</summary>
public static class CustomLogoHelper
{
    /// <summary>The name of club 1 among the built-in names, by which they are recognised.</summary>
    const string FirstBuiltInClub = "Buenos Aires Juniors";

    public static bool IsUsingDefaultDataPack => Game.Current?.g_ClubData.GetValueOrDefault(1)?.Name == FirstBuiltInClub;

    /// <summary>Twenty clubs always have the game's own badge; the others in the picker and a career, under the built-in names.</summary>
    public static bool IsCustomLogoClub(int clubID) => clubID is >= 566 and <= 585
        || (IsUsingDefaultDataPack
            && Game.instance.Ports is { Saves.CurrentSlot: >= 0 } or { Navigator.CurrentScreen: Constants.CLUB_PICKER_SCREEN });

    public static string GetClubCustomLogo(int clubID) => $"{Constants.CLUB_IMAGE_URL}Default-{Club.GetClubDataID(clubID)}.png";

    public static string GetLeagueCustomLogo(int leagueID) => $"{Constants.LEAGUE_IMAGE_URL}Default-{leagueID}.png";
}
