namespace Pelloran.Services;

/// <summary>
/// The career's way to the advertising's rewarded videos. What a reward does besides its own part (the report, the count of adverts
/// seen, the save) and what happens where no video can be had are the advertising's; the career's callback is its own part.
/// </summary>
public sealed class RewardVideos(GameServices services) : IRewardVideos
{
    /// <summary>The callback of the request still waiting for its reward; a new request takes its place.</summary>
    Action<RewardVideoType, int>? waiting;

    public bool IsOffered => true;

    public void ShowRewardVideo(RewardVideoType type, int playerID, Action rewarded)
    {
        var adverts = services.Adverts;
        if (waiting is not null)
            adverts.RewardGranted -= waiting;

        waiting = (granted, _) =>
        {
            if (granted != type)
                return;

            adverts.RewardGranted -= waiting;
            waiting = null;
            rewarded();
        };
        adverts.RewardGranted += waiting;
        adverts.ShowRewardVideo(type, playerID);
    }
}
