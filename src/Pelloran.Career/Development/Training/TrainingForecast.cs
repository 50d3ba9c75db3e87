namespace Pelloran.Career;

/// <summary>What the week's plan, if it is left as it is, will have made of one player by the end of the month.</summary>
public sealed class TrainingForecast
{
    const float HighestAttribute = 100;

    readonly float[] projected;

    TrainingForecast(int playerID, (float[] Outfield, float[] Goalkeepers) squadIncrease, List<int> trained)
    {
        PlayerID = playerID;
        Now = Attributes.GetAttributesForDisplay(playerID);
        var record = Game.instance.g_TrainingPlayer.GetValueOrDefault(playerID);
        HasRecord = record is not null;
        projected = record is null || record.attributeAlterations.Sum() >= Training.ATTRIBUTE_TOTAL_CAP || Player.IsResting(playerID)
            ? Now.attrsDisplay
            : Project(record, squadIncrease, trained);
    }

    public int PlayerID { get; }

    public PlayerAttributes Now { get; }

    /// <summary>He has trained with the club. Until he has, nothing is forecast.</summary>
    public bool HasRecord { get; }

    public float Technical => ChangeOf(AttributesFunctions.GetTechnicalAttributesDisplayOrder(Now.isKeeper));

    public float Physical => ChangeOf(AttributesFunctions.GetPhysicalAttributesDisplayOrder(Now.isKeeper));

    public float Mental => ChangeOf(AttributesFunctions.GetMentalAttributesDisplayOrder(Now.isKeeper));

    /// <summary>How far the month has run, in whole percent.</summary>
    public static int MonthProgress => 100 * Today.Day / DaysInMonth;

    static DateTime Today => Game.instance.CurrentDate;

    static int DaysInMonth => DateTime.DaysInMonth(Today.Year, Today.Month);

    public static List<TrainingForecast> ForSquad()
    {
        var (increase, trained) = (Training.GetEndOfMonthIncrease(), Training.GetTrainedAttributes());
        return [.. Club.GetPlayers(Game.GetCurrentUserClubID()).players.Select(id => new TrainingForecast(id, increase, trained))];
    }

    public float AtEndOfMonth(int attribute) => projected[attribute];

    float ChangeOf(int[] attributes) => attributes.Sum(attribute => projected[attribute] - Now.attrsDisplay[attribute]);

    float[] Project(TrainingPlayer record, (float[] Outfield, float[] Goalkeepers) squadIncrease, List<int> trained)
    {
        var increases = Player.IsInjured(PlayerID) ? Training.GetEndOfMonthIncreaseForPlayer(PlayerID)
            : PlayerData.IsGoalKeeper(PlayerID) ? squadIncrease.Goalkeepers
            : squadIncrease.Outfield;
        var share = Player.InDeclineAccurate(PlayerID) ? Training.DeclineFactor : 1;
        var mostLapsed = Training.untrainDecreaseAmount * (DaysInMonth - Today.Day);

        var options = new AttrOpts().SetDefaultAttrOpts();
        options.date = new(Today.Year, Today.Month, DaysInMonth, 15, 0, 0);
        return [.. Attributes.GetAttributesForDisplay(PlayerID, options).attrsDisplay.Select(WithTraining)];

        float WithTraining(float value, int attribute)
        {
            var gained = record.attributeAlterations[attribute];
            var lapsed = trained.Contains(attribute) ? 0 : Math.Min(gained, mostLapsed);
            var increase = Player.GetAttributeIncrease(PlayerID, attribute, increases[attribute] - lapsed) * share;
            return Math.Min(value + Math.Min(increase, Training.ATTRIBUTE_ALTERATION_CAP - gained), HighestAttribute);
        }
    }
}
