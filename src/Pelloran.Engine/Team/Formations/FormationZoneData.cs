/*
 * Supplies the area in which a role may roam around its formation position, one set for attack and
 * one for defence. The two dictionaries hold the strips by role, and ByRole flattens them once, at
 * type initialisation, into arrays indexed by the role's number. AttackingZone and DefendingZone
 * read those arrays, and the public getters wrap the result in a read-only span. For defence the
 * role first passes through DefendsLike, because many roles borrow another's zone. A role without
 * a strip, such as a keeper, gets OnTheSpot.
 */
using static Pelloran.Engine.Tactics.PlayerRoles;

namespace Pelloran.Engine;

/// <summary>
/// Where each role may roam, as a triangle strip in metres from the player's formation position: x towards the goal that he attacks,
/// y towards his nearer touchline.
/// </summary>
public static class FormationZoneData
{
    /// <summary>
    /// A square of 4 by 4 metres around the player's own position. In a triangle strip each point
    /// forms a triangle with the two before it, so the points must zigzag from side to side: here
    /// the first three and the last three make the two halves.
    /// </summary>
    static readonly v2d[] OnTheSpot = [new(2, 2), new(2, -2), new(-2, 2), new(-2, -2)];

    /// <summary>
    /// A strip of n points covers n - 2 triangles: two for FULL_BACK, six for PLAYMAKER. A negative
    /// x lies behind the formation position and a negative y on the side away from the nearer
    /// touchline, so WINGER, with y down to -18.7, may come far infield.
    /// </summary>
    static readonly Dictionary<Tactics.PlayerRoles, v2d[]> attackingRoleFormationZones = new()
    {
        [STOPPER] = [new(10.9f, 5), new(10.9f, -2), new(8.9f, 7), new(8.9f, -4), new(-1, 7), new(-1, -4)],
        [BALL_PLAYING_DEF] = [new(25.7f, 5), new(25.7f, -2), new(23.7f, 7), new(23.7f, -4), new(-1, 7), new(-1, -4)],
        [GENERAL_DEF] = [new(5, 5), new(5, -2), new(3, 7), new(3, -4), new(-1, 7), new(-1, -4)],
        [FULL_BACK] = [new(26.8f, 8.1f), new(27.1f, -1), new(-1, 8.7f), new(-1, -1)],
        [WING_BACK] = [new(50.4f, 13.2f), new(50.4f, -1.6f), new(-1, 13.2f), new(-1, -1.6f)],
        [GENERAL_MID] = [new(27.9f, 7.4f), new(27.9f, -6.8f), new(-12.5f, 7.4f), new(-12.5f, -6.8f)],
        [BOX_TO_BOX] = [new(50.8f, 7.4f), new(50.8f, -6.8f), new(-0.7f, 7.4f), new(-0.7f, -6.8f)],
        [PLAYMAKER] =
        [
            new(16.5f, 5), new(16.5f, -5), new(11.5f, 10), new(11.5f, -10),
            new(-2, 12.3f), new(-2, -14), new(-4, 2), new(-4, -2),
        ],
        [BALL_WINNING_MID] = [new(8.2f, 8.9f), new(8.2f, -9.1f), new(-8.1f, 8.9f), new(-8.1f, -9.1f)],
        [DEEP_LYING_PLAYMAKER] =
        [
            new(6.4f, 2), new(6.4f, -2), new(-0.8f, 14), new(-0.5f, -14.1f),
            new(-5, 10), new(-5, -10), new(-10, 9.8f), new(-10, -10), new(-13.3f, 0.1f),
        ],
        [WIDE_MID] = [new(33, 15.9f), new(33, -3.7f), new(-2, 15.9f), new(-2, -3.7f)],
        [WINGER] =
        [
            new(44.2f, -17.3f), new(40.8f, 10.1f), new(28.4f, -18.7f), new(23.8f, 11.3f),
            new(26.5f, -6.9f), new(-1, 12), new(-1, -2),
        ],
        [ADV_PLAYMAKER] =
        [
            new(25.7f, 15.5f), new(25.7f, -14.5f), new(20.7f, 20.5f), new(20.7f, -19.5f),
            new(-2, 17.5f), new(-2, -16.2f), new(-4, 15.5f), new(-4, -14.2f),
        ],
        [SUPPORT_STRIKER] = [new(23.4f, 9.5f), new(23.4f, -10.3f), new(11, 11.2f), new(11, -11.9f), new(-2, 14.3f), new(-2, -15.3f)],
        [GENERAL_FORWARD] = [new(16.2f, 20.1f), new(16.2f, -20), new(-2, 20.1f), new(-2, -20)],
        [TARGET_MAN] = [new(16.2f, 20.1f), new(16.2f, -20), new(-2, 20.1f), new(-2, -20)],
        [FINISHER] = [new(21.6f, 20.1f), new(21.6f, -19.9f), new(-1, 20.1f), new(-1, -19.9f)],
        [WIDE_FORWARD] =
        [
            new(34.9f, -19.8f), new(33.6f, 8.7f), new(25.1f, -20), new(23.8f, 11.3f),
            new(21.6f, -3.5f), new(-1, 12), new(-1, -2),
        ],
        [DEEP_LYING_FORWARD] = [new(5.5f, 20.2f), new(5.5f, -20.2f), new(-13.5f, 20.2f), new(-13.5f, -20.2f)],
    };

    /// <summary>
    /// A row is reached only under a key that DefendsLike returns. A row added for WINGER would
    /// have no effect while DefendsLike still turns that role into WING_BACK.
    /// </summary>
    static readonly Dictionary<Tactics.PlayerRoles, v2d[]> defendingRoleFormationZones = new()
    {
        [GENERAL_DEF] = [new(4.1f, 4.5f), new(4.1f, -4.3f), new(-0.4f, 4.5f), new(-0.4f, -4.3f)],
        [WING_BACK] = [new(12.6f, 5.1f), new(12.6f, -4.5f), new(-0.3f, 5.1f), new(-0.3f, -4.5f)],
        [GENERAL_MID] = [new(9.1f, 3.1f), new(9.1f, -3.6f), new(-5.9f, 5.3f), new(-5.9f, -5.6f)],
        [BOX_TO_BOX] = [new(8.2f, 5.8f), new(8.2f, -5.8f), new(-10.9f, 5.8f), new(-10.9f, -5.8f)],
        [BALL_WINNING_MID] = [new(6.6f, 12.7f), new(6.6f, -12.8f), new(-4.2f, 12.7f), new(-4.2f, -12.8f)],
        [WIDE_MID] = [new(9.1f, 8.8f), new(9.1f, -5.5f), new(-5.9f, 8.8f), new(-5.9f, -5.5f)],

        // Kept with the others, though a support striker defends in the ball-winning midfielder's zone.
        [SUPPORT_STRIKER] = [new(10.7f, 2), new(10.7f, -2), new(5, 8.4f), new(5, -8.4f), new(-1, 2), new(-1, -2)],
        [DEEP_LYING_FORWARD] = [new(2, 2), new(2, -2), new(-4.3f, 4.1f), new(-4.1f, -4.1f), new(-12.1f, 9.7f), new(-12.1f, -9.8f)],
    };

    // Every state asks for the zones of both line-ups, so each role's zone is looked up once here, by the role's number.
    static readonly v2d[][] attackingZoneByRole = ByRole(role => attackingRoleFormationZones.GetValueOrDefault(role, OnTheSpot));
    /// <summary>
    /// The borrowing is resolved while the array is built, so entry 27 (WINGER) is the very array
    /// of entry 14 (WING_BACK). Static fields are initialised in the order they are written, so
    /// this one and the attacking array must stay below OnTheSpot and the dictionaries, which would
    /// otherwise still be null.
    /// </summary>
    static readonly v2d[][] defendingZoneByRole =
        ByRole(role => defendingRoleFormationZones.GetValueOrDefault(DefendsLike(role), OnTheSpot));

    /// <summary>
    /// The span lies over the shared array, so nothing is copied and the caller cannot write
    /// through it. A number outside the array, whether above 44 or negative (the cast to uint makes
    /// it huge), goes to the dictionary instead and ends at OnTheSpot.
    /// </summary>
    public static ReadOnlySpan<v2d> GetAttackingRoleFormationZone(Tactics.PlayerRoles role) => AttackingZone(role);

    /// <summary>
    /// Works like the attacking getter, but with the borrowed role: TARGET_MAN gets the strip of
    /// BALL_WINNING_MID, from 6.6 metres ahead to 4.2 behind.
    /// </summary>
    public static ReadOnlySpan<v2d> GetDefendingRoleFormationZone(Tactics.PlayerRoles role) => DefendingZone(role);

    /// <summary>The table's own storage of a role's zone, which a player's copy is known by; it is never written.</summary>
    internal static v2d[] AttackingZone(Tactics.PlayerRoles role) =>
        (uint)role < (uint)attackingZoneByRole.Length
            ? attackingZoneByRole[(int)role]
            : attackingRoleFormationZones.GetValueOrDefault(role, OnTheSpot);

    /// <inheritdoc cref="AttackingZone"/>
    internal static v2d[] DefendingZone(Tactics.PlayerRoles role) =>
        (uint)role < (uint)defendingZoneByRole.Length
            ? defendingZoneByRole[(int)role]
            : defendingRoleFormationZones.GetValueOrDefault(DefendsLike(role), OnTheSpot);

    /// <summary>
    /// Asks for a zone for every number from 0 up, including those that name no role, such as 3 to
    /// 9, so zoneOf must have an answer for any number.
    /// </summary>
    static v2d[][] ByRole(Func<Tactics.PlayerRoles, v2d[]> zoneOf)
    {
        // The highest role is 44, which gives 45 entries. A role with a higher number lengthens
        // the array by itself.
        var zones = new v2d[(int)Enum.GetValues<Tactics.PlayerRoles>().Max() + 1][];
        for (int role = 0; role < zones.Length; role++)
            zones[role] = zoneOf((Tactics.PlayerRoles)role);
        return zones;
    }

    /// <summary>
    /// Applied once and not repeated, so each role named on the right needs its own row in the
    /// defending table. Roles that fall through keep their own row, or get OnTheSpot if they have
    /// none, as the keepers and EMPTY do.
    /// </summary>
    static Tactics.PlayerRoles DefendsLike(Tactics.PlayerRoles role) => role switch
    {
        STOPPER or BALL_PLAYING_DEF or FULL_BACK => GENERAL_DEF,
        WINGER or WIDE_FORWARD => WING_BACK,
        DEEP_LYING_PLAYMAKER or ADV_PLAYMAKER or SUPPORT_STRIKER or TARGET_MAN or FINISHER or GENERAL_FORWARD => BALL_WINNING_MID,
        PLAYMAKER => GENERAL_MID,
        _ => role,
    };
}
