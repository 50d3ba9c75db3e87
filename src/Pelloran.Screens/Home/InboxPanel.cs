using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>The home screen's list of messages, newest first.</summary>
public sealed class InboxPanel : ViewModel
{
    /// <summary>What each row was made from, newest first.</summary>
    IReadOnlyList<Shown> shown = [];

    public IReadOnlyList<MessageHeadline> Headlines { get; private set; } = [];

    public int Unread { get; private set; }

    /// <summary>
    /// Reads the messages again. The rows on show stay while every message is as it was: the home screen is drawn after every press of
    /// Continue and on every visit, and rows made again would all be bound and laid out again before the screen could be shown.
    /// </summary>
    public void Draw()
    {
        Messages.CheckForRedundantMessages();
        var before = shown;
        ShownRows.AsBefore(ref shown, [.. Messages.All.Reverse().Select(message => new Shown(message))]);
        if (shown != before)
            Headlines = [.. shown.Select(row => new MessageHeadline(row.Message, isOnHome: true))];
        Unread = Messages.UnreadCount;
        Redraw();
    }

    /// <summary>A message as its row shows it: its title, date, icon and whether it has been read.</summary>
    sealed record Shown(Message Message, string Text, DateTime Date, bool Read, bool Important, int Type, int InfoBoxType)
    {
        public Shown(Message message)
            : this(message, message.Text, message.Date, message.Read, message.Important, message.Type, message.InfoBoxType)
        {
        }
    }
}

public sealed partial class InboxPanelView : UserControl
{
    public InboxPanelView() => InitializeComponent();
}
