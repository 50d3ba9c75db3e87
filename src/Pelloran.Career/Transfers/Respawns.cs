using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Filling short squads with young players, each generated from one of the world's newest players as his model.
public sealed partial class Transfers
{
    /// <summary>The stop-gaps of computer clubs have less potential than this.</summary>
    const int StopGapPotential = 80;

    // A newcomer whose potential had to be cut starts this far below it, and no higher than the second figure.
    const int CappedRatingGap = 10;
    const int HighestCappedRating = 75;

    /// <summary>Generates a player for a club.</summary>
    /// <param name="pos">A position mask, or 0 for any position.</param>
    /// <returns>False when no model was found.</returns>
    public static bool RespawnPlayerForClub(int clubid, int pos)
    {
        if (IsManaged(clubid))
            return giveRespawnToManagedClub(clubid, pos) > 0;

        using var stream = Random.Derive(pos + clubid);
        var model = Models(pos, Random.GetRand(1000, 2000)).FirstOrDefault(id => PlayerData.GetPotential(id) < StopGapPotential);
        var player = RespawnFrom(model, clubid);
        if (player > 0)
            PlaceRespawn(player, clubid);
        return player > 0;
    }

    /// <summary>Generates a player of limited potential for a club.</summary>
    /// <param name="position">A position mask, or 0 for any position.</param>
    /// <returns>His id; 0 when no model was found.</returns>
    public static int giveRespawnToClub(int clubId, int position, int maxPotential)
    {
        using var stream = Random.Derive(position + clubId);
        var cap = Math.Max(maxPotential, PlayerData.MinPotential);
        var models = Models(position, Random.GetRand(3000, 4000));
        var modest = models.FirstOrDefault(id => PlayerData.GetPotential(id) < cap);
        var player = RespawnFrom(modest != 0 ? modest : models.FirstOrDefault(), clubId);
        if (player <= 0)
            return 0;

        if (modest == 0)
        {
            var record = PlayerData.Of(player);
            record.Potential = record.GeneratedPotential = cap;
            record.Rating = record.CacheRating = Math.Clamp(cap - CappedRatingGap, PlayerData.MinPotential, HighestCappedRating);
        }

        PlaceRespawn(player, clubId);
        return player;
    }

    /// <summary>The chairman signs a stop-gap for the user, weaker than anybody from the academy.</summary>
    /// <returns>His id; 0 when no model was found.</returns>
    public static int giveRespawnToManagedClub(int clubId, int position)
    {
        using var stream = Random.Derive(position + clubId);
        YouthAcademy.SetPotentialRatingBands();
        var cap = YouthAcademy.GetPotentialBandingMinPotential(YouthAcademy.NOT_GOOD_ENOUGH_ACADEMY_PLAYER);
        var player = giveRespawnToClub(clubId, position, cap);
        if (player > 0)
        {
            Messages.Add(CONST_MESSAGE_TYPE_CHAIRMAN_SIGNS_PLAYER, player);
            Player.SetFirstTeam(player);
        }

        return player;
    }

    /// <summary>Lets a club take a respawned player whom it needs: one of its region's, or any when the region has none.</summary>
    public static void giveRespawnsToSmallClubs(int clubid, List<int> partnerAssocRespawns, List<int> allRespawns)
    {
        var pool = partnerAssocRespawns.Count > 0 ? partnerAssocRespawns : allRespawns;
        Game.instance.g_clubdata_transferlist[CONST_TRANSFER_CLUB_LIST_ID_RESPAWN] = new() { List = pool };
        foreach (var player in getPlayersForClub(clubid, [CONST_TRANSFER_CLUB_LIST_ID_RESPAWN]))
            PlaceRespawn(player, clubid);
    }

    /// <summary>Those of the newest so many players who play the position and have not served as a model yet, oldest first.</summary>
    static IEnumerable<int> Models(int position, int newest)
    {
        var end = Game.instance.g_PlayerData_NextPlayerID;
        for (var id = Math.Max(end - newest, 1); id < end; id++)
        {
            if (PlayerData.Find(id) is { IsRespawned: false } model && (position == 0 || (model.Position & position) != 0))
                yield return id;
        }
    }

    static int RespawnFrom(int model, int clubId) =>
        Generator.RespawnPlayer(model, Now, CONST_TRANSFERS_INSTANT_RESPAWN_AGE, Club.GetCountryDataID(clubId));

    static void PlaceRespawn(int player, int clubId) => MoveOnTerms(player, from: 0, clubId, CONST_TRANSFER_RESPAWN_AMOUNT);
}
