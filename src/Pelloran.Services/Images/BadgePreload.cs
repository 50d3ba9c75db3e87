namespace Pelloran.Services;

/// <summary>Fetches the clubs' badges before a screen asks for them. A slow host holds nobody up for long.</summary>
public static class BadgePreload
{
    const double SecondsForEachPass = 3;

    /// <summary>First one league's, then those of all the countries and of the continental competitions.</summary>
    public static async Task PreloadBadges(this GameServices services, int leagueID, IEnumerable<int> countries)
    {
        var world = Game.instance;
        var firstClubs = world.g_LeagueData.GetValueOrDefault(leagueID)?.ClubIDs.ToList() ?? [];
        // Each league's clubs in the league's own order, as they are met.
        var allClubs = countries.SelectMany(CountrySelection.LeaguesOf).SelectMany(league => world.g_LeagueData[league].ClubIDs)
            .Concat(world.g_continentalCompetitions.Values.SelectMany(competition => competition.clubs).Where(world.g_ClubData.ContainsKey))
            .ToList();

        await GetClubImagesWithTimeout(services, firstClubs);
        if (Game.Current != world)
            return;

        await GetClubImagesWithTimeout(services, allClubs);
        if (!services.Account.forceClubImageUpdate)
            return;

        services.Account.forceClubImageUpdate = false;
        services.Backend.Send("forceUpdateComplete", services.CustomerField);
    }

    /// <summary>Badges still on their way when the wait is over are given up; the screens that show them fetch them one by one.</summary>
    static async Task GetClubImagesWithTimeout(GameServices services, List<int> clubs)
    {
        using var giveUp = new CancellationTokenSource();
        var downloads = services.Images.GetClubImages(clubs, giveUp.Token);
        var deadline = services.Loop.Now + SecondsForEachPass;
        FrameLoop.Start(downloads);
        await services.Loop.Until(() => downloads.IsCompleted || services.Loop.Now >= deadline);
        giveUp.Cancel();
    }
}
