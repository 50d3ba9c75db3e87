using static Pelloran.Data.Constants;

namespace Pelloran.Services;

/// <summary>Gives the platform a chance to say who the user is before he logs in. Its credentials live in memory only.</summary>
public sealed partial class PlatformSignIn(GameServices services)
{
    /// <summary>The reason that a games service gives when the user has closed its dialog.</summary>
    public const string Cancelled = "Authentication canceled";

    /// <summary>Sent for a user whom the service has signed in without issuing a code.</summary>
    const string PlaceholderAuthCode = "codenotgranted";

    string? serverAuthCode;
    bool usesKeychain;

    public bool HasUserDeclinedLogin
    {
        get => Settings.GetInt(PREFS_LOGIN_ATTEMPT_DECLINED) == 1;
        private set => Settings.SetInt(PREFS_LOGIN_ATTEMPT_DECLINED, value ? 1 : 0);
    }

    /// <summary>The form fields that prove who the user is; null when he can only be a guest.</summary>
    internal NamedValue[]? Credentials =>
        serverAuthCode is not null ? [new("gauthcode", serverAuthCode)]
        : usesKeychain ? [new("icode", "true")]
        : RegionalCredentials;

    StoredSettings Settings => services.Settings;

    /// <summary>Signs in where the platform can, and logs in whatever comes of that.</summary>
    /// <returns>Whether the account has been received.</returns>
    public async Task<bool> AuthenticateUser()
    {
        if (services.Platform.GamesService is { } gamesService)
            await SignInWith(gamesService);
        else if (services.Platform.Keychain is { } keychain)
            ShareIdentityWith(keychain);
        return await services.LogIn.StartBackendSync();
    }

    /// <summary>The settings dialog's button for signing in.</summary>
    public async Task AndroidLogIn()
    {
        services.Ports.Prompts.CloseModal();
        HasUserDeclinedLogin = false;
        await LetThePlatformSettle();
        await AuthenticateUser();
    }

    /// <summary>The settings dialog's button for signing out, which moves the device to its guest account.</summary>
    public async Task AndroidLogOut()
    {
        services.Platform.GamesService?.SignOut();
        await LetThePlatformSettle();
        serverAuthCode = null;
        Settings.DeleteKey(PREFS_SESSION_ID);
        HasUserDeclinedLogin = true;
        await LetThePlatformSettle();
        await services.LogIn.StartBackendSync();
    }

    async Task SignInWith(IGamesService gamesService)
    {
        try
        {
            gamesService.Activate(scope: "profile");
            if (!HasUserDeclinedLogin && (gamesService.UserName is null || serverAuthCode is null))
                Take(await services.Loop.Receive(_ => gamesService.SignIn()));
        }
        catch (Exception failure)
        {
            // Whatever an outside service throws, the user can still play as a guest.
            Log.Warning($"The games service could not be used: {failure.Message}");
        }
    }

    void Take(SignInResult result)
    {
        switch (result)
        {
            case SignInResult.SignedIn user:
                Log.Info("Signed in with the games service.");
                StoreIdentity(user.UserID, user.UserName);
                serverAuthCode = user.ServerAuthCode != "" ? user.ServerAuthCode : serverAuthCode ?? PlaceholderAuthCode;
                HasUserDeclinedLogin = false;
                break;
            case SignInResult.Failed failure:
                Log.Info($"Not signed in with the games service: {failure.Reason}");
                HasUserDeclinedLogin = failure.Reason == Cancelled;
                break;
        }
    }

    /// <summary>The keychain outlives an installation, so its identity comes first.</summary>
    void ShareIdentityWith(IKeychain keychain)
    {
        if (keychain[IOS_KEYCHAIN_PLATFORM_ID] is { Length: > 0 } userID)
        {
            StoreIdentity(userID, keychain[IOS_KEYCHAIN_PLATFORM_NAME]);
        }
        else if (Settings.HasKey(PREFS_LOCAL_PLATFORM_CID))
        {
            keychain[IOS_KEYCHAIN_PLATFORM_ID] = Settings.GetString(PREFS_LOCAL_PLATFORM_CID);
            keychain[IOS_KEYCHAIN_PLATFORM_NAME] = Settings.GetString(PREFS_LOCAL_PLATFORM_USERNAME);
        }

        usesKeychain = Settings.HasKey(PREFS_LOCAL_PLATFORM_CID);
    }

    void StoreIdentity(string userID, string userName)
    {
        Settings.SetString(PREFS_LOCAL_PLATFORM_CID, userID);
        Settings.SetString(PREFS_LOCAL_PLATFORM_USERNAME, userName);
    }

    async Task LetThePlatformSettle()
    {
        for (var frame = 0; frame < 3; frame++)
            await services.Loop.NextFrame();
    }
}
