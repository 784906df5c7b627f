/*
 * Repaints the potion bag and storage slots from the saved inventory, and spawns the icons that
 * fly out for gained items. Each slot widget remembers what was last drawn in it; comparing that
 * with the save shows which items are new and earn a sound and a particle. The redraw methods find
 * the lobby's own slots and pass them to the same drawing code.
 */
using System.Globalization;

namespace Gloamfall.Services;

// Drawing the potion bag and the storage, and the icons that fly to them.
public static partial class Utils
{
    /// <summary>
    /// With the 0.1 second wait before each icon, ten of them fill the second.
    /// </summary>
    private const int RewardIcons = 10;

    public static void SetDropItemPotionBagSlots(IReadOnlyList<InventoryBagSlot> slots)
    {
        foreach (var (index, slot) in slots.Index())
        {
            bool open = index < Save.inventory.currentPotionBagSlots;
            // A locked slot counts as empty even if the save has an entry at its index, and an
            // index past the end of the list gives null.
            var entry = open ? Save.inventory.potionBag.ElementAtOrDefault(index) : null;
            // Must run before hasItem is overwritten below, since the old value is what tells a
            // new item from one already drawn.
            if (entry != null && !slot.hasItem && !Store.isBagSlotParticleFirstSetup)
                MarkArrival(slot, SfxName.PotionBagDrop);

            slot.xImage.Active = !open;
            slot.hasItem = entry != null;
            // An emptied slot keeps its last item here, so check hasItem or an index of -1 before
            // relying on itemData.
            slot.itemData = entry ?? slot.itemData;
            slot.index = entry != null ? index : -1;
            slot.itemImage.Sprite = entry?.Row.dropItemSlotSprites ?? Store.blankSprite;
            slot.Restyle();
        }
    }

    public static void SetDropItemStorageSlots(IReadOnlyList<InventoryStorageSlot> slots)
    {
        bool marksArrivals = !Store.isStorageSlotParticleFirstSetup && CurrentLobbySecneCheck()
            && LobbyManager.Inst.state != CurrentLobbyState.LobbyMainState;

        foreach (var (index, slot) in slots.Index())
        {
            bool open = index < Save.inventory.currentStorageSlots;
            var entry = open ? Save.inventory.itemsStorage.ElementAtOrDefault(index) : null;
            if (marksArrivals && entry != null && HasArrived(entry, slot))
                MarkArrival(slot, SfxName.InventoryDrop);

            slot.xImage.Active = !open;
            Draw(slot, entry);
            slot.Restyle();
        }
    }

    /// <summary>Does nothing outside the lobby.</summary>
    public static void RedrawLobbyStorage()
    {
        if (Instances.Find<LobbyUIManager>() is { } lobby)
            SetDropItemStorageSlots(lobby.dropItemStorageSlots);
    }

    /// <summary>Does nothing outside the lobby.</summary>
    public static void RedrawLobbyPotionBag()
    {
        if (Instances.Find<LobbyUIManager>() is { } lobby)
            SetDropItemPotionBagSlots(lobby.dropItemBagSlots);
    }

    /// <summary>In battle, flies an item's icon to its place on the screen.</summary>
    public static void GameUIItemSpawnTween(DropItemName itemName) =>
        SpawnFlyingIcon().GetTweenPlay(ItemRow(itemName).itemSaveData, null);

    /// <summary>In the lobby, flies a reward's icon to the counters.</summary>
    public static void UIRewardItemSpawnTween(DropItemName itemName) =>
        SpawnFlyingIcon().LobbyGetTweenPlayItem(itemName);

    /// <summary>A second's shower of a reward's icons.</summary>
    public static IEnumerator ItemTween(DropItemName itemName)
    {
        for (int i = 0; i < RewardIcons; i++)
        {
            yield return Seconds01;
            UIRewardItemSpawnTween(itemName);
        }
    }

    /// <summary>
    /// A filled slot counts only if the same item has grown: 3 to 5 is an arrival, 5 to 3 is not. A
    /// different item in a filled slot is none either, as happens when entries move up after a
    /// removal.
    /// </summary>
    private static bool HasArrived(ItemSaveData entry, InventoryStorageSlot slot) =>
        !slot.hasItem || (entry.itemName == slot.previousItemName && entry.amount > slot.previousAmount);

    /// <summary>
    /// Overwrites the previous amount and name that HasArrived compares, so it has to come after
    /// that check.
    /// </summary>
    private static void Draw(InventoryStorageSlot slot, ItemSaveData? entry)
    {
        slot.hasItem = entry != null;
        slot.itemData = entry ?? slot.itemData;
        slot.itemImage.Sprite = entry?.Row.dropItemSlotSprites ?? Store.blankSprite;
        // A single item shows no number; a stack of 2 shows "2". A null entry fails the comparison
        // and also gives an empty text.
        slot.amount.Text = entry?.amount > 1 ? entry.amount.ToString(CultureInfo.InvariantCulture) : "";
        slot.foundryEnableIcon.Active = entry?.Row.IsSmeltable ?? false;
        slot.selectBorder.Active = false;
        slot.previousAmount = entry?.amount ?? 0;
        slot.previousItemName = entry?.itemName ?? slot.previousItemName;
    }

    private static void MarkArrival(Node slot, SfxName sound)
    {
        SoundUtility.PlaySfx(sound);
        UIPaticlePlay(PoolObject.ActionCountReset, slot.WorldPosition);
    }

    private static GetItemTween SpawnFlyingIcon() => ObjectPooler.SpawnFromPool<GetItemTween>(
        PoolObject.GetTweenItem, new Vector2(Rng.Looks.Range(-1f, 1f), Rng.Looks.Range(-1f, 1f)));
}
