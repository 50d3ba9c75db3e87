using System.Globalization;
using Avalonia.Controls;
using Avalonia.Threading;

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

    /// <summary>What the page says a boost of fitness or morale costs.</summary>
    const int BoostCredits = 25;

    readonly int clubID = Player.GetClubID(playerID);

    public int PlayerID => playerID;

    public int Age => Player.GetAge(playerID);

    public string Type => Helpers.GetPlayerDescriptionString(Player.GetDescription(playerID));

    public string DateOfBirth => PlayerData.GetDateOfBirth(playerID).ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);

    public string Foot => Helpers.GetPreferredFootString(PlayerData.GetFoot(playerID));

    public int Height => PlayerData.GetHeight(playerID);

    public int Weight => PlayerData.GetWeight(playerID);

    public string Nationality => CountryData.GetNationality(PlayerData.GetCountryDataID(playerID));

    /// <summary>In the competition of his club's next match.</summary>
    public string Suspension => IsSuspended
        ? CountTexts.Games(Player.getSuspendedNumGames(playerID, NextMatch.Association, NextMatch.Type, NextMatch.ID))
        : Translation.GetText("None");

    /// <summary>Banned from his club's next match, or from the domestic game when it has none.</summary>
    public bool IsSuspended => Player.IsSuspended(playerID, NextMatch.Association, NextMatch.Type, NextMatch.ID);

    (int Association, int Type, int ID) NextMatch
    {
        get
        {
            var next = Game.instance.GetNextFixture(clubID)?.fixture;
            return (Player.GetAssociationID(playerID), next?.competitiontype ?? NoCompetition, next?.competitionid ?? NoCompetition);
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

    /// <summary>Another club's injuries are its own business: only his fitness and morale are shown.</summary>
    public bool ShowsInjury => IsInjured && HasBoosts;

    /// <summary>When he is back, and how many days that is from today.</summary>
    public string InjuryReturn => IsInjured
        ? $"{Translation.GetText("injured-return", ("Date", Helpers.FormatShortDateForVersion(Player.getInjuryReturnDate(playerID))))} - "
            + CountTexts.Days(Player.getInjuryDaysLeft(playerID))
        : "";

    /// <summary>The user's own boosts, for a player who plays for his club.</summary>
    public bool HasBoosts => clubID == Game.GetCurrentUserClubID();

    /// <summary>
    /// A heal while he is injured and a shorter ban while he is banned, each with its cost; fitness until he is full of running; morale
    /// until he is nearly as happy as he can be, or as happy as he can be for a player on loan at the club. A heal, fitness or morale
    /// that has worked bursts on its button of the page then on show.
    /// </summary>
    public IReadOnlyList<BoostButton> Boosts => field ??= DrawBoosts();

    List<BoostButton> DrawBoosts()
    {
        if (!HasBoosts)
            return [];

        var highestMorale = IsOwnPlayer ? PlayerBoosts.MaxMorale - 1 : PlayerBoosts.MaxMorale;
        List<BoostButton> boosts = [];
        if (IsInjured)
            boosts.Add(new(BoostKind.Injury, playerID) { IsOffered = true, Cost = $"{Player.getHealCost(playerID)}", WhenApplied = BurstOnPage(BoostKind.Injury) });
        boosts.Add(new(BoostKind.Fitness, playerID)
        {
            IsOffered = Fitness < PlayerBoosts.MaxFitness,
            Cost = $"{BoostCredits}",
            WhenApplied = BurstOnPage(BoostKind.Fitness),
        });
        boosts.Add(new(BoostKind.Morale, playerID)
        {
            IsOffered = Player.GetMorale(playerID) < highestMorale,
            Cost = $"{BoostCredits}",
            WhenApplied = BurstOnPage(BoostKind.Morale),
        });
        if (IsSuspended)
            boosts.Add(new(BoostKind.Suspension, playerID) { IsOffered = true, Cost = "" });
        return boosts;
    }

    /// <summary>The page has been drawn afresh by the time the boost works, so the burst waits for its new buttons to be laid out.</summary>
    Action BurstOnPage(BoostKind kind) => () => Dispatcher.UIThread.Post(
        () =>
        {
            if (ModalController.Instance.ActiveModals.OfType<PlayerProfileDialog>().LastOrDefault(page => page.PlayerID == playerID) is
                { Page: PlayerBioTab bio } && bio.Boosts.FirstOrDefault(button => button.Kind == kind) is { } button)
                BoostIcons.BurstOn(kind, button);
        },
        DispatcherPriority.Loaded);

    bool IsOwnPlayer => clubID == Game.GetCurrentUserClubID() && !IsOnLoan;
}

public sealed partial class PlayerBioTabView : UserControl
{
    public PlayerBioTabView() => InitializeComponent();
}
