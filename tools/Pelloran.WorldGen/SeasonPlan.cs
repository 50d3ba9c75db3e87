using System.Numerics;

namespace Pelloran.WorldGen;

/// <summary>
/// Lays out one nation's season in weeks, so that no club is due in two places at once. The continental cups have the first call on the
/// midweeks and the domestic cups the second; the leagues take the weekends and whatever midweeks they still need.
/// </summary>
sealed class SeasonPlan
{
    const int ChristmasMidweek = 20;
    static readonly int[] WinterBreak = [21, 22, 23];

    /// <summary>The divisions below this one do not enter a second cup.</summary>
    const int LastSecondCupDivision = 4;

    readonly List<int> freeMidweeks;
    readonly List<int> weekends;

    public SeasonPlan(Nation nation)
    {
        // Every division ends on the same weekend, because the play-offs are not drawn until the last of them has.
        var (lastWeek, finalWeek) = nation.Continent switch
        {
            CONST_CONTINENT_EUROPE => (40, 42),
            CONST_CONTINENT_ASIA or CONST_CONTINENT_AUSTRALIA => (31, 32),
            _ => (40, 41),
        };
        var continental =
            ContinentalFormat.All.Where(format => format.Continents.Contains(nation.Continent)).SelectMany(format => format.Weeks);
        weekends = [.. Enumerable.Range(1, lastWeek).Except(nation.Table.Flag("winter break") ? WinterBreak : [])];
        freeMidweeks =
            [.. weekends.Except(continental).Except([1, lastWeek, nation.Continent == CONST_CONTINENT_EUROPE ? ChristmasMidweek : 0])];

        foreach (var cup in nation.Cups)
            Cups[cup.CupDataID] = cup.CupOrderIndex == CupData.SuperCup ? [new(2, 2, [0], true)] : PlanCup(nation, cup, finalWeek);
        foreach (var division in nation.Divisions)
            Leagues[division.ID] = PlanLeague((division.Clubs.Count - 1) * division.Meetings);
    }

    /// <summary>By cup id.</summary>
    public Dictionary<int, List<CupRound>> Cups { get; } = [];

    /// <summary>By league id.</summary>
    public Dictionary<int, (List<int> Weekends, List<int> Midweeks)> Leagues { get; } = [];

    /// <summary>Picks weeks at even intervals.</summary>
    static List<int> Spread(List<int> weeks, int count) => count <= weeks.Count
        ? [.. Enumerable.Range(0, count).Select(i => weeks[((2 * i) + 1) * weeks.Count / (2 * count)])]
        : throw new InvalidOperationException($"The season has only {weeks.Count} free weeks for {count} rounds.");

    /// <summary>
    /// The weakest clubs play an opening round that leaves a power of two. Only a main cup's final has a weekend to itself.
    /// </summary>
    List<CupRound> PlanCup(Nation nation, CupData cup, int finalWeek)
    {
        var main = cup.CupOrderIndex == CupData.MainCup;
        var clubs = nation.Clubs.Count(club => main || club.Division.Level <= LastSecondCupDivision);
        var field = 1 << BitOperations.Log2((uint)clubs);
        var opening = 2 * (clubs - field);
        List<(int Clubs, int Joining)> rounds = opening > 0 ? [(opening, opening), (field, clubs - opening)] : [(field, field)];
        while (rounds[^1].Clubs > 2)
            rounds.Add((rounds[^1].Clubs / 2, 0));

        var twoLegs = nation.Table.Flag("two-legged semi-finals");
        var legs = rounds.Select((_, round) => twoLegs && round == rounds.Count - 2 ? 2 : 1).ToList();
        var window = main ? freeMidweeks.Skip(freeMidweeks.Count / 5) : freeMidweeks.SkipLast(freeMidweeks.Count / 5);
        Queue<int> weeks = new(main ? [.. Spread([.. window], legs.Sum() - 1), finalWeek] : Spread([.. window], legs.Sum()));
        freeMidweeks.RemoveAll(weeks.Contains);

        return
        [
            .. rounds.Zip(legs, (round, count) => (round, Weeks: Enumerable.Range(0, count).Select(_ => weeks.Dequeue()).ToArray()))
                .Select(planned => new CupRound(planned.round.Clubs, planned.round.Joining, planned.Weeks, planned.Weeks[0] != finalWeek)),
        ];
    }

    (List<int>, List<int>) PlanLeague(int rounds) => rounds >= weekends.Count
        ? (weekends, Spread(freeMidweeks, rounds - weekends.Count))
        : ([.. weekends.Except(Spread(weekends[1..^1], weekends.Count - rounds))], []);
}

/// <summary>A round of a domestic cup, with the week of each leg.</summary>
sealed record CupRound(int Clubs, int Joining, int[] Weeks, bool Midweek);
