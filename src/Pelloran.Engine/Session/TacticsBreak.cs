namespace Pelloran.Engine;

/// <summary>Why the tactics were opened.</summary>
/// <param name="Reason"><see cref="TacticsSuggestion.None"/> when the user asked for them.</param>
/// <param name="PlayerNum">The squad number of the player injured or sent off.</param>
/// <param name="SecondYellow">He was sent off for a second booking.</param>
public sealed record TacticsPrompt(TacticsSuggestion Reason, int? PlayerNum = null, bool SecondYellow = false);

// The user's changes. The match stands still while he makes them, and what follows is generated afresh.
public sealed partial class MatchSession
{
    /// <summary>Raised when the tactics open, whether the user asked for them or the match calls for a decision.</summary>
    public event Action<TacticsPrompt>? TacticsOpened;

    /// <summary>Why the tactics are open; null while they are closed.</summary>
    public TacticsPrompt? Prompt { get; private set; }

    public bool IsTacticsOpen => Prompt is not null;
    public bool CanOpenTactics => HasKickedOff && !IsFinished && !cMatch.isSubState(Screen().EngineState);

    /// <summary>"home" or "away".</summary>
    public string UserSide => Match.managedTeam;

    public bool UsedAllSubs => Match.squads[UserSide].usedAllSubs();

    /// <summary>The side has asked for a change that waits for a dead ball.</summary>
    public bool HasPendingChanges(string side) => Match.squads[side].hasPendingInstructions();

    /// <summary>A copy of the user's tactics to edit: those he has asked for, if any, unless <paramref name="inForce"/>.</summary>
    public cTactics GetUserTactics(bool inForce = false)
    {
        var tactics = Match.getTeamTactics(UserSide, ignorePending: inForce);
        tactics.inst = cSquad.instructionDataFromStringKeys(tactics.inst);
        return tactics;
    }

    /// <summary>Refused before the kick-off, while changes are being made, and after the end.</summary>
    public bool OpenTactics() => IsTacticsOpen || Open(new(TacticsSuggestion.None));

    /// <summary>Closes the tactics and resumes. The result says why a line-up was refused; it is null when nothing was asked for.</summary>
    /// <param name="edited">Null when the user has changed nothing.</param>
    public cSquad.cChanges? ConfirmTacticChanges(cTactics? edited)
    {
        if (!IsTacticsOpen)
            return null;

        var result = edited is null ? null : Match.setTeamTactics(edited, UserSide);
        Close();
        return result;
    }

    /// <summary>Closes the tactics and resumes, dropping any change of the user's that has not been made yet.</summary>
    public void CancelTacticsChanges()
    {
        if (!IsTacticsOpen)
            return;

        Match.clearPendingTactics(UserSide);
        Close();
    }

    void CheckForcedTactics()
    {
        var reason = Match.tacticsChangeSuggested;
        if (reason == TacticsSuggestion.None)
            return;

        Match.tacticsChangeSuggested = TacticsSuggestion.None;
        Match.forceSub = true;
        var stats = Stats.teams[UserSide];
        Open(reason switch
        {
            TacticsSuggestion.Injury => new(reason, stats.injIDs[^1]),
            TacticsSuggestion.SendingOff => new(reason, stats.rcIDs[^1], SecondYellow: stats.ycInfo[stats.rcIDs[^1]].Count == 2),
            _ => new(reason),
        });
    }

    bool Open(TacticsPrompt prompt)
    {
        if (!CanOpenTactics)
            return false;

        // Cutting the look-ahead now, not on closing, puts back a change that it had already used up: the user edits what he can see.
        // Whoever answers reads the match as it stands at that moment, watched or not.
        Match.RollBackTo(Time);
        MoveCursorTo(Time);
        Prompt = prompt;
        Pause();
        TacticsOpened?.Invoke(prompt);
        return true;
    }

    void Close()
    {
        Prompt = null;
        Resume();
    }
}
