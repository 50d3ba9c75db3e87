using Avalonia.Controls;
using Avalonia.Media.Imaging;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Translation;

namespace Pelloran.Screens;

/// <summary>A friend's row: his place, his points, and the day's gift to send or to open.</summary>
public sealed partial class LeaderboardRow : ObservableObject
{
    readonly LeaderboardEntry entry;

    public LeaderboardRow(LeaderboardEntry entry, int place, FacebookManager social)
    {
        (this.entry, Place) = (entry, $"{place}");
        Name = social.NameOf(entry);
        IsUser = social.IsUser(entry);

        // A friend with a gift waiting is offered only that.
        ShowsReceive = !IsUser && entry.GiftReceived;
        ShowsSend = !IsUser && !entry.GiftSent && !entry.GiftReceived;
    }

    public int CustomerID => entry.CustomerID;

    public string Place { get; }

    public string Name { get; }

    public string Weekly => entry.WeeklyManagerPoints;

    public string Total => entry.TotalManagerPoints;

    public bool IsVip => entry.IsVip;

    public bool IsUser { get; }

    public string FacebookID => entry.FacebookID;

    [ObservableProperty]
    public partial bool ShowsSend { get; private set; }

    public bool ShowsReceive { get; }

    [ObservableProperty]
    public partial Bitmap? Picture { get; private set; }

    internal async Task LoadPicture(FacebookManager social)
    {
        try
        {
            Picture = await social.GetFacebookImage(FacebookID) is { } bytes ? new Bitmap(new MemoryStream(bytes)) : null;
        }
        catch (ArgumentException failure)
        {
            Log.Warning($"The picture of {FacebookID} could not be read: {failure.Message}");
        }
    }

    /// <summary>One gift for each opening of the list: the button goes at once, before the backend answers.</summary>
    [RelayCommand]
    void Send()
    {
        ShowsSend = false;
        FrameLoop.Start(UI.Instance.Host.Services.Social.sendCustomerGift(CustomerID));
    }

    [RelayCommand]
    void Open() => ModalController.claimCustomerGift(CustomerID);
}

/// <summary>The user's friends who play, ranked by their manager points, with a gift a day to send each other.</summary>
public sealed partial class FriendsLeaderboardDialog() : Dialog(GetText("friends-leaderboard"))
{
    public string GiftTime => GetText("gift-timelimit-text", ("24", "24"));

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsLoading))]
    public partial IReadOnlyList<LeaderboardRow>? Rows { get; private set; }

    /// <summary>A log-in or a request that fails leaves the list loading, to be closed.</summary>
    public bool IsLoading => Rows is null;

    internal async Task Load()
    {
        var social = UI.Instance.Host.Services.Social;
        if (await social.GetFacebookLeaderboard() is not { } entries)
            return;

        Rows = [.. entries.Select((entry, index) => new LeaderboardRow(entry, index + 1, social))];
        foreach (var row in Rows)
            await row.LoadPicture(social);
    }

    [RelayCommand]
    void InviteFriends()
    {
        FrameLoop.Start(UI.Instance.Host.Services.Social.FacebookGameRequest());
        Close();
    }
}

public sealed partial class FriendsLeaderboardDialogView : UserControl
{
    public FriendsLeaderboardDialogView() => InitializeComponent();
}

public static class FriendsLeaderboardOpener
{
    extension(ModalController)
    {
        /// <summary>Only where the device has a social network, and a connection.</summary>
        public static void FacebookInviteModal()
        {
            var services = UI.Instance.Host.Services;
            if (!services.Social.IsAvailable)
                return;
            if (services.LogIn.ShowOffineText)
            {
                UI.Instance.Toasts.ShowToast(GetText("error-server"));
                return;
            }

            FrameLoop.Start(ModalController.Instance.DisplayModal(new FriendsLeaderboardDialog()).Load());
        }
    }
}
