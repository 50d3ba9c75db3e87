using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>
/// The hourly offer of four players of other clubs, signed at once for credits at a discount: a star and three of about the
/// managed club's strength. It is picked with a seed from the clock, so it lasts the hour, and kept in the settings with its slot.
/// </summary>
public sealed record SpotlightOffer(int SpecialPlayerID, int SpotlightID1, int SpotlightID2, int SpotlightID3)
{
    public const int NoStar = -1;

    const int StarThresholdCap = 90;
    const int StarPasses = 10;
    const int MaxStarCandidates = 20;
    const int SquadPlayersCounted = 13;

    /// <summary>How far the rating threshold may fall before the pool gives up. Below it nobody is worth offering.</summary>
    const int LowestThreshold = 0;

    public bool IsEmpty => SpotlightID1 < 1;

    public bool HasStar => SpecialPlayerID != NoStar;

    /// <summary>The players as the shop shows them, the star first: a repeated player and a missing star are left out.</summary>
    public IReadOnlyList<int> ShownPlayers =>
        IsEmpty
            ? []
            : [.. new[] { SpecialPlayerID, SpotlightID1, SpotlightID2, SpotlightID3 }
                .Where((id, index) => index switch
                {
                    0 => HasStar,
                    2 => id != SpotlightID1,
                    3 => id != SpotlightID1 && id != SpotlightID2,
                    _ => true,
                })];

    /// <summary>The seed of the hour on the device's own clock: never 0, and the same all through the hour.</summary>
    public static int SeedAt(DateTimeOffset local) => local.DayOfYear * (local.Hour + 1);

    /// <summary>The offer of this hour: the stored one while it is valid, else a new pick, which is stored.</summary>
    public static SpotlightOffer Current()
    {
        var ports = Game.instance.Ports;
        var settings = ports.Settings;
        var seed = SeedAt(ports.Clock.GetLocalNow());
        var stored = new SpotlightOffer(
            settings.GetInt(PREFS_SPOTLIGHT_SPECIAL),
            settings.GetInt(PREFS_SPOTLIGHT_1),
            settings.GetInt(PREFS_SPOTLIGHT_2),
            settings.GetInt(PREFS_SPOTLIGHT_3));
        if (stored is { SpotlightID1: not 0, SpotlightID2: not 0, SpotlightID3: not 0, SpecialPlayerID: not 0 }
            && settings.GetInt(PREFS_SPOTLIGHT_SEED) == seed
            && settings.GetInt(PREFS_SPOTLIGHT_SAVE) == ports.Saves.CurrentSlot)
            return stored;

        var offer = Pick(seed);
        settings.SetInt(PREFS_SPOTLIGHT_SAVE, ports.Saves.CurrentSlot);
        settings.SetInt(PREFS_SPOTLIGHT_SEED, SeedAt(ports.Clock.GetLocalNow()));
        settings.SetInt(PREFS_SPOTLIGHT_1, offer.SpotlightID1);
        settings.SetInt(PREFS_SPOTLIGHT_2, offer.SpotlightID2);
        settings.SetInt(PREFS_SPOTLIGHT_3, offer.SpotlightID3);
        settings.SetInt(PREFS_SPOTLIGHT_SPECIAL, offer.SpecialPlayerID);
        return offer;
    }

    /// <summary>His credit value: the old price that the shop strikes through.</summary>
    public static int CreditValue(int playerID) => playerID < 1 ? 0 : Player.GetCreditPlayerValue(Player.GetValueForShop(playerID));

    /// <summary>Three quarters of his credit value.</summary>
    public static int Price(int playerID) => CreditValue(playerID) / 4 * 3;

    /// <summary>Picks with the career's generator, and gives it back its seed, so that the career's draws stay as they were.</summary>
    public static SpotlightOffer Pick(int seed)
    {
        var game = Game.instance;
        var managedClubID = game.managedClub.ClubID;
        var average = (int)Shop.AverageTeamRatingForShopPrices(SquadPlayersCounted);
        var pool = Pool(managedClubID, average);

        var random = game.Random;
        var kept = random.GetSeed();
        random.SetSeed(seed);
        try
        {
            if (pool.Count == 0)
                return new(NoStar, 0, 0, 0);

            pool.SeededShuffle();
            var (a, b, c) = DistinctPositions(pool.Count);
            var offer = new SpotlightOffer(NoStar, pool[a], pool[b], pool[c]);
            var candidates = StarCandidates(managedClubID, Math.Min(average, StarThresholdCap));
            return offer with { SpecialPlayerID = PickStar(candidates, offer) };
        }
        finally
        {
            random.SetSeed(kept);
        }
    }

    /// <summary>
    /// Players of the other clubs of the chosen countries and the continental competitions who reach the threshold. It falls a point
    /// for each pass that leaves fewer than three, and earlier players come again.
    /// </summary>
    static List<int> Pool(int managedClubID, int threshold)
    {
        var game = Game.instance;
        HashSet<int> continental = [.. game.g_continentalCompetitions.Values.SelectMany(competition => competition.clubs)];
        List<int> clubs =
        [
            .. game.g_ClubData.Keys.Where(id => id != managedClubID
                && (game.ChosenCountries.Contains(Club.GetAssociationID(id)) || continental.Contains(id))),
        ];
        List<int> pool = [];
        for (; pool.Count < 3 && threshold >= LowestThreshold; threshold--)
        {
            foreach (var clubID in clubs)
                pool.AddRange(ClubPlayer.GetPlayers(clubID).players.Where(id => IsOnOffer(id, managedClubID, threshold)));
        }

        return pool;
    }

    static bool IsOnOffer(int playerID, int managedClubID, int threshold) =>
        Player.GetRating(playerID) >= threshold
        && !PlayerData.GetOnLoan(playerID)
        && Player.GetClubID(playerID) != managedClubID
        && !Transfers.playerIsTransferBanned(playerID);

    /// <summary>At most as many tries as the pool has places; the last try stands if none gives three different places.</summary>
    static (int A, int B, int C) DistinctPositions(int count)
    {
        var random = Game.instance.Random;
        var positions = (0, 0, 0);
        for (var attempt = 0; attempt < count; attempt++)
        {
            positions = (random.GetRand() % count, random.GetRand() % count, random.GetRand() % count);
            if (positions.Item1 != positions.Item2 && positions.Item2 != positions.Item3 && positions.Item1 != positions.Item3)
                break;
        }

        return positions;
    }

    /// <summary>The year's big players from the strongest down, at most twenty.</summary>
    static List<int> StarCandidates(int managedClubID, int baseline)
    {
        var unknown = Translation.GetText(CONST_STRING_UNKNOWN);
        List<int> candidates = [];
        for (var n = StarPasses; n >= 1; n--)
        {
            foreach (var playerID in Transfers.GetInstance().g_bigPlayersList)
            {
                if (Player.GetName(playerID, longName: false) != unknown
                    && candidates.Count < MaxStarCandidates
                    && !candidates.Contains(playerID)
                    && Player.GetClubID(playerID) != managedClubID
                    && Player.GetRating(playerID) >= baseline + n
                    && !Transfers.playerIsTransferBanned(playerID)
                    && !PlayerData.GetOnLoan(playerID))
                    candidates.Add(playerID);
            }
        }

        return candidates;
    }

    static int PickStar(List<int> candidates, SpotlightOffer offer)
    {
        var random = Game.instance.Random;
        var position = 1;
        for (var attempt = 0; attempt < candidates.Count; attempt++)
        {
            position = random.GetRand() % candidates.Count;
            if (candidates[position] != offer.SpotlightID1 && candidates[position] != offer.SpotlightID2
                && candidates[position] != offer.SpotlightID3)
                break;
        }

        return position < candidates.Count ? candidates[position] : NoStar;
    }
}
