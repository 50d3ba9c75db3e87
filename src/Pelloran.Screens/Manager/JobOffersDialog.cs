/*
 * Shows one or more clubs that offer the user a job, with a way to accept each and a single way to
 * refuse. JobOffersDialogOpener adds two openers to ModalController: one for a single club's
 * approach, where refusing closes the dialog and turns that club down, and one for the choice
 * after a sacking, where refusing leaves the game. Accepting does not pass through the dialog:
 * each JobOffer hands its club to the game itself.
 */
using System.Windows.Input;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>Clubs that want the user as their manager: one that has come for him, or a choice of them after a sacking.</summary>
public sealed class JobOffersDialog(string title, string message, IEnumerable<int> clubs, string refusalText, Action refuse) : Dialog(title)
{
    public string Message => message;

    /// <summary>
    /// Built into a list at once, so the clubs are enumerated a single time and the view keeps the
    /// same offers and commands.
    /// </summary>
    public IReadOnlyList<JobOffer> Offers { get; } = [.. clubs.Select(clubID => new JobOffer(clubID))];

    public string RefusalText => refusalText;

    public ICommand RefuseCommand { get; } = new RelayCommand(refuse);
}

public sealed partial class JobOffer(int clubID)
{
    const int PlayersShown = 5;

    public int ClubID => clubID;

    public string Name => Club.GetName(clubID);

    public string Standing =>
        $"{LeagueData.GetName(Club.GetLeagueDataId(clubID))} ({Helpers.GetOrdinalString(Club.GetLeaguePosition(clubID), isDate: true)})";

    public double Stars => Club.GetStars(clubID);

    /// <summary>
    /// Picked once, when the offer is built, from the highest rating down; a smaller squad simply
    /// gives a shorter list.
    /// </summary>
    public IReadOnlyList<OfferedPlayer> TopPlayers { get; } =
        [.. Club.GetPlayers(clubID).GetPlayersSorted(CustomSort.SortByRatingDesc).Take(PlayersShown).Select(id => new OfferedPlayer(id))];

    [RelayCommand]
    void Accept() => Game.instance.TakeJobOffer(clubID);
}

public sealed record OfferedPlayer(int PlayerID)
{
    public string Position => Helpers.GetPlayerPositionString(Player.GetPosition(PlayerID, preferred: true));

    public Rgba PositionColour => Player.GetPositionColour(PlayerID);

    public string Name => Player.GetShortName(PlayerID);

    /// <summary>
    /// The fraction is cut off rather than rounded: 1250.9 is formatted as 1250.
    /// </summary>
    public string Value => Helpers.GetValueText(Math.Truncate(Player.GetValue(PlayerID)));
}

public sealed partial class JobOffersDialogView : UserControl
{
    public JobOffersDialogView() => InitializeComponent();
}

public static class JobOffersDialogOpener
{
    extension(ModalController)
    {
        public static void showJobOffersModal(int clubID) => ModalController.Instance.DisplayModal(new JobOffersDialog(
            Translation.GetText("msg-job-offer-title", ("Club Name", Club.GetName(clubID))),
            Translation.GetText("msg-job-offer-1-1", ("Club Name", Club.GetName(clubID))),
            [clubID],
            Translation.GetText("reject-offer"),
            () => Reject(clubID)));

        public static void showSackedJobOffersModal() => ModalController.Instance.DisplayModal(new JobOffersDialog(
            Translation.GetText("msg-sacked-title", ("Club Name", Club.GetName(Game.GetCurrentUserClubID()))),
            Translation.GetText("msg-sacked-1-1", ("Club Name", Club.GetName(Game.GetCurrentUserClubID()))),
            JobApplicationManager.GetOffersAfterSacking(),
            Translation.GetText("exit"),
            ModalController.ExitGame)
        {
            // Put away unanswered, it would leave a manager without a club and nothing to go on with: he takes a job or leaves.
            MustBeAnswered = true,
            HasCloseButton = false,
            LocksBackground = true,
        });
    }

    static void Reject(int clubID)
    {
        // CloseModal names no dialog, so it runs first, while this one is still on top; a dialog
        // opened by the rejection would otherwise be closed instead.
        ModalController.Instance.CloseModal();
        JobApplicationManager.RejectJobOffer(clubID);
    }
}
