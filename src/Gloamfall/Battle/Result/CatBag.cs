namespace Gloamfall.Battle;

/// <summary>How the thieving cat's bag gets into the save.</summary>
public static class CatBag
{
    private static SaveData Save => DataManager.Inst.saveData;

    /// <summary>
    /// What of a bag finds room in the storage. A kind that has a stack there needs none; any other needs one free
    /// slot, and equipment one for each piece.
    /// </summary>
    public static OrderedDictionary<DropItemName, int> Settle(OrderedDictionary<DropItemName, int> bag)
    {
        var received = new OrderedDictionary<DropItemName, int>();
        int room = Save.inventory.FreeStorageSlots;
        foreach (var (item, amount) in bag)
        {
            bool isEquipment = Utils.ItemRow(item).IsEquipment;
            if (!isEquipment && Utils.GetInventoryItem(item) != null)
            {
                received[item] = amount;
            }
            else if (room > 0)
            {
                received[item] = isEquipment ? Math.Min(amount, room) : amount;
                room -= isEquipment ? received[item] : 1;
            }
        }

        return received;
    }

    /// <summary>Adds one kind of a settled bag to the purse or the storage.</summary>
    public static void Grant(DropItemName item, int amount)
    {
        var row = Utils.ItemRow(item);
        var purse = Save.gameSaveData;
        Utils.RecipeCheck(row.itemSaveData);
        switch (row.itemType)
        {
            case DropItemType.Coin:
                purse.coin = SaveBounds.Gain(purse.coin, ConstData.BaseCoinValue * amount);
                break;
            case DropItemType.Gem:
                purse.gem = SaveBounds.Gain(purse.gem, ConstData.BaseGemValue * amount);
                break;
            case DropItemType.Fish:
                purse.fish = SaveBounds.Gain(purse.fish, amount);
                break;
            case DropItemType.FieldShuffle:
                purse.fieldShuffle = SaveBounds.Gain(purse.fieldShuffle, amount);
                break;
            case var _ when row.IsEquipment:
                for (int i = 0; i < amount; i++)
                    StorePiece(row);
                break;
            default:
                Save.inventory.Store(row.itemSaveData.DeepCopyWithSpecificAmount(amount));
                break;
        }
    }

    private static void StorePiece(ItemData row)
    {
        var piece = row.itemSaveData.DeepCopyWithSingleAmount();
        Utils.SetWeaponStat(piece, row);
        Save.inventory.Store(piece);
    }
}
