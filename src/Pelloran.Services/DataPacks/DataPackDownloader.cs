using System.Text;

namespace Pelloran.Services;

/// <summary>
/// Fetches a user's data pack from its address, lays it over the world at once, and keeps a copy of the last pack fetched so that
/// it can be laid over again without a download.
/// </summary>
public sealed class DataPackDownloader(GameServices services)
{
    /// <summary>In seconds.</summary>
    public const int DownloadTimeout = 120;

    /// <summary>The cache folder, below the per-user data directory.</summary>
    public const string DataPackCachePath = "DataPacks";

    readonly string cacheDirectoryPath = Path.Combine(services.DataDirectory, DataPackCachePath);

    /// <summary>Whether the last download was fetched and applied; false while one is under way, and before any.</summary>
    public bool Success { get; private set; }

    /// <summary>What to tell the user when the last download failed; null after a success.</summary>
    public string? FailureNotice { get; private set; }

    /// <summary>The pack being downloaded, whose id names the cache file.</summary>
    int packId;

    string? packUrl;

    /// <summary>The one host on this machine or its local link that a pack may send the game to: the backend's, once it is set.</summary>
    string? TrustedHost => services.RemoteBackendHost;

    /// <summary>Downloads, applies and caches one pack; <see cref="Success"/> tells how it went.</summary>
    public async Task DownloadAndLoadDataPack(int packId, string? packURL)
    {
        (this.packId, packUrl) = (packId, packURL);
        InitRequest();
        if (packURL is { Length: > 0 })
            await DownloadDataPackThenCacheAndLoad();
        else
            Fail("the pack has no address.", "error-server");
    }

    /// <summary>Lays the cached copy of a pack over the world.</summary>
    /// <returns>Whether there was one and it applied; if not, the pack is to be downloaded.</returns>
    public bool AttemptToLoadFromCache(int packId)
    {
        var path = CacheFileOf(packId);
        try
        {
            if (!File.Exists(path))
                return false;

            // The copy ends in the line end that was added to it, which is no part of the pack.
            var text = File.ReadAllText(path);
            return TryApply(text is [.. var pack, '\n'] ? pack : text);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The cached data pack could not be read: {failure.Message}");
            return false;
        }
    }

    void InitRequest() => (Success, FailureNotice) = (false, null);

    async Task DownloadDataPackThenCacheAndLoad()
    {
        // The embedded backend lists only the packs that the player added himself; another backend may not aim the game at this machine.
        if (!services.IsBackendEmbedded && !StaticDataParser.IsFitAddress(packUrl!, TrustedHost))
        {
            Fail($"the pack's address {packUrl} is on this machine or its local link.", "data-pack-local-address");
            return;
        }

        var world = Game.instance;
        var download = services.IsBackendEmbedded
            ? await services.Downloads.Get(packUrl, DownloadTimeout)
            : await services.Downloads.GetFromElsewhere(packUrl, DownloadTimeout);

        // A career that has been started or loaded meanwhile keeps its names.
        if (download.Body is not { } body || Game.Current != world || world.managedClub.ClubID != 0)
        {
            var notice = download.TooLarge ? "data-pack-too-large"
                : download.Empty ? "data-pack-invalid"
                : download.OnThisMachine ? "data-pack-local-address"
                : "error-server";
            Fail(download.Body is null ? download.Error : "A career has begun.", notice);
            return;
        }

        var text = Encoding.UTF8.GetString(body).TrimStart('\uFEFF');
        if (!TryApply(text))
        {
            FailureNotice = Translation.GetText("data-pack-invalid");
            return;
        }

        CacheDownloadedDataPack(text);
        Success = true;
    }

    void Fail(string reason, string noticeKey)
    {
        Log.Warning($"Reason for failure = {reason}");
        FailureNotice = Translation.GetText(noticeKey);
    }

    /// <summary>Lays a pack over the world, once it has been checked whole; a pack that fails changes nothing.</summary>
    bool TryApply(string text)
    {
        try
        {
            StaticDataParser.CheckNamePack(text, TrustedHost);
            StaticDataParser.ProcessNamePackData(text);
            return true;
        }
        catch (DataFileException damage)
        {
            Log.Warning($"Reason for failure = {damage.Message}");
            return false;
        }
    }

    /// <summary>Makes this pack the only one in the cache. A cache that cannot be written leaves the pack applied.</summary>
    void CacheDownloadedDataPack(string text)
    {
        try
        {
            CreateDataPacksDirectoryIfRequired();
            ClearDataPacksDirectory();
            SaveDataPackToDisk(text);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"WARNING Failed to save data pack to disk - {failure.Message}");
        }
    }

    void CreateDataPacksDirectoryIfRequired() => Directory.CreateDirectory(cacheDirectoryPath);

    void ClearDataPacksDirectory()
    {
        foreach (var file in Directory.GetFiles(cacheDirectoryPath))
            File.Delete(file);
    }

    void SaveDataPackToDisk(string text)
    {
        if (!File.Exists(CacheFileOf(packId)))
            AtomicFile.Write(CacheFileOf(packId), text + "\n");
    }

    string CacheFileOf(int id) => Path.Combine(cacheDirectoryPath, FormattableString.Invariant($"{id}.json"));
}
