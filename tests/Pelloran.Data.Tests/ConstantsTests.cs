/*
 * Checks the hand-written tables and codes of Constants for slips that the compiler cannot see:
 * text keys without a text, codes that clash, gaps in tiers or prize stages, and totals that have
 * changed. The facility tests share two flattened views of the tech trees, while the code families
 * are found by reflection on field names. Several expected values are fixed totals or lists in
 * table order, so a deliberate change to a table, even a reordering, has to be repeated here.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Text.RegularExpressions;
using static Pelloran.Data.Constants;

namespace Pelloran.Data.Tests;

public class ConstantsTests
{
    static IEnumerable<FacilityBranch> Branches => CONST_FACILITY_TECH_TREES.Values.SelectMany(tree => tree.Branches);

    static IEnumerable<FacilityUnlockable> Upgrades => Branches.SelectMany(branch => branch.Unlockables);

    /// <summary>
    /// Gathers the keys from the tables and asks Translation for each. Branch names are taken from
    /// the youth academy and training ground trees only, and an empty beneficiary is left out
    /// because it names no text.
    /// </summary>
    [Fact]
    public void Every_text_key_in_a_table_has_English()
    {
        var benefits = Upgrades.SelectMany(upgrade => upgrade.Benefits).ToList();
        string[] keys =
        [
            .. Upgrades.SelectMany(upgrade => new[] { upgrade.Name, upgrade.Description }),
            .. benefits.Select(benefit => benefit.TemplateText),
            .. benefits.Select(benefit => benefit.Beneficiary).Where(key => key.Length > 0),
            .. CONST_FACILITY_TECH_TREES[CONST_FACILITIES_YOUTH_ACADEMY].Branches.Select(branch => branch.Name),
            .. CONST_FACILITY_TECH_TREES[CONST_FACILITIES_TRAINING_GROUND].Branches.Select(branch => branch.Name),
            .. PlayerDescriptionKeys.Values,
            .. OutfieldAttributeKeys.Values,
            .. KeeperAttributeKeys.Values,
            CONST_MANAGER_REWARD_WIN_MATCH.ReasonTextKey,
            CONST_MANAGER_REWARD_WON_TROPHY.ReasonTextKey,
            CONST_STRING_UNKNOWN,
            CONST_STRING_NEGOTIATE_CONTRACT,
        ];

        // The key doubles as the failure message, so a failing run names the missing text.
        Assert.All(keys, key => Assert.True(Translation.HasText(key), key));
    }

    /// <summary>
    /// Each pattern picks one family by field name. The look-ahead in the first keeps the INFO
    /// codes out, so a message code and an INFO code may be equal without failing; "SCREEE?N"
    /// accepts that word with two or three Es.
    /// </summary>
    [Theory]
    [InlineData("^CONST_MESSAGE_(?!INFO_)")]
    [InlineData("^CONST_MESSAGE_INFO_")]
    [InlineData("^CONST_TRANSFER_(UN)?PROCESSED")]
    [InlineData("^CONST_STAFFTRANSFER_")]
    [InlineData("^CONST_FACILITY_(YOUTH|TRAINING|STADIUM|SCOUTING)_")]
    [InlineData("^(?!CONST_|PREFS_).*_SCREEE?N$")]
    [InlineData("^CONST_.*_SECTION$")]
    [InlineData("^PREFS?_")]
    public void No_two_codes_of_a_family_share_a_value(string family)
    {
        var values = typeof(Constants).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => Regex.IsMatch(field.Name, family))
            .Select(field => field.GetValue(null))
            .ToList();

        // An empty list has no duplicates, so without this line a pattern that no longer matches a
        // field would pass unnoticed.
        Assert.NotEmpty(values);
        Assert.Distinct(values);
    }

    [Fact]
    public void The_tech_trees_are_complete_and_climb_tier_by_tier()
    {
        // Pairs of tree key and number of upgrades, compared in the order in which the table
        // yields its trees.
        Assert.Equal(
            [(1, 11), (2, 18), (0, 18), (4, 12)],
            CONST_FACILITY_TECH_TREES.Select(tree => (tree.Key, tree.Value.Branches.Sum(branch => branch.Unlockables.Length))));
        Assert.Equal(68_000_000, Upgrades.Sum(upgrade => upgrade.Cost));
        Assert.Distinct(Upgrades.Select(upgrade => upgrade.ID));
        Assert.All(Branches, branch =>
        {
            var tiers = branch.Unlockables.Select(upgrade => upgrade.Tier).ToList();
            // Once the tiers are known to be in order, the last is the highest, and the next line
            // can use it to look for gaps: 1, 1, 2, 3 passes, while 1, 3 fails against 1, 2, 3. A
            // branch without upgrades would throw there.
            Assert.Equal(tiers.Order(), tiers);
            Assert.Equal(Enumerable.Range(1, tiers[^1]), tiers.Distinct());
        });
    }

    [Fact]
    public void The_entry_tables_fill_their_stages_from_playable_countries_and_enter_no_club_twice()
    {
        IReadOnlyDictionary<int, ImmutableArray<string>>[] tables =
        [
            CONST_CL_QUALIFIER_NATIONS, CONST_CL_AUTO_PLAYOFF, CONST_CL_AUTO_QUALIFY,
            CONST_EL_QUALIFIER_NATIONS, CONST_EL_AUTO_PLAYOFF, CONST_EL_AUTO_QUALIFY,
        ];
        IReadOnlyDictionary<string, int>[] counts = [CONST_COPA_LIB_GROUPS, CONST_COPA_SUB_GROUPS, CONST_ASIAN_CHAMP_GROUPS];
        // An entry is a row key with a country. The same pair may not occur twice across the six
        // tables, but a country may appear under several keys.
        var entries = tables.SelectMany(table => table).SelectMany(row => row.Value.Select(country => (row.Key, country))).ToList();

        // The totals stand in the order of the tables above: three for CL, then three for EL.
        Assert.Equal([20, 2, 24, 38, 11, 17], tables.Select(table => table.Values.Sum(countries => countries.Length)));
        Assert.Equal([30, 24, 16], counts.Select(table => table.Values.Sum()));
        Assert.Distinct(entries);
        // Except leaves the countries that are not on the playable list, so the result must be
        // empty.
        Assert.Empty(entries.Select(entry => entry.country).Concat(counts.SelectMany(table => table.Keys))
            .Except(g_countrydata_playable_list));
    }

    [Fact]
    public void Every_prize_stage_has_an_amount_and_the_winner_has_the_last()
    {
        (IReadOnlyDictionary<string, int> Stages, ImmutableArray<double> Money)[] competitions =
        [
            (CONST_CONTINENTAL_CUP_PRIZE_INDEX_CHAMPIONS, CONST_CONTINENTAL_CUP_PRIZE_MONEY_CHAMPIONS),
            (CONST_CONTINENTAL_CUP_PRIZE_INDEX_EUROPA, CONST_CONTINENTAL_CUP_PRIZE_MONEY_EUROPA),
            (CONST_CONTINENTAL_CUP_PRIZE_INDEX_COPA_LIB, CONST_CONTINENTAL_CUP_PRIZE_MONEY_COPA_LIB),
            (CONST_CONTINENTAL_CUP_PRIZE_INDEX_AFC, CONST_CONTINENTAL_CUP_PRIZE_MONEY_AFC),
            (CONST_CONTINENTAL_CUP_PRIZE_INDEX_COPA_SUD, CONST_CONTINENTAL_CUP_PRIZE_MONEY_COPA_SUD),
            (CONST_CONTINENTAL_CUP_PRIZE_INDEX_EURO_SUPER_CUP, CONST_CONTINENTAL_CUP_PRIZE_MONEY_EURO_SUPER_CUP),
        ];

        Assert.All(competitions, competition =>
        {
            // Stages may share an amount, so repeats are dropped first. What remains must run 0,
            // 1, 2 and so on in table order up to the last amount, which leaves no amount unused
            // and no index out of range.
            Assert.Equal(Enumerable.Range(0, competition.Money.Length), competition.Stages.Values.Distinct());
            Assert.Equal(competition.Money.Length - 1, competition.Stages["WINNER"]);
        });
    }

    /// <summary>
    /// The masks are sums of single bits, written out as numbers so that a renumbered position
    /// fails here. LEFT, CENTRE and RIGHT take every third bit, each one place above the last:
    /// 9362, twice that is 18724, and twice that is 37448.
    /// </summary>
    [Fact]
    public void Position_masks_have_the_values_that_stored_players_use() =>
        Assert.Equal(
            [126, 8176, 9362, 18724, 37448, 127, 37440, 2336, 9360, 57344],
            new[]
            {
                PLAYER_POS_ANY_DEF, PLAYER_POS_ANY_MID, PLAYER_POS_LEFT, PLAYER_POS_CENTRE, PLAYER_POS_RIGHT,
                DefensivePosMask, MidfieldRightMask, MidfieldCentreMask, MidfieldLeftMask, ForwardCentreMask,
            });

    /// <summary>
    /// The cases sit on both sides of the limits: 1500 and 2500 already belong to the higher step.
    /// </summary>
    [Theory]
    [InlineData(1499, 3)]
    [InlineData(1500, 5)]
    [InlineData(2499, 5)]
    [InlineData(2500, 10)]
    public void More_memory_allows_more_countries(long megabytes, int countries) =>
        Assert.Equal(countries, MaxSelectableCountries(megabytes));

    /// <summary>
    /// Six digits give an opaque colour, alpha 0xFF. With "123" only the pair "12" is read: the odd
    /// digit is dropped, and green and blue become 0xAA.
    /// </summary>
    [Theory]
    [InlineData("00FF2188", 0x00, 0xFF, 0x21, 0x88)]
    [InlineData("0094b3", 0x00, 0x94, 0xB3, 0xFF)]
    [InlineData("123", 0x12, 0xAA, 0xAA, 0xFF)]
    public void A_colour_is_read_from_hexadecimal_pairs(string hex, byte red, byte green, byte blue, byte alpha) =>
        Assert.Equal(new Rgba(red, green, blue, alpha), Rgba.FromHex(hex));

    /// <summary>
    /// A leading '#' is not skipped, so it fails as a digit.
    /// </summary>
    [Fact]
    public void A_colour_that_is_not_hexadecimal_is_refused() => Assert.Throws<FormatException>(() => Rgba.FromHex("#FFFFFF"));
}
