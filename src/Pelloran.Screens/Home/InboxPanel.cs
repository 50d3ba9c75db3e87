using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>The home screen's list of messages, newest first.</summary>
public sealed class InboxPanel : ViewModel
{
    public IReadOnlyList<MessageHeadline> Headlines { get; private set; } = [];

    public int Unread { get; private set; }

    public void Draw()
    {
        Messages.CheckForRedundantMessages();
        Headlines = [.. Messages.All.Reverse().Select(message => new MessageHeadline(message))];
        Unread = Messages.UnreadCount;
        Redraw();
    }
}

public sealed partial class InboxPanelView : UserControl
{
    public InboxPanelView() => InitializeComponent();
}
