namespace Pelloran.Career;

/// <summary>A country, which is also a football association: its id is the association id that leagues and clubs refer to.</summary>
public sealed partial class CountryData
{
    public string Code = "";

    /// <summary>The English name, from which the text key is made. Show <c>GetName</c> instead.</summary>
    public string Name = "";

    /// <summary>The English adjective, from which the text key is found. Show <c>GetNationality</c> instead.</summary>
    public string Nationality = "";

    public int Continent;
    public int Economy;
    public float Latitude;
    public float Longitude;

    /// <summary>Whether the country is on the list of playable countries.</summary>
    public bool Popular;

    public int FlagID;
    public string HomeColour1 = "";
}
