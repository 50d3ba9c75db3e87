using static Pelloran.Data.Constants;

namespace Pelloran.Services;

/// <summary>
/// Rewards for videos on a device without advertising, as the desktop is: no video can be had, so the rewards that a video only doubles
/// or brings forward (a match reward doubled, a free pack, the match-day boost) are granted without one on the next frame, and the
/// others are refused with a notice.
/// </summary>
public sealed class RewardVideos(GameServices services) : IRewardVideos
{
    public bool IsOffered => true;

    public void ShowRewardVideo(RewardVideoType type, int playerID, Action rewarded)
    {
        Log.Info("Advert not ready");
        if (type > RewardVideoType.PreMatchPlayerBoost)
        {
            services.ShowToast(Translation.GetText("reward-ad-failed-msg"));
            return;
        }

        FrameLoop.Start(Grant(type, rewarded));
    }

    /// <summary>What every reward does besides its own part: it is reported, counted as an advert seen, and the career kept.</summary>
    async Task Grant(RewardVideoType type, Action rewarded)
    {
        await services.Loop.NextFrame();
        if (Game.Current is not { } career)
            return;

        if (EventOf(type) is { } name)
            career.Ports.Analytics.LogAndTrack(name);
        rewarded();
        services.Settings.SetInt(PREFS_MATCHES_WITHOUT_REWARD_AD, 0);
        if (type != RewardVideoType.DoubleMatchReward && career.Ports.Saves.CurrentSlot != ISaveSlots.NoSlot)
            career.Ports.Saves.SaveData(showAnimation: true);
    }

    static string? EventOf(RewardVideoType type) => type switch
    {
        RewardVideoType.ExtraFreePackReward => "adreward_freepacksecond",
        RewardVideoType.FirstFreePackReward => "adreward_freepackfirst",
        RewardVideoType.PreMatchPlayerBoost => "adreward_prematchboost",
        _ => null,
    };
}
