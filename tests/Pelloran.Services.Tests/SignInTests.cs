/*
 * Signs users in through fake phones and checks what the backend is sent, mostly by looking at the
 * last request recorded. Each test gives the phone just the services it needs, opens the
 * installation on it and runs a sign-in to its end with Finish. The fakes live outside the opened
 * services, so their counts and stored items carry over when a test opens the installation again
 * to stand for a new launch.
 */
namespace Pelloran.Services.Tests;

public class SignInTests : Installation
{
    LoopbackServer.Request LastRequest => Server.Requests.Last();

    [Fact]
    public void A_signed_in_user_logs_in_with_a_code_that_is_never_stored_and_then_by_his_session()
    {
        var service = new GamesService(() => new SignInResult.SignedIn("p1", "Pat", "secret-code"));
        Server.Answer = _ => new("""{"SessionID": "s"}""");

        Finish(Open(online: true, new Phone(DeviceKind.Android) { GamesService = service }).SignIn.AuthenticateUser());
        // The order counts here: the first four fields are compared as a sequence, with the code
        // ahead of the action.
        Assert.Equal(
            [new("gauthcode", "secret-code"), new("action", "getuser"), new("platformid", "p1"), new NamedValue("platformuser", "Pat")],
            LastRequest.Form.Take(4));
        Settings.Flush();
        Assert.DoesNotContain(Directory.GetFiles(Folder), file => File.ReadAllText(file).Contains("secret-code"));

        // The first reply gave a session, so this sign-in uses it and the service's count stays at
        // 1.
        Finish(Services.SignIn.AuthenticateUser());
        Assert.Equal(("authenticate", 1), (LastRequest["action"], service.TimesAsked));

        Finish(Services.SignIn.AndroidLogOut());
        Assert.Equal(("getguest", true), (LastRequest["action"], Services.SignIn.HasUserDeclinedLogin));
    }

    [Theory]
    [InlineData(PlatformSignIn.Cancelled, 1)]
    [InlineData("No network", 2)]
    [InlineData(null, 2)]
    public void A_failed_sign_in_leaves_a_guest_who_is_asked_again_unless_he_cancelled(string? reason, int timesAsked)
    {
        var service = new GamesService(() => new SignInResult.Failed(reason ?? throw new InvalidOperationException("Not installed.")));
        // Both launches share one service, so a cancelled sign-in is asked for once in two
        // launches and a failed one twice. A null reason makes the service throw, which must count
        // as a failure too.
        for (var launch = 0; launch < 2; launch++)
            Finish(Open(online: true, new Phone(DeviceKind.Android) { GamesService = service }).SignIn.AuthenticateUser());
        Assert.Equal(("getguest", timesAsked), (LastRequest["action"], service.TimesAsked));

        // Logging in by hand asks even after a cancel, taking the count from 1 to 2.
        Finish(Services.SignIn.AndroidLogIn());
        Assert.Equal(timesAsked + 1, service.TimesAsked);
    }

    [Fact]
    public void The_keychain_carries_an_identity_over_a_new_installation()
    {
        var phone = new Phone(DeviceKind.IOS) { Keychain = new Keychain() };
        Finish(Open(online: true, phone).SignIn.AuthenticateUser());
        Assert.Equal(("getguest", "2"), (LastRequest["action"], LastRequest["platform"]));

        Settings.SetString(PREFS_LOCAL_PLATFORM_CID, "p1");
        Finish(Services.SignIn.AuthenticateUser());
        Settings.Flush();
        // With the settings file gone, p1 has to come from the keychain, which lives on in the
        // same phone object.
        File.Delete(PathOf(StoredSettings.FileName));
        Finish(Open(online: true, phone).SignIn.AuthenticateUser());
        Assert.Equal(("getuser", "true", "p1"), (LastRequest["action"], LastRequest["icode"], LastRequest["platformid"]));
    }

    [Fact]
    public void A_regional_log_in_starts_the_game_as_that_user()
    {
        Server.Answer = _ => new(KnownAccount);
        Open(online: true, new Phone(DeviceKind.Android));

        Finish(Services.SignIn.PublisherLogInSuccess("""{"userName": "Lin", "loginTime": 5, "sign": "signed"}"""));

        Assert.Equal(("getuser", "Lin", "signed"), (LastRequest["action"], LastRequest["platformid"], LastRequest.Form[0].Value));
        Assert.NotNull(Game.Current);
    }

    sealed record Phone(DeviceKind Kind, string DeviceID = "id", string DeviceModel = "Phone", string Language = "Dutch") : IPlatform
    {
        public IGamesService? GamesService { get; init; }
        public IKeychain? Keychain { get; init; }
    }

    sealed class GamesService(Func<SignInResult> answer) : IGamesService
    {
        public int TimesAsked { get; private set; }
        public string? UserName { get; private set; }

        public void Activate(string scope) { }

        public Task<SignInResult> SignIn()
        {
            // Counted before the answer is worked out, so a sign-in that throws is counted as
            // well.
            TimesAsked++;
            var result = answer();
            UserName = (result as SignInResult.SignedIn)?.UserName;
            return Task.FromResult(result);
        }

        public void SignOut() => UserName = null;
    }

    sealed class Keychain : IKeychain
    {
        readonly Dictionary<string, string> items = [];

        /// <summary>
        /// An item that was never set reads as an empty string instead of throwing.
        /// </summary>
        public string this[string item] { get => items.GetValueOrDefault(item, ""); set => items[item] = value; }
    }
}
