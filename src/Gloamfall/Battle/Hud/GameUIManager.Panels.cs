namespace Gloamfall.Battle;

// What opens over the board: the potion bag, the storage, the hint, the settings and the tips.
public sealed partial class GameUIManager
{
    private const float ToggleSeconds = 0.5f;
    private const float BagSeconds = 0.2f;

    /// <summary>The board ignores presses while this is set.</summary>
    public bool isInventoryVisible;

    /// <summary>The slot of the potion that a second tap would drink, or -1.</summary>
    public int lastClickedBagSlotIndex = -1;

    private bool _isPotionBagVisible;
    private bool _isHintVisible;

    /// <summary>Dims the hand and the top buttons, which then take no input.</summary>
    public void SetOffCnavasGroup()
    {
        Utils.OffCnavasGroup(cardManager.cardCanvasGroup, DimmedAlpha);
        Utils.OffCnavasGroup(topUICanvas, DimmedAlpha);
    }

    public void SetOnCnavasGroup()
    {
        Utils.OnCnavasGroup(cardManager.cardCanvasGroup);
        Utils.OnCnavasGroup(topUICanvas);
    }

    public void TogglePotionBagVisibility()
    {
        ShowPotionBag(!_isPotionBagVisible, ToggleSeconds);
        if (!_isPotionBagVisible)
            return;

        Game.currentTurnAllyUnit?.Visuals.SetUnitPowerUI(true);
        HintClose();
    }

    public void PotionBagOpen() => ShowPotionBag(true, BagSeconds);

    /// <summary>The bag stays open while a card is selected.</summary>
    public void PotionBagClose()
    {
        if (TouchManager.Inst.state != Touch.CardSelectState)
            ShowPotionBag(false, BagSeconds);
    }

    public void ToggleInventoryVisibility()
    {
        ShowPopUp(inventoryUICanvasGroup, isInventoryVisible = !isInventoryVisible, ToggleSeconds);
        if (!isInventoryVisible)
            return;

        inventoryUI.UpdateInventoryMainSlot(null);
        ResetItemStorageSlot(dropItemStorageSlots);
    }

    public void InventoryClose()
    {
        if (isInventoryVisible)
            ToggleInventoryVisibility();
    }

    public void ToggleHintVisibility() => ShowPopUp(hintUICanvasGroup, _isHintVisible = !_isHintVisible, ToggleSeconds);

    public void HintClose()
    {
        if (_isHintVisible)
            ToggleHintVisibility();
    }

    public void AllGamePopClose()
    {
        tipWindow.CloseTipWindow();
        PotionBagClose();
        InventoryClose();
        HintClose();
        if (settingsCanvas.Alpha > 0)
            Utils.OffCnavasGroup(settingsCanvas);
    }

    public void ResetItemStorageSlot(InventoryStorageSlot[] slot) => Utils.SetDropItemStorageSlots(slot);

    public void UpdateInventoryInformation(ItemSaveData? itemData) => inventoryUI.UpdateInventoryMainSlot(itemData);

    public void SettingsOpen()
    {
        if (!IsBusy)
            TouchManager.Inst.ChangeState(new GameSettingsState(TouchManager.Inst));
    }

    /// <summary>Shows the battle's tips again, those that the player has seen.</summary>
    public void AllTipWindowOpen()
    {
        var pages = TipManager.Inst.allGameTipWindows;
        if (pages.Count == 0)
            return;

        Utils.OnCnavasGroup(tipWindowCanvas);
        tipWindow.SetTipWindow(pages, true);
    }

    private void ShowPotionBag(bool shown, float seconds)
    {
        InventoryClose();
        ShowPopUp(potionBag, _isPotionBagVisible = shown, seconds);
        if (!shown && bottomUIPotionInformation.Alpha > 0 && Game.state != CurrentGameState.FieldCleanerShop)
            bottomUIPotionInformation.UpdateInformationUICanvas(false);
    }

    private void ShowPopUp(Widget panel, bool shown, float seconds)
    {
        panel.KillTweens();
        panel.SetInput(shown);
        panel.TweenAlpha(shown ? 1 : 0, seconds);
        closeSettingPopBg.Active = _isPotionBagVisible || isInventoryVisible || _isHintVisible;
    }
}
