/*
 * Runs the mission pop-up: it lists the missions of the chosen tab, marks claims and pays the
 * rewards. ToggleMission picks the catalog and the clear checks that the other methods share, then
 * binds, fills and marks the rows. Mission, clear check and row are matched by index, so the
 * arrays must keep the same order. A claim goes from a row's button through CheckReward to
 * RewardGet, which checks for room, marks the claim, and has Pay hand out the reward and upload
 * the save.
 */
namespace Gloamfall.Lobby;

/// <summary>The two tabs of the missions.</summary>
public enum MissionType
{
    Day,
    Week,
}

/// <summary>Lists the missions and pays for those that are cleared: a daily one twice, a weekly one once.</summary>
public sealed partial class MissionPop : PopupPanel
{
    private const string FirstClaim = "Normal";
    private const string SecondClaim = "Ad";

    public MissionSlot[] missionSlots = [];

    private MissionCatalog _missionCatalog = new();
    private MissionClearCheck[] _missionClearCheck = [];
    private MissionType _currentType;

    /// <summary>The mark on the town's missions button.</summary>
    public NewMark newMark => Ui.missionButton.newMark;

    private static LobbyUIManager Ui => LobbyUIManager.Inst;

    private static SaveData Save => DataManager.Inst.saveData;

    /// <summary>
    /// The type and the data must be set before SetMissionSlot, which reads both to build
    /// missionSlots; the steps after it work on those rows.
    /// </summary>
    public void ToggleMission(MissionType type)
    {
        _currentType = type;
        ShowTab(type);
        UpdateMissionData(type);
        SetMissionSlot();
        UpdateSlotData();
        ScrollToUnclaimedMission();
        UpdateButtonStatus();
    }

    /// <summary>
    /// Catalog and checks change in one assignment so that their indexes keep matching. An unknown
    /// type leaves both as they were.
    /// </summary>
    public void UpdateMissionData(MissionType type) => (_missionCatalog, _missionClearCheck) = type switch
    {
        MissionType.Day => (DataManager.Inst.missionDayCatalog, Save.gameSaveData.missionDayClearChecks),
        MissionType.Week => (DataManager.Inst.missionWeekCatalog, Save.gameSaveData.missionWeekClearChecks),
        _ => (_missionCatalog, _missionClearCheck),
    };

    /// <summary>Shows one row for each mission of the tab, and binds its buttons.</summary>
    public void SetMissionSlot()
    {
        missionSlots = ShowRows(_missionCatalog.missions.Length);
        // Index and slot are new variables in each pass, so each handler keeps its own row number.
        // Clicked is assigned, not added to, so a reused row loses the handler of the tab before.
        foreach (var (index, slot) in missionSlots.Index())
        {
            var reward = Utils.ItemRow(_missionCatalog.missions[index].missionReward);
            slot.doneButton.Clicked = () => CheckReward(index, FirstClaim);
            slot.adDoneButton.Clicked = () => CheckReward(index, SecondClaim);
            slot.adDoneButton.Active = _currentType == MissionType.Day;
            slot.rewardSlot.Clicked = () => Ui.tooltip.TooltipView(reward.translationItemName, slot.rewardSlot);
        }
    }

    public void UpdateSlotData()
    {
        foreach (var (index, slot) in missionSlots.Index())
            slot.Show(_missionCatalog.missions[index], Emblem(_currentType, index));
    }

    public void ScrollToUnclaimedMission()
    {
        // FindIndex gives -1 when no claim is open, and both -1 and 0 lead to the top. Otherwise
        // the offset is a share of the range: index 5 of 11 rows gives Range * 5 / 10, half way
        // down.
        int first = Array.FindIndex(_missionClearCheck, HasOpenClaim);
        scrollRect.Offset = first <= 0 ? 0 : scrollRect.Range * first / (missionSlots.Length - 1);
    }

    /// <summary>Brings the rows and the town's mark up to date. Only the tab that is shown counts.</summary>
    public void UpdateButtonStatus()
    {
        // Zip pairs by position and stops at the shorter array. Before a tab has been chosen both
        // are empty, so no row is touched and the mark goes off.
        foreach (var (slot, check) in missionSlots.Zip(_missionClearCheck))
            slot.ShowClaims(check);
        newMark.Active = _missionClearCheck.Any(HasOpenClaim);
    }

    /// <summary>A claim button's action. The second claim is as free as the first.</summary>
    public void CheckReward(int missionIndex, string rewardType) => RewardGet(missionIndex, rewardType);

    /// <summary>Marks a claim and pays it, unless the storage has no room for the reward.</summary>
    public void RewardGet(int missionIndex, string rewardType)
    {
        var mission = _missionCatalog.missions[missionIndex];
        // Checked before anything is marked, so a full storage leaves the claim open for another
        // try.
        if (!HasRoomFor(mission.missionReward))
        {
            Utils.InformationMsg(LanguageMessageKey.StorageFull);
            return;
        }

        // A weekly press takes both claims at once but is paid once. A daily press takes claim 0
        // for "Normal" and claim 1 for any other text.
        int[] claims = _currentType == MissionType.Week ? [0, 1] : rewardType == FirstClaim ? [0] : [1];
        // Must come before Pay, which for SoulFrost and stored items uploads the save before it
        // returns; the upload then includes the claim.
        Array.ForEach(claims, _missionClearCheck[missionIndex].rewardGetCheck.CollectReward);
        Pay(mission.missionReward, mission.rewardAmount);

        Utils.InformationMsg(LanguageMessageKey.RewardGet);
        SoundUtility.PlaySfx(SfxName.ItemGet);
        Ui.openParticle.Play();
        UpdateButtonStatus();
    }

    protected override void OnStart() => ToggleMission(MissionType.Day);

    private static bool HasOpenClaim(MissionClearCheck check) =>
        check.clear && check.rewardGetCheck.rewardStatusList.Contains(false);

    /// <summary>
    /// These three are paid into counters and need no storage slot. A new reward of that kind needs
    /// a case both here and in Pay.
    /// </summary>
    private static bool HasRoomFor(DropItemName reward) =>
        reward is DropItemName.Coin or DropItemName.Gem or DropItemName.SoulFrost
        || Utils.InventoryCountCheck(Utils.ItemRow(reward).itemSaveData);

    private static void Pay(DropItemName reward, int amount)
    {
        switch (reward)
        {
            case DropItemName.Coin:
                // The upload is passed as the callback because the save changes only when the
                // count ends; uploading right here would send the old amount. Gems work the same
                // way.
                Ui.UpdateCoins(amount, Upload);
                break;
            case DropItemName.Gem:
                Ui.UpdateGems(amount, Upload);
                break;
            case DropItemName.SoulFrost:
                Save.gameSaveData.soulFrost = SaveBounds.Gain(Save.gameSaveData.soulFrost, amount);
                Ui.UpdateFishAndFieldShuffleAndEntryTicketCount();
                Upload();
                break;
            default:
                // Stores a copy that carries the reward's amount, so the item table's own entry is
                // not the object put into the storage.
                Save.inventory.Store(Utils.ItemRow(reward).itemSaveData.DeepCopyWithSpecificAmount(amount));
                Utils.RedrawLobbyStorage();
                Upload();
                break;
        }
    }

    private static void Upload() => BackendSaveDataHandler.SaveData(Save);
}
