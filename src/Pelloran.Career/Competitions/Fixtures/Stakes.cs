using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// How much a fixture matters, and who is expected to win it.
public sealed partial class Fixture
{
    /// <summary>A derby, a league match between close rivals once the table means something, or a quarter-final or later.</summary>
    public static bool IsBigMatch(Fixture fixture)
    {
        const int QuarterFinalists = 8;
        return Club.AreRivals(fixture.homeClubId, fixture.awayClubId) || fixture.competitiontype switch
        {
            CONST_COMPETITION_TYPE_LEAGUE => fixture.AreCloseInTable(),
            CONST_COMPETITION_TYPE_CUP => Cup.GetCupFromCompID(fixture.competitionid) is { InCup.Count: <= QuarterFinalists },
            CONST_COMPETITION_TYPE_CONTINENTAL =>
                fixture.Continental is { Status: ContinentalCompStatus.CupStage, cup.InCup.Count: <= QuarterFinalists },
            _ => false,
        };
    }

    /// <summary>How highly the press rates a club, from 0 to 255: by its squad, its form and its place in the table.</summary>
    public static int GetFavouritesValue(int clubid)
    {
        const int GamesBeforeTableCounts = 10;
        var (predicted, position) = (Club.GetPredictedLeaguePosition(clubid), Club.GetLeaguePosition(clubid));
        var clubs = Game.instance.g_LeagueData.GetValueOrDefault(Club.GetLeagueDataId(clubid))?.NumTeams ?? 0;
        var tableCounts = position < clubs && Game.instance.ManagedProfile.GetGamesPlayedCurrentClub() >= GamesBeforeTableCounts;

        var standing = Math.Max(0, clubs - predicted) + (tableCounts ? predicted - position : 0);
        return unchecked((byte)(Club.GetAverageRating(clubid) + Club.FindPointsFromLast6Games(clubid) + standing));
    }

    /// <summary>The first club's lead in <see cref="GetFavouritesValue"/>, modulo 256: a deficit of 1 is 255.</summary>
    public static int GetFavouritesBasedOnValue(int managedClubID, int clubID2)
    {
        var (own, opponent) = (GetFavouritesValue(managedClubID), GetFavouritesValue(clubID2));
        Log.Info($"managed club favourite rating = {own}");
        Log.Info($"opponent club favourite rating = {opponent}");
        return unchecked((byte)(own - opponent));
    }

    /// <summary>The competition of a continental fixture.</summary>
    internal ContinentalComp Continental => Game.instance.g_continentalCompetitions[competitionid];

    bool AreCloseInTable()
    {
        const int EarlyGames = 14;
        const int TwoWins = 6;
        if (Helpers.GetLeagueFromSeason(competitionid) is not { } league)
            return false;

        var (home, away) = (league.ClubID.IndexOf(homeClubId), league.ClubID.IndexOf(awayClubId));
        int Points(int slot) => 3 * league.GamesWon[slot] + league.GamesDrawn[slot];
        return home >= 0 && away >= 0
            && Math.Max(league.GamesPld[home], league.GamesPld[away]) > EarlyGames
            && Math.Abs(Points(home) - Points(away)) < TwoWins;
    }
}
