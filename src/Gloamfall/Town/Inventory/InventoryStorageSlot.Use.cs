/*
 * Carries out three uses of a storage entry: equipping a piece, opening a scroll and resetting
 * level points. Each one asks first, through Ask, and acts on the entry once the player agrees.
 * Equipment goes to its wearer through Wardrobe, whoever was selected before. The scroll and the
 * book do their work first and then end in UseUp, which takes one from the storage and redraws it.
 */
namespace Gloamfall.Town;

// Putting a piece on, opening a scroll, and reading the book that gives level points back.
public sealed partial class InventoryStorageSlot
{
    private static List<UnitSaveData> Roster => DataManager.Inst.saveData.allUnitSaveData;

    /// <summary>
    /// No selected hero counts as already reset, so the book is not offered and not used up.
    /// </summary>
    public static bool AreLevelPointsAlreadyReset() =>
        Lobby.SelectedHero is null or { powerPoint: 0, avoidPoint: 0, critPoint: 0 };

    private void ItemMoveEquipmentSlot(ItemSaveData piece) => Ask(
        Utils.Named($"{Wardrobe.WearerText(piece)} ({piece.NameWithLevel})", LanguageMessageKey.AutoEquip),
        piece, AutoEquip);

    private void AutoEquip(ItemSaveData piece)
    {
        // The distance from Knight is the hero's place in the roster: Knight itself gives 0, the
        // next value 1. The roster must therefore keep the order of UnitType. A place past its end
        // means that the wearer is not there.
        int heroIndex = Wardrobe.WearerOf(piece) - UnitType.Knight;
        if (heroIndex < Roster.Count)
        {
            EquipEquipment(piece, heroIndex);
            return;
        }

        Utils.InformationMsg(LanguageMessageKey.NoHeroCanEquip);
        MovementDisabled();
    }

    private static void EquipEquipment(ItemSaveData piece, int heroIndex)
    {
        SoundUtility.PlaySfx(SfxName.InventoryDrop);
        // Must come before the redraws: SetHeroInformation reads the Lobby's selection and would
        // otherwise draw the hero selected before.
        Lobby.currentSelectedHeroIndex = heroIndex;
        Wardrobe.PutOn(Roster[heroIndex], piece);
        Utils.UIPaticlePlay(PoolObject.ActionCountReset, HeroPanelPlaceOf(piece).WorldPosition);

        Utils.RedrawLobbyStorage();
        Lobby.topUIUnitStatus.SetHeroInformation();
        Lobby.HeroSelectIndex(heroIndex);
        Lobby.bottomUIHeroSlot.BottomHeroSlotPowerChange(heroIndex);
        Lobby.ShowItemAlone(null);
    }

    private static Node HeroPanelPlaceOf(ItemSaveData piece) => piece.Row.itemType switch
    {
        DropItemType.Weapon => Lobby.topUIUnitStatus.heroTopInformation.weapon,
        DropItemType.Armor => Lobby.topUIUnitStatus.heroTopInformation.armor,
        _ => Lobby.topUIUnitStatus.heroTopInformation.accessories,
    };

    private void ItemUse(ItemSaveData scroll) =>
        Ask(Utils.Named(scroll.Row.translationItemName, LanguageMessageKey.ItemUsed), scroll, ScrollItemUse);

    private static void ScrollItemUse(ItemSaveData scroll)
    {
        var (catalog, kind) = (DataManager.Inst.dropItemDatas, scroll.Row.scrollType);
        var template = scroll.Row.rarity switch
        {
            Rarity.Mythic => catalog.GetMythicItem(kind),
            Rarity.Legendary => catalog.GetLegendaryItem(kind),
            Rarity.Rare => catalog.GetRareItem(kind),
            _ => null,
        };
        // Another rarity, or a catalogue answer of null, ends here with the scroll still in the
        // storage.
        if (template == null)
            return;

        // A copy is passed on, so that changes to the new piece do not reach the catalogue's
        // template.
        AddItemToInventory(template.DeepCopyWithSingleAmount(), scroll);
        // Runs after the exchange, so one save holds both the new piece and the spent scroll.
        BackendSaveDataHandler.SaveData(DataManager.Inst.saveData);
    }

    private static void AddItemToInventory(ItemSaveData piece, ItemSaveData scroll)
    {
        // Tested while the scroll is still in the storage, so a place that it would free does not
        // count. On a full storage the scroll is kept.
        if (!Utils.InventoryCountCheck(piece))
        {
            Utils.InformationMsg(LanguageMessageKey.StorageFull);
            return;
        }

        Utils.SetWeaponStat(piece, piece.Row);
        Holdings.Store(piece);
        Utils.InformationMsg(piece.Row.translationItemName);
        UseUp(scroll);
    }

    private void OfferLevelPointReset(ItemSaveData book)
    {
        if (AreLevelPointsAlreadyReset())
            Utils.InformationMsg(LanguageMessageKey.AlreadyInInitialState);
        else
            Ask(LanguageMessageKey.ResetLevelPoints.Text(), book, ResetLevelPoints);
    }

    private static void ResetLevelPoints(ItemSaveData book)
    {
        Lobby.topUIUnitStatus.ResetLevelPoint();
        // ResetLevelPoint redraws the points in the panel but not the hero's power in the bottom
        // bar, so that is done here.
        Lobby.bottomUIHeroSlot.BottomHeroSlotPowerChange(Lobby.currentSelectedHeroIndex);
        UseUp(book);
    }

    /// <summary>Takes one of the item, with a flourish.</summary>
    private static void UseUp(ItemSaveData entry)
    {
        Holdings.Take(entry);
        // While some of the stack is left, the entry stays in the storage and in the detail view;
        // the view is cleared once the last one has gone.
        if (!Holdings.itemsStorage.Contains(entry))
            Lobby.ShowItemAlone(null);

        Utils.RedrawLobbyStorage();
        SoundUtility.PlaySfx(SfxName.ItemGet);
        Lobby.openParticle.Play();
    }
}
