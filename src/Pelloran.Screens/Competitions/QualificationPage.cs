using Avalonia.Controls;

namespace Pelloran.Screens;

public sealed class EntrantList(string title, IEnumerable<int> clubs) : ClubTablePage
{
    public string Title => title;

    public IReadOnlyList<NumberedClub> Rows { get; } = [.. clubs.Select((club, index) => new NumberedClub(index + 1, club))];
}

/// <summary>The clubs that wait at later stages while a continental competition's qualifiers are played.</summary>
public sealed class QualificationPage(ContinentalComp competition) : ViewModel
{
    public string Title => competition.name;

    public EntrantList Automatic { get; } = new(Translation.GetText("automatic-qualifiers"), competition.clubs);

    public EntrantList PlayOffs { get; } = new(Translation.GetText("playoffs"), competition.playoffAutoQualifyClubs);
}

public sealed partial class QualificationPageView : UserControl
{
    public QualificationPageView() => InitializeComponent();
}

public sealed partial class EntrantListView : UserControl
{
    public EntrantListView() => InitializeComponent();
}
