namespace Gloamfall.Town;

// Equipping and unequipping all heroes at once. Each button acts only while its badge shows.
public sealed partial class TopUITemple
{
    public void SetAllEquipmentEquipButton()
    {
        if (!allEquipmentEquipButtonNewMark.Active)
            return;

        Utils.Confirm(this, LanguageMessageKey.AllEquipMsg, () =>
        {
            SoundUtility.PlaySfx(SfxName.ItemGet);
            AllEquipmentEquip();
            UpdateAllEquipmentUnequipButtonNewMark();
            OfferEquip(false);
        });
    }

    public void SetAllEquipmentUnequipButton()
    {
        if (!allEquipmentUnequipButtonNewMark.Active)
            return;

        Utils.Confirm(this, LanguageMessageKey.AllUnequipMsg, () =>
        {
            SoundUtility.PlaySfx(SfxName.ItemGet);
            AllEquipmentUnequip();
            UpdateAllEquipmentEquipButtonNewMark();
            OfferUnequip(false);
        });
    }

    public void AllEquipmentEquip()
    {
        ChangeClothes(Wardrobe.DressAll);
        Utils.InformationMsg(LanguageMessageKey.AllEquipCompleteMsg);
    }

    public void AllEquipmentUnequip()
    {
        if (Utils.CanAddItemsToInventory(Wardrobe.WornCount))
            ChangeClothes(Wardrobe.StripAll);
        else
            Utils.InformationMsg(LanguageMessageKey.StorageFull);
    }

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
        DataManager.Inst.ReturnEnchantItemsToStorage();
        ResetSlot();
        change();

        for (int index = 0; index < Save.allUnitSaveData.Count; index++)
            Lobby.bottomUIHeroSlot.BottomHeroSlotPowerChange(index);
        Lobby.fieldHero.SetUnitImformation();
        Utils.RedrawLobbyStorage();
    }

    private void OfferEquip(bool offered) =>
        (allEquipmentEquipButtonNewMark.Active, allEquipmentEquipButton.Dimmed) = (offered, !offered);

    private void OfferUnequip(bool offered) =>
        (allEquipmentUnequipButtonNewMark.Active, allEquipmentUnequipButton.Dimmed) = (offered, !offered);
}
