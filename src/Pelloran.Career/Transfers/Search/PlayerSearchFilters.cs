using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>What the user looks for in the player search. The defaults stand for "any".</summary>
public sealed class PlayerSearchFilters
{
    public const int DefaultMinRating = 61;
    public const int DefaultMaxRating = 99;
    public const int DefaultMinAge = 15;

    /// <summary>As the top of the age range it stands for this age and over.</summary>
    public const int TopAge = 35;

    public const int DefaultContractMonths = 24;

    /// <summary>As the top of the value range, in thousands, it stands for no upper bound.</summary>
    public const int TopValue = 99999;

    /// <summary>Enough criteria to start a search: one ordinary filter alone is not, a country alone is.</summary>
    public const int EnoughWeight = 2;

    // The weight of each filter, once chosen, towards starting a search.
    public const int PositionSlot = 0, RoleSlot = 1, NationalitySlot = 2, CountrySlot = 3, LeagueSlot = 4, ClubSlot = 5,
        RatingSlot = 6, AgeSlot = 7, ValueSlot = 8, TransferStatusSlot = 9, ContractSlot = 10;

    /// <summary>Alternatives, in the order they were chosen; none means any position.</summary>
    public List<int> selectedPositions = [];

    /// <summary>A player description; 0 for any.</summary>
    public int roleID;

    public int natID;

    /// <summary>The association of the player's club.</summary>
    public int countryID;

    public int leagueID;
    public int clubID;
    public int minRating = DefaultMinRating;
    public int maxRating = DefaultMaxRating;
    public int minAge = DefaultMinAge;
    public int maxAge = TopAge;
    public int maxContractMonths = DefaultContractMonths;

    /// <summary>In thousands.</summary>
    public int minVal;

    /// <inheritdoc cref="minVal"/>
    public int maxVal = TopValue;

    public PlayerTransferStatus transferStatus;

    /// <summary>The weight of each chosen filter, indexed by the slots above.</summary>
    public int[] selectedAmount = new int[11];

    /// <summary>A piece of the player's name; case and accents do not matter.</summary>
    public string Name = "";

    /// <summary>Only players who would like to join the user's club.</summary>
    public bool interestedOnly;

    public bool HasEnoughCriteria => selectedAmount.Sum() >= EnoughWeight || Name.Length > 0;

    /// <summary>Every filter back to "any". The interest toggle stays as it is.</summary>
    public void Reset()
    {
        var interested = interestedOnly;
        var fresh = new PlayerSearchFilters { interestedOnly = interested };
        (selectedPositions, roleID, natID, countryID, leagueID, clubID) = (fresh.selectedPositions, 0, 0, 0, 0, 0);
        (minRating, maxRating, minAge, maxAge, maxContractMonths) = (DefaultMinRating, DefaultMaxRating, DefaultMinAge, TopAge, DefaultContractMonths);
        (minVal, maxVal, transferStatus, selectedAmount, Name) = (0, TopValue, PlayerTransferStatus.Any, fresh.selectedAmount, "");
    }

    /// <summary>Adds the position, or takes it out when it is chosen already.</summary>
    public void TogglePosition(int position)
    {
        if (!selectedPositions.Remove(position))
            selectedPositions.Add(position);
        selectedAmount[PositionSlot] = selectedPositions is [] ? 0 : 1;
    }

    public void ClearPositions() => (selectedPositions, selectedAmount[PositionSlot]) = ([], 0);

    public void SetRole(int role) => (roleID, selectedAmount[RoleSlot]) = (role, 1);

    public void SetNationality(int countryDataID) => (natID, selectedAmount[NationalitySlot]) = (countryDataID, 1);

    /// <summary>A country brings its first league along, and no club.</summary>
    public void SetCountry(int associationID)
    {
        (countryID, selectedAmount[CountrySlot]) = (associationID, 2);
        leagueID = GetLeagues(associationID).FirstOrDefault();
        clubID = 0;
    }

    /// <summary>The club chosen in another league would leave nobody to find.</summary>
    public void SetLeague(int league) => (leagueID, clubID, selectedAmount[LeagueSlot]) = (league, 0, 1);

    /// <summary>0 for any club, which still counts as a choice.</summary>
    public void SetClub(int club) => (clubID, selectedAmount[ClubSlot]) = (club, 1);

    public void SetRating(int min, int max) => (minRating, maxRating, selectedAmount[RatingSlot]) = (min, max, 1);

    public void SetAge(int min, int max) => (minAge, maxAge, selectedAmount[AgeSlot]) = (min, max, 1);

    /// <summary>In money units; the filter keeps whole thousands.</summary>
    public void SetValue(long min, long max) => (minVal, maxVal, selectedAmount[ValueSlot]) = ((int)(min / 1000), (int)(max / 1000), 1);

    public void SetTransferStatus(PlayerTransferStatus status) =>
        (transferStatus, selectedAmount[TransferStatusSlot]) = (status, status == PlayerTransferStatus.Any ? 0 : 1);

    public void SetContract(SearchEnquiry enquiry) => (maxContractMonths, selectedAmount[ContractSlot]) = (ContractMonths(enquiry), 1);

    public static int ContractMonths(SearchEnquiry enquiry) => enquiry switch
    {
        SearchEnquiry.FreeAgent => 0,
        SearchEnquiry.ThreeMonths => 3,
        SearchEnquiry.SixMonths => 6,
        SearchEnquiry.TwelveMonths => 12,
        SearchEnquiry.EighteenMonths => 18,
        _ => 24,
    };

    /// <summary>The leagues of an association, in the order of the world's table.</summary>
    public static List<int> GetLeagues(int associationID) => CountrySelection.LeaguesOf(associationID);
}

/// <summary>Whether a player is on offer.</summary>
public enum PlayerTransferStatus
{
    Any,
    NotListed,
    TransferListed,
    LoanListed,
    FreeAgent,
}
