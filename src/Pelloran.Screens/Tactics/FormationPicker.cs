using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Engine.FormationData;

namespace Pelloran.Screens;

/// <summary>Every formation that a side can play, of which a click applies one.</summary>
public sealed class FormationPicker(TacticsBoard board) : ViewModel
{
    public IReadOnlyList<FormationBox> Boxes { get; } = BoxesOf(board);

    public string CurrentName => GetName(board.Sheet.Instructions.formationid);

    /// <summary>A plain loop: a query over the whole numbers would be compiled at run time, on the first visit.</summary>
    static List<FormationBox> BoxesOf(TacticsBoard board)
    {
        List<FormationBox> boxes = new(validFormationIds.Count);
        for (var index = 0; index < validFormationIds.Count; index++)
            boxes.Add(new(board, validFormationIds[index]));
        return boxes;
    }

    /// <summary>The formation whose box the picker last turned on; none before it was first shown.</summary>
    int? switchedOn;

    /// <summary>The picker's tab is the one on show. Opening it shows the current formation afresh.</summary>
    public bool IsOpen
    {
        get;
        set
        {
            if (!SetProperty(ref field, value) || !value)
                return;

            Show();
            board.Update();
        }
    }

    /// <summary>
    /// Turns the current formation's box on, as each showing of the board and each opening of the picker does. When the formation was
    /// changed by other means since, turning its box on applies it as a choice does, which puts every place back in its first role.
    /// </summary>
    internal void Show()
    {
        var current = board.Sheet.Instructions.formationid;
        if (switchedOn is { } on && on != current)
            board.Sheet.SetFormation(current, resetRoles: true);
        switchedOn = current;
    }

    internal void Chosen(int formationID) => switchedOn = formationID;

    internal void Update()
    {
        foreach (var box in Boxes)
            box.IsCurrent = box.FormationID == board.Sheet.Instructions.formationid;
        OnPropertyChanged(nameof(CurrentName));
    }
}

public sealed partial class FormationBox(TacticsBoard board, int formationID) : ObservableObject
{
    public int FormationID => formationID;

    public string Name => GetName(formationID);

    [ObservableProperty]
    public partial bool IsCurrent { get; internal set; }

    /// <summary>A new formation starts with every place in its first role.</summary>
    [RelayCommand]
    void Choose()
    {
        if (IsCurrent)
            return;

        board.Sheet.SetFormation(formationID, resetRoles: true);
        board.Formations.Chosen(formationID);
        board.Update();
    }
}

/// <summary>A formation as eleven dots on a patch of grass.</summary>
public sealed class FormationDiagram : Control
{
    public static readonly StyledProperty<int> FormationIDProperty = AvaloniaProperty.Register<FormationDiagram, int>(nameof(FormationID));

    const double DotRadius = 3;

    static FormationDiagram() => AffectsRender<FormationDiagram>(FormationIDProperty);

    public int FormationID { get => GetValue(FormationIDProperty); set => SetValue(FormationIDProperty, value); }

    public override void Render(DrawingContext context)
    {
        context.DrawRectangle(Palette.GrassSurround, null, new Rect(Bounds.Size), 4, 4);
        var grid = new Rect(Bounds.Size).Deflate(DotRadius);
        foreach (var cell in g_formations[FormationID])
        {
            var x = grid.Center.X + grid.Width * Helpers.SwitchPosXFormationData(cell.column) / GRID_NUM_COLS;
            var y = grid.Bottom - grid.Height * (cell.row + 0.5) / GRID_NUM_ROWS;
            context.DrawEllipse(Palette.Text, null, new Point(x, y), DotRadius, DotRadius);
        }
    }
}

public sealed partial class FormationPickerView : UserControl
{
    public FormationPickerView() => InitializeComponent();
}
