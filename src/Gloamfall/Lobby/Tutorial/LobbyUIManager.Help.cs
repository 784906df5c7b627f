namespace Gloamfall.Lobby;

// The town's tips, and what its tutorials point at.
public sealed partial class LobbyUIManager
{
    /// <summary>By <see cref="TutorialTransform"/>.</summary>
    public Widget[] tutorialButtonTransforms =>
    [
        bottomUIHeroSlot.bottomHeroSlots[0], topUIConfirmButton, portalArea, popTopUI.rectTransform,
        popInventory.rectTransform, topUITemple.allEquipmentUnequipButton,
    ];

    public void ShowFirstVisitTips(TipWindowTypeLobby kind) => TipManager.TipWindowOpen(
        TipManager.Inst.PagesOf(kind), (int)kind, tipWindowCanvas, tipWindow, TipManager.Inst.allLobbyTipWindows);

    /// <summary>Shows the town's tips again, those that the player has seen.</summary>
    public void AllTipWindowOpen()
    {
        var pages = TipManager.Inst.allLobbyTipWindows;
        if (pages.Count == 0)
            return;

        Utils.OnCnavasGroup(tipWindowCanvas);
        tipWindow.SetTipWindow(pages, true);
    }

    public void AllGamePopClose() => tipWindow.CloseTipWindow();
}
