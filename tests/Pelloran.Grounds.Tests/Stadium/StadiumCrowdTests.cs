/*
 * Checks how StadiumCrowd turns moods, speed and developer keys into what the stands show. Stands
 * are handed over with SetTeam, and later calls swap the material on those nodes, so the tests
 * compare material instances before and after a call. Home and visiting sides keep separate moods
 * and colours but share one speed.
 */
namespace Pelloran.Grounds.Tests;

public class StadiumCrowdTests
{
    [Fact]
    public void A_mood_outside_the_four_looks_like_sitting_and_is_kept_as_given()
    {
        var (crowd, stand) = Seated(StadiumCrowd.Team.HOME);
        crowd.SetCrowdState(StadiumCrowd.Team.HOME, StadiumCrowd.Action.CHEERING);
        var cheering = stand.Material;
        crowd.SetCrowdState(StadiumCrowd.Team.HOME, StadiumCrowd.Action.CHEERING);
        // Setting the mood a side already has must keep the same material instance.
        Assert.Same(cheering, stand.Material);

        crowd.SetCrowdState(StadiumCrowd.Team.HOME, (StadiumCrowd.Action)4);

        Assert.Equal((StadiumCrowd.Action)4, crowd.HomeCurrentAction);
        Assert.Equal(CrowdPose.Sitting, crowd.homeCrowd.Pose);
        Assert.NotSame(cheering, stand.Material);
    }

    [Fact]
    public void An_empty_stadium_seats_nobody_with_the_visitors()
    {
        var crowd = new StadiumCrowd();
        crowd.SetCrowdColours(StadiumCrowd.Team.AWAY, Tint.White, Tint.White);
        // This must come before SetTeam: once the stadium is empty, a stand given to AWAY joins
        // the home side, and the visitors keep their pose and colours.
        crowd.SetCrowdEmpty();
        var stand = new Node();

        crowd.SetTeam(StadiumCrowd.Team.AWAY, new(new(), null, null, stand, null));

        Assert.Contains(stand, crowd.homeCrowd.Stands);
        Assert.Equal((CrowdPose.Sitting, Tint.White), (crowd.awayCrowd.Pose, crowd.awayCrowd.ColorShirt));
    }

    [Fact]
    public void The_crowd_moves_at_the_speed_of_the_match_and_stands_still_while_it_is_paused()
    {
        var (crowd, stand) = Seated(StadiumCrowd.Team.AWAY);
        var still = stand.Material;

        crowd.SetCrowdSpeed(0);
        crowd.Advance(10);
        Assert.Same(still, stand.Material);

        crowd.SetCrowdSpeed(2);
        // A step of 10 at speed 0 changed nothing, while 0.15 at speed 2 is enough to reach
        // another picture.
        crowd.Advance(0.15);
        Assert.Equal((2f, 2f), (crowd.homeCrowd.TimeSpeed, crowd.awayCrowd.TimeSpeed));
        Assert.NotSame(still, stand.Material);
    }

    [Fact]
    public void The_developer_keys_step_each_side_through_its_moods()
    {
        var crowd = new StadiumCrowd();

        Assert.True(crowd.TakeDeveloperKey(']'));
        Assert.True(crowd.TakeDeveloperKey('{'));
        Assert.True(crowd.TakeDeveloperKey('{'));
        Assert.False(crowd.TakeDeveloperKey('a'));

        // Two steps back leave the visitors at -1, so stepping neither stops at the first mood nor
        // wraps round.
        Assert.Equal((StadiumCrowd.Action.STANDING, (StadiumCrowd.Action)(-1)), (crowd.HomeCurrentAction, crowd.AwayCurrentAction));
    }

    /// <summary>
    /// Gives one side a model that has nothing but a crowd node, whose material the tests can
    /// watch.
    /// </summary>
    static (StadiumCrowd, Node) Seated(StadiumCrowd.Team team)
    {
        var (crowd, stand) = (new StadiumCrowd(), new Node());
        crowd.SetTeam(team, new(new(), null, null, stand, null));
        return (crowd, stand);
    }
}
