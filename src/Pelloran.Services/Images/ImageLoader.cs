namespace Pelloran.Services;

/// <summary>
/// Downloads logos and photos, and keeps them in memory for a day. A picture that cannot be had is null, and whoever asked shows the
/// game's own. One that is in the cache, or has no address, is there at once.
/// </summary>
public sealed class ImageLoader(GameServices services)
{
    static readonly TimeSpan KeptFor = TimeSpan.FromDays(Constants.REFRESH_CACHE_DAYS);

    /// <summary>By address, which tells the kinds apart; cups and continental competitions share theirs.</summary>
    readonly Dictionary<string, (DateTimeOffset dateStored, byte[] File)> cache = [];

    DateTimeOffset Now => services.Ports.Clock.GetUtcNow();

    /// <summary>The picture of something in the open world.</summary>
    public Task<byte[]?> LoadImage(int id, ImageType kind) =>
        LoadImage(Game.Current is { } world ? FileNameOf(world, id, kind) : null, kind);

    /// <summary>The picture of a file name or a full address.</summary>
    public async Task<byte[]?> LoadImage(string? fileName, ImageType kind)
    {
        if (string.IsNullOrEmpty(fileName))
            return null;

        var address = Helpers.GetImageURL(fileName, kind);
        if (cache.TryGetValue(address, out var known) && Now - known.dateStored <= KeptFor)
            return known.File;

        return await Fetch(address, keep: kind != ImageType.Generic);
    }

    /// <summary>
    /// Fetches the badges that are not in the cache, all at once; or every one, if the backend says they have changed. Once
    /// <paramref name="stop"/> is cancelled, what has not come yet is given up and stored by nobody.
    /// </summary>
    public Task GetClubImages(IEnumerable<int> clubIDs, CancellationToken stop = default) => Task.WhenAll(
        from clubID in clubIDs
        let fileName = FileNameOf(Game.instance, clubID, ImageType.Club)
        where !string.IsNullOrEmpty(fileName)
        let address = Helpers.GetClubImageUrl(fileName)
        where services.Account.forceClubImageUpdate || !cache.ContainsKey(address)
        group clubID by address into badge
        select Fetch(badge.Key, keep: true, stop));

    public void Clear() => cache.Clear();

    static string? FileNameOf(Game world, int id, ImageType kind) => kind switch
    {
        ImageType.Player => world.g_PlayerData.GetValueOrDefault(id)?.PhotoFileName,
        ImageType.Club => CustomLogoHelper.IsCustomLogoClub(id) ? CustomLogoHelper.GetClubCustomLogo(id) : Club.GetLogoFilename(id),
        ImageType.League => CustomLogoHelper.GetLeagueCustomLogo(id),
        // A career's cups keep the logos of the names that it was begun with.
        ImageType.Cup => world.g_season.GetCupFromID(id)?.LogoFilename ?? CupData.GetCupData(id)?.LogoFilename,
        ImageType.ContiComp => world.g_continentalCompetitions.GetValueOrDefault(id)?.LogoFilename,
        _ => null,
    };

    async Task<byte[]?> Fetch(string address, bool keep, CancellationToken stop = default)
    {
        if (address.EndsWith(".gif", StringComparison.Ordinal))
            return null;

        // The world's pictures are named by the player's own servers or by a data pack, which may not lead to this machine.
        if ((await services.Downloads.GetFromElsewhere(address, stop: stop)).Body is not { } file || stop.IsCancellationRequested)
            return null;

        if (keep)
            cache[address] = (Now, file);
        return file;
    }
}
