using static Pelloran.Data.Constants;

namespace Pelloran.Services;

/// <summary>Asks the backend for the account, and hands each part of its reply to whom it concerns. The backend's values win.</summary>
public sealed class LogIn(GameServices services)
{
    static readonly (string Key, string Setting)[] MirroredSettings =
    [
        ("CustomerID", PREFS_SERVER_CID),
        ("PlatformUserID", PREFS_SERVER_PLATFORM_CID),
        ("PlatformUserName", PREFS_SERVER_PLATFORM_USERNAME),
        ("Language", PREFS_SERVER_LANG),
        ("Registered", PREFS_SERVER_REGISTERED),
        ("NumSaveSlots", PREFS_SERVER_SAVE_SLOTS),
        ("FacebookID", PREFS_FACEBOOK_USER_ID),
        ("SpecialOfferTimestamp", PREFS_SERVER_OFFER_DATE),
        ("SpecialOfferType", PREFS_SERVER_OFFER_TYPE),
        ("PreviousFacebookID", PREFS_PREVIOUS_FACEBOOK_USER_ID),
        ("VIP", PREFS_VIP),
        ("CountryCode", PREFS_SERVER_COUNTRY_CODE),
    ];

    /// <summary>Mirrored only once the user has answered on this device, so that he is still asked.</summary>
    static readonly (string Key, string Setting)[] MirroredAnswers =
    [
        ("HasAcceptedTargetedAds", HAS_ACCEPTED_TARGETTED_ADS),
        ("IsOver18", IS_OVER_18),
    ];

    bool isSessionCounted;

    /// <summary>Raised when a reply has come, before anything of it is applied: the cross-promotion takes its adverts first.</summary>
    public event Action<JsonReply>? ReplyArrived;

    /// <summary>An answer to a log-in made no sense, in this run: the screens then offer nothing that needs the backend.</summary>
    public bool ShowOffineText { get; private set; }

    StoredSettings Settings => services.Settings;

    NamedValue[] DeviceFields =>
    [
        new("deviceid", services.Platform.DeviceID),
        new("lang", services.Platform.Language),
        new("devicemodel", services.Platform.DeviceModel),
        new("appversion", Save.AppVersion),
    ];

    /// <summary>Logs in by the session, else as the signed-in user, else as the device's guest.</summary>
    /// <returns>Whether the account has been received.</returns>
    public async Task<bool> StartBackendSync() => Apply(await services.Backend.Post(LogInForm()));

    /// <summary>Asks for the account again.</summary>
    /// <returns>Whether it has been received.</returns>
    public async Task<bool> GetInitialData() =>
        Apply(await services.Backend.Post("spdata", new NamedValue("lang", services.Platform.Language)));

    /// <summary>The next reply counts as another session.</summary>
    internal void BeginSession() => isSessionCounted = false;

    NamedValue[] LogInForm()
    {
        if (Settings.HasKey(PREFS_SESSION_ID))
            return [new("action", "authenticate")];

        var isSignedIn = Settings.HasKey(PREFS_LOCAL_PLATFORM_CID) && Settings.HasKey(PREFS_LOCAL_PLATFORM_USERNAME);
        if (!isSignedIn || services.SignIn.Credentials is not { } credentials)
            return [new("action", "getguest"), new("platformid", GuestKey.Get(services.DataDirectory, Settings)), .. DeviceFields];

        return
        [
            .. credentials,
            new("action", "getuser"),
            new("platformid", Settings.GetString(PREFS_LOCAL_PLATFORM_CID)),
            new("platformuser", Settings.GetString(PREFS_LOCAL_PLATFORM_USERNAME)),
            .. DeviceFields,
        ];
    }

    bool Apply(JsonReply? response)
    {
        if (response is not { } reply)
            return false;

        if (!reply.IsObject)
        {
            ShowOffineText = true;
            return false;
        }

        ReplyArrived?.Invoke(reply);
        services.Announcements.TakeNoticesFrom(reply, services.Ports.Clock);
        var customer = reply["CustomerSPData"];
        if (customer.IsObject)
            ApplyCustomerData(customer);

        services.Announcements.TakeSettingsFrom(reply);
        services.Account.TakeCountersFrom(reply["AccountAnalytics"]);

        // A first launch has no screen yet to show any of this on.
        if (Game.Current is not null)
        {
            services.Ports.Navigator.Refresh();
            if (services.Announcements.IsUpdateRequired)
                services.Show(new Prompt.Update());
        }

        return customer.IsObject;
    }

    void ApplyCustomerData(JsonReply customer)
    {
        foreach (var (key, setting) in MirroredSettings.Concat(MirroredAnswers.Where(answer => Settings.HasKey(answer.Setting))))
        {
            if (customer[key].Text is { } value)
                Settings.SetString(setting, value);
        }

        if (!isSessionCounted)
            Settings.SetInt(PREFS_SESSIONS, Settings.GetInt(PREFS_SESSIONS) + 1);
        isSessionCounted = true;

        services.Account.TakeCustomerData(customer);
        services.DataPacks.SyncFromBackend(customer);
        Currency.SetCurrency(Settings, services.Account.CustomerCountryCode);
        services.UserDetails.ReconcileName(customer["ManagerName"].Text);
        if (customer["CustomerID"].Text is { } customerID)
            IntroduceCustomer(customerID);
    }

    void IntroduceCustomer(string customerID)
    {
        if (services.Platform.Advertising is { } advertising && Settings.GetString(PREFS_ADVERTISING_ID) == "")
            FrameLoop.Start(SendAdvertisingID(advertising, customerID));

        if (services.Platform.Analytics is not { } analytics)
            return;

        analytics.SetUserID(customerID);
        if (!Settings.HasKey(PREFS_CUSTOMER_ID))
        {
            analytics.SetCustomerUserID(customerID);
            Settings.SetString(PREFS_CUSTOMER_ID, customerID);
        }
    }

    async Task SendAdvertisingID(IAdvertisingIdentity advertising, string customerID)
    {
        var identifier = await services.Loop.Receive(_ => advertising.RequestIdentifier());
        if (await services.Backend.Post("SendAdvertisingID", new("custid", customerID), new("advertisingid", identifier)) is not null)
            Settings.SetString(PREFS_ADVERTISING_ID, identifier);
    }
}
