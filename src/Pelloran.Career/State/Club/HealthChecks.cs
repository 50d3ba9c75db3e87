using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Repairs of the few states that would keep a career from going on.
public sealed partial class Game
{
    /// <summary>Sees to it that the user has two goalkeepers, a squad of 22 and a first team of 20 to pick his next side from.</summary>
    public void SquadHealthCheck()
    {
        var clubID = managedClub.ClubID;
        if (clubID == 0)
            return;

        var squad = Club.GetPlayers(clubID).GetPlayersAsList();
        var available = Matchday.AvailablePlayers(GetNextFixture(clubID)?.fixture);
        var firstTeam = available.FindAll(Player.GetFirstTeam);
        var loanees = squad.FindAll(PlayerData.GetOnLoan);
        List<int> reserves = [.. available.Except(firstTeam)];
        reserves.StableSort(CustomSort.SortByRatingQuickOnlyDesc);
        var ownPlayers = squad.Count - loanees.Count;

        if (available.Count(PlayerData.IsGoalKeeper) - loanees.Count(PlayerData.IsGoalKeeper) <= 1)
            Generate(PLAYER_POS_GK);
        if (firstTeam.Count(PlayerData.IsGoalKeeper) <= 1 && reserves.Find(PlayerData.IsGoalKeeper) is not 0 and var keeper)
            CallUp(keeper);
        while (ownPlayers < CONST_MIN_SQUADSIZE)
            Generate(outfieldPos[Random.GetRand() % outfieldPos.Length]);
        while (firstTeam.Count < CONST_MIN_NUM_FIRST_TEAM_PLAYERS && reserves is [var best, ..])
            CallUp(best);

        void Generate(int position)
        {
            ownPlayers++;
            if (Transfers.giveRespawnToManagedClub(clubID, position) is > 0 and var playerID)
                reserves.Add(playerID);
        }

        void CallUp(int playerID)
        {
            Player.SetFirstTeam(playerID);
            reserves.Remove(playerID);
            firstTeam.Add(playerID);
        }
    }

    /// <summary>Generates players for those of a match's clubs that could not otherwise field a side in its competition.</summary>
    public static void MatchClubsSquadHealthCheck(IEnumerable<int> clubIds, int associationId, int competitionType, int competitionId)
    {
        foreach (var clubID in clubIds)
            Club.SquadHealthCheck(clubID, associationId, competitionType, competitionId);
    }

    /// <summary>Ends the season again in every country that is between seasons without a record of how the last one ended.</summary>
    public void SeasonLogHealthCheck()
    {
        foreach (var association in g_season.CountriesBetweenSeasons.ToList())
        {
            if (Association.GetAllSeasonIDsForDate(association, CurrentDate) is not [.., var seasonID]
                || Season.SeasonLogExists(association, seasonID))
            {
                continue;
            }

            processEndOfSeasonErrorLogMessage = $"Season log never got created for countryID {association} in Season::ProcessEndOfSeason()";
            showErrorReportBugModal = true;
            g_season.CountriesBetweenSeasons.Remove(association);
            Season.ProcessEndOfSeason(association);
        }
    }

    /// <summary>After a load: takes back every player of the managed squad who is also on record at another club.</summary>
    public static void CheckManagedClubPlayers()
    {
        var (game, clubID) = (instance, GetCurrentUserClubID());
        foreach (var playerID in Club.GetPlayers(clubID))
        {
            if (!game.g_playerclub.TryGetValue(playerID, out var other) || other == clubID)
                continue;

            ClubPlayer.RemovePlayer(other, playerID);
            game.g_playerclub[playerID] = clubID;
            if (game.g_transferhistory.FindIndex(move => move.PlayersIn == playerID && move.ClubIDNew == other) is >= 0 and var move)
                game.g_transferhistory.RemoveAt(move);
        }
    }

    /// <summary>After a load: a player who is still in the managed squad has not retired.</summary>
    public static void CheckManagedRetiredPlayers()
    {
        foreach (var playerID in Club.GetPlayers(GetCurrentUserClubID()).Where(PlayerData.GetRetired))
            PlayerData.SetStatus(playerID, CONST_PLAYER_DATA_STATUS_NORMAL);
    }
}
