namespace Pelloran.Career;

// How the manager's words reach his players. A change is the most that morale can move; the amount itself is drawn for each player.
public static partial class RandomEvent
{
    internal static void affectMoraleSingle(int playerID, int maxMoraleChange) =>
        Player.ChangeMorale(playerID, Math.Sign(maxMoraleChange) * (Random.GetRand(Math.Abs(maxMoraleChange) - 1) + 1));

    /// <summary>Three times in ten, reaches fewer than <paramref name="maxAffected"/> random members of the squad.</summary>
    internal static void affectMorale(int maxAffected, int maxMoraleChange)
    {
        if (Random.GetRand(10) > 2)
            return;

        List<int> affected = [];
        for (var remaining = Random.GetRand(maxAffected); remaining > 0; remaining--)
        {
            affected.Add(Pick(ClubPlayer.GetPlayers(UserClub).players));
            affectMoraleSingle(affected[^1], maxMoraleChange);
        }

        AdviseManagerOfPlayerConcerns(maxMoraleChange, affected);
    }

    /// <summary>
    /// Reaches fewer than <paramref name="maxAffected"/> of a player's friends. With <paramref name="affectPlayer"/> his own training
    /// shows it too, though his morale stays as it is.
    /// </summary>
    internal static void affectFavouriteTeammatesMorale(int maxAffected, int maxMoraleChange, int playerID, bool affectPlayer)
    {
        var mates = Player.GetFavouriteTeamMates(playerID);
        SkipDraw();
        var affected = mates.Take(Random.GetRand(maxAffected)).ToList();
        affected.ForEach(mate => affectMoraleSingle(mate, maxMoraleChange));
        AdviseManagerOfPlayerConcerns(maxMoraleChange, affectPlayer ? [.. affected, playerID] : affected);
    }

    /// <summary>Has the coaches report, at the next training session, how these players took it.</summary>
    static void AdviseManagerOfPlayerConcerns(int moraleChange, List<int> affectedPlayers) =>
        Game.instance.g_futureRespQueue.Add(
            new(moraleChange > 0 ? RandEvReactionType.MoraleRose : RandEvReactionType.MoraleFell, affectedPlayers));

    /// <summary>A draw that decides nothing, but is part of the sequence by which a career repeats from its seed.</summary>
    internal static void SkipDraw() => Random.GetRand();
}
