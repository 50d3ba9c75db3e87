namespace Pelloran.Career;

/// <summary>The make-up of the world's players at the start and now. Generated players fill the gap between the two.</summary>
public sealed partial class PlayerRespawnProfile
{
    // Age categories. The first two are the youth categories: up to 18, and 19 to 21.
    public const int CONST_AGECAT_U18 = 0;
    public const int CONST_AGECAT_U21 = 1;
    public const int CONST_AGECAT_ALL = 2;
    public const int CONST_NUM_YOUTH_AGE_CATEGORIES = 2;
    public const int CONST_NUM_AGE_CATEGORIES = 3;

    const int Positions = Constants.CONST_NUM_BASIC_POSITIONS;
    const int Bands = Constants.CONST_NUM_RATING_BANDINGS;

    /// <summary>Whether <see cref="nationalitychance"/> has been built. Not saved.</summary>
    public bool isInitialised;

    /// <summary>When the players were last counted. Not saved.</summary>
    public DateTime lastupdate;

    // Young players by [rating band, youth category]: at the start, now, and still to be generated. Only the first is saved.
    public int[,] origsummary = new int[Bands, CONST_NUM_YOUTH_AGE_CATEGORIES];
    public int[,] currsummary = new int[Bands, CONST_NUM_YOUTH_AGE_CATEGORIES];
    public int[,] diffsummary = new int[Bands, CONST_NUM_YOUTH_AGE_CATEGORIES];

    // Nationalities by [basic position, age category, rating band]: at the start, and now. Only the first is saved.
    public PlayerNationalityProfile[,,] origprofile = NewProfile();
    public PlayerNationalityProfile[,,] currprofile = NewProfile();

    /// <summary>By [basic position, rating band]. Not saved.</summary>
    public PlayerNationalityChance[,] nationalitychance = NewChances();

    /// <summary>The associations, the one with most players first.</summary>
    public List<int> orderedAssociationIds = [];

    /// <summary>The index of the association that last gave models for new players; -1 before any has.</summary>
    public int lastassocrespawn = -1;

    /// <summary>Every lower id belongs to a player of the starting world.</summary>
    public int firstRespawnPlayerId;

    static PlayerNationalityProfile[,,] NewProfile()
    {
        var grid = new PlayerNationalityProfile[Positions, CONST_NUM_AGE_CATEGORIES, Bands];
        for (var position = 0; position < Positions; position++)
            for (var age = 0; age < CONST_NUM_AGE_CATEGORIES; age++)
                for (var band = 0; band < Bands; band++)
                    grid[position, age, band] = new();
        return grid;
    }

    static PlayerNationalityChance[,] NewChances()
    {
        var grid = new PlayerNationalityChance[Positions, Bands];
        for (var position = 0; position < Positions; position++)
            for (var band = 0; band < Bands; band++)
                grid[position, band] = new();
        return grid;
    }
}
