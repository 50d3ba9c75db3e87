using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Engine.engineStates;

namespace Pelloran.Viewer;

// The tactics screen laid over the match. The user opens it, or a break, an injury or a sending-off does.
public sealed partial class SeController
{
    /// <summary>How long the tactics stay open in a developer's run-through.</summary>
    const double AutoCloseSeconds = 0.5;

    /// <summary>What the user is editing; null while the tactics are closed.</summary>
    public MatchTeamSheet? TeamSheet { get; private set; }

    [ObservableProperty]
    public partial Screen? Tactics { get; private set; }

    [ObservableProperty]
    public partial bool CanOpenTactics { get; private set; }

    /// <summary>
    /// The user's changes are being carried out on the pitch, from the moment his side prepares them until the next break in play for
    /// tactics or the half-time interval, so they can no longer be cancelled.
    /// </summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(CanCancelTactics))]
    public partial bool IsCancelLocked { get; private set; }

    /// <summary>There is something to confirm or to cancel; otherwise the user just continues.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(CanCancelTactics))]
    public partial bool HasTacticsChanges { get; private set; }

    /// <summary>Cancel is red and can be pressed while there is something to cancel that the pitch has not yet started on.</summary>
    public bool CanCancelTactics => HasTacticsChanges && !IsCancelLocked;

    /// <summary>Why the match has stopped for a decision; null when the user asked for the tactics.</summary>
    [ObservableProperty]
    public partial string? TacticsReason { get; private set; }

    [RelayCommand]
    void OpenTactics() => Session.OpenTactics();

    [RelayCommand]
    void ConfirmTacticChanges()
    {
        if (TeamSheet?.Confirm() is { success: false })
            UI.Instance.Toasts.ShowToast(Translation.GetText("match-changes-refused"));
        CloseTactics();
    }

    [RelayCommand]
    void CancelTacticsChanges()
    {
        TeamSheet?.Cancel();
        CloseTactics();
    }

    void ShowTactics()
    {
        Controls.IsShown = false;
        TeamSheet = new(Session, GetPlayerFitness);
        Tactics = MatchTactics.For(TeamSheet);
        TacticsReason = ReasonFor(Session.Prompt);
        FollowTactics();
        PauseGame();
        if (Session.IsRunThrough && Session.Prompt?.Reason != TacticsSuggestion.None)
            FrameLoop.Start(AutoCloseTactics());
    }

    void FollowTactics() => HasTacticsChanges = TeamSheet?.HasChanges == true;

    void FollowCancelLock(cState state)
    {
        var isUsers = state.engineStateInfo?.team == Session.UserSide;
        if (state.engineState == TACTICS_PREPARE || (state.engineState == HALF_END_DEPART_END && Session.Match.halfTimeRun))
            IsCancelLocked = false;
        if (state.engineState is TACTICS_PREPARE or SUB_START && isUsers)
            IsCancelLocked = true;
    }

    void CloseTactics()
    {
        Tactics?.Leave();
        (Tactics, TeamSheet) = (null, null);
        FollowSession();
    }

    string? ReasonFor(TacticsPrompt? prompt)
    {
        if (prompt is not { PlayerNum: { } playerNum })
            return null;

        var name = ("Player Name", Sides[Session.UserSide].ShortNameOf(playerNum));
        return prompt.Reason == TacticsSuggestion.Injury ? Translation.GetText("match-stopped-injury", name)
            : prompt.SecondYellow ? Translation.GetText("match-stopped-second-yellow", name)
            : Translation.GetText("match-stopped-red-card", name);
    }

    async Task AutoCloseTactics()
    {
        await UI.Instance.Loop.Wait(AutoCloseSeconds);
        ConfirmTacticChanges();
    }
}
