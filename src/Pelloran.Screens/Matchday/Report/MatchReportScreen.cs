using System.Windows.Input;
using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>The report of the match that the user's club has just played.</summary>
public sealed class MatchReportScreen : Screen
{
    DateTime reportDate;

    public MatchReportPanel? Report { get; private set; }

    public ICommand ContinueCommand => UI.Instance.ContinueCommand;

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        if (options is not MatchReportScreenStackOpts report)
            return;

        // Nothing changes in a played match's report while the day stands still, so coming back to it then keeps the one on show,
        // turned back to its first tab.
        if (Report?.Summary.Fixture == report.fixture && reportDate == Game.instance.CurrentDate)
        {
            Report.TabIndex = 0;
            return;
        }

        (Report, reportDate) = (new(report.fixture), Game.instance.CurrentDate);
        Redraw();
    }
}

public sealed partial class MatchReportView : UserControl
{
    public MatchReportView() => InitializeComponent();
}
