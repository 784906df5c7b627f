/*
 * Holds the lobby's panels, pop-ups, counters and slots, so that lobby code can reach them through
 * one registered instance. OnRegister publishes that instance and clears the hero of the next run;
 * OnStart then draws what depends on the save, such as the slots, the stage title and the goods.
 * The indexes of the current selection are kept here, while the deployed hero and the confirmation
 * flags are references into other objects. A storage selection should be moved with
 * UpdateSlotSelection, which takes care of the borders as well as the index.
 */
namespace Gloamfall.Lobby;

/// <summary>The hub of the lobby's interface: every panel, window and counter is reached through it.</summary>
public sealed partial class LobbyUIManager : Node
{
    private const float TopBarSeconds = 0.1f;
    private const float SystemMsgSeconds = 0.3f;

    // The building panels. Each is its own content root, active only while its state is current.
    public readonly TopUIUnitStatus topUIUnitStatus = new();
    public readonly TopUIForge topUIForge = new();
    public readonly TopUIFoundry topUIFoundry = new();
    public readonly TopUITemple topUITemple = new();
    public readonly TopUITomb topUITomb = new();
    public readonly TopUIItemShop topUIItemShop = new();
    public readonly TopUISpecialShop topUISpecialShop = new();
    public readonly TopUISettings topUISettings = new();
    public readonly TopUILake topUILake = new();
    public readonly TopUITavern topUITavern = new();
    public readonly TopUIRanking topUIRanking = new();

    // The contents of the pop-ups.
    public readonly DropItemInfo dropItemInfomation = new();
    public readonly ServantPop servantPop = new();
    public readonly AccessoriesShopPop accessoriesShopPop = new();
    public readonly SoulShopPop soulShopPop = new();
    public readonly MissionPop missionPop = new();
    public readonly ResumeGamePop resumeGamePop = new();
    public readonly StageListPop stageListPop = new();
    public readonly TowerInfoPop towerInfoPop = new();
    public readonly UpdateNews updateNews = new();
    public readonly CardPreview cardPreview = new();

    public readonly InventoryUI inventoryUI = new();
    public readonly PotionBagBar dropItemBag = new();
    public readonly BottomUIHeroSlot bottomUIHeroSlot = new();
    public readonly LobbyFieldHero fieldHero = new();
    public readonly ServantSlot servantSlot = new(Axes.Y);
    public readonly MissionButton missionButton = new();
    public readonly RaccoonProvisionsButton provisionsButton = new();
    public readonly CommunityButton communityButton = new();
    public readonly TipWindow tipWindow = new();
    public readonly TownUI townUI = new();
    public readonly CurrencyBar currencyBar = new();
    public readonly MessageWidgets messages = new();

    /// <summary>The hero whose panel was opened last in this visit; -1 for none.</summary>
    public int currentSelectedHeroIndex = -1;

    /// <summary>
    /// The storage slot whose border is lit; an index outside the slots, such as -1, means none.
    /// Writing it directly would leave the old border on.
    /// </summary>
    public int currentSelectStorageSlotIndex = -1;

    // The Forge's selection.
    public int currentKindSlotNumber;
    public int currentHeroNumber;

    public bool itemSellMode;

    public static LobbyUIManager Inst => Instances.Get<LobbyUIManager>();

    /// <summary>The hero of the next run; -1 for none. The battle reads it too.</summary>
    public static ref int currentDeployedHeroIndex => ref RunSelection.Inst.deployedHeroIndex;

    /// <summary>
    /// Returned by reference, so an assignment through this property writes straight into the
    /// Confirmation instance, and no second copy is kept here.
    /// </summary>
    public static ref bool alertConfirm => ref Confirmation.Inst.alertConfirm;

    public static ref bool smeltAll => ref Confirmation.Inst.smeltAll;

    public InformationMsg informationMsg => messages.informationMsg;

    public AlertMsg alertMsg => messages.alertMsg;

    public NoticeMsg noticeMsg => messages.noticeMsg;

    public FoundryAlertMsg foundryAlertMsg => messages.foundryAlertMsg;

    public Tooltip tooltip => messages.tooltip;

    /// <summary>
    /// Wraps the one label in a new array at each read, because the counting helper is handed an
    /// array. Changing the label inside shows on screen; replacing the array's element does not.
    /// </summary>
    public Label[] coin => [currencyBar.coin];

    public Label[] gem => [currencyBar.gem];

    public InventoryBagSlot[] dropItemBagSlots => dropItemBag.slots;

    public InventoryStorageSlot[] dropItemStorageSlots => inventoryUI.storageSlots;

    /// <summary>Whether presses and the back key are being held off.</summary>
    public bool IsInputLocked => buttonLock.BlocksRaycasts || IsLeaving;

    private static DataManager Store => DataManager.Inst;

    /// <summary>
    /// Looked up through the DataManager at each use instead of being kept, so a save object that
    /// gets replaced is picked up.
    /// </summary>
    private static GameSaveData Progress => Store.saveData.gameSaveData;

    public static void ToggleTopUIElement(Node panel) => panel.Active = !panel.Active;

    /// <summary>Counts the coins up or down. The save changes when the count ends.</summary>
    public void UpdateCoins(int value, Action? onComplete = null) =>
        Utils.UpdateCollectedCoins(value, coin, Progress.coin, onComplete);

    /// <summary>Counts the gems up or down. The save changes when the count ends.</summary>
    public void UpdateGems(int value, Action? onComplete = null) =>
        Utils.UpdateCollectedGems(value, gem, Progress.gem, onComplete);

    /// <summary>
    /// Only reads the save, so it has to be called after the goods change, as MissionPop does once
    /// it has added SoulFrost.
    /// </summary>
    public void UpdateFishAndFieldShuffleAndEntryTicketCount()
    {
        currencyBar.ShowGoods(Progress);
        // The item shop and the tavern show the same fish count, so both labels and both marks are
        // set together. At 0 fish the marks are hidden, from 1 on they show.
        topUIItemShop.fishCount.Text = topUITavern.fishCount.Text = $"{Progress.fish}";
        topUIItemShop.newMark.Active = topUITavern.fishNewMark.Active = Progress.fish > 0;
    }

    /// <summary>Blocks or frees the panels from this very press on, where fading the lock would leave a gap.</summary>
    public void LockInput(bool locked)
    {
        // A fade that is still running would go on changing the alpha after it is set below, so it
        // is stopped first.
        buttonLock.KillTweens();
        buttonLock.Alpha = locked ? 1 : 0;
        buttonLock.SetInput(locked);
    }

    public void BattleDefeatClose() => Utils.OffCnavasGroup(battleDefeat);

    public void SetDropItemBag(bool shown) => dropItemBag.Active = shown;

    public void TopUIOnOff(bool shown)
    {
        // The old fade is stopped so that two don't pull at the same alpha. Input switches at
        // once, without waiting for the 0.1 seconds of the new fade.
        topUICanvasGroup.KillTweens();
        topUICanvasGroup.TweenAlpha(shown ? 1 : 0, TopBarSeconds);
        topUICanvasGroup.SetInput(shown);
    }

    public void PopUpToAllParticleStop()
    {
        moonShinePaticle.Stop();
        portalPaticle.Stop();
        embersPaticle.Stop();
    }

    public void SystemMsgView() => FadeSystemMsg(1);

    /// <summary>
    /// The order matters, since SetSelectionSlot works on whatever index is current. Going from
    /// slot 2 to slot 5, the border of 2 goes off, the index becomes 5, and the border of 5 comes
    /// on.
    /// </summary>
    public void UpdateSlotSelection(int index)
    {
        SetSelectionSlot(false);
        currentSelectStorageSlotIndex = index;
        SetSelectionSlot(true);
    }

    /// <summary>
    /// ElementAtOrDefault gives null for an index outside the array, -1 included, and the
    /// assignment is then skipped. Callers need no check of their own for an empty selection.
    /// </summary>
    public void SetSelectionSlot(bool shown) =>
        dropItemStorageSlots.ElementAtOrDefault(currentSelectStorageSlotIndex)?.selectBorder.Active = shown;

    /// <summary>
    /// Since -1 matches no slot, the old border goes off and no new one comes on.
    /// </summary>
    public void ResetSlotSelection() => UpdateSlotSelection(-1);

    public void UpdateInventoryInformation(ItemSaveData? item) => inventoryUI.UpdateInventoryMainSlot(item);

    /// <summary>Shows an item in detail, or none, and withdraws the button offered for the one before.</summary>
    public void ShowItemAlone(ItemSaveData? item)
    {
        AllInventoryButtonOff();
        UpdateInventoryInformation(item);
    }

    public void AllInventoryButtonOff()
    {
        Button[] buttons = [inventoryUI.equipButton, inventoryUI.useButton, inventoryUI.unequipButton];
        foreach (var button in buttons)
        {
            button.Active = false;
            // Hiding alone would keep the handler bound for the earlier item, and a button shown
            // again without a new one would still act on that item.
            button.Clicked = null;
        }
    }

    protected override void OnRegister()
    {
        Instances.Register(this);
        // The index lives in RunSelection and not in this node, so building a new lobby does not
        // reset it by itself.
        currentDeployedHeroIndex = -1;
        UpdateCoins(0);
        UpdateGems(0);
    }

    protected override void OnStart()
    {
        ObjectPooler.AllObjectReturn();
        // Puts up the overlay that BattleDefeatClose takes down.
        if (Store.battleDefeat)
            Utils.OnCnavasGroup(battleDefeat);
        Utils.SetPostProcessingEnabled(Store.saveData.settings.highQualityMode);
        Utils.AdjustGameFieldPosition(gameFieldTransform, bottomUIElement, desiredSpacing);
        moonShinePaticle.Play();
        DrawSlotsQuietly();
        UpdateStageTitle();
        UpdateStageEnemySprite();
        SetHighestStageButton();
        UpdateFishAndFieldShuffleAndEntryTicketCount();
        missionPop.UpdateButtonStatus();
    }

    protected override void OnUpdate() => CheckPortalTap();

    private void DrawSlotsQuietly()
    {
        // Both flags are raised around the two calls below and lowered after them, so code that
        // reads them can tell this first fill from a later redraw. Both calls must stay between
        // the assignments.
        Store.isBagSlotParticleFirstSetup = Store.isStorageSlotParticleFirstSetup = true;
        Utils.SetDropItemPotionBagSlots(dropItemBagSlots);
        Utils.SetDropItemStorageSlots(dropItemStorageSlots);
        Store.isBagSlotParticleFirstSetup = Store.isStorageSlotParticleFirstSetup = false;
    }

    private void FadeSystemMsg(float alpha)
    {
        // Without this, an earlier fade could still be moving the alpha towards another value.
        systemMsg.KillTweens();
        systemMsg.TweenAlpha(alpha, SystemMsgSeconds);
    }
}
