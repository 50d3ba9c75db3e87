using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The user pays a player off. An academy player goes for nothing.
public static partial class Player
{
    const int KeepersToKeep = 2;

    /// <summary>Asks the user to confirm the release and its cost, unless the chairman blocks it.</summary>
    public static void ReleasePlayer(int playerID)
    {
        if (!CanBeSpared(playerID))
        {
            Helpers.ShowToast(Translation.GetText("chairman-blocks-release"));
            return;
        }

        var question = Translation.GetText("string-msg-player-release-text", ("player full name", GetSurname(playerID))) + "\n\n";
        Prompt.Figure? compensation = null;
        if (!IsYouthPlayer(playerID))
        {
            compensation = new(Helpers.GetLongValueText(GetReleaseCompensationAmount(playerID)), IsWarning: !CanAffordRelease(playerID));
            question += Translation.GetText("transfer-release-are-you-sure-compo", ("Amount", compensation.Text));
        }

        Game.instance.Ports.Prompts.Show(
            new Prompt.Confirm(Translation.GetText("msg-player-release-title"), question, Confirmed) { Highlight = compensation });

        // The question is answered either way; a refusal must not leave it open for another try that cannot succeed.
        void Confirmed()
        {
            Game.instance.Ports.Prompts.CloseModal();
            if (CanAffordRelease(playerID))
                ReleasePlayerConfirmed(playerID);
            else
                Helpers.ShowToast(Translation.GetText("not-enough-transfer-funds"));
        }
    }

    public static void ReleasePlayerConfirmed(int playerID)
    {
        var game = Game.instance;
        var club = game.managedClub;

        // Worked out first: the release takes him out of the academy, and out of his group.
        var group = GetFirstTeam(playerID) ? SquadGroup.FirstTeam : SquadGroup.Reserves;
        var compensation = IsYouthPlayer(playerID) ? 0 : GetReleaseCompensationAmount(playerID);
        if (!Transfers.ReleasePlayer(playerID))
        {
            Helpers.ShowToast(Translation.GetText("chairman-blocks-release"));
            return;
        }

        club.CurrentSheet.TransfersOut += compensation;
        club.Balance -= compensation;
        HandBackShirt(playerID, club.ClubID);

        Helpers.ShowToast(Translation.GetText(
            "msg-player-released-title", ("Player Name", GetSurname(playerID)), ("Club Name", Club.GetName(club.ClubID))));
        ShowChangedSquad(group);
        game.Ports.Analytics.LogAndTrack("playersold_released");
    }

    static bool CanBeSpared(int playerID)
    {
        var squad = Squad(ManagedClubID);
        return !PlayerData.Of(playerID).OnLoan
            && squad.Count > CONST_MIN_SQUADSIZE
            && (!PlayerData.IsGoalKeeper(playerID) || squad.Count(PlayerData.IsGoalKeeper) > KeepersToKeep);
    }

    static bool CanAffordRelease(int playerID) =>
        IsYouthPlayer(playerID) || Game.instance.managedClub.Balance >= GetReleaseCompensationAmount(playerID);
}
