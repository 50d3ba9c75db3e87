using static Pelloran.Data.Constants;

namespace Pelloran.Services;

/// <summary>Brings the game to its start screen: at launch, and again whenever a career is left or the language is changed.</summary>
public sealed class StartUp(GameServices services)
{
    const double DialogDelay = 0.5;
    const double DialogDelayAfterReply = 0.1;

    /// <summary>The next exchange is a log-in rather than a refresh.</summary>
    bool runAuthenticate = true;

    /// <summary>The world has yet to be built.</summary>
    bool runOnce = true;

    /// <summary>The world built behind the logo, which becomes the open one when the start screen is drawn.</summary>
    Game? preparedWorld;

    /// <summary>Raised when a fresh world has been built, for the host to draw the start screen.</summary>
    public event Action? Started;

    public bool IsNewUser => services.Saves.GetMostRecentSaveID() == ISaveSlots.NoSlot;

    bool HasAnsweredTerms => services.Settings.HasKey(HAS_ACCEPTED_TARGETTED_ADS);

    /// <summary>
    /// Asks the backend for the account and, unless there is one, builds the world. Call it after a career has been loaded, too.
    /// Only the very first launch waits for the backend; any other has done all but that before this returns.
    /// </summary>
    public async Task GameStart()
    {
        Log.Info($"Game::GameStart() runAuthenticate = {runAuthenticate}");
        Currency.Restore(services.Settings);
        var exchange = FetchAccount();
        var isFirstLaunch = runOnce && services.DataPacks.IsFirstTimeBackEndSync;
        if (isFirstLaunch)
        {
            if (!services.IsBackendEmbedded)
                services.Loading.ShowGenericLoading();

            if (!await exchange)
            {
                services.Loading.ShowNoConnection(retry: () => FrameLoop.Start(LogInAgain()));
                return;
            }
        }

        InitGame();
        if (isFirstLaunch && services.Announcements.IsUpdateRequired)
            ShowLater(new Prompt.Update(), DialogDelay);

        // A later reply offers the name again while the start screen shows and the manager has none, whatever else is open. The
        // first launch's reply came before there was a start screen, so it offers nothing.
        if (isFirstLaunch)
            return;

        await exchange;
        if (services.UserDetails.HasOnlyDefaultName)
            OfferName(DialogDelayAfterReply);
    }

    /// <summary>
    /// Builds the first world ahead of <see cref="GameStart"/>, while the user is looking at the logo anyway. It is set aside: until
    /// the start-up has gone past the first reply there is no open world, which is what tells the replies that no screen is up yet.
    /// </summary>
    public void PrepareWorld()
    {
        preparedWorld = Game.OpenNewWorld(services.Ports);
        Game.Close();
    }

    /// <summary>Drops the open career, unsaved, and starts afresh from the start screen.</summary>
    public Task RestartApp()
    {
        services.Backend.DropRequestsInFlight();
        Game.Close();
        services.Saves.LeaveCareer();
        services.Account.ForgetCareer();
        services.LogIn.BeginSession();
        runOnce = true;
        return GameStart();
    }

    /// <summary>Restarts with a new log-in.</summary>
    public async Task SwitchAccount()
    {
        await services.Loop.NextFrame();
        runAuthenticate = true;
        await RestartApp();
    }

    internal Task LogInAgain()
    {
        runAuthenticate = true;
        return GameStart();
    }

    async Task<bool> FetchAccount()
    {
        if (!runAuthenticate)
            return await services.LogIn.GetInitialData();

        try
        {
            runAuthenticate = false;
            return await services.SignIn.AuthenticateUser();
        }
        catch (Exception failure)
        {
            // The platform's services can throw anything, and none of it may keep the user from his game: it is no fault of the
            // game's to report, and the next start-up tries again.
            Log.Warning($"The log-in could not be made: {failure.Message}");
            runAuthenticate = true;
            return false;
        }
    }

    void InitGame()
    {
        if (runOnce)
        {
            OpenStartScreen();
        }
        else if (Game.Current is { managedClub.ClubID: not 0 } career)
        {
            career.CheckForTicketPriceError();
            career.LogClubEvent("loadgame");
        }
    }

    void OpenStartScreen()
    {
        runOnce = false;
        if (preparedWorld is { } world)
            Game.Open(world);
        else
            Game.OpenNewWorld(services.Ports);
        preparedWorld = null;
        services.DataPacks.NoteFreshWorld();

        services.Loading.HideGenericLoading();
        Started?.Invoke();

        if (services.DataPacks.ShouldForceDataPackSelection)
            ShowLater(new Prompt.DataPackChoice(CanClose: false), seconds: 0);

        // The answer to the terms leads on to the name, so the two are never offered together.
        if (!HasAnsweredTerms)
            ShowLater(new Prompt.Terms(), DialogDelay);
        else if (services.UserDetails.ManagerName is null)
            OfferName(DialogDelay);
    }

    void OfferName(double seconds)
    {
        if (services.Ports.Navigator.CurrentScreen == SPLASH_SCREEN)
            ShowLater(new Prompt.ManagerName(StartGame: true), seconds);
    }

    /// <summary>The dialog is dropped if its world has gone by then.</summary>
    void ShowLater(Prompt prompt, double seconds)
    {
        FrameLoop.Start(WaitAndShow(Game.Current));

        async Task WaitAndShow(Game? world)
        {
            await services.Loop.Wait(seconds);
            if (Game.Current == world)
                services.Show(prompt);
        }
    }
}
