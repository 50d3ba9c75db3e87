namespace Pelloran.Engine;

/// <summary>A path around the moment at the cursor, as pitch points lifted clear of the grass, for the match editor to draw.</summary>
public sealed class CapturedStateData
{
    public List<v3d> runPoints { get; } = [];

    /// <summary>The stretch covered in the state at the cursor.</summary>
    public List<v3d> currentRunPoints { get; } = [];

    /// <summary>Where along the path the player gains or loses the ball; the last key closes the path with the opposite value.</summary>
    public List<PossessionKey> lineGradient { get; } = [];

    public List<CapturedDecisionData> decisionData { get; } = [];
}

/// <param name="time">From 0 at the start of the path to 1 at its end.</param>
public readonly record struct PossessionKey(bool onBall, float time);

/// <param name="passRecieverPositions">For each of the decision's options, where its receiver stood, if it has one.</param>
public sealed record CapturedDecisionData(cDecisionData decisions, v3d decisionLocation, IReadOnlyList<v3d?> passRecieverPositions);

public sealed partial class cMatch
{
    const float CaptureReach = 8;
    const int CaptureSteps = 10;
    const int MostPossessionChanges = 7;
    const float PlayerPathLift = 0.01f;
    const float BallPathLift = 0.11f;

    public CapturedStateData CaptureStateData(cPlayer player)
    {
        var capture = new CapturedStateData();
        capture.currentRunPoints.AddRange(SamplePath(player.getPosition, nextStateTime - time, PlayerPathLift));

        List<cState> played = [];
        foreach (var state in RecordedStatesAroundCursor())
        {
            if (SavedPlayer(state, player) is not { } saved)
                continue;

            played.Add(state);
            capture.runPoints.AddRange(SamplePath(t => saved.run.position(t), state.nextStateTime - state.time, PlayerPathLift));
            if (saved.decisionData is { decisionScores.Count: > 0 } decision)
            {
                var receivers = decision.decisionScores.ConvertAll(option => SavedPlayer(state, option.options.footTurn?.receiver));
                capture.decisionData.Add(new(decision, saved.run.position(0), receivers.ConvertAll(receiver => receiver?.run.position(0))));
            }
        }

        if (played.Count > 0)
            MarkPossession(capture.lineGradient, played, player);
        return capture;
    }

    public CapturedStateData CaptureBallData()
    {
        var capture = new CapturedStateData();
        foreach (var state in RecordedStatesAroundCursor())
            capture.runPoints.AddRange(SamplePath(state.ball.movement.position, state.nextStateTime - state.time, BallPathLift));
        return capture;
    }

    IEnumerable<cState> RecordedStatesAroundCursor() =>
        debugStateHistory.Where(state => state.time >= time - CaptureReach && state.time < time + CaptureReach);

    static IEnumerable<v3d> SamplePath(Func<float, v3d> position, float length, float lift) =>
        Enumerable.Range(0, CaptureSteps + 1).Select(step => position(length / CaptureSteps * step) + new v3d(0, 0, lift));

    static cPlayerState? SavedPlayer(cState state, cPlayer? player) =>
        player is null ? null : Array.Find(state.teams[player.team.homeAway].players, saved => saved.playerNum == player.playerNum);

    static void MarkPossession(List<PossessionKey> keys, List<cState> states, cPlayer player)
    {
        bool HasBall(cState state) => state.teamInPlay == player.team.homeAway && state.playerOnBall == player.playerNum;

        var start = states[0].time;
        var length = states[^1].nextStateTime - start;
        var onBall = HasBall(states[0]);
        foreach (var state in states)
        {
            if (HasBall(state) == onBall || keys.Count == MostPossessionChanges)
                continue;

            onBall = !onBall;
            keys.Add(new(onBall, (state.time - start) / length));
        }

        keys.Add(new(!onBall, 1));
    }
}
