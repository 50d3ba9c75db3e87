/*
 * Turns a player's role description into an ordered set of strongest attributes and stores it on
 * the player as comma-separated text. Give starts from the role's list in Typical, adds the
 * general outfield list unless the player is a goalkeeper, perturbs that order with the dice and
 * keeps the front of it. The tables are only read, so variation between players of one description
 * comes from the dice. A place near the front of a list makes a high rank likelier but does not
 * fix it.
 */
namespace Pelloran.WorldGen;

/// <summary>Ranks a player's best attributes, which is what makes two players of one rating and role differ.</summary>
static class Talents
{
    /// <summary>The game uses no more ranks than this, however good the player.</summary>
    const int Ranked = 14;

    const int Aggression = CONST_ATTRIBUTE_AGGRESSION, Composure = CONST_ATTRIBUTE_COMPOSURE, Concentration = CONST_ATTRIBUTE_CONCENTRATION;
    const int Pace = CONST_ATTRIBUTE_PACE, Strength = CONST_ATTRIBUTE_STRENGTH, Aerial = CONST_ATTRIBUTE_AERIALABILITY;
    const int Flair = CONST_ATTRIBUTE_FLAIR, Leadership = CONST_ATTRIBUTE_LEADERSHIP, Marking = CONST_ATTRIBUTE_MARKING;
    const int Tackling = CONST_ATTRIBUTE_TACKLING, Positioning = CONST_ATTRIBUTE_POSITIONING, Creativity = CONST_ATTRIBUTE_CREATIVITY;
    const int Movement = CONST_ATTRIBUTE_MOVEMENT, Finishing = CONST_ATTRIBUTE_FINISHING, Dribbling = CONST_ATTRIBUTE_DRIBBLING;
    const int LongShots = CONST_ATTRIBUTE_LONGSHOTS, Crossing = CONST_ATTRIBUTE_CROSSING, Control = CONST_ATTRIBUTE_CONTROL;
    const int LongPassing = CONST_ATTRIBUTE_LONGPASSING, Passing = CONST_ATTRIBUTE_PASSING, Corners = CONST_ATTRIBUTE_CORNERS;
    const int FreeKicks = CONST_ATTRIBUTE_FREEKICKS, Penalties = CONST_ATTRIBUTE_PENALTIES, Stamina = CONST_ATTRIBUTE_STAMINA;
    /// <summary>
    /// Also sets the length of the text that Give writes: an attribute with a higher number than
    /// this would get no field there, even if it were ranked.
    /// </summary>
    const int WorkRate = CONST_ATTRIBUTE_WORKRATE;

    /// <summary>By description: what such a player is usually good at, the likeliest first.</summary>
    static readonly Dictionary<int, int[]> Typical = new()
    {
        [CONST_POSITION_DESC_KEEPER] =
        [
            CONST_ATTRIBUTE_KEEPER_SHOTSTOPPING, CONST_ATTRIBUTE_KEEPER_HANDLING, CONST_ATTRIBUTE_KEEPER_POSITIONING,
            CONST_ATTRIBUTE_KEEPER_ONEONONES, CONST_ATTRIBUTE_KEEPER_COMMANDOFAREA, Aerial, CONST_ATTRIBUTE_KEEPER_DISTRIBUTION,
            Concentration, CONST_ATTRIBUTE_KEEPER_SAVINGPENALTIES, Composure, Leadership,
        ],
        [CONST_POSITION_DESC_STOPPER] = [Tackling, Aerial, Strength, Marking, Aggression, Positioning, Concentration],
        [CONST_POSITION_DESC_GENERAL_DEF] = [Marking, Tackling, Positioning, Concentration, Aerial, Strength, Pace],
        [CONST_POSITION_DESC_BALL_PLAYING_DEF] = [Positioning, Passing, Composure, Tackling, Marking, LongPassing, Control, Aerial],
        [CONST_POSITION_DESC_FULLBACK] = [Tackling, Marking, Pace, WorkRate, Stamina, Positioning, Crossing],
        [CONST_POSITION_DESC_WINGBACK] = [Pace, Crossing, Stamina, WorkRate, Dribbling, Tackling, Movement],
        [CONST_POSITION_DESC_BALL_WINNING_MID] = [Tackling, WorkRate, Aggression, Stamina, Positioning, Marking, Strength],
        [CONST_POSITION_DESC_DEEP_PLAYMAKER] = [Passing, LongPassing, Creativity, Composure, Control, Positioning, FreeKicks],
        [CONST_POSITION_DESC_BOX_TO_BOX_MID] = [Stamina, WorkRate, Passing, Tackling, LongShots, Movement, Strength],
        [CONST_POSITION_DESC_GENERAL_MID] = [Passing, WorkRate, Control, Stamina, Tackling, LongPassing, LongShots],
        [CONST_POSITION_DESC_PLAY_MAKER] = [Passing, Creativity, Control, LongPassing, Composure, FreeKicks, Corners, LongShots],
        [CONST_POSITION_DESC_WIDE_MID] = [Crossing, WorkRate, Stamina, Passing, Pace, Dribbling, Corners],
        [CONST_POSITION_DESC_WINGER] = [Dribbling, Pace, Crossing, Flair, Control, Movement, Creativity, Corners],
        [CONST_POSITION_DESC_ADV_PLAYMAKER] = [Creativity, Passing, Control, Flair, Dribbling, LongShots, FreeKicks, Movement],
        [CONST_POSITION_DESC_TARGET_MAN] = [Aerial, Strength, Finishing, Control, WorkRate, Aggression, Penalties],
        [CONST_POSITION_DESC_FINISHER] = [Finishing, Movement, Composure, Pace, Penalties, Control, Aerial],
        [CONST_POSITION_DESC_WIDE_FWD] = [Pace, Dribbling, Finishing, Movement, Flair, Control, LongShots],
        [CONST_POSITION_DESC_DEEP_FWD] = [Control, Creativity, Finishing, Passing, Dribbling, LongShots, Flair],
        [CONST_POSITION_DESC_GENERAL_FWD] = [Finishing, Movement, WorkRate, Pace, Strength, Control, Dribbling],
    };

    /// <summary>What any outfield player may turn out to be good at.</summary>
    static readonly int[] Anybody = [Pace, WorkRate, Stamina, Composure, Control, Strength, Passing, Leadership, Aggression, Penalties];

    /// <summary>
    /// Position and Description must be set beforehand. A description without an entry in Typical
    /// throws KeyNotFoundException.
    /// </summary>
    public static void Give(PlayerData player, Dice dice)
    {
        // Union keeps the first occurrence, so an attribute in both lists holds its earlier,
        // role-specific place and cannot be ranked twice. A target man has 7 typical attributes
        // and gains 5 new ones, which makes 12 candidates; a winger has 8 and gains 8, which makes
        // 16.
        var candidates = Typical[player.Description].Union(player.Position == PLAYER_POS_GK ? [] : Anybody);
        // The sort key is drawn once per candidate from its place in the list, and equal keys keep
        // list order. Take cuts a winger's 16 candidates to 14 but leaves a target man's 12 as
        // they are. ToList fixes the result, as enumerating the query again would draw a new
        // order.
        var best = candidates.Index().OrderBy(talent => dice.Around(talent.Index, 3)).Select(talent => talent.Item).Take(Ranked).ToList();
        // The field's place is the attribute's number and its value is the rank. The first in best
        // has index 0 and gets 1, the second gets 2, and an absent one gets 0 because IndexOf
        // returns -1.
        player.AttributesRank = string.Join(',', Enumerable.Range(0, WorkRate + 1).Select(attribute => best.IndexOf(attribute) + 1));
        player.AttributesRankVotes = 1;
    }
}
