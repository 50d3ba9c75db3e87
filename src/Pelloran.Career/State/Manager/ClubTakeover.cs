namespace Pelloran.Career;

/// <summary>Buying the manager's job at another club with credits.</summary>
public static class ClubTakeover
{
    /// <summary>The club plays in one of the career's leagues, and the user has never managed it.</summary>
    public static bool IsOnOffer(int clubID) =>
        !Game.instance.ManagedProfile.CareerHistory.ContainsKey(clubID)
        && !Club.GetAllUnPlayableClubsForAssoc(Club.GetAssociationID(clubID)).Contains(clubID)
        && Game.instance.ChosenCountries.Contains(LeagueData.GetAssocID(Club.GetLeagueDataId(clubID)));

    /// <summary>Nothing changes until the backend has taken the price. <paramref name="answered"/> ends the wait for that.</summary>
    public static void Buy(int clubID, int price, Action answered)
    {
        var purchase = new CreditPurchase("clubtakeover", price, new NamedValue("clubid", clubID)) { WhenAnswered = answered };
        purchase.Charge(() => IsOnOffer(clubID), () =>
        {
            Game.instance.jobApplicationManager.TakeJob(clubID);
            purchase.Report("In_Game_Purchase_Club_Takeover");
        });
    }
}
