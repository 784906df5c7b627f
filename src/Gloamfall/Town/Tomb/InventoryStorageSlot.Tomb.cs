namespace Gloamfall.Town;

// The way from the storage into the Tomb.
public sealed partial class InventoryStorageSlot
{
    /// <summary>Destroys one unit of the entry for the Tomb's rewards.</summary>
    public void ItemMoveTomb(ItemSaveData entry)
    {
        _isTombAnim = true;
        var gift = Holdings.TakeOne(entry);
        DataManager.Inst.saveData.gameSaveData.CompleteMission(MissionDayType.DonateItem9);
        Lobby.topUITomb.IncreaseDropRate(() => _isTombAnim = false, gift);
        Utils.RedrawLobbyStorage();
    }
}
