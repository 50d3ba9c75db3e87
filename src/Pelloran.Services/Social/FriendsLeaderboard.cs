using static Pelloran.Data.Constants;

namespace Pelloran.Services;

/// <summary>A friend who plays, or the user himself, as the backend ranks them by manager points.</summary>
public sealed record LeaderboardEntry(
    int CustomerID, string ManagerName, string WeeklyManagerPoints, string TotalManagerPoints, string FacebookID, bool IsVip,
    bool GiftSent, bool GiftReceived);

// The friends' leaderboard, with a daily gift that friends send each other.
public sealed partial class FacebookManager
{
    const string PicturesFolder = "Facebook";

    /// <summary>What the network has told of people, by their id on it, for the rest of the launch.</summary>
    readonly Dictionary<string, string> facebookName = [];
    readonly Dictionary<string, string> facebookImageUrl = [];

    /// <summary>Pictures already fetched, by their address.</summary>
    readonly Dictionary<string, byte[]> facebookImageSprites = [];

    /// <summary>
    /// Logs in, learns the user's friends who play, and asks the backend how they rank. Null when the log-in or the network fails; the
    /// backend's order is the ranking.
    /// </summary>
    public async Task<IReadOnlyList<LeaderboardEntry>?> GetFacebookLeaderboard()
    {
        if (Network is not { } network || await Login() is not { IsLoggedIn: true } login)
            return null;

        if (await Read(network, "/me?fields=id,picture,name") is { } me)
            Remember(me);
        if (await Read(network, "/me/friends?fields=id,picture,name") is not { } friends)
            return null;

        foreach (var friend in friends["data"].Items)
            Remember(friend);

        var id = services.Settings.GetString(PREFS_FACEBOOK_USER_ID);
        if (id == "")
            services.Settings.SetString(PREFS_FACEBOOK_USER_ID, id = login.UserID ?? "");
        var reply = await services.Backend.Post(
            "facebookleaderboard",
            new("facebookuserid", id),
            new("accesstokenfb", login.AccessToken ?? ""),
            new("friendsdata", friends["data"].Json));
        if (reply is not { } board)
            return null;

        // Only a reply counts as a look at the leaderboard.
        services.Ports.Analytics.LogEvent("socialfreindsleaderboard");
        services.Ports.Analytics.TrackEvent("socialfreindsleaderboard");
        if (!board["FacebookLeaderboardData"].Exists)
            return null;

        return [.. board["FacebookLeaderboardData"].Items.Select(entry => new LeaderboardEntry(
            entry["CustomerID"].Int ?? 0,
            entry["ManagerName"].Text ?? "",
            entry["WeeklyManagerPoints"].Text ?? "0",
            entry["TotalManagerPoints"].Text ?? "0",
            entry["FacebookID"].Text ?? "",
            entry["VIP"].Int == 1,
            entry["GiftSent"].Int == 1,
            entry["GiftReceived"].Int == 1))];
    }

    /// <summary>The name that the network gives him, or else the one that he manages under.</summary>
    public string NameOf(LeaderboardEntry entry) => facebookName.GetValueOrDefault(entry.FacebookID) ?? entry.ManagerName;

    /// <summary>The user's own row, which has no gifts.</summary>
    public bool IsUser(LeaderboardEntry entry) =>
        int.TryParse(services.Settings.GetString(PREFS_SERVER_CID), out var customer) && customer == entry.CustomerID;

    const int GiftSentNotification = 1;

    /// <summary>Sends a friend today's gift.</summary>
    /// <returns>Whether the backend took it.</returns>
    public async Task<bool> sendCustomerGift(int customerID)
    {
        var reply = await services.Backend.Post(
            "sendGift",
            new("sendtoID", customerID),
            new("custid", services.Settings.GetString(PREFS_SERVER_CID)));
        if (reply is not { } answer)
            return false;

        if (answer["customerToID"].Int is not { } receiver)
        {
            services.ShowToast(Translation.GetText("error-server"));
            return false;
        }

        // The friend hears of it from the backend.
        services.ShowToast(Translation.GetText("gift-sent"));
        services.Push.SendPsuhNotificationToQue(GiftSentNotification, receiver);
        return true;
    }

    /// <summary>
    /// A friend's picture: from memory, else from the pictures' folder, else from the network, once for each launch. Null when it can
    /// be had from none of them.
    /// </summary>
    public async Task<byte[]?> GetFacebookImage(string facebookID)
    {
        if (facebookImageUrl.GetValueOrDefault(facebookID) is not { } address)
            return null;
        if (facebookImageSprites.TryGetValue(address, out var known))
            return known;

        if (GetFacebookImageName(facebookID, address) is { } name
            && Path.Combine(services.DataDirectory, PicturesFolder, name) is var file && File.Exists(file))
        {
            try
            {
                return facebookImageSprites[address] = await File.ReadAllBytesAsync(file);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The picture of {facebookID} could not be read: {failure.Message}");
            }
        }

        if (Network is not { } network
            || await services.Loop.Receive(_ => network.ReadPicture($"/{Uri.EscapeDataString(facebookID)}/picture?type=square&height=128&width=128"))
                is not { } picture)
        {
            Log.Info("Failed to download image");
            return null;
        }

        return facebookImageSprites[address] = picture;
    }

    async Task<JsonReply?> Read(ISocialNetwork network, string path) =>
        await services.Loop.Receive(_ => network.Read(path)) is { } text ? JsonReply.Parse(text) : null;

    void Remember(JsonReply person)
    {
        if (person["id"].Text is not { Length: > 0 } id)
            return;

        if (person["name"].Text is { } name)
            facebookName[id] = name;
        if (person["picture"]["data"]["url"].Text is { } url)
            facebookImageUrl[id] = url;
    }
}
