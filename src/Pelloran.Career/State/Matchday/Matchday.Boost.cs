using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The free boost for one player, offered as the user first picks his team for a match that he watches.
public static partial class Matchday
{
    static void OfferMatchdayBoost()
    {
        var ports = Career.Ports;
        if (Career.matchdayBoost is not null || !IsWatched || Career.DEBUG_TOOLS_PROCESSING || !ports.RewardVideos.IsOffered
            || ports.Settings.GetInt(PREFS_MATCHES_WITHOUT_REWARD_AD, RewardAdsInterstitial) < RewardAdsInterstitial)
            return;

        var offer = new MatchdayBoost();
        if (!offer.FillPlayerOptions())
            return;

        Career.matchdayBoost = offer;
        ports.Prompts.Show(new Prompt.MatchdayBoostOffer(offer));
    }
}
