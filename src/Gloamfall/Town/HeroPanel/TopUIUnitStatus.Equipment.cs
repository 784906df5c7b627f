/*
 * Shows a piece that the selected hero wears and moves it back into the storage. A tap on a slot
 * reaches EquipmentSlotClick, which marks the slot, shows the piece and binds the unequip button
 * to EquipmentMoveInventory for that type. TakeOff does the move, on the list that Worn finds. The
 * marked slot is kept as one index, which SetSelectionSlot reads.
 */
namespace Gloamfall.Town;

// Looking at a worn piece, and taking it off.
public sealed partial class TopUIUnitStatus
{
    private static readonly string[] SlotTypes = ["Weapon", "Armor", "Accessories"];

    /// <summary>0 for the weapon, 1 for the armour, 2 for the accessory, -1 for none.</summary>
    public int currentSelectEquipmentSlotIndex = -1;

    public void EquipmentSlotClick(string type)
    {
        Hub.AllInventoryButtonOff();
        Hub.UpdateSlotSelection(-1);
        if (Worn(type) is [var piece, ..])
        {
            UpdateEquipmentSlotSelection(Array.IndexOf(SlotTypes, type));
            Hub.UpdateInventoryInformation(piece);
        }

        var unequip = Hub.inventoryUI.unequipButton;
        unequip.Clicked = () => EquipmentMoveInventory(type);
        unequip.Active = true;
    }

    /// <summary>Stores the worn piece. Where that moves nothing, the player is sent to the Forge.</summary>
    public void EquipmentMoveInventory(string type)
    {
        if (!TakeOff(Worn(type)) && Save.gameSaveData.highestStageAchieved >= 1)
            Hub.ChangeStateForge();

        Utils.RedrawLobbyStorage();
        SetHeroInformation();
        Hub.bottomUIHeroSlot.BottomHeroSlotPowerChange(Hub.currentSelectedHeroIndex);
    }

    public void UpdateEquipmentSlotSelection(int newSelectedIndex)
    {
        // The old border must go off before the index changes, since SetSelectionSlot works on the
        // current index. An index of -1 finds no slot, so passing it just clears the mark.
        SetSelectionSlot(false);
        currentSelectEquipmentSlotIndex = newSelectedIndex;
        SetSelectionSlot(true);
    }

    public void SetSelectionSlot(bool value)
    {
        if (_equipmentSlots.ElementAtOrDefault(currentSelectEquipmentSlotIndex) is { } slot)
            slot.selectBorder.Active = value;
    }

    /// <summary>
    /// TakeOff clears the list returned here, so it must be the hero's own. With no hero, or
    /// another type, a new empty list stands for nothing worn.
    /// </summary>
    private static List<ItemSaveData> Worn(string type) => (Hub.SelectedHero, type) switch
    {
        ({ } hero, "Weapon") => hero.weapons,
        ({ } hero, "Armor") => hero.armors,
        ({ } hero, "Accessories") => hero.accessories,
        _ => [],
    };

    private static bool TakeOff(List<ItemSaveData> worn)
    {
        if (worn is not [var piece, ..])
            return false;

        // Tested before anything moves, so a full storage leaves the piece on the hero.
        if (!Utils.InventoryCountCheck(piece))
        {
            Utils.InformationMsg(LanguageMessageKey.StorageFull);
            return false;
        }

        Save.inventory.Store(piece);
        worn.Clear();
        return true;
    }
}
