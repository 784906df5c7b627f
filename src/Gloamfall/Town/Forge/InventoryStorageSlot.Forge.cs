namespace Gloamfall.Town;

public sealed partial class InventoryStorageSlot
{
    /// <summary>In the Forge, lays one unit on the anvil, or shakes where the recipe has no use for it.</summary>
    private void ItemMoveEquipmentCraftingSlot(ItemSaveData entry)
    {
        if (Place == CurrentLobbyState.ForgeState && !Lobby.topUIForge.TryPlace(entry))
            MovementDisabled();
    }
}
