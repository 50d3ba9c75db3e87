namespace Pelloran.Career;

// Counting the world's players. A player's band is that of his potential in the world data.
public sealed partial class PlayerRespawnProfile
{
    /// <summary>A band is topped up once it is down to this share of the young players that it started with.</summary>
    const double TopUpShare = 0.8;

    /// <summary>Takes the picture of the starting world.</summary>
    public void Init()
    {
        firstRespawnPlayerId = Game.instance.g_PlayerData_NextPlayerID;
        orderedAssociationIds =
            [.. GetAssociationsPlayerCount().OrderByDescending(entry => entry.Players).Select(entry => entry.AssociationID)];
        FillRespawnProfile(setOriginalRatings: true);
        RespawnProfileOrderNationalitiesByQuantity();
        ReInit();
    }

    /// <summary>Works the nationality chances out from the starting picture. A save does not keep them.</summary>
    public void ReInit()
    {
        for (var position = 0; position < Positions; position++)
        {
            for (var band = 0; band < Bands; band++)
            {
                var mix = origprofile[position, CONST_AGECAT_ALL, band];
                nationalitychance[position, band].list =
                    mix.nationalityList.ConvertAll(country => (country, mix.nationalityCount[country]));
            }
        }

        isInitialised = true;
    }

    /// <summary>Counts the players again, unless the clock has not moved since the last count.</summary>
    public void FillRespawnProfile(bool setOriginalRatings)
    {
        var game = Game.instance;
        if (game.CurrentDate <= lastupdate)
            return;
        if (!isInitialised && !setOriginalRatings)
            ReInit();

        ResetRespawnProfile();
        lastupdate = game.CurrentDate;
        foreach (var (id, player) in game.g_PlayerData)
        {
            if (player.Status == Constants.CONST_PLAYER_DATA_STATUS_RETIRED)
                continue;

            var (position, age, potential) =
                (Player.NaturalPosition(player), Player.AgeAt(player, game.CurrentDate), PlayerData.Checked(player.Potential, id));
            if (setOriginalRatings)
                AddPlayer(origprofile, origsummary, position, age, potential, player.CountryDataID);
            AddPlayer(currprofile, currsummary, position, age, potential, player.CountryDataID);
        }
    }

    /// <summary>Works out how many young players each band lacks.</summary>
    /// <returns>Whether any does.</returns>
    public bool FillSummaryForRequiredRespawns()
    {
        for (var band = 0; band < Bands; band++)
        {
            for (var category = 0; category < CONST_NUM_YOUTH_AGE_CATEGORIES; category++)
            {
                var (atStart, now) = (origsummary[band, category], currsummary[band, category]);
                diffsummary[band, category] = atStart > 0 && (double)now / atStart <= TopUpShare ? atStart - now : 0;
            }
        }

        return CheckSummaryForRequiredRespawns();
    }

    public bool CheckSummaryForRequiredRespawns() => diffsummary.Cast<int>().Any(missing => missing > 0);

    /// <summary>The playable countries, and then the free agents.</summary>
    public static List<(int AssociationID, int Players)> GetAssociationsPlayerCount() =>
    [
        .. Game.instance.g_CountryData.Where(country => country.Value.Popular).Select(country => country.Key)
            .Append(Constants.CONST_NO_ASSOCIATION_CODE)
            .Select(id => (id, Association.GetPlayerList(id).Count)),
    ];

    /// <summary>The youth category of an age; -1 from 22 on.</summary>
    public static int GetRespawnProfileAgeCategory(int age) => age <= 18 ? CONST_AGECAT_U18 : age <= 21 ? CONST_AGECAT_U21 : -1;

    public static string GetRatingBandString(int band) =>
        Helpers.RatingBandToString(band) is { Length: > 0 } text ? $"[{text}]" : "Unknown";

    static void AddPlayer(PlayerNationalityProfile[,,] profile, int[,] summary, int position, int age, int potential, int country)
    {
        var (line, band) = (Helpers.GetPlayerBasicPosition(position), Transfers.getPlayerRatingBanding(potential));
        profile[line, CONST_AGECAT_ALL, band].Count(country);
        if (GetRespawnProfileAgeCategory(age) is >= 0 and var category)
        {
            profile[line, category, band].Count(country);
            summary[band, category]++;
        }
    }

    void RespawnProfileOrderNationalitiesByQuantity()
    {
        foreach (var mix in origprofile)
            mix.nationalityList = [.. mix.nationalityCount.OrderByDescending(country => country.Value).Select(country => country.Key)];
    }

    /// <summary>Sets every count of today's picture to 0. The countries stay in it, each with no players.</summary>
    void ResetRespawnProfile()
    {
        foreach (var mix in currprofile)
        {
            foreach (var country in mix.nationalityCount.Keys.ToArray())
                mix.nationalityCount[country] = 0;
            mix.nationalityList = [];
        }

        Array.Clear(currsummary);
    }
}
