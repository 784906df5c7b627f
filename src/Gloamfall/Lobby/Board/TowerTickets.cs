namespace Gloamfall.Lobby;

/// <summary>The tickets that today's tower takes: mythic ones on a Sunday, plain ones on other days.</summary>
public static class TowerTickets
{
    public static bool IsMythicDay => DataManager.Inst.CurrentTime.DayOfWeek == DayOfWeek.Sunday;

    public static ref int Today
    {
        get
        {
            var progress = DataManager.Inst.saveData.gameSaveData;
            return ref IsMythicDay ? ref progress.mythicTowerEntryTicket : ref progress.towerEntryTicket;
        }
    }
}
