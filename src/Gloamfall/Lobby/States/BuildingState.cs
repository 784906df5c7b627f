namespace Gloamfall.Lobby;

/// <summary>A state that shows a panel in the upper window, over the storage and the confirm button.</summary>
public abstract class BuildingState(LobbyManager lobby, CurrentLobbyState value, TutorialList? tutorial = null)
    : LobbyState(lobby, value)
{
    protected abstract BuildingPanel Panel { get; }

    protected virtual PopWindow[] Windows => [Ui.popTopUIBackground, Ui.popTopUI, Ui.popInventory, Ui.selectUnitButton];

    /// <summary>What the confirm button does in place of closing.</summary>
    protected virtual Action? Confirm => null;

    public override void OnStateEnter()
    {
        if (tutorial is { } first)
            Utils.StartTutorial(first);
        Ui.inventoryUI.ResetInventoryMainSlot();
        Ui.TopUIOnOff(false);
        Entering();
        SoundUtility.PlaySfx(SfxName.Open);
        IsDirty = false;
        LobbyManager.InitializedState();
        Ui.CloseAllPops();

        Ui.popTopUI.rectTransform.Height = Panel.Height;
        LobbyUIManager.ToggleTopUIElement(Panel);
        Ui.AddLobbyCurrentPop(Windows);
        Ui.TopUIConfirmButtonAddListener(Confirm ?? Ui.CloseAllPops, close: Confirm == null);
        Opened();
    }

    public override void OnStateExit()
    {
        SoundUtility.PlaySfx(SfxName.Close);
        Leaving();
        Ui.TopUIConfirmButtonRemoveListener(Confirm ?? Ui.CloseAllPops);
        Ui.CloseAllPops();
        LobbyUIManager.ToggleTopUIElement(Panel);
        UploadIfDirty();
        Left();
    }

    /// <summary>The state's own steps once its panel is active.</summary>
    protected virtual void Opened() { }

    /// <summary>The state's own steps after the upload.</summary>
    protected virtual void Left() { }
}
