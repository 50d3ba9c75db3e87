/*
 * Fills a club from two sources: the constructor reads its row of the data file, and LoadNamePack
 * later lays names and a logo over it. The constructor ends by having JoinLeague find the club's
 * league among those already loaded, which settles its association and transfer tier.
 */
namespace Pelloran.Career;

public sealed partial class Club
{
    /// <summary>The formation that stands in for each one that has a name but no shape.</summary>
    static readonly Dictionary<int, int> FormationStandIns = new() { [5] = 1, [7] = 17, [18] = 17, [21] = 23, [25] = 6 };

    public Club()
    {
    }

    /// <summary>Reads a club's row of the data file. The leagues must have been read.</summary>
    public Club(DataRow row)
    {
        CountryDataID = row.Int(2);
        StadiumDataID = row.Int(3);
        YearFounded = row.Int(4);
        Reputation = row.Int(5);
        OrigFanbase = CurrentFanbase = row.Int(7);
        (HomeColour1, HomeColour2, AwayColour1, AwayColour2) = (row.Text(8), row.Text(9), row.Text(10), row.Text(11));
        (KitID, AwayKitID, KitDesignFilename, KitDesignAwayFilename) = (row.Int(12), row.Int(13), row.Text(14), row.Text(15));
        ClubDataID = row.Int(18);
        // A placeholder built from the data id, which stays until a name pack supplies a name.
        Name = $"Club {ClubDataID}";
        TeamFormation = row.Int(19);
        (TacklingStyle, Mentality, PassingStyleID) = (row.Int(20), row.Int(21), row.Int(22));
        (AttackingStyle, TempoID, PressingID) = (row.Int(23), row.Int(24), row.Int(25));
        (Captain, ViceCaptain) = (row.Int(26), row.Int(27));
        CoEfficient = row.Int(28);
        SpecialChars = row.Flag(29);
        OrigAverageRating = row.Int(30);
        TopPlayers = [row.Int(31), row.Int(32), row.Int(33)];
        AvailableSquadNo = [.. Enumerable.Range(1, 99)];

        if (FormationData.invalidFormationIds.Contains(TeamFormation))
            AssignValidFormationID();
        // This comes after the plain fields because JoinLeague reads CountryDataID and ClubDataID.
        JoinLeague(row.Int(0));
    }

    /// <summary>Replaces the club's formation by its stand-in, or by the first formation when it has none.</summary>
    public void AssignValidFormationID() => TeamFormation = FormationStandIns.GetValueOrDefault(TeamFormation);

    internal void LoadNamePack(DataRow row)
    {
        // A row may stop early; the fields it does not reach keep their values.
        if (row.Count > 1)
            Name = row.Name(1);
        if (row.Count > 2)
            SpecialChars = row.Flag(2);
        if (row.Count > 3)
            LogoFilename = (row.Flag(4) ? Game.instance.ClubImageURL : "") + row.Text(3);
        if (row.Count > 5)
            ShortName = row.TextToEnd(5);
    }

    void JoinLeague(int clubID)
    {
        var league = LeagueData.GetAllPlayableAndUnplayableLeagueData().Find(league => league.ClubIDs.Contains(clubID));
        LeagueID = league?.LeagueID ?? 0;
        AssociationID = league?.AssociationID ?? CountryDataID;
        // Only a league that GetLeague also answers gives a tier. Other clubs keep 0.
        if (league is not null && league == LeagueData.GetLeague(LeagueID))
        {
            var leagueTier = TransferLeagueData.LEAGUE_TRANSFER_TIERS.GetValueOrDefault(LeagueID);
            // The lower number is the better tier, so a club's own entry can only raise it: in a
            // league of tier 3, an entry of 2 gives 2, while 4 or no entry gives 3.
            transferTier = Math.Min(leagueTier, TransferLeagueData.CLUB_TRANSFER_TIERS.GetValueOrDefault(ClubDataID, leagueTier));
        }
    }
}
