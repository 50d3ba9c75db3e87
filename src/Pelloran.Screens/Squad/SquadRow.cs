using System.Diagnostics.CodeAnalysis;
using CommunityToolkit.Mvvm.ComponentModel;

namespace Pelloran.Screens;

/// <summary>
/// One player in a <see cref="SquadList"/>. It holds what the row shows, and when it is brought up to date tells the table only of
/// what has changed, so that a squad seen again redraws only the figures that have moved since.
/// </summary>
public sealed partial class SquadRow : ObservableObject
{
    readonly int clubID;

    public SquadRow(int playerID, int clubID)
    {
        (PlayerID, this.clubID) = (playerID, clubID);
        Update();
    }

    public int PlayerID { get; }

    [ObservableProperty]
    public partial int PreferredPosition { get; private set; }

    [ObservableProperty]
    public partial string Position { get; private set; } = "";

    [ObservableProperty]
    public partial Rgba PositionColour { get; private set; }

    [ObservableProperty]
    public partial string Number { get; private set; } = "";

    [ObservableProperty]
    public partial int CountryID { get; private set; }

    [ObservableProperty]
    public partial string Country { get; private set; } = "";

    [ObservableProperty]
    public partial string Name { get; private set; } = "";

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(HasInfo), nameof(InfoText), nameof(InfoColour))]
    public partial PlayerInfoBadge? Info { get; private set; }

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
    public partial Condition Fitness { get; private set; }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(MoraleArrow))]
    public partial int Morale { get; private set; }

    public Arrow MoraleArrow => Sprites.GetMoralSprite(Morale);

    [ObservableProperty]
    public partial int Rating { get; private set; }

    [ObservableProperty]
    public partial SeasonFigures Season { get; private set; }

    [ObservableProperty]
    public partial int ContractDaysLeft { get; private set; }

    [ObservableProperty]
    public partial string ContractLeft { get; private set; } = "";

    [ObservableProperty]
    public partial string ContractExpiry { get; private set; } = "";

    /// <summary>Reads the player's figures again.</summary>
    [MemberNotNull(nameof(Season))]
    public void Update()
    {
        var playerID = PlayerID;
        PreferredPosition = Player.GetPosition(playerID, preferred: true);
        Position = Helpers.GetPlayerPositionString(PreferredPosition);
        PositionColour = Player.GetPositionColour(playerID);
        Number = PlayerTexts.ShirtNumber(playerID);
        CountryID = PlayerData.GetCountryDataID(playerID);
        Country = CountryData.GetName(CountryID);
        Name = Player.GetShortName(playerID);
        Info = Player.GetPlayerInfoString(playerID, clubID);
        Age = Player.GetAge(playerID);
        Wage = Player.GetWages(playerID);
        Value = (int)Player.GetValue(playerID);
        Fitness = new(Player.GetFitness(playerID));
        Morale = Player.GetMorale(playerID);
        Rating = Player.GetDisplayRating(playerID);
        Season = new(playerID);
        ContractDaysLeft = (int)Player.GetDaysRemainingOnContract(playerID);
        var expiry = Player.GetContractExpiryDate(playerID);
        ContractLeft = Helpers.GetTimeRemaining(Game.instance.CurrentDate, expiry);
        ContractExpiry = Helpers.FormatShortDateForVersion(expiry);
    }
}
