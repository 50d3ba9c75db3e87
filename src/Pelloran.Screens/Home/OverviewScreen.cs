using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>A club at a glance: the career's home screen, or with a club in its options, that club's overview.</summary>
public sealed partial class OverviewScreen : Screen
{
    const int FixturesShown = 4;

    int? otherClub;

    /// <summary>Whether the screen is being drawn to open out of sight, where it waits before it slides in.</summary>
    bool opensOutOfSight;

    /// <summary>The squad as last read: the one on show, or the one that comes once the opening screen's first frame is drawn.</summary>
    IReadOnlyList<int> readSquad = [];

    public int ClubID => otherClub ?? Game.GetCurrentUserClubID();

    public bool IsHome => otherClub is null;

    public ComingFixture? NextFixture { get; private set; }

    public IReadOnlyList<ComingFixture> LaterFixtures { get; private set; } = [];

    public InboxPanel Inbox { get; } = new();

    public StatisticsPanel Statistics { get; } = new();

    public RewardSlots Rewards { get; } = new();

    public IReadOnlyList<FacilityTile> FacilityTiles { get; private set; } = [];

    /// <summary>The items of the news feed that have come since the user last opened it.</summary>
    public int UnreadNews { get; private set; }

    /// <summary>The maker's social channels that have an address.</summary>
    public IReadOnlyList<OutsideLink> Links { get; private set; } = [];

    /// <summary>Another club's squad, the best first by what the user knows of them.</summary>
    public IReadOnlyList<int> Squad { get; private set; } = [];

    public string StadiumTitle => Club.Exists(ClubID)
        ? $"{StadiumData.GetName(Stadium)} ({StadiumData.GetSize(Stadium):#,###0})"
        : Translation.GetText("facilities");

    int Stadium => Club.GetStadiumDataID(ClubID);

    /// <summary>The club's stadium in 3D, as it stands now; another club's once it has been drawn.</summary>
    [ObservableProperty]
    public partial StadiumModel? Ground { get; private set; }

    /// <summary>The screen, for the layout of the managed club's home; the ground is drawn only in the layout on show.</summary>
    public OverviewScreen? HomeLayout => IsHome ? this : null;

    /// <summary>The screen, for the layout of another club's overview.</summary>
    public OverviewScreen? OtherClubLayout => IsHome ? null : this;

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        otherClub = (options as ClubScreenStackOpts)?.clubID;
        opensOutOfSight = UI.Instance.OpensOutOfSight(screenID, this);
        try
        {
            Refresh();
        }
        finally
        {
            opensOutOfSight = false;
        }

        if (IsHome)
            UI.Instance.ShowFacilityCardsNews();
        Statistics.ShowFirstView();
    }

    public override void Refresh()
    {
        if (Club.Exists(ClubID))
        {
            if (Ground?.ClubID != ClubID)
                Ground = null;
            FrameLoop.Start(ShowGround(ClubID));
        }
        var fixtures = Game.instance.GetNextFixtureMultiple(FixturesShown, ClubID)?.ConvertAll(next => ComingFixture.Of(next.fixture, ClubID)) ?? [];
        if (!Equals(NextFixture, fixtures.FirstOrDefault()))
            NextFixture = fixtures.FirstOrDefault();
        if (!LaterFixtures.SequenceEqual(fixtures.Skip(1)))
            LaterFixtures = [.. fixtures.Skip(1)];
        if (IsHome)
        {
            var services = UI.Instance.Host.Services;
            UnreadNews = services.UnreadNews;
            FacilityTiles = FacilityTile.All();
            Links = [.. OutsideLink.Configured(OutsideLink.SocialChannels)];
            Inbox.Draw();
            Rewards.Draw();
        }
        else
        {
            ShowSquad([.. Club.GetPlayers(ClubID).OrderByDescending(ShownRating)]);
        }

        Statistics.Draw(ClubID, opensOutOfSight);
        Redraw();
    }

    /// <remarks>
    /// A stadium that is kept comes at once, before the screen is drawn; another is drawn while the screen comes in. That drawing
    /// allocates megabytes on a pool thread, and begun with the screen it brings on a collection that stops the window in the very
    /// frame that first shows the screen; it begins once that frame has been drawn instead, still long before the screen slides in.
    /// </remarks>
    async Task ShowGround(int clubID)
    {
        if (StadiumModels.Ready(clubID) is not { } ground)
        {
            await UI.Instance.FirstFrameDrawn();
            if (clubID != ClubID)
                return;

            ground = await StadiumModels.Get(clubID);
        }

        if (clubID == ClubID)
            Ground = ground;
    }

    /// <summary>
    /// Another club's squad. Its rows, each with a portrait drawn for the first time, are the costliest part of the screen to lay out;
    /// new ones on a screen that opens out of sight come in the frame after its first, where nobody can tell, rather than holding up
    /// the frame that answers the click.
    /// </summary>
    void ShowSquad(IReadOnlyList<int> squad)
    {
        if (readSquad.SequenceEqual(squad))
            return;

        readSquad = squad;
        if (opensOutOfSight)
            FrameLoop.Start(ShowSquadOnceFirstFrameDrawn(squad));
        else
            Squad = squad;
    }

    async Task ShowSquadOnceFirstFrameDrawn(IReadOnlyList<int> squad)
    {
        await UI.Instance.FirstFrameDrawn();
        if (readSquad != squad || Squad == squad)
            return;

        Squad = squad;
        OnPropertyChanged(nameof(Squad));
    }

    static int ShownRating(int player) => Attributes.GetAttributesForDisplay(player).groupedAttrs[(int)GroupedOutfieldAttributes.Overall];

    [RelayCommand]
    void OpenOpponent() => UI.Instance.DrawClubScreen(NextFixture?.Opponent ?? 0);

    [RelayCommand]
    static void OpenNews() => ModalController.showNewsFeedModal();

    [RelayCommand]
    void OpenSchedule() => Open(SCHEDULE_SCREEN, UNMANAGED_SCHEDULE_SCREEN, new(ClubID));

    [RelayCommand]
    void OpenStadium() => Open(FACILITIES_OVERVIEW_SCREEN, UNMANAGED_STADIUM_SCREEN, new StadiumScreenStackOpts(ClubID));

    void Open(int ownScreen, int otherClubsScreen, ClubScreenStackOpts options) =>
        UI.Instance.ChangeScreen(IsHome ? ownScreen : otherClubsScreen, IsHome ? null : options);
}

public sealed partial class OverviewView : UserControl
{
    public OverviewView() => InitializeComponent();
}
