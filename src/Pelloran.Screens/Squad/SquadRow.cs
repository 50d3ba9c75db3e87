using CommunityToolkit.Mvvm.ComponentModel;

namespace Pelloran.Screens;

/// <summary>
/// One player in a <see cref="SquadList"/>. It holds what the row shows, and when it is brought up to date tells the table only of
/// what has changed, so that a squad seen again redraws only the figures that have moved since. The season's figures and the
/// contract are read when a view first shows them.
/// </summary>
public sealed partial class SquadRow : ObservableObject
{
    readonly int clubID;
    SeasonFigures? season;
    ContractTerms? contract;

    public SquadRow(int playerID, int clubID)
    {
        (PlayerID, this.clubID) = (playerID, clubID);
        Update();
    }

    public int PlayerID { get; }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Position))]
    public partial int PreferredPosition { get; private set; }

    public string Position => Helpers.GetPlayerPositionString(PreferredPosition);

    // The colour and the badge are compared by their own operators: a setter generated for them would ask the runtime for an equality
    // comparer of each, which it has to compile when the first squad is shown.
    public Rgba PositionColour
    {
        get;
        private set
        {
            if (field == value)
                return;

            field = value;
            OnPropertyChanged();
        }
    }

    [ObservableProperty]
    public partial string Number { get; private set; } = "";

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Country))]
    public partial int CountryID { get; private set; }

    public string Country => CountryData.GetName(CountryID);

    [ObservableProperty]
    public partial string Name { get; private set; } = "";

    public PlayerInfoBadge? Info
    {
        get;
        private set
        {
            // A badge's own equality would ask for a comparer of its colour.
            if (field?.Text == value?.Text && field?.Colour == value?.Colour)
                return;

            field = value;
            OnPropertyChanged();
            OnPropertyChanged(nameof(HasInfo));
            OnPropertyChanged(nameof(InfoText));
            OnPropertyChanged(nameof(InfoColour));
        }
    }

    public bool HasInfo => Info is not null;

    public string? InfoText => Info?.Text;

    public Rgba? InfoColour => Info?.Colour;

    [ObservableProperty]
    public partial int Age { get; private set; }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(WageText))]
    public partial int Wage { get; private set; }

    public string WageText => Helpers.GetValueText(Wage);

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(ValueText))]
    public partial int Value { get; private set; }

    public string ValueText => Helpers.GetValueText(Value);

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Fitness))]
    public partial int FitnessPercent { get; private set; }

    public Condition Fitness => new(FitnessPercent);

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(MoraleArrow))]
    public partial int Morale { get; private set; }

    public Arrow MoraleArrow => Sprites.GetMoralSprite(Morale);

    [ObservableProperty]
    public partial int Rating { get; private set; }

    public SeasonFigures Season => season ??= new(PlayerID);

    public int ContractDaysLeft => Contract.DaysLeft;

    public string ContractLeft => Contract.Left;

    public string ContractExpiry => Contract.Expiry;

    ContractTerms Contract => contract ??= new(PlayerID);

    /// <summary>Reads the player's figures again.</summary>
    public void Update()
    {
        var playerID = PlayerID;
        PreferredPosition = Player.GetPosition(playerID, preferred: true);
        PositionColour = Player.GetPositionColour(playerID);
        Number = PlayerTexts.ShirtNumber(playerID);
        CountryID = PlayerData.GetCountryDataID(playerID);
        Name = Player.GetShortName(playerID);
        Info = Player.GetPlayerInfoString(playerID, clubID);
        Age = Player.GetAge(playerID);
        Wage = Player.GetWages(playerID);
        Value = (int)Player.GetValue(playerID);
        FitnessPercent = Player.GetFitness(playerID);
        Morale = Player.GetMorale(playerID);
        Rating = Player.GetDisplayRating(playerID);

        if (season is not null && new SeasonFigures(playerID) is var seasonNow && seasonNow != season)
        {
            season = seasonNow;
            OnPropertyChanged(nameof(Season));
        }

        if (contract is { } before && new ContractTerms(playerID) is var contractNow && contractNow != before)
        {
            contract = contractNow;
            OnPropertyChanged(nameof(ContractDaysLeft));
            OnPropertyChanged(nameof(ContractLeft));
            OnPropertyChanged(nameof(ContractExpiry));
        }
    }

    /// <summary>How long a player's contract has to run, and when it ends.</summary>
    readonly record struct ContractTerms(int DaysLeft, string Left, string Expiry)
    {
        public ContractTerms(int playerID)
            : this(
                (int)Player.GetDaysRemainingOnContract(playerID),
                Helpers.GetTimeRemaining(Game.instance.CurrentDate, Player.GetContractExpiryDate(playerID)),
                Helpers.FormatShortDateForVersion(Player.GetContractExpiryDate(playerID)))
        {
        }
    }
}
