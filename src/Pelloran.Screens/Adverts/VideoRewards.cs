using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>The part of a watched video's reward that the window gives: the dialogs it opens, the music and the redrawn screens.</summary>
public static class VideoRewards
{
    /// <summary>Once for the run of the app.</summary>
    public static void Attach(AdsController adverts, UI frame)
    {
        adverts.MusicWanted += on => frame.Audio.changeVolume(on && frame.Audio.IsMusicOn);
        adverts.RewardGranted += (type, _) => Grant(type, frame);
    }

    static void Grant(RewardVideoType type, UI frame)
    {
        switch (type)
        {
            case RewardVideoType.DoubleMatchReward:
                var career = Game.instance;
                // The points come on top of the notice that is already open, which shows them: no second notice.
                career.AddManagerPoints(CONST_MANAGER_REWARD_WIN_MATCH, showToast: false);
                career.Ports.Analytics.LogEngineEvent(
                    "rewardadvert-credits", new NamedValue("ClubDataID", Club.GetClubDataID(career.managedClub.ClubID)));
                break;
            case RewardVideoType.ExtraFreePackReward:
                ModalController.ShowFreeBonusModal(EXTRA_FREE_PACK);
                return;
            case RewardVideoType.FirstFreePackReward:
                ModalController.ShowFreeBonusModal(FIRST_FREE_PACK);
                return;
        }

        frame.Refresh();
    }
}
