namespace Gloamfall.Town;

/// <summary>The steps of a sale that every shop shares: its refusals, the payment and the handing over.</summary>
public static class Till
{
    private static LobbyUIManager Ui => LobbyUIManager.Inst;

    private static SaveData Save => DataManager.Inst.saveData;

    /// <summary>Passes a condition on, and toasts the refusal where it does not hold.</summary>
    public static bool Require(bool condition, LanguageMessageKey refusal)
    {
        if (!condition)
            Utils.InformationMsg(refusal);
        return condition;
    }

    public static bool RequireFunds(Price price) => Require(price.IsAffordable, price.Shortage);

    public static bool RequireRoom(DropItemName item) =>
        Require(Utils.InventoryCountCheck(Utils.ItemRow(item).itemSaveData), LanguageMessageKey.StorageFull);

    /// <summary>The special and soul shops' test: an overfull storage takes not even what stacks.</summary>
    public static bool RequireShelfRoom(DropItemName item) =>
        Require(Utils.InventoryCountCheckList([Utils.ItemRow(item).itemSaveData]), LanguageMessageKey.StorageFull);

    /// <summary>
    /// Takes a price that the player can afford, and delivers in the very step in which it leaves the save: at once,
    /// or for coins and gems when their counter has run down. So no upload holds the one without the other.
    /// </summary>
    public static void Pay(Price price, Action deliver)
    {
        switch (price.Tender)
        {
            case Tender.Coins:
                Ui.UpdateCoins(-price.Amount, Settle);
                return;
            case Tender.Gems:
                Ui.UpdateGems(-price.Amount, Settle);
                return;
            case Tender.Fish:
                Save.gameSaveData.fish -= price.Amount;
                break;
            case Tender.SoulFrost:
                Save.gameSaveData.soulFrost -= price.Amount;
                break;
            default:
                Save.inventory.Take(Utils.GetInventoryItem(DropItemName.Diamond)!, price.Amount);
                break;
        }

        Settle();

        void Settle()
        {
            deliver();
            Ui.UpdateFishAndFieldShuffleAndEntryTicketCount();
        }
    }

    /// <summary>Hands over new items, whatever room there is by now.</summary>
    public static void ItemToStorage(DropItemName item, int amount = 1)
    {
        Save.inventory.StoreNew(item, amount);
        Utils.RedrawLobbyStorage();
    }

    /// <summary>The sound and the sparks of a good buy.</summary>
    public static void ParticlePlay()
    {
        SoundUtility.PlaySfx(SfxName.ItemGet);
        Ui.openParticle.Play();
    }

    public static void Upload() => BackendSaveDataHandler.SaveData(Save);
}
