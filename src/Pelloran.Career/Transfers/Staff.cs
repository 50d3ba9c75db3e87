namespace Pelloran.Career;

/// <summary>An assistant manager, coach, scout or physio. His attributes are in <see cref="Game.g_staffdata_attributes"/>.</summary>
public sealed partial class Staff
{
    public int Type;
    public int CountryDataID;

    /// <summary>From 0 to 10.</summary>
    public int Rating;

    /// <summary>0 while he has no club.</summary>
    public int ClubID;
}
