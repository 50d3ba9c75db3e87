using System.Runtime.InteropServices;

namespace Pelloran.Career;

/// <summary>One club's squad.</summary>
public sealed partial class ClubPlayer
{
    /// <summary>The squad, weakest first by match-day rating, and among equals the higher id first.</summary>
    public List<int> players = [];

    /// <summary>The match-day rating of the player at the same index; 0 in squads that play no matches.</summary>
    public List<int> matchdayratings = [];

    /// <summary>The club's players who are out on loan. They are not in <see cref="players"/>.</summary>
    public List<int> loanedoutplayers = [];

    /// <summary>
    /// The sum and number of the best eleven quick ratings, as last worked out, and the squad and the count of quick ratings set
    /// (<see cref="Game.quickRatingsSet"/>) at that time: the leagues' ratings add these up for every club each day, and most days
    /// neither a squad nor its players' quick ratings change. Not saved.
    /// </summary>
    int[] bestElevenSquad = [];

    (long Sum, int Count) bestEleven;
    int bestElevenRatingsSet = -1;

    /// <summary>The kept total of the best eleven quick ratings, while nobody's quick rating has been set and the squad is as it was.</summary>
    internal bool TryKeptBestEleven(int ratingsSet, out (long Sum, int Count) total)
    {
        total = bestEleven;
        return bestElevenRatingsSet == ratingsSet && CollectionsMarshal.AsSpan(players).SequenceEqual(bestElevenSquad);
    }

    internal void KeepBestEleven(int ratingsSet, (long Sum, int Count) total)
    {
        if (bestElevenSquad.Length != players.Count)
            bestElevenSquad = new int[players.Count];
        players.CopyTo(bestElevenSquad);
        (bestEleven, bestElevenRatingsSet) = (total, ratingsSet);
    }
}
