using static Pelloran.Data.Constants;

namespace Pelloran.Services;

/// <summary>What a link into the game asks to open, the next time the career's screens are drawn.</summary>
/// <param name="ScreenID">The screen; 0 for none.</param>
/// <param name="Options">The screen's option; null for none.</param>
/// <param name="OpensFriendInvite">The club overview, with the invitation of friends.</param>
public sealed record PendingLink(int ScreenID, ScreenStackOpts? Options, bool OpensFriendInvite);

/// <summary>
/// Turns the links into the game, and the cloud messages that carry them, into a screen that opens the next time the career's screens
/// are drawn. Where the device delivers neither, as on the desktop, nothing is pending.
/// </summary>
public sealed class LinkController
{
    const int NoScreen = 0;
    const int PendingDialog = -1;

    readonly GameServices services;

    /// <param name="prefix">The game's link address; by default the one that is set for this copy of the game.</param>
    public LinkController(GameServices services, string? prefix = null)
    {
        (this.services, linkPrefix) = (services, prefix ?? LINK_PREFIX);
        if (services.Platform.CloudMessaging is not { } messaging)
            return;

        messaging.TokenReceived += () => services.Loop.Post(() => Log.Info("A registration token has arrived"));
        messaging.LinkReceived += link => services.Loop.Post(() => SetDeeplinkInfo(link));
        messaging.MessageReceived += (sender, data) => services.Loop.Post(() => OnMessageReceived(sender, data));
    }

    /// <summary>The game's link address, ending in "/"; null when none is set, and then no link is recognised.</summary>
    public string? linkPrefix { get; }

    public string DEEPLINK_SPOTLIGHT => linkPrefix + "spotlight";
    public string DEEPLINK_SHOP => linkPrefix + "shop";
    public string DEEPLINK_LEADERBOARD => linkPrefix + "leaderboard";
    string DEEPLINK_TEST => linkPrefix + "test";

    public int linkScreenID { get; private set; }

    public int linkScreenOpts { get; private set; }

    public string linkModal { get; private set; } = "";

    /// <summary>The last value that holds the game's address wins.</summary>
    public void OnMessageReceived(string sender, IReadOnlyList<KeyValuePair<string, string>> data)
    {
        Log.Info($"A cloud message from {sender}");
        if (linkPrefix is not { } prefix)
            return;

        foreach (var (_, value) in data)
        {
            if (value.Contains(prefix, StringComparison.Ordinal))
                SetDeeplinkInfo(value);
        }
    }

    /// <summary>Notes what a link opens. On a device with saved careers the load dialog opens too, whatever the link.</summary>
    public void SetDeeplinkInfo(string link)
    {
        Log.Info($"A link into the game: {link}");
        if (linkPrefix is not null)
        {
            if (link == DEEPLINK_TEST || link == DEEPLINK_SPOTLIGHT)
                (linkScreenID, linkScreenOpts) = (SHOP_SCREEN, (int)ShopPage.Spotlight);
            else if (link == DEEPLINK_SHOP)
                linkScreenID = SHOP_SCREEN;
            else if (link == DEEPLINK_LEADERBOARD)
                (linkScreenID, linkModal) = (PendingDialog, link);
        }

        if (Enumerable.Range(0, ISaveSlots.Count(services.Settings)).Any(services.Saves.HoldsCareer))
            services.Ports.Prompts.Show(new Prompt.LoadGame());
    }

    /// <summary>Hands over what the last links asked to open, and forgets it.</summary>
    public PendingLink? TakePending()
    {
        PendingLink? pending = linkScreenID switch
        {
            >= 1 => new(linkScreenID, linkScreenOpts == 0 ? null : OptionsOf(linkScreenID, linkScreenOpts), OpensFriendInvite: false),
            PendingDialog when linkModal == DEEPLINK_LEADERBOARD => new(CLUB_OVERVIEW_SCREEN, null, OpensFriendInvite: true),
            _ => null,
        };
        // Each kind of link forgets the fields that it is read from.
        if (pending is { OpensFriendInvite: true })
            (linkScreenID, linkModal) = (NoScreen, "");
        else if (pending is not null)
            (linkScreenID, linkScreenOpts) = (NoScreen, 0);
        return pending;
    }

    static ScreenStackOpts? OptionsOf(int screenID, int option) =>
        screenID == SHOP_SCREEN && Enum.IsDefined((ShopPage)option) ? new ShopScreenStackOpts((ShopPage)option) : null;
}
