using System.Collections.ObjectModel;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Threading;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;
using static Pelloran.Engine.TacticsInstType;

namespace Pelloran.Screens;

/// <summary>
/// A team sheet laid out for editing: the shirts on a pitch, the bench, the rest of the first team and the instructions. A match shows
/// one for its <see cref="MatchTeamSheet"/> each time its tactics open.
/// </summary>
public sealed partial class TacticsBoard : ViewModel
{
    public TacticsBoard(TeamSheet sheet)
    {
        Sheet = sheet;
        Formations = new(this);
        GeneralInstructions =
        [
            new InstructionSlider(this, WIDTH, Translation.GetText("tactics-width")),
            new InstructionSlider(this, MENTALITY, Translation.GetText("inst-mentality")),
            new InstructionSlider(this, TEMPO, Translation.GetText("inst-tempoid")),
            new InstructionCycler(this, CREATIVITY, Translation.GetText("tactics-creativity")),
        ];
        AttackingInstructions =
        [
            new InstructionCycler(this, PASSING, Translation.GetText("inst-passingstyleid")),
            new InstructionCycler(this, ATT_STYLE, Translation.GetText("inst-attackingstyle")),
            new InstructionCycler(this, FORWARDS, Translation.GetText("tactics-forwards")),
            new InstructionCycler(this, MIDFIELDERS, Translation.GetText("tactics-midfielders")),
            new InstructionCycler(this, WINGERS, Translation.GetText("tactics-wingers")),
        ];
        DefenceInstructions =
        [
            new InstructionCycler(this, PRESSING, Translation.GetText("inst-pressingid")),
            new InstructionSlider(this, TACKLING, Translation.GetText("inst-tacklingstyle")),
            new InstructionSlider(this, BACKLINE, Translation.GetText("tactics-backline")),
        ];

        var (freeKicks, corners) = (Translation.GetText("inst-deadballtaker"), Translation.GetText("inst-cornertaker"));
        var (left, right) = (Translation.GetText("left"), Translation.GetText("right"));
        Takers =
        [
            new(this, CAPTAIN, CONST_ATTRIBUTE_LEADERSHIP, Translation.GetText("inst-captain")),
            new(this, PEN_TAKER, CONST_ATTRIBUTE_PENALTIES, Translation.GetText("inst-penaltytaker")),
            new(this, L_FREEKICK, CONST_ATTRIBUTE_FREEKICKS, $"{freeKicks} · {left}"),
            new(this, R_FREEKICK, CONST_ATTRIBUTE_FREEKICKS, $"{freeKicks} · {right}"),
            new(this, L_CORNER, CONST_ATTRIBUTE_CORNERS, $"{corners} · {left}"),
            new(this, R_CORNER, CONST_ATTRIBUTE_CORNERS, $"{corners} · {right}"),
        ];
        Formations.Show();
        PopulateSquadList();
        Update();
        ShowOffBoostedRating();
    }

    public TeamSheet Sheet { get; private set; }

    /// <summary>The board is on a screen that waits out of sight before it slides in, so its first frame shows none of it.</summary>
    internal bool WaitsOutOfSight { get; set; }

    public bool IsMatch => Sheet is MatchTeamSheet;

    /// <summary>The club's next match, looked up once for all the markers; null during a match or with none to come.</summary>
    internal Fixture? NextFixture { get; private set; }

    public string? SubsLeft => Sheet is MatchTeamSheet match ? Translation.GetText("tactics-subs-left", ("number", match.SubsLeft)) : null;

    public ObservableCollection<TacticsPlayer> Starters { get; } = [];

    public ObservableCollection<TacticsPlayer> Subs { get; } = [];

    /// <summary>How many of the first team outside the line-up stand beside the bench: the best of them.</summary>
    public const int SquadListLength = 7;

    /// <summary>The best of the first team who are not in the line-up, the best first. Empty during a match.</summary>
    public ObservableCollection<TacticsPlayer> Others { get; } = [];

    /// <summary>
    /// The first team outside the line-up, best first, as worked out on the visit, at an automatic pick or when a player of the list
    /// came into the line-up; other changes leave it as it stands.
    /// </summary>
    List<int> playersNotInLineup = [];

    public IReadOnlyList<TeamInstruction> GeneralInstructions { get; }

    public IReadOnlyList<TeamInstruction> AttackingInstructions { get; }

    public IReadOnlyList<TeamInstruction> DefenceInstructions { get; }

    public IReadOnlyList<Taker> Takers { get; }

    public FormationPicker Formations { get; }

    /// <summary>The boosts the user owns, to spend on players with a tap. Boosts are not for a match under way.</summary>
    public IReadOnlyList<TacticsBoostButton> Boosts { get; private set; } = [];

    public TacticsScreen.boosts currentSelectedBoostToApply { get; private set; }

    /// <summary>The marker that is following the pointer. The names on the pitch then show where its player fits.</summary>
    public object? Dragged
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            foreach (var starter in Starters)
                starter.ShowFit();
        }
    }

    /// <summary>
    /// Takes up the sheet of a new visit in place of the last. The markers of players who stand where they stood are kept, so that the
    /// board is not built anew on each visit.
    /// </summary>
    public TacticsBoard Reopen(TeamSheet sheet)
    {
        Sheet = sheet;
        foreach (var instruction in GeneralInstructions.Concat(AttackingInstructions).Concat(DefenceInstructions))
            instruction.Redraw();
        Formations.Show();
        PopulateSquadList();
        DrawAfresh();
        OnPropertyChanged(string.Empty);
        return this;
    }

    /// <summary>At each draw of the screen, the rating that the match-day boost has lifted sparkles once its shirt is on show.</summary>
    void ShowOffBoostedRating()
    {
        if (Starters.Concat(Subs).Concat(Others).FirstOrDefault(marker => marker.BoostedRating is not null) is { } boosted)
            Dispatcher.UIThread.Post(() => UI.Instance.Rewards.DrawRatingLifted(boosted), DispatcherPriority.Loaded);
    }

    /// <summary>Draws the screen afresh: the sheet as it now stands, with no boost chosen.</summary>
    public void DrawAfresh()
    {
        currentSelectedBoostToApply = TacticsScreen.boosts.none;
        Update();
        ShowOffBoostedRating();
    }

    /// <summary>Shows the sheet as it now stands after a change made on it; the boost chosen stays chosen.</summary>
    public void Update()
    {
        List<int> others = [.. playersNotInLineup.Take(SquadListLength)];
        NextFixture = IsMatch ? null : Game.instance.GetNextFixture(Game.GetCurrentUserClubID())?.fixture;
        Fill(Starters, Sheet.Lineup, 0, Team.NumStarters);
        Fill(Subs, Sheet.Lineup, Team.NumStarters, Sheet.Lineup.Count);
        Fill(Others, others, 0, others.Count);
        foreach (var taker in Takers)
            taker.Update();
        Formations.Update();
        OnPropertyChanged(nameof(SubsLeft));
        DrawPlayerBoosts();
        DrawPreMatchPlayerBoost();
    }

    void PopulateSquadList() => playersNotInLineup = Sheet is ClubTeamSheet club ? club.PlayersNotInLineup : [];

    /// <summary>Draws the bar afresh and marks the players the boost chosen would help.</summary>
    void DrawPlayerBoosts()
    {
        Boosts = TacticsBoosts.Bar(this);
        OnPropertyChanged(nameof(Boosts));
        ShowBoostChosen();
    }

    /// <summary>Chooses a boost, or puts it back when it was the one chosen, and marks the players it would help.</summary>
    public void SwitchBoostsSelected(TacticsScreen.boosts boost)
    {
        currentSelectedBoostToApply = boost == currentSelectedBoostToApply ? TacticsScreen.boosts.none : boost;
        ShowBoostChosen();
    }

    void ShowBoostChosen()
    {
        foreach (var button in Boosts)
            button.Update();
        HighlightNeededBoosts(currentSelectedBoostToApply);
    }

    void HighlightNeededBoosts(TacticsScreen.boosts boost)
    {
        foreach (var marker in Starters.Concat(Others).Concat(Subs))
            marker.UpdatePlayerBox(TacticsBoosts.Needs(boost, marker.PlayerID), boost);
    }

    /// <summary>The rating that the match-day boost gives the player chosen for it, on his shirt wherever he stands.</summary>
    void DrawPreMatchPlayerBoost()
    {
        var boosted = Game.instance.matchdayBoost is { } boost && boost.GetSelectedPreMatchBoostPlayer() is not -1 and var playerID
            ? (PlayerID: playerID, Rating: boost.GetSelectedPreMatchNewRating())
            : (PlayerID: -1, Rating: 0);
        foreach (var marker in Starters.Concat(Subs).Concat(Others))
            marker.ShowBoostedRating(marker.PlayerID == boosted.PlayerID ? boosted.Rating : null);
    }

    /// <summary>Shows a change of instructions, which can move the shirts but changes nothing on them.</summary>
    internal void UpdateShape()
    {
        foreach (var starter in Starters)
            starter.ShowSpot();
    }

    [RelayCommand]
    void AutoPick()
    {
        (Sheet as ClubTeamSheet)?.AutoPickTeam();
        PopulateSquadList();
        Update();
    }

    [RelayCommand]
    void ResetRoles()
    {
        Sheet.Instructions.ClearPlayerRoles();
        Update();
    }

    [RelayCommand]
    void ShowAllFormations() => ModalController.ShowTacticsFormationsModal(this);

    /// <summary>
    /// Without a boost chosen, a tap opens the player's card. With one, it spends the boost on a player it would help and does nothing for
    /// any other.
    /// </summary>
    [RelayCommand]
    void Tap(TacticsPlayer marker)
    {
        if (IsMatch)
            UI.Instance.Audio.PlayButtonOnclick();

        if (TacticsBoosts.KindOf(currentSelectedBoostToApply) is not { } kind)
            ModalController.ShowPlayerProfileModalCard(this, marker.PlayerID);

        // Without the backend a boost cannot be spent.
        else if (Game.instance.Ports.Backend.ShowOffineText)
            Helpers.ShowToast(Translation.GetText("error-server"));
        else if (TacticsBoosts.Needs(currentSelectedBoostToApply, marker.PlayerID))
            PlayerBoosts.Use(kind, marker.PlayerID, whenApplied: () => Spent(kind, marker));
    }

    /// <summary>A boost that has worked bursts on his shirt. A match hides the screens that the career redraws, so there the sheet is drawn again here.</summary>
    void Spent(BoostKind kind, TacticsPlayer marker)
    {
        BoostIcons.BurstOn(kind, marker);
        if (IsMatch)
            DrawAfresh();
    }

    /// <summary>A swap that is refused with a reason is let through, so that the reason can be given.</summary>
    bool CanDrop(Drop? drop) => drop switch
    {
        (TacticsPlayer dragged, Taker taker) => Sheet.CanTake(taker.Duty, dragged.PlayerID),
        (TacticsPlayer dragged, TacticsPlayer target) =>
            Sheet.CheckSwap(dragged.PlayerID, target.PlayerID) is not { } refusal || refusal.Explain() is not null,
        _ => false,
    };

    [RelayCommand(CanExecute = nameof(CanDrop))]
    void Drop(Drop drop)
    {
        switch (drop)
        {
            case (TacticsPlayer dragged, Taker taker):
                Sheet.SetTaker(taker.Duty, dragged.PlayerID);
                break;
            case (TacticsPlayer dragged, TacticsPlayer target):
                if (Sheet.Swap(dragged.PlayerID, target.PlayerID)?.Explain() is { } reason)
                    Helpers.ShowToast(reason);
                else if (Others.Contains(dragged) || Others.Contains(target))
                    PopulateSquadList();
                break;
        }

        Update();
    }

    /// <summary>
    /// Shows the club's players among <paramref name="playerIDs"/> from <paramref name="from"/> up to <paramref name="to"/>, keeping the
    /// marker of every player who has stayed in his place. Plain loops: queries over whole numbers would be compiled at run time, on
    /// the first visit.
    /// </summary>
    void Fill(ObservableCollection<TacticsPlayer> markers, IReadOnlyList<int> playerIDs, int from, int to)
    {
        var clubID = Game.GetCurrentUserClubID();
        List<int> shown = [];
        for (var at = from; at < Math.Min(to, playerIDs.Count); at++)
        {
            if (Player.GetClubID(playerIDs[at]) == clubID)
                shown.Add(playerIDs[at]);
        }

        while (markers.Count > shown.Count)
            markers.RemoveAt(markers.Count - 1);

        for (var index = 0; index < shown.Count; index++)
        {
            var playerID = shown[index];
            if (index == markers.Count)
                markers.Add(new(this, playerID));
            else if (markers[index] is var marker && marker.PlayerID == playerID && marker.Place == Sheet.PlaceOf(playerID))
                marker.Update();
            else
                markers[index] = new(this, playerID);
        }
    }
}

/// <summary>The board; each visit brings a new sheet, which the one view takes over rather than being built again.</summary>
public sealed partial class TacticsBoardView : UserControl, IReusableView
{
    /// <summary>The smallest pitch on which no two shirts of any formation cover each other. On a larger one they grow.</summary>
    static readonly Size SmallestPitch = new(580, 590);

    /// <summary>The squad list shows its rows at the height of the bench's.</summary>
    const int SquadRowsInView = Team.NumSlots - Team.NumStarters;

    /// <summary>What stands beside the pitch waits for the first frame to be drawn.</summary>
    bool restComing;

    public TacticsBoardView()
    {
        InitializeComponent();
        TacticPitch.SizeChanged += (_, change) =>
        {
            var zoom = Math.Min(change.NewSize.Width / SmallestPitch.Width, change.NewSize.Height / SmallestPitch.Height);
            ShirtZoom.LayoutTransform = new ScaleTransform(zoom, zoom);
        };
        SquadScroll.SizeChanged += (_, _) => SizeSquadRows();
        SquadRows.ItemsView.CollectionChanged += (_, _) => SizeSquadRows();
    }

    void SizeSquadRows() => SquadRows.Height = Math.Floor(SquadScroll.Bounds.Height / SquadRowsInView) * SquadRows.ItemCount;

    /// <summary>
    /// Beside the pitch, the instructions, the boost bar, the bench and the squad list are the costliest parts of the board to build and
    /// lay out, and the view keeps them from then on. On a screen that waits out of sight they come in the frame after its first, where
    /// nobody can tell, rather than holding up the frame that answers the click.
    /// </summary>
    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        if (PanelsHost.Child is not null || restComing || DataContext is not TacticsBoard board)
            return;

        if (board.WaitsOutOfSight)
            FrameLoop.Start(ShowRestOnceFirstFrameDrawn());
        else
            ShowRest();
    }

    async Task ShowRestOnceFirstFrameDrawn()
    {
        restComing = true;
        try
        {
            await UI.Instance.FirstFrameDrawn();
            ShowRest();
        }
        finally
        {
            restComing = false;
        }
    }

    void ShowRest()
    {
        PanelsHost.Child ??= new TacticsPanels();
        BoostHost.IsVisible = BenchRows.IsVisible = SquadRows.IsVisible = true;
    }
}
