/*
 * Checks that repeated pause signals, such as a lost focus followed by a pause, act once.
 */
namespace Pelloran.Services.Tests;

public class LifecycleTests : Installation
{
    [Fact]
    public void Losing_the_focus_and_pausing_are_one_event_and_so_are_their_ends()
    {
        var lifecycle = Services.Lifecycle;
        var pauses = 0;
        lifecycle.MatchMustPause += () => pauses++;

        // Of the six signals, the second and fourth repeat the state before them. The four changes
        // each raise MatchMustPause, and two of them are returns.
        foreach (var paused in new[] { true, true, false, false, true, false })
            lifecycle.ChangePauseStatus(paused);

        Assert.Equal((4, false), (pauses, lifecycle.isPaused));
        Assert.Equal(2, Logged.Count(entry => entry.Message.StartsWith("Application returning from pause", StringComparison.Ordinal)));
    }
}
