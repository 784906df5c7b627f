/*
 * Holds the tip pages of a run in lists that are created empty. The fields are readonly, so the
 * lists can be filled or cleared but not replaced, and Inst fetches the manager that owns them.
 */
namespace Gloamfall.Lobby;

public sealed partial class TipManager
{
    public readonly List<TipWindowData> gamePlayTips = [];
    public readonly List<TipWindowData> gameRewardTips = [];
    public readonly List<TipWindowData> gamePlayQueenZone = [];
    public readonly List<TipWindowData> gamePlayMimicZone = [];
    public readonly List<TipWindowData> gamePlayFireTrap = [];
    public readonly List<TipWindowData> allGameTipWindows = [];

    public static TipManager Inst => Instances.State<TipManager>();

    public static void TipWindowOpen(
        List<TipWindowData> target, int index, Widget canvasGroup, TipWindow tipWindow, List<TipWindowData> saveList)
    {
        // PENDING
    }
}

public sealed partial class TipWindowData;

public sealed partial class TipWindow;
