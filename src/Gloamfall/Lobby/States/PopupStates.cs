/*
 * Supplies the parts in which the lobby's window states differ: the window to show, the steps
 * around it and, for two of them, the mark that asks for an upload. PopupState calls Entering
 * before it closes the old windows and adds this state's Window, so a panel gets its content
 * first. Leaving likewise runs before the windows close. The states hold no data of their own;
 * they work on the panels that LobbyUIManager owns.
 */
namespace Gloamfall.Lobby;

/// <summary>What the shown stage drops.</summary>
public sealed class DropItmeInfoState(LobbyManager lobby) : PopupState(lobby, CurrentLobbyState.DropItmeInfoState)
{
    protected override PopWindow Window => Ui.dropItemInfo;

    protected override void Entering() => Ui.dropItemInfomation.UpdateDropItemInfo();
}

/// <summary>Closes everything and opens nothing.</summary>
public sealed class HintState(LobbyManager lobby) : PopupState(lobby, CurrentLobbyState.HintState)
{
    /// <summary>
    /// With null here the base skips AddLobbyCurrentPop, so entry ends after CloseAllPops.
    /// </summary>
    protected override PopWindow? Window => null;
}

/// <summary>The servant building.</summary>
public sealed class ServantState(LobbyManager lobby) : PopupState(lobby, CurrentLobbyState.ServantState)
{
    protected override PopWindow Window => Ui.popServant;

    /// <summary>
    /// The mark lives on the panel, where a purchase can set it. Entry sets it to false after
    /// Entering, and a true value on exit sends the whole save data to the backend.
    /// </summary>
    protected override bool IsDirty
    {
        get => Ui.servantPop.hasPurchaseOccurred;
        set => Ui.servantPop.hasPurchaseOccurred = value;
    }

    protected override void Entering()
    {
        Ui.servantPop.UpdateFocusRate();
        Ui.servantPop.UpdateMaxBuff();
        // Entering the building clears the mark that TownUI puts on this door when it announces
        // it.
        Ui.townUI.servantSlot.newMarks.Active = false;
        SoundUtility.PlaySfx(SfxName.ServantOpen);
        Ui.servantPop.SetServantPopData();
    }

    protected override void Leaving() => Ui.servantPop.PaticleOnOff(false);
}

/// <summary>The accessories shop.</summary>
public sealed class AccessoriesShopState(LobbyManager lobby) : PopupState(lobby, CurrentLobbyState.AccessoriesShopState)
{
    protected override PopWindow Window => Ui.popAccessoriesShop;

    protected override bool IsDirty
    {
        // Follows the same cycle as in ServantState: false on entry, read once on exit.
        get => Ui.accessoriesShopPop.hasPurchaseOccurred;
        set => Ui.accessoriesShopPop.hasPurchaseOccurred = value;
    }

    protected override void Entering()
    {
        Ui.townUI.accessoriesSlot.newMarks.Active = false;
        Ui.accessoriesShopPop.PaticleOnOff(true);
        Ui.accessoriesShopPop.SetAccessoriesShopOpen();
        SoundUtility.PlaySfx(SfxName.ItemGet);
    }

    /// <summary>
    /// Ends what PaticleOnOff(true) began in Entering, while the shop's window is still open.
    /// </summary>
    protected override void Leaving() => Ui.accessoriesShopPop.PaticleOnOff(false);
}

/// <summary>The week's towers and their rules.</summary>
public sealed class TowerInfoState(LobbyManager lobby) : PopupState(lobby, CurrentLobbyState.TowerInfoState)
{
    protected override PopWindow Window => Ui.towerInfo;

    protected override void Entering() => Ui.towerInfoPop.MarkToday();
}

/// <summary>The daily and weekly missions.</summary>
public sealed class MissionEventState(LobbyManager lobby) : PopupState(lobby, CurrentLobbyState.MissionEventState)
{
    protected override PopWindow Window => Ui.mission;

    protected override void Entering()
    {
        Ui.missionPop.ScrollToUnclaimedMission();
        Ui.missionPop.UpdateButtonStatus();
        SoundUtility.PlaySfx(SfxName.StageOpen);
    }
}

/// <summary>The news.</summary>
public sealed class UpdateInformationState(LobbyManager lobby) : PopupState(lobby, CurrentLobbyState.UpdateInformation)
{
    /// <summary>
    /// Has no steps of its own, so only the base's entry and exit run around this window.
    /// </summary>
    protected override PopWindow Window => Ui.popUpdateInformation;
}

/// <summary>The offer to go on with an interrupted run.</summary>
public sealed class ResumeGameState(LobbyManager lobby) : PopupState(lobby, CurrentLobbyState.ResumeGameState)
{
    protected override PopWindow Window => Ui.popResumeGame;

    protected override void Entering() => Ui.resumeGamePop.UpdateResumeGameUI();
}

/// <summary>The list of all stages.</summary>
public sealed class StageListState(LobbyManager lobby) : PopupState(lobby, CurrentLobbyState.StageListState)
{
    protected override PopWindow Window => Ui.popStageList;

    protected override void Entering() => Ui.stageListPop.ScrollToShownStage();
}

/// <summary>The soul shop, which uploads each sale itself.</summary>
public sealed class SoulShopState(LobbyManager lobby) : PopupState(lobby, CurrentLobbyState.SoulShopState)
{
    /// <summary>
    /// No IsDirty override goes with it: the base getter stays false, so leaving this shop uploads
    /// nothing more.
    /// </summary>
    protected override PopWindow Window => Ui.popSoulShop;

    protected override void Entering()
    {
        SoundUtility.PlaySfx(SfxName.ItemGet);
        Ui.soulShopPop.UpdateSoulAmount();
    }
}
