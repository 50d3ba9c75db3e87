namespace Pelloran.Career;

/// <summary>The state of one player of the managed club. For other clubs' players such values are derived, not stored.</summary>
public sealed partial class PlayerStatusInfo
{
    public int shirtNum;

    /// <summary>From 0 to 100.</summary>
    public int fitness = 100;

    // From 1 to 10.
    public int morale = 4;
    public int happiness = 10;

    public int settled;
    public int complacency;
    public int handlingPressure;
    public int relationshipToManager;

    /// <summary>The code of his contract's state.</summary>
    public int contract = 2;

    /// <summary>His weekly wage.</summary>
    public int wages;

    public int transferStatus;

    /// <summary>False when he is with the reserves.</summary>
    public bool firstTeam;

    public bool retirementWarned;
    public bool injuryWarned;

    /// <summary>When a bid or loan bid for him last came in.</summary>
    public DateTime lastBidDate;

    /// <summary>When he joined.</summary>
    public DateTime transferDate;

    /// <summary>Makes the record of a player who joins the club, or refreshes the one that he left behind.</summary>
    /// <remarks>A shirt number of 0 stands for the highest in use.</remarks>
    public static PlayerStatusInfo Init(OrderedDictionary<int, PlayerStatusInfo> statuses, int playerID, int shirtNum = 0)
    {
        if (shirtNum == 0)
            shirtNum = statuses.Values.Select(other => other.shirtNum).Append(1).Max();

        var status = statuses.GetOrAdd(playerID);
        status.shirtNum = shirtNum;
        status.fitness = Player.CalcFitness(playerID);
        status.morale = Player.CalcMorale(playerID);
        status.contract = Player.CalcContract(playerID);
        status.wages = Player.CalcWages(playerID);
        status.transferStatus = Player.CalcTransferStatus(playerID);
        return status;
    }

    /// <summary>An injury costs fitness by its length in days, but never takes a player below the forties.</summary>
    public void reduceFitnessForInjury(int length)
    {
        const int Lowest = 40;

        if (fitness <= 50)
            return;

        fitness -= length + 11;
        if (fitness < Lowest)
            fitness = Lowest + Game.instance.Random.GetRand() % 10;
    }
}
