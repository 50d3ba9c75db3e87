/*
 * Holds the table of where the attacking side's outfield players stand at a corner. It nests three
 * levels deep: a setup, then a team position from 2 to 11, then one of three variants. Each
 * variant is an offset that means nothing until its reference point and its y direction are
 * applied, so whoever reads the table has to resolve both for the corner being taken. The table is
 * built once, is immutable and is shared by all instances of cMatchSetup.
 */
using System.Collections.Immutable;
using static Pelloran.Engine.cRelDir;
using static Pelloran.Engine.cRelPos;

namespace Pelloran.Engine;

/// <summary>The point that a corner position is measured from.</summary>
public enum cRelPos
{
    /// <summary>
    /// Positions 2, 3 and 5 are measured from here in all the setups, and no other position is:
    /// they are the ones who stay back.
    /// </summary>
    centreSpot,
    penaltySpot,
    /// <summary>
    /// Used for the third variant of position 4, and for one player in each setup who has all three
    /// variants here: position 10 in the first two, position 6 in the third.
    /// </summary>
    frontPost,
    backPost,
}

/// <summary>Which way the positive y of a corner position points.</summary>
public enum cRelDir
{
    /// <summary>
    /// The explicit -1 makes the real directions count from 0, so a default value of this type is
    /// towardRight and not none.
    /// </summary>
    none = -1,
    /// <summary>
    /// Fixed whichever flag the corner comes from. Position 2 uses it with the same numbers that
    /// position 5 has with towardLeft, so the two stand as a mirrored pair.
    /// </summary>
    towardRight,
    /// <summary>
    /// This and towardBall depend on the side that the corner is taken from, so one entry serves
    /// both flags.
    /// </summary>
    awayFromBall,
    towardLeft,
    towardBall,
}

/// <summary>
/// Offsets can be compared only when rel and plusYDir agree: position 4 is measured from the
/// penalty spot in its first two variants and from the front post in its third. A negative y
/// reverses the direction, so -2 with towardBall is 2 away from the ball.
/// </summary>
public readonly record struct cCornerPos(float x, float y, cRelPos rel, cRelDir plusYDir);

/// <summary>The three variants of where the player at a team position (2 to 11) stands for a corner.</summary>
public sealed record cCornerPlayer(int playerNum, ImmutableArray<cCornerPos> pos);

/// <summary>One way of attacking a corner: an entry for each outfield position, in order.</summary>
public sealed record cCorner(ImmutableArray<cCornerPlayer> players);

public sealed partial class cMatchSetup
{
    /// <summary>
    /// Hands out the shared table itself; being immutable, it can't be altered by a caller.
    /// </summary>
    public ImmutableArray<cCorner> corners => CornerSetups;

    /// <summary>
    /// Keep ten entries to a setup, in order of position, and three variants to an entry: position
    /// n is at index n - 2. The second setup is the first with a few offsets shifted, such as
    /// position 8's third variant, from y = -1 to y = -6. The third mainly trades places: 6 takes
    /// those of 10, and 7 and 11 exchange theirs but for small shifts, while 10 takes those of 6
    /// with its second variant at y = -7. A change to one of these places may therefore be wanted
    /// under another number too.
    /// </summary>
    static readonly ImmutableArray<cCorner> CornerSetups =
    [
        new([
            new(2, [new(0, 5, centreSpot, towardRight), new(0, 6, centreSpot, towardRight), new(0, 5, centreSpot, towardRight)]),
            new(3, [new(-15, 2, centreSpot, awayFromBall), new(-10, 1, centreSpot, awayFromBall), new(-10, 2, centreSpot, awayFromBall)]),
            new(4, [new(4, 5, penaltySpot, awayFromBall), new(-1, -2, penaltySpot, none), new(1, 1, frontPost, none)]),
            new(5, [new(0, 5, centreSpot, towardLeft), new(0, 6, centreSpot, towardLeft), new(0, 5, centreSpot, towardLeft)]),
            new(6, [new(0, -5, penaltySpot, none), new(0, -6, penaltySpot, none), new(0, -5, penaltySpot, none)]),
            new(7, [new(0, -8, penaltySpot, none), new(0, -4, penaltySpot, none), new(0, -3, penaltySpot, none)]),
            new(8, [new(10, -8, penaltySpot, none), new(10, -4, penaltySpot, none), new(10, -1, penaltySpot, none)]),
            new(9, [new(-7, 1, penaltySpot, none), new(0, 2, penaltySpot, none), new(-6, 8, penaltySpot, none)]),
            new(10, [new(8, -2, frontPost, towardBall), new(5, 2, frontPost, towardBall), new(2, 4, frontPost, towardBall)]),
            new(11, [new(-10, -4, penaltySpot, none), new(-10, -4, penaltySpot, none), new(-8, 3, penaltySpot, towardBall)]),
        ]),
        new([
            new(2, [new(0, 5, centreSpot, towardRight), new(0, 7, centreSpot, towardRight), new(0, 5, centreSpot, towardRight)]),
            new(3, [new(-15, 2, centreSpot, awayFromBall), new(-10, 1, centreSpot, awayFromBall), new(-11, 0, centreSpot, awayFromBall)]),
            new(4, [new(4, 5, penaltySpot, awayFromBall), new(-1, -2, penaltySpot, none), new(1, 1, frontPost, none)]),
            new(5, [new(0, 5, centreSpot, towardLeft), new(0, 7, centreSpot, towardLeft), new(0, 5, centreSpot, towardLeft)]),
            new(6, [new(0, -5, penaltySpot, none), new(1, -6, penaltySpot, none), new(0, -5, penaltySpot, none)]),
            new(7, [new(0, -8, penaltySpot, none), new(0, -4, penaltySpot, none), new(0, -4, penaltySpot, none)]),
            new(8, [new(10, -8, penaltySpot, none), new(10, -4, penaltySpot, none), new(10, -6, penaltySpot, none)]),
            new(9, [new(-7, 1, penaltySpot, none), new(0, 2, penaltySpot, none), new(-6, 8, penaltySpot, none)]),
            new(10, [new(8, -2, frontPost, towardBall), new(5, 2, frontPost, towardBall), new(2, 4, frontPost, towardBall)]),
            new(11, [new(-10, -5, penaltySpot, none), new(-10, -4, penaltySpot, none), new(-8, 3, penaltySpot, towardBall)]),
        ]),
        new([
            new(2, [new(0, 5, centreSpot, towardRight), new(0, 6, centreSpot, towardRight), new(0, 5, centreSpot, towardRight)]),
            new(3, [new(-15, 2, centreSpot, awayFromBall), new(-10, 3, centreSpot, awayFromBall), new(-10, 1, centreSpot, awayFromBall)]),
            new(4, [new(4, 5, penaltySpot, awayFromBall), new(-1, -2, penaltySpot, none), new(1, 1, frontPost, none)]),
            new(5, [new(0, 5, centreSpot, towardLeft), new(0, 6, centreSpot, towardLeft), new(0, 5, centreSpot, towardLeft)]),
            new(6, [new(8, -2, frontPost, towardBall), new(5, 2, frontPost, towardBall), new(2, 4, frontPost, towardBall)]),
            new(7, [new(-10, -5, penaltySpot, none), new(-10, -4, penaltySpot, none), new(-8, 3, penaltySpot, towardBall)]),
            new(8, [new(10, -8, penaltySpot, none), new(10, -4, penaltySpot, none), new(10, -1, penaltySpot, none)]),
            new(9, [new(-7, 1, penaltySpot, none), new(0, 2, penaltySpot, none), new(-6, 8, penaltySpot, none)]),
            new(10, [new(0, -5, penaltySpot, none), new(0, -7, penaltySpot, none), new(0, -5, penaltySpot, none)]),
            new(11, [new(0, -8, penaltySpot, none), new(0, -4, penaltySpot, none), new(0, -3, penaltySpot, none)]),
        ]),
    ];
}
