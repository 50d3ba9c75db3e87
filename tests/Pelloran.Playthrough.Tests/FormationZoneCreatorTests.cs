/*
 * Tests the zone editor of the developer tools by keys and mouse: it steps through roles and
 * states, drags a point and copies the result to the clipboard. What the editor holds is compared
 * with the tables of FormationZoneData, which the drag must leave as they are. The steps build on
 * one another: the role and state that one leaves are where the next begins, so none can be moved
 * on its own.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.Input.Platform;
using Pelloran.DevTools;
using Pelloran.Engine;
using static Pelloran.Engine.Tactics.PlayerRoles;

namespace Pelloran.Playthrough.Tests;

[Collection(nameof(DeveloperToolsTests))]
public class FormationZoneCreatorTests
{
    [AvaloniaFact]
    public async Task The_zone_editor_steps_through_the_roles_drags_a_point_and_copies_the_points_as_source()
    {
        using var app = new AppDriver(developerMode: true);
        app.Click("DeveloperToolsBtn");
        app.Click("OpenFormationZoneCreator");
        var editor = app.Dialog<FormationZoneCreator>();
        var surface = app.Find<FormationZoneSurface>("Zone");
        var table = FormationZoneData.GetAttackingRoleFormationZone(WINGER).ToArray();

        // A winger attacks in seven points, five triangles; defending, he shares the wing back's zone.
        Assert.Equal(("WINGER", "ATTACKING"), (editor.roleText, editor.stateText));
        Assert.Equal(table, editor.Points);
        Assert.Equal((new v2d(44.2f, -17.3f), new v2d(40.8f, 10.1f), new v2d(28.4f, -18.7f)), editor.Triangles.First());
        // Seven points make 7 − 2 = 5 triangles.
        Assert.Equal(5, editor.Triangles.Count());
        app.Snap("formation-zone-editor");
        app.Press(PhysicalKey.Tab);
        Assert.Equal("DEFENDING", editor.stateText);
        Assert.Equal(FormationZoneData.GetDefendingRoleFormationZone(WING_BACK).ToArray(), editor.Points);

        // The arrows step through the roles in order of value, from the first to the last.
        app.Press(PhysicalKey.ArrowUp);
        Assert.Equal("ADV PLAYMAKER", editor.roleText);
        // The arrow changes the role and keeps the state, so the points are still the defending
        // ones, and for this role they are the zone of BALL_WINNING_MID.
        Assert.Equal(FormationZoneData.GetDefendingRoleFormationZone(BALL_WINNING_MID).ToArray(), editor.Points);
        // Stepping has to stop at both ends: twenty-five presses down leave it on EMPTY and as
        // many up on GENERAL FORWARD, without starting over from the other side.
        for (var i = 0; i < 25; i++)
            app.Press(PhysicalKey.ArrowDown);
        Assert.Equal("EMPTY", editor.roleText);
        for (var i = 0; i < 25; i++)
            app.Press(PhysicalKey.ArrowUp);
        Assert.Equal("GENERAL FORWARD", editor.roleText);

        // A dragged point moves in metres; the tables keep theirs until the points are copied into them.
        app.Press(PhysicalKey.Tab);
        // Turns metres into a place on the surface and then in the window, because the headless
        // mouse takes window coordinates. TranslatePoint gives null if the two share no visual
        // tree, and Value would then throw.
        Point At(v2d metres) => surface.TranslatePoint(surface.ToScreen(metres), app.Window)!.Value;
        var first = editor.Points[0];
        app.Window.MouseDown(At(first), MouseButton.Left);
        app.Window.MouseMove(At(first + new v2d(5, -2.5f)), RawInputModifiers.LeftMouseButton);
        app.Window.MouseUp(At(first + new v2d(5, -2.5f)), MouseButton.Left);
        app.Settle();
        // Three decimals are compared, since the way to the screen and back need not return the
        // exact floats. The table below is compared exactly, as nothing may have touched it.
        Assert.Equal(first.x + 5, editor.Points[0].x, 3);
        Assert.Equal(first.y - 2.5f, editor.Points[0].y, 3);
        Assert.Equal(first, FormationZoneData.GetAttackingRoleFormationZone(GENERAL_FORWARD)[0]);

        app.Press(PhysicalKey.Space);
        Assert.Equal("Copied 4 points.", editor.CopyReport);
        var copied = await TopLevel.GetTopLevel(surface)!.Clipboard!.TryGetTextAsync();
        // One point stands on each line. The first is the dragged one: 16.2 + 5 = 21.2 and 20.1 −
        // 2.5 = 17.6.
        Assert.Equal(
            ["new(21.2f, 17.6f),", "new(16.2f, -20.0f),", "new(-2.0f, 20.1f),", "new(-2.0f, -20.0f),"],
            copied!.Split(Environment.NewLine));

        // L throws the move away.
        app.Press(PhysicalKey.L);
        Assert.Equal(first, editor.Points[0]);
    }
}
