/*
 * Tops up a club's squad so that it can field a side. The public method turns a fixture, or its
 * absence, into the terms that bans are looked up by; the internal one counts the available
 * players once and then generates the shortfall, goalkeeper first.
 */
namespace Pelloran.Career;

public sealed partial class Club
{
    /// <summary>
    /// Generates players until the club has a goalkeeper, 18 outfield players and 20 in all who are neither injured nor, when a fixture is
    /// given, banned from it.
    /// </summary>
    public static void SquadHealthCheck(int clubId, Fixture? fixture = null)
    {
        // Bans are looked up under the home club's association, even when the club being checked
        // is the visitor.
        if (fixture is null)
            SquadHealthCheck(clubId, Constants.CONST_NO_ASSOCIATION_CODE, Team.NoCompetition, Team.NoCompetition);
        else
            SquadHealthCheck(clubId, GetAssociationID(fixture.homeClubId), fixture.competitiontype, fixture.competitionid);
    }

    internal static void SquadHealthCheck(int clubId, int association, int competitionType, int competitionID)
    {
        const int MinAvailable = 20;
        const int MinOutfield = 18;
        const int MaxPotential = 75;
        if (!Game.instance.g_ClubPlayer.TryGetValue(clubId, out var squad))
            return;

        // The count is finished before anyone is generated, and from here the tallies are kept by
        // hand.
        var (keepers, outfield) = CountAvailable(squad, association, competitionType, competitionID);
        if (keepers == 0)
        {
            Transfers.giveRespawnToClub(clubId, Constants.PLAYER_POS_GK, MaxPotential);
            keepers++;
        }

        // Both limits must be met. One keeper and 18 outfield players make 19, so one more is
        // generated; three keepers and 16 make 19 too, but the outfield limit asks for two.
        for (; outfield < MinOutfield || keepers + outfield < MinAvailable; outfield++)
        {
            var playerID = Transfers.giveRespawnToClub(clubId, Constants.outfieldPos.SelectRandomElement(), MaxPotential);
            if (playerID > 0)
                Player.SetFirstTeam(playerID);
        }
    }

    static (int Keepers, int Outfield) CountAvailable(ClubPlayer squad, int association, int competitionType, int competitionID)
    {
        // The bans are fetched once and tested against each player.
        var (keepers, outfield, bans) = (0, 0, Player.BansIn(association, competitionType, competitionID));
        foreach (var id in squad.players)
        {
            if (Player.IsInjured(id) || Player.IsSuspended(id, bans))
                continue;
            if (PlayerData.IsGoalKeeper(id))
                keepers++;
            else
                outfield++;
        }

        return (keepers, outfield);
    }
}
