using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>The holder of a duty, with his level in the attribute that it calls for.</summary>
public sealed record DutyHolder(string Name, Kit Kit, int Skill)
{
    /// <summary>A goalkeeper has none of an outfield player's skills.</summary>
    public bool HasSkill => Skill != 0;
}

/// <summary>The captaincy or a set piece, and the starter who has it.</summary>
public sealed partial class Taker(TacticsBoard board, TacticsInstType duty, int attribute, string label) : ObservableObject
{
    public TacticsInstType Duty => duty;

    public string Label => label;

    DutyHolder? holder;
    bool isKnown;

    /// <summary>Null while his place is empty. He is looked up when the takers are shown, not with every change to the board.</summary>
    public DutyHolder? Holder
    {
        get
        {
            if (!isKnown)
                (holder, isKnown) = (FindHolder(), true);
            return holder;
        }
    }

    internal void Update()
    {
        isKnown = false;
        OnPropertyChanged(nameof(Holder));
    }

    DutyHolder? FindHolder()
    {
        var playerID = board.Sheet.Lineup[board.Sheet.TakerPlace(duty)];
        return PlayerData.Find(playerID) is null
            ? null
            : new(
                TacticsPlayer.ShirtName(playerID),
                TacticsPlayer.KitFor(PlayerData.GetPosition(playerID)),
                (int)MathF.Round(Attributes.GetAttributesForDisplay(playerID).attrsDisplay[attribute], MidpointRounding.AwayFromZero));
    }

    [RelayCommand]
    void Step(int step)
    {
        board.Sheet.StepTaker(duty, step);
        board.Update();
    }
}
