using System.Numerics;

namespace Pelloran.Viewer;

/// <summary>Turns a match's time of day and weather into the stage's light, fog and falling rain or snow.</summary>
public static class MatchLighting
{
    /// <summary>The afternoon sun before its random swing: high, from behind the main stand's left.</summary>
    const float SunElevation = 50, SunBearing = -35;

    /// <summary>The flat light of a floodlit night.</summary>
    const float NightAmbient = 0.95f;

    static readonly Vector3 DaySun = new(0.62f, 0.58f, 0.5f);
    static readonly Vector3 Floodlights = new(0.22f, 0.23f, 0.25f);

    public static Lighting LightingOf(MatchLight light)
    {
        if (light.nightMatch)
        {
            // The sun is off and the ambient light is flat and bright. The floodlights add a little from above, which keeps shadows
            // under the players.
            var flat = new Vector3(NightAmbient);
            return new()
            {
                TowardsSun = Direction(90 - (light.SunTilt - 90), light.SunHeading),
                Sunlight = Floodlights,
                Skylight = flat,
                Groundlight = flat,
                Zenith = Tint.FromRgb(0x05070E),
                Horizon = Tint.FromRgb(0x1B2333),
                HazeStart = 300,
                HazeEnd = 2500,
            };
        }

        var isGrey = light.Weather != Weather.Sunny;
        return new()
        {
            TowardsSun = Direction(SunElevation - light.SunTilt, SunBearing + light.SunHeading),
            Sunlight = DaySun * light.sunIntensity,
            Skylight = isGrey ? new(0.62f, 0.63f, 0.66f) : new(0.55f, 0.58f, 0.66f),
            Zenith = isGrey ? Tint.FromRgb(0x7D8793) : Tint.FromRgb(0x4C8FDB),
            Horizon = light.Weather is Weather.LightSnow or Weather.HeavySnow ? Tint.FromRgb(0xD5DAE0) : isGrey ? Tint.FromRgb(0xAEB6BF) : Tint.FromRgb(0xC9E0F2),
            FogDensity = light.fogDensity,
        };
    }

    /// <summary>The rain or snow of a weather; null for a dry one.</summary>
    public static Precipitation? PrecipitationOf(Weather weather) => weather switch
    {
        Weather.LightRain => new(Box, 1800, fallSpeed: 9, streak: 0.45f, new(205, 215, 230, 80)),
        Weather.HeavyRain => new(Box, 4500, fallSpeed: 11, streak: 0.6f, new(205, 215, 230, 95)),
        Weather.LightSnow => new(Box, 1800, fallSpeed: 1.2f, streak: 0, new(255, 255, 255, 220)),
        Weather.HeavySnow => new(Box, 4500, fallSpeed: 1.6f, streak: 0, new(255, 255, 255, 230)),
        _ => null,
    };

    /// <summary>Wide enough for the picture, and short of the camera, so that no flake fills the lens.</summary>
    static Vector3 Box => new(70, 30, 40);

    static Vector3 Direction(float elevation, float bearing)
    {
        var (up, level) = MathF.SinCos(float.DegreesToRadians(elevation));
        var (east, north) = MathF.SinCos(float.DegreesToRadians(bearing));
        return new(level * east, up, level * north);
    }
}
