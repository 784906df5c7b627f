/*
 * Tracks for one mission whether it is done and which of its two rewards have been claimed.
 * Completing it or claiming the second reward also refreshes the mission buttons; Reset does not.
 */
namespace Gloamfall.Data;

/// <summary>Whether a mission is done, and which of its rewards are taken.</summary>
public sealed class MissionClearCheck : SaveRecord
{
    public bool clear;
    public RewardGetCheck rewardGetCheck = new();

    public void CompleteMission()
    {
        clear = true;
        Utils.RefreshMissionButtons();
    }

    /// <summary>Marks the second reward as taken.</summary>
    public void CompleteAdMissionsInWindowMode()
    {
        rewardGetCheck.CollectReward(1);
        Utils.RefreshMissionButtons();
    }

    public void Reset()
    {
        clear = false;
        rewardGetCheck = new RewardGetCheck();
    }

    public MissionClearCheck DeepCopy()
    {
        // Builds a new list of exactly two claims, so the copy shares none with this check, and a
        // stored list of another length is evened out.
        var copy = new MissionClearCheck
        {
            clear = clear,
            rewardGetCheck = new() { rewardStatusList = [IsTaken(0), IsTaken(1)] },
        };
        copy.KeepNewerMembers(this);
        copy.rewardGetCheck.KeepNewerMembers(rewardGetCheck);
        return copy;
    }

    private bool IsTaken(int reward) => rewardGetCheck.IsRewardCollected(reward);
}

/// <summary>The two claims of a mission's reward.</summary>
public sealed class RewardGetCheck : SaveRecord
{
    public List<bool> rewardStatusList = [false, false];

    public void CollectReward(int index)
    {
        // An index outside the list is ignored without an error.
        if (index >= 0 && index < rewardStatusList.Count)
            rewardStatusList[index] = true;
    }

    /// <summary>
    /// An index outside the list gives false, so a list that is too short reads as not taken.
    /// </summary>
    public bool IsRewardCollected(int index) => rewardStatusList.ElementAtOrDefault(index);
}
