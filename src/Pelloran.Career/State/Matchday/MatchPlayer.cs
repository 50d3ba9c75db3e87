/*
 * Builds the engine's record of one player from his career data, his mood on the day and any boost
 * he has earned. For takes a draw from the career's generator, lets Describe fill in the personal
 * details, then walks Sources to set the attributes and finally applies Boost. Vacant takes one
 * draw too, so the number of draws depends on the slots of a sheet and not on how many are filled.
 * Calling either method an extra time shifts every later draw.
 */
using static Pelloran.Data.Constants;
using static Pelloran.Engine.AttributeType;

namespace Pelloran.Career;

/// <summary>Turns a player of the career into one of the engine, as he is on the day.</summary>
static class MatchPlayer
{
    /// <summary>
    /// Caps the rating only when a boost is applied.
    /// </summary>
    const int MaxRating = 99;
    const float MaxAttribute = 20;

    /// <summary>What an attribute depends on besides the player's ability.</summary>
    enum Sway
    {
        None,
        Morale,
        MoraleTwice,
        MoraleAndTravel,
    }

    /// <summary>
    /// Indexed by the player's stored foot, so the order matters and only 0 to 2 is valid.
    /// </summary>
    static readonly string[] Feet = ["r", "l", "b"];

    /// <summary>The career attribute behind each of the engine's, for a goalkeeper and for an outfield player; null gives 0.</summary>
    static readonly (AttributeType Type, int? Keeper, int? Outfield, Sway Sway)[] Sources =
    [
        (AGGRESSION, CONST_ATTRIBUTE_AGGRESSION, CONST_ATTRIBUTE_AGGRESSION, Sway.None),
        (COMPOSURE, CONST_ATTRIBUTE_COMPOSURE, CONST_ATTRIBUTE_COMPOSURE, Sway.Morale),
        (CONCENTRATION, CONST_ATTRIBUTE_CONCENTRATION, CONST_ATTRIBUTE_CONCENTRATION, Sway.Morale),
        (PACE, CONST_ATTRIBUTE_PACE, CONST_ATTRIBUTE_PACE, Sway.None),
        (STRENGTH, CONST_ATTRIBUTE_STRENGTH, CONST_ATTRIBUTE_STRENGTH, Sway.None),
        (AERIAL_ABILITY, CONST_ATTRIBUTE_AERIALABILITY, CONST_ATTRIBUTE_AERIALABILITY, Sway.None),
        (LEADERSHIP, CONST_ATTRIBUTE_LEADERSHIP, CONST_ATTRIBUTE_LEADERSHIP, Sway.Morale),
        (POSITIONING, CONST_ATTRIBUTE_KEEPER_POSITIONING, CONST_ATTRIBUTE_POSITIONING, Sway.Morale),
        (COMMAND_OF_AREA, CONST_ATTRIBUTE_KEEPER_COMMANDOFAREA, null, Sway.Morale),
        (DISTRIBUTION, CONST_ATTRIBUTE_KEEPER_DISTRIBUTION, null, Sway.Morale),
        (HANDLING, CONST_ATTRIBUTE_KEEPER_HANDLING, null, Sway.Morale),
        (ONE_ON_ONES, CONST_ATTRIBUTE_KEEPER_ONEONONES, null, Sway.Morale),
        (SHOT_STOPPING, CONST_ATTRIBUTE_KEEPER_SHOTSTOPPING, null, Sway.Morale),
        (SAVING_PENALTIES, CONST_ATTRIBUTE_KEEPER_SAVINGPENALTIES, null, Sway.Morale),
        (FLAIR, null, CONST_ATTRIBUTE_FLAIR, Sway.Morale),
        (MARKING, null, CONST_ATTRIBUTE_MARKING, Sway.Morale),
        (TACKLING, null, CONST_ATTRIBUTE_TACKLING, Sway.Morale),
        (CREATIVITY, null, CONST_ATTRIBUTE_CREATIVITY, Sway.Morale),
        (MOVEMENT, null, CONST_ATTRIBUTE_MOVEMENT, Sway.Morale),
        (FINISHING, null, CONST_ATTRIBUTE_FINISHING, Sway.Morale),
        (DRIBBLING, null, CONST_ATTRIBUTE_DRIBBLING, Sway.MoraleTwice),
        (LONG_SHOTS, null, CONST_ATTRIBUTE_LONGSHOTS, Sway.None),
        (CROSSING, null, CONST_ATTRIBUTE_CROSSING, Sway.Morale),
        (CONTROL, null, CONST_ATTRIBUTE_CONTROL, Sway.Morale),
        (LONG_PASSING, null, CONST_ATTRIBUTE_LONGPASSING, Sway.Morale),
        (PASSING, null, CONST_ATTRIBUTE_PASSING, Sway.Morale),
        (CORNERS, null, CONST_ATTRIBUTE_CORNERS, Sway.Morale),
        (FREE_KICKS, null, CONST_ATTRIBUTE_FREEKICKS, Sway.Morale),
        (PENALTIES, null, CONST_ATTRIBUTE_PENALTIES, Sway.Morale),
        (STAMINA, null, CONST_ATTRIBUTE_STAMINA, Sway.MoraleAndTravel),
        (WORK_RATE, null, CONST_ATTRIBUTE_WORKRATE, Sway.MoraleAndTravel),
    ];

    /// <summary>Takes one draw from the career's generator, for his mood.</summary>
    /// <param name="travel">The benefit of travelling in comfort; 1 for none.</param>
    /// <param name="forcedLevel">Stands in for every one of his attributes.</param>
    public static SePlayerInfo For(int playerID, float travel, float? forcedLevel)
    {
        var game = Game.instance;
        var draw = game.Random.GetRand();
        // The lower the morale, the wider the range of possible moods. At morale 10 the remainder
        // is 0 and, with travel 1, the factor is 1. At morale 4 a draw of 20 leaves 20 % 7 = 6,
        // giving 4 / 10 * 0.25 + 0.75 = 0.85. Morale must stay below 11, where the divisor would
        // reach zero. Travel scales only the quarter that varies.
        var morale = travel * (10 - draw % (11 - Player.GetMorale(playerID))) / 10 * 0.25f + 0.75f;
        var entry = Describe(playerID, PlayerData.Of(playerID));
        var ability = Attributes.GetAttributesForMatchEngine(playerID);
        foreach (var (type, keeper, outfield, sway) in Sources)
        {
            // With morale at 0.85, MoraleTwice gives about 0.72. MoraleAndTravel applies travel a
            // second time, now to the whole factor.
            var factor = sway switch
            {
                Sway.Morale => morale,
                Sway.MoraleTwice => morale * morale,
                Sway.MoraleAndTravel => travel * morale,
                _ => 1,
            };
            // A forced level replaces the stored attribute but is still scaled by the factor.
            // Attributes with no source for his role stay 0 even then, such as an outfield
            // player's handling.
            entry[type].value = (ability.isKeeper ? keeper : outfield) is { } id ? factor * (forcedLevel ?? (float)ability.attrs[id]) : 0;
        }

        // The boost multiplies finished values, so it has to follow the loop. Until one is earned
        // the boosted player is -1.
        if (game.matchdayBoost is { } boost && boost.GetSelectedPreMatchBoostPlayer() == playerID)
            Boost(entry, boost.GetSelectedPreMatchBoostAmount());
        return entry;
    }

    /// <summary>An empty slot of the sheet. It takes its draw all the same, so that the players after it get theirs.</summary>
    public static SePlayerInfo? Vacant()
    {
        Game.instance.Random.GetRand();
        return null;
    }

    /// <summary>
    /// Leaves the attribute values to For, which sets them afterwards.
    /// </summary>
    static SePlayerInfo Describe(int playerID, PlayerData record)
    {
        var entry = new SePlayerInfo
        {
            id = playerID,
            foreName = PlayerData.GetForename(playerID),
            surName = PlayerData.GetSurname(playerID),
            pos = record.Position,
            foot = Feet[record.Foot],
            number = record.SquadNo,
            rating = Player.GetMatchDayRating(playerID),
            fitness = new(Player.GetFitness(playerID)),
            skinColour = record.SkinColour,
            hairStyle = record.HairStyle,
            hairColour = record.HairColour,
            facialHair = record.FacialHair,
        };
        // Zero means no height is recorded, and the engine record keeps its own default; a stored
        // 182 becomes 1.82. Weight is treated the same way, without the scaling.
        if (record.Height != 0)
            entry.height = record.Height / 100f;
        if (record.Weight != 0)
            entry.weight = record.Weight;
        return entry;
    }

    static void Boost(SePlayerInfo entry, float percent)
    {
        // The rating gains half the percentage, with the fraction dropped: 80 with 12 percent
        // gains 4.8, cut to 4, and becomes 84.
        entry.rating = Math.Min(entry.rating + (int)(percent * 0.5f / 100 * entry.rating), MaxRating);
        // Attributes gain the full percentage up to the cap: at 12 percent, 15 becomes 16.8, while
        // 19 would reach 21.28 and stops at 20. An attribute at 0 stays 0.
        foreach (var source in Sources)
            entry[source.Type].value = Math.Min(entry[source.Type].value * (1 + percent / 100), MaxAttribute);
    }
}
