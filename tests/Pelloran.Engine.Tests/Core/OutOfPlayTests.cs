/*
 * Checks what follows when the ball leaves play, and the pitch geometry behind it. Two tests play
 * on until a player has control, then overwrite the engine state, the side in play and the state
 * info, and call processOutOfPlay to see the form changes or the restart it returns. The rest call
 * small lookups for goal ends, free kick types and clamping, which need no play at all.
 */
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine.Tests;

public class OutOfPlayTests
{
    [Fact]
    public void A_goal_lifts_the_scorers_team_mates_and_lowers_the_side_that_conceded_whoever_was_in_play()
    {
        var rig = new MatchRig();
        rig.PlayUntil(() => rig.Time > 60 && rig.Match.engineState == PLAYER_IN_CONTROL);
        var (match, scoring, conceding) = (rig.Match, rig.Match.teams.home, rig.Match.teams.away);
        // Form is changed on the players themselves, so the values are copied into a dictionary
        // before the goal is processed and again after it.
        var before = FormOfOthers();

        // The side in play is the one that conceded, as after a parry that the scorer then put in.
        match.engineState = GOAL;
        match.teamInPlay = conceding.homeAway;
        match.engineStateInfo = new(InfoType.Blank) { players = [new(9, scoring.homeAway), new(10, scoring.homeAway)] };
        // Just beyond the goal line that the scoring side attacks, whichever end that is in this
        // half.
        match.ball.move(new(52.5f * scoring.goalDirection, 0, 0.5f));
        match.processOutOfPlay();

        var after = FormOfOthers();
        var (lifted, lowered) = (before.Keys.Where(player => after[player] > before[player]), before.Keys.Where(player => after[player] < before[player]));
        Assert.NotEmpty(lifted);
        Assert.NotEmpty(lowered);
        Assert.All(lifted, player => Assert.Same(scoring, player.team));
        Assert.All(lowered, player => Assert.Same(conceding, player.team));

        // Everybody but the scorer, his assistant and the keeper who was beaten, whose form changes for what they did.
        Dictionary<cPlayer, float> FormOfOthers() => scoring.quickTeamPos.ToArray().Concat(conceding.quickTeamPos.ToArray())
            .Where(player => player.playerNum is not (9 or 10) && !player.IsKeeper)
            .ToDictionary(player => player, player => player.formAddons);
    }

    [Fact]
    public void A_goal_line_belongs_to_the_side_that_attacks_it_and_there_are_only_two()
    {
        var match = new MatchRig().Match;
        var home = match.teams.home;
        for (var half = 0; half < 2; half++)
        {
            // Index 1 stands for the goal at positive x. Turning home round is enough to swap both
            // answers, and an index that is neither 0 nor 1 gives null.
            var attackedEnd = home.goalDirection > 0 ? 1 : 0;
            Assert.Equal(("home", "away"), (match.whoseGoal(attackedEnd), match.whoseGoal(1 - attackedEnd)));
            home.changeEnds();
        }

        Assert.Null(match.whoseGoal(2));
    }

    [Fact]
    public void A_throw_in_spares_number_one_not_whoever_is_in_goal()
    {
        var session = Matches.Managed(2);
        session.PlayUntil(() => session.HasKickedOff);
        Assert.True(session.Swap(1, 12).success);
        var match = session.Match;
        // The swap does not take effect at once, so play goes on until number 12 is really the
        // keeper.
        session.PlayUntil(() => match.teams.home.getKeeperNum() == 12 && match.engineState == PLAYER_IN_CONTROL);

        // The ball leaves the pitch where the substitute keeper stands, so that he is the nearest man, and takes the throw.
        match.engineState = OUT_OF_PLAY;
        // Away had the ball last, so the throw falls to home.
        match.teamInPlay = "away";
        match.engineStateInfo = new(InfoType.DeadBall)
        {
            pPos = match.teams.home.getKeeper().startPosition,
            pVel = v3d.zero,
            boundaryInfo = new(BoundaryKind.TouchLine, 0),
        };
        var restart = match.processOutOfPlay();

        Assert.Equal((THROW_IN_RETRIEVE, "home"), (restart.engineState, restart.teamInPlay));
        Assert.Equal(12, restart.playerOnBall);
    }

    /// <summary>
    /// With the goal line at x = 52, the direct kick is about 22 metres out and almost central,
    /// while the central one at x = 20 is 32 metres out and too far. The third row attacks the
    /// negative end, so distance must follow the direction and not the sign of x.
    /// </summary>
    [Theory]
    [InlineData(45, 10, 1, FreeKickType.Wide)]
    [InlineData(30, 30, 1, FreeKickType.Indirect)]
    [InlineData(-30, 3, -1, FreeKickType.Direct)]
    [InlineData(20, 0, 1, FreeKickType.Indirect)]
    public void A_free_kick_is_direct_within_shooting_range_and_a_cross_when_wide_near_the_box(float x, float y, int direction, FreeKickType type)
    {
        var kicker = new MatchRig().Match.teams.home.players[9];

        Assert.Equal(type, cMatch.getFreeKickType(new(x, y, 0), kicker, direction));
    }

    [Fact]
    public void A_point_is_clamped_inside_the_margin_of_the_pitch_and_of_the_walls()
    {
        // The limits before the margin are 52 and 39, giving 51 and -38; the height of 2 is left
        // alone. The walls stand further out, at 55.7 and 42.7.
        Assert.Equal(new(51, -38, 2), cMatch.clampToPitch(new(60, -50, 2), 1));
        Assert.Equal(new(55.2f, -42.2f, 0), cMatch.clampInsideWalls(new(60, -50, 0), 0.5f));
    }
}
