namespace Pelloran.Career;

/// <summary>What the week's plan, if it is left as it is, will have made of one player by the end of the month.</summary>
public sealed class TrainingForecast
{
    const float HighestAttribute = 100;

    /// <summary>What the squad's table counts as the month's change.</summary>
    readonly float[] projected;

    /// <summary>What the player's own report shows for the end of the month.</summary>
    readonly float[] reported;

    TrainingForecast(int playerID, (float[] Outfield, float[] Goalkeepers) squadIncrease, List<int> trained)
    {
        PlayerID = playerID;
        Now = Attributes.GetAttributesForDisplay(playerID);
        var record = Game.instance.g_TrainingPlayer.GetValueOrDefault(playerID);
        HasRecord = record is not null;
        if (record is null || Player.IsResting(playerID))
        {
            projected = reported = Now.attrsDisplay;
        }
        else if (record.attributeAlterations.Sum() >= Training.ATTRIBUTE_TOTAL_CAP)
        {
            // Training has given him all it can: nothing is counted for it, but his report still shows where the month leaves him.
            projected = Now.attrsDisplay;
            reported = AtMonthEnd();
        }
        else
        {
            projected = reported = Project(record, squadIncrease, trained);
        }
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

    /// <summary>An attribute as the player's report forecasts it for the end of the month.</summary>
    public float AtEndOfMonth(int attribute) => reported[attribute];

    float ChangeOf(int[] attributes) => attributes.Sum(attribute => projected[attribute] - Now.attrsDisplay[attribute]);

    /// <summary>His attributes on the last afternoon of the month, before any training is counted.</summary>
    float[] AtMonthEnd()
    {
        var options = new AttrOpts().SetDefaultAttrOpts();
        options.date = new(Today.Year, Today.Month, DaysInMonth, 15, 0, 0);
        return Attributes.GetAttributesForDisplay(PlayerID, options).attrsDisplay;
    }

    float[] Project(TrainingPlayer record, (float[] Outfield, float[] Goalkeepers) squadIncrease, List<int> trained)
    {
        var increases = Player.IsInjured(PlayerID) ? Training.GetEndOfMonthIncreaseForPlayer(PlayerID)
            : PlayerData.IsGoalKeeper(PlayerID) ? squadIncrease.Goalkeepers
            : squadIncrease.Outfield;
        var share = Player.InDeclineAccurate(PlayerID) ? Training.DeclineFactor : 1;
        var mostLapsed = Training.untrainDecreaseAmount * (DaysInMonth - Today.Day);

        return [.. AtMonthEnd().Select(WithTraining)];

        float WithTraining(float value, int attribute)
        {
            var gained = record.attributeAlterations[attribute];
            var lapsed = trained.Contains(attribute) ? 0 : Math.Min(gained, mostLapsed);
            var increase = Player.GetAttributeIncrease(PlayerID, attribute, increases[attribute] - lapsed) * share;
            return Math.Min(value + Math.Min(increase, Training.ATTRIBUTE_ALTERATION_CAP - gained), HighestAttribute);
        }
    }
}
