using System.Globalization;
using Avalonia.Controls;
using Avalonia.Media;
using static Pelloran.Career.AttributesFunctions;

namespace Pelloran.Screens;

/// <summary>Each of a player's attributes now, and as it is forecast for the end of the month.</summary>
public sealed class TrainingReport(TrainingForecast forecast) : Dialog(Translation.GetText("training-report"))
{
    public int PlayerID => forecast.PlayerID;

    public string Name => Player.GetName(PlayerID);

    public int MonthProgress => TrainingForecast.MonthProgress;

    public IReadOnlyList<AttributeForecasts> Groups =>
    [
        Group(Translation.GetText("technical"), GetTechnicalAttributesDisplayOrder),
        Group(Translation.GetText("attr-type-physical"), GetPhysicalAttributesDisplayOrder),
        Group(Translation.GetText("mental"), GetMentalAttributesDisplayOrder),
    ];

    AttributeForecasts Group(string title, Func<bool, int[]> attributesOf) => new(
        title,
        [
            .. from attribute in attributesOf(forecast.Now.isKeeper)
               let now = forecast.Now.attrsDisplay[attribute]
               where now != 0
               select new AttributeForecast(Attributes.attributeIdToFullName(attribute, forecast.Now.isKeeper), now, forecast.AtEndOfMonth(attribute)),
        ]);
}

public sealed record AttributeForecasts(string Title, IReadOnlyList<AttributeForecast> Rows);

public sealed record AttributeForecast(string Name, float Now, float Later)
{
    public string NowText => Now.ToString("0.00", CultureInfo.CurrentCulture);

    public string LaterText => Later.ToString("0.00", CultureInfo.CurrentCulture);

    public Rgba Band => Attributes.getAttributeValueColour((int)Now);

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
        /// <summary>A player's report, from a message about him. He may have left the club since.</summary>
        public static void ShowTrainingReportModal(int playerID)
        {
            if (TrainingForecast.ForSquad().Find(forecast => forecast.PlayerID == playerID) is { } forecast)
                ModalController.ShowTrainingReportModal(forecast);
            else
                Helpers.ShowToast(Translation.GetText("training-report-player-gone", ("Player Name", Player.GetShortName(playerID))));
        }

        public static void ShowTrainingReportModal(TrainingForecast forecast)
        {
            Game.instance.Ports.Analytics.LogAndTrack("training_viewplayer");
            ModalController.Instance.DisplayModal(new TrainingReport(forecast));
        }
    }
}
