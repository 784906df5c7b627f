/*
 * Moves a piece or a rune from the storage to the Temple's altar and tells the panel what to show.
 * LayOnAltar clears the place before adding, so it holds one entry at most.
 */
namespace Gloamfall.Town;

public sealed partial class InventoryStorageSlot
{
    private static void ItemMoveEnchantSlot(ItemSaveData piece)
    {
        LayOnAltar(piece, Holdings.enchantEquipmentStorage);
        Lobby.topUITemple.UpdateEquipmentSlot(piece);
    }

    private static void ItemMoveRuneSlot(ItemSaveData runes)
    {
        LayOnAltar(runes, Holdings.enchantRuneStorage);
        Lobby.topUITemple.UpdateRuneSlot(runes);
    }

    /// <summary>Moves one unit into a place of the Temple. What lay there goes back.</summary>
    private static void LayOnAltar(ItemSaveData entry, List<ItemSaveData> place)
    {
        // Has to run before Clear, which would drop these entries.
        place.ForEach(Holdings.Store);
        place.Clear();
        place.Add(Holdings.TakeOne(entry));
        Utils.RedrawLobbyStorage();
    }
}
