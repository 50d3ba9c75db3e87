using Avalonia;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Pelloran.Persistence;
using static Pelloran.Data.Constants;

namespace Pelloran.Ui;

// The ways into a career, through it and out of it.
public sealed partial class UI
{
    const double PauseAfterContinue = 1;

    /// <summary>How long the report of a watched match stays before Continue will leave it, so that a tap meant for the match
    /// does not skip it.</summary>
    const double ReportHold = 3;

    static readonly Thickness CardGap = new(12);

    /// <summary>The bars, while the user is in a career.</summary>
    [ObservableProperty]
    public partial Overlay? Overlay { get; private set; }

    [ObservableProperty]
    public partial Thickness ScreenMargin { get; private set; }

    /// <summary>A press of Continue is under way, and every Continue button is locked.</summary>
    [ObservableProperty]
    [NotifyCanExecuteChangedFor(nameof(ContinueCommand))]
    public partial bool IsContinuing { get; private set; }

    /// <summary>The report of a watched match has just come up, and every Continue button is locked for a moment.</summary>
    [ObservableProperty]
    [NotifyCanExecuteChangedFor(nameof(ContinueCommand))]
    public partial bool IsHoldingReport { get; private set; }

    /// <summary>What every Continue button does.</summary>
    public RelayCommand ContinueCommand =>
        field ??= new(() => FrameLoop.Start(ContinueButtonClick()), () => !IsContinuing && !IsHoldingReport);

    /// <summary>Locks Continue for a moment once the career has taken back a watched match and shows its report.</summary>
    public async Task HoldReportAfterMatch()
    {
        IsHoldingReport = true;
        try
        {
            await Loop.Wait(ReportHold);
        }
        finally
        {
            IsHoldingReport = false;
        }
    }

    public bool inGame => Overlay is not null;

    /// <summary>Shows the start screen, with nothing left of the screens, bars and dialogs before it.</summary>
    public void DrawStartScreen()
    {
        Clear();
        ChangeScreen(SPLASH_SCREEN);
    }

    /// <summary>Enters a career that has just been started or loaded, on its home screen.</summary>
    public void DrawInGameUI()
    {
        Clear();
        Overlay = new();
        catalogue.EnterCareer();
        var career = Game.instance;
        if (Host.Services.Links.TakePending() is { } link)
        {
            ChangeScreen(link.ScreenID, link.Options);
            if (link.OpensFriendInvite)
                career.Ports.Prompts.Show(new Prompt.FriendInvite());
        }
        else
        {
            ChangeScreen(CLUB_OVERVIEW_SCREEN);
        }

        if (career.Ports.Account.SpecialOfferDate is { } offered && career.CurrentDate != career.StartDate)
            career.Ports.Prompts.Show(new Prompt.LimitedTimeOffer(offered));
    }

    /// <summary>Loads a slot behind the progress panel and enters its career. If it cannot be loaded, the user stays where he was.</summary>
    public void LoadSaveGameButtonClickHandler(int slotID) => FrameLoop.Start(LoadCareer(slotID));

    /// <summary>Shows a club: the user's own squad, or another club's pages. A match does not make way for it.</summary>
    /// <returns>Whether the club's pages are shown.</returns>
    public bool DrawClubScreen(int clubID)
    {
        if (!Club.Exists(clubID) || !inGame || Scene is not null)
            return false;

        if (clubID == Game.GetCurrentUserClubID())
            ChangeScreen(SQUAD_SCREEN);
        else
            ChangeScreen(UNMANAGED_SQUAD_SCREEN, new SquadScreenStackOpts(clubID));
        return true;
    }

    /// <summary>What a club's badge or name does when pressed: its pages open, and every dialog closes.</summary>
    public void OpenClubFromLink(int clubID)
    {
        if (DrawClubScreen(clubID))
            Modals.CloseAllModals();
    }

    /// <summary>Shows a player's profile, in a dialog over whatever is open.</summary>
    public void ShowPlayerPage(int playerID)
    {
        if (inGame && PlayerData.Find(playerID) is not null)
            Game.instance.Ports.Prompts.Show(new Prompt.PlayerProfile(playerID));
    }

    /// <summary>Shows the report of a played match, in a dialog over whatever is open.</summary>
    public void ShowMatchReport(Fixture match)
    {
        if (inGame && match.isPlayed)
            Game.instance.Ports.Prompts.Show(new Prompt.MatchReport(match));
    }

    public void ShowSettings() => catalogue.ShowSettings();

    /// <summary>A full-screen advert has been asked for, to show when the user starts the coming match.</summary>
    public bool showPreMatchAdvert { get; set; }

    async Task ContinueButtonClick()
    {
        var career = Game.instance;
        var runsTheClock = career.g_matchday_flowpos is not (CONST_MATCHDAY_FLOW_POS_FIXTURES or CONST_MATCHDAY_FLOW_POS_PREVIEW
            or CONST_MATCHDAY_FLOW_POS_TACTICS or CONST_MATCHDAY_FLOW_POS_MATCHDAY_TYPE_SELECTA);

        IsContinuing = true;
        if (runsTheClock)
            Loading.ShowGenericLoading();
        else
            Loading.BlockInput();

        try
        {
            await Loop.Run(career.Continue(), runsTheClock ? ShowClock : null);
            if (career.g_matchday_flowpos == CONST_MATCHDAY_FLOW_POS_TACTICS && CurrentScreen == TACTICS_SCREEN)
                showPreMatchAdvert = Host.Services.Adverts.LoadInterstitial(match: true);
        }
        finally
        {
            // Between the match day's screens only the buttons stay locked through the pause; the calendar stays up through it.
            if (Loading.IsClear)
                Loading.Hide();

            await Loop.Wait(PauseAfterContinue);
            IsContinuing = false;

            // Whatever panel is up by now is put away, also one that something else put up during the press.
            if (Loading.IsShown)
                Loading.Hide();
        }

        // The clock moves on the panel while it is up; once the match report has put it away, it stays away.
        void ShowClock(RoutineStep step)
        {
            if (step.ShowsClock && Loading.IsShown)
                Loading.ShowCalendar(career.CurrentDate);
        }
    }

    async Task LoadCareer(int slotID)
    {
        Loading.ShowProgress(new(0, "loading-save-game"));
        await Loop.Run(Host.Services.Saves.LoadData(slotID, Host.Services.Ports), Loading.ShowProgress);
        Loading.Hide();
        if (Host.Services.Saves.LoadGameFailure)
        {
            Toasts.ShowToast(Translation.GetText("load-game-failed"));
            return;
        }

        // The account is asked for afresh and the loaded career looked over (its ticket price among it) before its screens show it.
        var career = Game.instance;
        FrameLoop.Start(Host.Services.StartUp.GameStart());
        DrawInGameUI();
        if (Host.Services.Account.forceClubImageUpdate)
            FrameLoop.Start(Host.Services.PreloadBadges(Club.GetLeagueDataId(career.managedClub.ClubID), career.ChosenCountries));
        if (career.managedClub.sacked)
            career.Ports.Prompts.Show(new Prompt.SackedJobOffers());
        if (Host.Services.Saves.HistoryNotice is { } problem)
            AskToGoOnWithoutHistory(problem);
    }

    /// <summary>
    /// Asked on top of all else, before anything can be saved. Going on keeps the old history aside, under a name of its own; stopping
    /// leaves the career unsaved and the slot's two files as they are.
    /// </summary>
    void AskToGoOnWithoutHistory(HistoryProblem problem)
    {
        ConfirmDialog? question = null;
        question = ModalController.ShowConfirmModal(
            Translation.GetText("history-question-title"),
            $"{Translation.GetText(problem.TextKey())} {Translation.GetText("history-question")}",
            () => question?.Close(),
            Translation.GetText("history-go-on"),
            cancel: () => FrameLoop.Start(Host.Services.StartUp.RestartApp()),
            cancelText: Translation.GetText("history-stop"));
    }

    /// <summary>Notes that the user has found his way to the shop, its spotlight or the facilities.</summary>
    void MarkVisit()
    {
        var mark = (CurrentScreen, CurrentOptions) switch
        {
            (SHOP_SCREEN, null) => PREFS_ANALYTICS_VISITED_SHOP,
            (SHOP_SCREEN, ShopScreenStackOpts { Page: ShopPage.Spotlight }) => PREFS_ANALYTICS_VISITED_SHOP_SPOTLIGHT,
            (FACILITIES_OVERVIEW_SCREEN, _) => PREFS_ANALYTICS_VISITED_FACILITIES,
            _ => null,
        };
        if (mark is not null)
            Host.Settings.SetInt(mark, 1);
    }

    void OverlaySpecifics()
    {
        ScreenMargin = CurrentScreen == SPLASH_SCREEN ? default : CardGap;
        Overlay?.Show(CurrentScreen, CurrentOptions);
    }

    void Clear()
    {
        Modals.CloseAllModals();
        ShowScene(null);
        ForgetScreens();
        ClearStack();
        Overlay = null;
    }
}
