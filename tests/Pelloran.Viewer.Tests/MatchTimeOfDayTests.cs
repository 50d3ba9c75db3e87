/*
 * Checks how a match gets its light: the weather pattern is found by country or latitude, a random
 * draw for month and hour turns it into weather, fog and night, and the lighting turns that into
 * sunlight. Chances are checked over 2000 seeded draws, so the counts come out the same on each
 * run.
 */
namespace Pelloran.Viewer.Tests;

public class MatchTimeOfDayTests
{
    static readonly WeatherPattern Brazil = WeatherStaticData.WEATHER_PER_COUNTRY["BRA"];
    static readonly WeatherPattern Russia = WeatherStaticData.WEATHER_PER_COUNTRY["RUS"];

    /// <summary>
    /// Each draw has its own generator, seeded from 0 to 1999. The sequence is lazy, so a test that
    /// reads it more than once makes a list first.
    /// </summary>
    static IEnumerable<MatchLight> Matches(WeatherPattern pattern, int month, int hour, bool weather = true) =>
        Enumerable.Range(0, 2000).Select(seed => new MatchTimeOfDay(new(seed)) { weatherEnabled = weather }.RandomiseTimeOfDay(pattern, month, hour));

    [Fact]
    public void A_brazilian_ground_is_always_sunny_and_clear()
    {
        Assert.All(Matches(Brazil, 7, 15), light => Assert.Equal((Weather.Sunny, 0f, 1f), (light.Weather, light.fogDensity, light.sunIntensity)));
    }

    [Fact]
    public void A_russian_january_brings_heavy_rain_or_snow_and_never_a_dry_day()
    {
        var weathers = Matches(Russia, 1, 15).Select(light => light.Weather).ToList();

        Assert.DoesNotContain(Weather.Sunny, weathers);
        Assert.DoesNotContain(Weather.Overcast, weathers);
        Assert.DoesNotContain(Weather.LightRain, weathers);
        // With 2000 draws, a share of 0.2 varies by about 0.009 and one of 0.4 by about 0.011, so
        // both ranges allow more than three standard deviations around their middle.
        Assert.InRange(weathers.Count(weather => weather == Weather.HeavyRain) / 2000.0, 0.17, 0.23);
        Assert.InRange(weathers.Count(weather => weather == Weather.HeavySnow) / 2000.0, 0.36, 0.44);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void An_evening_kick_off_is_played_under_floodlights_without_fog(int hour, bool isNight)
    {
        var lights = Matches(Russia, 1, hour).ToList();

        Assert.All(lights, light => Assert.Equal(isNight, light.nightMatch));
        // The comparison works both ways: at night there is no fog, and at 19 each of these
        // January matches has some.
        Assert.All(lights, light => Assert.Equal(isNight, light.fogDensity == 0));
        Assert.All(lights, light => Assert.InRange(light.SunHeading, -MatchTimeOfDay.MAX_Y, MatchTimeOfDay.MAX_Y));
    }

    [Fact]
    public void A_quick_result_draws_no_weather_but_keeps_the_night()
    {
        Assert.All(Matches(Russia, 1, 21, weather: false), light => Assert.Equal((true, Weather.Sunny, 0f), (light.nightMatch, light.Weather, light.fogDensity)));
    }

    /// <summary>
    /// The limits at 30 and 55 degrees belong to the warmer side: 55.0 is still medium and 55.1 is
    /// cold, and south of the equator -30.0 is still hot and -30.1 is medium.
    /// </summary>
    [Theory]
    [InlineData(55.0f, "DEFAULT_MEDIUM_N")]
    [InlineData(55.1f, "DEFAULT_COLD_N")]
    [InlineData(30.0f, "DEFAULT_HOT_N")]
    [InlineData(-30.0f, "DEFAULT_HOT_S")]
    [InlineData(-30.1f, "DEFAULT_MEDIUM_S")]
    [InlineData(-55.1f, "DEFAULT_COLD_S")]
    public void A_country_without_its_own_pattern_takes_that_of_its_latitude(float latitude, string expected)
    {
        var pattern = WeatherStaticData.PatternOf("XYZ", latitude);
        // The expected pattern is looked up by field name, and Same asks for that very object, not
        // for one with equal months.
        Assert.Same(typeof(WeatherStaticData).GetField(expected)!.GetValue(null), pattern);
    }

    [Fact]
    public void Countries_with_the_same_months_share_one_pattern()
    {
        Assert.Same(WeatherStaticData.WEATHER_PER_COUNTRY["ENG"], WeatherStaticData.WEATHER_PER_COUNTRY["SCO"]);
        Assert.Equal(35, WeatherStaticData.WEATHER_PER_COUNTRY.Count);
    }

    [Theory]
    [InlineData(Weather.Sunny, 1f)]
    [InlineData(Weather.Overcast, 0.9f)]
    [InlineData(Weather.LightRain, 0.85f)]
    [InlineData(Weather.HeavySnow, 0.7f)]
    public void By_day_the_sun_shines_with_the_strength_of_its_weather_alone(Weather weather, float intensity)
    {
        // Sunny weather at intensity 1 is the measure. The ratio must equal the intensity alone,
        // so the fog of 0.01 given to the other light must not dim the sun.
        var sunny = MatchLighting.LightingOf(new(false, Weather.Sunny, 0, 1, 0, 0)).Sunlight;
        var lit = MatchLighting.LightingOf(new(false, weather, 0.01f, intensity, 0, 0)).Sunlight;
        Assert.Equal(intensity, lit.X / sunny.X, 3);
    }
}
