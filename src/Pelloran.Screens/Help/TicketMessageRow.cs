using System.Globalization;

namespace Pelloran.Screens;

/// <summary>One message of the support ticket as a bubble: the user's on one side, the support staff's on the other.</summary>
/// <param name="Sender">Who signs it; empty for none.</param>
public sealed record TicketMessageRow(string ID, bool IsCust, string Text, string Sender, string Date)
{
    const string DateFormat = "d-MMM-yyyy HH:mm";

    /// <param name="userName">What the user's messages are signed with.</param>
    /// <param name="staffName">What the staff's messages are signed with.</param>
    public static IReadOnlyList<TicketMessageRow> Of(TicketData ticket, string userName, string staffName) => ticket.Exists
        ? [.. ticket.messages.Select((message, index) => new TicketMessageRow(
            $"t_{ticket.ticketID}_{index}", message.isCust, message.message, message.isCust ? userName : staffName, DateOf(message.timestamp)))]
        : [];

    /// <summary>In local time, written as the language of the game writes dates.</summary>
    public static string DateOf(long timestamp)
    {
        var culture = CultureInfo.GetCultureInfo(
            Translation.GetLanguageISOCultureCode(Translation.GetSavedLanguage(UI.Instance.Host.Settings)));
        return Helpers.UnixTimeStampToDateTime(timestamp).ToString(DateFormat, culture);
    }

    public bool IsStaff => !IsCust;
}

/// <summary>The user's messages stand on the right, the staff's on the left.</summary>
public static class TicketSides
{
    public static readonly Avalonia.Data.Converters.IValueConverter Of =
        new Avalonia.Data.Converters.FuncValueConverter<bool, Avalonia.Layout.HorizontalAlignment>(isCust =>
            isCust ? Avalonia.Layout.HorizontalAlignment.Right : Avalonia.Layout.HorizontalAlignment.Left);
}
