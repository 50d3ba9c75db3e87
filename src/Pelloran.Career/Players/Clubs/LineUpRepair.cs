namespace Pelloran.Career;

// Finding stand-ins for players who leave the user's line-up.
public sealed partial class Team
{
    /// <summary>
    /// The best first-team player outside the eleven who can play where this one prefers to, or else in the same line or in another of his
    /// positions; 0 when there is none. A goalkeeper's stand-in may come from the reserves.
    /// </summary>
    public static int PickBestReplacementPlayer(int playerID)
    {
        var preferred = Player.GetPosition(playerID, true);
        var line = Helpers.GetPlayerBasicPositionMask(preferred);
        var others = UnpickedTeamMates(playerID, NumStarters).Where(id => line == Constants.PLAYER_POS_GK || IsInFirstTeam(id)).ToList();

        // Among equals, the later in the squad.
        int BestAt(int positions) => others.Where(id => Plays(id, positions)).OrderBy(id => Player.GetRating(id)).LastOrDefault();
        return BestAt(preferred) is not 0 and var match ? match : BestAt(line | PlayerData.GetPosition(playerID));
    }

    /// <summary>A first-team player from outside the line-up, leaning to one who shares this one's position; 0 for nobody.</summary>
    public static int ReplaceDuplicate(int playerID)
    {
        var positions = PlayerData.GetPosition(playerID);
        var (chosen, chosenRating) = (0, 0);
        foreach (var id in UnpickedTeamMates(playerID, NumSlots).Where(IsInFirstTeam))
        {
            var rating = Player.GetRating(id);
            if (rating >= chosenRating || Plays(id, positions))
                (chosen, chosenRating) = (id, rating);
        }

        return chosen;
    }

    /// <summary>
    /// Gives the later place of a player who stands twice in the line-up to a first-team player, or empties it when there is nobody:
    /// the same man in two places would be handed to the match twice.
    /// </summary>
    public static void replaceSubstitutePlayer(int playerID)
    {
        var lineUp = Game.instance.managedClub.currentTactics.lineUp;
        var later = Array.LastIndexOf(lineUp, playerID);
        if (later == Array.IndexOf(lineUp, playerID))
            return;

        lineUp[later] = ReplaceDuplicate(playerID);
        if (lineUp[later] > 0)
            Player.SetFirstTeam(lineUp[later]);
    }

    /// <summary>The user's other players who hold none of the first slots of his line-up.</summary>
    static IEnumerable<int> UnpickedTeamMates(int playerID, int slots)
    {
        var club = Game.instance.managedClub;
        return ClubPlayer.GetPlayers(club.ClubID).Except([playerID, .. club.currentTactics.lineUp[..slots]]);
    }

    static bool IsInFirstTeam(int playerID) => Game.instance.managedClub.PlayerStatus.GetValueOrDefault(playerID) is { firstTeam: true };
}
