namespace Gloamfall.Town;

/// <summary>A place of the storage grid. A tap spins its item, and then hands it to the open building.</summary>
public sealed partial class InventoryStorageSlot : ItemSlot
{
    private static readonly Vector2 RefusalShake = new(5, 0);

    public readonly Plate selectBorder = new Plate(Theme.SelectedSlot with { Face = Color.Clear }).Hidden();
    public readonly Label amount = Kit.Value().OfSize(TextSize.Body).Outlined(4);
    public readonly Image foundryEnableIcon = Kit.Icon("icons/Flame", 26).Tinted(Theme.Orange).Hidden();

    // What the last redraw showed, by which the next one tells that something has arrived.
    public int previousAmount;
    public DropItemName previousItemName;

    private readonly int _slotIndex;

    public InventoryStorageSlot(int slotIndex) : base(Theme.Slot)
    {
        _slotIndex = slotIndex;
        this.With(
            selectBorder.Filling(),
            amount.At(Anchor.BottomRight, -9, -3),
            foundryEnableIcon.At(Anchor.TopLeft, 9, 9));
    }

    public override void Restyle() => Style = IsLocked ? Theme.LockedSlot : Theme.Slot;

    public override void SlotClick()
    {
        if (Utils.CurrentLobbySecneCheck())
            ClickInTown();
        else if (_isClickable)
            ClickInBattle();
    }

    /// <summary>Shakes the item, to say that it is of no use here.</summary>
    public void MovementDisabled() => itemImage.Shake(0.5f, RefusalShake);

    private void ClickInTown()
    {
        Lobby.topUIUnitStatus.UpdateEquipmentSlotSelection(-1);
        Lobby.UpdateSlotSelection(_slotIndex);
        if (Lobby.itemSellMode)
        {
            Lobby.topUIItemShop.UpdateSellItemSlot(_slotIndex);
            return;
        }

        if (!_isClickable)
            return;

        Lobby.AllInventoryButtonOff();
        if (hasItem)
        {
            Spin(WhileAtHand(itemData, Route));
            return;
        }

        if (IsLocked)
            Lobby.ChangeStateSpecialShop();
        Lobby.UpdateInventoryInformation(null);
    }

    private void ClickInBattle()
    {
        var (detail, entry) = (GameUIManager.Inst.inventoryUI, itemData);
        if (hasItem)
            Spin(() => detail.UpdateInventoryMainSlot(entry));
        else
            detail.UpdateInventoryMainSlot(null);
    }
}
