/*
 * Holds the user's side of contract talks, a typed wage and a chosen length, while the
 * ContractTalks object supplies the limits, fees and demands. Changing the length rebuilds the
 * remarks, since the wage he asks depends on it. Confirm is available only while the wage is above
 * zero; it sends both figures to the talks and hands the outcome to Report along with the close
 * action.
 */
using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>Contract talks: what he asks, and the user's offer of a wage and a length.</summary>
public sealed partial class ContractForm : ViewModel
{
    readonly ContractTalks talks;
    readonly Action close;

    public ContractForm(ContractTalks talks, Action close)
    {
        (this.talks, this.close) = (talks, close);
        // The entry is given the command's notifier because HasWage reads Wage.Pounds, which
        // raises no change on this form; without it the Confirm button would not follow the
        // typing.
        Wage = new(Translation.GetText("wages"), ConfirmCommand.NotifyCanExecuteChanged) { Unit = Translation.GetText("p/w") };
        Years = talks.DefaultLength;
    }

    public MoneyEntry Wage { get; }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Remarks), nameof(Duration))]
    public partial int Years { get; set; }

    public int MinimumYears => talks.MinimumLength;

    public int MaximumYears => talks.MaximumLength;

    /// <summary>
    /// Equal limits leave a single length: 3 and 3 give false, 1 and 5 give true.
    /// </summary>
    public bool HasChoiceOfLength => MinimumYears < MaximumYears;

    public string Duration => Translation.GetText(
        "new-contract-duration", ("Number", Years), ("Date", Helpers.FormatShortDateForVersion(Player.ConvertContractYearsToDate(Years))));

    public IReadOnlyList<string> Remarks => [.. Remark()];

    public string SigningOnFee => Helpers.GetLongValueText(talks.SigningOnFee);

    /// <summary>
    /// Null when there is nothing to pay, which also drops the compensation sentence from the
    /// remarks.
    /// </summary>
    public string? CompensationFee => talks.CompensationFee > 0 ? Helpers.GetLongValueText(talks.CompensationFee) : null;

    public bool IsBeyondMeans => !talks.CanAffordDeal;

    bool HasWage => Wage.Pounds > 0;

    /// <summary>
    /// The order of the yields is the order shown: the present contract for a renewal, his demands
    /// or his refusal to discuss them, any compensation, and last the club's average wage.
    /// </summary>
    IEnumerable<string> Remark()
    {
        var name = Player.GetName(talks.PlayerID);
        if (talks.IsRenewal)
        {
            yield return Translation.GetText(
                "player-current-contract",
                ("Player Name", name),
                ("Wage", Helpers.GetLongValueText(Player.GetWages(talks.PlayerID))),
                ("Date", Helpers.FormatShortDateForVersion(Player.GetContractExpiryDate(talks.PlayerID))));
        }

        // Stated demands carry the signing-on fee within their one sentence; otherwise the fee
        // needs a sentence of its own.
        if (talks.StatesDemands)
        {
            yield return Translation.GetText(
                "transfer-contract-wage-duration-fee",
                ("Player Name", name),
                ("Wage", Helpers.GetLongValueText(talks.AskedWage(Years))),
                ("Duration", Years),
                ("Fee", SigningOnFee));
        }
        else
        {
            yield return Translation.GetText("player-will-not-discuss-contract", ("Player Name", name));
            yield return Translation.GetText("contract-agent-signing-on-fee", ("Fee", SigningOnFee));
        }

        if (CompensationFee is { } compensation)
            yield return Translation.GetText("signing-fee-compensation", ("Amount", compensation));

        var average = Helpers.GetValueText(Club.GetAverageWages(Game.GetCurrentUserClubID()));
        yield return Translation.GetText("transfer-contract-averagewage", ("Wage", average));
    }

    [RelayCommand(CanExecute = nameof(HasWage))]
    void Confirm() => talks.ConfirmContract(Wage.Pounds, Years).Report(talks.PlayerID, close);
}

public sealed partial class ContractFormView : UserControl
{
    public ContractFormView() => InitializeComponent();
}
