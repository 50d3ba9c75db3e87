namespace Pelloran.Career;

// A manager as the world data file gives him.
public sealed partial class ManagerData
{
    public ManagerData()
    {
    }

    /// <summary>Reads a row of the file's managers; the builder has read the id and the inclusion flag.</summary>
    internal ManagerData(DataRow row)
    {
        Forename = WithoutQuotes(row.Text(1));
        Surname = WithoutQuotes(row.Text(2));
        CountryDataID = row.Int(3);
        DateOfBirth = row.Date(4);
        ClubID = row.Int(5);
        SpecialChars = row.Flag(8);
        ManagerDataID = row.Int(9);

        static string WithoutQuotes(string name) => name.Replace("'", "").Replace("\"", "");
    }
}
