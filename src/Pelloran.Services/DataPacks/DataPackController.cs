using static Pelloran.Services.DataPackConstants;

namespace Pelloran.Services;

/// <summary>
/// The user's choice of names for the world. Every fresh world has the built-in ones: the chosen pack is laid over it when he picks it,
/// or when a new career needs it.
/// </summary>
public sealed class DataPackController(GameServices services)
{
    readonly DataPackDownloader dataPackDownloader = new(services);

    public DataPackState State
    {
        get => field ??= PrefsSerializer.Load<DataPackState>(services.Settings, Constants.PREFS_DATA_PACK) ?? new();
        private set
        {
            field = value;
            PrefsSerializer.Save(services.Settings, Constants.PREFS_DATA_PACK, value);
        }
    }

    /// <summary>The pack whose names are in the world now.</summary>
    public int loadedDataPackId { get; private set; } = FAKE_NAMES_DATA_PACK;

    public bool IsFirstTimeBackEndSync => State.ShouldForceDataPackSelection == ForceDataPackSelectionStatus.Undecided;

    public bool ShouldForceDataPackSelection => State.ShouldForceDataPackSelection != ForceDataPackSelectionStatus.No;

    public bool IsCorrectDataPackLoaded => loadedDataPackId == State.CurrentPackID && loadedDataPackId != UNLOADED_DATA_PACK;

    /// <summary>The world has players or clubs that are newer than the pack in it.</summary>
    public bool IsDataPackOutOfDate => Game.instance is var world
        && (world.maxNamePackPlayerDataID < world.maxStaticDataPlayerDataID || world.maxNamePackClubDataID < world.maxStaticDataClubDataID);

    /// <summary>The chosen pack's name; a pack that the backend sent with none still says what it is, rather than nothing.</summary>
    public string GetSelectedDataPackName() => State.CurrentPackName != "" ? State.CurrentPackName : Translation.GetText("default");

    /// <summary>The backend's top packs that this user may see, asked for at the end of the frame; null if they could not be had.</summary>
    public async Task<IReadOnlyList<DataPackMetaData>?> GetNamePackList()
    {
        await services.Loop.NextFrame();
        return await services.Backend.PostWithTimeout("getspnamepacks", services.CustomerField) is { Exists: true } reply
            ? ReadPacks(reply)
            : null;
    }

    /// <summary>The packs that match a text; null, after telling the user why, when no search was made.</summary>
    public async Task<IReadOnlyList<DataPackMetaData>?> SearchDataPack(string searchText)
    {
        if (searchText.Length < DATA_PACK_SEARCH_NAME_MIN_LENGTH)
        {
            services.ShowToast(Translation.GetText("enter-valid-name", ("3", DATA_PACK_SEARCH_NAME_MIN_LENGTH)));
            return null;
        }

        if (await services.Backend.PostWithTimeout("searchdatapack", new("search", searchText), services.CustomerField) is not { } reply)
            return null;

        // An empty reply is only noted: the list stays as it was.
        if (!reply.Exists)
        {
            Log.Warning("Reason for failure = the search came back empty.");
            return null;
        }

        var packs = ReadPacks(reply);
        if (packs is null)
            services.ShowToast(Translation.GetText("error-server"));
        else if (reply.Items is [])
            services.ShowToast(Translation.GetText("no-results"));
        return packs;
    }

    /// <summary>Applies the user's choice behind the loading panel. Success closes every dialog; a failure changes nothing.</summary>
    public async Task<bool> ChangeNamePackRoutine(int packID, string packName, string? packURL)
    {
        services.Loading.ShowGenericLoading();
        await services.Loop.NextFrame();
        return await ChangeNamePack(packID, packName, packURL);
    }

    /// <summary>Applies the chosen pack, unless it is in the world already.</summary>
    /// <returns>Whether it is now. If not, the user has been told.</returns>
    public async Task<bool> ReloadNamePack() =>
        IsCorrectDataPackLoaded || await ChangeNamePack(State.CurrentPackID, State.CurrentPackName, State.CurrentPackURL);

    internal void NoteFreshWorld() => loadedDataPackId = FAKE_NAMES_DATA_PACK;

    /// <summary>Takes the backend's view of the choice. Its first word always forces the user to choose.</summary>
    internal void SyncFromBackend(JsonReply customerData)
    {
        var state = customerData["DataPackID"].Int is { } packID
            ? Choosing(packID, customerData["DataPackName"].Text ?? "", customerData["DataPackURL"].Text)
            : State;
        if (IsFirstTimeBackEndSync)
            state = state with { IsGermanUser = state.IsGermanUser || customerData["CountryCode"].Text == "DE" };
        if (IsFirstTimeBackEndSync || customerData["ForceDataPackChange"].Text is not (null or "0"))
            state = state with { ShouldForceDataPackSelection = ForceDataPackSelectionStatus.Yes };
        State = state;
    }

    DataPackState Choosing(int packID, string packName, string? packURL) => State with
    {
        CurrentPackID = packID,
        CurrentPackName = packName,
        CurrentPackURL = packURL == "" ? null : packURL,
    };

    List<DataPackMetaData>? ReadPacks(JsonReply reply)
    {
        var entries = reply["namepacks"].Items.Select(DataPackMetaData.From).ToList();
        return entries.Contains(null)
            ? null
            : [.. entries.OfType<DataPackMetaData>().Where(pack => !(State.IsGermanUser && pack.DataPackID == RESTRICTED_DATA_PACK))];
    }

    async Task<bool> ChangeNamePack(int packID, string packName, string? packURL)
    {
        var failure = await LoadNames(packID, packURL);
        services.Loading.HideGenericLoading();
        if (failure is not null)
        {
            services.ShowToast(failure);
            return false;
        }

        loadedDataPackId = packID;
        var chosenURL = packID is FAKE_NAMES_DATA_PACK or NUMBERS_DATA_PACK ? null : packURL;
        State = Choosing(packID, packName, chosenURL) with { ShouldForceDataPackSelection = ForceDataPackSelectionStatus.No };
        services.Backend.Send("setdatapack", services.CustomerField, new("datapackid", packID));
        services.Ports.Prompts.CloseAllModals();
        return true;
    }

    /// <returns>What to tell the user if the names have not changed; null if they have.</returns>
    async Task<string?> LoadNames(int packID, string? packURL)
    {
        if (packID == FAKE_NAMES_DATA_PACK)
            StaticDataParser.ProcessNamePackData();
        else if (packID == NUMBERS_DATA_PACK)
            StaticDataParser.ApplyNoDataPack();
        else if (dataPackDownloader.AttemptToLoadFromCache(packID))
            Log.Info("Data Pack Loaded from Cache");
        else
        {
            Log.Info("Data Pack Downloaded!");
            return await DownloadAndLoadDataPack(packID, packURL);
        }

        return null;
    }

    async Task<string?> DownloadAndLoadDataPack(int packID, string? packURL)
    {
        await dataPackDownloader.DownloadAndLoadDataPack(packID, packURL);
        return dataPackDownloader.Success ? null : dataPackDownloader.FailureNotice;
    }
}
