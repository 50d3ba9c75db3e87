using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

/// <summary>
/// Three clubs of 26 players each, and a market that is set up. Its windows run through January and from 30 April to 30 September, and
/// the career starts on 16 August.
/// </summary>
public abstract class SmallMarket : SmallWorld
{
    protected const int Third = 3;
    protected const int Funds = 500_000_000;

    static readonly (int Position, int Count)[] SquadShape =
        [(PLAYER_POS_GK, 3), (PLAYER_POS_DC, 8), (PLAYER_POS_MC, 9), (PLAYER_POS_FC, 6)];

    protected SmallMarket()
    {
        var league = Career.g_LeagueData[LeagueID];
        (league.BeginTransferDay, league.BeginTransferMonth, league.EndTransferDay, league.EndTransferMonth) = (1, 1, 31, 1);
        league.ClubIDs.Add(Third);
        Career.g_ClubPlayer[Third] = new();
        Career.g_ClubData[Third] = new() { Name = "Club 3", AssociationID = Country, LeagueID = LeagueID, OrigAverageRating = 75 };
        Career.g_ClubDataLastClubIndex = Third;
        foreach (var club in league.ClubIDs)
        {
            Club.Of(club).CountryDataID = Country;
            Club.Of(club).Reputation = 15;
            foreach (var position in SquadShape.SelectMany(line => Enumerable.Repeat(line.Position, line.Count)))
                Sign(club, position: position);
        }

        // No league is played, so a closing window has no finances to look at.
        Transfers.Process();
        Career.ChosenCountries = [];
        Career.managedClub.Balance = Funds;
    }

    protected static List<TransferBid> Bids => Transfers.GetInstance().transferBids;

    protected double Spent => Funds - Career.managedClub.Balance;

    /// <summary>Adds a player with three years on his contract.</summary>
    protected int Sign(int club, int rating = 75, int? potential = null, int age = 25, int position = PLAYER_POS_MC)
    {
        var id = AddPlayer(club, rating, potential, age, position);
        if (club != 0)
            Player.CreateNewContract(id, 1_000, new(2022, 8, 1));
        return id;
    }

    /// <summary>Runs the market on each of the next mornings.</summary>
    protected void NextDays(int count = 1) => RunUntil(Career.CurrentDate.Date.AddDays(count));

    protected void RunUntil(DateTime lastDay)
    {
        while (Career.CurrentDate.Date < lastDay)
        {
            Career.CurrentDate = Career.CurrentDate.Date.AddDays(1).AddHours(CONST_TRANSFERS_PROCESSED_HOUR_OF_DAY);
            Transfers.Process();
        }
    }

    protected List<Message> Inbox(int type) => Career.managedClub.messages.FindAll(message => message.Type == type);

    /// <summary>A bid whose fee is agreed.</summary>
    protected static TransferBid Agree(int buyer, int player, int fee)
    {
        Assert.True(Transfers.placeTransferBid(buyer, player, fee));
        var bid = Bids[^1];
        Transfers.acceptTransferBid(bid);
        return bid;
    }

    protected static void OfferTerms(int player, double shareOfDemand = 1, int signingFee = 0)
    {
        var wage = (int)(Transfers.getPlayerWageDemands(player, Ours, 3) * shareOfDemand);
        Transfers.confirmContractOffer(player, wage, signingFee, 3, new(2022, 8, 1));
    }

    /// <summary>He is registered with the club, and in its squad and no other.</summary>
    protected void AssertAt(int club, int player)
    {
        Assert.Equal(club, Player.GetClubID(player));
        Assert.Equal(club == 0 ? [] : [club], Career.g_ClubPlayer.Keys.Where(id => Club.GetPlayers(id).Contains(player)));
    }
}
