using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

/// <summary>
/// Plays one match from the walk-out to the final whistle, for a screen or for none. The engine is stepped at fixed moments of match time,
/// however time is handed in, so the result follows from the fixture, its seed and the user's changes alone.
/// </summary>
public sealed partial class MatchSession
{
    /// <summary>Simulation seconds between two steps of the engine. A power of two, so that every multiple is exact.</summary>
    public const float StepLength = 0.125f;

    /// <summary>No match lasts this long in simulation seconds, extra time and a shoot-out included, unless it is stuck.</summary>
    const float LongestMatch = 4 * 3600;

    /// <summary>The simulation time of the engine's last step; <see cref="Time"/> is less than one step later.</summary>
    float stepTime;

    /// <summary>
    /// Whether the moment on screen is loaded into <see cref="Match"/>, for a screen to draw. While <see cref="PlayToEnd"/> plays
    /// unwatched it is not: the session reads the kept state that holds the moment, and the cursor stays where generation leaves it.
    /// </summary>
    bool watched = true;

    /// <param name="weights">
    /// The decision weights as the match played before this one left them, for whoever plays matches one after another; none for the first.
    /// </param>
    /// <exception cref="LineUpRefusedException">A side cannot take the field.</exception>
    public MatchSession(
        SeFixtureInfoData fixture, IMatchCareer? career = null, EngineSwitches? switches = null, CarriedDecisionWeights? weights = null)
    {
        if (LineUpRefusal.Check(fixture) is { } refusal)
            throw new LineUpRefusedException(refusal);

        Engine = new(fixture, career ?? new StandaloneCareer(fixture), switches, fixture.seed, weights);
        Match.view.introDelay = true;
        Match.view.SpeedLevel = DefaultSpeedLevel;
        Match.BreakReached += () => EndsSwapped = !EndsSwapped;
    }

    /// <summary>Raised once, when the players have left the pitch after the final whistle.</summary>
    public event Action? Ended;

    public cSoccerEngine Engine { get; }

    /// <summary>Holds the state that contains <see cref="Time"/>. Its <see cref="cMatch.StateWentLive"/> reports what to show.</summary>
    public cMatch Match => Engine.match;

    /// <summary>All that has been shown so far; the result once <see cref="IsFinished"/>.</summary>
    public cMatchStats Stats => Engine.matchStats;

    /// <summary>The moment on screen, in simulation seconds.</summary>
    public float Time { get; private set; }

    /// <summary>Seconds into the state on screen: the interval at which to read the players and the ball.</summary>
    public float LiveTime => MathF.Max(0, Time - Match.time);

    /// <summary>The match clock in seconds. It waits for the kick-off, and stands while the players walk off.</summary>
    public float ClockSeconds { get; private set; }

    public int ClockMinutes => (int)ClockSeconds / 60;
    public string ClockText => $"{ClockMinutes}:{(int)ClockSeconds % 60:D2}";

    public bool HasKickedOff { get; private set; }
    public bool InShootout { get; private set; }
    public bool EndsSwapped { get; private set; }
    public bool IsFinished { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>The goals over both legs; null unless this is a second leg.</summary>
    public Sides<int>? Aggregate => Match.fixtureInfo is { isLeg2: true } tie
        ? new(Stats.teams.home.score + tie.leg1AwayScore, Stats.teams.away.score + tie.leg1HomeScore)
        : null;

    bool IsRunning => !IsPaused && !IsFinished && !IsReplayPaused;

    public void Pause() => IsPaused = true;

    /// <summary>Has no effect while the tactics are open: they are confirmed or cancelled instead.</summary>
    public void Resume() => IsPaused = IsTacticsOpen;

    /// <summary>The back key: leaves the tactics without a change, or else pauses or resumes.</summary>
    public void Back()
    {
        if (IsTacticsOpen)
            CancelTacticsChanges();
        else
            IsPaused = !IsPaused;
    }

    /// <summary>
    /// Moves on by one frame's real time, at the speed that each stretch of play calls for. A highlight that begins within the frame
    /// ends it there, so that however long the frame, the highlight is shown from its start.
    /// </summary>
    public void Advance(float realSeconds)
    {
        FollowReplay();
        AdvanceIntro(realSeconds);
        while (IsRunning && realSeconds > 0)
        {
            var scale = ChooseTimeScale();
            var untilStep = (stepTime + StepLength - Time) / scale;
            if (realSeconds < untilStep)
            {
                Time += realSeconds * scale;
                break;
            }

            var wasInHighlight = InHighlight;
            Step();
            if (InHighlight && !wasInHighlight)
                break;
            realSeconds -= untilStep;
        }

        ShowPresent();
    }

    /// <summary>Moves on to a simulation time, whatever the speed; it stops short when the match pauses or ends.</summary>
    public void AdvanceTo(float time)
    {
        while (IsRunning && stepTime + StepLength <= time)
        {
            PassQuietSteps(time);
            Step();
        }
        if (IsRunning)
            Time = MathF.Max(Time, time);

        ShowPresent();
    }

    /// <summary>Plays the rest of the match unwatched, making no changes for the user when they are offered.</summary>
    /// <exception cref="InvalidOperationException">The match is stuck.</exception>
    /// <remarks>The moment reached is loaded into <see cref="Match"/> at the end, as if it had been watched.</remarks>
    public void PlayToEnd()
    {
        const float Slice = 10;
        watched = false;
        Match.unwatched = true;
        try
        {
            while (!IsFinished)
            {
                if (Time > LongestMatch)
                    throw new InvalidOperationException($"The match is stuck in {GetConstantName(Screen().EngineState)} at {ClockText}.");

                ConfirmTacticChanges(null);
                Resume();
                AdvanceTo(Time + Slice);
            }
        }
        finally
        {
            var unseen = Match.NobodyWillSee;
            (watched, Match.unwatched) = (true, false);
            if (unseen)
            {
                foreach (var player in Match.teams.home.playerCache.Values.Concat(Match.teams.away.playerCache.Values))
                    player.ForgetCuesPassedUnseen();
            }
        }

        ShowPresent();
    }

    void Step()
    {
        // A watched step starts from the state that the last step left loaded, not from wherever a frame has moved the cursor since.
        if (watched)
            MoveCursorTo(stepTime);
        // A new highlight window that begins within the step brings the match back to its start; but what is already on screen stays,
        // since the match learns of the moment shown only step by step.
        var shown = Time;
        stepTime = Match.update(stepTime + StepLength, show: watched);
        Time = MathF.Max(stepTime, shown);

        var screen = Screen();
        keptOnScreen = screen.Kept;
        HasKickedOff |= screen.EngineState is KICK_OFF or PLAYER_IN_CONTROL || screen.PrevEngineState == KICK_OFF;
        InShootout |= screen.EngineState >= SHOOTOUT_PREPARE;
        if (screen.EngineState == HALF_END_DEPART_END)
            Match.halfTimeRun = true;

        UpdateClock(screen);
        UpdateSkipReason(screen);
        UpdateHighlight();
        CheckForEnd(screen);
        if (!IsFinished)
            CheckForcedTactics();
    }

    /// <summary>The kept state that the last step found on screen, while unwatched.</summary>
    cState? keptOnScreen;

    /// <summary>
    /// Unwatched, most steps change nothing but the time: the same state stays on screen, and none is due to be generated or counted.
    /// Such steps are passed over, short of the last one before <paramref name="until"/>, which is always taken.
    /// </summary>
    void PassQuietSteps(float until)
    {
        if (watched)
            return;

        while (keptOnScreen is { } kept && stepTime + 2 * StepLength <= until && !InHighlight && CurrentSkip == SkipReason.NONE
            && !Match.finished && Match.tacticsChangeSuggested == TacticsSuggestion.None && !WorthWatching(stepTime + StepLength)
            && Match.PassQuietly(stepTime + StepLength, kept))
        {
            Time = stepTime += StepLength;
        }
    }

    /// <summary>What is on screen, as the session reads it: from the cursor while watched, or else from the kept state.</summary>
    readonly record struct OnScreen(
        int EngineState, int PrevEngineState, int NextEngineState, float StateTime, float NextStateTime, refStates RefState,
        physioStates PhysioState, cState? Kept);

    /// <summary>
    /// The moment on screen. Unwatched, it is the kept state that holds <see cref="Time"/>; should none hold it, it is the cursor, which
    /// a watched match would also have left where it was.
    /// </summary>
    OnScreen Screen() => !watched && Match.StateContaining(Time) is { } kept
        ? new(kept.engineState, kept.prevEngineState, kept.nextEngineState, kept.time, kept.nextStateTime, kept.referee.state,
            kept.physio.state, kept)
        : new(Match.engineState, Match.prevEngineState, Match.nextEngineState, Match.time, Match.nextStateTime, Match.referee.refState,
            Match.physio.physioState, null);

    void MoveCursorTo(float time)
    {
        if (Match.stateLoadedForTime(time))
            return;

        if (IsReplaying)
            Match.loadStateFromDebugHistory(time);
        else
            Match.loadStateFromHistory(time);
    }

    /// <summary>Brings the clock up to the moment on screen and, if watched, the cursor and the players' cues.</summary>
    void ShowPresent()
    {
        debugReplayTime = Time;
        if (!IsReplayPaused)
            debugReplayBaseTime = Time;
        if (watched)
            MoveCursorTo(Time);
        UpdateClock(Screen());
        Match.view.TimeScale = IsRunning ? ChooseTimeScale() : 0;
        if (watched)
            Match.UpdateAllPlayerAnimations(Time);
    }

    void UpdateClock(OnScreen screen)
    {
        if (HasKickedOff && screen.EngineState is not (HALF_END_DEPART or MATCH_END_DEPART))
            ClockSeconds = Match.simTimeToMatchTime(Time);
    }

    void CheckForEnd(OnScreen screen)
    {
        // A match that ends before its time, as a developer can make it, does not wait for the players to walk off.
        if (!Match.finished)
            return;

        var allOff = screen.Kept is { } kept ? cMatch.allPlayersOffPitch(kept) : Match.allPlayersOffPitch();
        if (Time < Engine.matchSetup.periods.fullTime || allOff)
        {
            IsFinished = true;
            Ended?.Invoke();
        }
    }
}
