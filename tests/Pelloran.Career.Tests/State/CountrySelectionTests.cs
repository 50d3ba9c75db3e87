namespace Pelloran.Career.Tests;

public class CountrySelectionTests
{
    [Fact]
    public void One_country_too_many_takes_the_place_of_the_last_one_chosen()
    {
        Game.OpenNewWorld(new());
        var selection = new CountrySelection(limit: 3);

        foreach (var code in (string[])["ENG", "ESP", "ITA", "GER"])
            selection.Toggle(CountryData.GetCountryIDFromCode(code));

        Assert.Equal(["ENG", "ESP", "GER"], selection.Countries.Select(CountryData.GetCode));
    }
}
