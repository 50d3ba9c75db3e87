using System.Globalization;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>The choice of the world's names: the built-in ones, which need no backend, or one of the backend's data packs.</summary>
public sealed partial class DataPackDialog() : Dialog(Translation.GetText("choose-data-pack"))
{
    /// <summary>The share of users, in per cent, of a pack for which the top list gives none.</summary>
    const float LeastUsage = 0.01f;

    readonly GameServices services = UI.Instance.Host.Services;
    IReadOnlyList<DataPackMetaData> topPacks = [];
    bool isSearchResult;

    public enum ListState
    {
        Waiting,
        Unreachable,
        Shown,
    }

    public ListState State { get; private set; }

    public bool IsWaiting => State == ListState.Waiting;

    public bool IsUnreachable => State == ListState.Unreachable;

    public bool IsListShown => State == ListState.Shown;

    /// <summary>The search bar, the create button and the disclaimer wait for the first list, and then stay.</summary>
    public bool IsListDrawn { get; private set; }

    public IReadOnlyList<DataPackRow> Packs { get; private set; } = [];

    [ObservableProperty]
    public partial string SearchText { get; set; } = "";

    public string WaitingText { get; private set; } = "";

    public string EmptyText => isSearchResult ? Translation.GetText("no-results") : Translation.GetText("no-data-packs-listed");

    public string Disclaimer
    {
        get
        {
            var pack = ("Data Pack", (object)Translation.GetText("datapack"));
            return $"{Translation.GetText("data-pack-info2", pack, ("Pelloran", "Pelloran"))}\n{Translation.GetText("data-pack-info3", pack)}";
        }
    }

    internal async Task GetNamePackList(bool expectsFailure)
    {
        Wait(expectsFailure ? Translation.GetText("error-server") : Translation.GetText("please-wait"));
        var packs = await services.DataPacks.GetNamePackList();
        if (!IsOpen)
        {
            Log.Warning("Modal is null, likely due to modal was closed before call back finished, disposing off the call back and stopping errors");
            return;
        }

        if (packs is not null)
        {
            topPacks = packs;
            ClearSearch();
        }
        else
        {
            Enter(ListState.Unreachable);
        }
    }

    public string CreateTitle => Translation.GetText("create-datapack", ("Data Pack", Translation.GetText("datapack")));

    [RelayCommand]
    static void Create() => ModalController.ShowCreateDataPackModal();

    [RelayCommand]
    void Retry() => FrameLoop.Start(GetNamePackList(expectsFailure: false));

    [RelayCommand]
    void Search() => FrameLoop.Start(SearchDataPack());

    [RelayCommand]
    void ClearSearch()
    {
        SearchText = "";
        DrawList(topPacks, fromSearch: false);
    }

    [RelayCommand]
    void UseBuiltInNames() => Choose(DataPackConstants.FAKE_NAMES_DATA_PACK, Translation.GetText("no-data-pack"), address: null);

    async Task SearchDataPack()
    {
        Wait(Translation.GetText("please-wait"));
        if (await services.DataPacks.SearchDataPack(SearchText) is { } found)
            DrawList(found, fromSearch: true);
        else
            Enter(ListState.Shown);
    }

    void Choose(int id, string name, string? address) => FrameLoop.Start(Apply(id, name, address));

    /// <summary>The list waits, with no text, while the pack is applied; a pack that fails gives it back.</summary>
    async Task Apply(int id, string name, string? address)
    {
        var state = State;
        Wait("");
        if (!await services.DataPacks.ChangeNamePackRoutine(id, name, address))
            Enter(state);
    }

    void DrawList(IEnumerable<DataPackMetaData> packs, bool fromSearch)
    {
        Packs = [.. packs.Select(pack => new DataPackRow(pack, UsageOf(pack), () => Choose(pack.DataPackID, pack.DataPackName, pack.DataPackURL)))];
        isSearchResult = fromSearch;
        IsListDrawn = true;
        Enter(ListState.Shown);
    }

    float UsageOf(DataPackMetaData pack) =>
        topPacks.FirstOrDefault(top => top.DataPackID == pack.DataPackID && top.dataPackUsage > 0)?.dataPackUsage ?? LeastUsage;

    void Wait(string text)
    {
        WaitingText = text;
        Enter(ListState.Waiting);
    }

    void Enter(ListState state)
    {
        State = state;
        Redraw();
    }
}

public sealed class DataPackRow(DataPackMetaData pack, float usage, Action select)
{
    public string Name => pack.DataPackName;

    public double Stars => Math.Round(pack.DataPackRating * 2) / 2;

    public string Usage => string.Create(CultureInfo.InvariantCulture, $"{Math.Round(usage, 2)}%");

    public string Size => string.Create(CultureInfo.InvariantCulture, $"{Helpers.ConvertBytesToMegabytes(pack.DataPackSize):F2} MB");

    public RelayCommand SelectCommand { get; } = new(select);

    /// <summary>A pack is made by players, so a bad one is reported through the help desk.</summary>
    public RelayCommand ReportCommand { get; } = new(() => ModalController.ShowHelpModal("DataPack"));
}

public sealed partial class DataPackDialogView : UserControl
{
    public DataPackDialogView()
    {
        InitializeComponent();

        // Every list drawn, the top packs or a search's, is shown from its first row.
        PackList.PropertyChanged += (_, change) =>
        {
            if (change.Property == ItemsControl.ItemsSourceProperty)
                PackScroller.Offset = default;
        };
    }
}

public static class DataPackDialogOpener
{
    extension(ModalController)
    {
        /// <param name="canClose">Otherwise it ends only when a pack has been applied.</param>
        public static void ShowDataPackModal(bool canClose)
        {
            if (ModalController.Instance.Find<DataPackDialog>() is not null)
                return;

            var dialog = ModalController.Instance.DisplayModal(new DataPackDialog { HasCloseButton = canClose, MustBeAnswered = !canClose });
            FrameLoop.Start(dialog.GetNamePackList(expectsFailure: UI.Instance.Host.Services.LogIn.ShowOffineText));
        }
    }
}
