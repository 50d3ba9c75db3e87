/*
 * Tests the short texts made from a player's data: position strings, position descriptions,
 * ordinals and names. The methods are static and are mostly called with plain values, while the
 * names need players from the base class. The texts depend on the language loaded into
 * Translation, which one test switches and then puts back.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class PlayerTextTests : SmallWorld
{
    /// <summary>
    /// A line drops its side letters when the next one listed has the same sides: MC with AMC reads
    /// M,AMC, whereas MR and FC differ and keep their own.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_POS_GK | PLAYER_POS_DC, "GK")]
    [InlineData(PLAYER_POS_D, "DRLC")]
    [InlineData(PLAYER_POS_MC | PLAYER_POS_AMC, "M,AMC")]
    [InlineData(PLAYER_POS_MR | PLAYER_POS_FC, "MR,FC")]
    [InlineData(PLAYER_POS_DR | PLAYER_POS_MR | PLAYER_POS_AMR | PLAYER_POS_FC, "D,M,AMR,FC")]
    [InlineData(0, "")]
    public void Neighbouring_lines_share_their_sides(int position, string expected) =>
        Assert.Equal(expected, Helpers.GetPlayerPositionString(position));

    [Fact]
    public void A_position_is_written_again_in_a_newly_chosen_language()
    {
        var settings = new StoredSettings();
        var before = Helpers.GetPlayerPositionString(PLAYER_POS_GK);
        try
        {
            settings.SetString(PREF_LANG, "de_DE");
            Translation.LoadTranslationFromFile(settings);
            Assert.Equal(("GK", "TW", "V"), (before, Helpers.GetPlayerPositionString(PLAYER_POS_GK), Helpers.GetPlayerPositionString(PLAYER_POS_D)[..1]));
        }
        finally
        {
            // The loaded language is static state that outlives the test, so it is restored even
            // when the assertion above fails. Otherwise later tests would read German texts.
            settings.SetString(PREF_LANG, Translation.English);
            Translation.LoadTranslationFromFile(settings);
        }

        Assert.Equal("GK", Helpers.GetPlayerPositionString(PLAYER_POS_GK));
    }

    /// <summary>
    /// Two methods share a name but cannot replace each other: they disagree on DR alone and on DL
    /// with DMR, and agree on the other rows.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_POS_DR, CONST_POSITION_DESC_GENERAL_DEF, CONST_POSITION_DESC_FULLBACK)]
    [InlineData(PLAYER_POS_DL, CONST_POSITION_DESC_FULLBACK, CONST_POSITION_DESC_FULLBACK)]
    [InlineData(PLAYER_POS_DL | PLAYER_POS_DML, CONST_POSITION_DESC_WINGBACK, CONST_POSITION_DESC_WINGBACK)]
    [InlineData(PLAYER_POS_DL | PLAYER_POS_DMR, CONST_POSITION_DESC_GENERAL_DEF, CONST_POSITION_DESC_WINGBACK)]
    [InlineData(PLAYER_POS_DC, CONST_POSITION_DESC_STOPPER, CONST_POSITION_DESC_STOPPER)]
    [InlineData(PLAYER_POS_MC | PLAYER_POS_AML, CONST_POSITION_DESC_WINGER, CONST_POSITION_DESC_WINGER)]
    [InlineData(PLAYER_POS_FR | PLAYER_POS_FC, CONST_POSITION_DESC_WIDE_FWD, CONST_POSITION_DESC_WIDE_FWD)]
    public void The_rules_and_the_attributes_read_the_back_line_differently(int position, int forRules, int forAttributes) =>
        Assert.Equal(
            (forRules, forAttributes),
            (Player.GetPlayerDescriptionFromPosition(position), Attributes.GetPlayerDescriptionFromPosition(position)));

    /// <summary>
    /// The exception goes by the last two digits, so 112 takes th although 22 takes nd.
    /// </summary>
    [Fact]
    public void Ordinals_mind_the_teens() =>
        Assert.Equal(
            ["0th", "1st", "3rd", "11th", "21st", "22nd", "112th"],
            new[] { 0, 1, 3, 11, 21, 22, 112 }.Select(number => Helpers.GetOrdinalString(number)));

    [Fact]
    public void Names_are_shortened_and_a_player_of_one_name_keeps_it()
    {
        var (id, oneName) = (AddPlayer(), AddPlayer());
        PlayerData.Of(oneName).Forename = "";

        // The limit of 5 cuts the short form "F. Sur001" to "F. Su", and the two dots come on top
        // of that.
        Assert.Equal(("Fore1 Sur001", "F. Sur001", "F. Su.."), (Player.GetName(id), Player.GetShortName(id), Player.GetName(id, 5, true)));
        Assert.Equal(("Sur002", "Sur002"), (Player.GetName(oneName), Player.GetShortName(oneName)));
        Assert.Equal("Unknown", Player.GetName(999));
    }
}
