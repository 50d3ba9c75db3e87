/*
 * Draws the age at which a player's rating peaks, for the rating curve to climb towards. His
 * playing type picks a table, his generated potential picks the row, and a weighted draw seeded by
 * his id and the career's seed picks the age. The result is not stored but drawn again on each
 * call, so potentials must be generated first: a later move across 93 switches rows and can change
 * the age.
 */
using static Pelloran.Data.Constants;
using AgeTable = (int Age, int Weight)[];

namespace Pelloran.Career;

// The age at which a player peaks is drawn by his playing type. The very best tend to take a little longer.
public static partial class Player
{
    /// <summary>
    /// The bracket values double as row indexes into the tables below.
    /// </summary>
    const int CONST_POTENTIAL_AGE_RATING_60_TO_93 = 0;
    const int CONST_POTENTIAL_AGE_RATING_94_TO_99 = 1;

    /// <summary>
    /// Weights are relative: these rows add up to 95 and 86, not 100.
    /// </summary>
    static readonly AgeTable[] KeeperPeaks =
    [
        [(24, 1), (25, 2), (26, 5), (27, 10), (28, 20), (29, 40), (30, 10), (31, 5), (32, 2)],
        [(24, 1), (25, 1), (26, 2), (27, 5), (28, 20), (29, 40), (30, 10), (31, 5), (32, 2)],
    ];

    static readonly AgeTable[] UsualPeaks =
    [
        [(23, 1), (24, 1), (25, 5), (26, 10), (27, 20), (28, 40), (29, 20), (30, 10), (31, 5), (32, 2)],
        [(23, 1), (24, 1), (25, 2), (26, 5), (27, 10), (28, 40), (29, 20), (30, 10), (31, 5), (32, 2)],
    ];

    static readonly AgeTable[] EarlyPeaks =
    [
        [(23, 1), (24, 1), (25, 10), (26, 20), (27, 40), (28, 20), (29, 10), (30, 5), (31, 2)],
        [(23, 1), (24, 1), (25, 5), (26, 10), (27, 20), (28, 20), (29, 10), (30, 5), (31, 2)],
    ];

    static readonly AgeTable[] LatePeaks =
    [
        [(24, 1), (25, 1), (26, 5), (27, 10), (28, 20), (29, 40), (30, 20), (31, 10), (32, 5), (33, 2)],
        [(24, 1), (25, 1), (26, 2), (27, 5), (28, 20), (29, 40), (30, 20), (31, 10), (32, 5), (33, 2)],
    ];

    /// <summary>The age at which he reaches his potential, the same throughout a career; 0 for an unknown id.</summary>
    public static int GetPotentialAge(int playerID) => PlayerData.Find(playerID) is { } record ? PotentialAge(playerID, record) : 0;

    public static int GetPotentialAgeRatingBracket(int rating) =>
        rating > 93 ? CONST_POTENTIAL_AGE_RATING_94_TO_99 : CONST_POTENTIAL_AGE_RATING_60_TO_93;

    static int PotentialAge(int playerID, PlayerData record)
    {
        var game = Game.instance;
        // Must be open before the draw, which takes no stream argument. The product may overflow,
        // and unchecked lets it wrap.
        using var stream = game.Random.Derive(unchecked((playerID + game.Seed) * 1234) % MAX_SEED);
        var description = Description(record);
        var age = Helpers.WeightedRand(PotentialAges(description, GetPotentialAgeRatingBracket(record.GeneratedPotential)));
        // Only a drawn 24 is affected, becoming 25.
        return description == CONST_POSITION_DESC_KEEPER && record.GeneratedPotential >= 95 ? Math.Max(age, 25) : age;
    }

    /// <summary>
    /// A wingback uses the first row whatever his bracket.
    /// </summary>
    static AgeTable PotentialAges(int description, int bracket) => description switch
    {
        CONST_POSITION_DESC_KEEPER or CONST_POSITION_DESC_MODERN_KEEPER => KeeperPeaks[bracket],
        CONST_POSITION_DESC_WINGBACK => EarlyPeaks[CONST_POTENTIAL_AGE_RATING_60_TO_93],
        CONST_POSITION_DESC_FULLBACK or CONST_POSITION_DESC_BALL_WINNING_MID or CONST_POSITION_DESC_BOX_TO_BOX_MID
            or CONST_POSITION_DESC_WIDE_MID or CONST_POSITION_DESC_WINGER or CONST_POSITION_DESC_WIDE_FWD => EarlyPeaks[bracket],
        CONST_POSITION_DESC_DEEP_PLAYMAKER => LatePeaks[bracket],
        _ => UsualPeaks[bracket],
    };
}
