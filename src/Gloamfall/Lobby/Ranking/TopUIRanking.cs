/*
 * Fills the ranking panel from the shared ranking cache. When the panel is shown, a routine calls
 * UpdateUI at once and repeats it after each wait until the cache has loaded; infoText is both the
 * notice on screen and the condition of that loop. UpdateUI leads to SwitchLeaderboard, which
 * marks the tabs and, once there is data, fills the rows, the player's own row and the top cards.
 */
namespace Gloamfall.Lobby;

/// <summary>Shows the two boards of the ranking cache, as soon as that has loaded.</summary>
public sealed partial class TopUIRanking : BuildingPanel
{
    private LeaderboardType _leaderboardType = LeaderboardType.HighestLevelUpgradedEquipment;

    private static RankingDataCacheManager Cache => RankingDataCacheManager.Inst;

    public void UpdateUI()
    {
        infoText.Active = !Cache.isCacheLoaded;
        SwitchLeaderboard(_leaderboardType);
    }

    public void SwitchLeaderboard(LeaderboardType type)
    {
        // Stored before the check for loaded data, so a tab chosen during loading is the one
        // filled when the data arrives.
        _leaderboardType = type;
        bool byPoints = type == LeaderboardType.BattlePoint;
        battlePointLeaderboardButton.ShowAsTab(byPoints);
        highestLevelEquipmentLeaderboardButton.ShowAsTab(!byPoints);
        if (!Cache.isCacheLoaded)
            return;

        DisplayLeaderboard(byPoints ? Cache.battlePointRankData : Cache.highestLevelEquipmentRankData);
        UpdateMyRankSlot(type);
        DisplayTopRankers();
    }

    public void DisplayLeaderboard(IReadOnlyList<RankData> rankData)
    {
        foreach (var (index, row) in _rankSlots.Index())
        {
            // With 3 entries, rows 0 to 2 are filled and the later ones hidden.
            row.Active = index < rankData.Count;
            if (row.Active)
                row.Show(rankData[index]);
        }

        emptyNote.Active = rankData.Count == 0;
        SetContentScrollSize(rankData.Count);
        board.Offset = 0;
    }

    public void SetContentScrollSize(int count) => slotParent.Height = count * RankSlot.Pitch;

    public void UpdateMyRankSlot(LeaderboardType type) => myRankSlot.Show(
        type == LeaderboardType.BattlePoint ? Cache.myBattlePointRankData : Cache.myHighestLevelEquipmentRankData);

    public void DisplayTopRankers()
    {
        foreach (var (index, card) in topRankerSlots.Index())
            card.Show(Cache.topRankerData.ElementAtOrDefault(index));
    }

    protected override void OnShown() => StartRoutine(WaitForCache());

    private IEnumerator WaitForCache()
    {
        UpdateUI();
        while (infoText.Active)
        {
            yield return Utils.Seconds05;
            UpdateUI();
        }
    }
}
