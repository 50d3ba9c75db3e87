using static Pelloran.Career.PlayerRespawnProfile;

namespace Pelloran.Career;

// Each retiree is replaced by a young player modelled on him, whose age and nationality keep the world as it was at the start.
public static partial class Player
{
    /// <summary>By age category.</summary>
    static readonly (int Age, int Weight)[][] RespawnAges =
    [
        [(16, 10), (17, 40), (18, 20)],
        [(19, 75), (20, 25)],
        [(16, 10), (17, 40), (18, 20), (19, 5), (20, 5), (21, 5)],
    ];

    /// <summary>When the retirees are too few, players still active serve as models: first those over 30, then those over 26.</summary>
    static readonly int[] ExtraModelMinimumAges = [30, 26];

    /// <summary>Takes the picture of the starting world that respawns keep to.</summary>
    public static void InitPlayerProfiles() => Game.instance.g_player_respawnprofile.Init();

    /// <summary>Creates a young player for each one listed, and then more for as long as the world is short of them.</summary>
    public static void Respawn(List<int> playersToRespawn)
    {
        var profile = Game.instance.g_player_respawnprofile;
        using var stream = TurnoverStream();
        profile.FillSummaryForRequiredRespawns();
        playersToRespawn.ForEach(RespawnFrom);

        var associations = profile.orderedAssociationIds;
        foreach (var minimumAge in ExtraModelMinimumAges)
        {
            for (var visited = 0; visited < associations.Count && profile.CheckSummaryForRequiredRespawns(); visited++)
            {
                profile.lastassocrespawn = (profile.lastassocrespawn + 1) % associations.Count;
                ExtraModels(associations[profile.lastassocrespawn], minimumAge).ForEach(RespawnFrom);
            }
        }

        if (profile.CheckSummaryForRequiredRespawns())
            Log.Error("Player::Respawn() - Had to stop looking for respawns when more were needed");

        // The next search starts at the association used last, which may have models left.
        if (profile.lastassocrespawn >= 0)
            profile.lastassocrespawn--;
    }

    /// <summary>Gives a new player his start rating, and his model's strong points.</summary>
    public static void InitRespawn(int playerID, int originalPlayerId)
    {
        var (record, model) = (PlayerData.Of(playerID), PlayerData.Of(originalPlayerId));
        record.Rating = record.CacheRating = record.Potential switch
        {
            >= 85 => 75,
            >= 75 => 70,
            >= 70 => 65,
            _ => MinRating,
        };
        if (model.AttributesRank.Length > 0)
            (record.AttributesRank, record.AttributesRankVotes) = (model.AttributesRank, model.AttributesRankVotes);

        record.PhotoFileName = "";
        record.Status = Constants.CONST_PLAYER_DATA_STATUS_RESPAWNED;
        record.RespawnDate = Game.instance.CurrentDate;
    }

    static void RespawnFrom(int modelID)
    {
        var profile = Game.instance.g_player_respawnprofile;
        var band = PotentialBand(modelID);
        var position = Helpers.GetPlayerBasicPosition(GetPosition(modelID, preferred: true));
        var needed = ShortCategory(profile.diffsummary, band);

        var (nationality, category) = ClaimMissingNationality(position, band, needed)
            ?? (Helpers.WeightedRand(profile.nationalitychance[position, band].list), needed ?? CONST_AGECAT_ALL);
        var age = Helpers.WeightedRand(RespawnAges[category]);
        Generator.RespawnPlayer(modelID, Game.instance.CurrentDate, age, nationality);
        profile.diffsummary[band, GetRespawnProfileAgeCategory(age)]--;
    }

    /// <summary>
    /// The commonest nationality of which the world has fewer such players than at the start, counted as made up. None is looked for
    /// while only the 19 to 21 year olds are short.
    /// </summary>
    static (int Nationality, int Category)? ClaimMissingNationality(int position, int band, int? neededCategory)
    {
        var profile = Game.instance.g_player_respawnprofile;
        for (var category = 0; category < CONST_NUM_AGE_CATEGORIES && category == (neededCategory ?? category); category++)
        {
            var (atStart, now) = (profile.origprofile[position, category, band], profile.currprofile[position, category, band]);
            foreach (var country in atStart.nationalityList)
            {
                if (now.nationalityCount.GetValueOrDefault(country) < atStart.nationalityCount[country])
                {
                    if (!now.nationalityCount.ContainsKey(country))
                        now.nationalityList.Add(country);
                    now.Count(country);
                    return (country, category);
                }
            }
        }

        return null;
    }

    /// <summary>As many of the association's older players as the shortfall of their bands asks for.</summary>
    static List<int> ExtraModels(int associationID, int minimumAge)
    {
        var wanted = (int[,])Game.instance.g_player_respawnprofile.diffsummary.Clone();
        List<int> models = [];
        foreach (var playerID in Association.GetPlayerList(associationID))
        {
            if (PlayerData.Find(playerID) is not { IsRespawned: false } || GetApproxAge(playerID) < minimumAge)
                continue;

            var band = PotentialBand(playerID);
            if (ShortCategory(wanted, band) is { } category)
            {
                wanted[band, category]--;
                models.Add(playerID);
            }
        }

        return models;
    }

    static int? ShortCategory(int[,] shortfall, int band) =>
        shortfall[band, CONST_AGECAT_U18] > 0 ? CONST_AGECAT_U18 : shortfall[band, CONST_AGECAT_U21] > 0 ? CONST_AGECAT_U21 : null;

    static int PotentialBand(int playerID) => Transfers.getPlayerRatingBanding(PlayerData.GetPotential(playerID));
}
