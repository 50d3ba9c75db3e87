using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>Both sides as they will walk out, and the choice between watching the match and a quick result.</summary>
public sealed partial class MatchPreviewScreen : Screen
{
    /// <summary>So that a run of presses on Continue does not start the match by accident.</summary>
    const double InertSeconds = 3;

    double readyAt;

    public MatchBanner? Banner { get; private set; }

    public IReadOnlyList<LineUp> Sides { get; private set; } = [];

    public bool IsReady { get; private set; }

    static FrameLoop Loop => UI.Instance.Loop;

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        if (options is null || Game.instance.g_matchday_nextfix is not { } match)
            return;

        Matchday.RememberViewingSettings();
        Banner = new(match)
        {
            Competition = match.IsOfLeague
                ? LeagueData.GetName(match.competitionid)
                : Helpers.getCompetitionName(match.competitiontype, match.competitionid),
            Headline = "",
            Detail = $"{Translation.Isolated(StadiumData.GetName(match.stadiumid))}  ·  "
                + Translation.Isolated(Helpers.FormatShortDateForVersion(Game.instance.CurrentDate)),
        };
        List<LineUp> sides = [.. Game.instance.g_tm.Select((team, side) =>
            new LineUp(match, side, team.formationid, team.lineup, byPreferredPosition: false))];

        // The same sheets as last time keep the shirts already on show.
        if (Sides.Count != sides.Count || !Sides.Zip(sides).All(pair => pair.First.Matches(pair.Second)))
            Sides = sides;
        FrameLoop.Start(DelayActivateButtons());
    }

    [RelayCommand]
    static void PlayMatch() => KickOff(quickPlay: false);

    [RelayCommand]
    static void SkipMatch() => KickOff(quickPlay: true);

    static void KickOff(bool quickPlay)
    {
        var frame = UI.Instance;
        if (frame.IsContinuing)
            return;

        // Every press makes its choice, even one that only brings the advert.
        Matchday.ChooseViewing(quickPlay);
        if (!ShowsPreMatchAdvert(frame))
            frame.ContinueCommand.Execute(null);
    }

    /// <summary>
    /// The first press shows the advert that was asked for, if the user is one to see it and has chosen no player to boost; the next
    /// starts the match.
    /// </summary>
    static bool ShowsPreMatchAdvert(UI frame)
    {
        var career = Game.instance;
        if (career.Ports.Settings.GetString(Constants.PREFS_VIP) == "1"
            || career.matchdayBoost?.GetSelectedPreMatchBoostPlayer() is not (null or -1)
            || !frame.showPreMatchAdvert)
            return false;

        // The press is spent on the advert even when none has finished loading: the next press starts the match.
        frame.showPreMatchAdvert = false;
        frame.Host.Services.Adverts.ShowInterstitial();
        return true;
    }

    async Task DelayActivateButtons()
    {
        (IsReady, readyAt) = (false, Loop.Now + InertSeconds);
        Redraw();
        await Loop.Until(() => Loop.Now >= readyAt);
        IsReady = true;
        OnPropertyChanged(nameof(IsReady));
    }
}

public sealed partial class MatchPreviewView : UserControl
{
    public MatchPreviewView() => InitializeComponent();
}
