namespace Pelloran.Career;

/// <summary>The season of the whole world.</summary>
public sealed partial class Season
{
    /// <summary>The season id of anything that has not had a season yet.</summary>
    public const string NotInitialised = "NOT_INITIALISED";

    /// <summary>The id of the season most recently built for any association: "2020" or "2019/2020".</summary>
    public string SeasonID = NotInitialised;

    /// <summary>An association's leagues stand together, from the top division down.</summary>
    public List<League> Leagues = [];

    /// <summary>The domestic cups. An association's stand together, and one without a cup has no entry.</summary>
    public List<Cup> Cups = [];

    public bool Finished;
    public Schedule Schedule = new();

    /// <summary>Associations whose season is closed and whose next is not yet built.</summary>
    public List<int> CountriesBetweenSeasons = [];

    /// <summary>Associations whose league fixtures are all played and whose play-offs are set up.</summary>
    public List<int> CountriesLeaguesComplete = [];

    public SeasonIDStringManager seasonIdStringManager = new();
}
