using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The user's moves between clubs.
public sealed partial class Game
{
    /// <summary>The daily chance that a club comes for a manager who has outgrown his own. Nobody is ever sacked.</summary>
    /// <returns>Whether the day loop is to stop.</returns>
    public bool checkedManagerSackng()
    {
        const int OneDayIn = 60;
        var clubID = managedClub.ClubID;
        if (DEBUG_TOOLS_PROCESSING
            || Random.GetRand() % OneDayIn != 0
            || Club.GetNumberOfLeagueGamesPlayed(clubID) <= ManagerProfile.GamesBeforeJudgement
            || !(ManagedProfile.CalculateCurrentClubManagerRep() > Club.GetAverageRating(clubID))) // not a number before his first game
        {
            return false;
        }

        if (jobApplicationManager.ChooseApproach() is { } suitor)
            Ports.Prompts.Show(new Prompt.JobOffer(suitor));
        return true;
    }

    /// <summary>Moves the user to a club, with an empty inbox and none of his old club's facilities, and saves the career.</summary>
    public void TakeJobOffer(int newClubID)
    {
        Ports.Prompts.CloseAllModals();
        ClearDesk(newClubID);
        ManagedProfile.CareerHistory.GetValueOrDefault(managedClub.ClubID)?.Close();

        ManagedCountry = Club.GetAssociationID(newClubID);
        ManagedClub.Init(managedClub, newClubID, takeover: true);
        managedClub.sacked = false;
        g_ManagerData[UserManagerID].ClubID = newClubID;
        DisplaceManagerOf(newClubID);
        ManagedProfile.ResetConfidenceAndExpectations();
        ManagedProfile.OpenSpell(newClubID);
        AddTrophies();
        MoveIntoNewGround();

        Ports.Navigator.ResetForNewClub();
        Ports.Navigator.ChangeScreen(CLUB_OVERVIEW_SCREEN);
        Ports.Navigator.Refresh();
        Ports.Saves.SaveData(showAnimation: false);
    }

    /// <summary>Drops the user's post and every deal that is pending for a player of either club.</summary>
    void ClearDesk(int newClubID)
    {
        Messages.DeleteAllMessages();
        g_scheduledMessages.Clear();
        foreach (var playerID in Club.GetPlayers(newClubID).Concat(Club.GetPlayers(managedClub.ClubID)))
        {
            Transfers.removeUnprocessedTransferBids(playerID, clubID: 0);
            Transfers.removePlayerFromTransferList(playerID);
            Transfers.removePlayerFromLoanList(playerID);
        }

        managedClub.PlayerShortlist.Clear();
    }

    void MoveIntoNewGround()
    {
        Facilities.ResetFacilities();
        YouthAcademy.ClearYouthPlayersList();
        Scouting.ResetScouts(true);

        // The week plan and the training records carry over; the new squad is enrolled at its first session.
        Stadium.SetupStadium(Stadium.YourClub, forceRegen: true);
    }

    void EnrolSquadForTraining()
    {
        foreach (var playerID in Club.GetPlayers(managedClub.ClubID))
            Training.AddTrainingPlayer(playerID);
    }
}
