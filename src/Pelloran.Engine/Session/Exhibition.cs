/*
 * Builds a fixture between two invented sides, both run by the computer, from nothing but a seed
 * and two ratings. Fixture makes one random generator and hands it to Side, which picks a
 * formation and has Player fill each position. Home is drawn completely before away, so adding,
 * dropping or reordering a draw changes what the same seed produces after that point.
 */
using static Pelloran.Engine.AttributeType;

namespace Pelloran.Engine;

/// <summary>Makes up fixtures between ordinary sides of a given strength, for matches outside a career.</summary>
public static class Exhibition
{
    /// <summary>The rating of a sound top-division side.</summary>
    public const int GoodRating = 78;

    /// <summary>
    /// Turns a rating into an attribute level: 78 / 5 = 15.6, which the spread of 2 widens to
    /// between 13.6 and 17.6.
    /// </summary>
    const float RatingPerAttributePoint = 5;
    const float AttributeSpread = 2;

    static readonly AttributeType[] KeepersOnly = [COMMAND_OF_AREA, DISTRIBUTION, HANDLING, ONE_ON_ONES, SHOT_STOPPING, SAVING_PENALTIES];
    static readonly AttributeType[] OutfieldOnly =
    [
        FLAIR, MARKING, TACKLING, CREATIVITY, MOVEMENT, FINISHING, DRIBBLING, LONG_SHOTS, CROSSING, CONTROL, LONG_PASSING, PASSING, CORNERS,
        FREE_KICKS, PENALTIES, STAMINA, WORK_RATE,
    ];

    static readonly int[] BenchPositions =
    [
        FormationData.PLAYER_POS_GK, FormationData.PLAYER_POS_DC, FormationData.PLAYER_POS_DL, FormationData.PLAYER_POS_MC,
        FormationData.PLAYER_POS_MR, FormationData.PLAYER_POS_AMC, FormationData.PLAYER_POS_FC,
    ];

    /// <summary>The seed decides the formations and the players as well as the play. The computer manages both sides.</summary>
    public static SeFixtureInfoData Fixture(int seed, float homeRating = GoodRating, float awayRating = GoodRating)
    {
        var rand = new cRand(seed);
        // The discarded draw is part of the sequence: without it the same seed would give other
        // sides.
        rand.Next();
        return new() { seed = seed, home = Side("Reds", 1, homeRating, rand), away = Side("Blues", 2, awayRating, rand) };
    }

    static SeFixtureInfoTeamData Side(string name, int club, float rating, cRand rand)
    {
        var formation = rand.list(FormationData.validFormationIds);
        var inst = new cInstructions { formationid = formation, pressingid = new(2), tempoid = new(2), penaltytaker = new(9) };
        inst.attforwards.value = inst.attmidfielders.value = inst.attwingers.value = 1;

        var positions = FormationHelperFactory.GetFormationHelper(formation).formationPositions.Concat(BenchPositions);
        // The leading null makes a player's index equal his number, starting from 1. The spread
        // runs the query once, here, so this side's draws are finished before the next side
        // starts.
        return new()
        {
            clubDataID = club,
            name = name,
            isAI = true,
            inst = inst,
            formationID = formation,
            players = [null, .. positions.Select((position, index) => Player(name, club, index + 1, position, rating, rand))],
        };
    }

    /// <summary>
    /// Ids stay distinct across both sides while numbers are below 100: number 7 is 107 at home and
    /// 207 away.
    /// </summary>
    static SePlayerInfo Player(string team, int club, int number, int position, float rating, cRand rand)
    {
        var player = new SePlayerInfo
        {
            id = club * 100 + number,
            number = number,
            surName = $"{team} {number}",
            pos = position,
            rating = (int)rating,
            foot = rand.list(["r", "r", "r", "l", "b"]),
            height = rand.minMax(1.7f, 1.92f),
        };
        var lacking = position == FormationData.PLAYER_POS_GK ? OutfieldOnly : KeepersOnly;
        foreach (var attribute in Enum.GetValues<AttributeType>().Except([FITNESS, VOLLEYING]))
        {
            // Drawn even for an attribute that is then set to 0, so the number of draws does not
            // depend on position.
            var value = rating / RatingPerAttributePoint + rand.minMax(-AttributeSpread, AttributeSpread);
            // The 0 bypasses the clamp. Otherwise a rating of 95 could reach 21 and is held at 20.
            player[attribute].value = lacking.Contains(attribute) ? 0 : Math.Clamp(value, 1, 20);
        }

        return player;
    }
}
