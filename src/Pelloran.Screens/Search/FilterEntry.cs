using System.Windows.Input;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>One filter of the player search: its caption, what is chosen, and the button that opens its choice.</summary>
public sealed record FilterEntry(string Name, string Caption, string Choice, bool IsEnabled, Action Open)
{
    public ICommand OpenCommand { get; } = new RelayCommand(Open);
}
