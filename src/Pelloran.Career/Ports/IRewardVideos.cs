namespace Pelloran.Career;

/// <summary>Videos that the user watches for a reward.</summary>
public interface IRewardVideos
{
    /// <summary>Whether rewards for videos are offered at all. Nobody watches anything in a career without a window.</summary>
    bool IsOffered { get; }

    /// <summary>
    /// Plays a video, and calls <paramref name="rewarded"/> on a later frame of the career's thread once it has been watched. Where no
    /// video can be had, the rewards up to <see cref="RewardVideoType.PreMatchPlayerBoost"/> are granted as if one had been watched, and
    /// the others are refused with a toast.
    /// </summary>
    /// <param name="type">What the video earns.</param>
    /// <param name="playerID">The player whom the reward is for; -1 for none.</param>
    /// <param name="rewarded">Grants the reward.</param>
    void ShowRewardVideo(RewardVideoType type, int playerID, Action rewarded);
}

/// <summary>A career without a window offers no videos.</summary>
public sealed class NoRewardVideos : IRewardVideos
{
    public bool IsOffered => false;

    public void ShowRewardVideo(RewardVideoType type, int playerID, Action rewarded)
    {
    }
}
