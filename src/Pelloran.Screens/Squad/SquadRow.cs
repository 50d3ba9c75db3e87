namespace Pelloran.Screens;

/// <summary>One player in a <see cref="SquadList"/>.</summary>
public sealed class SquadRow(int playerID, int clubID)
{
    public int PlayerID => playerID;

    public int PreferredPosition => Player.GetPosition(playerID, preferred: true);

    public string Position => Helpers.GetPlayerPositionString(PreferredPosition);

    public Rgba PositionColour => Player.GetPositionColour(playerID);

    public string Number => PlayerTexts.ShirtNumber(playerID);

    public int CountryID => PlayerData.GetCountryDataID(playerID);

    public string Country => CountryData.GetName(CountryID);

    public string Name => Player.GetShortName(playerID);

    public PlayerInfoBadge? Info { get; } = Player.GetPlayerInfoString(playerID, clubID);

    public bool HasInfo => Info is not null;

    public string? InfoText => Info?.Text;

    public Rgba? InfoColour => Info?.Colour;

    public int Age => Player.GetAge(playerID);

    public int Wage => Player.GetWages(playerID);

    public string WageText => Helpers.GetValueText(Wage);

    public int Value => (int)Player.GetValue(playerID);

    public string ValueText => Helpers.GetValueText(Value);

    public Condition Fitness => new(Player.GetFitness(playerID));

    public int Morale => Player.GetMorale(playerID);

    public Arrow MoraleArrow => Sprites.GetMoralSprite(Morale);

    public int Rating => Player.GetDisplayRating(playerID);

    public SeasonFigures Season => field ??= new(playerID);

    public int ContractDaysLeft => (int)Player.GetDaysRemainingOnContract(playerID);

    public string ContractLeft => Helpers.GetTimeRemaining(Game.instance.CurrentDate, Player.GetContractExpiryDate(playerID));

    public string ContractExpiry => Helpers.FormatShortDateForVersion(Player.GetContractExpiryDate(playerID));
}
