namespace Gloamfall.Town;

// The way from the storage to the Tavern's guest.
public sealed partial class InventoryStorageSlot
{
    /// <summary>Gives one unit of the entry to the guest, if the guest wants it.</summary>
    public static void ItemMoveTavern(ItemSaveData entry)
    {
        if (!Lobby.topUITavern.Offer(entry.itemName))
            return;

        Holdings.Take(entry);
        Utils.RedrawLobbyStorage();
    }
}
