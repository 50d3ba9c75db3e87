using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using CommunityToolkit.Mvvm.ComponentModel;

namespace Pelloran.Screens;

/// <summary>An amount typed on the number pad, in the user's currency.</summary>
/// <param name="label">What the amount is.</param>
/// <param name="changed">Called after every key.</param>
public sealed partial class MoneyEntry(string label, Action changed) : ViewModel
{
    public const long TwelveDigits = 999_999_999_999;

    public string Label => label;

    /// <summary>What follows the figure, such as "p/w".</summary>
    public string Unit { get; init; } = "";

    /// <summary>A digit that would take the amount beyond this is ignored, so what shows is always what is sent.</summary>
    public long Maximum { get; init; } = (long)((Dealings.HighestAmount + 1L) * (decimal)Currency.Current.ConversionRate) - 1;

    /// <summary>Only the pad is drawn, greyed; the label and the figure keep their room but show nothing.</summary>
    public bool HoldsPlaceOnly { get; init; }

    /// <summary>Above this many pounds the figure turns red.</summary>
    public double Affordable { get; init; } = double.MaxValue;

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Text), nameof(IsTooMuch))]
    public partial long Typed { get; set; }

    public long Pounds => Currency.Current.ToPounds(Typed);

    public string Text => $"{Helpers.GetLongValueText(Typed, userConversion: false)} {Unit}".TrimEnd();

    public bool IsTooMuch => Pounds > Affordable;

    partial void OnTypedChanged(long value) => changed();
}

/// <summary>While it is on show, a digit that nothing else has a use for goes to its pad, wherever the focus is.</summary>
public sealed partial class MoneyEntryView : UserControl
{
    TopLevel? window;

    public MoneyEntryView() => InitializeComponent();

    protected override void OnLoaded(RoutedEventArgs e)
    {
        base.OnLoaded(e);
        window = TopLevel.GetTopLevel(this);
        window?.TextInput += OfferToPad;
        NumPad.Focus();
    }

    protected override void OnUnloaded(RoutedEventArgs e)
    {
        base.OnUnloaded(e);
        window?.TextInput -= OfferToPad;
    }

    void OfferToPad(object? sender, TextInputEventArgs e) =>
        e.Handled = IsEffectivelyVisible && IsEffectivelyEnabled && NumPad.TryType(e.Text);
}
