namespace Pelloran.WorldGen;

/// <summary>Writes the built-in name pack. It names no pictures: the game draws its own.</summary>
static class NamePack
{
    /// <summary>The game's font has every Latin letter, and only names without this flag are handed on to generated players.</summary>
    const bool SpecialChars = false;

    public static string Write(World world) => Container.Join(new()
    {
        [(int)NamePackSection.Players] =
            world.Players.Select(player => new object[] { player.PlayerDataID, player.Forename, player.Surname, SpecialChars, false, "" }),
        [(int)NamePackSection.Clubs] =
            world.Clubs.Select(club => club.Record).Select(club => (object[])[.. Row(club.ClubDataID, club.Name), club.ShortName]),
        [(int)NamePackSection.Leagues] =
            world.Nations.SelectMany(nation => nation.Divisions).Select(division => Row(division.ID, division.Table.Text("name"))),
        [(int)NamePackSection.Cups] =
        [
            .. world.Nations.SelectMany(nation => nation.Cups).Select(cup => Row(cup.CupDataID, cup.Name, cup.LogoFilename)),
            .. StaticDataParser.ContinentalCupKeys.Select(key => Row(key.Key, world.Continental[key.Value].name)),
        ],
        [(int)NamePackSection.Stadiums] =
            world.Stadiums.Select(stadium => new object[] { stadium.StadiumDataID, stadium.Name, SpecialChars }),
    });

    static object[] Row(int key, string name, string logo = "") => [key, name, SpecialChars, logo, false];
}
