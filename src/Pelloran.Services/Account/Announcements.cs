using static Pelloran.Data.Constants;

namespace Pelloran.Services;

/// <summary>What a log-in reply tells the game besides the account itself.</summary>
public sealed class Announcements
{
    static readonly string[] BundleNames =
    [
        PREFABS_18_BUNDLE_NAME, PREFABS_19_BUNDLE_NAME, MATCH_18_BUNDLE_NAME, MATCH_19_BUNDLE_NAME,
        GENERATED_SCENE_18_BUNDLE_NAME, GENERATED_SCENE_19_BUNDLE_NAME,
    ];

    readonly Dictionary<string, string> latestBundleVersions = [];

    public int NumUnreadSupportMsgs { get; set; }

    /// <summary>How many seconds the backend's clock is ahead of the device's.</summary>
    public long serverTimeDifference { get; private set; }

    /// <summary>
    /// The news of the latest reply. A new career and every loaded save ask the backend again, and its news is the same news: added
    /// to what the feed held, every item would show twice and be counted twice as unread.
    /// </summary>
    public IReadOnlyList<InfoData> NewsFeedData { get; private set; } = [];

    /// <summary>Whether the user is asked for stars before he is sent to the store to rate the game.</summary>
    public bool alwaysAppStore { get; private set; } = true;

    /// <summary>The newest version of the game; empty until the backend has answered.</summary>
    public string latestVersion { get; private set; } = "";

    public bool IsUpdateRequired { get; private set; }

    public MatchAdvertSettings MatchAdverts { get; private set; } = new();

    /// <summary>A save that the support desk has repaired, until the user has taken it.</summary>
    public RepairedSaveData? repairdSaveData { get; set; }

    public IReadOnlyDictionary<string, string> LatestBundleVersions => latestBundleVersions;

    public AcceptedInvites? acceptInviteData { get; private set; }

    /// <summary>Takes the backend's clock from a reply that carries it.</summary>
    internal void TakeServerTime(long serverTime, TimeProvider clock) => serverTimeDifference = serverTime - clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The support count, the backend's clock and the news: what a reply announces before its account is applied.</summary>
    internal void TakeNoticesFrom(JsonReply reply, TimeProvider clock)
    {
        NumUnreadSupportMsgs = reply["numSupportMsgs"].Int ?? 0;
        serverTimeDifference = (reply["st"].Long ?? 0) - clock.GetUtcNow().ToUnixTimeSeconds();
        if (reply["infoData"] is { Exists: true } news)
            NewsFeedData = [.. news.Items.Select(InfoData.From)];
    }

    /// <summary>The settings, the hoardings, a repaired save, the bundles and the invites: what follows the account.</summary>
    internal void TakeSettingsFrom(JsonReply reply)
    {
        var requiredVersion = DEVELOPMENT_MODE ? null : reply["settings"]["RequiredVersion"].Text;
        IsUpdateRequired = requiredVersion is not null;
        // Settings without a mode ask for the store page; a reply without settings leaves the way the game asks as it was.
        if (reply["settings"] is { Exists: true })
        {
            alwaysAppStore = reply["settings"]["RateAppMode"].Text is null or "AlwaysAppStore";
            latestVersion = requiredVersion ?? Save.AppVersion;
        }

        if (reply["AdGlobalSettings"] is { IsObject: true } adverts)
            MatchAdverts = MatchAdverts.With(adverts, reply["AdURLs"]);

        if (reply["RepairedSaves"] is { IsObject: true } repaired)
            repairdSaveData = new(repaired["TicketID"].Int ?? 0, repaired["SaveFilename"].Text ?? "", repaired["Message"].Text ?? "");

        foreach (var bundle in reply["BundleVersions"].Items)
        {
            if (bundle["Bundle"].Text is { } name && BundleNames.Contains(name) && bundle["Version"].Text is { } version)
                latestBundleVersions[name] = version;
        }

        if (reply["FacebookInviteData"] is { IsObject: true } invites)
        {
            acceptInviteData = new(
                invites.Items.Count,
                invites["Accepted"].Int ?? 0,
                invites["RequestID"].Text ?? "",
                [.. acceptInviteData?.facebookID ?? [], invites["FacebookID"].Text ?? ""]);
        }
    }
}

/// <summary>An item of the news feed. Its date is in seconds since 1970.</summary>
public sealed record InfoData(
    int BoxType, string Category, long InfoDate, string InfoTitle, string InfoMessage,
    string ImageURL, string VideoImageURL, string LinkURL)
{
    internal static InfoData From(JsonReply item)
    {
        return new(
            item["BoxType"].Int ?? 0, Text("Category"), item["InfoDate"].Long ?? 0, Text("InfoTitle"), Text("InfoMessage"),
            Text("ImageURL"), Text("VideoImageURL"), Text("LinkURL"));

        string Text(string key) => item[key].Text ?? "";
    }
}

/// <summary>How the hoardings around the pitch are filled.</summary>
public sealed record MatchAdvertSettings
{
    public int matchAdvertLength { get; init; } = 30;
    public int matchAdvertType { get; init; } = 1;
    public int matchAdsToRequest { get; init; } = 3;
    public int percentageOfMatchesToShowOurAds { get; init; }
    public IReadOnlyList<string> selfHostedAdvertURLs { get; init; } = [];

    internal MatchAdvertSettings With(JsonReply settings, JsonReply addresses) => new()
    {
        matchAdvertLength = settings["AdLength"].Int ?? matchAdvertLength,
        matchAdvertType = settings["AdType"].Int ?? matchAdvertType,
        matchAdsToRequest = settings["NumAdsToRequest"].Int ?? matchAdsToRequest,
        percentageOfMatchesToShowOurAds = settings["OwnAdPercentage"].Int ?? percentageOfMatchesToShowOurAds,
        selfHostedAdvertURLs = addresses is { Exists: true, Text: null } ? [.. addresses.Texts] : selfHostedAdvertURLs,
    };
}

/// <summary>The user's invitations that friends have taken up.</summary>
public sealed record AcceptedInvites(int numOfAcceptedInvites, int acceptedInvite, string requestID, IReadOnlyList<string> facebookID);
