namespace Pelloran.Services;

/// <summary>The user on the social network, as a log-in leaves him: null fields while nobody is logged in.</summary>
public sealed record SocialLogIn(bool IsLoggedIn, string? UserID, string? AccessToken);

/// <summary>What became of an invitation to friends: its id and recipients, or nothing when it was cancelled or failed.</summary>
public sealed record SocialInvite(string? RequestID, string? Recipients)
{
    public bool WasSent => !string.IsNullOrEmpty(RequestID);
}

/// <summary>The social network's kit on the device: log-in, reading the user's data, and inviting friends.</summary>
public interface ISocialNetwork
{
    bool IsInitialised { get; }

    /// <summary>Asks the user to log in and allow these parts of his profile.</summary>
    Task<SocialLogIn> LogIn(IReadOnlyList<string> permissions);

    /// <summary>Reads what a path of the network's data holds, as JSON; null when the request failed.</summary>
    Task<string?> Read(string path);

    /// <summary>A picture that a path of the network's data holds; null when it has none.</summary>
    Task<byte[]?> ReadPicture(string path);

    /// <summary>Lets the user pick friends to invite to the game.</summary>
    Task<SocialInvite> GameRequest(string title, string message);
}

/// <summary>The device's way of passing a text to another app of the user's choice.</summary>
public interface IShareSheet
{
    void Share(string subject, string text);
}
