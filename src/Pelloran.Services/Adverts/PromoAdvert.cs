namespace Pelloran.Services;

/// <summary>When cross-promotion adverts are shown. The values are flags, but only the two single ones show anything.</summary>
public enum PromoAdvertConfig : short
{
    Disabled = 0,
    IncludeNewUsers = 1,
    ShowOnAppLaunch = 2,
    ShowOnLoadOrNewGame = 4,
}

/// <summary>An advert for another of the maker's games. Each text is given literally, or by a text key.</summary>
public sealed record PromoAdvert(
    short PromoId, string GameName, string titleTextId, string titleText, string bodyTextId, string bodyText,
    string disclaimerTextId, string disclaimerText, string LogoImage, string BackgroundImage, string StoreButtonImage,
    string LinkURL, short UsageWeight, short Limit)
{
    public const short NoLimit = -1;
    const string GameNameKey = "#GameName#";

    public string TitleText => Read(titleText, titleTextId, withGameName: true);

    public string BodyText => Read(bodyText, bodyTextId, withGameName: true);

    public string DisclaimerText => Read(disclaimerText, disclaimerTextId, withGameName: false);

    /// <summary>The store page that the advert's button opens; null unless it is a web address.</summary>
    public Uri? StoreAddress => WebDownloader.WebAddress(LinkURL);

    internal static PromoAdvert From(JsonReply item)
    {
        return new(
            Short("PromoID"), Text("GameName"), Text("TitleTextID"), Text("TitleText"), Text("BodyTextID"), Text("BodyText"),
            Text("DisclaimerTextID"), Text("DisclaimerText"), Text("LogoImage"), Text("BackgroundImage"), Text("StoreButtonImage"),
            Text("LinkURL"), Short("UsageWeight"), Short("Limit"));

        string Text(string key) => item[key].Text ?? "";

        // Numbers that do not fit are not expected; they are clamped rather than wrapped.
        short Short(string key) => (short)Math.Clamp(item[key].Long ?? 0, short.MinValue, short.MaxValue);
    }

    string Read(string literal, string key, bool withGameName) =>
        literal != "" || key == "" ? literal
        : withGameName && key == GameNameKey ? GameName
        : Translation.GetText(key);
}

/// <summary>What the user has done with one advert.</summary>
public sealed record PromoAdvertInteraction(int viewCount = 0, bool DoNotShowAgain = false);
