namespace Pelloran.Career;

/// <summary>One manager of the world.</summary>
public sealed partial class ManagerData
{
    public string Forename = "Forename";
    public string Surname = "Surname";
    public int CountryDataID;
    public bool SpecialChars;
    public DateTime DateOfBirth;

    /// <summary>0 while he has no club.</summary>
    public int ClubID;

    public string PhotoFilename = "";

    /// <summary>His id in the data source.</summary>
    public int ManagerDataID;

    /// <summary>His spells, oldest first.</summary>
    public List<CareerEntry> CareerHistory = [];
}
