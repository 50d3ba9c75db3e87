using System.Net;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public enum ImageType
{
    Player,
    Club,
    Cup,
    League,
    ContiComp,
    Generic,
}

// Where pictures are downloaded from. The world names each by a file name or by a full address.
public static partial class Helpers
{
    public static string GetImageURL(string imageFileName, ImageType type) => type switch
    {
        ImageType.Player => GetPlayerImageUrl(imageFileName),
        ImageType.Club => GetClubImageUrl(imageFileName),
        ImageType.Cup or ImageType.ContiComp => GetCupImageUrl(imageFileName),
        ImageType.League => GetLeagueImageUrl(imageFileName),
        ImageType.Generic => ASSET_IMAGE_URL + imageFileName,
        _ => "",
    };

    public static string GetPlayerImageUrl(string imageFileName) => ImageAddress(PLAYER_IMAGE_URL, imageFileName);

    public static string GetClubImageUrl(string imageFileName) => ImageAddress(CLUB_IMAGE_URL, imageFileName);

    public static string GetLeagueImageUrl(string imageFileName) => ImageAddress(LEAGUE_IMAGE_URL, imageFileName);

    public static string GetCupImageUrl(string imageFileName) => ImageAddress(CUP_IMAGE_URL, imageFileName);

    public static bool WebRequestSuccessful(HttpResponseMessage reply) => reply.StatusCode == HttpStatusCode.OK;

    /// <summary>Whether the backend that takes purchases can be reached. Nothing is bought without it.</summary>
    public static bool HasInternetConnection() => Game.instance.Ports.HasNetwork();

    static string ImageAddress(string baseAddress, string name) => name switch
    {
        ['h', 't', 't', 'p', ..] => name,
        ['/', '/', _, _, ..] => "http:" + name,
        _ => baseAddress + name,
    };
}
