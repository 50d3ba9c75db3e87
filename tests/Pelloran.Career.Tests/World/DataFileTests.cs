/*
 * Pins down how the static data text becomes a world, from single numbers up to countries, clubs,
 * players, cups and leagues. The number tests call the parser directly. The others call the
 * inherited Load, often after replacing one entry of Sections, and then read the result from
 * Career. Several expectations are quirks of the format that existing data may depend on, such as
 * odd characters in numbers or months that a country overrides. The last tests require damaged
 * text to be refused with its place named.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class DataFileTests : TinyWorld
{
    /// <summary>
    /// Each character adds its code less 48 to ten times the value so far, and a minus anywhere
    /// only turns the sign. In "12a" the letter counts 97 − 48 = 49, giving 120 + 49 = 169; in " 7"
    /// the space counts −16, giving −160 + 7 = −153.
    /// </summary>
    [Theory]
    [InlineData("007", 7)]
    [InlineData("4-5", -45)]
    [InlineData("12a", 169)]
    [InlineData(" 7", -153)]
    [InlineData("+5", -45)]
    [InlineData("", 0)]
    public void The_whole_number_reader_checks_nothing(string text, int expected) =>
        Assert.Equal(expected, StaticDataParser.ParseSectionAsInt(0, text.Length, text));

    [Fact]
    public void A_number_that_starts_at_the_second_character_is_read_from_the_first()
    {
        var sections = DataSection.Split("A text", Join("42|x;7", "5"));

        // A start of 1 is treated as 0, so the result is 42 and not 2. The 7 and 5 below show that
        // later rows and sections are still read from their own start.
        Assert.Equal((42, 42), (StaticDataParser.ParseSectionAsInt(1, 2, "42"), sections[0].Rows().First().Int(0)));
        Assert.Equal((7, 5), (sections[0].Rows().Last().Int(0), sections[1].Rows().Single().Int(0)));
    }

    [Fact]
    public void The_name_only_leagues_run_to_the_end_of_the_file()
    {
        // This section takes all the remaining text, so a section delimiter inside it does not end
        // it but separates club 3 from club 2.
        Sections[CONST_UNPLAYABLE_LEAGUEDATA_SECTION] = $"3{SECTION_DELIMITER}2;{LeagueRow(11, Brazil)}";

        Load();

        Assert.Equal([3, 2], Career.g_UnplayableLeagueData[11].ClubIDs);
    }

    /// <summary>
    /// The first mark sets the decimal place and later ones are passed over, so "1.2.3" reads as
    /// 1.23.
    /// </summary>
    [Theory]
    [InlineData("3.25", 3.25f)]
    [InlineData("-0,5", -0.5f)]
    [InlineData("1.2.3", 1.23f)]
    public void Any_mark_is_a_decimal_point(string text, float expected) =>
        Assert.Equal(expected, StaticDataParser.ParseSectionAsFloat(0, text.Length, text), 1e-6f);

    [Fact]
    public void Countries_are_read_from_the_first_character_and_id_1_is_the_friendly_one()
    {
        Load();

        Assert.Equal(
            ("England", "English", -34.25f),
            (CountryData.GetName(England), CountryData.GetNationality(England), CountryData.GetLatitude(England)));
        Assert.Equal((true, 0), (Career.g_CountryData[England].Popular, Career.g_CountryData[England].FlagID));
        Assert.Equal(("Friendly", "N/A", 0), (CountryData.GetName(1), CountryData.GetCode(1), CountryData.GetContinent(1)));
        // An unknown code gives −1 and an unknown id gives the name "Unknown"; neither throws.
        Assert.Equal(
            (Uruguay, -1, "Unknown"),
            (CountryData.GetCountryIDFromCode("URU"), CountryData.GetCountryIDFromCode("XXX"), CountryData.GetName(2)));
    }

    [Fact]
    public void A_country_without_texts_shows_its_key_stem_and_an_unknown_nationality()
    {
        // The name has one of each character that the key stem changes: spaces become hyphens, the
        // apostrophe goes, the ampersand becomes "and", and round brackets become square.
        Career.g_CountryData[9] = new() { Name = "St John's & Isle (East)", Nationality = "Jordanian" };

        Assert.Equal(("St-Johns-and-Isle-[East]", "UNKNOWN 9 Jordanian"), (CountryData.GetName(9), CountryData.GetNationality(9)));
    }

    [Fact]
    public void Clubs_find_their_league_tier_formation_and_rivals()
    {
        Load();

        var (giant, nameOnly) = (Career.g_ClubData[1], Career.g_ClubData[3]);
        Assert.Equal(
            ("Club 163", 28, 1, 23, 3),
            (giant.Name, giant.LeagueID, giant.transferTier, giant.TeamFormation, Career.g_ClubData[2].TeamFormation));
        // A club in a name-only league still has a league and an association, but its tier is 0
        // and it has no division.
        Assert.Equal((11, Brazil, 0), (nameOnly.LeagueID, nameOnly.AssociationID, nameOnly.transferTier));
        Assert.Equal((0, Club.NoDivision), (Club.GetDivision(1), Club.GetDivision(3)));
        Assert.Equal([3], giant.Rivals);
        Assert.Equal([1], nameOnly.Rivals);
        // Bitter rivals are looked up by the club's data id, 163, and not by its key in the world,
        // 1.
        Assert.Equal([2], Club.GetBitterRivals(163));
        Assert.Equal((777, 3), (Career.maxStaticDataClubDataID, Career.g_ClubDataLastClubIndex));
    }

    [Fact]
    public void Players_join_their_squads_and_rows_about_nobody_are_skipped()
    {
        Load();

        var (full, brief) = (PlayerData.Of(5), PlayerData.Of(7));
        // Only players 5 and 7 exist, so rows that mention anyone else must not create an entry.
        // The squad below lists them in a different order from the keys.
        Assert.Equal([5, 7], Career.g_PlayerData.Keys);
        Assert.Equal([7, 5], Career.g_ClubPlayer[1].players);
        Assert.Equal([5], Career.FirstSeasonGoal50);
        // The next free id is one above the highest in use, 7 + 1 = 8. The two player-to-club
        // tables have to agree.
        Assert.Equal((8, 1, 1), (Career.g_PlayerData_NextPlayerID, Career.g_playerclub[5], Career.g_playerclub_int[5]));
        Assert.Equal(
            (9, new DateTime(1970, 1, 2), "0,2,1", true),
            (full.SquadNo, full.LastTransferDate, full.AttributesRank, full.InDecline));
        // Fields that a short row lacks keep neutral values: squad number 0 and DateTime.MinValue.
        Assert.Equal((0, DateTime.MinValue, "5678"), (brief.SquadNo, brief.LastTransferDate, brief.Surname));
        Assert.Equal((PLAYER_POS_DMC, Rgba.FromHex("CEDA4BFF")), (brief.PreferredPosition, Player.GetPositionColour(7)));
        // A number worn by a player is taken out of the club's free numbers, or it could be given
        // out twice.
        Assert.DoesNotContain(9, Career.g_ClubData[1].AvailableSquadNo);
        Assert.Equal(
            ("OShea", new DateTime(1969, 12, 31)),
            (Assert.Single(Career.g_ManagerData).Value.Surname, Career.g_ManagerData[1].DateOfBirth));
    }

    [Fact]
    public void Cups_and_continental_competitions_get_their_entrants_venues_and_honours()
    {
        Load();

        var competition = Career.g_continentalCompetitions[1];
        Assert.Equal([new(Uruguay, 2), new(13, 0)], competition.associations);
        // Each list holds a different club, so a mix-up between qualifiers, play-off places and
        // direct entrants would show.
        Assert.Equal([[1], [2], [3]], new[] { competition.qualifiers.InCup, competition.playoffAutoQualifyClubs, competition.clubs });
        Assert.Equal([2019], competition.Honours.Keys);
        Assert.Equal([1], Career.g_CupData[4].stadiumID);
        Assert.Empty(Career.g_CupData[4].Honours);
        Assert.Equal(
            ("Uruguayan Cup", CupTypeID.DomesticCup, 2),
            (Career.g_CupData[0].Name, Career.g_CupData[0].SubType, Career.g_CupData[0].Honours[2018]));
        Assert.Equal((4, 0), (CupData.GetFirstCupIDForCountry(England), CupData.GetFirstCupIDForCountry(Brazil)));
        Assert.Equal([(1, new DateTime(2019, 8, 10, 15, 0, 0))], Career.g_LeagueData[28].GameTimes);
    }

    /// <summary>
    /// England keeps 8 to 5 and 3 to 11, but a start month of 0 becomes 12. For Brazil an end in
    /// month 12 becomes 1, and for Uruguay 8 to 5 is replaced by 1 to 11. The 2019 champion is kept
    /// only in the first and last cases.
    /// </summary>
    [Theory]
    [InlineData(England, "8|5", 8, 5, true)]
    [InlineData(England, "3|11", 3, 11, false)]
    [InlineData(England, "0|5", 12, 5, false)]
    [InlineData(Brazil, "5|12", 5, 1, false)]
    [InlineData(Uruguay, "8|5", 1, 11, true)]
    public void A_league_keeps_its_own_months_unless_its_country_or_continent_sets_them(
        int country,
        string months,
        int start,
        int end,
        bool championOf2019)
    {
        Sections[CONST_LEAGUEDATA_SECTION] = $"{LeagueRow(40, country, months, rounds: 5, breakWeek: 47)};1|2;1|2018|2|2019;;";

        Load();

        var league = Career.g_LeagueData[40];
        Assert.Equal((start, end, championOf2019), (league.SeasonOneStart, league.SeasonOneEnd, league.Honours.ContainsKey(2019)));
        // The row gives 5 rounds and a break in week 47, which come out as 2 and 51 in all five
        // cases, whatever the country.
        Assert.Equal((2, 2, 51), (league.NumPromoted, league.NumRounds, league.SeasonOneBreak));
    }

    [Fact]
    public void A_name_only_league_has_an_association_but_no_division()
    {
        Load();

        Assert.Equal((Brazil, -1, "UNKNOWN"), (LeagueData.GetAssocID(11), LeagueData.GetDivision(11), LeagueData.GetLink(11)));
        // The lookup by division passes over name-only leagues unless they are asked for, so a
        // caller who wants them must say so.
        Assert.Null(LeagueData.GetLeague(1, Brazil));
        Assert.Equal(11, LeagueData.GetLeague(1, Brazil, inclUnplayable: true)?.LeagueID);
    }

    [Fact]
    public void A_league_rating_is_remembered_for_the_day_and_for_this_career_only()
    {
        Load();
        var before = LeagueData.GetRatingQuick(28);
        // The rating has already been read once today, so this change must stay unseen until the
        // date moves on, when 70 becomes 74.
        PlayerData.Of(5).CacheRating = 96;

        Assert.Equal((70, 70), (before, LeagueData.GetRatingQuick(28)));
        Career.CurrentDate = Career.CurrentDate.AddDays(1);
        Assert.Equal(74, LeagueData.GetRatingQuick(28));

        // The new career has the same date and league id. A rating remembered outside the career
        // would still give 74 here.
        Game.Open(new(new CareerPorts()) { CurrentDate = Career.CurrentDate });
        Load();
        Assert.Equal(70, LeagueData.GetRatingQuick(28));
    }

    /// <summary>
    /// Rows are counted from 1 within their section. The second stadium row stops after three
    /// fields, the lone cup row lacks the second row of its record, and the last case gives 2018 to
    /// both club 1 and club 2.
    /// </summary>
    [Theory]
    [InlineData(CONST_STADIUMDATA_SECTION, "1||30000||||64|501;2||9000", "section 3, row 2: field 6 is missing")]
    [InlineData(CONST_CUPDATA_SECTION, "ENG|The Cup|cup.png|4|0|1", "section 14, row 1: each record needs 2 rows")]
    [InlineData(CONST_CUPDATA_SECTION, "ENG|The Cup|cup.png|4|0|1;1|2018|2|2018", "section 14, row 2: the year 2018 has two winners")]
    public void A_damaged_file_is_refused_by_section_and_row(int section, string content, string expected)
    {
        Sections[section] = content;

        Assert.Contains(expected, Assert.Throws<DataFileException>(Load).Message);
    }

    [Fact]
    public void A_file_that_breaks_off_is_refused() =>
        Assert.Contains("section 2", Assert.Throws<DataFileException>(() => StaticDataParser.PopulateStaticData(Join("4", ""))).Message);
}
