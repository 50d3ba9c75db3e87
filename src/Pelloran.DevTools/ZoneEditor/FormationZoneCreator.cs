using System.Globalization;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Pelloran.Engine;
using static Pelloran.Engine.Tactics;

namespace Pelloran.DevTools;

/// <summary>
/// Shows the zone in which a role roams, attacking or defending, and lets a developer drag its points about and copy them, as source
/// text for the zone tables, to the clipboard. Space copies, Tab switches between attacking and defending, the up and down arrows step
/// through the roles and L reloads the role from the tables.
/// </summary>
public sealed partial class FormationZoneCreator : Dialog
{
    /// <summary>Every role, in ascending order of value.</summary>
    static readonly PlayerRoles[] Roles = Enum.GetValues<PlayerRoles>();

    readonly List<v2d> zoneVertexPositions = [];
    int roleIndex;
    bool attacking = true;

    public FormationZoneCreator(PlayerRoles roleToLoad = PlayerRoles.WINGER) : base("Formation zones")
    {
        roleIndex = Math.Max(0, Array.IndexOf(Roles, roleToLoad));
        LoadRole();
    }

    /// <summary>Raised whenever a point moves or another zone is loaded.</summary>
    public event Action? ZoneChanged;

    /// <summary>Puts text on the clipboard of the window that shows the editor; none where there is no clipboard.</summary>
    public Func<string, Task>? CopyText { get; set; }

    public PlayerRoles roleToLoad => Roles[roleIndex];

    /// <summary>The zone's points, in metres from the player's formation position: x towards the goal attacked, y towards his touchline.</summary>
    public IReadOnlyList<v2d> Points => zoneVertexPositions;

    /// <summary>The zone's triangles: points i, i + 1 and i + 2 make triangle i.</summary>
    public IEnumerable<(v2d, v2d, v2d)> Triangles =>
        Enumerable.Range(0, Math.Max(0, zoneVertexPositions.Count - 2))
            .Select(i => (zoneVertexPositions[i], zoneVertexPositions[i + 1], zoneVertexPositions[i + 2]));

    [ObservableProperty]
    public partial string roleText { get; private set; } = "";

    [ObservableProperty]
    public partial string stateText { get; private set; } = "ATTACKING";

    [ObservableProperty]
    public partial string SizeText { get; private set; } = "";

    [ObservableProperty]
    public partial string CopyReport { get; private set; } = "";

    /// <summary>The zone's points as lines of source, one point a line, to one decimal.</summary>
    public string PointsAsSource() => string.Join(Environment.NewLine,
        zoneVertexPositions.Select(point => string.Create(CultureInfo.InvariantCulture, $"new({point.x:0.0}f, {point.y:0.0}f),")));

    public void MoveVertex(int index, v2d to)
    {
        zoneVertexPositions[index] = to;
        Changed();
    }

    [RelayCommand]
    public void PreviousRole()
    {
        roleIndex = Math.Max(0, roleIndex - 1);
        LoadRole();
    }

    [RelayCommand]
    public void NextRole()
    {
        roleIndex = Math.Min(Roles.Length - 1, roleIndex + 1);
        LoadRole();
    }

    [RelayCommand]
    public void SwitchPhase()
    {
        attacking = !attacking;
        stateText = attacking ? "ATTACKING" : "DEFENDING";
        LoadRole();
    }

    /// <summary>Throws away the moves and shows the role's zone as the tables have it.</summary>
    [RelayCommand]
    public void LoadRole()
    {
        roleText = roleToLoad.ToString().Replace('_', ' ');
        var zone = attacking ? FormationZoneData.GetAttackingRoleFormationZone(roleToLoad) : FormationZoneData.GetDefendingRoleFormationZone(roleToLoad);
        zoneVertexPositions.Clear();
        zoneVertexPositions.AddRange(zone);
        CopyReport = "";
        Changed();
    }

    [RelayCommand]
    public async Task CopyPoints()
    {
        if (CopyText is not { } copy)
        {
            CopyReport = "There is no clipboard to copy to.";
            return;
        }

        await copy(PointsAsSource());
        CopyReport = $"Copied {zoneVertexPositions.Count} points.";
    }

    void Changed()
    {
        var area = Triangles.Sum(triangle => TriangleArea(triangle));
        var triangles = Math.Max(0, zoneVertexPositions.Count - 2);
        SizeText = string.Create(CultureInfo.InvariantCulture, $"{zoneVertexPositions.Count} points, {triangles} triangles, {area:0.0} m²");
        ZoneChanged?.Invoke();
    }

    static float TriangleArea((v2d a, v2d b, v2d c) triangle)
    {
        var (a, b, c) = triangle;
        return MathF.Abs((b.x - a.x) * (c.y - a.y) - (c.x - a.x) * (b.y - a.y)) / 2;
    }
}
