namespace Pelloran.Screens;

/// <summary>A player's fitness as a bar shows it.</summary>
public readonly record struct Condition(int Percent)
{
    public string Text => $"{Percent}%";

    public Rgba Colour => Helpers.HexToColour(Game.getColourForFitnessText(Percent));
}

/// <summary>A mark out of ten as a pill shows it; null for a player who has none.</summary>
public readonly record struct MatchMark(float? Value)
{
    public string Text => Value is { } mark ? $"{mark}" : "-";

    public Rgba? Colour => Value is { } mark ? Helpers.HexToColour(Game.getColourForText(mark)) : null;
}

/// <summary>What a player has done this season.</summary>
public sealed class SeasonFigures(int playerID)
{
    readonly StatContainer stats = PlayerCareerStats.GetCurrentSeasonStats(playerID);

    public int Appearances => stats.GetStat(StatType.App) + stats.GetStat(StatType.SubApp);

    public string StartsAndSubs => $"{stats.GetStat(StatType.App)} ({stats.GetStat(StatType.SubApp)})";

    public int Goals => stats.GetStat(StatType.Goal);

    public int Assists => stats.GetStat(StatType.Assist);

    public int ManOfTheMatch => stats.GetStat(StatType.MotM);

    public int Yellows => stats.GetStat(StatType.Yellows);

    public int Reds => stats.GetStat(StatType.Reds);

    public string Average => $"{stats.GetAveragePerformance():F2}";

    public string AverageIfMarked => stats.GetAveragePerformance() > 0 ? Average : "-";
}

static class PlayerTexts
{
    /// <summary>Empty for a player who has none.</summary>
    public static string ShirtNumber(int playerID) => PlayerData.GetSquadNo(playerID) is not 0 and var number ? $"{number}" : "";
}
