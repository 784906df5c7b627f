/*
 * Leads one rich save through the town's buildings, shops and windows in a single game. Walk
 * starts the game once, so each step finds the storage and the open windows as the steps before it
 * left them, and moving a step can take away an item that a later one needs. Items are clicked
 * through SlotOf, which finds an entry in the save's storage and takes the slot at the same index.
 */
using Gloamfall.Dev.Play;
using Place = Gloamfall.Lobby.CurrentLobbyState;

namespace Gloamfall.Dev.Shots;

/// <summary>The town of a player who owns much, with each building at work.</summary>
internal sealed class LateTownTour() : Tour("late")
{
    private List<ItemSaveData> Storage => Game.Save.inventory.itemsStorage;

    protected override void Walk()
    {
        // The steps of StartInTown are spelled out here because the rivals have to be on the
        // machine before the player enters the town.
        SwitchOn();
        Veteran.AddRivals(Game.Machine);
        Game.EnterTown(Veteran.Prepare);
        Game.Deploy();
        Shoot("town", after: 6);
        ClickAndShoot(Lobby.currencyBar.entryMythicTicketCount, "town-tooltip");
        ClickAndShoot(Lobby.townUI.closeButton, "town-bar-closed");
        // Brings back the town bar that the picture before had closed.
        Game.Click(Lobby.townUI.townButton);

        Hero();
        Workshops();
        Shops();
        Windows();
        Tower();
    }

    private void Hero()
    {
        var panel = Lobby.topUIUnitStatus;
        Player.OpenHero(1);
        ClickAndShoot(panel.heroTopInformation.weapon, "hero");
        ClickAndShoot(panel.cardButton, "hero-cards");
        ClickAndShoot(Lobby.cardPreview.uiCards[0], "hero-card-chosen");
        // The same button again, to turn from the cards back to the hero before another one is
        // opened.
        Game.Click(panel.cardButton);

        var piece = Storage.First(entry => entry.IsEquipment);
        // Subtracting the enum values gives the hero's index counted from the knight, who is 0.
        // The piece is thus shown with a hero who can wear it.
        Player.OpenHero(Wardrobe.WearerOf(piece) - UnitType.Knight);
        ClickAndShoot(SlotOf(piece), "hero-piece");
        // Answered with no, so the piece is not put on.
        Decline(Lobby.inventoryUI.equipButton, "hero-equip");
        ClickAndShoot(SlotOf(DropItemType.Scroll), "hero-scroll");
    }

    private void Workshops()
    {
        Player.Open(Place.FoundryState);
        ClickAndShoot(Lobby.topUIFoundry.recipeButton, "foundry-recipes");
        Game.Click(Lobby.topUIFoundry.recipeButton);
        ClickAndShoot(SlotOf(DropItemCatalog.FoundryProducts.Keys.First()), "foundry-question");
        ClickAndShoot(Lobby.foundryAlertMsg.confirmButton, "foundry-smelting");
        Game.Run(4);

        Player.Open(Place.ForgeState);
        Game.Click(Lobby.topUIForge.jobSlot[0]);
        // One tap adds one piece: a material needed three times is tapped three times. The storage
        // must hold all of the recipe's materials, or SlotOf throws.
        foreach (var (material, amount) in Veteran.ForgeRecipe.craftingMaterials)
            Tap(material, amount);
        Shoot("forge");
        ClickAndShoot(Lobby.topUIForge.craftingButton, "forge-crafting");
        // Input stays locked while the forge is at work, so its release marks the moment for the
        // finished picture.
        Game.WaitUntil(() => !Lobby.IsInputLocked);
        Shoot("forge-done");

        Player.Open(Place.TempleState);
        Tap(Storage.First(entry => entry.Row.itemType == DropItemType.Weapon).itemName);
        ClickAndShoot(SlotOf(DropItemType.Rune), "temple");
        Game.Click(Lobby.topUITemple.enchantButton);
        // Waits for the message itself rather than for a set time, so that the picture is sure to
        // show it.
        Game.WaitUntil(() => Lobby.informationMsg.IsMessageShowing);
        Shoot("temple-success");
        Game.Run(4);

        Player.Open(Place.LakeState);
        Tap(DropItemCatalog.FoundryProducts.Keys.First(), 2);
        Shoot("lake");
        ClickAndShoot(Lobby.topUILake.recipeButton, "lake-recipes");

        Player.Open(Place.TavernState);
        ClickAndShoot(Lobby.topUITavern.favorButton, "tavern");
        Game.Run(4);

        Player.Open(Place.TombState);
        // Declined, because Shops looks for a rune in the storage again and would throw if none
        // were left.
        Decline(SlotOf(DropItemType.Rune), "tomb-question");
        ClickAndShoot(Lobby.topUITomb.hintButton, "tomb-hint");
        Game.Click(Lobby.topUITomb.hintCanvasGroup);
    }

    private void Shops()
    {
        Visit(Place.ItemShopState, "item-shop");
        // Switches the shop from buying to selling, where the slots of the player's own storage
        // can be clicked.
        Game.Click(Lobby.topUIItemShop.modeButton);
        ClickAndShoot(SlotOf(DropItemType.Rune), "item-shop-selling");
        Visit(Place.SpecialShopState, "special-shop");
        Visit(Place.SoulShopState, "soul-shop");
        Player.Open(Place.AccessoriesShopState);
        ClickAndShoot(Lobby.accessoriesShopPop.accessoriesSlot[1], "accessories");
    }

    private void Windows()
    {
        Visit(Place.ServantState, "servants");
        Game.Click(Lobby.servantPop.kindTabButtons[^1]);
        ClickAndShoot(Lobby.servantPop.monsterKindSlots[^1], "servants-locked");
        Visit(Place.MissionEventState, "missions");
        ClickAndShoot(Lobby.missionPop.tabs[1], "missions-weekly");
        Visit(Place.RankingState, "ranking-equipment");
        ClickAndShoot(Lobby.topUIRanking.battlePointLeaderboardButton, "ranking");
        Player.Open(Place.SettingsState);
        // Must be declined, as the rest of the tour goes on with this save.
        Decline(Lobby.topUISettings.deleteButton, "settings-delete");
        // The provisions button belongs to the town, so the settings are left first.
        Player.GoToTown();
        ClickAndShoot(Lobby.provisionsButton.provisionsResetButton, "provisions");
    }

    private void Tower()
    {
        Game.Run(4);
        ClickAndShoot(Lobby.stageControls.hardModeButton, "tower", after: 5);
        Visit(Place.TowerInfoState, "tower-info");
        Visit(Place.DropItmeInfoState, "tower-drops");
    }

    private void Tap(DropItemName item, int times = 1)
    {
        // The slot is looked up anew for each tap, in case the last one changed the storage. The
        // pause keeps two taps on the same slot apart.
        for (; times > 0; times--)
        {
            Game.Click(SlotOf(item));
            Game.Run(TestPlayer.TapSeconds);
        }
    }

    /// <summary>
    /// Relies on the slots being in the order of the storage. An entry that is not in it gives the
    /// index -1, which throws.
    /// </summary>
    private Widget SlotOf(ItemSaveData entry) => Lobby.dropItemStorageSlots[Storage.IndexOf(entry)];

    private Widget SlotOf(DropItemName item) => SlotOf(Storage.First(entry => entry.itemName == item));

    private Widget SlotOf(DropItemType type) => SlotOf(Storage.First(entry => entry.Row.itemType == type));
}
