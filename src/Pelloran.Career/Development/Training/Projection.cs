namespace Pelloran.Career;

// What the plan will have added by the end of the month, by attribute id, before a player's own weights, decline, boosts and caps.
public static partial class Training
{
    /// <summary>The hour of each session of a day.</summary>
    static readonly int[] SessionHours = [8, 14];

    /// <summary>For a fit player, with the sessions still to come today; an array for each, indexed by attribute id.</summary>
    public static (float[] Outfield, float[] Goalkeepers) GetEndOfMonthIncrease()
    {
        var (outfield, goalkeepers) = GetSetDrillsByAmount();
        return (LaidOut(outfield), LaidOut(goalkeepers));
    }

    /// <inheritdoc cref="GetEndOfMonthIncrease"/>
    /// <returns>The gain of each attribute that the plan trains.</returns>
    public static (Dictionary<int, float> Outfield, Dictionary<int, float> Goalkeepers) GetSetDrillsByAmount()
    {
        var now = Game.instance.CurrentDate;
        var slots = TrainingDaysLeft()
            .SelectMany(date => GetDay(GetDayIndex(date)).Where((_, time) => date > now || now.Hour < SessionHours[time]))
            .ToList();
        return (GainsOf(slots, isKeeper: false), GainsOf(slots, isKeeper: true));
    }

    /// <summary>From tomorrow, or from when he is back from his injury and his rest; indexed by attribute id.</summary>
    public static float[] GetEndOfMonthIncreaseForPlayer(int playerID) => LaidOut(GetSetDrillsByAmountForPlayer(playerID));

    /// <inheritdoc cref="GetEndOfMonthIncreaseForPlayer"/>
    /// <returns>The gain of each attribute that the plan trains in him.</returns>
    public static Dictionary<int, float> GetSetDrillsByAmountForPlayer(int playerID)
    {
        var game = Game.instance;
        DateTime[] absences = [game.CurrentDate, Player.getInjuryReturnDate(playerID), game.g_RestingPlayers.GetValueOrDefault(playerID)];
        var slots = TrainingDaysLeft().Where(date => date > absences.Max()).SelectMany(date => GetDay(GetDayIndex(date)));
        return GainsOf(slots, PlayerData.IsGoalKeeper(playerID));
    }

    /// <summary>This hour of today and of each later day of the month, without the days of the matches to come.</summary>
    static IEnumerable<DateTime> TrainingDaysLeft()
    {
        var now = Game.instance.CurrentDate;
        var lastDay = Helpers.GetFirstOfMonthDate(now).AddMonths(1).AddDays(-1);
        var matchDays = Club.GetSchedule(Game.GetCurrentUserClubID())
            .Where(match => now <= match.Date && match.Date <= lastDay)
            .Select(match => match.Date.Day);
        return Enumerable.Range(now.Day, lastDay.Day - now.Day + 1).Except(matchDays).Select(day => now.AddDays(day - now.Day));
    }

    static Dictionary<int, float> GainsOf(IEnumerable<TrainingSlot> slots, bool isKeeper)
    {
        Dictionary<int, float> gains = [];
        foreach (var (drill, intensity) in slots)
        {
            foreach (var attribute in AttributesTrained(drill, isKeeper))
                gains[attribute] = gains.GetValueOrDefault(attribute) + Tuning.attrIncreases[intensity];
        }

        return gains;
    }

    /// <summary>An entry for every attribute, 0 where none is trained.</summary>
    static float[] LaidOut(Dictionary<int, float> gains)
    {
        var laidOut = new float[PlayerAttributes.Count];
        foreach (var (attribute, gain) in gains)
            laidOut[attribute] = gain;
        return laidOut;
    }
}
