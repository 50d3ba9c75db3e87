/*
 * Checks the ready-made fixture tables, in which a table is a list of rounds and a round a list of
 * home and away club numbers counted from 0. Table fetches one by its number of clubs and legs,
 * and Venues turns it into a string of H and A for each club, on which the tests for runs, breaks
 * and home matches work. Some tests state rules that hold for the listed sizes, others pin exact
 * rounds, so reordering the matches within a round can fail a test even if the fixtures stay fair.
 */
using System.Collections.Immutable;

namespace Pelloran.Data.Tests;

public class FixtureDataTests
{
    /// <summary>
    /// Each size needs a field of that name in FixtureData, or Table fails.
    /// </summary>
    public static TheoryData<int, int> Sizes => new()
    {
        { 2, 2 }, { 4, 1 }, { 4, 2 }, { 8, 2 }, { 8, 4 }, { 10, 2 }, { 10, 3 }, { 10, 4 },
        { 12, 2 }, { 12, 3 }, { 14, 2 }, { 16, 2 }, { 18, 2 }, { 20, 2 }, { 22, 2 }, { 24, 2 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_club_plays_in_every_round_and_each_pair_meets_once_a_leg_at_alternate_grounds(int clubs, int legs)
    {
        var table = Table(clubs, legs);
        var roundsPerLeg = clubs - 1;

        Assert.Equal(legs * roundsPerLeg, table.Length);
        // Sorted, the clubs of a round must be exactly 0 to clubs - 1, which rules out both a
        // missing club and one that plays twice.
        Assert.All(table, round =>
            Assert.Equal(Enumerable.Range(0, clubs), round.SelectMany(match => new[] { match.Home, match.Away }).Order()));

        // Whole-number division gives the leg: with 4 clubs a leg has 3 rounds, so round index 4
        // is in leg 1. The lower number comes first in the group key, so that 0-3 and 3-0 count as
        // the same pair.
        var meetingsByPair = table
            .SelectMany((round, index) => round.Select(match => (Leg: index / roundsPerLeg, match.Home, match.Away)))
            .GroupBy(meeting => (Math.Min(meeting.Home, meeting.Away), Math.Max(meeting.Home, meeting.Away)))
            .ToList();
        Assert.Equal(clubs * (clubs - 1) / 2, meetingsByPair.Count);
        Assert.All(meetingsByPair, meetings =>
        {
            // Grouping keeps the order of the rounds, so the legs must read 0, 1, 2 and so on, one
            // meeting in each.
            Assert.Equal(Enumerable.Range(0, legs), meetings.Select(meeting => meeting.Leg));
            // The away club of one meeting is at home in the next. With one leg there is nothing
            // to compare.
            Assert.All(meetings.Zip(meetings.Skip(1)), pair => Assert.Equal(pair.First.Away, pair.Second.Home));
        });
    }

    /// <summary>
    /// Rounds are split by '|' and counted from firstRound, which starts at 0. The second leg need
    /// not begin with the first round reversed: with 22 clubs, round 21 is round 20 with the
    /// grounds swapped.
    /// </summary>
    [Theory]
    [InlineData(4, 0, "0-1 2-3 | 3-0 1-2 | 2-0 1-3 | 1-0 3-2 | 0-3 2-1 | 0-2 3-1")]
    [InlineData(8, 0, "7-0 5-2 3-4 1-6 | 0-5 2-3 4-1 6-7 | 2-0 4-5 6-3 1-7 | 7-2 0-4 5-6 3-1")]
    [InlineData(8, 4, "4-2 6-0 1-5 3-7 | 7-4 2-6 0-1 5-3 | 6-4 1-2 3-0 5-7 | 0-7 2-5 4-3 6-1")]
    [InlineData(10, 0, "9-0 7-2 5-4 3-6 1-8 | 0-7 2-5 4-3 6-1 8-9 | 2-0 4-7 6-5 8-3 1-9")]
    [InlineData(24, 0, "23-0 21-2 19-4 17-6 15-8 13-10 11-12 9-14 7-16 5-18 3-20 1-22")]
    [InlineData(24, 1, "0-21 2-19 4-17 6-15 8-13 10-11 12-9 14-7 16-5 18-3 20-1 22-23")]
    [InlineData(22, 0, "0-21 1-20 2-19 3-18 4-17 5-16 6-15 7-14 8-13 9-12 10-11")]
    [InlineData(22, 1, "21-11 12-10 13-9 14-8 15-7 16-6 17-5 18-4 19-3 20-2 0-1")]
    [InlineData(22, 20, "10-21 11-9 12-8 13-7 14-6 15-5 16-4 17-3 18-2 19-1 20-0")]
    [InlineData(22, 21, "21-10 9-11 8-12 7-13 6-14 5-15 4-16 3-17 2-18 1-19 0-20")]
    public void Rounds_and_their_matches_come_in_a_fixed_order(int clubs, int firstRound, string expected)
    {
        var rounds = Table(clubs, legs: 2).Skip(firstRound).Take(expected.Split('|').Length);

        var written = rounds.Select(round => string.Join(' ', round.Select(match => $"{match.Home}-{match.Away}")));

        Assert.Equal(expected, string.Join(" | ", written));
    }

    [Theory]
    [InlineData(8, 4)]
    [InlineData(12, 3)]
    [InlineData(20, 2)]
    [InlineData(22, 2)]
    public void No_league_club_plays_three_rounds_running_at_one_venue(int clubs, int legs) =>
        Assert.All(Venues(Table(clubs, legs), clubs), venues => Assert.DoesNotMatch("HHH|AAA", venues));

    [Theory]
    [InlineData(8, 2)]
    [InlineData(10, 3)]
    [InlineData(12, 2)]
    [InlineData(24, 2)]
    public void Only_the_two_lowest_clubs_alternate_throughout_and_each_leg_has_its_fixed_number_of_breaks(int clubs, int legs)
    {
        var venues = Venues(Table(clubs, legs), clubs);
        // A break is two rounds running at the same kind of venue. With 8 clubs a leg has 2 * 8 -
        // 6 = 10, and each join between legs adds 2, so two legs have 10 + 10 + 2 = 22.
        var breaksPerLeg = 2 * clubs - 6;

        Assert.All(venues[..2], venue => Assert.DoesNotMatch("HH|AA", venue));
        Assert.Equal(legs * breaksPerLeg + (legs - 1) * 2, venues.Sum(BreakCount));
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(8, 4)]
    [InlineData(10, 3)]
    [InlineData(10, 4)]
    [InlineData(12, 3)]
    public void Later_legs_repeat_the_first_two_round_for_round(int clubs, int legs)
    {
        var roundsPerLeg = clubs - 1;
        var table = Table(clubs, legs);
        var twoLegs = Table(clubs, legs: 2);

        // The remainder wraps after two legs: with 10 clubs that is 18 rounds, so round 18 must
        // equal round 0. The type argument makes the rounds compare pairing by pairing; two
        // immutable arrays are themselves equal only if they share the same storage.
        Assert.All(Enumerable.Range(0, table.Length), round =>
            Assert.Equal<Pairing>(twoLegs[round % (2 * roundsPerLeg)], table[round]));
    }

    /// <summary>
    /// The exception to the limit of two: club 0 is away in rounds 1 to 3 while club 1 is at home.
    /// </summary>
    [Fact]
    public void Four_clubs_over_two_legs_leave_the_first_two_three_rounds_running_at_one_venue() =>
        Assert.Equal(["HAAAHH", "AHHHAA", "HAHAHA", "AHAHAH"], Venues(Table(4, legs: 2), clubs: 4));

    /// <summary>
    /// A leg has an odd number of rounds, so home matches can differ by one: 21 rounds give 11 or
    /// 10, and 11 * 11 + 11 * 10 = 231 is the number of matches.
    /// </summary>
    [Theory]
    [InlineData(4, "1 2 2 1")]
    [InlineData(8, "3 4 3 4 3 4 4 3")]
    [InlineData(22, "11 11 11 11 11 11 11 11 11 11 11 10 10 10 10 10 10 10 10 10 10 10")]
    public void Home_matches_of_the_first_leg_are_shared_as_evenly_as_an_odd_number_of_rounds_allows(int clubs, string expected)
    {
        var firstLeg = Venues(Table(clubs, legs: 2)[..(clubs - 1)], clubs);

        Assert.Equal(expected, string.Join(' ', firstLeg.Select(venue => venue.Count(ground => ground == 'H'))));
    }

    /// <summary>
    /// A club that is not at home is written as A, which is right only if it plays in every round.
    /// </summary>
    static string[] Venues(IEnumerable<ImmutableArray<Pairing>> rounds, int clubs) =>
    [
        .. Enumerable.Range(0, clubs)
            .Select(club => string.Concat(rounds.Select(round => round.Any(match => match.Home == club) ? 'H' : 'A'))),
    ];

    /// <summary>
    /// Neighbours are compared, so a run of three counts as two breaks: "HAAAHH" has 3.
    /// </summary>
    static int BreakCount(string venues) => venues.Zip(venues.Skip(1)).Count(pair => pair.First == pair.Second);

    /// <summary>
    /// The field is found by name at run time. A missing one gives null, which IsType reports as a
    /// failed test.
    /// </summary>
    static ImmutableArray<ImmutableArray<Pairing>> Table(int clubs, int legs) =>
        Assert.IsType<ImmutableArray<ImmutableArray<Pairing>>>(
            typeof(FixtureData).GetField($"g_fixturedata{clubs}_{legs}")?.GetValue(null));
}
