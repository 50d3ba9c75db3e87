/*
 * Shows the announcements in a modal dialog, adding rows a page at a time. The opener displays the
 * dialog, then records the time and the tracking event. The dialog takes its list once, at
 * construction; currentMaxInfoPanels is the target, and generateNewsFeed moves the cursor
 * currentNewsArticle up to it, so no item is handled twice. A row is added before its picture is
 * asked for, and the picture reaches the view later through change notification.
 */
using System.Collections.ObjectModel;
using System.Globalization;
using Avalonia.Controls;
using Avalonia.Media.Imaging;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>A row of the news feed. Its picture arrives later, when it arrives at all.</summary>
public sealed partial class NewsRow(InfoData item, IAppHost host) : ViewModel
{
    public const int Video = 1;
    public const int VideoWithoutPlayMark = 2;
    public const int Update = 3;
    public const int Text = 4;

    /// <summary>
    /// An item of another box type gets no row, though it still takes up a place in its page.
    /// </summary>
    public static bool IsShown(InfoData item) => item.BoxType is Video or VideoWithoutPlayMark or Update or Text;

    public string Title => item.InfoTitle;

    public string Category => item.Category;

    public DateTimeOffset LocalDate => DateTimeOffset.FromUnixTimeSeconds(item.InfoDate).ToLocalTime();

    /// <summary>
    /// An update shows date and time in the user's culture, other items day and month alone: 5
    /// March gives "05 / 03". The invariant culture keeps the slash, which a custom format would
    /// otherwise replace with the culture's own date separator.
    /// </summary>
    public string Date => item.BoxType == Update
        ? LocalDate.ToString("g", CultureInfo.CurrentCulture)
        : LocalDate.ToString("dd / MM", CultureInfo.InvariantCulture);

    public bool IsVideo => item.BoxType is Video or VideoWithoutPlayMark;

    public bool HasPlayMark => item.BoxType == Video;

    /// <summary>An update's body: ",," is a line break and ".." a bullet.</summary>
    public string Body => item.BoxType == Update ? item.InfoMessage.Replace(",,", "\n").Replace("..", "•") : "";

    public bool HasBody => Body != "";

    public string PictureAddress => IsVideo ? item.VideoImageURL : item.ImageURL;

    /// <summary>Only a web page is opened.</summary>
    public bool HasLink => WebDownloader.WebAddress(item.LinkURL) is not null;

    /// <summary>Null until it has arrived, and when it cannot: the row then shows a plain mark.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(HasPicture))]
    public partial Bitmap? Picture { get; private set; }

    public bool HasPicture => Picture is not null;

    [RelayCommand(CanExecute = nameof(HasLink))]
    void Open() => host.OpenAddress(item.LinkURL);

    public async Task LoadPicture(WebDownloader downloads)
    {
        var download = await downloads.Get(PictureAddress);
        try
        {
            // A download without a body leaves the row with no picture. Bytes that the bitmap
            // rejects with an ArgumentException are logged below, so one bad picture does not fail
            // the task.
            Picture = download.Body is { } body ? new Bitmap(new MemoryStream(body)) : null;
        }
        catch (ArgumentException failure)
        {
            Log.Warning($"The picture of the news item \"{Title}\" could not be read: {failure.Message}");
        }
    }
}

/// <summary>The backend's news, three items at a time. Opening it marks the news as read.</summary>
public sealed partial class NewsFeedDialog : Dialog
{
    public const int PageSize = 3;

    readonly IAppHost host;
    readonly IReadOnlyList<InfoData> items;
    /// <summary>
    /// Index of the next item to look at. It only moves forward, which lets a later page carry on
    /// where the last one stopped.
    /// </summary>
    int currentNewsArticle;

    public NewsFeedDialog(IAppHost host)
        : base(Translation.GetText("news-feed-title"))
    {
        (this.host, items) = (host, host.Services.Announcements.NewsFeedData);
        // The cap keeps the index within the list. With 7 items the target goes 3, 6, 7, and
        // HasMore turns false at 7.
        currentMaxInfoPanels = Math.Min(PageSize, items.Count);
        generateNewsFeed();
    }

    public ObservableCollection<NewsRow> Rows { get; } = [];

    /// <summary>How many items the dialog should show so far, counting those that have no row.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(HasMore), nameof(IsEmpty))]
    public partial int currentMaxInfoPanels { get; private set; }

    public bool HasMore => currentMaxInfoPanels < items.Count;

    public bool IsEmpty => items.Count == 0;

    [RelayCommand]
    void LoadMore()
    {
        currentMaxInfoPanels = Math.Min(currentMaxInfoPanels + PageSize, items.Count);
        generateNewsFeed();
    }

    void generateNewsFeed()
    {
        for (; currentNewsArticle < currentMaxInfoPanels; currentNewsArticle++)
        {
            // Skipping still advances the cursor, so a page can add fewer than three rows.
            if (!NewsRow.IsShown(items[currentNewsArticle]))
                continue;

            var row = new NewsRow(items[currentNewsArticle], host);
            Rows.Add(row);
            // The load is started and not awaited, so the rows appear without waiting for their
            // pictures.
            FrameLoop.Start(row.LoadPicture(host.Services.Downloads));
        }
    }
}

public static class NewsFeedDialogOpener
{
    extension(ModalController)
    {
        public static void showNewsFeedModal()
        {
            var host = UI.Instance.Host;
            ModalController.Instance.DisplayModal(new NewsFeedDialog(host));
            host.Services.SetNewsFeedTime();
            host.Services.Ports.Analytics.LogAndTrack("socialnewsfeed");
        }
    }
}

public sealed partial class NewsFeedDialogView : UserControl
{
    public NewsFeedDialogView() => InitializeComponent();
}
