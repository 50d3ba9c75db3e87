namespace Pelloran.Services;

public enum DeviceKind
{
    Desktop,
    Android,
    IOS,
}

/// <summary>The device, and the outside services on it. One that is unavailable is null.</summary>
public interface IPlatform
{
    DeviceKind Kind { get; }
    string DeviceID { get; }
    string DeviceModel { get; }

    /// <summary>The device language's English name, such as "Dutch" or "ChineseSimplified"; "Unknown" if it has none.</summary>
    string Language { get; }

    IGamesService? GamesService => null;
    IKeychain? Keychain => null;
    IAdvertisingIdentity? Advertising => null;
    IAnalyticsIdentity? Analytics => null;
    IAnalyticsServices? AnalyticsServices => null;
    IPublisherLogIn? Publisher => null;
    ISocialNetwork? SocialNetwork => null;
    IShareSheet? ShareSheet => null;
    ILocalNotifications? Notifications => null;
    IAdMediation? Adverts => null;
    IPushMessages? PushMessages => null;
    ICloudMessaging? CloudMessaging => null;
    IOfferWall? OfferWall => null;
}

/// <summary>The platform's own player accounts.</summary>
public interface IGamesService
{
    /// <summary>Null while nobody is signed in.</summary>
    string? UserName { get; }

    /// <summary>Makes the service ready, with access to these parts of the user's account.</summary>
    void Activate(string scope);

    Task<SignInResult> SignIn();

    void SignOut();
}

public abstract record SignInResult
{
    SignInResult()
    {
    }

    /// <summary>The code lets the backend check who the user is. It is empty when the service has issued none.</summary>
    public sealed record SignedIn(string UserID, string UserName, string ServerAuthCode) : SignInResult
    {
        public override string ToString() => UserName;
    }

    public sealed record Failed(string Reason) : SignInResult;
}

/// <summary>A store that outlives the game's own data. A missing item reads as empty.</summary>
public interface IKeychain
{
    string this[string item] { get; set; }
}

public interface IAdvertisingIdentity
{
    Task<string> RequestIdentifier();
}

/// <summary>Tells the analytics services whose events they are receiving.</summary>
public interface IAnalyticsIdentity
{
    void SetUserID(string customerID);

    /// <summary>For the attribution service, which is told once.</summary>
    void SetCustomerUserID(string customerID);
}

/// <summary>The log-in of a regional edition's publisher. It answers through <see cref="PlatformSignIn"/>.</summary>
public interface IPublisherLogIn
{
    void ShowLogin();
}
