/*
 * Checks the texts that ScoreTexts makes from a match: its score, its shoot-out and the state of a
 * two-legged tie. SecondLeg builds a match whose home club was the away club in the first leg, so
 * the earlier score has to be turned round before it is added.
 */
namespace Pelloran.Ui.Tests;

public class ScoreTextsTests
{
    /// <summary>A second leg, which carries the first leg's score as that leg was played: its home club is today's away club.</summary>
    static Fixture SecondLeg(int firstHome, int firstAway, int? home, int? away, (int Home, int Away)? shootOut = null)
    {
        // A null home score makes the match unplayed; its goals are then 0, and only isPlayed
        // tells it from a goalless draw.
        var match = new Fixture { homeClubId = 2, awayClubId = 1, isPlayed = home is not null };
        match.setleg1Score(firstHome, firstAway);
        (match.homeScore, match.awayScore) = (home ?? 0, away ?? 0);
        if (shootOut is var (homePenalties, awayPenalties))
            match.setPenalties(homePenalties, awayPenalties);
        return match;
    }

    /// <summary>
    /// A first leg of 1–0 counts as 0–1 from this side, so 2–0 today makes 2–1, while 3–1 and a
    /// goalless draw make 1–3.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2, 0, "Aggregate 2–1")]
    [InlineData(3, 1, 0, 0, "Aggregate 1–3")]
    [InlineData(1, 0, null, null, "First leg 0–1")]
    public void A_second_leg_reads_the_tie_from_its_own_home_clubs_side(int firstHome, int firstAway, int? home, int? away, string expected) =>
        Assert.Equal(expected, ScoreTexts.Tie(SecondLeg(firstHome, firstAway, home, away)));

    [Fact]
    public void A_tie_settled_by_a_shoot_out_shows_the_shoot_out_of_the_second_leg_before_the_aggregate()
    {
        var secondLeg = SecondLeg(1, 0, 1, 0, shootOut: (4, 3));

        Assert.Equal("Penalties 4–3  ·  Aggregate 1–1", ScoreTexts.Tie(secondLeg));
        Assert.Equal("Penalties 4–3", ScoreTexts.ShootOut(secondLeg));
    }

    [Fact]
    public void A_single_match_without_a_shoot_out_has_nothing_below_its_score()
    {
        var match = new Fixture { homeClubId = 1, awayClubId = 2, isPlayed = true, homeScore = 2, awayScore = 2 };

        Assert.Equal(("", "2 – 2"), (ScoreTexts.Tie(match), ScoreTexts.Score(match)));
    }
}
