/*
 * Holds the numbers that a match is tuned by: speeds, distances, error limits, shares of outcomes,
 * stoppage times and squad sizes. Thresholds are compile-time constants common to all matches,
 * while each cMatchSetup builds its own periods, dimensions, kicks, timings and player limits.
 * Ranges and return times turn into actual values through the match's cRand, by minMax or
 * ReturnTime.draw. Those draws are part of the sequence that makes a match repeatable from its
 * seed, so adding or dropping one changes all that follows.
 */
namespace Pelloran.Engine;

/// <summary>The set-up numbers of one match. Only the decision weights change while it is played.</summary>
public sealed partial class cMatchSetup
{
    /// <summary>
    /// The ET codes follow the first three in the same order, each 3 higher than its counterpart:
    /// HT is 2 and ETHT is 5.
    /// </summary>
    public const int CONST_TIMING_KO = 1;
    public const int CONST_TIMING_HT = 2;
    public const int CONST_TIMING_FT = 3;
    public const int CONST_TIMING_ETKO = 4;
    public const int CONST_TIMING_ETHT = 5;
    public const int CONST_TIMING_ETFT = 6;

    public const float CLEAR_PANIC_CHANCE = 0.3f;
    public const float HEADER_HEIGHT = 2.5f;
    public const float SKILL_SKEW = 2;
    public const float MIN_FRESHNESS = 0.82f;
    public const float MAX_FRESHNESS = 0.85f;
    public const float FRESHNESS_UPDATE_TICK = 60;

    /// <summary>
    /// Only the references are fixed by readonly; whether the numbers inside can change is up to
    /// each type.
    /// </summary>
    public readonly cPeriods periods = new();
    public readonly cDimensions dimensions = new();
    public readonly cKick kick = new();
    public readonly cTimings timings = new();
    public readonly cPlayerSetup playerSetup = new();

    /// <summary>Speeds in metres per second.</summary>
    public static class movements
    {
        public const float walk = 2;
        public const float jog = 6;
        public const float sprint = 12;
        /// <summary>
        /// The sign gives the direction. By magnitude it lies between walk and jog, so a comparison
        /// of speeds needs the absolute value.
        /// </summary>
        public const float back = -5;
    }

    /// <summary>Distances (metres), error limits (radians) and shares for shooting and set pieces.</summary>
    public static class aiDefines
    {
        public const float crossFKDistX = 20;
        public const float crossFKDistY = 25;
        public const float directFKDistMin = 25;
        public const float directFKDistMax = 30;
        public const float maxHeightKick = 0.2f;
        public const float maxHeightVolley = 1.2f;
        public const float maxDistTapIn = 2;
        public const float outPostTapIn = 1;
        public const float inPostAimTapIn = 1;
        public const float noCurlDistX = 5;
        public const float maxDistPlaced = 20;
        public const float maxDistShot = 30;
        public const float maxDistVolley = 20;
        public const float maxAboveHeadHeader = 0.3f;
        public const float maxDistHeader = 12;
        /// <summary>
        /// Not the same limits as maxDistShot and maxDistHeader above: for shots it is 28 here and
        /// 30 there, for headers 12 in both. Changing one leaves the other as it was.
        /// </summary>
        public const float maxShotDist = 28;
        public const float maxShotWidth = 15;
        public const float maxHeaderDist = 12;
        public const float maxHeaderWidth = 9;
        public const float narrowShotDist = 2;
        public const float narrowShotAllowedWidth = 8;
        public const float neverShootNarrowDist = 0.3f;
        /// <summary>
        /// In degrees the three angles are 22.5, 11.25 and 30. At the full sideways limit, a shot
        /// from 20 metres ends about 8.3 metres off its line (20 × tan 22.5°).
        /// </summary>
        public const float maxShotErrH = MathF.PI / 8;
        public const float maxShotErrV = MathF.PI / 16;
        public const float maxHeadedShotErrV = MathF.PI / 6;
        public const float maxShotErrPower = 0.5f;
        public const float percShotsOutBox = 0.45f;
        /// <summary>
        /// The four shares that start here make up a whole, 0.45 + 0.31 + 0.21 + 0.03 = 1, so
        /// raising one means lowering another.
        /// </summary>
        public const float shotsOutBoxOffTarget = 0.45f;
        public const float shotsOutBoxBlocked = 0.31f;
        public const float shotsOutBoxSaved = 0.21f;
        public const float shotsOutBoxScored = 0.03f;
        public const float shotsOutsideBoxSavedMin = 0.7f;
        public const float shotsOutisdeBoxSavedMax = 1;
        public const float maxTackleReachDistance = 1;
        public const float challengeWinChance = 0.2f;
    }
}

/// <summary>Ball speeds in metres per second, by the kind of kick.</summary>
public sealed class cKick
{
    /// <summary>
    /// Neighbouring ranges may overlap, as place and pass do from 20 to 22, so a speed alone does
    /// not tell the kind of kick. With minMax, a draw of 0.5 gives a pass 26.5.
    /// </summary>
    public readonly cRange touch = new(0, 5);
    public readonly cRange roll = new(5, 12);
    public readonly cRange place = new(15, 22);
    public readonly cRange pass = new(20, 33);
    public readonly cRange strike = new(25, 36);
    public readonly cRange drive = new(25, 36);
    public readonly cRange head = new(9, 17);
    public readonly float maxCurl = 0.08726647f;
}

/// <summary>How long the ball takes to come back for a restart: at least <paramref name="least"/> seconds, plus a random extra.</summary>
public readonly record struct ReturnTime(float least, float extra)
{
    /// <summary>Takes one draw, even when there is no extra.</summary>
    public float draw(cRand rand) => least + rand.Float() * extra;
}

/// <summary>Dead-ball and stoppage times in seconds.</summary>
public sealed class cTimings
{
    /// <summary>
    /// A draw of 0.5 makes this 7 + 0.5 × 5 = 9.5 seconds. The corner's is 3 whatever is drawn, yet
    /// it still uses up a draw.
    /// </summary>
    public readonly ReturnTime goalKickReturn = new(7, 5);
    public readonly ReturnTime cornerReturn = new(3, 0);
    public readonly ReturnTime throwInReturn = new(3, 5);
    public readonly float replayMaxTime = 6;
    public readonly float subStoppageTime = 40;
    public readonly float goalStoppageTime = 30;
    public readonly float redCardStoppageTime = 30;
}

/// <summary>
/// Eleven starters and seven substitutes match squad numbers 1 to 11 and 12 to 18. The default
/// players array is sized from cTactics.LineUpSize, so a change here does not resize it.
/// </summary>
public sealed class cPlayerSetup
{
    public readonly int starting = 11;
    public readonly int subs = 7;
    public readonly int subsPermitted = 3;
}
