/*
 * Decides what a tapped storage entry does in the building that is open. Route comes first: it
 * sends the entry to the Tomb, to the combine slot at the Lake, or on to ClickItemTypeToState,
 * which chooses by item and place. Some choices act at once, while others go through Offer, which
 * sets up a button, or Ask, which puts a question. Both of those wrap their action in WhileAtHand,
 * so that it tests the situation again when it runs.
 */
namespace Gloamfall.Town;

// What a tapped entry means in town. Every step is handed that entry, for the slot may show another by then.
public sealed partial class InventoryStorageSlot
{
    /// <summary>Set while the Tomb is still paying for a gift from this slot.</summary>
    private bool _isTombAnim;

    private static CurrentLobbyState Place => LobbyManager.Inst.state;

    /// <summary>A question, a building at work or the sales mode: no tap from just before may upset it.</summary>
    private static bool IsTownBusy => Lobby.IsInputLocked || Confirmation.Inst.IsAsking || Lobby.itemSellMode;

    public void ItemMoveToPotionBag(ItemSaveData potion)
    {
        // Comes before TakeOne, so a full bag leaves the storage as it was and the item just
        // shakes.
        if (!Holdings.PotionBagHasRoom)
        {
            MovementDisabled();
            return;
        }

        Holdings.potionBag.Add(Holdings.TakeOne(potion));
        Utils.RedrawLobbyPotionBag();
        Utils.RedrawLobbyStorage();
    }

    /// <summary>An action for later. It lapses if the entry leaves the storage, or the player the building.</summary>
    private static Action WhileAtHand(ItemSaveData entry, Action<ItemSaveData> action)
    {
        // Copied now, because Place reads the current state at each use. Without the copy, the
        // test below would compare the state with itself.
        var place = Place;
        return () =>
        {
            if (Place == place && Holdings.itemsStorage.Contains(entry))
                action(entry);
        };
    }

    /// <summary>
    /// Assigning Clicked replaces the former action, so the button works for the entry offered
    /// last.
    /// </summary>
    private static void Offer(BaseButton button, ItemSaveData entry, Action<ItemSaveData> action)
    {
        button.Active = true;
        button.Clicked = WhileAtHand(entry, action);
    }

    /// <summary>
    /// The place and entry are bound when the question is put, not when it is answered.
    /// </summary>
    private void Ask(string question, ItemSaveData entry, Action<ItemSaveData> action) =>
        Utils.Confirm(this, question, WhileAtHand(entry, action));

    private void Route(ItemSaveData entry)
    {
        // Tested here, after the spin, because a question or a lock may have come up while the
        // item was turning.
        if (IsTownBusy)
            return;

        // Another slot's spin may have ended during this one's, and offered its own button.
        Lobby.ShowItemAlone(entry);
        // The Tomb is tested before the item's type, so a potion tapped there is offered as a gift
        // and does not go into the bag.
        if (Place == CurrentLobbyState.TombState)
        {
            OfferToTomb(entry);
        }
        else if (Place == CurrentLobbyState.LakeState
            && entry.Row.itemType is not (DropItemType.Weapon or DropItemType.Armor))
        {
            // Weapons and armour do not come here at the Lake; they take the general route below.
            ItemMoveCombineSlot(entry);
        }
        else
        {
            ItemMoveEquipmentCraftingSlot(entry);
            // Wrapped and called at once, for the sake of the storage test: if the crafting step
            // above has taken the entry out, nothing more happens to it.
            WhileAtHand(entry, ClickItemTypeToState)();
        }
    }

    private void ClickItemTypeToState(ItemSaveData entry)
    {
        // The first match wins, so the order counts. A potion goes to the bag whatever the place,
        // and equipment in the Temple reaches the enchant slot before the general equip case.
        // Smeltable equipment in the Foundry is smelted, not offered for wearing. An entry that
        // matches no case is left alone.
        switch (entry.Row, Place)
        {
            case ({ itemType: DropItemType.Potion }, _):
                ItemMoveToPotionBag(entry);
                break;
            case ({ IsSmeltable: true }, CurrentLobbyState.FoundryState):
                OfferToFoundry(entry);
                break;
            case ({ itemType: DropItemType.QuestItem }, CurrentLobbyState.TavernState):
                OfferToTavern(entry);
                break;
            case ({ Name: DropItemName.LevelPointReset }, CurrentLobbyState.HeroStatusState):
                OfferLevelPointReset(entry);
                break;
            case ({ itemType: DropItemType.Rune }, CurrentLobbyState.TempleState):
                ItemMoveRuneSlot(entry);
                break;
            case ({ IsEquipment: true }, CurrentLobbyState.TempleState):
                ItemMoveEnchantSlot(entry);
                break;
            case ({ IsEquipment: true }, _):
                Offer(Lobby.inventoryUI.equipButton, entry, ItemMoveEquipmentSlot);
                break;
            case ({ itemType: DropItemType.Scroll }, _):
                Offer(Lobby.inventoryUI.useButton, entry, ItemUse);
                break;
        }
    }

    private void OfferToTomb(ItemSaveData entry)
    {
        if (entry.Row is { noDonation: true } or { itemType: DropItemType.Scroll })
        {
            Utils.InformationMsg(LanguageMessageKey.AreYouOutOfYourMind);
            return;
        }

        // While a gift is being paid for, a further tap is dropped without a message. The refusal
        // above still speaks up, as it is tested first.
        if (_isTombAnim)
            return;

        if (entry.isLocked)
            Utils.InformationMsg(LanguageMessageKey.ItemLocked);
        else
            Ask(DonationQuestion(entry), entry, ItemMoveTomb);
    }

    /// <summary>
    /// For equipment the text takes the name with its level as {0} and the SoulFrost amount as {1};
    /// other items are asked about by name alone.
    /// </summary>
    private static string DonationQuestion(ItemSaveData entry) => entry.IsEquipment
        ? string.Format(
            LanguageMessageKey.DonateEquipment.Text(), entry.NameWithLevel, Utils.GetSoulFrostAmount(entry.Row, entry))
        : Utils.Named(entry.Row.translationItemName, LanguageMessageKey.DonateItem);

    private void OfferToFoundry(ItemSaveData entry)
    {
        Utils.FoundryAlertMsg(LanguageMessageKey.SmeltMaterialsCost);
        Utils.StartManagedCoroutine(ItemMoveFoundryCoroutine(entry), this);
    }

    private void OfferToTavern(ItemSaveData entry)
    {
        // Tested before the question, so that the player is not asked to give an item that would
        // not be taken.
        if (Utils.JobQuestCheck())
            Ask(LanguageMessageKey.WinFavorConfirmation.Text(), entry, ItemMoveTavern);
        else
            Utils.InformationMsg(LanguageMessageKey.NoIntentionToSpeak);
    }
}
