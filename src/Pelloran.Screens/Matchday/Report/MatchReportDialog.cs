using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>The report of any played match, opened from a list of results or a message.</summary>
public sealed class MatchReportDialog(Fixture fixture) : Dialog(Translation.GetText("MatchReport"))
{
    public MatchReportPanel Report { get; } = new(fixture);
}

public static class MatchReportDialogOpener
{
    extension(ModalController)
    {
        public static void ShowMatchReportModal(MatchReportScreenStackOpts options) =>
            ModalController.Instance.DisplayModal(new MatchReportDialog(options.fixture));
    }
}

public sealed partial class MatchReportDialogView : UserControl
{
    public MatchReportDialogView() => InitializeComponent();
}
