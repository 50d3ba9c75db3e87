using Pelloran.Soak;

namespace Pelloran.Engine.Tests;

/// <summary>Sets matches up and drives them to the moment that a test is about.</summary>
static class Matches
{
    /// <summary>A match in which the user manages the home side.</summary>
    public static MatchSession Managed(int seed, Action<SeFixtureInfoData>? arrange = null)
    {
        var fixture = Exhibition.Fixture(seed);
        fixture.home.isAI = false;
        arrange?.Invoke(fixture);
        return new(fixture);
    }

    extension(MatchSession session)
    {
        /// <summary>Plays on, passing up any offer of changes, until the condition holds.</summary>
        public void PlayUntil(Func<bool> reached)
        {
            while (!reached())
            {
                Assert.False(session.IsFinished || session.Time > 4 * 3600, "The match never got there.");
                session.ConfirmTacticChanges(null);
                session.AdvanceTo(session.Time + MatchSession.StepLength);
            }
        }

        public void PlayUntil(int engineState) => session.PlayUntil(() => session.Match.engineState == engineState);

        /// <summary>Plays to the end, requires a sound match, and returns its digest.</summary>
        public ulong PlaySoundly()
        {
            var audit = new MatchAudit(session);
            session.PlayToEnd();
            Assert.Empty(audit.Problems);
            return audit.Digest;
        }

        /// <summary>Asks for two of the user's players, by squad number, to change places.</summary>
        public cSquad.cChanges Swap(int first, int second)
        {
            Assert.True(session.OpenTactics());
            var tactics = session.GetUserTactics();
            (tactics.lineUp[first - 1], tactics.lineUp[second - 1]) = (tactics.lineUp[second - 1], tactics.lineUp[first - 1]);
            return Assert.IsType<cSquad.cChanges>(session.ConfirmTacticChanges(tactics));
        }

        /// <summary>The states that have been generated but not yet shown.</summary>
        public IEnumerable<cState> LookAhead => session.Match.stateHistory.Where(state => state.time > session.Time);
    }
}
