using Avalonia.Controls;
using Avalonia.Media;
using CommunityToolkit.Mvvm.ComponentModel;
using static Pelloran.Engine.engineStates;

namespace Pelloran.Viewer;

/// <summary>The latest line of commentary in its side's colours, while play is slow enough to read it; otherwise the speed.</summary>
public sealed partial class CommentaryBar(MatchSession session, cCommentary commentary) : ViewModel
{
    const float FastestReadable = 2;
    const float FlashSeconds = 0.25f;

    cCommentaryRes? lastComRes;
    bool commBarFlashing;
    float flashTimer;

    [ObservableProperty]
    public partial bool IsShown { get; private set; }

    [ObservableProperty]
    public partial string Text { get; private set; } = "";

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Background), nameof(Foreground))]
    public partial BarColours Colours { get; private set; }

    public IBrush Background => Colours.Bar.ToBrush();

    public IBrush Foreground => Colours.Text.ToBrush();

    public void Update(float realSeconds)
    {
        // A state is worded only once it has been counted: until then a goal has no scorer.
        var match = session.Match;
        if (match.stateCount <= match.liveMatchStateCount && commentary.updateCommentary() is { } line)
            (lastComRes, Text, Colours, commBarFlashing) = (line, line.text, line.colours, line.flashing);

        commBarFlashing &= session.InHighlight;
        Flash(realSeconds);

        IsShown = Text != "" && session.TimeScale <= FastestReadable && !session.IsTacticsOpen && match.engineState is not (MATCH_END or MATCH_END_DEPART);
    }

    void Flash(float realSeconds)
    {
        flashTimer = commBarFlashing ? flashTimer + realSeconds : 0;
        if (lastComRes is { colours: var usual })
            Colours = (int)(flashTimer / FlashSeconds) % 2 == 0 ? usual : new(usual.Text, usual.Bar);
    }
}

public sealed partial class CommentaryBarView : UserControl
{
    public CommentaryBarView() => InitializeComponent();
}
