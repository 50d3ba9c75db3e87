using System.Collections.ObjectModel;
using System.Globalization;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Pelloran.Engine;

namespace Pelloran.DevTools;

/// <summary>One flag of the shown line: whether it is tested, and the value that it must have when it is.</summary>
public sealed partial class FlagToggle(string label, Action changed) : ObservableObject
{
    public string Label { get; } = label;

    [ObservableProperty]
    public partial bool Value { get; set; }

    [ObservableProperty]
    public partial bool Tested { get; set; }

    partial void OnValueChanged(bool value) => changed();

    partial void OnTestedChanged(bool value) => changed();
}

/// <summary>
/// The commentary writers' editor: goes through the lines of each action, switches the flags that a line tests on and off, and
/// writes the table and the groups made from it into the data directory, in the form of the built-in resources that they replace
/// at the next build.
/// </summary>
public sealed partial class debugCommentary : Dialog
{
    /// <summary>One action of the table, with the names of its flags from the lowest bit up.</summary>
    public sealed record cCommEdit(string name, IReadOnlyList<string> flagButtons, cEditCommentary[] stringArray, Type flagSet);

    /// <summary>The flags in the second column start from this one.</summary>
    public const int RowsInFirstColumn = 16;

    public const string TableFileName = "CommentaryTable.txt";

    public const string GroupsFileName = "CommentaryGroups.txt";

    public static readonly string[] gCommflagButtonsSave = ["OFF", "Dive", "Catch", "Bar", "Post", "High", "Corner"];

    public static readonly string[] gCommflagButtonsGoal = ["OFF", "OffPost", "OffBar", "OverKeeper", "Dived", "Touched", "Corner", "Top", "Fast"];

    public static readonly string[] gCommflagButtonsShot =
        ["OFF", "Header", "LongRange", "ShortRange", "NarrowAngle", "ChestDown", "FirstTouch", "GoalCorner", "GoalTop", "Penalty"];

    public static readonly string[] gCommflagButtonsMiss =
        ["OFF", "OverBar", "Wide", "HitPost", "HitBar", "NearPost", "NearBar", "Dived", "WrongWay", "Fast"];

    public static readonly string[] gCommflagButtonsPass =
    [
        "OFF", "high", "to wing", "to space", "header", "counter attack", "long pass", "forward", "backward", "square", "moving forward",
        "into pen area", "through ball", "infield", "crossfield", "on wing", "under pressure", "marked", "one two", "both in box", "to runner",
        "won challenge",
    ];

    public static readonly string[] gCommflagButtonsFoul = ["OFF", "InArea", "BoxEdge", "", "", "", "", ""];

    readonly string folder;

    /// <summary>False while the shown line's values are put into the toggles, so that showing a line does not write it back.</summary>
    bool copyFlags = true;

    public debugCommentary(string folder) : base("Commentary editor")
    {
        this.folder = folder;
        commEdits = [.. new[] { gCommflagButtonsSave, gCommflagButtonsGoal, gCommflagButtonsShot, gCommflagButtonsMiss, gCommflagButtonsPass, gCommflagButtonsFoul }
            .Zip(cMakeCommentary.Actions, (labels, action) => new cCommEdit(action.Name, labels, action.Lines, action.Flags))];
        setAction(actionIdx);
    }

    public IReadOnlyList<cCommEdit> commEdits { get; }

    [ObservableProperty]
    public partial int actionIdx { get; private set; }

    [ObservableProperty]
    public partial int textIdx { get; private set; }

    public ObservableCollection<FlagToggle> toggles { get; } = [];

    public IEnumerable<FlagToggle> FirstColumn => toggles.Take(RowsInFirstColumn);

    public IEnumerable<FlagToggle> SecondColumn => toggles.Skip(RowsInFirstColumn);

    [ObservableProperty]
    public partial string ActionType { get; private set; } = "";

    [ObservableProperty]
    public partial string CommentString { get; private set; } = "";

    cEditCommentary Shown => commEdits[actionIdx].stringArray[textIdx];

    [RelayCommand]
    public void nextAction() => setAction((actionIdx + 1) % commEdits.Count);

    [RelayCommand]
    public void prevAction() => setAction((actionIdx + commEdits.Count - 1) % commEdits.Count);

    [RelayCommand]
    public void nextString()
    {
        textIdx = (textIdx + 1) % commEdits[actionIdx].stringArray.Length;
        setString();
    }

    [RelayCommand]
    public void prevString()
    {
        var count = commEdits[actionIdx].stringArray.Length;
        textIdx = (textIdx + count - 1) % count;
        setString();
    }

    /// <summary>
    /// Writes the table, and then the groups made from it; a table that cannot be written leaves the groups alone. The editor says
    /// nothing either way: a failure goes to the log.
    /// </summary>
    [RelayCommand]
    public void saveComm()
    {
        var actions = commEdits.Select(edit => new CommentaryAction(edit.name, edit.flagSet, edit.stringArray)).ToList();
        var (table, groups) = (Path.Combine(folder, TableFileName), Path.Combine(folder, GroupsFileName));
        try
        {
            File.WriteAllText(table, cMakeCommentary.WriteTable(actions));
            File.WriteAllText(groups, CommentaryGrouping.WriteGroups(actions));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The commentary files could not be written: {failure.Message}");
        }
    }

    void setAction(int index)
    {
        actionIdx = index;
        toggles.Clear();
        foreach (var label in commEdits[index].flagButtons)
            toggles.Add(new(label, HandleToggleEvent));
        OnPropertyChanged(nameof(FirstColumn));
        OnPropertyChanged(nameof(SecondColumn));
        textIdx = 0;
        setString();
        ActionType = commEdits[index].name;
    }

    void setString()
    {
        setToggleFlags(Shown.flags, Shown.mask);
        CommentString = $"{textIdx.ToString(CultureInfo.InvariantCulture)}:   {Shown.text}";
    }

    void setToggleFlags(int flags, int mask)
    {
        copyFlags = false;
        for (var row = 0; row < toggles.Count; row++)
        {
            toggles[row].Value = (flags & 1 << row) != 0;
            toggles[row].Tested = (mask & 1 << row) != 0;
        }

        copyFlags = true;
    }

    /// <summary>Rewrites both the flags and the mask of the shown line from every row at once.</summary>
    void HandleToggleEvent()
    {
        if (!copyFlags)
            return;

        var (flags, mask) = (0, 0);
        for (var row = 0; row < toggles.Count; row++)
        {
            flags |= toggles[row].Value ? 1 << row : 0;
            mask |= toggles[row].Tested ? 1 << row : 0;
        }

        (Shown.flags, Shown.mask) = (flags, mask);
    }
}
