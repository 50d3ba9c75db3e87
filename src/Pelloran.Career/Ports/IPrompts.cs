namespace Pelloran.Career;

/// <summary>Shows toasts and dialogs. No call waits for the user: his answer comes back as a command of its own.</summary>
public interface IPrompts
{
    void Show(Prompt prompt);

    /// <summary>Closes the topmost dialog.</summary>
    void CloseModal();

    void CloseAllModals();
}

/// <summary>Something that the rules want to tell or ask the user. Its texts are already translated.</summary>
public abstract record Prompt
{
    Prompt()
    {
    }

    /// <summary>A line that goes away by itself.</summary>
    public sealed record Toast(string Text) : Prompt;

    public sealed record ManagerPointsToast(string Reason, int Points) : Prompt;

    public sealed record SaveToast(SaveToastState State) : Prompt;

    /// <summary>The name of the piece of music that has just begun.</summary>
    public sealed record MusicToast(string SongName) : Prompt;

    /// <summary>A question. Without a button text the button reads "Confirm"; with its close buttons hidden it cannot be refused.</summary>
    public sealed record Confirm(string Title, string Message, Action OnConfirm, string ButtonText = "", bool HideCloseButtons = false)
        : Prompt
    {
        /// <summary>A figure within the message that stands out in bold: in red when it is more than the club can pay.</summary>
        public Figure? Highlight { get; init; }
    }

    public sealed record Figure(string Text, bool IsWarning);

    public sealed record LevelUp(int ManagerLevel) : Prompt;

    public sealed record RateApp : Prompt;

    public sealed record SocialConnect : Prompt;

    /// <summary>The shop's special offer, which runs for a day from its date.</summary>
    public sealed record LimitedTimeOffer(DateTime Date) : Prompt;

    /// <summary>The offer of a free boost for one of three players in the coming match.</summary>
    public sealed record MatchdayBoostOffer(MatchdayBoost Offer) : Prompt;

    /// <summary>These players need shirt numbers before the match can start.</summary>
    public sealed record SquadNumbers(IReadOnlyList<int> PlayerIDs) : Prompt;

    /// <summary>The squad list, in which the user can make room in the first team for this player.</summary>
    public sealed record SquadList(int ClubID, int SelectedPlayerID) : Prompt;

    public sealed record PlayerProfile(int PlayerID) : Prompt;

    public sealed record MatchReport(Fixture Fixture) : Prompt;

    /// <summary>The players that a country search has found.</summary>
    public sealed record ScoutReport(ScoutSearch Report) : Prompt;

    /// <summary>Another club wants the user as its manager.</summary>
    /// <remarks>He answers with <see cref="Game.TakeJobOffer"/> or <see cref="JobApplicationManager.RejectJobOffer"/>.</remarks>
    public sealed record JobOffer(int ClubID) : Prompt;

    /// <summary>The user is out of work, and is shown the clubs that would have him.</summary>
    public sealed record SackedJobOffers : Prompt;

    /// <summary>Invites a report on what a health check found.</summary>
    public sealed record HealthCheckReport(string Error) : Prompt;

    /// <summary>The choice of the world's names.</summary>
    public sealed record DataPackChoice(bool CanClose) : Prompt;

    /// <summary>Asks whether adverts may be personalised. Either answer leads on to the manager's name.</summary>
    public sealed record Terms : Prompt;

    /// <summary>Asks for the manager's name and age, with a welcome at the start of the game.</summary>
    public sealed record ManagerName(bool StartGame) : Prompt;

    /// <summary>The backend asks for a newer version of the game.</summary>
    public sealed record Update : Prompt;

    /// <summary>The saved careers, to load one.</summary>
    public sealed record LoadGame : Prompt;

    /// <summary>The friends' leaderboard, from which friends are invited to the game, over the club overview.</summary>
    public sealed record FriendInvite : Prompt;

    /// <summary>The help desk, opened on a bug report that holds this text.</summary>
    public sealed record BugReport(string DefaultMessage) : Prompt;
}

public enum SaveToastState
{
    Saving,
    Saved,
    Failed,
}
