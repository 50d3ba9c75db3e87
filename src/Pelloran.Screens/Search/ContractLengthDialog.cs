/*
 * Offers the SearchEnquiry values on a slider whose position is an index into them, and hands the
 * chosen one to the caller's callback on confirm.
 */
using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>One slider over the contracts looked for, from a free agent to 24 months left. Nothing is set before the confirm.</summary>
public sealed partial class ContractLengthDialog : Dialog
{
    /// <summary>
    /// Enum.GetValues sorts by numeric value, so renumbering the enum reorders the slider.
    /// </summary>
    static readonly SearchEnquiry[] Enquiries = Enum.GetValues<SearchEnquiry>();

    readonly Action<SearchEnquiry> confirm;

    public ContractLengthDialog(SearchEnquiry start, Action<SearchEnquiry> confirm) : base(Translation.GetText("contract-expiry"))
    {
        this.confirm = confirm;
        Position = Array.IndexOf(Enquiries, start);
    }

    public int LastPosition => Enquiries.Length - 1;

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(ValueText))]
    public partial int Position { get; set; }

    /// <summary>
    /// The clamp keeps the index within the array: a start value that is not found gives position
    /// -1, which reads as the first enquiry.
    /// </summary>
    public SearchEnquiry Enquiry => Enquiries[Math.Clamp(Position, 0, LastPosition)];

    public string ValueText => Translation.GetContractSearchEnquiryString(Enquiry);

    [RelayCommand]
    void Confirm()
    {
        var chosen = Enquiry;
        Close();
        confirm(chosen);
    }
}

public sealed partial class ContractLengthDialogView : UserControl
{
    public ContractLengthDialogView() => InitializeComponent();
}
