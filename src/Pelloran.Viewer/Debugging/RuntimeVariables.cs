using System.Collections.ObjectModel;
using System.Globalization;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Viewer;

/// <summary>A row of the runtime-variables panel. Switches, sliders and lists are numbered in the order they are appended.</summary>
public abstract partial class RuntimeRow(string label) : ViewModel
{
    public string Label => label;
}

public sealed partial class RuntimeSwitch(string label) : RuntimeRow(label)
{
    [ObservableProperty]
    public partial bool IsOn { get; set; }
}

public sealed partial class RuntimeSlider(string label, double minimum, double maximum) : RuntimeRow(label)
{
    public double Minimum => minimum;

    public double Maximum => maximum;

    [ObservableProperty]
    public partial double Value { get; set; }

    [ObservableProperty]
    public partial string ValueText { get; set; } = "";
}

public sealed partial class RuntimeList(string label, IReadOnlyList<string> options) : RuntimeRow(label)
{
    public IReadOnlyList<string> Options => options;

    [ObservableProperty]
    public partial int Selected { get; set; }
}

public sealed class RuntimeTitle(string text) : RuntimeRow(text);

public sealed partial class RuntimeButton(string label, Action action) : RuntimeRow(label)
{
    [RelayCommand]
    void Click() => action();
}

/// <summary>A live value of the engine, shown as its label, a space and the value.</summary>
public sealed partial class WatchRow(string label, bool multiline) : ViewModel
{
    public bool Multiline => multiline;

    public string Label => label;

    [ObservableProperty]
    public partial string Text { get; set; } = "";
}

/// <summary>
/// The developers' switches of the match and a watch list of the engine's live values. The first pass builds the rows from the
/// switches; from then on the controls lead, and every frame they overwrite the switches, whatever else wrote into them.
/// </summary>
public sealed class RuntimeVariables : ViewModel
{
    static readonly string[] FoulVerdicts = ["Auto", "No Fouls", "Warning1", "Warning2", "Yellow", "Red"];
    static readonly string[] InjuryDraws = ["Auto", "None", "Lots"];

    /// <summary>In the order of <see cref="DebugSpotType"/>: over the far goal line, the touchline, the near goal line, or to an opponent.</summary>
    static readonly string[] SpotTypes = ["Corners", "Throw Ins", "Goal Kicks", "Give Away"];

    SeController viewer;
    readonly Dictionary<int, RuntimeSwitch> toggles = [];
    readonly Dictionary<int, RuntimeSlider> sliders = [];
    readonly Dictionary<int, RuntimeList> dropdowns = [];
    readonly Dictionary<int, WatchRow> vars = [];
    int numElements;

    /// <summary>The "ReplayTime" row's value. It shows the match clock and is not read back.</summary>
    float debugReplayDelta;

    /// <summary>Seconds of match clock that the replay row spans.</summary>
    const float LongestReplay = 300;

    public RuntimeVariables(SeController viewer) => this.viewer = viewer;

    /// <summary>The switches go on to lead the next match of a soak test.</summary>
    public void Attach(SeController next) => viewer = next;

    public bool generatedSettings { get; private set; }

    /// <summary>The row that follows the match clock, once the panel is built.</summary>
    public RuntimeSlider? debugReplayTimeSlider { get; private set; }

    /// <summary>Moves the replay row to the match clock, as far as it reaches.</summary>
    public void ShowReplayTime(float time)
    {
        if (debugReplayTimeSlider is { } slider)
            slider.Value = Math.Clamp(time, 0, LongestReplay);
    }

    public ObservableCollection<RuntimeRow> Controls { get; } = [];

    public ObservableCollection<WatchRow> Watches { get; } = [];

    cMatch Match => viewer.Session.Match;

    EngineSwitches Switches => Match.switches;

    /// <summary>Builds the panel on the first call and brings it and the switches into step on every later one.</summary>
    public void UpdateRuntimeVars()
    {
        numElements = 0;
        var session = viewer.Session;
        var s = Switches;
        session.debugGameSpeed = EditableSlider("GameSpeed", session.debugGameSpeed, 0, 4);
        debugReplayDelta = EditableSlider("ReplayTime", debugReplayDelta, 0, LongestReplay);
        debugReplayTimeSlider ??= sliders.GetValueOrDefault(numElements);
        s.debugReplayMatch = EditableBool("Replay", s.debugReplayMatch);
        session.debugReplayPause = EditableBool("Pause", session.debugReplayPause);
        s.debugKnobbleBots = EditableBool("Knobble Away", s.debugKnobbleBots);
        EditableTitle("Camera Settings");
        DebugCamera();
        EditableTitle("Debug Spot Settings");
        s.debugSpotHome = EditableBool("Spot Home", s.debugSpotHome);
        s.debugSpotType = (DebugSpotType)EditableDropdown("Debug Spot P", SpotTypes, (int)s.debugSpotType);
        s.debugSpeedThrough = EditableBool("Speed Through", s.debugSpeedThrough);
        s.debugForcePenalty = EditableBool("Force Penalty", s.debugForcePenalty);
        s.debugSpotSide = EditableBool("Spot Side", s.debugSpotSide);
        s.debugForceFouls[0] = EditableDropdown("home fouls", FoulVerdicts, s.debugForceFouls[0]);
        s.debugForceFouls[1] = EditableDropdown("away fouls", FoulVerdicts, s.debugForceFouls[1]);
        s.debugForceInjuries = EditableDropdown("injuries", InjuryDraws, s.debugForceInjuries);
        session.HurryDeadBalls = EditableBool("Deadball Speedup", session.HurryDeadBalls);
        s.debugManyMatches = EditableBool("Many Matches", s.debugManyMatches);
        s.debugDribbleVelocity = EditableBool("Dribble Velocity", s.debugDribbleVelocity);
        s.debugTriggerShootout = EditableBool("Trigger Shootout", s.debugTriggerShootout);
        EditableTitle("Debug Settings");
        s.debugNoOffsides = EditableBool("No Offsides", s.debugNoOffsides);
        s.debugNoBotTackle = EditableBool("No Away Tackle", s.debugNoBotTackle);
        s.debugNoBotSlide = EditableBool("No Away Slide", s.debugNoBotSlide);
        s.debugNoBotPass = EditableBool("No Away Pass", s.debugNoBotPass);
        s.debugNoPassError = EditableBool("No Pass Error", s.debugNoPassError);
        s.debugNoSpaceballError = EditableBool("No Spaceball Error", s.debugNoSpaceballError);
        s.debugNoCrossError = EditableBool("No Cross Error", s.debugNoCrossError);
        s.debugNoLongballError = EditableBool("No Longball Error", s.debugNoLongballError);
        s.debugNoCornerError = EditableBool("No Corner Error", s.debugNoCornerError);
        s.debugNoShotError = EditableBool("No Shot Error", s.debugNoShotError);
        s.debugNoShotCurl = EditableBool("No Shot Curl", s.debugNoShotCurl);
        EditableButton("Kick out of play", () => Match.debugSpot = true);
        EditableTitle("");
        EditableTitle("Visuals + Camera");
        viewer.Markers.debugShowPlayerNames = EditableBool("Show Player Names", viewer.Markers.debugShowPlayerNames);
        EditableButton("Hide Club Badges", () => viewer.Scoreboard.HideClubBadges());
        WatchVariables();
        generatedSettings = true;
    }

    /// <summary>
    /// The developer's camera of the 3D view: where on the pitch it stands and which way it turns, and a button that shows it or goes back
    /// to the camera in use. In the 2D view the rows keep their values for when the 3D view is on.
    /// </summary>
    void DebugCamera()
    {
        var places = viewer.Session.Engine.places;
        var cameras = (viewer.Pitch3D as SolidPitch)?.Cameras;
        var at = cameras?.debugCamPosition ?? default;
        var x = EditableSlider("Debug Cam X", at.vx, places.bottomCorner[0].vx, places.bottomCorner[1].vx);
        var y = EditableSlider("Debug Cam Y", at.vy, places.topCorner[0].vy, places.bottomCorner[0].vy);
        var rotation = EditableSlider("Debug Cam Rotation", cameras?.debugCamRotation ?? 0, -180, 180);
        EditableButton("Debug Camera", () => (viewer.Pitch3D as SolidPitch)?.Cameras.NextDebugCamera());
        if (cameras is not null)
            (cameras.debugCamPosition, cameras.debugCamRotation) = (new v3d(x, y, 0), rotation);
    }

    void WatchVariables()
    {
        var match = Match;
        WatchVar("Prev : ", $"{match.prevPlayerOnBall}, {match.prevTeamInPlay}");
        WatchVar("Curr : ", $"{match.playerOnBall}, {match.teamInPlay}");
        WatchVar("Next : ", $"{match.nextPlayerOnBall}, {match.nextTeamInPlay}");
        WatchVar("", "");
        WatchVar("", "");
        WatchVar("Engine States", "");
        WatchVar("Prev : ", StateName(match.prevEngineState));
        WatchVar("Curr : ", StateName(match.engineState));
        WatchVar("Next : ", StateName(match.nextEngineState));
        WatchVar("", "");
        WatchVar("Match Actions", "");
        WatchVar("Prev : ", $"{(int)match.prevAction}");
        WatchVar("Curr : ", $"{(int)match.action}");
        WatchVar("", "");
        WatchVarMultiline("Curr ESI : ", Dump(match.engineStateInfo));
        WatchVar("", "");
        WatchVarMultiline("Next ESI : ", Dump(match.nextEngineStateInfo));
        WatchVar("", "");
        WatchVarMultiline("Prev ESI : ", Dump(match.prevEngineStateInfo));
        WatchVarMultiline("Player Actions : ", PlayerActions(match));
    }

    static string StateName(int state) => $"{engineStates.GetConstantName(state)}, {state}";

    /// <summary>A line for each entry of the information that is set, in the order the record declares them.</summary>
    public static string Dump(StateInfo? info)
    {
        if (info is null)
            return "null";

        var blank = new StateInfo();
        return string.Concat(typeof(StateInfo).GetFields()
            .Where(field => !Equals(field.GetValue(info), field.GetValue(blank)))
            .Select(field => $"\n       -> {field.Name}  :  {OptionParameters.Text(field.GetValue(info))}"));
    }

    static string PlayerActions(cMatch match)
    {
        if (match.currentState is not { } state)
            return "";

        return string.Concat(state.teams.home.players.Concat(state.teams.away.players)
            .Where(player => player.playerActions.First is not null)
            .Select(player => player.playerActions.First is { } first
                ? $"[{player.playerNum}]  => {first.actionType} - start: {F2(first.actionStart)} - end: {F2(first.actionEnd)}\n"
                : ""));
    }

    static string F2(float value) => value.ToString("F2", CultureInfo.InvariantCulture);

    bool EditableBool(string label, bool variable)
    {
        var number = ++numElements;
        if (!generatedSettings)
        {
            var row = new RuntimeSwitch(label) { IsOn = variable };
            Controls.Add(row);
            toggles[number] = row;
        }

        return toggles.TryGetValue(number, out var toggle) ? toggle.IsOn : variable;
    }

    float EditableSlider(string label, float variable, float minVal, float maxVal)
    {
        var number = ++numElements;
        if (!generatedSettings)
        {
            var row = new RuntimeSlider(label, minVal, maxVal) { Value = Math.Clamp(variable, minVal, maxVal) };
            Controls.Add(row);
            sliders[number] = row;
        }

        if (!sliders.TryGetValue(number, out var slider))
            return variable;

        slider.ValueText = slider.Value.ToString("0.###", CultureInfo.InvariantCulture);
        return (float)slider.Value;
    }

    int EditableDropdown(string label, IReadOnlyList<string> options, int variable)
    {
        var number = ++numElements;
        if (!generatedSettings)
        {
            var row = new RuntimeList(label, options) { Selected = variable };
            Controls.Add(row);
            dropdowns[number] = row;
        }

        return dropdowns.TryGetValue(number, out var list) ? list.Selected : variable;
    }

    /// <summary>The action must find the match on show when it runs: a soak test moves the panel on to each new match.</summary>
    void EditableButton(string label, Action action)
    {
        if (!generatedSettings)
            Controls.Add(new RuntimeButton(label, action));
    }

    void EditableTitle(string text)
    {
        if (!generatedSettings)
            Controls.Add(new RuntimeTitle(text));
    }

    void WatchVar(string label, string value) => Watch(label, value, multiline: false);

    void WatchVarMultiline(string label, string value) => Watch(label, value, multiline: true);

    void Watch(string label, string value, bool multiline)
    {
        var number = ++numElements;
        if (!generatedSettings)
        {
            var row = new WatchRow(label, multiline);
            Watches.Add(row);
            vars[number] = row;
        }

        if (vars.TryGetValue(number, out var watch))
            watch.Text = $"{label} {value}";
    }
}
