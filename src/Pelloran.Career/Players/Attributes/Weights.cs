/*
 * Holds the attribute set of goalkeepers and that of outfield players, the weight of each
 * attribute for each playing type, and the rules that settle a player's type. The two weight
 * tables are the source: the sets and attributesByDescription are built from them once, when the
 * class is initialised, and share their row order, so index i means the same attribute in a set
 * and in its weights. ResolveDescription prefers the player's own type and otherwise goes through
 * DescriptionFor to GetPlayerDescriptionFromPosition. What it returns is a key of
 * attributesByDescription.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Which attributes a player has, and how much each matters to his playing type.
public static partial class Attributes
{
    /// <summary>
    /// The row order becomes the order of allAttributesKeeper and of the goalkeeper's weights, so a
    /// new row extends both at once. The weights run from .5 to 1, and an attribute that is not
    /// listed here is not part of a goalkeeper's set.
    /// </summary>
    static readonly (int Attribute, double Weight)[] KeeperWeights =
    [
        (CONST_ATTRIBUTE_KEEPER_COMMANDOFAREA, 1),
        (CONST_ATTRIBUTE_KEEPER_HANDLING, 1),
        (CONST_ATTRIBUTE_KEEPER_ONEONONES, 1),
        (CONST_ATTRIBUTE_KEEPER_SHOTSTOPPING, 1),
        (CONST_ATTRIBUTE_KEEPER_POSITIONING, 1),
        (CONST_ATTRIBUTE_KEEPER_SAVINGPENALTIES, 1),
        (CONST_ATTRIBUTE_COMPOSURE, .9),
        (CONST_ATTRIBUTE_PACE, .7),
        (CONST_ATTRIBUTE_STRENGTH, .8),
        (CONST_ATTRIBUTE_AERIALABILITY, 1),
        (CONST_ATTRIBUTE_AGGRESSION, .8),
        (CONST_ATTRIBUTE_CONCENTRATION, 1),
        (CONST_ATTRIBUTE_LEADERSHIP, .5),
        (CONST_ATTRIBUTE_KEEPER_DISTRIBUTION, 1),
    ];

    /// <summary>The columns of <see cref="OutfieldWeights"/>.</summary>
    static readonly int[] OutfieldDescriptions =
    [
        CONST_POSITION_DESC_STOPPER, CONST_POSITION_DESC_GENERAL_DEF, CONST_POSITION_DESC_BALL_PLAYING_DEF,
        CONST_POSITION_DESC_FULLBACK, CONST_POSITION_DESC_WINGBACK, CONST_POSITION_DESC_BALL_WINNING_MID,
        CONST_POSITION_DESC_DEEP_PLAYMAKER, CONST_POSITION_DESC_BOX_TO_BOX_MID, CONST_POSITION_DESC_GENERAL_MID,
        CONST_POSITION_DESC_PLAY_MAKER, CONST_POSITION_DESC_WIDE_MID, CONST_POSITION_DESC_WINGER,
        CONST_POSITION_DESC_ADV_PLAYMAKER, CONST_POSITION_DESC_TARGET_MAN, CONST_POSITION_DESC_FINISHER,
        CONST_POSITION_DESC_WIDE_FWD, CONST_POSITION_DESC_DEEP_FWD, CONST_POSITION_DESC_GENERAL_FWD,
    ];

#pragma warning disable format
    /// <summary>
    /// One row for each of the 25 outfield attributes and one column for each of the 18 types, in
    /// the order of OutfieldDescriptions. A new type needs an entry there and a weight at the same
    /// place in every row: a row that is too short throws while the class is initialised. Read
    /// downwards, the winger's column (index 11) starts .6, .6, .6, 1, .9 for marking, tackling,
    /// positioning, movement and finishing, and that becomes his array in attributesByDescription.
    /// </summary>
    static readonly (int Attribute, double[] Weights)[] OutfieldWeights =
    [
        //                              stop  def  bpd   fb   wb  bwm  dlp  b2b  mid   pm   wm wing  apm   tm  fin   wf  dlf  fwd
        (CONST_ATTRIBUTE_MARKING,       [  1,   1,   1,   1,  .9,   1,  .7,  .8,  .8,  .8,  .8,  .6,  .6,  .4,  .3,  .3,  .3,  .3]),
        (CONST_ATTRIBUTE_TACKLING,      [  1,   1,   1,   1,  .9,   1,  .9,  .9,  .9,  .8,  .9,  .6,  .6,  .4,  .3,  .3,  .3,  .3]),
        (CONST_ATTRIBUTE_POSITIONING,   [  1,   1,   1,   1,  .9,   1,  .9,  .9,  .9,   1,  .8,  .6,  .9,  .4,  .3,  .3,  .3,  .3]),
        (CONST_ATTRIBUTE_MOVEMENT,      [ .5,  .6,  .8,  .8,  .9,  .8,  .9,   1,  .9,   1,  .9,   1,   1,  .9,   1,   1,   1,   1]),
        (CONST_ATTRIBUTE_FINISHING,     [ .5,  .5,  .6,  .6,  .7,  .7,  .8,  .9,  .9,  .9,  .8,  .9,  .9,   1,   1,   1,   1,   1]),
        (CONST_ATTRIBUTE_DRIBBLING,     [ .5,  .5,  .8,  .7,  .9,  .7,  .8,  .9,  .8,  .9,  .9,   1,   1,  .8,  .8,   1,   1,  .9]),
        (CONST_ATTRIBUTE_LONGSHOTS,     [ .6,  .6,  .8,  .7,  .8,  .7,  .9,   1,  .9,   1,  .9,  .9,   1,  .9,  .9,  .9,   1,  .9]),
        (CONST_ATTRIBUTE_CROSSING,      [ .6,  .6,  .7,  .9,   1,  .7,  .9,  .9,  .8,  .9,   1,   1,  .9,  .7,  .7,  .9,  .9,  .9]),
        (CONST_ATTRIBUTE_COMPOSURE,     [.95, .95,   1, .95, .95, .95,   1, .95, .95,   1, .95, .95,   1, .95,   1, .95, .95, .95]),
        (CONST_ATTRIBUTE_CONTROL,       [.95, .95,   1, .95, .95, .95,   1, .95, .95,   1, .95, .95,   1, .95,   1, .95, .95, .95]),
        (CONST_ATTRIBUTE_LONGPASSING,   [ .8,  .8,  .9,  .8,  .9,  .8,   1,  .9,  .9,   1,  .9,  .9,   1,  .6,  .6,  .7,  .8,  .8]),
        (CONST_ATTRIBUTE_PASSING,       [ .8,  .9,   1,  .9,  .9,  .9,   1,   1,   1,   1,  .9,  .9,   1,  .8,  .8,  .9,   1,  .9]),
        (CONST_ATTRIBUTE_PACE,          [ .7,  .7,  .7,  .8,  .9,  .8,  .7,  .8,  .8,  .7,  .8,  .9,  .7,  .7,  .8,  .9,  .7,  .8]),
        (CONST_ATTRIBUTE_STRENGTH,      [ .9,  .8,  .8,  .7,  .7,  .8,  .7,  .8,  .7,  .7,  .7,  .7,  .7,  .9,  .7,  .7,  .8,  .8]),
        (CONST_ATTRIBUTE_AERIALABILITY, [  1,   1,  .9,  .6,  .6,  .6,  .7,  .8,  .8,  .7,  .6,  .6,  .7,   1,  .9,  .7,  .8,  .9]),
        (CONST_ATTRIBUTE_STAMINA,       [ .8,  .8,  .8,  .9,   1,   1,  .8,   1,   1,  .9,   1,  .9,  .8,  .9,  .8,  .9,  .8,  .8]),
        (CONST_ATTRIBUTE_WORKRATE,      [ .8,  .8,  .8,   1,   1,   1,  .8,   1,   1,  .9,   1,  .9,  .8,   1,  .8,  .9,  .9,   1]),
        (CONST_ATTRIBUTE_AGGRESSION,    [  1,  .9,  .9,  .8,  .8,   1,  .8,  .9,  .8,  .7,  .8,  .6,  .6,  .9,  .8,  .6,  .8,  .8]),
        (CONST_ATTRIBUTE_CONCENTRATION, [  1,   1,   1,   1,  .9,   1,  .9,  .8,  .8,  .8,  .7,  .6,  .7,  .8,  .8,  .6,  .8,  .7]),
        (CONST_ATTRIBUTE_FLAIR,         [ .5,  .5,  .6,  .5,  .6,  .5,  .8,  .8,  .8,  .8,  .8,   1,   1,  .8,  .8,   1,   1,  .8]),
        (CONST_ATTRIBUTE_LEADERSHIP,    [ .5,  .5,  .5,  .5,  .6,  .5,  .5,  .5,  .5,  .5,  .5,  .5,  .5,  .5,  .5,  .5,  .5,  .5]),
        (CONST_ATTRIBUTE_CREATIVITY,    [ .5,  .6,  .8,  .6,  .8,  .7,   1,  .9,  .8,   1,  .9,   1,   1,  .7,  .7,  .9,   1,  .8]),
        (CONST_ATTRIBUTE_PENALTIES,     [ .6,  .6,  .7,  .7,  .8,  .7,  .8,  .8,  .8,  .8,  .8,  .8,  .8,  .9,   1,   1,  .9,  .9]),
        (CONST_ATTRIBUTE_FREEKICKS,     [ .6,  .6,  .7,  .7,  .8,  .8,  .9,  .9,  .9,  .9,  .9,  .9,   1,  .8,  .8,   1,  .9,  .9]),
        (CONST_ATTRIBUTE_CORNERS,       [ .5,  .5,  .6,  .6,  .6,  .6,  .7,  .8,  .8,  .8,  .8,  .8,  .8,  .8,  .9,  .8,  .9,  .8]),
    ];
#pragma warning restore format

    /// <summary>
    /// Static fields are initialised in the order they are written, so these sets and the
    /// dictionary after them must stay below the tables they read. Moved above, they would find
    /// null and the class would fail to initialise.
    /// </summary>
    public static readonly ImmutableArray<int> allAttributesKeeper = [.. KeeperWeights.Select(row => row.Attribute)];
    public static readonly ImmutableArray<int> allAttributesOutfield = [.. OutfieldWeights.Select(row => row.Attribute)];

    /// <summary>
    /// By playing type: the weight of each attribute of its set, in the set's order. Not every type has weights of its own.
    /// </summary>
    public static readonly FrozenDictionary<int, double[]> attributesByDescription = OutfieldDescriptions
        .Select((description, column) => (Description: description, Weights: Array.ConvertAll(OutfieldWeights, row => row.Weights[column])))
        .Append((Description: CONST_POSITION_DESC_KEEPER, Weights: Array.ConvertAll(KeeperWeights, row => row.Weight)))
        .ToFrozenDictionary(entry => entry.Description, entry => entry.Weights);

    /// <summary>The playing type that a position suggests, by its first line in the order defence, holding, attacking, midfield.</summary>
    /// <returns>0 for no position.</returns>
    public static int GetPlayerDescriptionFromPosition(int position)
    {
        // These two positions are tested apart from the defensive ones, because they turn a centre
        // back into a general defender and a full back into a wing back.
        const int WingBack = PLAYER_POS_DML | PLAYER_POS_DMR;

        // The first match wins, so the order of the tests is the rule. Centre back alone gives a
        // stopper, but with the right wing back position added it gives a general defender.
        // Defensive midfield together with attacking midfield gives a ball winner, since the
        // holding test comes first. Any position that includes goalkeeper gives a keeper, whatever
        // else is set. The forward tests come last and are reached only by players with no
        // defensive or midfield position.
        return Plays(PLAYER_POS_GK) ? CONST_POSITION_DESC_KEEPER
            : Plays(PLAYER_POS_DC) && Plays(PLAYER_POS_DL | PLAYER_POS_DR | WingBack) ? CONST_POSITION_DESC_GENERAL_DEF
            : Plays(PLAYER_POS_DC) ? CONST_POSITION_DESC_STOPPER
            : Plays(PLAYER_POS_D) && Plays(WingBack) ? CONST_POSITION_DESC_WINGBACK
            : Plays(PLAYER_POS_D) ? CONST_POSITION_DESC_FULLBACK
            : Plays(PLAYER_POS_DMC) ? CONST_POSITION_DESC_BALL_WINNING_MID
            : Plays(WingBack) ? CONST_POSITION_DESC_WINGBACK
            : Plays(PLAYER_POS_AMC) && Plays(PLAYER_POS_F) ? CONST_POSITION_DESC_DEEP_FWD
            : Plays(PLAYER_POS_AMC) ? CONST_POSITION_DESC_ADV_PLAYMAKER
            : Plays(PLAYER_POS_AM) ? CONST_POSITION_DESC_WINGER
            : Plays(PLAYER_POS_MC) ? CONST_POSITION_DESC_GENERAL_MID
            : Plays(PLAYER_POS_M) ? CONST_POSITION_DESC_WIDE_MID
            : Plays(PLAYER_POS_FL) && Plays(PLAYER_POS_FC) ? CONST_POSITION_DESC_GENERAL_FWD
            : Plays(PLAYER_POS_FL | PLAYER_POS_FR) ? CONST_POSITION_DESC_WIDE_FWD
            : Plays(PLAYER_POS_FC) ? CONST_POSITION_DESC_TARGET_MAN
            : 0;

        // True when the position shares at least one bit with the mask, so a combined mask means
        // "any of these". A rule that needs two positions at once has to call this twice.
        bool Plays(int mask) => (position & mask) != 0;
    }

    /// <summary>A playing type for the position that is sure to have weights.</summary>
    internal static int DescriptionFor(int position) =>
        GetPlayerDescriptionFromPosition(position) is var description and not 0 ? description : CONST_POSITION_DESC_GENERAL_MID;

    /// <summary>
    /// His own playing type if it has weights and agrees with his positions on whether he keeps goal, else his position's.
    /// </summary>
    static int ResolveDescription(in AttrPlayerStruct player)
    {
        // The full set of positions decides whether he keeps goal, not the preferred one.
        var keepsGoal = (player.pos & PLAYER_POS_GK) != 0;
        // The table has a goalkeeper's entry too, so ContainsKey alone would let an outfield
        // player keep a goalkeeper's type and be weighed over the wrong attributes. The explicit
        // comparison rules that out. A goalkeeper needs no look-up, as his type is sure to be in
        // the table.
        var usable = keepsGoal
            ? player.desc == CONST_POSITION_DESC_KEEPER
            : player.desc != CONST_POSITION_DESC_KEEPER && attributesByDescription.ContainsKey(player.desc);
        // The preferred position gives the more telling type for a player of many positions; 0
        // means that none is set, and then all his positions are used. If those suggest nothing
        // either, DescriptionFor settles on a general midfielder.
        return usable ? player.desc : DescriptionFor(player.prefpos == 0 ? player.pos : player.prefpos);
    }

    /// <summary>
    /// The choice must agree with the type whose weights are used alongside: 14 attributes for a
    /// goalkeeper, 25 for the others.
    /// </summary>
    static ImmutableArray<int> AttributeSet(bool isKeeper) => isKeeper ? allAttributesKeeper : allAttributesOutfield;
}
