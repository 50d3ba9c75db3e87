/*
 * Each prompt is a small record of data, and its runtime type alone decides which toast or dialog
 * appears. Show does the matching: toasts go to the window's Toasts, and dialogs go through
 * ModalController, which CloseModal and CloseAllModals also act on. The class keeps no state of
 * its own, so calls depend on UI.Instance and ModalController being ready when they are made. Show
 * returns nothing, so a caller learns no outcome from the call itself.
 */
namespace Pelloran.Screens;

/// <summary>Turns what the rules have to tell or ask into toasts and dialogs.</summary>
public sealed class WindowPrompts : IPrompts
{
    /// <summary>
    /// Looked up at each use rather than stored, so a toast goes to whatever UI.Instance is at that
    /// moment.
    /// </summary>
    static Toasts Toasts => UI.Instance.Toasts;

    public void Show(Prompt prompt)
    {
        switch (prompt)
        {
            case Prompt.Toast toast: Toasts.ShowToast(toast.Text); break;
            case Prompt.MusicToast music: Toasts.ShowMusicToast(music.SongName); break;
            // Must stand before the general SaveToast case, which would otherwise match this state
            // too.
            case Prompt.SaveToast { State: SaveToastState.Saving }: Toasts.ShowSaveToast(); break;
            // Takes each state but Saving, and only Saved counts as success: any other state is
            // shown as a failed save.
            case Prompt.SaveToast save: Toasts.ShowDoneSaving(success: save.State == SaveToastState.Saved); break;
            case Prompt.Confirm question: Ask(question); break;

            case Prompt.ManagerPointsToast award: ModalController.showXPToast(award.Points); break;

            case Prompt.LevelUp level: ModalController.ShowLevelUpModal(level.ManagerLevel); break;
            case Prompt.MatchReport report: ModalController.ShowMatchReportModal(new(report.Fixture)); break;

            case Prompt.JobOffer offer: ModalController.showJobOffersModal(offer.ClubID); break;

            case Prompt.SackedJobOffers: ModalController.showSackedJobOffersModal(); break;

            case Prompt.SquadNumbers numbers: ModalController.ShowSquadNumberModal(lineup: numbers.PlayerIDs); break;

            case Prompt.SquadList squad: ModalController.ShowSquadModal(squad.ClubID, squad.SelectedPlayerID); break;

            case Prompt.PlayerProfile profile: ModalController.ShowPlayerProfileModal(profile.PlayerID); break;

            case Prompt.MatchdayBoostOffer offer: ModalController.ShowPreMatchPlayerBoostModal(offer.Offer); break;

            case Prompt.ScoutReport report: ModalController.Instance.DisplayModal(new CountryScoutReportDialog(report.Report)); break;

            case Prompt.LoadGame: ModalController.ShowLoadGameSlots(); break;

            case Prompt.FriendInvite: ModalController.FacebookInviteModal(); break;

            case Prompt.RateApp: ModalController.ShowRateAppModal(pressedInSettings: false); break;

            case Prompt.SocialConnect: ModalController.ConnectToFacebookModal(); break;

            case Prompt.LimitedTimeOffer offer: ModalController.showLimitedTimeOffer(offer.Date); break;

            // Shares the bug-report dialog; the flag marks the error as coming from a health
            // check.
            case Prompt.HealthCheckReport report: ModalController.ShowSubmitBetaBugModal(report.Error, isGameHealthCheckError: true); break;

            case Prompt.DataPackChoice choice: ModalController.ShowDataPackModal(choice.CanClose); break;

            case Prompt.Terms: ModalController.ShowTermsModal(); break;

            case Prompt.ManagerName name: ModalController.ShowUsernameChangeModal(name.StartGame); break;

            case Prompt.Update: ModalController.showUpdateModal(); break;

            case Prompt.BugReport report: ModalController.ShowHelpModal(report.DefaultMessage); break;

            // A new kind of prompt compiles without a case here and throws only when shown. A null
            // prompt matches no type pattern, so it ends here as well.
            default: throw new ArgumentOutOfRangeException(nameof(prompt), prompt, "No dialog shows this prompt.");
        }
    }

    public void CloseModal() => ModalController.Instance.CloseModal();

    public void CloseAllModals() => ModalController.Instance.CloseAllModals();

    /// <summary>
    /// The user's answer travels through OnConfirm, which is handed on to the dialog and not called
    /// here.
    /// </summary>
    static void Ask(Prompt.Confirm question) => ModalController.ShowConfirmModal(
        question.Title, question.Message, question.OnConfirm, question.ButtonText, hideCloseButtons: question.HideCloseButtons,
        highlight: question.Highlight);
}
