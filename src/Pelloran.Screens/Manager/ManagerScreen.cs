using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;

namespace Pelloran.Screens;

/// <summary>The user's own page: his history, his trophies, the board's verdict and the jobs on offer.</summary>
public sealed partial class ManagerScreen : Screen
{
    /// <summary>The seasons of the history as the screen has listed them, which it keeps for as long as it lives.</summary>
    readonly List<string> listedSeasons = [];

    [ObservableProperty]
    public partial int TabIndex { get; set; }

    [ObservableProperty]
    public partial ViewModel? Page { get; private set; }

    /// <summary>Every visit with a page asked for shows that page, the way back included; a visit without one keeps the page on show.</summary>
    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        if (options is ManagerScreenStackOpts wanted)
            TabIndex = (int)wanted.Page;
        Refresh();
    }

    public override void Refresh() => Page = (ManagerPage)TabIndex switch
    {
        ManagerPage.Trophies => new TrophyCabinet(),
        ManagerPage.Board => new BoardVerdict(),
        ManagerPage.Jobs => new JobVacancies(),
        _ => new ManagerHistory(listedSeasons),
    };

    partial void OnTabIndexChanged(int value) => Refresh();
}

public sealed partial class ManagerView : UserControl
{
    public ManagerView() => InitializeComponent();
}
