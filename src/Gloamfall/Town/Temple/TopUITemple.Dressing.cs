/*
 * Both buttons go through AskAndDress, which checks the badge, asks the player and then runs the
 * action. The action reaches ChangeClothes, which empties the altar, changes the wardrobe and
 * redraws heroes and storage. OfferEquip and OfferUnequip set badge and dimming together, so the
 * badge doubles as the record of whether a press counts.
 */
namespace Gloamfall.Town;

// Equipping and unequipping all heroes at once. Each button acts only while its badge shows.
public sealed partial class TopUITemple
{
    public void SetAllEquipmentEquipButton() => AskAndDress(
        allEquipmentEquipButtonNewMark, LanguageMessageKey.AllEquipMsg, AllEquipmentEquip,
        UpdateAllEquipmentUnequipButtonNewMark, OfferEquip);

    public void SetAllEquipmentUnequipButton() => AskAndDress(
        allEquipmentUnequipButtonNewMark, LanguageMessageKey.AllUnequipMsg, AllEquipmentUnequip,
        UpdateAllEquipmentEquipButtonNewMark, OfferUnequip);

    public void AllEquipmentEquip()
    {
        ChangeClothes(Wardrobe.DressAll);
        Utils.InformationMsg(LanguageMessageKey.AllEquipCompleteMsg);
    }

    public void AllEquipmentUnequip()
    {
        // Stripping needs room for all worn pieces at once, so it is refused as a whole and never
        // done in part.
        if (Utils.CanAddItemsToInventory(Wardrobe.WornCount))
            ChangeClothes(Wardrobe.StripAll);
        else
            Utils.InformationMsg(LanguageMessageKey.StorageFull);
    }

    /// <summary>
    /// A piece on the altar counts too, because ChangeClothes returns it to the storage before the
    /// heroes are dressed.
    /// </summary>
    public void UpdateAllEquipmentEquipButtonNewMark() =>
        OfferEquip(Piece != null || Save.inventory.itemsStorage.Exists(entry => entry.IsEquipment));

    public void UpdateAllEquipmentUnequipButtonNewMark() => OfferUnequip(Wardrobe.WornCount > 0);

    public void OffNewMark()
    {
        enchantButtonNewMark.Active = false;
        OfferEquip(false);
        OfferUnequip(false);
    }

    private void ChangeClothes(Action change)
    {
        // Has to precede the change, so that DressAll finds the altar's piece in the storage.
        DataManager.Inst.ReturnEnchantItemsToStorage();
        ResetSlot();
        change();

        for (int index = 0; index < Save.allUnitSaveData.Count; index++)
            Lobby.bottomUIHeroSlot.BottomHeroSlotPowerChange(index);
        Lobby.fieldHero.SetUnitImformation();
        Utils.RedrawLobbyStorage();
    }

    /// <summary>Asks first; then dresses, lights the opposite button where it now has work, and dims this one.</summary>
    private void AskAndDress(
        NewMark badge, LanguageMessageKey question, Action dress, Action updateOpposite, Action<bool> offer)
    {
        if (!badge.Active)
            return;

        Utils.Confirm(this, question, () =>
        {
            SoundUtility.PlaySfx(SfxName.ItemGet);
            dress();
            // Runs after dressing because it judges by what is worn and stored now.
            updateOpposite();
            offer(false);
        });
    }

    private void OfferEquip(bool offered) =>
        (allEquipmentEquipButtonNewMark.Active, allEquipmentEquipButton.Dimmed) = (offered, !offered);

    private void OfferUnequip(bool offered) =>
        (allEquipmentUnequipButtonNewMark.Active, allEquipmentUnequipButton.Dimmed) = (offered, !offered);
}
