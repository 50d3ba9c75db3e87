/*
 * Exercises Team.PickTeam on hand-made squads. Pick runs it for a new side and returns the
 * line-up, in which the first eleven entries start, the rest sit on the bench and 0 marks an empty
 * slot. The tests cover who is left out, how players are fitted to positions, when a squad is
 * rotated and what happens when there are too few players.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class TeamSelectionTests : HandMadeClubs
{
    int[] Pick(int club, int rotation = CONST_TEAM_PICK_STRONGEST, int formation = 0)
    {
        var side = new Team { clubid = club };
        Team.PickTeam(side, formation, Now, rotation, CONST_COMPETITION_TYPE_LEAGUE, LeagueID);
        return side.lineup;
    }

    [Fact]
    public void The_best_start_in_their_positions_and_the_injured_and_banned_stay_at_home()
    {
        var club = AddClub(size: 22);
        Injure(PlayerOf(club, 1));
        Bans[PlayerOf(club, 10)] = 1;

        var lineup = Pick(club);

        // Entry 12 is compared too, so the first substitute must be a goalkeeper.
        Assert.Equal(UsualPositions[..12], lineup[..12].Select(PlayerData.GetPosition));
        // Nine, since two of the eleven at 75 are missing and reserves at 65 take their places.
        Assert.Equal(9, lineup[..11].Count(id => Player.GetRatingQuick(id) == 75));
        Assert.Empty(lineup.Intersect([0, PlayerOf(club, 1), PlayerOf(club, 10)]));
    }

    [Fact]
    public void A_substitute_starts_when_a_starter_can_move_across_for_him()
    {
        var players = UsualPositions.Select(position => (position, 70)).ToArray();
        (players[1], players[15]) = ((PLAYER_POS_DR | PLAYER_POS_DL, 90), (PLAYER_POS_DR, 85));
        var club = AddClub(players);

        Assert.Equal([PlayerOf(club, 15), PlayerOf(club, 1)], Pick(club)[1..3]);
    }

    [Theory]
    [InlineData(20, CONST_TEAM_PICK_RESTALL, false)]
    [InlineData(30, CONST_TEAM_PICK_STRONGEST, false)]
    [InlineData(30, CONST_TEAM_PICK_RESTALL, true)]
    public void Only_a_large_squad_is_rotated(int size, int rotation, bool rests)
    {
        var club = AddClub(size: size);

        var lineup = Pick(club, rotation);

        Assert.Equal(rests, lineup[..11].Any(id => Player.GetRatingQuick(id) < 75));
        // The seed is still the day of the year, 222 for 10 August 2019, unless rotation has drawn
        // numbers.
        Assert.Equal(rests, Career.Random.GetSeed() != Now.DayOfYear);
    }

    [Fact]
    public void Any_squad_fills_its_eleven_first_with_a_keeper_in_goal_and_nobody_twice()
    {
        // A fixed seed keeps the random squads the same from run to run.
        var dice = new Random(5);
        for (var size = 1; size <= 24; size++)
        {
            // Player 0 is a keeper; the others get one position bit between 2 and 32768 and a
            // rating from 60 to 99.
            var club = AddClub(Enumerable.Range(0, size).Select(n => (n == 0 ? PLAYER_POS_GK : 2 << dice.Next(15), dice.Next(60, 100))));
            foreach (var formation in FormationData.validFormationIds)
            {
                var lineup = Pick(club, CONST_TEAM_PICK_NORMAL, formation);

                Assert.Equal(PlayerOf(club, 0), lineup[0]);
                // The starting places fill before the bench: a squad of 13 gives eleven starters
                // and two substitutes.
                Assert.Equal(Math.Min(size, 11), lineup[..11].Count(id => id != 0));
                Assert.Equal(Math.Min(size, 18), lineup.Count(id => id != 0));
                Assert.Distinct(lineup.Where(id => id != 0));
            }
        }
    }
}
