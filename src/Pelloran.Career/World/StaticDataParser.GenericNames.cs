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
        foreach (var player in Game.instance.g_PlayerData.Values)
            (player.Forename, player.Surname, player.PhotoFileName) =
                (forename, player.PlayerDataID.ToString(CultureInfo.InvariantCulture), "");
    }

    static void ApplyNoDataPackToClubs()
    {
        foreach (var club in Game.instance.g_ClubData.Values)
            (club.Name, club.LogoFilename) = (Translation.GetText("generic-club-name", ("Number", club.ClubDataID)), "");
    }

    static void ApplyNoDataPackToLeagues()
    {
        foreach (var league in Game.instance.g_LeagueData.Values)
        {
            league.Name = Translation.GetText(
                "generic-league-name", ("Country Nationality", CountryData.GetNationality(league.AssociationID)), ("Division", league.Division));
            league.PhotoFilename = "";
        }
    }

    static void ApplyNoDataPackToStadiums()
    {
        foreach (var (id, stadium) in Game.instance.g_StadiumData)
            stadium.Name = Translation.GetText("generic-stadium-name", ("Number", id));
    }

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
                CupData.MainCup => "comp-cup-name",
                CupData.SecondCup => "comp-shield-name",
                CupData.SuperCup => "comp-super-cup-name",
                _ => null,
            };
            if (key is not null && CountryData.getCountryDataFromCode(cup.CountryCode) is { } country)
                cup.Name = Translation.GetText(key, ("Country Nationality", country.Nationality));
            cup.LogoFilename = "";
        }
    }

    static void ApplyNoDataPackToContinentalCups()
    {
        foreach (var (id, competition) in Game.instance.g_continentalCompetitions)
        {
            var key = id switch
            {
                Constants.CONTICOMP_UEFA_EUROPA_LEAGUE or Constants.CONTICOMP_COPA_SUBAMERICA => "continental-shield-name",
                Constants.CONTICOMP_UEFA_SUPER_CUP => "continental-super-cup-name",
                _ => "continental-cup-name",
            };
            (competition.name, competition.LogoFilename) = (Translation.GetText(key), "");
        }
    }
}
