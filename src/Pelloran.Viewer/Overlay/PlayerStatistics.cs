using Avalonia.Controls;
using Avalonia.Media;

namespace Pelloran.Viewer;

/// <param name="Performance">Null for one who has not played.</param>
/// <param name="CameOn">A minute, like <paramref name="WentOff"/>.</param>
public sealed record PlayerStatsRow(SePlayerInfo Member, int Fitness, int? Performance, IncidentKind? Card, int? CameOn, int? WentOff)
{
    public int PlayerID => Member.id;

    public int Number => Member.number;

    public string Name => Player.GetShortName(PlayerID);

    public string FitnessText => $"{Fitness}%";

    public IBrush FitnessBrush => ColourOf(Fitness / 10f).ToBrush();

    public string Rating => Performance is { } mark ? $"{mark}" : "-";

    public Rgba? RatingColour => Performance is { } mark ? ColourOf(mark) : null;

    public IReadOnlyList<Incident> Marks => [.. FindMarks()];

    static Rgba ColourOf(float outOfTen) => Rgba.FromHex(Game.getColourForText(outOfTen));

    IEnumerable<Incident> FindMarks()
    {
        if (Card is { } card)
            yield return new(card);
        if (CameOn is not null)
            yield return new(IncidentKind.CameOn, $"{CameOn}");
        if (WentOff is not null)
            yield return new(IncidentKind.WentOff, $"{WentOff}");
    }
}

public sealed record PlayerStatsColumn(MatchSide Side)
{
    public LiveRows<PlayerStatsRow> Rows { get; } = [];
}

/// <summary>Both team sheets, with each player's rating, fitness, cards and substitution.</summary>
public sealed class PlayerStatistics : ViewModel
{
    /// <summary>A starter's rating before the first refresh: 6 to 10.</summary>
    const int LeastPlaceholder = 6, PlaceholderSpread = 5;

    readonly cMatchStats stats;

    /// <param name="careerRandom">The career's random numbers, from which each starter's placeholder rating is drawn.</param>
    public PlayerStatistics(cMatchStats stats, Sides<MatchSide> sides, RNG careerRandom)
    {
        (this.stats, Home, Away) = (stats, new(sides.home), new(sides.away));
        Home.Rows.Show(PlaceholderRows(Home.Side, careerRandom));
        Away.Rows.Show(PlaceholderRows(Away.Side, careerRandom));
        UpdatePlayerStats();
    }

    public PlayerStatsColumn Home { get; }

    public PlayerStatsColumn Away { get; }

    public void UpdatePlayerStats()
    {
        Home.Rows.Show(RowsOf(Home.Side));
        Away.Rows.Show(RowsOf(Away.Side));
    }

    /// <summary>
    /// The rows as the pane is set up, each starter with a placeholder rating drawn from the career's random numbers. The refresh
    /// that follows at once replaces them all, but the draws are the career's: every later one depends on their having been made.
    /// </summary>
    IEnumerable<PlayerStatsRow> PlaceholderRows(MatchSide side, RNG careerRandom)
    {
        foreach (var (slot, member) in side.Sheet.players.Index())
        {
            if (member is null)
                continue;

            int? placeholder = slot <= Team.NumStarters ? LeastPlaceholder + careerRandom.GetRand() % PlaceholderSpread : null;
            yield return new(member, (int)stats.teams[side.Key].playerStats[slot].fitness, placeholder, Card: null, CameOn: null, WentOff: null);
        }
    }

    static IncidentKind? CardOf(cPlayerStats player) =>
        player.yellowCards >= 2 ? IncidentKind.YellowAndRedCard
        : player.redCards > 0 ? IncidentKind.RedCard
        : player.yellowCards == 1 ? IncidentKind.YellowCard
        : null;

    IEnumerable<PlayerStatsRow> RowsOf(MatchSide side)
    {
        var team = stats.teams[side.Key];
        foreach (var (slot, member) in side.Sheet.players.Index())
        {
            if (member is null)
                continue;

            var (player, cameOn) = (team.playerStats[slot], MinuteOf(sub => sub.playerOn == slot));
            var hasPlayed = (slot <= Team.NumStarters || cameOn is not null) && player.performance != cPlayerStats.NotRated;
            yield return new(
                member, (int)player.fitness, hasPlayed ? (int)player.performance : null, CardOf(player), cameOn, MinuteOf(sub => sub.playerOff == slot));
        }

        int? MinuteOf(Predicate<cSubStats> isHis) =>
            team.sub.FindIndex(isHis) is >= 0 and var index ? cMatchStats.minuteOf(team.sub[index].time) : null;
    }
}

public sealed partial class PlayerStatisticsView : UserControl
{
    public PlayerStatisticsView() => InitializeComponent();
}
