/*
 * Reads from the save whether one kind of tip has been seen.
 */
namespace Gloamfall.Lobby;

public sealed partial class TipManager : Node
{
    public static bool CheckTownOpen(int index) => DataManager.Inst.saveData.gameSaveData.tipWindowCheck[index]; // PENDING
}
