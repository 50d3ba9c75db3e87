using System.Windows.Input;
using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>The report of the match that the user's club has just played.</summary>
public sealed class MatchReportScreen : Screen
{
    public MatchReportPanel? Report { get; private set; }

    public ICommand ContinueCommand => UI.Instance.ContinueCommand;

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        if (options is not MatchReportScreenStackOpts report)
            return;

        Report = new(report.fixture);
        Redraw();
    }
}

public sealed partial class MatchReportView : UserControl
{
    public MatchReportView() => InitializeComponent();
}
