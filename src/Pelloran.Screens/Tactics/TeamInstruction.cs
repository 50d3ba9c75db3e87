using CommunityToolkit.Mvvm.ComponentModel;

namespace Pelloran.Screens;

/// <summary>One instruction to the whole team. A change goes straight onto the sheet.</summary>
public abstract class TeamInstruction(TacticsBoard board, TacticsInstType type, string label) : ObservableObject
{
    public string Label => label;

    public IReadOnlyList<string> Levels { get; } = [.. TeamSheet.LevelsOf(type).Values.Select(key => Translation.GetText(key))];

    public int LastIndex => Levels.Count - 1;

    /// <summary>The sheet under the instruction has been replaced.</summary>
    public void Redraw() => OnPropertyChanged(string.Empty);

    public string Selected => Levels[Index];

    public int Index
    {
        get => board.Sheet.GetLevel(type) - 1;
        set
        {
            if (value == Index)
                return;

            board.Sheet.SetLevel(type, value + 1);
            OnPropertyChanged();
            OnPropertyChanged(nameof(Selected));
            if (type is TacticsInstType.WIDTH or TacticsInstType.MENTALITY or TacticsInstType.BACKLINE)
                board.UpdateShape();
        }
    }
}

/// <summary>An instruction whose levels lie on a scale.</summary>
public sealed class InstructionSlider(TacticsBoard board, TacticsInstType type, string label) : TeamInstruction(board, type, label);

/// <summary>An instruction whose levels are alternatives.</summary>
public sealed class InstructionCycler(TacticsBoard board, TacticsInstType type, string label) : TeamInstruction(board, type, label);
