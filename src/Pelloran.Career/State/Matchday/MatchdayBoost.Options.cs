namespace Pelloran.Career;

// Choosing the three players of the offer, and the boost of each.
public sealed partial class MatchdayBoost
{
    const int SquadLimit = 150;
    const int MaxRating = 99;

    /// <summary>The boost of the best of the three, the second and the third, in percent: the weaker the player, the larger his boost.</summary>
    static readonly float[] BoostByRank = [5, 8, 12];

    public int[] GetBoostPlayerOptions() => playerOptions;

    public float[] GetBoostPlayerAmounts() => playerBoostAmount;

    public int[] GetBoostPlayerNewRatings() => playerNewRating;

    /// <summary>
    /// Keeps the options who are still at the club and draws new ones for the others, then works out every boost afresh.
    /// </summary>
    /// <returns>False, with nothing changed, when fewer than three players could play the match.</returns>
    public bool FillPlayerOptions()
    {
        var pool = GetPlayerChoices();
        if (pool.Count < NUM_PLAYER_OPTIONS)
            return false;

        var clubID = Game.GetCurrentUserClubID();
        for (var slot = 0; slot < NUM_PLAYER_OPTIONS; slot++)
        {
            if (playerOptions[slot] == 0 || Player.GetClubID(playerOptions[slot]) != clubID)
                playerOptions[slot] = SelectRandomPlayer(pool);
        }

        var ranked = playerOptions.OrderByDescending(id => Player.GetRating(id)).ToList();
        for (var slot = 0; slot < NUM_PLAYER_OPTIONS; slot++)
        {
            var percent = BoostByRank[ranked.IndexOf(playerOptions[slot])];
            var displayed = (byte)Player.GetDisplayRating(playerOptions[slot]);
            playerBoostAmount[slot] = percent;
            playerNewRating[slot] = Math.Min(MaxRating, displayed + (int)MathF.Ceiling(percent / 100 * displayed));
        }

        return true;
    }

    /// <summary>The best players of the squad, at most <see cref="NUM_TOP_PLAYERS"/>, who are fit, free to play and in the first team.</summary>
    public static List<int> GetPlayerChoices()
    {
        var game = Game.instance;
        var clubID = Game.GetCurrentUserClubID();
        var next = game.g_matchday_nextfix;
        var association = Club.GetAssociationID(clubID);
        List<int> pool = [];
        foreach (var playerID in Club.GetTopPlayers(clubID, SquadLimit))
        {
            if (Player.IsInjured(playerID, game.CurrentDate)
                || (next is not null && Player.IsSuspended(playerID, association, next.competitiontype, next.competitionid))
                || !Player.GetFirstTeam(playerID))
                continue;

            pool.Add(playerID);
            if (pool.Count == NUM_TOP_PLAYERS)
                break;
        }

        return pool;
    }

    /// <summary>Draws from the pool until the player drawn is none of the options. The pool holds at least three players.</summary>
    public int SelectRandomPlayer(IReadOnlyList<int> pool)
    {
        int playerID;
        do
            playerID = pool.SelectRandomElement();
        while (playerOptions.Contains(playerID));
        return playerID;
    }

    /// <summary>The user has chosen an option: a rewarded video earns it.</summary>
    public void SelectPlayer(int index)
    {
        selectedPlayer = index;
        var career = Game.instance;
        career.Ports.RewardVideos.ShowRewardVideo(RewardVideoType.PreMatchPlayerBoost, -1, () => GrantReward(career));
    }

    /// <summary>
    /// The video has been watched. The record itself is never saved, so it dies with the match day. Nothing is redrawn: the offer stays
    /// as it is until it is closed, and the team shows the boost after that.
    /// </summary>
    void GrantReward(Game career)
    {
        if (Game.Current == career && career.matchdayBoost == this)
            AwardPreMatchBoost();
    }

    public void AwardPreMatchBoost() => success = true;
}
