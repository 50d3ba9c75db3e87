using Avalonia.Media;

namespace Pelloran.Ui;

/// <summary>The game's own pictures, drawn on first use. They are cached by what they show, so no career can leave a stale one.</summary>
public static class ImageController
{
    const int CacheLimit = 2_000;

    static readonly Dictionary<object, IImage?> Cache = [];

    public static IImage MissingPlayerImage => field ??= PortraitArt.DrawMissing();

    public static IImage MissingClubImage => field ??= BadgeArt.DrawMissing();

    public static IImage MissingCountryFlag => field ??= FlagArt.DrawMissing();

    public static IImage? GetCountryFlag(string code) => Cached(("flag", code), () => FlagArt.Draw(code));

    public static IImage GetContinentImage(int continent) =>
        Cached(("continent", continent), () => ContinentArt.Draw(continent)) ?? MissingCountryFlag;

    public static IImage GetClubBadge(int clubID) =>
        Game.Current?.g_ClubData.GetValueOrDefault(clubID) is { } club
            ? Cached(
                ("badge", club.ClubDataID, club.Name, club.HomeColour1, club.HomeColour2),
                () => BadgeArt.Draw(club.ClubDataID, club.Name, Colour(club.HomeColour1), Colour(club.HomeColour2)))
            : MissingClubImage;

    /// <summary>The player in the shirt of his club.</summary>
    public static IImage GetPortrait(int playerID)
    {
        if (Game.Current is not { } game || !game.g_PlayerData.TryGetValue(playerID, out var player))
            return MissingPlayerImage;

        var club = game.g_ClubData.GetValueOrDefault(game.g_playerclub.GetValueOrDefault(playerID));
        var (shirt, trim) = club is null ? (Palette.Line.Color, Palette.Muted.Color) : (Colour(club.HomeColour1), Colour(club.HomeColour2));
        var looks = Looks.FromCodes(player.SkinColour, player.HairColour, player.HairStyle, player.FacialHair);
        return Cached(("portrait", playerID, looks, shirt, trim), () => PortraitArt.Draw(playerID, looks, shirt, trim));
    }

    /// <summary>A shirt in a kit, with a number on it or none. A team sheet wears the same few again and again.</summary>
    public static IImage GetShirt(Kit kit, string? number) => Cached(("shirt", kit, number), () => Shirt.Draw(kit, number));

    public static IImage GetLeagueLogo(int leagueID) =>
        (Game.Current?.g_LeagueData.GetValueOrDefault(leagueID) ?? Game.Current?.g_UnplayableLeagueData.GetValueOrDefault(leagueID)) is { } league
            ? Cached(("league", league.AssociationID, league.Division), () => TrophyArt.DrawLeagueLogo(league.AssociationID, league.Division))
            : MissingClubImage;

    public static IImage GetCupLogo(int cupID) => Cached(("cup", cupID), () => TrophyArt.DrawCupLogo(cupID));

    public static IImage GetContinentalLogo(int competitionID) =>
        Cached(("continental", competitionID), () => TrophyArt.DrawContinentalLogo(competitionID));

    /// <summary>The trophy that goes by <paramref name="key"/> in the career's list of trophies.</summary>
    public static IImage GetTrophy(string key) =>
        Cached(("trophy", key), () => TrophyArt.DrawTrophy(key.Aggregate(0, (hash, letter) => unchecked(hash * 31 + letter))));

    /// <summary>The trophy tinted opaque black, as one not yet won stands in the cabinet.</summary>
    public static IImage GetTrophyInBlack(string key) =>
        Cached(("trophy-black", key), () => TrophyArt.DrawTrophy(key.Aggregate(0, (hash, letter) => unchecked(hash * 31 + letter)), Colors.Black));

    public static void Clear() => Cache.Clear();

    static Color Colour(string hex) => Rgba.FromHex(hex).ToColor();

    static TImage Cached<TImage>(object key, Func<TImage> draw) where TImage : IImage?
    {
        if (Cache.TryGetValue(key, out var known) && known is TImage image)
            return image;

        if (Cache.Count >= CacheLimit)
            Cache.Clear();

        var drawn = draw();
        Cache[key] = drawn;
        return drawn;
    }
}
