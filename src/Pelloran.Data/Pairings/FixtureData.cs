using System.Collections.Immutable;
using Round = System.Collections.Immutable.ImmutableArray<Pelloran.Data.Pairing>;

namespace Pelloran.Data;

/// <summary>One match of a round robin. The clubs are positions in the competition's list of clubs.</summary>
public readonly record struct Pairing(int Home, int Away)
{
    /// <summary>The return match.</summary>
    public Pairing Mirrored() => new(Away, Home);
}

/// <summary>
/// The round-robin schedules of leagues and groups, named for their numbers of clubs and legs and read as [round][match].
/// The order within a round matters: a match's date depends on its place.
/// </summary>
/// <remarks>In both rules the last club keeps its place while the others rotate, so their arithmetic is modulo clubs - 1.</remarks>
public static class FixtureData
{
    public static readonly ImmutableArray<Round> g_fixturedata2_2 = StepTwoTable(clubs: 2, legs: 2);
    public static readonly ImmutableArray<Round> g_fixturedata4_1 = StepTwoTable(clubs: 4, legs: 1);
    public static readonly ImmutableArray<Round> g_fixturedata4_2 = StepTwoTable(clubs: 4, legs: 2);
    public static readonly ImmutableArray<Round> g_fixturedata8_2 = StepTwoTable(clubs: 8, legs: 2);
    public static readonly ImmutableArray<Round> g_fixturedata8_4 = StepTwoTable(clubs: 8, legs: 4);
    public static readonly ImmutableArray<Round> g_fixturedata10_2 = StepTwoTable(clubs: 10, legs: 2);
    public static readonly ImmutableArray<Round> g_fixturedata10_3 = StepTwoTable(clubs: 10, legs: 3);
    public static readonly ImmutableArray<Round> g_fixturedata10_4 = StepTwoTable(clubs: 10, legs: 4);
    public static readonly ImmutableArray<Round> g_fixturedata12_2 = StepTwoTable(clubs: 12, legs: 2);
    public static readonly ImmutableArray<Round> g_fixturedata12_3 = StepTwoTable(clubs: 12, legs: 3);
    public static readonly ImmutableArray<Round> g_fixturedata14_2 = StepTwoTable(clubs: 14, legs: 2);
    public static readonly ImmutableArray<Round> g_fixturedata16_2 = StepTwoTable(clubs: 16, legs: 2);
    public static readonly ImmutableArray<Round> g_fixturedata18_2 = StepTwoTable(clubs: 18, legs: 2);
    public static readonly ImmutableArray<Round> g_fixturedata20_2 = StepTwoTable(clubs: 20, legs: 2);
    public static readonly ImmutableArray<Round> g_fixturedata22_2 = BergerTable(clubs: 22);
    public static readonly ImmutableArray<Round> g_fixturedata24_2 = StepTwoTable(clubs: 24, legs: 2);

    /// <summary>Odd legs repeat the first; even legs mirror it round by round.</summary>
    static ImmutableArray<Round> StepTwoTable(int clubs, int legs)
    {
        var firstLeg = Enumerable.Range(0, clubs - 1).Select(round => StepTwoRound(clubs, round)).ToArray();

        // The exchange keeps every club from three rounds running at one venue where two legs meet.
        if (clubs >= 8)
            (firstLeg[0], firstLeg[1]) = (firstLeg[1], firstLeg[0]);

        return [.. Enumerable.Range(0, legs).SelectMany(leg => int.IsEvenInteger(leg) ? firstLeg : firstLeg.Select(Mirrored))];
    }

    /// <summary>The lead clubs step by two; they are at home in even rounds and away in odd ones.</summary>
    static Round StepTwoRound(int clubs, int round)
    {
        var fixedClub = clubs - 1;
        var pivot = Rotate(round - 1, clubs);
        var firstLead = round - round % 2;
        return [.. Enumerable.Range(0, clubs / 2).Select(Match)];

        Pairing Match(int index)
        {
            var lead = Rotate(firstLead + 2 * index, clubs);
            var opponent = lead == pivot ? fixedClub : Rotate(2 * pivot - lead, clubs);
            return int.IsEvenInteger(round) ? new(lead, opponent) : new(opponent, lead);
        }
    }

    /// <summary>Two legs, the second mirroring the first from its last round back.</summary>
    static ImmutableArray<Round> BergerTable(int clubs)
    {
        var firstLeg = Enumerable.Range(0, clubs - 1).Select(round => BergerRound(clubs, round)).ToArray();
        return [.. firstLeg, .. firstLeg.Select(Mirrored).Reverse()];
    }

    /// <summary>Every pair adds up to the round's number; the club that would meet itself meets the fixed club.</summary>
    static Round BergerRound(int clubs, int round)
    {
        var fixedClub = clubs - 1;
        var isEven = int.IsEvenInteger(round);
        var pivot = (isEven ? round : round + clubs - 1) / 2;
        var leads = Enumerable.Range(pivot + 1, clubs / 2 - 1).Select(lead => Rotate(lead, clubs));
        return
        [
            isEven ? new(pivot, fixedClub) : new(fixedClub, pivot),
            .. leads.Select(lead => new Pairing(lead, Rotate(round - lead, clubs))),
        ];
    }

    static Round Mirrored(Round round) => [.. round.Select(match => match.Mirrored())];

    /// <summary>Wraps an index, negative ones too, on to the rotating clubs.</summary>
    static int Rotate(int index, int clubs)
    {
        var rotating = clubs - 1;
        return (index % rotating + rotating) % rotating;
    }
}
