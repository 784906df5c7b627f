/*
 * Looks up mission texts by position in the array, so reordering the missions changes which text
 * each one gets.
 */
namespace Gloamfall.Data;

/// <summary>The daily missions, or the weekly ones.</summary>
public sealed class MissionCatalog
{
    public Mission[] missions = [];

    public void SetMissionDayMsg() => SetMessages("Mission");

    public void SetMissionWeekMsg() => SetMessages("MissionWeek");

    private void SetMessages(string keyPrefix)
    {
        // Index counts from 0 and the keys from 1: the first daily mission reads Mission1, the
        // first weekly one MissionWeek1.
        foreach (var (index, mission) in missions.Index())
            mission.missionMsg = LanguageManager.GetLocalizedString(LanguageTable.Mission, $"{keyPrefix}{index + 1}");
    }
}

/// <summary>A mission's text and reward.</summary>
public sealed class Mission
{
    public string missionMsg = "";
    public DropItemName missionReward;
    public int rewardAmount;
}
