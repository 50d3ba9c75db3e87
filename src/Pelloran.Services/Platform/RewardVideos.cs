namespace Pelloran.Services;

/// <summary>The advert network's rewarded videos.</summary>
public interface IVideoAdverts
{
    bool IsRewardVideoAvailable { get; }

    /// <summary>Plays a video; true once the user has watched enough of it to earn the reward.</summary>
    Task<bool> ShowRewardVideo();
}

/// <summary>
/// Rewards for videos. Where the device has no advert network, as on the desktop, the rewards that stand in for a video anyway (a match
/// reward doubled, a free pack, the match-day boost) are granted at once, and the others are refused.
/// </summary>
public sealed class RewardVideos(GameServices services) : IRewardVideos
{
    public bool IsOffered => true;

    public void ShowRewardVideo(RewardVideoType type, int playerID, Action rewarded) => FrameLoop.Start(Show(type, rewarded));

    async Task Show(RewardVideoType type, Action rewarded)
    {
        if (services.Platform.VideoAdverts is not { IsRewardVideoAvailable: true } adverts)
        {
            Log.Info("Advert not ready");
            if (type <= RewardVideoType.PreMatchPlayerBoost)
            {
                await services.Loop.NextFrame();
                rewarded();
            }
            else
            {
                services.ShowToast(Translation.GetText("reward-ad-failed-msg"));
            }

            return;
        }

        Log.Info("Advert loaded - attempting to show");
        if (await services.Loop.Receive(_ => adverts.ShowRewardVideo()))
        {
            // Never inside the network's own call: the reward changes the career, which belongs to the frame loop.
            await services.Loop.NextFrame();
            rewarded();
        }
    }
}
