/*
 * Checks when the computer-run away side makes late substitutions and reviews its tactics, with
 * the random draws and the career's answers scripted. Rig builds a session round a ScriptedCareer
 * and queues the offsets that shift the substitution windows; CheckAt then sets the clock, queues
 * one willingness draw and runs DoLateMatchSubs. Draws come out in the order they went in, so the
 * offsets have to be queued before the first check. Outcomes are read from the requested line-up
 * and from the lists in which the career notes what it was asked.
 */
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine.Tests;

public sealed class ComputerManagerTests
{
    /// <summary>A career whose draws and answers the test writes down in advance, and which remembers what it was asked.</summary>
    sealed class ScriptedCareer : IMatchCareer
    {
        /// <summary>
        /// Dequeue throws on an empty queue, so a draw that the test did not foresee fails it
        /// instead of passing unnoticed.
        /// </summary>
        public readonly Queue<float> draws = new();
        public int? bestSub;
        public TacticAction? answer;
        public readonly List<int> slotsToReplace = [];
        public readonly List<TacticInfo> reviews = [];

        public bool IsFriendly => false;

        public int GetCurrentInjuryCount(int clubDataID) => 0;

        /// <summary>
        /// The bounds are ignored, so a scripted value has to lie in the range the caller expects.
        /// </summary>
        public float GetRand(float min, float max) => draws.Dequeue();

        public TacticAction? ChangeTactics(TacticInfo info, int minute, int homeScore, int awayScore, int side)
        {
            reviews.Add(info);
            return answer;
        }

        public int? GetBestSub(TacticInfo info, int side, int slot)
        {
            slotsToReplace.Add(slot);
            return bestSub;
        }

        public int GetRoleIndex(int side, int squadIndex, int formationID, int slot) => 0;
    }

    sealed class Rig
    {
        public readonly ScriptedCareer career = new();
        public readonly MatchSession session;

        /// <summary>
        /// The offsets are queued after the session is built, so building it must not draw, or the
        /// empty queue would throw.
        /// </summary>
        public Rig(params float[] windowOffsets)
        {
            session = new MatchSession(Exhibition.Fixture(4), career);
            foreach (var offset in windowOffsets)
                career.draws.Enqueue(offset);
        }

        public cTeam Computer => session.Match.teams.away;

        /// <summary>
        /// With ignorePending false a change that still waits to be made is included; with true the
        /// tactics now in play come back.
        /// </summary>
        public cTactics Requested => session.Match.getTeamTactics(Computer.homeAway, ignorePending: false);

        /// <summary>Runs one check at a minute of the clock that the screen shows, with the draw that decides the side's willingness.</summary>
        public void CheckAt(int minute, float willingness)
        {
            session.Match.liveMatchTime = minute * 60 + 1;
            // The draw has to be used up even when no window is open, as at minute 59, or the
            // check for an empty queue fails.
            career.draws.Enqueue(willingness);
            Computer.DoLateMatchSubs();
            Assert.Empty(career.draws);
        }

        public void Tire(int number, float freshness) => Computer.playerCache[number].freshness = freshness;
    }

    [Theory]
    [InlineData(59, 0, 0.5f, false)] // before the first window
    [InlineData(60, 0, 0.5f, true)]
    [InlineData(60, 0, 0.7f, false)] // level, and unwilling
    [InlineData(60, -1, 0.9f, false)]
    [InlineData(60, -2, 0.9f, true)] // two down, he always makes the change
    [InlineData(60, -3, 0.99f, true)]
    public void Late_on_the_computer_replaces_a_tired_player_once_a_window_opens(int minute, int goalDifference, float draw, bool replaces)
    {
        var rig = new Rig(0, 0, 0);
        // The difference is seen from the away side: -2 gives home 2 and away 0.
        rig.session.Stats.teams.home.score = Math.Max(0, -goalDifference);
        rig.session.Stats.teams.away.score = Math.Max(0, goalDifference);
        rig.career.bestSub = 14;
        rig.Tire(7, 0.9f);

        rig.CheckAt(minute, draw);

        Assert.Equal(replaces, rig.Computer.squad.hasPendingInstructions());
        if (replaces)
            Assert.Equal((14, 6), (rig.Requested.lineUp[6], rig.Requested.lineUp[14]));
    }

    [Fact]
    public void Each_window_allows_one_late_substitution_even_one_that_finds_nobody()
    {
        // The second window would open at 66 but for the breather after an early first one: 2.5 > 2 and -4 < -3 make it 70.
        var rig = new Rig(2.5f, -4, 0);
        // The first window opens at 60 + 2.5 = 62.5, so 63 falls inside it.
        rig.CheckAt(63, 0.5f);
        Assert.Equal([0], rig.career.slotsToReplace); // all fully fit, so he looks at the keeper's slot
        Assert.False(rig.Computer.squad.hasPendingInstructions());

        rig.CheckAt(64, 0.5f);
        rig.CheckAt(69, 0.5f);
        Assert.Single(rig.career.slotsToReplace);

        rig.career.bestSub = 12;
        rig.Tire(9, 0.95f);
        // Number 10 is the more tired at 0.9 against 0.95, so his slot, 9, is the one asked about.
        rig.Tire(10, 0.9f);
        rig.CheckAt(70, 0.5f);
        Assert.Equal([0, 9], rig.career.slotsToReplace);
        Assert.Equal((12, 9), (rig.Requested.lineUp[9], rig.Requested.lineUp[12]));
    }

    [Fact]
    public void A_late_substitution_keeps_the_change_already_asked_for()
    {
        var rig = new Rig(0, 0, 0);
        var asked = rig.session.Match.getTeamTactics(rig.Computer.homeAway, ignorePending: true);
        asked.inst.mentality = new(5);
        (asked.lineUp[2], asked.lineUp[3]) = (asked.lineUp[3], asked.lineUp[2]);
        rig.session.Match.setTeamTactics(asked, rig.Computer.homeAway);
        rig.career.bestSub = 16;
        rig.Tire(6, 0.9f);

        rig.CheckAt(61, 0.1f);

        var requested = rig.Requested;
        Assert.Equal(5, requested.inst.mentality.value);
        // The requested swap leaves 3 and 2 in slots 2 and 3; the substitution then trades slot 5,
        // tired number 6, with slot 16.
        Assert.Equal((3, 2, 16, 5), (requested.lineUp[2], requested.lineUp[3], requested.lineUp[5], requested.lineUp[16]));
    }

    [Fact]
    public void A_review_waits_for_a_change_already_asked_for_unless_a_player_has_been_lost()
    {
        var rig = new Rig();
        var match = rig.session.Match;
        var asked = match.getTeamTactics(rig.Computer.homeAway, ignorePending: true);
        asked.inst.mentality = new(1);
        match.setTeamTactics(asked, rig.Computer.homeAway);
        rig.career.answer = new TacticAction { formationid = asked.inst.formationid, mentality = 4, passingstyleid = 2, tempoid = 2 };

        rig.Computer.manageAITactics(END_GOAL_CELEBRATION);
        Assert.Empty(rig.career.reviews);
        Assert.Equal(1, rig.Requested.inst.mentality.value);

        rig.Computer.manageAITactics(SENDING_OFF);
        Assert.Single(rig.career.reviews);
        Assert.Equal(3, rig.career.reviews[0].mentality); // what he plays, not what he had asked for
        Assert.Equal(4, rig.Requested.inst.mentality.value);
    }
}
