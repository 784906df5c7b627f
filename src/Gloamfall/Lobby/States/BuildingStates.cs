/*
 * Gives each town building its state: the panel to show, the flag that marks a change, and the
 * steps around a visit. BuildingState sets the order. On entry it calls Entering, clears IsDirty,
 * opens the windows with the panel and calls Opened; on exit it calls Leaving, closes the windows,
 * runs UploadIfDirty and calls Left. The states keep no data of their own, as their IsDirty
 * overrides forward to a flag on the panel.
 */
namespace Gloamfall.Lobby;

/// <summary>A hero's panel, whose confirm button deploys the hero.</summary>
public sealed class HeroStatusState(LobbyManager lobby) : BuildingState(lobby, CurrentLobbyState.HeroStatusState)
{
    protected override BuildingPanel Panel => Ui.topUIUnitStatus;

    /// <summary>
    /// Read once to add the listener and again to remove it. Each read makes a new delegate, but
    /// two delegates for the same method and object compare equal.
    /// </summary>
    protected override Action Confirm => Ui.CompleteHeroSelection;

    /// <summary>
    /// The panel and the state share this one flag. BuildingState clears it after Entering, so a
    /// change made in Entering would not count.
    /// </summary>
    protected override bool IsDirty
    {
        get => Ui.topUIUnitStatus.hasUseLevelPointOccurred;
        set => Ui.topUIUnitStatus.hasUseLevelPointOccurred = value;
    }

    protected override void Entering() => Ui.isCardPopOpen = false;

    /// <summary>
    /// Opened runs once the panel has been toggled on, and Leaving before it is toggled again, so
    /// the particles start and stop around the time it is shown.
    /// </summary>
    protected override void Opened() => Ui.topUIUnitStatus.LevelParticlePlay(true);

    protected override void Leaving() => Ui.topUIUnitStatus.LevelParticlePlay(false);

    /// <summary>
    /// Runs with the windows closed and UploadIfDirty already called, so a change to the save made
    /// here would miss that upload.
    /// </summary>
    protected override void Left()
    {
        Ui.SystemMsgView();
        Ui.topUIUnitStatus.UpdateEquipmentSlotSelection(-1);
        Ui.AllInventoryButtonOff();
    }
}

/// <summary>The Forge, where equipment is crafted.</summary>
public sealed class ForgeState(LobbyManager lobby)
    : BuildingState(lobby, CurrentLobbyState.ForgeState, TutorialList.Forge)
{
    protected override BuildingPanel Panel => Ui.topUIForge;

    protected override bool IsDirty
    {
        get => Ui.topUIForge.hasCraftingOccurred;
        set => Ui.topUIForge.hasCraftingOccurred = value;
    }

    /// <summary>
    /// Entering counts as having seen the news, so the marks on the panel and on the town button go
    /// off together.
    /// </summary>
    protected override void Entering()
    {
        Ui.topUIForge.newMark.Active = false;
        Ui.townUI.OffNewMark(TownButton.Forge);
    }

    /// <summary>
    /// Opened starts neither effect, so both are switched off here whatever happened during the
    /// visit.
    /// </summary>
    protected override void Leaving()
    {
        Ui.topUIForge.UIBossAuraOff();
        Ui.topUIForge.UIcraftingParticleOff();
    }
}

/// <summary>The Tomb, where offerings raise the drop rate.</summary>
public sealed class TombState(LobbyManager lobby) : BuildingState(lobby, CurrentLobbyState.TombState, TutorialList.Tomb)
{
    protected override BuildingPanel Panel => Ui.topUITomb;

    protected override bool IsDirty
    {
        get => Ui.topUITomb.hasIncreaseDropRate;
        set => Ui.topUITomb.hasIncreaseDropRate = value;
    }

    /// <summary>
    /// Updated before the panel is toggled on, so it opens with the current rate.
    /// </summary>
    protected override void Entering() => Ui.topUITomb.UpdateDropRate();

    protected override void Opened() => Ui.topUITomb.TombPaticlePlay(true);

    protected override void Leaving() => Ui.topUITomb.TombPaticlePlay(false);
}

/// <summary>The Foundry. Leaving it points a player who has not seen the Forge to it.</summary>
public sealed class FoundryState(LobbyManager lobby)
    : BuildingState(lobby, CurrentLobbyState.FoundryState, TutorialList.Foundry)
{
    protected override BuildingPanel Panel => Ui.topUIFoundry;

    protected override bool IsDirty
    {
        get => Ui.topUIFoundry.hasFoundryOccurred;
        set => Ui.topUIFoundry.hasFoundryOccurred = value;
    }

    /// <summary>
    /// Besides clearing the town button's mark, each visit begins with the recipe window counted as
    /// closed.
    /// </summary>
    protected override void Entering()
    {
        Ui.townUI.OffNewMark(TownButton.Foundry);
        Ui.isRecipeFoundryPopOpen = false;
    }

    protected override void Opened() => Ui.topUIFoundry.FoundryPaticlePlay(true);

    protected override void Leaving() => Ui.topUIFoundry.FoundryPaticlePlay(false);

    protected override void Left()
    {
        // As long as this check fails, every exit colours the Forge's button and starts its tween
        // again, not just the first one.
        if (TipManager.CheckTownOpen((int)TipWindowTypeLobby.ForgeClick))
            return;

        Ui.townUI.UpdateTownButtonColor(TownButton.Forge, true);
        Ui.townUI.SetTownOpenTween(TownButton.Forge);
    }
}

/// <summary>The Temple, where equipment is enchanted.</summary>
public sealed class TempleState(LobbyManager lobby)
    : BuildingState(lobby, CurrentLobbyState.TempleState, TutorialList.Temple)
{
    protected override BuildingPanel Panel => Ui.topUITemple;

    protected override bool IsDirty
    {
        get => Ui.topUITemple.hasEnchantOccurred;
        set => Ui.topUITemple.hasEnchantOccurred = value;
    }

    /// <summary>
    /// The panel's own mark goes off before the equip and unequip marks are updated, so it cannot
    /// undo what they set.
    /// </summary>
    protected override void Entering()
    {
        Ui.topUITemple.OffNewMark();
        Ui.topUITemple.UpdateAllEquipmentUnequipButtonNewMark();
        Ui.topUITemple.UpdateAllEquipmentEquipButtonNewMark();
        Ui.townUI.OffNewMark(TownButton.Temple);
    }

    protected override void Opened() => Ui.topUITemple.TemplePaticlePlay(true);

    /// <summary>
    /// Opened starts only the first of these effects. The other three belong to an enchantment and
    /// its result, and are stopped too in case the player leaves while one is running.
    /// </summary>
    protected override void Leaving()
    {
        Ui.topUITemple.TemplePaticlePlay(false);
        Ui.topUITemple.EnchantPaticlePlay(false);
        Ui.topUITemple.SuccessParticlePlay(false);
        Ui.topUITemple.FailureParticlePlay(false);
    }
}

/// <summary>The item shop, which always opens in buying mode.</summary>
public sealed class ItemShopState(LobbyManager lobby) : BuildingState(lobby, CurrentLobbyState.ItemShopState)
{
    protected override BuildingPanel Panel => Ui.topUIItemShop;

    protected override bool IsDirty
    {
        get => Ui.topUIItemShop.hasPurchaseOccurred;
        set => Ui.topUIItemShop.hasPurchaseOccurred = value;
    }

    /// <summary>
    /// The selection is reset before the mode changes, so no slot stays chosen from before. The two
    /// flags run in opposite senses: itemSellMode is false while SwitchModeText gets true for
    /// buying.
    /// </summary>
    protected override void Entering()
    {
        Ui.ResetSlotSelection();
        Ui.itemSellMode = false;
        Ui.topUIItemShop.SwitchModeText(true);
        Ui.UpdateFishAndFieldShuffleAndEntryTicketCount();
    }

    protected override void Opened() => Ui.topUIItemShop.ItemShopPaticlePlay(true);

    /// <summary>
    /// The player may leave while selling, so the selection and the selling mode are both undone
    /// here, before the windows close.
    /// </summary>
    protected override void Leaving()
    {
        Ui.ResetSlotSelection();
        Ui.topUIItemShop.SellModeOff();
        Ui.topUIItemShop.ItemShopPaticlePlay(false);
    }
}

/// <summary>The settings.</summary>
public sealed class SettingsState(LobbyManager lobby) : BuildingState(lobby, CurrentLobbyState.SettingsState)
{
    protected override BuildingPanel Panel => Ui.topUISettings;

    /// <summary>
    /// Stays false after a visit that only changed the nickname, because Rename starts a save
    /// itself.
    /// </summary>
    protected override bool IsDirty
    {
        get => Ui.topUISettings.hasSettingChange;
        set => Ui.topUISettings.hasSettingChange = value;
    }
}

/// <summary>The special shop, which uploads each sale itself.</summary>
public sealed class SpecialShopState(LobbyManager lobby) : BuildingState(lobby, CurrentLobbyState.SpecialShopState)
{
    protected override BuildingPanel Panel => Ui.topUISpecialShop;

    /// <summary>
    /// Done before the panel is toggled on, so each visit opens at the left end of the list.
    /// </summary>
    protected override void Entering() => Ui.topUISpecialShop.SetScrollToLeft();
}

/// <summary>The Lake, where items are combined.</summary>
public sealed class LakeState(LobbyManager lobby) : BuildingState(lobby, CurrentLobbyState.LakeState, TutorialList.Lake)
{
    protected override BuildingPanel Panel => Ui.topUILake;

    protected override bool IsDirty
    {
        get => Ui.topUILake.hasLakeItemCombineOccurred;
        set => Ui.topUILake.hasLakeItemCombineOccurred = value;
    }

    /// <summary>
    /// Clears the panel's mark and counts the recipe window as closed before anything is shown.
    /// </summary>
    protected override void Entering()
    {
        Ui.topUILake.newMark.Active = false;
        Ui.isRecipeLakePopOpen = false;
    }

    /// <summary>
    /// Called at each exit, whether or not the effect was started during the visit, as Opened does
    /// not start it.
    /// </summary>
    protected override void Leaving() => Ui.topUILake.LakePaticlePlay(false);
}

/// <summary>The Tavern, where gifts win new jobs.</summary>
public sealed class TavernState(LobbyManager lobby)
    : BuildingState(lobby, CurrentLobbyState.TavernState, TutorialList.Tavern)
{
    protected override BuildingPanel Panel => Ui.topUITavern;

    protected override bool IsDirty
    {
        get => Ui.topUITavern.hasIncreaseFavorOccurred;
        set => Ui.topUITavern.hasIncreaseFavorOccurred = value;
    }

    protected override void Entering()
    {
        // Refreshed on entry, before the panel shows, since the counts may have changed since the
        // last visit.
        Ui.UpdateFishAndFieldShuffleAndEntryTicketCount();
        Ui.townUI.OffNewMark(TownButton.Tavern);
    }

    protected override void Leaving() => Ui.topUITavern.TavernPaticlePlay(false);
}

/// <summary>The ranking, which takes the storage's room as well.</summary>
public sealed class RankingState(LobbyManager lobby) : BuildingState(lobby, CurrentLobbyState.RankingState)
{
    protected override BuildingPanel Panel => Ui.topUIRanking;

    /// <summary>
    /// The base list without Ui.popInventory, so the storage stays closed. The confirm button is
    /// kept and, with no Confirm here, closes the windows.
    /// </summary>
    protected override PopWindow[] Windows => [Ui.popTopUIBackground, Ui.popTopUI, Ui.selectUnitButton];
}
