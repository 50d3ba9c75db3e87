/*
 * Checks how attributes are computed from a player's rating, age, potential, votes and playing
 * type, and how they then reach the match, the overall value and the screens. Some tests hand a
 * made-up player straight to SetAttributesForPlayer; others add one to the small world and read
 * him through the match engine or display calls, which also take in academy boosts, scouting and
 * fog. The last tests cover the names, types, display orders and colours that the screens use.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class AttributeTests : SmallWorld
{
    /// <summary>
    /// The common starting point; tests vary it using with, which leaves this instance as it is.
    /// </summary>
    static readonly AttrPlayerStruct Midfielder = new() { pos = PLAYER_POS_MC, rating = 79, potential = 85, age = 25 };

    /// <summary>
    /// Age works differently by attribute: aggression drops from 11.9 at 25 to 11.4 at 35, while
    /// pace is 0.3 lower at 17 than at 25. Volleying stays at 0 for this player.
    /// </summary>
    [Theory]
    [InlineData(CONST_ATTRIBUTE_PASSING, 25, 9)]
    [InlineData(CONST_ATTRIBUTE_AGGRESSION, 25, 11.9)]
    [InlineData(CONST_ATTRIBUTE_AGGRESSION, 35, 11.4)]
    [InlineData(CONST_ATTRIBUTE_PACE, 25, 9.835)]
    [InlineData(CONST_ATTRIBUTE_PACE, 17, 9.535)]
    [InlineData(CONST_ATTRIBUTE_STRENGTH, 17, 6.635)]
    [InlineData(CONST_ATTRIBUTE_STAMINA, 25, 13.235)]
    [InlineData(CONST_ATTRIBUTE_LEADERSHIP, 25, 10.05)]
    [InlineData(CONST_ATTRIBUTE_CREATIVITY, 25, 5.039)]
    [InlineData(CONST_ATTRIBUTE_VOLLEYING, 25, 0)]
    public void An_attribute_follows_from_rating_age_and_playing_type(int id, int age, double expected)
    {
        var attributes = Attributes.SetAttributesForPlayer(Midfielder with { age = age });

        Assert.Equal(expected, attributes.attrs[id], 0.001);
        // The display value is five times the inner one, so passing at 9 shows as 45; the
        // tolerance is scaled by the same five.
        Assert.Equal(expected * 5, attributes.attrsDisplay[id], 0.005);
    }

    [Fact]
    public void Only_as_many_ranked_attributes_are_strong_points_as_the_potential_allows()
    {
        // Ranked 1 to 7: marking, tackling, positioning, creativity, movement, finishing, dribbling. A potential of 85 allows six.
        var ranked = Midfielder with { usevotes = true, numvotes = 3, attrsstr = "0,0,0,0,0,0,x,0,0,0,1,2,3,4,5,6,7" };

        // A rank's place in the list is the attribute's id, so the 1 at index 10 ranks attribute
        // 10 first. The x at index 6 can't be read as a number and must not upset the rest.
        var values = Attributes.SetAttributesForPlayer(ranked).attrs;

        Assert.Equal(12, values[CONST_ATTRIBUTE_TACKLING], 0.001);
        // Finishing, ranked sixth, is the last to count as a strong point and gets 10, against 12
        // for tackling in second; dribbling, ranked seventh, falls outside the six.
        Assert.Equal(10, values[CONST_ATTRIBUTE_FINISHING], 0.001);
        Assert.Equal(7, values[CONST_ATTRIBUTE_DRIBBLING], 0.001);
        // A list that stops after index 10 is accepted, and its single ranked attribute still
        // reaches 12.
        Assert.Equal(12, Attributes.SetAttributesForPlayer(ranked with { attrsstr = "0,0,0,0,0,0,0,0,0,0,1" }).attrs[10], 0.001);
        // The number allowed also depends on the playing type: a potential of 26 gives 3, 4 or 6.
        Assert.Equal([3, 4, 6], new[] { 1, 10, 23 }.Select(type => Attributes.GetNumberOfVotedAttributesToUse(26, type)));

        // With a negative vote count the ranking is still filled in, but the values come out the
        // same as for a player without votes.
        var miscounted = Attributes.SetAttributesForPlayer(ranked with { numvotes = -1 });
        Assert.Equal((10, 29), miscounted.orderedAttrsVotes?[0]);
        Assert.Equal(Attributes.SetAttributesForPlayer(Midfielder).attrs, miscounted.attrs);
    }

    /// <summary>
    /// Each case gives a description that can't be used for the position, or none, and expects the
    /// type to come from the positions instead. Goalkeeping wins when combined with left back, and
    /// a player with no position at all becomes a general midfielder.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_POS_AMC, CONST_POSITION_DESC_SUPPORT_STRIKER, CONST_POSITION_DESC_ADV_PLAYMAKER)]
    [InlineData(PLAYER_POS_GK, CONST_POSITION_DESC_MODERN_KEEPER, CONST_POSITION_DESC_KEEPER)]
    [InlineData(PLAYER_POS_GK | PLAYER_POS_DL, 0, CONST_POSITION_DESC_KEEPER)]
    [InlineData(PLAYER_POS_DR, CONST_POSITION_DESC_KEEPER, CONST_POSITION_DESC_FULLBACK)]
    [InlineData(0, 0, CONST_POSITION_DESC_GENERAL_MID)]
    public void A_playing_type_without_weights_gives_way_to_the_positions(int position, int description, int expected)
    {
        var id = AddPlayer(position: position);
        PlayerData.Of(id).Description = description;

        var attributes = Attributes.GetAttributesForMatchEngine(id);

        Assert.Equal(expected, attributes.desc);
        // The type also decides which attributes are filled: 14 of at least 1 for a keeper and 25
        // for an outfield player.
        Assert.Equal(expected == CONST_POSITION_DESC_KEEPER ? 14 : 25, attributes.attrs.Count(value => value >= 1));
        // The increase must work for keepers too, although pace is asked for whatever the type.
        Assert.InRange(Player.GetAttributeIncrease(id, CONST_ATTRIBUTE_PACE, 1), 0.3f, 1);
    }

    [Fact]
    public void A_player_who_only_keeps_goal_has_the_keepers_attributes_with_his_preferred_positions_type()
    {
        // Two sources compete for the type here: the stopper description and the preferred
        // midfield position. The preferred position wins, while pos alone still makes him a
        // keeper.
        var keeper = Attributes.SetAttributesForPlayer(Midfielder with { pos = PLAYER_POS_GK, prefpos = PLAYER_POS_MC, desc = CONST_POSITION_DESC_STOPPER });
        var midfielder = Attributes.SetAttributesForPlayer(Midfielder);

        Assert.Equal(midfielder.desc, keeper.desc);
        Assert.True(keeper.isKeeper);
        Assert.Equal(14, keeper.attrs.Count(value => value >= 1));
        Assert.NotEqual(0, keeper.attrs[CONST_ATTRIBUTE_KEEPER_SHOTSTOPPING]);
        // The midfielder's type must not bring outfield attributes along with it.
        Assert.Equal(0, keeper.attrs[CONST_ATTRIBUTE_PASSING]);
    }

    /// <summary>
    /// The overall value isn't the rating itself: 79.6 shows as 58 and 60 as 35, while 99 stays 99
    /// at the age of 25 and drops to 97 for a keeper of 38.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_POS_MC, 0, 79.6, 25, 85, 58)]
    [InlineData(PLAYER_POS_MC, 0, 79.6, 33, 94, 59)]
    [InlineData(PLAYER_POS_MC, 0, 60, 25, 60, 35)]
    [InlineData(PLAYER_POS_MC, 0, 99, 25, 99, 99)]
    [InlineData(PLAYER_POS_GK, 0, 99, 38, 99, 97)]
    [InlineData(PLAYER_POS_GK, 0, 79.6, 33, 94, 60)]
    // Only keeping goal with a midfielder's type: the keeper's attributes, but an outfield player's overall value.
    [InlineData(PLAYER_POS_GK, PLAYER_POS_MC, 79.6, 33, 94, 59)]
    public void The_overall_value_minds_rating_age_and_potential(int pos, int prefpos, double rating, int age, int potential, int shown)
    {
        AttrPlayerStruct player = new() { pos = pos, prefpos = prefpos, rating = rating, age = age, potential = potential };
        Assert.Equal(shown, Attributes.SetAttributesForPlayer(player).groupedAttrs[0]);
    }

    /// <summary>
    /// The better known a player is, the fewer attributes are hidden: 25 at a rating of 70, 12 at
    /// 83 and none at 92. Scouting does the same for a player rated 74, with 8 hidden at an effect
    /// of 0.7 and none at 1. The user's own players are shown in full.
    /// </summary>
    [Theory]
    [InlineData(Theirs, 70, null, 25, false)]
    [InlineData(Theirs, 83, null, 12, false)]
    [InlineData(Theirs, 88, null, 6, true)]
    [InlineData(Theirs, 92, null, 0, true)]
    [InlineData(Theirs, 74, 0.7f, 8, true)]
    [InlineData(Theirs, 74, 1f, 0, true)]
    [InlineData(Ours, 70, null, 0, true)]
    public void Fog_hides_the_weakest_attributes_of_the_little_known(int club, int rating, float? scouted, int hidden, bool overallShown)
    {
        var id = AddPlayer(club, rating);
        if (scouted is { } effect)
            Career.g_PlayersScouted[id] = new() { attributeEffect = effect };
        var options = new AttrOpts().SetDefaultAttrOpts();
        options.fogofwar = true;

        var seen = Attributes.GetAttributesForDisplay(id, options);

        // Splits the real values by whether their display value is hidden. A lookup gives an empty
        // sequence for a missing key, so the cases with nothing hidden need no special treatment.
        var values =
            Attributes.allAttributesOutfield.ToLookup(attr => seen.attrsDisplay[attr] == Attributes.Hidden, attr => seen.attrs[attr]);
        Assert.Equal(hidden, values[true].Count());
        // No hidden value may exceed a shown one; the small margin allows for rounding between
        // equals.
        Assert.All(values[false], shown => Assert.DoesNotContain(values[true], unknown => unknown > shown + 1e-5));
        Assert.Equal(overallShown ? Player.GetDisplayRating(id) : Attributes.Hidden, seen.groupedAttrs[0]);
        // Attack or defence is hidden only if attributes are hidden and nobody has scouted him. At
        // 74 with an effect of 0.7, eight attributes are hidden but both groups are shown.
        Assert.Equal(
            hidden > 0 && scouted is null,
            seen.groupedAttrs[(int)GroupedOutfieldAttributes.Attack] == Attributes.Hidden
            || seen.groupedAttrs[(int)GroupedOutfieldAttributes.Defense] == Attributes.Hidden);
        // The call must leave the caller's options unchanged.
        Assert.True(options is { fogofwar: true, alwaysShowAttDef: false });
    }

    [Fact]
    public void Academy_boosts_reach_the_match_and_the_groups()
    {
        const int Pace = (int)GroupedOutfieldAttributes.Pace;
        var id = AddPlayer();
        // Taken before the boost is set, as the baseline for both comparisons.
        var plain = Attributes.GetAttributesForMatchEngine(id);
        Career.g_TrainingPlayer[id] = new();
        Career.g_TrainingPlayer[id].youthAcademyBoosts[CONST_ATTRIBUTE_PACE] = 10;

        var boosted = Attributes.GetAttributesForMatchEngine(id);

        // The boost counts in display points: 10 of them are 2 on the inner scale, and the pace
        // group rises by the full 10.
        Assert.Equal(plain.attrs[CONST_ATTRIBUTE_PACE] + 2, boosted.attrs[CONST_ATTRIBUTE_PACE], 0.001);
        Assert.Equal(plain.groupedAttrs[Pace] + 10, boosted.groupedAttrs[Pace]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_screens_list_every_attribute_once_and_every_group_has_a_name(bool isKeeper)
    {
        int[] listed =
        [
            .. AttributesFunctions.GetTechnicalAttributesDisplayOrder(isKeeper),
            .. AttributesFunctions.GetPhysicalAttributesDisplayOrder(isKeeper),
            .. AttributesFunctions.GetMentalAttributesDisplayOrder(isKeeper),
        ];
        var groups = isKeeper
            ? Enum.GetValues<GroupedGKAttributes>().Select(AttributesFunctions.GetAttributeName)
            : Enum.GetValues<GroupedOutfieldAttributes>().Select(AttributesFunctions.GetAttributeName);

        // Comparing sorted lists catches a missing attribute, a repeated one and one from the
        // wrong set at once.
        Assert.Equal((isKeeper ? Attributes.allAttributesKeeper : Attributes.allAttributesOutfield).Order(), listed.Order());
        // Two attributes sharing a name couldn't be told apart on screen.
        Assert.Equal(listed.Length, listed.Select(id => AttributesFunctions.GetAttributeName(id, isKeeper)).Distinct().Count());
        Assert.DoesNotContain(groups, name => name.Contains('#'));
        int[] types = [CONST_ATTRIBUTE_TYPE_TECHNICAL, CONST_ATTRIBUTE_TYPE_MENTAL, CONST_ATTRIBUTE_TYPE_PHYSICAL];
        // Listing by type and looking up a type are separate calls and must agree in both sets.
        Assert.All(types, type => Assert.All(
            AttributesFunctions.GetAllAttrributesOfType(type, isKeeper),
            id => Assert.Equal(type, AttributesFunctions.GetAttributeType(id, isKeeper))));
    }

    /// <summary>
    /// The cases sit on the edges of the bands: 1 to 24, 25 to 50, 51 to 74, 75 to 90, and from 91.
    /// A hidden value is grey, and 0 is fully transparent.
    /// </summary>
    [Theory]
    [InlineData(1, 255, 0, 0, 255)]
    [InlineData(24, 255, 0, 0, 255)]
    [InlineData(25, 255, 132, 0, 255)]
    [InlineData(50, 255, 132, 0, 255)]
    [InlineData(51, 241, 225, 0, 255)]
    [InlineData(74, 241, 225, 0, 255)]
    [InlineData(75, 93, 255, 0, 255)]
    [InlineData(90, 93, 255, 0, 255)]
    [InlineData(91, 0, 255, 44, 255)]
    [InlineData(Attributes.Hidden, 66, 66, 66, 255)]
    [InlineData(0, 0, 0, 0, 0)]
    public void A_value_is_coloured_by_its_band(int value, byte red, byte green, byte blue, byte alpha) =>
        Assert.Equal(new Rgba(red, green, blue, alpha), Attributes.getAttributeValueColour(value));

    /// <summary>
    /// The two lookups differ for an id outside the player's set. For id 3 the full name is
    /// Unknown, while the other lookup still gives a name, which depends on whether he is a keeper.
    /// Flair on a keeper keeps its own full name but is called command of area by the other.
    /// </summary>
    [Theory]
    [InlineData(false, 3, "Unknown", "attr-marking")]
    [InlineData(true, 3, "Unknown", "attr-commandOfArea")]
    [InlineData(true, CONST_ATTRIBUTE_FLAIR, "attr-flair", "attr-commandOfArea")]
    [InlineData(true, CONST_ATTRIBUTE_KEEPER_POSITIONING, "attr-positioning", "attr-positioning")]
    public void An_id_outside_his_set_has_a_name_all_the_same(bool isKeeper, int id, string fullName, string name)
    {
        // Unknown is returned as a literal, not as a translation key, so it is compared
        // untranslated.
        Assert.Equal(fullName == "Unknown" ? fullName : Translation.GetText(fullName), Attributes.attributeIdToFullName(id, isKeeper));
        Assert.Equal(Translation.GetText(name), AttributesFunctions.GetAttributeName(id, isKeeper));
    }
}
