using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Filling a side for a fixture: from the user's tactics, or by the computer's selection.
public sealed partial class Team
{
    /// <summary>The competition type and id of a selection that is for no fixture in particular.</summary>
    public const int NoCompetition = -1;

    /// <summary>0 for an unknown club.</summary>
    public static int PickFormation(int clubid) => Game.instance.g_ClubData.GetValueOrDefault(clubid)?.TeamFormation ?? 0;

    /// <summary>The sum of the eleven highest match-day ratings. The squad's weakest player never counts.</summary>
    public static int GetStrength(int clubid) => ClubPlayer.GetPlayers(clubid).matchdayratings.Skip(1).TakeLast(NumStarters).Sum();

    /// <summary>Fills the line-up of the side's club from the players who are neither injured nor banned.</summary>
    /// <remarks>It seeds the career's generator with the day of the year, and leaves it so.</remarks>
    public static void PickTeam(
        Team tm,
        int formationid,
        DateTime date,
        int rotationLevel,
        int competitionType = NoCompetition,
        int competitionID = NoCompetition,
        bool firstTeamOnly = false)
    {
        var game = Game.instance;
        var bans = Player.BansIn(Club.GetAssociationID(tm.clubid), competitionType, competitionID);
        TeamSelection.Candidate Consider(int id)
        {
            var player = game.g_PlayerData[id];
            var isOut = Player.IsInjured(id, date) || Player.IsSuspended(id, bans);
            return new(id, Player.GetRatingQuick(id), player.Position, player.PreferredPosition, IsAvailable: !isOut);
        }

        var squad = ClubPlayer.GetPlayers(tm.clubid).players.Where(id => !firstTeamOnly || Player.GetFirstTeam(id));
        var selection = new TeamSelection(squad.Select(Consider), formationid);
        game.Random.SetSeed(date.DayOfYear);
        var picked = selection.Pick(rotationLevel, game.Random);
        tm.lineup = Array.ConvertAll(picked, player => player.Id);
        tm.plyrating = Array.ConvertAll(picked, player => player.Rating);
    }

    /// <summary>Fills a side for a match.</summary>
    /// <param name="quickLoad">Nobody will watch, so shirts, fitness, morale and the aim's effect on the styles are not needed.</param>
    /// <param name="ratingGap">The club's average rating minus its opponent's.</param>
    public static void LoadTeam(
        Team tm,
        int side,
        int clubid,
        DateTime fixturetime,
        bool quickLoad,
        int rotationLevel,
        int aim,
        int competitionType = NoCompetition,
        int competitionID = NoCompetition,
        int ratingGap = -1)
    {
        (tm.clubid, tm.aim) = (clubid, aim);
        var managed = Game.instance.managedClub;
        if (clubid == managed.ClubID)
        {
            tm.Read(managed.currentTactics.inst);
            tm.lineup = [.. managed.currentTactics.lineUp];
            if (!quickLoad)
                tm.SetCondition((_, id) => managed.PlayerStatus.GetValueOrDefault(id) is { } status
                    ? (status.shirtNum, status.fitness, status.morale)
                    : default);
            return;
        }

        tm.formationid = PickFormation(clubid);
        PickTeam(tm, tm.formationid, fixturetime, rotationLevel, competitionType, competitionID);
        if (!quickLoad)
            tm.SetCondition((slot, id) => (slot + 1, Player.GetFitness(id, fixturetime), Player.GetMorale(id, fixturetime)));
        PickTactics(tm, side, quickLoad, ratingGap);
        Array.Clear(tm.plyrinst);
        for (var slot = 0; slot < NumStarters; slot++)
            tm.playerRoles[slot] = GetRoleIndex(tm.lineup[slot], tm.formationid, slot);
    }

    /// <summary>The index of a player's own role among those that a slot of a formation offers; 0 when it is not on offer.</summary>
    public static int GetRoleIndex(int playerID, int formationid, int slot)
    {
        var roles = Tactics.AvailableRoles[Tactics.GetTacticalPosFromPosition(FormationData.g_formations[formationid][slot])];
        return Math.Max(0, Array.IndexOf(roles, (Tactics.PlayerRoles)PlayerData.GetDescription(playerID)));
    }

    /// <summary>The positions whose natural place a cell of the formation grid is.</summary>
    internal static int NaturalPositions(FormationPosData cell) => FormationData.g_black_gridpos[cell.row, cell.column];

    /// <summary>The rearmost outfield line that has one of the positions; none when there is only the goalkeeper's.</summary>
    internal static int LineOf(int positions) =>
        (positions & PLAYER_POS_D) != 0 ? PLAYER_POS_D
        : (positions & PLAYER_POS_ANY_MID) != 0 ? PLAYER_POS_ANY_MID
        : (positions & PLAYER_POS_F) != 0 ? PLAYER_POS_F
        : 0;

    static bool Plays(int playerID, int positions) => (PlayerData.GetPosition(playerID) & positions) != 0;

    void SetCondition(Func<int, int, (int Shirt, int Fitness, int Morale)> ofSlotAndPlayer)
    {
        for (var slot = 0; slot < NumStarters; slot++)
            (shirtnum[slot], fitness[slot], morale[slot]) = lineup[slot] == 0 ? default : ofSlotAndPlayer(slot, lineup[slot]);
    }
}
