/*
 * Lets the user build a country search in a ScoutSearchDraft and start it. The draft holds the
 * choices and decides what is allowed; the modal turns them into sections, and opens a chooser
 * dialog for each kind. Each press in a country, squad, position or attribute chooser changes the
 * draft at once, and Answer then shows any refusal and rebuilds the sections, so OK there only
 * closes the chooser. Continents differ: they are kept in this class, not in the draft, and OK
 * leads on to the country chooser.
 */
using System.Windows.Input;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>A chosen item of the assignment dialog, which a click takes out again.</summary>
public sealed record ChosenChip(string Text, int FlagID, ICommand RemoveCommand)
{
    /// <summary>
    /// An id of 0 stands for no flag; the squad, position and attribute chips pass 0.
    /// </summary>
    public bool HasFlag => FlagID != 0;
}

/// <summary>One kind of choice of a country search, with what is chosen, how many may be, and the button that adds more.</summary>
public sealed record AssignmentSection(
    string Name, string Title, IReadOnlyList<ChosenChip> Chips, int Selected, int Limit, int Minimum, ICommand AddCommand)
{
    /// <summary>The text of the button that adds more.</summary>
    public string AddText { get; init; } = Translation.GetText("add");

    public string Count => $"({Selected}/{Limit})";

    /// <summary>
    /// The minimum is 1 for countries, squad levels and positions but 0 for attributes, so a search
    /// with no required attribute still meets that section.
    /// </summary>
    public bool IsMet => Selected >= Minimum;
}

/// <summary>Where to send a scout and whom he should look for. The rules of the choice are the draft's; this shows and asks.</summary>
public sealed partial class ScoutStartAssignmentModal : Dialog
{
    readonly ScoutSearchDraft draft;

    /// <summary>The continent whose countries the country chooser lists: the user's own each time the continents are offered.</summary>
    int selectedContinent = OwnContinent;

    /// <summary>The continent last chosen, which names the button of the countries; none until one is.</summary>
    int? chosenContinent;

    /// <summary>
    /// The draft must exist before Draw runs, since Draw reads every section from it.
    /// </summary>
    ScoutStartAssignmentModal(int scoutId)
        : base(Translation.GetText("scouting-assignment"))
    {
        draft = new(scoutId);
        Draw();
    }

    public IReadOnlyList<AssignmentSection> Sections { get; private set; } = [];

    public string Duration => CountTexts.Days(draft.DurationDays);

    public bool IsReady => draft.Check() is null;

    public bool CanRepeat => ScoutSearchDraft.CanFillPreviousReport;

    public static void Show(int scoutId) => ModalController.Instance.DisplayModal(new ScoutStartAssignmentModal(scoutId));

    [RelayCommand]
    void Create()
    {
        // A null result means that the search was created; otherwise the refusal is shown and the
        // dialog stays as it is, with the choices kept.
        if (draft.CreateScoutSearch() is { } refusal)
            Helpers.ShowToast(refusal.GetText());
    }

    [RelayCommand]
    void Repeat()
    {
        // The sections are copies of the draft's state, so filling the draft shows nothing until
        // Draw rebuilds them.
        draft.FillPreviousReport();
        Draw();
    }

    void Draw()
    {
        // The keeper flag picks how attributes are named, so it is read afresh at each Draw:
        // changing the positions can change it.
        var keeper = draft.IsForGoalkeepers;
        Sections =
        [
            new("CountriesSelected", Translation.GetText("countries-selected"),
                [.. draft.Countries.Select(id => new ChosenChip(CountryData.GetName(id), id, Remove(() => draft.ToggleCountry(id))))],
                draft.GetNumSelectedScoutParameter(ScoutAssignmentParameter.Country), Scout.GetAvailableNumSearchableCountries(), 1, new RelayCommand(ChooseSearchContinent))
            {
                AddText = chosenContinent is { } continent ? ContinentName(continent) : Translation.GetText("add"),
            },
            new("Squad", Translation.GetText("squad-status"),
                [.. draft.SquadLevels.Select(level => new ChosenChip(Helpers.GetScoutForString((int)level), 0, Remove(() => draft.ToggleSquadLevel(level))))],
                draft.GetNumSelectedScoutParameter(ScoutAssignmentParameter.SquadStatus), Scout.GetAvailableNumSearchableRoles(), 1, new RelayCommand(ChooseSearchSquadStatus)),
            new("Position", Translation.GetText("positions-selected"),
                [.. draft.Positions.Select(position => new ChosenChip(ScoutAssignments.PositionName(position), 0, Remove(() => draft.TogglePosition(position))))],
                draft.GetNumSelectedScoutParameter(ScoutAssignmentParameter.Position), Scout.GetAvailableNumSearchablePositions(), 1, new RelayCommand(ChooseSearchPosition)),
            new("Attributes", Translation.GetText("attributes-selected"),
                [.. draft.RequiredAttributes.Select(attribute =>
                    new ChosenChip(AttributesFunctions.GetAttributeName(attribute, keeper), 0, Remove(() => draft.ToggleAttribute(attribute))))],
                draft.GetNumSelectedScoutParameter(ScoutAssignmentParameter.Attribute), Scout.GetAvailableNumSearchableAttributes(), 0, new RelayCommand(ChooseSearchAttribute)),
        ];
        Redraw();
    }

    /// <summary>
    /// The toggle runs when the command is pressed, not here. A chip exists only for a chosen item,
    /// so toggling that item takes it out.
    /// </summary>
    RelayCommand Remove(Func<ScoutSearchRefusal?> toggle) => new(() => Answer(toggle()));

    /// <summary>Shows why a choice was refused; either way the dialog shows the choices as they now are.</summary>
    void Answer(ScoutSearchRefusal? refusal)
    {
        if (refusal is { } reason)
            Helpers.ShowToast(reason.GetText());
        Draw();
    }

    /// <summary>
    /// Marks that no continent is chosen, so no real continent may have this id.
    /// </summary>
    const int NoContinent = -1;

    /// <summary>What the OK of every chooser opened from here reads.</summary>
    static string Ok => Translation.GetText("ok");

    static string ContinentName(int continent) => Translation.GetText($"continent-{continent}");

    /// <summary>
    /// Worked out at each use from the current user's club, not stored.
    /// </summary>
    static int OwnContinent => CountryData.GetContinent(Club.GetCountryDataID(Game.GetCurrentUserClubID()));

    /// <summary>
    /// The continents, the club's own chosen to begin with. A press chooses another or, on the chosen one, none, and OK cannot be
    /// pressed until one is chosen again; OK goes on to its countries.
    /// </summary>
    void ChooseSearchContinent()
    {
        // Each opening starts from the user's own continent, whatever was chosen the last time.
        selectedContinent = OwnContinent;
        // The choices' callbacks need the dialog, and the dialog needs the choices. The variable
        // is therefore captured while still null and filled below; the callbacks read it only when
        // pressed, by which time it is set.
        ChoiceDialog? chooser = null;
        List<Choice> choices = [];
        foreach (var continent in Game.GetAllContinents())
        {
            choices.Add(new(ContinentName(continent), choice => ToggleContinent(chooser!, choices, choice, continent))
            {
                IsSelected = continent == selectedContinent,
                LockNote = ScoutSearchDraft.CheckContinent(continent)?.GetText(),
                ContinentID = continent,
            });
        }

        // Both callbacks read the field when they run, so OK confirms the continent chosen at that
        // moment and not the one chosen on opening.
        chooser = ModalController.ShowCustomDropdownGridModal(
            Translation.GetText("select-continent"), choices, () => ConfirmContinent(selectedContinent), () => selectedContinent != NoContinent,
            Ok);
    }

    void ToggleContinent(ChoiceDialog chooser, List<Choice> choices, Choice choice, int continent)
    {
        if (ScoutSearchDraft.CheckContinent(continent) is { } refusal)
        {
            Helpers.ShowToast(refusal.GetText());
            return;
        }

        // With continent 3 chosen, pressing 3 gives -1 and pressing 2 gives 2. The marks are then
        // set from this result, so at most one choice is selected.
        selectedContinent = continent == selectedContinent ? NoContinent : continent;
        foreach (var other in choices)
            other.IsSelected = other == choice && selectedContinent != NoContinent;
        // Whether OK can be pressed depends on the field just changed, and the command has to be
        // told to ask again.
        chooser.OkCommand?.NotifyCanExecuteChanged();
    }

    void ConfirmContinent(int continent)
    {
        // Checked here as well because the user's own continent is preselected without passing
        // through ToggleContinent.
        if (ScoutSearchDraft.CheckContinent(continent) is { } refusal)
        {
            Helpers.ShowToast(refusal.GetText());
            return;
        }

        (selectedContinent, chosenContinent) = (continent, continent);
        // Redrawn first so that the countries button takes the continent's name; the continent
        // chooser is then closed before the country chooser opens in its place.
        Draw();
        ModalController.Instance.CloseModal();
        ChooseSearchCountry();
    }

    void ChooseSearchCountry()
    {
        var countries = ScoutSearchDraft.GetCountries(selectedContinent);
        // A press may be refused, so the mark is read back from the draft after the toggle instead
        // of being flipped.
        var choices = countries.Select(country => new Choice(CountryData.GetName(country), choice =>
        {
            Answer(draft.ToggleCountry(country));
            choice.IsSelected = draft.Countries.Contains(country);
        })
        { IsSelected = draft.Countries.Contains(country), FlagCountryID = country });
        var modals = ModalController.Instance;
        modals.DisplayModal(new ChoiceDialog(Translation.GetText("select-country"), [.. choices], columns: 3, () => modals.CloseModal())
        {
            OkText = Ok,
            // Another continent's countries can be added too: those chosen here stay chosen.
            BackCommand = new(() =>
            {
                // Going back closes this chooser before opening the other and resets the continent
                // to the user's own; the countries in the draft are untouched.
                modals.CloseModal();
                ChooseSearchContinent();
            }),
        });
    }

    void ChooseSearchSquadStatus()
    {
        var choices = Enum.GetValues<ScoutForTypes>().Select(level => new Choice(Helpers.GetScoutForString((int)level), choice =>
        {
            Answer(draft.ToggleSquadLevel(level));
            choice.IsSelected = draft.SquadLevels.Contains(level);
        })
        { IsSelected = draft.SquadLevels.Contains(level) });
        ModalController.ShowCustomDropdownVerticalModal(Translation.GetText("squad-status"), choices, () => ModalController.Instance.CloseModal(), Ok);
    }

    void ChooseSearchPosition()
    {
        List<Choice> choices = [];
        var positions = GetAllPlayerPositions();
        void Mark()
        {
            // Choices and positions are matched by index, so both lists must keep the same order.
            // All marks are read again because selecting or deselecting all changes many at once.
            for (var i = 0; i < positions.Length; i++)
                choices[i].IsSelected = draft.Positions.Contains(positions[i]);
        }

        // ScoutPositionDialog places the choices by index, the first as goalkeeper and the rest in
        // lines of three, so the order of GetAllPlayerPositions must not be changed here.
        choices.AddRange(positions.Select(position => new Choice(ScoutAssignments.PositionName(position), _ =>
        {
            Answer(draft.TogglePosition(position));
            Mark();
        })));
        // Must follow the filling of the list, since Mark indexes a choice for every position.
        Mark();
        // A null choice makes the dialog's OffersSelectAll false.
        var selectAll = ScoutSearchDraft.CanSelectAllPositions
            ? new Choice(Translation.GetText("select-all"), _ =>
            {
                Answer(draft.ToggleAllPositions());
                Mark();
            })
            : null;
        var deselect = new Choice(Translation.GetText("deselect"), _ =>
        {
            draft.DeselectPositions();
            // Deselecting gives no refusal, so null is passed just to redraw the sections behind
            // the chooser.
            Answer(null);
            Mark();
        });
        ModalController.Instance.DisplayModal(new ScoutPositionDialog(choices, deselect, selectAll, () => ModalController.Instance.CloseModal()));
    }

    void ChooseSearchAttribute()
    {
        // With nothing to choose from, the user is told to pick a position first and no empty
        // chooser opens.
        if (draft.SelectableAttributes is [])
        {
            Helpers.ShowToast(ScoutSearchRefusal.PositionFirst.GetText());
            return;
        }

        var keeper = draft.IsForGoalkeepers;
        var choices = draft.SelectableAttributes.Select(attribute => new Choice(AttributesFunctions.GetAttributeName(attribute, keeper), choice =>
        {
            Answer(draft.ToggleAttribute(attribute));
            choice.IsSelected = draft.RequiredAttributes.Contains(attribute);
        })
        { IsSelected = draft.RequiredAttributes.Contains(attribute) });
        ModalController.ShowCustomDropdownGridModal(
            Translation.GetText("select-attributes"), choices, () => ModalController.Instance.CloseModal(), okText: Ok);
    }
}

public sealed partial class ScoutStartAssignmentModalView : UserControl
{
    public ScoutStartAssignmentModalView() => InitializeComponent();
}
