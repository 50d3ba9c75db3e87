using System.Collections.Concurrent;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Position masks as texts, groups, colours and filters.
public static partial class Helpers
{
    static readonly (int Mask, string Key)[] PositionLines =
    [
        (PLAYER_POS_D, "string-pos-D"),
        (PLAYER_POS_DM, "string-pos-DM"),
        (PLAYER_POS_M, "string-pos-M"),
        (PLAYER_POS_AM, "string-pos-AM"),
        (PLAYER_POS_F, "string-pos-F"),
    ];

    static readonly (int Mask, string Key)[] PositionSides =
        [(PLAYER_POS_RIGHT, "string-pos-R"), (PLAYER_POS_LEFT, "string-pos-L"), (PLAYER_POS_CENTRE, "string-pos-C")];

    // By basic position.
    static readonly int[] BasicPositionMasks = [PLAYER_POS_GK, PLAYER_POS_D, PLAYER_POS_ANY_MID, PLAYER_POS_F];
    static readonly Rgba[] BasicPositionColours = [.. new[] { "FF713CFF", "CEDA4BFF", "80C74CFF", "35B3CCFF" }.Select(Rgba.FromHex)];

    /// <summary>The texts of the masks met so far, in the language that they were written in.</summary>
    sealed record PositionTexts(string Language)
    {
        public ConcurrentDictionary<int, string> Texts { get; } = [];
    }

    static PositionTexts positionTexts = new("");

    /// <summary>Such as "DRC" or "MR,FC". Neighbouring lines on the same sides share them: "D,M,AMR".</summary>
    public static string GetPlayerPositionString(int position)
    {
        // Lists of hundreds of players hold only a few dozen masks, so each is written once per language.
        var texts = positionTexts;
        if (!ReferenceEquals(texts.Language, Translation.CustomerLang))
            positionTexts = texts = new(Translation.CustomerLang);
        return texts.Texts.GetOrAdd(position, PositionText);
    }

    static string PositionText(int position)
    {
        if ((position & PLAYER_POS_GK) != 0)
            return Translation.GetText("string-pos-GK");

        var lines = PositionLines
            .Where(line => (position & line.Mask) != 0)
            .Select(line => (Name: Translation.GetText(line.Key).Trim(), Sides: SidesText(position & line.Mask)))
            .ToList();
        return string.Join(',', lines.Select((line, i) => i + 1 < lines.Count && lines[i + 1].Sides == line.Sides
            ? line.Name
            : line.Name + line.Sides));

        static string SidesText(int line) =>
            string.Concat(PositionSides.Where(side => (line & side.Mask) != 0).Select(side => Translation.GetText(side.Key)));
    }

    /// <summary>The rearmost line of the mask. Here a defensive midfielder is a defender.</summary>
    public static int GetPlayerBasicPosition(int position) =>
        (position & PLAYER_POS_GK) != 0 ? CONST_BASIC_POSITION_KEEPER
        : (position & PLAYER_POS_ANY_DEF) != 0 ? CONST_BASIC_POSITION_DEFENDER
        : (position & PLAYER_POS_ANY_MID) != 0 ? CONST_BASIC_POSITION_MIDFIELDER
        : CONST_BASIC_POSITION_FORWARD;

    public static int GetPlayerBasicPositionMask(int position) => BasicPositionMasks[GetPlayerBasicPosition(position)];

    /// <summary>The colour of the position's rearmost line; white for a mask that holds no position.</summary>
    public static Rgba GetPositionColour(int position) =>
        (position & (PLAYER_POS_GK | PLAYER_POS_ANY_DEF | PLAYER_POS_ANY_MID | PLAYER_POS_F)) == 0 ? COLOUR_WHITE : BasicPositionColours[GetPlayerBasicPosition(position)];

    /// <summary>The squad's players who hold any position of the mask: in squad order, or the best first.</summary>
    /// <exception cref="InvalidOperationException">The squad holds an id without a player.</exception>
    public static List<int> GetPlayersByPos(ClubPlayer players, int mask, bool doSort = false)
    {
        var found = players.players.FindAll(id => Game.instance.g_PlayerData.TryGetValue(id, out var player)
            ? (player.Position & mask) != 0
            : throw new InvalidOperationException($"ERROR - PLAYER DATA UNDEFINED FOR PID: {id}"));
        if (doSort)
            found.StableSort(CustomSort.SortByRatingDesc);
        return found;
    }

    public static PlayerMainRole IsPlayerAttackingDefendingOrBoth(int desc) => desc switch
    {
        CONST_POSITION_DESC_KEEPER => PlayerMainRole.GoalKeeper,
        CONST_POSITION_DESC_BOX_TO_BOX_MID => PlayerMainRole.Both,
        CONST_POSITION_DESC_WIDE_MID or CONST_POSITION_DESC_WINGER or CONST_POSITION_DESC_ADV_PLAYMAKER
            or >= CONST_POSITION_DESC_TARGET_MAN => PlayerMainRole.Attack,
        _ => PlayerMainRole.Defensive,
    };

    public static string getFormationPositionName(FormationPosData formationValues) =>
        GetPlayerPositionString(Tactics.GetFormationPosition(formationValues));

    /// <summary>A formation's column as an offset from the centre, positive to the right.</summary>
    public static int SwitchPosXFormationData(int posX) => posX is >= 0 and <= 6 ? 3 - posX : 0;
}
