namespace Gloamfall.Battle;

/// <summary>The help that a battle offers when the player meets something for the first time.</summary>
public static class BattleTips
{
    public static void Open(TipWindowTypeGame tip, List<TipWindowData> pages)
    {
        var hud = GameUIManager.Inst;
        int flag = Enum.GetValues<TipWindowTypeLobby>().Length + (int)tip;
        TipManager.TipWindowOpen(pages, flag, hud.tipWindowCanvas, hud.tipWindow, TipManager.Inst.allGameTipWindows);
    }

    /// <summary>A tip and the guided tutorial that goes with it.</summary>
    public static void Introduce(TipWindowTypeGame tip, List<TipWindowData> pages, TutorialList tutorial)
    {
        Open(tip, pages);
        Utils.StartTutorial(tutorial);
    }
}
