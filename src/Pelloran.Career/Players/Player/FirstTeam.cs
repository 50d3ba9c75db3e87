using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The managed club's first team and reserves, and the line-up that is drawn from them.
public static partial class Player
{
    const int ChineseFirstTeamQuota = 15;

    /// <summary>Another club's first team is its best 25.</summary>
    public static bool GetFirstTeam(int playerID) => IsManaged(playerID)
        ? ManagedStatus(playerID).firstTeam
        : GetClubID(playerID) is var clubID and not 0 && GetRatingInClub(playerID, clubID) < CONST_NUM_FIRST_TEAM_PLAYERS;

    /// <summary>Whether the first team has room for one more.</summary>
    public static bool checkMaxFirstTeam(int clubID) => Squad(clubID).Count(GetFirstTeam) < CONST_NUM_FIRST_TEAM_PLAYERS;

    /// <summary>Whether the first team can spare one.</summary>
    public static bool checkMinFirstTeam(int clubID) => Squad(clubID).Count(GetFirstTeam) > CONST_MIN_NUM_FIRST_TEAM_PLAYERS;

    /// <returns>False when he is not the user's player or the first team is full.</returns>
    public static bool SetFirstTeam(int playerID)
    {
        if (!IsManaged(playerID) || !checkMaxFirstTeam(ManagedClubID))
            return false;

        ManagedStatus(playerID).firstTeam = true;
        return true;
    }

    /// <summary>
    /// Sends him to the reserves, or tells the user why not. A goalkeeper of the line-up goes only in exchange for another.
    /// </summary>
    public static bool SetReserveTeam(int playerID, int replacementID = 0)
    {
        if (!IsManaged(playerID))
            return false;

        if (!checkMinFirstTeam(ManagedClubID))
        {
            Helpers.ShowToast(Translation.GetText("first-team-min", ("Num Players", CONST_MIN_NUM_FIRST_TEAM_PLAYERS)));
            return false;
        }

        if (ManagedLineUp.Contains(playerID) && PlayerData.IsGoalKeeper(playerID))
        {
            if (!PlayerData.IsGoalKeeper(replacementID) || !IsManaged(replacementID))
            {
                Helpers.ShowToast(Translation.GetText("unable-to-move-player"));
                return false;
            }

            ManagedStatus(replacementID).firstTeam = true;
        }

        ManagedStatus(playerID).firstTeam = false;
        return true;
    }

    /// <summary>The user calls him up. When the first team is full, the squad list opens so that room can be made.</summary>
    public static void MoveToFirstTeamNewPlayer(int playerID)
    {
        var alreadyThere = GetFirstTeam(playerID);
        if (!alreadyThere && !SetFirstTeam(playerID))
        {
            Helpers.ShowToast(Translation.GetText("first-team-max", ("Num Players", CONST_NUM_FIRST_TEAM_PLAYERS)));
            Game.instance.Ports.Prompts.Show(new Prompt.SquadList(GetClubID(playerID), playerID));
            return;
        }

        Helpers.ShowToast(Translation.GetText("sent-to-firstteam"));
        if (!alreadyThere)
            ShowChangedSquad();
    }

    /// <summary>The user sends him down, and out of the line-up.</summary>
    /// <returns>Whether he is now with the reserves.</returns>
    public static bool MoveToReserveTeamNewPlayer(int playerID, bool showToast = true, int replacementID = 0)
    {
        var alreadyThere = !GetFirstTeam(playerID);
        if (!alreadyThere && !SetReserveTeam(playerID, replacementID))
            return false;

        if (showToast || alreadyThere)
            Helpers.ShowToast(Translation.GetText("sent-to-reserveteam"));
        if (!alreadyThere)
        {
            SwapDepartingPlayerFromLineup(playerID, createMsg: false, replacementID);
            ShowChangedSquad();
        }

        return true;
    }

    /// <summary>The user makes room in a full first team for a reserve. Nobody moves when the other cannot be spared.</summary>
    public static void ExchangeWithReserve(int firstTeamID, int reserveID)
    {
        if (MoveToReserveTeamNewPlayer(firstTeamID, showToast: false, reserveID))
            MoveToFirstTeamNewPlayer(reserveID);
    }

    /// <summary>Gives his place in the line-up to the best replacement, or else to the keeper offered, or else leaves it empty.</summary>
    public static void SwapDepartingPlayerFromLineup(int playerID, bool createMsg, int GK = 0)
    {
        var slot = Array.IndexOf(ManagedLineUp, playerID);
        if (slot < 0)
            return;

        var best = Team.PickBestReplacementPlayer(playerID);
        if (best > 0 && createMsg)
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_CAUSED_LINEUP_CHANGE, playerID);

        var replacement = best > 0 ? best : GK;
        ManagedLineUp[slot] = replacement;
        if (replacement == 0)
            return;

        SetFirstTeam(replacement);
        Team.replaceSubstitutePlayer(replacement);
    }

    /// <summary>Gives the place of a player who has left to the last of the squad who is free and, like him, a keeper or not.</summary>
    public static void RemoveInvalidPlayersFromLineup(int playerID, bool createMsg)
    {
        var lineUp = ManagedLineUp;
        var slot = Array.IndexOf(lineUp, playerID);
        if (slot < 0)
            return;

        if (createMsg)
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_CAUSED_LINEUP_CHANGE, playerID);

        lineUp[slot] = Squad(ManagedClubID).FindLast(other => KeeperFlag(other) == KeeperFlag(playerID) && !lineUp.Contains(other));
        if (lineUp[slot] == 0)
            LetComputerPickSide();

        static int KeeperFlag(int id) => GetPosition(id, preferred: false) & PLAYER_POS_GK;
    }

    /// <summary>The regional edition's rule that fifteen available home outfield players stay in the first team.</summary>
    public static bool CanMoveChinesePlayerToReserveTeam(int movedPlayerID)
    {
        var next = Game.instance.GetNextFixture(ManagedClubID)?.fixture;
        return !Counts(movedPlayerID) || Squad(ManagedClubID).Count(id => GetFirstTeam(id) && Counts(id)) > ChineseFirstTeamQuota;

        bool Counts(int id) =>
            PlayerData.Of(id) is { CountryDataID: CHINA_COUNTRY_ID, Position: not PLAYER_POS_GK }
            && !IsInjured(id) && !IsSuspendedFor(id, next);
    }

    /// <summary>Without a fixture, whether he is banned in his association.</summary>
    internal static bool IsSuspendedFor(int playerID, Fixture? fixture) =>
        IsSuspended(playerID, GetAssociationID(playerID), fixture?.competitiontype ?? -1, fixture?.competitionid ?? -1);

    static void LetComputerPickSide()
    {
        var game = Game.instance;
        var side = game.g_tm[Fixture.Home];
        side.clubid = ManagedClubID;
        side.aim = CONST_TEAM_AIM_WIN;
        Team.PickTeam(side, game.managedClub.currentTactics.inst.formationid, game.CurrentDate, 0);
        Team.PickTactics(side, Fixture.Home, quickLoad: false, ratingGap: 0);
    }

    /// <summary>The squad is drawn again from its first team, or, after a release, on the released player's group.</summary>
    static void ShowChangedSquad(SquadGroup shown = SquadGroup.FirstTeam)
    {
        Game.instance.Ports.Prompts.CloseAllModals();
        Game.instance.Ports.Navigator.DrawManagedSquad(shown);
        Game.instance.Ports.Navigator.Refresh();
    }
}
