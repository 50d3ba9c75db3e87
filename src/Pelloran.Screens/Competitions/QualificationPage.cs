using Avalonia.Controls;

namespace Pelloran.Screens;

/// <param name="marksOwn">The managed club's row stands out.</param>
public sealed class EntrantList(string title, IEnumerable<int> clubs, bool marksOwn) : ClubTablePage
{
    public string Title => title;

    public IReadOnlyList<NumberedClub> Rows { get; } =
        [.. clubs.Select((club, index) => new NumberedClub(index + 1, club) { IsOwn = marksOwn && club == Game.GetCurrentUserClubID() })];
}

/// <summary>
/// The clubs that wait at later stages while a continental competition's qualifiers are played. The managed club stands out among
/// those already in the competition proper.
/// </summary>
public sealed class QualificationPage(ContinentalComp competition) : ViewModel
{
    public string Title => competition.name;

    public EntrantList Automatic { get; } = new(Translation.GetText("automatic-qualifiers"), competition.clubs, marksOwn: true);

    public EntrantList PlayOffs { get; } = new(Translation.GetText("playoffs"), competition.playoffAutoQualifyClubs, marksOwn: false);
}

public sealed partial class QualificationPageView : UserControl
{
    public QualificationPageView() => InitializeComponent();
}

public sealed partial class EntrantListView : UserControl
{
    public EntrantListView() => InitializeComponent();
}
