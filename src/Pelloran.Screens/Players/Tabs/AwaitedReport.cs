using System.Windows.Input;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;
using Material.Icons;

namespace Pelloran.Screens;

/// <summary>A report that is yet to be asked for, or yet to come in, with the button that brings it nearer.</summary>
public sealed class AwaitedReport(string title, string message, string buttonText, Action press) : ViewModel
{
    public string Title => title;

    public string Message => message;

    public string ButtonText => buttonText;

    public required MaterialIconKind Icon { get; init; }

    public ICommand Command { get; } = new RelayCommand(press);
}

public sealed partial class AwaitedReportView : UserControl
{
    public AwaitedReportView() => InitializeComponent();
}
