/*
 * Overwrites names and picture files in the open game with translated words, mostly followed by a
 * number. ApplyNoDataPack does so for the whole world, while ProcessNamePackData picks single
 * methods for those sections of a pack that have fewer than two rows. The results are stored as
 * plain text, so a later change of language does not alter them until the methods run again.
 */
using System.Globalization;

namespace Pelloran.Career;

public static partial class StaticDataParser
{
    /// <summary>Gives everything a generic, numbered name and takes away its picture, for users who choose no data pack.</summary>
    public static void ApplyNoDataPack()
    {
        ApplyNoDataPackToPlayers();
        ApplyNoDataPackToClubs();
        ApplyNoDataPackToLeagues();
        ApplyNoDataPackToStadiums();
        ApplyNoDataPackToCupCompetitions();
    }

    static void ApplyNoDataPackToPlayers()
    {
        var forename = Translation.GetText("Squad-Player");
        // The surname is the player's data id, not the key of the dictionary, so it matches the
        // number that data files use.
        foreach (var player in Game.instance.g_PlayerData.Values)
            (player.Forename, player.Surname, player.PhotoFileName) =
                (forename, player.PlayerDataID.ToString(CultureInfo.InvariantCulture), "");
    }

    static void ApplyNoDataPackToClubs()
    {
        foreach (var club in Game.instance.g_ClubData.Values)
            (club.Name, club.LogoFilename) = (Numbered("club", club.ClubDataID), "");
    }

    static void ApplyNoDataPackToLeagues()
    {
        foreach (var league in Game.instance.g_LeagueData.Values)
        {
            // The number is the division, not the league's id, so leagues of one association are
            // told apart only by their division.
            league.Name = $"{CountryData.GetNationality(league.AssociationID)} {Numbered("league", league.Division)}";
            league.PhotoFilename = "";
        }
    }

    static void ApplyNoDataPackToStadiums()
    {
        // Stadiums are numbered by their key in the game, unlike players and clubs, and only the
        // name is changed.
        foreach (var (id, stadium) in Game.instance.g_StadiumData)
            stadium.Name = Numbered("stadium", id);
    }

    /// <summary>A word and a number, in that order in every language, as the game has always put these names together.</summary>
    static string Numbered(string key, int number) => $"{Translation.GetText(key)} {number.ToString(CultureInfo.InvariantCulture)}";

    static void ApplyNoDataPackToCupCompetitions()
    {
        ApplyNoDataPackToDomesticCups();
        ApplyNoDataPackToContinentalCups();
    }

    static void ApplyNoDataPackToDomesticCups()
    {
        foreach (var cup in Game.instance.g_CupData.Values)
        {
            var key = cup.CupOrderIndex switch
            {
                CupData.MainCup => "cup",
                CupData.SecondCup => "shield",
                CupData.SuperCup => "super-cup",
                _ => null,
            };
            // A cup with another order index, or with a country code that is not found, keeps its
            // name but still loses its logo below.
            if (key is not null && CountryData.getCountryDataFromCode(cup.CountryCode) is { } country)
                cup.Name = $"{country.Nationality} {Translation.GetText(key)}";
            cup.LogoFilename = "";
        }
    }

    static void ApplyNoDataPackToContinentalCups()
    {
        foreach (var (id, competition) in Game.instance.g_continentalCompetitions)
        {
            // These names are not unique: the Champions League and the Copa Libertadores both take
            // the word for a cup and end up with the same text.
            var key = id switch
            {
                Constants.CONTICOMP_UEFA_EUROPA_LEAGUE or Constants.CONTICOMP_COPA_SUBAMERICA => "shield",
                Constants.CONTICOMP_UEFA_SUPER_CUP => "super-cup",
                _ => "cup",
            };
            (competition.name, competition.LogoFilename) = ($"{Translation.GetText("continental")} {Translation.GetText(key)}", "");
        }
    }
}
