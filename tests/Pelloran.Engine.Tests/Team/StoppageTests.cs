/*
 * Plays the first half of a match with fouls and injuries forced, and checks that card and injury
 * states hand over to a permitted successor after the right time. Sequels holds the permitted
 * steps; the StateWentLive handler looks up the state that went live and compares the one that
 * follows, passing over states that are not listed.
 */
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine.Tests;

public sealed class StoppageTests
{
    // A change that a side has asked for is made before the restart.
    static readonly int[] Restarts = [FREE_KICK_PLAYER_SELECT, PENALTY_PREPARE, TACTICS_PREPARE];

    /// <summary>What follows each stoppage state, and after how long; null where the length is not fixed.</summary>
    static readonly Dictionary<int, (int[] next, float? seconds)> Sequels = new()
    {
        [INJURY_ASSESS] = ([INJURY_PHYSIO_RUN_ON, INJURY_NO_WITHDRAWAL], 5),
        [INJURY_PHYSIO_RUN_ON] = ([INJURY_PHYSIO_ASSESS], null),
        [INJURY_PHYSIO_ASSESS] = ([INJURY_MEDICS_ASSESS, INJURY_TEMP_WITHDRAWAL], 4),
        [INJURY_MEDICS_ASSESS] = ([INJURY_WITHDRAWAL], 3),
        [INJURY_NO_WITHDRAWAL] = ([CARD_DECISION, .. Restarts], 3),
        [INJURY_WITHDRAWAL] = ([CARD_DECISION, .. Restarts], null),
        [INJURY_TEMP_WITHDRAWAL] = ([CARD_DECISION, .. Restarts], null),
        [YELLOW_CARD] = (Restarts, null),
        [NO_CARD] = (Restarts, null),
        [RED_CARD] = ([SENDING_OFF], null),
        [SECOND_YELLOW_CARD] = ([SENDING_OFF], null),
        [SENDING_OFF] = (Restarts, null),
    };

    [Theory]
    [InlineData(FoulLevel.Yellow)] // every foul booked: second yellows follow
    [InlineData(FoulLevel.Warning)] // words only
    public void Cards_and_injuries_lead_through_their_stages_to_the_restart_the_foul_earned(FoulLevel level)
    {
        var session = Matches.Managed(2);
        session.Engine.switches.debugForceFouls[1] = (int)level + 1;
        session.Engine.switches.debugForceInjuries = 2; // everybody fouled is hurt as badly as can be
        // Records the states that were checked, so that a half without the expected stoppages
        // cannot pass.
        var seen = new HashSet<int>();
        session.Match.StateWentLive += (state, following) =>
        {
            if (following is null || !Sequels.TryGetValue(state.engineState, out var sequel))
                return;

            seen.Add(state.engineState);
            Assert.True(sequel.next.Contains(following.engineState), $"{state.engineState} -> {following.engineState}");
            if (sequel.seconds is { } seconds)
                Assert.Equal(seconds, following.time - state.time, 0.001);
            // These two have no fixed length in Sequels, but they do have a lower bound of five
            // seconds.
            if (state.engineState is INJURY_WITHDRAWAL or INJURY_TEMP_WITHDRAWAL)
                Assert.True(following.time - state.time >= 5);
        };

        // The handler is attached before play starts, or early stoppages would go unchecked.
        session.PlayUntil(() => session.ClockMinutes >= 45);

        Assert.Contains(INJURY_ASSESS, seen);
        // A second yellow needs one player to be booked twice, so this also shows that bookings
        // are remembered.
        Assert.Contains(level == FoulLevel.Yellow ? SECOND_YELLOW_CARD : NO_CARD, seen);
    }
}
