/*
 * Fills the panels with the selected player's attributes, animations and role and his side's
 * instructions, and draws the side's shape on the pitch. An edit changes the value, notes that
 * something was modified, hands tactics back to the match and then rebuilds the panel from the
 * stored values. Tactical edits rely on teamTactics and tacticsHomeAway, which the drawing methods
 * set, so a panel must be drawn before its controls are used. The dots of the shape are made once
 * for each side and afterwards only moved, shown or hidden.
 */
using System.Globalization;
using Avalonia.Media;
using static Pelloran.Engine.AttributeType;
using static Pelloran.Engine.TacticsInstType;

namespace Pelloran.DevTools;

// The selected player's attributes, cues and role, his side's instructions, and the shape of his side on the pitch.
public sealed partial class MatchEditor
{
    const double DimmedOpacity = 0.5;

    /// <summary>
    /// The order of these arrays is the order of the rows, with the common attributes above those
    /// of the keeper or outfield player.
    /// </summary>
    static readonly AttributeType[] CommonAttributes = [AERIAL_ABILITY, AGGRESSION, COMPOSURE, CONCENTRATION, FITNESS, LEADERSHIP, PACE, POSITIONING, STRENGTH];

    static readonly AttributeType[] KeeperAttributes = [COMMAND_OF_AREA, DISTRIBUTION, HANDLING, ONE_ON_ONES, SAVING_PENALTIES, SHOT_STOPPING];

    /// <summary>
    /// Three names are written in full because TacticsInstType has members of the same name and
    /// both types are imported statically.
    /// </summary>
    static readonly AttributeType[] OutfieldAttributes =
    [
        CONTROL, CORNERS, AttributeType.CREATIVITY, CROSSING, DRIBBLING, FINISHING, FLAIR, FREE_KICKS, LONG_PASSING, LONG_SHOTS, MARKING,
        MOVEMENT, AttributeType.PASSING, PENALTIES, STAMINA, AttributeType.TACKLING, WORK_RATE,
    ];

    /// <summary>The instruction groups, with the control of each row: true for a slider.</summary>
    static readonly (string Title, (TacticsInstType Type, bool Slider)[] Rows)[] InstructionGroups =
    [
        ("General", [(WIDTH, true), (MENTALITY, true), (TEMPO, true), (TacticsInstType.CREATIVITY, false)]),
        ("Attacking", [(TacticsInstType.PASSING, false), (ATT_STYLE, false), (FORWARDS, false), (WINGERS, false), (MIDFIELDERS, false)]),
        ("Defence", [(PRESSING, false), (TacticsInstType.TACKLING, true), (BACKLINE, true)]),
        ("Role", [(CAPTAIN, false), (PEN_TAKER, false), (L_FREEKICK, false), (R_FREEKICK, false), (L_CORNER, false), (R_CORNER, false)]),
    ];

    /// <summary>
    /// The two ends of the colour scale for attributes, mixed by Blend according to the level.
    /// </summary>
    static readonly Rgba Low = Rgba.FromHex("D12E00FF");
    static readonly Rgba High = Rgba.FromHex("57A800FF");

    /// <summary>
    /// Keyed by the side's homeAway value. The dots follow the order of the side's playerCache;
    /// this table holds the current shape and the next one the base shape.
    /// </summary>
    readonly Dictionary<string, List<DebugPoint>> formationPositions = [];
    readonly Dictionary<string, List<DebugPoint>> formationPositionsTemp = [];

    /// <summary>
    /// The tactics last fetched for a panel. Edits send them back under tacticsHomeAway, so the two
    /// must be set together.
    /// </summary>
    public cTactics? teamTactics { get; private set; }

    public string tacticsHomeAway { get; private set; } = "";

    /// <summary>
    /// Each entry is one lower than the number FindPlayer expects, which is why TakerName adds 1.
    /// </summary>
    public int[] currentLineup { get; private set; } = [];

    /// <summary>Fitness is kept from 0 to 100; every other attribute as the match uses it, a share of the top of its scale.</summary>
    static bool KeptAsPercentage(AttributeType type) => type == FITNESS;

    public static IEnumerable<AttributeType> AttributesShownFor(cPlayer player) =>
        CommonAttributes.Concat(player.teamPos == cTeam.KeeperSlot ? KeeperAttributes : OutfieldAttributes);

    public void DrawAttributes(cPlayer player)
    {
        attributeDrawer.Rows.Clear();
        foreach (var type in AttributesShownFor(player))
            attributeDrawer.Rows.Add(DrawAttributeBox(player, type, player.playerSetup[type]));
    }

    AttributeRow DrawAttributeBox(cPlayer player, AttributeType type, PlayerAttribute attribute)
    {
        var value = PlayerSkills.AsUsed(type, attribute.value);
        // Brings both scales to a share from 0 to 1: a fitness of 80 and another attribute of 0.8
        // give the same colour. The clamp matters because Blend has no room beyond its two end
        // colours.
        var level = Math.Clamp(KeptAsPercentage(type) ? value / 100 : value, 0, 1);
        var colour = new SolidColorBrush(Blend(Low, High, level).ToColor());
        var row = new AttributeRow(type, $"{SeFixtureInfo.ATTRIBUTE_NAMES[(int)type]}:", colour, attribute.modded,
            entered => AttributeModified(player, type, entered),
            () =>
            {
                player.RevertAttribute(type);
                RedrawAttributes();
            })
        {
            // Shares are shown as percentages: 0.65 reads "65" and 1 reads "100". Fitness, and a
            // value above 1, is shown as it stands.
            Field = (KeptAsPercentage(type) || value > 1 ? value : value * 100).ToString("F0", CultureInfo.InvariantCulture),
            Opacity = IsDimmed(extra => extra.attributesInvolved.Contains(type)) ? DimmedOpacity : 1,
        };
        return row;
    }

    /// <summary>
    /// A whole-number percentage, from 0 to 100, of what the match uses of the attribute; fitness is itself a percentage. Anything
    /// else leaves the attribute as it was.
    /// </summary>
    public void AttributeModified(cPlayer player, AttributeType type, string entered)
    {
        // Spaces round the number are accepted, but "4.5" or "abc" ends here, before anything is
        // marked as modified or redrawn.
        if (!int.TryParse(entered.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            return;

        // Whole numbers outside the range are pulled in, not refused: -5 gives 0 and 140 gives
        // 100.
        var percent = n < 1 ? 0 : Math.Min(n, 100);
        // Turns the entered share back into the stored form: 45 becomes 0.45 and goes through
        // unskewAttribute, while fitness is stored as 45.
        player.ModifyAttribute(type, KeptAsPercentage(type) ? percent : PlayerSkills.unskewAttribute(percent / 100f));
        playerAttrsModded = true;
        RedrawAttributes();
    }

    /// <summary>
    /// Rebuilds the panel for the selected player, whichever player was changed.
    /// </summary>
    void RedrawAttributes()
    {
        if (selectedPlayer is { } player)
            DrawAttributes(player);
    }

    public void DrawAnimationData(cPlayer player)
    {
        animationDataDrawer.Rows.Clear();
        foreach (var cue in player.animationList)
            animationDataDrawer.Rows.Add(new AnimationRow($"{cue.animationID}", cue.time.ToString("F2", CultureInfo.InvariantCulture)));
    }

    /// <summary>The player's role, which the arrows step through the roles that his place in the formation offers.</summary>
    public void DrawTacticsData(cPlayer player)
    {
        tacticsDataDrawer.Rows.Clear();
        var tactics = teamTactics = match.getTeamTactics(player.team.homeAway, ignorePending: true);
        tacticsHomeAway = player.team.homeAway;
        var name = Tactics.GetRoleName(player.GetPlayerRole());
        // Places are counted from 1 and serve as index teamPos - 1 below, so a player beyond the
        // last slot has to leave here, with a row that cannot be changed.
        if (player.teamPos > cTeam.SlotCount)
        {
            tacticsDataDrawer.Rows.Add(new EditorRow("Role", name));
            return;
        }

        var role = tactics.inst.playerRoles[player.teamPos - 1];
        // The formation gives the position at this place, the position its tactical group, and the
        // group the roles on offer.
        var available = Tactics.AvailableRoles[Tactics.GetTacticalPosFromPosition(FormationData.g_formations[tactics.inst.formationid][player.teamPos - 1])];
        // Shared by both arrow handlers. The role's value is used as an index into the roles
        // available at this place.
        var index = role.value;
        tacticsDataDrawer.Rows.Add(new CyclerRow("Role", name, role.modded,
            () =>
            {
                // Wraps at the ends: with three roles, stepping back from 0 gives 2, and below,
                // stepping on from 2 gives 0.
                index = index - 1 < 0 ? available.Length - 1 : index - 1;
                RoleModified(role, index);
            },
            () =>
            {
                index = index + 1 >= available.Length ? 0 : index + 1;
                RoleModified(role, index);
            },
            () =>
            {
                // A revert goes back to the match like an edit, but does not set
                // playerTacticModded.
                role.RevertValue();
                match.setTeamTactics(tactics, tacticsHomeAway);
                RedrawRole();
            }));
    }

    /// <summary>
    /// The role belongs to the tactics last fetched, so sending those back is what carries the
    /// change to the match. The redraw comes last to show the stored result.
    /// </summary>
    public void RoleModified(TacticsRole role, int index)
    {
        role.ModifyValue(index);
        playerTacticModded = true;
        if (teamTactics is { } tactics)
            match.setTeamTactics(tactics, tacticsHomeAway);
        RedrawRole();
    }

    void RedrawRole()
    {
        if (selectedPlayer is { } player)
            DrawTacticsData(player);
    }

    public void DrawTeamTacticsData(cTeam team)
    {
        var tactics = teamTactics = match.getTeamTactics(team.homeAway, ignorePending: true);
        tacticsHomeAway = team.homeAway;
        // Must be set before the rows are built, because the cyclers for captain and takers read
        // it.
        currentLineup = tactics.lineUp;
        teamTacticsDrawer.Rows.Clear();
        foreach (var (title, rows) in InstructionGroups)
        {
            var group = new PropertyDrawer(title);
            foreach (var (type, slider) in rows)
                group.Rows.Add(slider ? DrawTacticsSlider(type, tactics.inst[type]) : DrawTacticsCycler(type, tactics.inst[type], team.homeAway == meConst.KEY_home));
            teamTacticsDrawer.Rows.Add(group);
        }
    }

    SliderRow DrawTacticsSlider(TacticsInstType type, TacticsOption option)
    {
        // Levels count from 1 and the slider from 0: with five levels it runs from 0 to 4, and
        // level 3 sits at 2.
        var levels = TeamSheet.LevelsOf(type);
        return new SliderRow(SeFixtureInfo.TACTICS_INST_NAME[(int)type], levels.Count - 1, option.value - 1, LevelText(levels, option.value), option.modded,
            moved =>
            {
                // Shifts back to the level before rounding, so a slider left at 2.4 becomes 3.4
                // and gives level 3.
                TacticModified(option, (int)Math.Round(moved + 1));
            },
            () => RevertTactic(option))
        {
            Opacity = IsDimmed(extra => extra.tacticsInvolved.Contains(type)) ? DimmedOpacity : 1,
        };
    }

    /// <summary>A level steps round its table; a captain or taker steps along the eleven on the pitch and stops at either end.</summary>
    CyclerRow DrawTacticsCycler(TacticsInstType type, TacticsOption option, bool isHome)
    {
        var label = SeFixtureInfo.TACTICS_INST_NAME[(int)type];
        // The arrows do not update this copy. Each edit redraws the panel, and the new rows read
        // the option afresh.
        var working = option.value;
        // Relies on the order of the enum: CAPTAIN and whatever follows it choose a person by his
        // place in the line-up.
        if (type >= CAPTAIN)
        {
            // The last place that can be chosen, lower if the line-up is short. With last at 10, a
            // value of 14 steps back to 9 or on to 10, and 0 stays at 0 when stepped back.
            var last = Math.Min(cTeam.SlotCount, currentLineup.Length) - 1;
            return new CyclerRow(label, TakerName(working, isHome), option.modded,
                () => TacticModified(option, Math.Max(0, Math.Min(working, last) - 1)),
                () => TacticModified(option, Math.Min(last, Math.Max(working, 0) + 1)),
                () => RevertTactic(option));
        }

        var levels = TeamSheet.LevelsOf(type);
        // The wrapping works for keys that run from 1 without gaps: with levels 1 to 4, back from
        // 1 gives 4 and on from 4 gives 1.
        var (first, lastKey) = (levels.Keys.Min(), levels.Keys.Max());
        return new CyclerRow(label, LevelText(levels, working), option.modded,
            () => TacticModified(option, working - 1 <= 0 ? lastKey : working - 1),
            () => TacticModified(option, working + 1 > levels.Count ? first : working + 1),
            () => RevertTactic(option));
    }

    /// <summary>
    /// Goes from place to line-up entry to player. A place outside the line-up, or an entry that
    /// finds no player, gives the text "null".
    /// </summary>
    string TakerName(int index, bool isHome)
    {
        var side = viewer.Session.Match.fixtureInfo[isHome ? meConst.KEY_home : meConst.KEY_away];
        return index >= 0 && index < currentLineup.Length && side.FindPlayer(currentLineup[index] + 1) is { } player ? player.surName : "null";
    }

    /// <summary>
    /// A value missing from the table is shown as its number.
    /// </summary>
    static string LevelText(IReadOnlyDictionary<int, string> levels, int value) =>
        levels.TryGetValue(value, out var key) ? Translation.GetText(key) : $"{value}";

    /// <summary>
    /// Every changed slider or cycler ends here. The option is part of the tactics sent back, so it
    /// has to be changed before setTeamTactics is called.
    /// </summary>
    public void TacticModified(TacticsOption option, int value)
    {
        option.ModifyValue(value);
        playerTacticModded = true;
        if (teamTactics is { } tactics)
            match.setTeamTactics(tactics, tacticsHomeAway);
        RedrawTeamTactics();
    }

    /// <summary>
    /// Takes the same path as an edit but leaves playerTacticModded as it is.
    /// </summary>
    void RevertTactic(TacticsOption option)
    {
        option.RevertValue();
        if (teamTactics is { } tactics)
            match.setTeamTactics(tactics, tacticsHomeAway);
        RedrawTeamTactics();
    }

    void RedrawTeamTactics()
    {
        if (selectedPlayer is { } player)
            DrawTeamTacticsData(player.team);
    }

    /// <summary>With an option of the selected decision chosen, what it did not use is dimmed.</summary>
    bool IsDimmed(Func<cExtraDecisionData, bool> involved) =>
        selectedEvent is not null && SelectedOption?.extraDecisionData is { } extra && !involved(extra);

    /// <summary>A dot at each on-pitch player's place in the shape and in the base shape, with a line from him to each.</summary>
    public void DrawFormationPositions(cPlayer player)
    {
        var team = player.team;
        var side = team.homeAway;
        // Dots are made at the first call for a side and found again afterwards, so repeated
        // drawing adds no new ones.
        var dots = formationPositions.TryGetValue(side, out var made) ? made : formationPositions[side] = MakeDots(team, temporary: false);
        var baseDots = formationPositionsTemp.TryGetValue(side, out var madeBase) ? madeBase : formationPositionsTemp[side] = MakeDots(team, temporary: true);
        foreach (var dot in dots.Concat(baseDots))
            dot.IsShown = true;

        // Pairs each player with a dot purely by the order of playerCache. A player added to it
        // after the dots were made would have no dot, and the index would run past the end.
        var index = 0;
        foreach (var member in team.playerCache.Values)
        {
            var marker = viewer.Markers[member];
            // Players beyond the last slot get null for both places, which hides their dots and
            // removes their lines.
            var (formation, baseShape) = member.teamPos <= cTeam.SlotCount
                ? (Placed(member.lastFormationFromBallPos), Placed(member.formationPosBaseShape))
                : ((v3d?)null, (v3d?)null);
            Place(dots[index], formation);
            Place(baseDots[index], baseShape);
            marker.FormationLine = formation is { } to ? new(to, member.makingIndependentRun) : null;
            marker.FormationLineTemp = baseShape is { } baseTo ? new(baseTo, member.makingIndependentRun) : null;
            index++;
        }
    }

    /// <summary>
    /// Hides the dots but keeps them for the next drawing. For a side never drawn the lists are
    /// empty and only the lines are cleared.
    /// </summary>
    public void HideFormationPositions(cPlayer player)
    {
        var side = player.team.homeAway;
        foreach (var dot in formationPositions.GetValueOrDefault(side, []).Concat(formationPositionsTemp.GetValueOrDefault(side, [])))
            dot.IsShown = false;

        foreach (var member in player.team.playerCache.Values)
            (viewer.Markers[member].FormationLine, viewer.Markers[member].FormationLineTemp) = (null, null);
    }

    /// <summary>How long the mark of a player's formation noise stays on the pitch, in seconds.</summary>
    const float NoiseMarkSeconds = 5;

    /// <summary>Seen from above, the noise mark is this much of an ordinary mark across.</summary>
    const float NoiseMarkScale = 0.15f;

    /// <summary>The player's zone round his place in the base shape, and for a few seconds a small mark where his noise moves that place.</summary>
    public void DrawFormationZone(cPlayer player)
    {
        var centre = player.formationPosBaseShape with { vz = 0 };
        // The zone's points are copied into a new collection, so the drawing keeps those of this
        // call.
        viewer.Markers[player].FormationZone = new(centre, [.. player.formationEditorZone]);
        // Each call adds a new mark that is removed by its own timer, so calls closer together
        // than NoiseMarkSeconds leave several on the pitch.
        var noise = viewer.DrawDebugPoint(new(centre + player.formationNoise.onGround()), transparent: false);
        noise.Scale = NoiseMarkScale;
        viewer.RemoveDebugPointAfter(noise, NoiseMarkSeconds);
    }

    public void HideFormationZone(cPlayer player) => viewer.Markers[player].FormationZone = null;

    /// <summary>Takes the player's run, his side's shape and his zone off the pitch; for a deselected player his decision markers too.</summary>
    public void HideOnPitchData(cPlayer player, bool individual)
    {
        viewer.Markers[player].Run = null;
        HideFormationPositions(player);
        HideFormationZone(player);
        if (individual)
            HideDecisions();
    }

    /// <summary>
    /// One dot for each cached player, in the order DrawFormationPositions walks them. They start
    /// at the default position until Place moves them.
    /// </summary>
    List<DebugPoint> MakeDots(cTeam team, bool temporary)
    {
        var outfield = team.homeAway == meConst.KEY_home ? PitchPlayerType.HOME_PLAYER : PitchPlayerType.AWAY_PLAYER;
        // Base-shape dots have a fixed colour and the others the shirt colour of the side's
        // outfield kit.
        var colour = temporary ? new Rgba(255, 235, 4) : viewer.FixtureKitHelper.GetColourUsingPlayerType(outfield).Shirt.ToRgba();
        return [.. team.playerCache.Values.Select(_ =>
        {
            var dot = viewer.DrawDebugPoint(new(default, colour), transparent: true);
            // The two dots of a player can fall on the same spot; size as well as colour tells
            // them apart.
            dot.Scale = temporary ? 0.75f : 1;
            return dot;
        })];
    }

    /// <summary>On the turf. The centre spot is a place in the shape like any other.</summary>
    static v3d Placed(v3d position) => position with { vz = 0 };

    /// <summary>
    /// Without a place the dot is hidden and keeps its last point.
    /// </summary>
    static void Place(DebugPoint dot, v3d? at)
    {
        dot.IsShown = at is not null;
        if (at is { } point)
            dot.Point = point;
    }

    /// <summary>The colour a share <paramref name="t"/> of the way from one to the other.</summary>
    public static Rgba Blend(Rgba from, Rgba to, float t)
    {
        // Expects t from 0 to 1, as DrawAttributeBox ensures; beyond that a channel could leave
        // the range of a byte. Halfway from 209 to 87 gives 209 - 61 = 148.
        byte Mix(byte a, byte b) => (byte)MathF.Round(a + (b - a) * t);
        return new(Mix(from.R, to.R), Mix(from.G, to.G), Mix(from.B, to.B), Mix(from.A, to.A));
    }
}
