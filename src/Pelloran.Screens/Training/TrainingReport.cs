/*
 * Compares a player's attributes today with their forecast for the month's end, in three groups.
 * ShownIndex picks the forecast, and setting it announces PlayerID, Name and Groups, which are
 * worked out anew from Shown. The opener at the end adds two ways in to ModalController: one with
 * the whole squad, one with a single forecast.
 */
using System.Globalization;
using Avalonia.Controls;
using Avalonia.Media;
using CommunityToolkit.Mvvm.ComponentModel;
using static Pelloran.Career.AttributesFunctions;

namespace Pelloran.Screens;

/// <summary>
/// Each of a player's attributes now, and as it is forecast for the end of the month. Opened on no player in particular, it starts
/// on the first man of the squad, and the heading chooses among them.
/// </summary>
public sealed partial class TrainingReport(IReadOnlyList<TrainingForecast> squad, TrainingForecast first) : Dialog(Translation.GetText("training-report"))
{
    /// <summary>
    /// A list of one makes ChoosesPlayer false, so there is no choice of player to offer.
    /// </summary>
    public TrainingReport(TrainingForecast forecast)
        : this([forecast], forecast)
    {
    }

    public bool ChoosesPlayer => squad.Count > 1;

    public IReadOnlyList<string> Names { get; } = [.. squad.Select(forecast => Player.GetName(forecast.PlayerID))];

    /// <summary>
    /// IndexOf gives -1 for a forecast that is not in the list, which becomes 0, the first man. The
    /// cast requires the list to implement IList, as IReadOnlyList has no IndexOf.
    /// </summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(PlayerID), nameof(Name), nameof(Groups))]
    public partial int ShownIndex { get; set; } = Math.Max(0, ((IList<TrainingForecast>)squad).IndexOf(first));

    /// <summary>
    /// An index of -1, as a list with no selection gives, shows the first player. The squad must
    /// not be empty, since Clamp throws when its upper bound is -1.
    /// </summary>
    TrainingForecast Shown => squad[Math.Clamp(ShownIndex, 0, squad.Count - 1)];

    public int PlayerID => Shown.PlayerID;

    public string Name => Player.GetName(PlayerID);

    public int MonthProgress => TrainingForecast.MonthProgress;

    public IReadOnlyList<AttributeForecasts> Groups =>
    [
        Group(Translation.GetText("technical"), GetTechnicalAttributesDisplayOrder),
        Group(Translation.GetText("attr-type-physical"), GetPhysicalAttributesDisplayOrder),
        Group(Translation.GetText("mental"), GetMentalAttributesDisplayOrder),
    ];

    /// <summary>
    /// An attribute that stands at 0 now is left out, whatever its forecast.
    /// </summary>
    AttributeForecasts Group(string title, Func<bool, int[]> attributesOf) => new(
        title,
        [
            .. from attribute in attributesOf(Shown.Now.isKeeper)
               let now = Shown.Now.attrsDisplay[attribute]
               where now != 0
               select new AttributeForecast(Attributes.attributeIdToFullName(attribute, Shown.Now.isKeeper), now, Shown.AtEndOfMonth(attribute)),
        ]);
}

public sealed record AttributeForecasts(string Title, IReadOnlyList<AttributeForecast> Rows);

public sealed record AttributeForecast(string Name, float Now, float Later)
{
    public string NowText => Now.ToString("0.00", CultureInfo.CurrentCulture);

    public string LaterText => Later.ToString("0.00", CultureInfo.CurrentCulture);

    /// <summary>
    /// The cast drops the fraction, so 14.9 takes the colour of 14.
    /// </summary>
    public Rgba Band => Attributes.getAttributeValueColour((int)Now);

    /// <summary>
    /// Compares the unrounded values: 12.001 and 12.004 both read 12.00, yet the row is coloured as
    /// a gain. The equal case is taken first because Change would give it the accent colour.
    /// </summary>
    public IBrush Brush => Later == Now ? Palette.Text : new Change(Later - Now).Brush;
}

public sealed partial class TrainingReportView : UserControl
{
    public TrainingReportView() => InitializeComponent();
}

public static class TrainingReportOpener
{
    extension(ModalController)
    {
        /// <summary>The report as a message about training opens it: on no player of its own, so on the squad.</summary>
        public static void ShowTrainingReportModal()
        {
            // With no forecasts nothing opens, which also keeps squad[0] and the report's clamp
            // within range.
            var squad = TrainingForecast.ForSquad();
            if (squad.Count > 0)
                ModalController.Instance.DisplayModal(new TrainingReport(squad, squad[0]));
        }

        public static void ShowTrainingReportModal(TrainingForecast forecast)
        {
            Game.instance.Ports.Analytics.LogAndTrack("training_viewplayer");
            ModalController.Instance.DisplayModal(new TrainingReport(forecast));
        }
    }
}
