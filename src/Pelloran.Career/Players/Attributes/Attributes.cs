using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>
/// A player's attributes are never stored. They are derived on request from his rating, potential, age, playing type and strong points.
/// An operation given no options uses the defaults of <see cref="AttrOpts.SetDefaultAttrOpts"/>, and none changes those it is given.
/// </summary>
public static partial class Attributes
{
    /// <summary>The value of an attribute or a group that the user does not know.</summary>
    public const int Hidden = -1;

    const float DisplayScale = 5;

    /// <summary>The attributes as the user may see them. Nothing is hidden of his own players, even those out on loan.</summary>
    public static PlayerAttributes GetAttributesForDisplay(int playerid, AttrOpts? opts = null) =>
        ForPlayer(playerid, opts, opts is { fogofwar: true } && !BelongsToUser(playerid));

    /// <summary>The match reads <see cref="PlayerAttributes.attrs"/>.</summary>
    public static PlayerAttributes GetAttributesForMatchEngine(int playerid, AttrOpts? opts = null) =>
        SetAttributesForPlayer(playerid, opts);

    public static PlayerAttributes GetAttributesForPlayerSpotlight(int playerid, AttrOpts? opts = null) =>
        SetAttributesForPlayer(playerid, opts);

    /// <summary>A player who has trained with the user's club is never hidden, and has his academy boosts.</summary>
    public static PlayerAttributes SetAttributesForPlayer(int playerid, AttrOpts? opts = null) =>
        ForPlayer(playerid, opts, opts is { fogofwar: true });

    public static PlayerAttributes SetAttributesForPlayer(in AttrPlayerStruct playerdata, AttrOpts? opts = null) =>
        Group(Generate(playerdata), playerdata, opts is { alwaysShowAttDef: true }, opts is { fogofwar: true });

    public static AttrPlayerStruct GetPlayerDataObj(int pid, AttrOpts? opts = null) => opts is null
        ? Inputs(pid, Game.instance.CurrentDate)
        : Inputs(pid, opts.date, opts.randonage, opts.matchdayrating, opts.usevotes);

    public static float attributeOutOf100(double value) => (float)value * DisplayScale;

    public static double attributeOutOf20(float value) => value / DisplayScale;

    /// <summary>The first of his grouped values, which needs none of the attributes.</summary>
    internal static int GetOverallRating(int playerID, DateTime date)
    {
        var player = Inputs(playerID, date);
        return OverallRating(player, ResolveDescription(player));
    }

    static PlayerAttributes ForPlayer(int playerID, AttrOpts? opts, bool fogOfWar)
    {
        var game = Game.instance;
        var player = GetPlayerDataObj(playerID, opts);
        var attributes = Generate(player);
        if (!game.g_TrainingPlayer.TryGetValue(playerID, out var training))
            return Group(attributes, player, opts is { alwaysShowAttDef: true } || game.g_PlayersScouted.ContainsKey(playerID), fogOfWar);

        for (var id = 0; id < PlayerAttributes.Count; id++)
        {
            if (opts is null or { youthBoosts: true })
                attributes.attrsDisplay[id] += training.youthAcademyBoosts[id];
            attributes.attrs[id] = attributeOutOf20(attributes.attrsDisplay[id]);
        }

        return Group(attributes, player, showAttDef: true, fogOfWar: false);
    }

    static AttrPlayerStruct Inputs(int playerID, DateTime date, bool ownBirthday = true, bool matchDayRating = false, bool useVotes = true)
    {
        var record = Game.instance.g_PlayerData[playerID];
        var age = Player.GetApproxAge(playerID, date);
        return new()
        {
            playerid = playerID,
            pos = record.Position,
            prefpos = record.PreferredPosition,
            desc = record.Description,
            rating = matchDayRating ? Player.GetMatchDayRating(playerID) : Player.GetRatingPrecise(playerID, date),
            potential = record.Potential,
            age = ownBirthday && IsPastOwnBirthday(playerID, record.DateOfBirth, age) ? age + 1 : age,
            attrsstr = record.AttributesRank,
            usevotes = useVotes,
            numvotes = record.AttributesRankVotes,
        };
    }

    /// <summary>Each player feels a year's ageing on a day of his own, up to a year after his birthday.</summary>
    static bool IsPastOwnBirthday(int playerID, DateTime dateOfBirth, int age)
    {
        var game = Game.instance;
        using var stream = game.Random.Derive((playerID + game.Seed + age) % MAX_SEED);
        long days = (game.Random.GetRand() % 365 + game.Random.GetRand() % 365) / 2;
        var birthday = dateOfBirth.GetEpochSecondsLong() + days * CONST_SECS_IN_DAY + (long)age * CONST_AVG_SECS_IN_YEAR;
        return game.CurrentDate.GetEpochSecondsLong() > birthday;
    }

    static bool BelongsToUser(int playerID) =>
        Game.GetCurrentUserClubID() is var clubID and not 0
        && (Player.GetClubID(playerID) == clubID || Game.instance.g_ClubPlayer[clubID].loanedoutplayers.Contains(playerID));
}
