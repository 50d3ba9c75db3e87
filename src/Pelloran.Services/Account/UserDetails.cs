using static Pelloran.Data.Constants;

namespace Pelloran.Services;

/// <summary>The user's name, consent and age. Each is stored on the device at once, and then sent to the backend.</summary>
public sealed class UserDetails(GameServices services)
{
    public const int ShortestName = 3;

    /// <summary>Null until there is one.</summary>
    public string? ManagerName => AsName(Settings.GetString(PLAYER_USERNAME_KEY, "null"));

    /// <summary>The user has no name, or has only been given the one that stands in for none.</summary>
    public bool HasOnlyDefaultName => ManagerName is not { } name || name.Equals(DefaultName, StringComparison.OrdinalIgnoreCase);

    public bool HasAcceptedTargetedAds => Settings.GetString(HAS_ACCEPTED_TARGETTED_ADS) == "1";

    static string DefaultName => Translation.GetText("Squad-Manager");

    /// <summary>
    /// The backend's answer to a change: the name stored before it when the change did not stand, null when it stands or there was
    /// no earlier name, in which case the new one is kept.
    /// </summary>
    public event Action<string?>? ChangeAnswered;

    StoredSettings Settings => services.Settings;

    /// <summary>The name stands once the backend has taken it. One with a banned word gives way to the default in the stored
    /// setting, the career's profile keeping it until the name asked for again replaces it; any other failure, an unanswered
    /// request among them, puts the earlier name back.</summary>
    /// <param name="name">The new name.</param>
    /// <param name="startGame">The form in which the name is asked for again, if it holds a banned word.</param>
    public async Task ChangeUsername(string name, bool startGame = false)
    {
        var previous = ManagerName;
        SetName(name);
        var response = await services.Backend.Post("savemanagername", new("managername", name), services.CustomerField);
        if (response is { } reply && reply["success"].IsTrue)
        {
            ChangeAnswered?.Invoke(null);
            return;
        }

        if (response?["error"].Text == "bannedwords")
        {
            services.ShowToast(Translation.GetText("name-not-allowed"));
            Settings.SetString(PLAYER_USERNAME_KEY, DefaultName);
            RefreshBars();
            services.Show(new Prompt.ManagerName(startGame));
        }
        else if (previous is not null)
        {
            SetName(previous);
        }

        ChangeAnswered?.Invoke(previous);
    }

    public void SubmitTargetedAdsAccepted(bool accepted) =>
        Submit("setTargettedAds", "acceptedtargetedads", HAS_ACCEPTED_TARGETTED_ADS, accepted);

    public void SubmitIsOver18(bool isOver18) => Submit("setIsOver18", "isover18", IS_OVER_18, isOver18);

    /// <summary>The name is the one thing in which the device wins over the backend. A reply that names nobody is no disagreement.</summary>
    internal void ReconcileName(string? accountName)
    {
        if (ManagerName is { } name)
        {
            if (accountName is not null && name != accountName)
                FrameLoop.Start(ChangeUsername(name));
        }
        else if (AsName(accountName) is { } known)
        {
            Settings.SetString(PLAYER_USERNAME_KEY, known);
        }
    }

    static string? AsName(string? text) => string.Equals(text, "null", StringComparison.OrdinalIgnoreCase) ? null : text;

    void SetName(string name)
    {
        Settings.SetString(PLAYER_USERNAME_KEY, name);
        if (Game.Current is not { } game)
            return;

        game.ManagedProfile.managerName = name;
        RefreshBars();
    }

    void RefreshBars()
    {
        if (Game.Current is not null)
            services.Ports.Navigator.Refresh();
    }

    void Submit(string action, string field, string setting, bool answer)
    {
        var value = answer ? "1" : "0";
        services.Backend.Send(action, new(field, value), services.CustomerField);
        Settings.SetString(setting, value);
    }
}
