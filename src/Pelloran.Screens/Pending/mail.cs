/*
 * Answers a request for a player's training report with a logged warning.
 */
namespace Pelloran.Screens;

public static class PendingTrainingReport
{
    extension(ModalController)
    {
        public static void ShowTrainingReportModal(int playerID) => Unbuilt.Show($"The training report of player {playerID}");
    }
}
