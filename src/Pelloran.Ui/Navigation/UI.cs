using CommunityToolkit.Mvvm.ComponentModel;
using static Pelloran.Data.Constants;

namespace Pelloran.Ui;

/// <summary>The frame that everything in the window lives in: the screens and their back stack, the dialogs, the notices.</summary>
public sealed partial class UI : ViewModel, INavigator
{
    const double SlideSeconds = 0.2;

    readonly IScreenCatalogue catalogue;
    readonly IYoungGenerations young;
    readonly Dictionary<int, Screen> screens = [];
    readonly List<(int ScreenID, ScreenStackOpts? Options)> screenStack = [];

    Screen? movingScreen;
    bool inMatch;

    /// <summary>Becomes the <see cref="Instance"/>.</summary>
    /// <param name="young">The runtime's young generations, which are collected once a screen has settled; by default the real ones.</param>
    public UI(IScreenCatalogue catalogue, IAppHost host, TimeProvider clock, IYoungGenerations? young = null)
    {
        this.catalogue = catalogue;
        this.young = young ?? RuntimeYoungGenerations.Instance;
        Host = host;
        Loop = new(clock);
        Modals = new(Loop);
        Toasts = new(Loop, () => Modals.IsModalDisplayed, () => Scene is null && Overlay?.TopBar.IsShown == true);
        Audio = new(host.AudioDevice, host.Settings, Loop, Toasts);
        Tutorial = new(this);
        Loop.Frame += _ => WatchSettling();
        Instance = this;
    }

    /// <summary>Raised when a screen has been drawn and has become the current one.</summary>
    public event Action? ScreenChanged;

    /// <summary>Raised when the career has changed under the bars.</summary>
    public event Action? Refreshed;

    /// <summary>Raised when the screens have been dropped, for a match or another career.</summary>
    public event Action? ScreensForgotten;

    /// <summary>Raised when one screen has been dropped, to be built anew on its next visit.</summary>
    public event Action<Screen>? ScreenDropped;

    public static UI Instance { get => field ?? throw new InvalidOperationException("There is no UI instance object"); private set; }

    public IAppHost Host { get; }

    public FrameLoop Loop { get; }

    public AudioController Audio { get; }

    public ModalController Modals { get; }

    public Toasts Toasts { get; }

    public TutorialController Tutorial { get; }

    public RewardEffects Rewards { get; } = new();

    public LoadingPanel Loading { get; } = new();

    public int CurrentScreen { get; private set; } = SPLASH_SCREEN;

    public ScreenStackOpts? CurrentOptions { get; private set; }

    /// <summary>The screen being drawn is reached by going back.</summary>
    public bool backBtnPressed { get; private set; }

    public bool CanGoBack => screenStack.Count >= 2;

    [ObservableProperty]
    public partial Screen? ShownScreen { get; private set; }

    /// <summary>The screen that stays in view while the one that takes its place waits to slide in.</summary>
    [ObservableProperty]
    public partial Screen? LeavingScreen { get; private set; }

    /// <summary>How far the screen still has to slide in, from 1 (out of sight on the right) to 0.</summary>
    [ObservableProperty]
    public partial double SlideOffset { get; private set; }

    /// <summary>Stands behind the screens while it is shown.</summary>
    [ObservableProperty]
    public partial Backdrop? Backdrop { get; set; }

    /// <summary>Covers the screens and their bars while there is one.</summary>
    [ObservableProperty]
    public partial Scene? Scene { get; private set; }

    /// <summary>The screens whose top bar shows the other club on show. Another club's home is not one of them.</summary>
    public static bool IsOppositionClubScreen(int screenID) => screenID is UNMANAGED_SQUAD_SCREEN or UNMANAGED_PLAYER_PROFILE_SCREEN
        or UNMANAGED_SCHEDULE_SCREEN or UNMANAGED_TRANSFERS_SCREEN or UNMANAGED_STADIUM_SCREEN;

    /// <summary>Whether the screen of an id has been made since the screens were last forgotten, whether or not it is shown.</summary>
    public bool HasScreen(int screenID) => screens.ContainsKey(screenID);

    /// <summary>The screen of an id, made now if it has not been yet. It is not shown.</summary>
    public Screen GetScreen(int screenID)
    {
        var id = screenID is CONTINENTAL_COMP_SCREEN or CUP_SCREEN ? LEAGUE_TABLES_SCREEN : screenID;
        if (screens.TryGetValue(id, out var screen))
            return screen;

        // Going back from the competitions must not run the draw again.
        if (id == LEAGUE_TABLES_SCREEN && CheckLastInStackScreenID(CUP_DRAW_SCREEN))
            screenStack.RemoveAt(screenStack.Count - 1);

        return screens[id] = catalogue.CreateScreen(id);
    }

    public void ChangeScreen(int screen, ScreenStackOpts? options = null)
    {
        if (Game.Current?.DEBUG_TOOLS_PROCESSING == true)
        {
            (CurrentScreen, CurrentOptions) = (screen, options);
            return;
        }

        if (inMatch && Game.Current?.ReturningFromMatchday != true)
        {
            ShowScene(null);

            // The screens come back after a match as after a load: the account is asked for afresh and the career looked over.
            FrameLoop.Start(Host.Services.StartUp.GameStart());
        }

        var target = GetScreen(screen);
        if (!backBtnPressed)
        {
            if (screen == CLUB_OVERVIEW_SCREEN)
                ClearStack();
            screenStack.Add((screen, options));
        }

        ShownScreen?.Leave();
        (CurrentScreen, CurrentOptions) = (screen, options);

        // The bars are dressed for the screen before it draws, so that what its drawing sets on them stands.
        OverlaySpecifics();
        target.Draw(screen, options);

        // Drawing can itself lead on to another screen.
        if (CurrentScreen != screen)
            return;

        // A screen that slides in is out of sight from the start, so that it draws nothing before it can be seen.
        if (Slides(screen) && movingScreen != target)
            SlideOffset = 1;
        LeavingScreen = ShownScreen == target ? null : ShownScreen;
        ShownScreen = target;
        StageView.MakeWayForScreenChange();
        MarkVisit();
        FrameLoop.Start(SlideScreenTransition(target, screen));
        ScreenChanged?.Invoke();
    }

    /// <summary>Shows a screen as going back does, without putting it on the back stack.</summary>
    public void ChangeScreenBack(int screen)
    {
        backBtnPressed = true;
        try
        {
            ChangeScreen(screen);
        }
        finally
        {
            backBtnPressed = false;
        }
    }

    public void ClearStack() => screenStack.Clear();

    public bool CheckLastInStackScreenID(int screenID) => screenStack is [.., var last] && last.ScreenID == screenID;

    /// <summary>
    /// What the Escape key does. With somewhere to go back to, the grounds behind the facility screens have it first, then the top
    /// dialog, then the back stack. An open menu is no step of its own: it closes with the screen change that going
    /// back makes.
    /// </summary>
    public void BackButton()
    {
        if (Loading.IsShown)
            return;

        if (Scene is not null)
        {
            if (Modals.IsModalDisplayed)
                Modals.Back();
            else
                Scene.HandleBack();
            return;
        }

        if (ShownScreen?.HoldsBack == true)
            return;
        if (CanGoBack && Backdrop?.HandleBack() == true)
            return;

        if (Modals.IsModalDisplayed)
            Modals.Back();
        else
            GoBack();
    }

    public void Refresh()
    {
        if (Scene is null)
            ShownScreen?.Refresh();
        Overlay?.Refresh();
        Refreshed?.Invoke();
    }

    public void UpdateFacilitiesSideBarBlobs() => Overlay?.Menu.ShowFacilitiesNews(Facilities.GetFacilitiesBlobCount());

    public void UpdateFacilitiesBlobs()
    {
        switch (CurrentScreen)
        {
            // The home screen's facility cards give the side menu their own count.
            case CLUB_OVERVIEW_SCREEN:
                if (Scene is null)
                    ShownScreen?.Refresh();
                ShowFacilityCardsNews();
                break;
            case TRAINING_SCREEN or YOUTH_SCREEN:
                UpdateFacilitiesSideBarBlobs();
                break;
            case SCOUT_SCREEN:
                UpdateFacilitiesSideBarBlobs();
                if (Scene is null)
                    ShownScreen?.Refresh();
                break;
        }
    }

    /// <summary>What the facilities overview and the home screen's facilities panel give the side menu's facilities badge when drawn.</summary>
    public void ShowFacilityCardsNews() => Overlay?.Menu.ShowFacilitiesNews(Facilities.GetFacilityCardsBlobCount());

    public void DrawManagedSquad(SquadGroup shown = SquadGroup.FirstTeam)
    {
        if (Scene is not null || CurrentScreen != SQUAD_SCREEN || ShownScreen is not { } squad)
            return;

        squad.Draw(SQUAD_SCREEN, null);
        if (shown != SquadGroup.FirstTeam && squad is IGroupedSquad groups)
            groups.setSquadTab(shown);
    }

    /// <summary>The match covers the screens until the career, with the result in hand, opens one of them again.</summary>
    public void EnterMatch()
    {
        Modals.CloseAllModals();
        ForgetScreens();
        ShowScene(catalogue.CreateMatchScene());
        inMatch = true;
        Audio.LoadBackgroundMusic(SoundToPlay.MATCH_BACKGROUND);
    }

    /// <summary>Covers the screens with a scene, or with null uncovers them.</summary>
    public void ShowScene(Scene? scene)
    {
        Scene?.Leave();
        Scene = scene;
        if (inMatch)
            Audio.LoadBackgroundMusic(SoundToPlay.MENU_BACKGROUND);
        inMatch = false;
    }

    public void HideBoostBar() => Overlay?.BottomBar.HideBoostBar();

    public void HideLoadingPanel()
    {
        if (Loading.IsShown)
            Loading.Hide();
    }

    /// <summary>
    /// A new job: the manager's screen and the club's grounds are built anew for the new post. Every other screen fills itself from
    /// the career at each visit, and is kept.
    /// </summary>
    public void ResetForNewClub()
    {
        ResetManagerScreen();
        ResetFacilities3DPrefab();
    }

    /// <summary>Drops the manager's screen, so that its next visit builds it for the post that he holds now.</summary>
    public void ResetManagerScreen()
    {
        if (!screens.Remove(MANAGER_SCREEN, out var manager))
            return;

        if (ShownScreen == manager)
            (ShownScreen, LeavingScreen) = (null, null);
        else if (LeavingScreen == manager)
            LeavingScreen = null;
        ScreenDropped?.Invoke(manager);
    }

    /// <summary>Builds the grounds behind the facility screens again, where they have been, for the club that is managed now.</summary>
    public void ResetFacilities3DPrefab() => Backdrop?.ResetForNewClub();

    /// <summary>Drops every screen with whatever it remembers, so that each is built afresh on its next visit.</summary>
    public void ForgetScreens()
    {
        ShownScreen?.Leave();
        (ShownScreen, LeavingScreen) = (null, null);
        screens.Clear();
        ScreensForgotten?.Invoke();
    }

    void GoBack()
    {
        if (screenStack is not [.., var previous, _])
        {
            catalogue.ConfirmLeaving(onStartScreen: CurrentScreen == SPLASH_SCREEN);
            return;
        }

        screenStack.RemoveAt(screenStack.Count - 1);
        backBtnPressed = true;
        try
        {
            ChangeScreen(previous.ScreenID, previous.Options);
        }
        finally
        {
            backBtnPressed = false;
        }
    }

    static bool Slides(int screenID) => screenID is not (MATCH_REPORT_SCREEEN or STADIUM_SCREEN or UNMANAGED_STADIUM_SCREEN);

    /// <summary>Whether a screen being drawn for a change to it waits out of sight before it slides in, so that its first frame shows none of it.</summary>
    public bool OpensOutOfSight(int screenID, Screen screen) => Slides(screenID) && movingScreen != screen;

    /// <summary>
    /// Completes at the first tick after the window has drawn its next frame, or once the screen is in sight: a screen already on
    /// show, or one sliding in where no window tells of its frames.
    /// </summary>
    public Task FirstFrameDrawn()
    {
        var drawn = new TaskCompletionSource();
        DrawnFrames?.AfterNextFrame(() => drawn.TrySetResult());
        return Loop.Until(() => drawn.Task.IsCompleted || SlideOffset < 1);
    }

    async Task SlideScreenTransition(Screen screen, int screenID)
    {
        if (movingScreen == screen)
            return;

        var slides = Slides(screenID);
        (movingScreen, SlideOffset) = slides ? (screen, 1) : (null, 0);
        if (!slides)
        {
            LeavingScreen = null;
            Settle(screen);
            return;
        }

        // Through the pause the screen left is already gone and the new one still waits out of sight.
        if (movingScreen == screen)
            LeavingScreen = null;
        await Loop.Wait(screenID is SQUAD_SCREEN or LEAGUE_TABLES_SCREEN or UNMANAGED_SQUAD_SCREEN ? 0.6 : 0.3);
        await Loop.Animate(SlideSeconds, fraction =>
        {
            if (movingScreen == screen)
                SlideOffset = 1 - Easing.CubicOut(fraction);
        });

        if (movingScreen != screen)
            return;

        movingScreen = null;
        Settle(screen);
    }
}
