using System.Globalization;
using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>One of his last marks out of ten; 0 where he has not played so many matches.</summary>
public sealed record FormMark(int Mark)
{
    public string Text => Mark == 0 ? "-" : $"{Mark}";

    public Rgba? Colour => Mark == 0 ? null : Helpers.HexToColour(Game.getColourForText(Mark));
}

/// <summary>The first tab: his strengths, his particulars, his standing and his condition.</summary>
public sealed class PlayerBioTab(int playerID) : ViewModel
{
    const int NoCompetition = -1;

    readonly int clubID = Player.GetClubID(playerID);

    public int PlayerID => playerID;

    public int Age => Player.GetAge(playerID);

    public string Type => Helpers.GetPlayerDescriptionString(Player.GetDescription(playerID));

    public string DateOfBirth => Helpers.FormatNumericDate(PlayerData.GetDateOfBirth(playerID));

    public string Foot => Helpers.GetPreferredFootString(PlayerData.GetFoot(playerID));

    public int Height => PlayerData.GetHeight(playerID);

    public int Weight => PlayerData.GetWeight(playerID);

    public string Nationality => CountryData.GetNationality(PlayerData.GetCountryDataID(playerID));

    /// <summary>In the competition of his club's next match.</summary>
    public string Suspension
    {
        get
        {
            var next = Game.instance.GetNextFixture(clubID)?.fixture;
            var (association, type, id) =
                (Player.GetAssociationID(playerID), next?.competitiontype ?? NoCompetition, next?.competitionid ?? NoCompetition);
            return Player.IsSuspended(playerID, association, type, id)
                ? CountTexts.Games(Player.getSuspendedNumGames(playerID, association, type, id))
                : Translation.GetText("None");
        }
    }

    public string TransferStatus =>
        Transfers.IsOnTransferList(playerID) ? Translation.GetText("transfer-listed")
        : Transfers.IsOnLoanList(playerID) ? Translation.GetText("loan-listed")
        : IsOnLoan ? Translation.GetText("loan")
        : Transfers.getPendingTransfer(playerID, Game.instance.CurrentDate) is not null ? Translation.GetText("transfer-pending")
        : Translation.GetText("not-listed");

    public bool IsOnLoan => PlayerData.GetOnLoan(playerID);

    public int OwnerID => Dealings.OwnerOf(playerID);

    /// <summary>In full, where the page has to cut it short.</summary>
    public string LenderName => Club.GetName(OwnerID);

    public string Wage => Helpers.GetValueText(Player.GetWages(playerID));

    public string ContractExpiry => clubID == 0 ? " - " : Helpers.FormatShortDateForVersion(Player.GetContractExpiryDate(playerID));

    public IReadOnlyList<FormMark> Form => [.. Player.GetPlayerForm(playerID).Select(mark => new FormMark(mark))];

    public int Fitness { get; } = Player.GetFitness(playerID);

    public Rgba FitnessColour => Helpers.HexToColour(Game.getColourForFitnessText(Fitness));

    public string Morale => Player.GetMoraleName(Player.GetMorale(playerID));

    public Arrow MoraleArrow => Sprites.GetMoralSprite(Player.GetMorale(playerID));

    /// <summary>Why the morale of one of the club's own players is low; empty when it is not.</summary>
    public string MoraleReason => IsOwnPlayer ? Player.GetMoraleInfoText(playerID) : "";

    public bool HasMoraleReason => MoraleReason != "";

    /// <summary>Injured today.</summary>
    public bool IsInjured { get; } = Player.IsInjured(playerID);

    public string InjuryName => IsInjured ? Player.getInjuryName(playerID) : "";

    /// <summary>When he is back, and how many days that is from today.</summary>
    public string InjuryReturn => IsInjured
        ? $"{Translation.GetText("injured-return", ("Date", Helpers.FormatShortDateForVersion(Player.getInjuryReturnDate(playerID))))} - "
            + CountTexts.Days(Player.getInjuryDaysLeft(playerID))
        : "";

    /// <summary>The user's own boosts, for a player who plays for his club.</summary>
    public bool HasBoosts => clubID == Game.GetCurrentUserClubID();

    /// <summary>A player on loan at the club can be made fitter or happier, but his injuries are his own club's to heal.</summary>
    public IReadOnlyList<BoostButton> Boosts => HasBoosts
        ? [.. Enum.GetValues<BoostKind>().Where(kind => IsOwnPlayer || kind != BoostKind.Injury).Select(kind => new BoostButton(kind, playerID))]
        : [];

    bool IsOwnPlayer => clubID == Game.GetCurrentUserClubID() && !IsOnLoan;
}

public sealed partial class PlayerBioTabView : UserControl
{
    public PlayerBioTabView() => InitializeComponent();
}
