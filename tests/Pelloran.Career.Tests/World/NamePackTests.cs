/*
 * Covers name packs, which put names and pictures on a world that is already loaded. A pack is one
 * text whose sections are known by their position: players, clubs, leagues and cups first, image
 * addresses and stadiums further on. Rows find their target by data id, and unknown ids are passed
 * over. The tests apply a pack to the tiny world, then read the names back, including when
 * sections are short, absent or unreadable and when ApplyNoDataPack replaces the names by numbers.
 */
namespace Pelloran.Career.Tests;

public class NamePackTests : TinyWorld
{
    /// <summary>
    /// The first row matches player 5 and holds an escaped apostrophe; the second names nobody in
    /// this world. Two rows are needed, since a section of one row is not read as names.
    /// </summary>
    const string Players = "2772|Şi\u015Fe|O&#39;Neil|1|1|face.png;999999|No|Body|0";
    const string Clubs = "163|Alpha|0|a.png|1|TBC;5000|Nowhere|0|n.png|0|NOW";

    public NamePackTests() => Load();

    [Fact]
    public void A_pack_names_what_it_lists_and_leaves_the_rest()
    {
        // A key the world knows raises the highest player key even though its player is gone; a key it does not know does not.
        Career.g_playerDataIDLookup[8000] = 999;
        // The empty strings hold places: the image addresses for players, clubs, leagues and cups
        // must be sections 8 to 11, counted from 0, and the stadiums section 12.
        StaticDataParser.ProcessNamePackData(Join(
            Players + ";8000|Gone|Away|0", Clubs, "28|First|0|l.png|1;11|Other|0|o.png|1|more", "4|Kup&#39;|0|k.png|1;94|Trophy|0|t.png|0",
            "", "", "", "", "p/", "c/", "l/", "k/", "501|The Bowl|;999|Nowhere|"));

        var (player, club) = (PlayerData.Of(5), Club.Of(1));
        Assert.Equal(("Şise", "O'Neil", true, "p/face.png"), (player.Forename, player.Surname, player.SpecialChars, player.PhotoFileName));
        Assert.Equal(("Player", "Club 140"), (PlayerData.Of(7).Forename, Club.GetName(2)));
        // The pack's "TBC" is not used as a short name, which comes from the first three letters
        // of "Alpha" instead.
        Assert.Equal(("Alpha", "c/a.png", "Alp"), (club.Name, club.LogoFilename, Club.GetShortName(1)));
        Assert.Equal(
            ("First", "l/l.png", "o.png"),
            (LeagueData.GetName(28), LeagueData.GetLogoFilename(28), LeagueData.GetLogoFilename(11)));
        // Unlike a player's name, a cup's name keeps its escaped apostrophe as written. The row
        // with id 94 goes to a continental competition, although it stands among the cups.
        Assert.Equal(
            ("Kup&#39;", "k/k.png", "Trophy"),
            (CupData.GetName(4), Career.g_CupData[4].LogoFilename, Career.g_continentalCompetitions[1].name));
        Assert.Equal(("The Bowl", "STADIUM NAME UNKNOWN"), (StadiumData.GetName(1), StadiumData.GetName(2)));
        // For clubs the highest id counts even when no club has it, hence 5000. The unknown player
        // id 999999 does not count.
        Assert.Equal((8000, 5000), (Career.maxNamePackPlayerDataID, Career.maxNamePackClubDataID));
    }

    [Fact]
    public void A_section_of_one_row_gives_generic_names_and_an_absent_one_changes_nothing()
    {
        // The players' section has a single row, so "Only One" is ignored and the player gets
        // "Player" and his data id. The clubs' section has two rows and is applied.
        StaticDataParser.ProcessNamePackData(Join("2772|Only|One|0", Clubs));

        Assert.Equal(("Player", "2772", "Alpha"), (PlayerData.Of(5).Forename, PlayerData.Of(5).Surname, Club.GetName(1)));
        Assert.Equal(("League 1", "The Cup"), (LeagueData.GetName(28), CupData.GetName(4)));
    }

    [Fact]
    public void A_league_row_of_two_fields_renames_the_league_and_leaves_the_rest()
    {
        var league = Career.g_LeagueData[28];
        (league.SpecialChars, league.PhotoFilename) = (true, "old.png");

        StaticDataParser.ProcessNamePackData(Join(Players, Clubs, "28|Short;11|Other|0|o.png|0"));

        Assert.Equal(("Short", true, "old.png"), (league.Name, league.SpecialChars, league.PhotoFilename));
    }

    /// <summary>
    /// The field is compared as text, so "01" does not count as 1, and an extra field after it also
    /// leaves the logo without its address.
    /// </summary>
    [Theory]
    [InlineData("28|First|0|l.png|1", "l/l.png")]
    [InlineData("28|First|0|l.png|01", "l.png")]
    [InlineData("28|First|0|l.png|1|more", "l.png")]
    public void A_league_logo_takes_the_image_address_only_for_an_image_field_of_exactly_1(string league, string logo)
    {
        // The row for league 11 is there to make two rows, without which the league's own row
        // would not be applied.
        StaticDataParser.ProcessNamePackData(Join(Players, Clubs, league + ";11|Other|0|o.png|0", "", "", "", "", "", "", "", "l/"));

        Assert.Equal(logo, LeagueData.GetLogoFilename(28));
    }

    [Fact]
    public void Odd_characters_in_a_number_give_an_odd_number_and_no_refusal()
    {
        // "yes" reads as ((73 × 10) + 53) × 10 + 67, and "16-3" as −163, which names no club.
        StaticDataParser.ProcessNamePackData(Join(Players, Clubs + ";16-3|Inside|0", "28|First|0|l.png|yes;11|Other|0|o.png|0"));

        Assert.Equal(("Alpha", "First", 7897), (Club.GetName(1), LeagueData.GetName(28), Career.g_LeagueData[28].BaseImgURLType));
    }

    [Theory]
    [InlineData("<html>Not found</html>", "breaks off")]
    public void A_pack_that_cannot_be_read_fails_and_changes_nothing(string pack, string expected)
    {
        var refusal = Assert.Throws<DataFileException>(() => StaticDataParser.ProcessNamePackData(Join(pack)));

        Assert.Contains(expected, refusal.Message);
        // The values are those from before the call, so the refusal must come before anything is
        // written.
        Assert.Equal(("2772", "Club 163", 0), (PlayerData.Of(5).Surname, Club.GetName(1), Career.maxNamePackClubDataID));
    }

    [Fact]
    public void With_no_pack_everything_is_numbered()
    {
        // A pack is applied first so that numbering has something to undo: "Alpha" must go back to
        // "Club 163", and the photo and logo must become empty.
        StaticDataParser.ProcessNamePackData(Join(Players, Clubs));

        StaticDataParser.ApplyNoDataPack();

        Assert.Equal(
            ["2772", "Club 163", "English League 1", "League 1", "Stadium 2", "English Cup", "Continental Shield", "", ""],
            [
                PlayerData.Of(5).Surname, Club.GetName(1), LeagueData.GetName(28), LeagueData.GetName(11), StadiumData.GetName(2),
                CupData.GetName(4),
                Career.g_continentalCompetitions[1].name, PlayerData.GetPhotoFilename(5), Club.GetLogoFilename(1),
            ]);
    }
}
