namespace Pelloran.Screens;

/// <summary>The press that signs a player at once for credits, once the user has confirmed it.</summary>
public static class BuyNowPress
{
    /// <summary>Signs him from his present club at the full price. Whatever goes wrong on the way is logged and told in one word.</summary>
    public static void Sign(int playerID)
    {
        try
        {
            Player.SignPlayer(playerID, Player.GetClubID(playerID), discount: false);
        }
        catch (Exception error)
        {
            Log.Error($"Signing player {playerID} for credits failed.", error);
            Helpers.ShowToast("Failed");
        }
    }
}
