namespace Gloamfall.Town;

/// <summary>
/// A place of the potion bag. In town a tap puts its potion back into the storage. In battle a first tap selects the
/// potion and a second uses it, or offers it to the merchant cat.
/// </summary>
public sealed class InventoryBagSlot : ItemSlot
{
    private static readonly Color _enableColor = Theme.Violet;
    private static readonly Color _disableColor = Theme.Disabled;

    private static readonly PlateStyle Empty = Theme.RoundButton with
    {
        Face = new Shade(Color.Hex(0xD8D0FF), Color.Hex(0x8478C8)),
        Edge = Theme.Line,
    };

    private static readonly PlateStyle Filled = Empty with { Edge = Theme.GoldEdge, EdgeWidth = 4 };
    private static readonly PlateStyle Locked = Empty with { Face = Color.Gray, Edge = Theme.Disabled };

    /// <summary>The potion's place in the bag; -1 while the slot is empty.</summary>
    public int index = -1;

    private bool _isItemUse;

    public InventoryBagSlot() : base(Empty)
    {
        Size = new Vector2(96);
        Color = _disableColor;
    }

    private static GameUIManager Hud => GameUIManager.Inst;

    private static bool IsInCatShop => GameManager.Inst.state == CurrentGameState.FieldCleanerShop;

    public override void Restyle() => Style = IsLocked ? Locked : hasItem ? Filled : Empty;

    public override void SlotClick()
    {
        if (!_isClickable || _isItemUse)
            return;

        if (!Utils.CurrentLobbySecneCheck())
            ClickInBattle();
        else if (hasItem)
            ItemMoveToStorage();
        else if (IsLocked)
            Lobby.ChangeStateSpecialShop();
    }

    public void ItemMoveToStorage()
    {
        var potion = itemData;
        bool fits = Utils.InventoryCountCheck(potion)
            && (Utils.GetInventoryItem(potion.itemName)?.amount ?? 0) < ConstData.MaxItemAmount;
        if (!fits)
            Utils.InformationMsg(LanguageMessageKey.StorageFull);
        else if (Holdings.potionBag.Remove(potion))
            Holdings.Store(potion);

        // The detail view's lock must act on the stack that the potion has joined.
        if (LobbyManager.Inst.state != CurrentLobbyState.LobbyMainState)
            Lobby.ShowItemAlone(fits ? Utils.GetInventoryItem(potion.itemName) : potion);
        Utils.RedrawLobbyPotionBag();
        Utils.RedrawLobbyStorage();
    }

    /// <summary>Sends the potion to the acting hero, unless it has left the bag already.</summary>
    public void ItemUse(ItemSaveData potion)
    {
        if (!Holdings.potionBag.Remove(potion))
            return;

        ObjectPooler.SpawnFromPool<UseItemTween>(PoolObject.UseTweenItem, WorldPosition).GetTweenPlay(potion);
        Utils.SetDropItemPotionBagSlots(Hud.dropItemBagSlots);
    }

    /// <summary>Gives the potion to the merchant cat for a coin pick-up, unless it has left the bag already.</summary>
    public void SellItem(ItemSaveData potion)
    {
        if (!Holdings.potionBag.Remove(potion))
            return;

        Utils.SetDropItemPotionBagSlots(Hud.fieldCleanerShopBagSlots);
        Utils.GameUIItemSpawnTween(DropItemName.Coin);
        Hud.bottomUIPotionInformation.UpdateInformationUICanvas(false);
    }

    private IEnumerator SellItemCoroutine(ItemSaveData potion) => Utils.WhenConfirmed(() => SellItem(potion));

    private void ClickInBattle()
    {
        if (!hasItem)
            return;

        if (Hud.lastClickedBagSlotIndex == index)
        {
            var (potion, selling) = (itemData, IsInCatShop);
            _isItemUse = true;
            Spin(() => UseOrSell(potion, selling));
        }
        else
        {
            Select();
        }

        Tween.After(1, () => _isItemUse = false).For(this);
    }

    private void Select()
    {
        foreach (var slot in IsInCatShop ? Hud.fieldCleanerShopBagSlots : Hud.dropItemBagSlots)
            slot.Color = slot.index == index ? _enableColor : _disableColor;
        Hud.bottomUIPotionInformation.SetTopInformationBagSlotItem(itemData);
        Hud.lastClickedBagSlotIndex = index;
    }

    private void UseOrSell(ItemSaveData potion, bool selling)
    {
        // During the spin the shop may have closed, or another order been given.
        if (!(selling ? IsInCatShop : Hud.TakesOrders))
            return;

        if (selling)
        {
            Utils.AlertMsg(LanguageMessageKey.ItemSell);
            Utils.StartManagedCoroutine(SellItemCoroutine(potion), this);
            return;
        }

        Hud.InventoryClose();
        Hud.bottomUIPotionInformation.UpdateInformationUICanvas(false);
        ItemUse(potion);
    }
}
