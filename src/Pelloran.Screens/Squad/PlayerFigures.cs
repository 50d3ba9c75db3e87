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

/// <summary>What a player has done this season. Two are equal when their figures are.</summary>
public sealed record SeasonFigures
{
    public SeasonFigures(int playerID)
    {
        var stats = PlayerCareerStats.GetCurrentSeasonStats(playerID);
        (Starts, Subs, Goals, Assists, ManOfTheMatch, Yellows, Reds, AveragePerformance) = (
            stats.GetStat(StatType.App), stats.GetStat(StatType.SubApp), stats.GetStat(StatType.Goal), stats.GetStat(StatType.Assist),
            stats.GetStat(StatType.MotM), stats.GetStat(StatType.Yellows), stats.GetStat(StatType.Reds), stats.GetAveragePerformance());
    }

    public int Starts { get; }

    public int Subs { get; }

    public int Appearances => Starts + Subs;

    public string StartsAndSubs => $"{Starts} ({Subs})";

    public int Goals { get; }

    public int Assists { get; }

    public int ManOfTheMatch { get; }

    public int Yellows { get; }

    public int Reds { get; }

    public float AveragePerformance { get; }

    public string Average => $"{AveragePerformance:F2}";

    public string AverageIfMarked => AveragePerformance > 0 ? Average : "-";
}

static class PlayerTexts
{
    /// <summary>Empty for a player who has none.</summary>
    public static string ShirtNumber(int playerID) => PlayerData.GetSquadNo(playerID) is not 0 and var number ? $"{number}" : "";
}
