namespace Pelloran.Viewer;

public enum Weather
{
    Sunny,
    Overcast,
    LightRain,
    HeavyRain,
    LightSnow,
    HeavySnow,
}

/// <summary>The light and weather of one match, drawn once when the scene is set up.</summary>
/// <param name="SunTilt">Degrees below the horizontal of the light's fall.</param>
/// <param name="SunHeading">Degrees of turn of the light about the vertical.</param>
public sealed record MatchLight(bool nightMatch, Weather Weather, float fogDensity, float sunIntensity, float SunTilt, float SunHeading);

/// <summary>Chooses the time of day and the weather from the home country's pattern for the month and the kick-off hour.</summary>
public sealed class MatchTimeOfDay(Random rng)
{
    public const float MAX_X = 30, MAX_Y = 30;
    const int NightFromHour = 20;
    const float NightTilt = 95;

    static readonly float[] snowChances = [0.8f, 0.4f, 0.2f, 0, 0, 0];
    static readonly float[] rainChances = [0.2f, 0.3f, 0.3f, 0.2f, 0.1f, 0];
    static readonly float[] overcastChances = [0, 0.3f, 0.3f, 0.2f, 0.2f, 0];
    static readonly float[] heavySnowChances = [0.5f, 0.5f, 0.4f, 0, 0, 0];
    static readonly float[] heavyRainChances = [1.0f, 0.5f, 0.4f, 0.2f, 0, 0];

    /// <summary>What each weather does to the haze and the sun.</summary>
    static readonly Dictionary<Weather, (float Fog, float Sun)> Effects = new()
    {
        [Weather.LightRain] = (0.01f, 0.85f),
        [Weather.HeavyRain] = (0.011f, 0.75f),
        [Weather.LightSnow] = (0.011f, 0.8f),
        [Weather.HeavySnow] = (0.012f, 0.7f),
        [Weather.Overcast] = (0.01f, 0.9f),
        [Weather.Sunny] = (0, 1),
    };

    public bool ALLOW_NIGHT_MATCHES { get; init; } = true;

    public bool ALWAYS_NIGHT_MATCHES { get; init; }

    /// <summary>Off for a quick result, which draws no weather at all.</summary>
    public bool weatherEnabled { get; init; } = true;

    /// <param name="month">1 for January.</param>
    public MatchLight RandomiseTimeOfDay(WeatherPattern pattern, int month, int kickOffHour)
    {
        var index = pattern.pattern[month - 1];
        var night = (kickOffHour >= NightFromHour && ALLOW_NIGHT_MATCHES) || ALWAYS_NIGHT_MATCHES;
        var weather = weatherEnabled ? Draw(index) : Weather.Sunny;
        var (tilt, heading) = ((2 * (float)rng.NextDouble() - 1) * MAX_X, (2 * (float)rng.NextDouble() - 1) * MAX_Y);
        return LightFor(weather, night, tilt, heading);
    }

    /// <summary>A weather's fog and sun; a night has no fog, and its light comes from the floodlights high above.</summary>
    public static MatchLight LightFor(Weather weather, bool night, float tilt = 0, float heading = 0)
    {
        var (fog, sun) = Effects[weather];
        return new(night, weather, night ? 0 : fog, sun, night ? NightTilt : tilt, heading);
    }

    /// <summary>The home club's pattern: its country's own, or the default of the country's latitude.</summary>
    public static WeatherPattern GetCountrySeasonalTimes(int homeClubId)
    {
        var code = CountryData.GetCode(Club.GetAssociationID(homeClubId));
        return WeatherStaticData.PatternOf(code, CountryData.GetLatitude(CountryData.GetCountryIDFromCode(code)));
    }

    Weather Draw(int index)
    {
        var r = (float)rng.NextDouble();
        return r <= rainChances[index] ? (rng.NextDouble() <= heavyRainChances[index] ? Weather.HeavyRain : Weather.LightRain)
            : r <= rainChances[index] + snowChances[index] ? (rng.NextDouble() <= heavySnowChances[index] ? Weather.HeavySnow : Weather.LightSnow)
            : r <= rainChances[index] + snowChances[index] + overcastChances[index] ? Weather.Overcast
            : Weather.Sunny;
    }
}
