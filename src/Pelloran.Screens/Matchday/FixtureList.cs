using System.Windows.Input;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>Heads the fixtures of one competition, of which this is the first. A league's leads to its table.</summary>
public sealed record CompetitionHeading(Fixture Fixture)
{
    public string Name => (Fixture.IsPlayOff ? $"{LeagueData.GetName(Fixture.competitionid)} " : "")
        + Helpers.getCompetitionName(Fixture.competitiontype, Fixture.competitionid);

    public bool IsLink => Fixture.competitiontype == CONST_COMPETITION_TYPE_LEAGUE;

    /// <summary>A league, a cup and a continental competition come with their logos; play-offs, friendlies and the rest without.</summary>
    public bool HasLogo =>
        Fixture.competitiontype is CONST_COMPETITION_TYPE_LEAGUE or CONST_COMPETITION_TYPE_CUP or CONST_COMPETITION_TYPE_CONTINENTAL;

    public ICommand OpenCommand =>
        new RelayCommand(() => UI.Instance.ChangeScreen(LEAGUE_TABLES_SCREEN, new LeagueScreenStackOpts(Fixture.competitionid)));
}

/// <summary>Fixtures and their headings, in a list that starts at its top.</summary>
public sealed class FixtureList(IReadOnlyList<object> rows, string emptyText) : ViewModel
{
    public IReadOnlyList<object> Rows => rows;

    public string EmptyText => emptyText;

    public bool IsEmpty => rows.Count == 0;

    /// <summary>What the list tells under a match besides its score.</summary>
    public TieLines Ties { get; init; }

    /// <summary>Puts a heading wherever the competition changes.</summary>
    public static FixtureList ByCompetition(IEnumerable<Fixture> fixtures)
    {
        List<object> rows = [];
        foreach (var fixture in fixtures)
        {
            if (rows is not [.., Fixture last]
                || (last.competitiontype, last.competitionid) != (fixture.competitiontype, fixture.competitionid))
                rows.Add(new CompetitionHeading(fixture));
            rows.Add(fixture);
        }

        return new(rows, Translation.GetText("no-fixtures-available"));
    }
}

/// <summary>Another round's list takes over the rows of the one on show, and starts at its top.</summary>
public sealed partial class FixtureListView : UserControl, ISpareView
{
    public FixtureListView() => InitializeComponent();

    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        Scroller.Offset = default;
    }
}
