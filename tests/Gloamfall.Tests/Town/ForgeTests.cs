/*
 * Checks crafting at the Forge, from the materials laid on the anvil to the piece in the uploaded
 * save. ReadyToCraft opens the Forge and places one SteelIngot and one Coke, which leaves one of
 * each in the storage. The tests then press buttons and compare items and coins, since a craft
 * must use its materials and its price together or not at all. The last two cover which recipe,
 * portrait and aura are shown.
 */
using static Gloamfall.Data.DropItemName;

namespace Gloamfall.Tests.Town;

public class ForgeTests
{
    /// <summary>
    /// A mace costs this many coins, one SteelIngot and one Coke.
    /// </summary>
    private const int MaceCost = 150;

    /// <summary>
    /// The manager is looked up at each use, so the property follows the game of the running test.
    /// </summary>
    private static TopUIForge Forge => LobbyUIManager.Inst.topUIForge;

    /// <summary>At the Forge with the mace's materials on the anvil, and one more set in the storage.</summary>
    private static TestGame ReadyToCraft(int coins, bool fullStorage = false)
    {
        var game = TestGame.InTown(save =>
        {
            save.With(coins: coins, stage: 12).With(SteelIngot, 2).With(Coke, 2);
            // The storage is filled last, after the materials have got their slots.
            if (fullStorage)
                save.Filled();
        });
        game.Open(CurrentLobbyState.ForgeState);
        game.ClickItem(SteelIngot);
        game.ClickItem(Coke);
        return game;
    }

    [Fact]
    public void CraftingTurnsMaterialsAndCoinsIntoAPieceThatIsSavedOnLeaving()
    {
        using var game = ReadyToCraft(MaceCost);
        // The ingot is already on the anvil, so another click must not take a second one from the
        // storage.
        game.ClickItem(SteelIngot);
        Assert.Equal(1, game.Stored(SteelIngot));

        game.Click(Forge.craftingButton);
        // Input stays locked while a craft runs, so the end of the lock marks its end.
        game.WaitUntil(() => !game.Lobby.IsInputLocked);
        Assert.DoesNotContain(Forge.craftingMaterialSlots, slot => slot.IsPlaced);
        game.Press(Key.Back);

        // Leaving the Forge starts the upload, which takes a while, so the test waits until the
        // mace appears in it.
        game.WaitUntil(() => game.Uploaded.inventory.itemsStorage.Exists(entry => entry.itemName == SteelMace));
        Assert.Equal((0, 1, 1), (game.Uploaded.gameSaveData.coin, game.Stored(SteelIngot), game.Stored(Coke)));
        var numbers = Assert.Single(game.Storage, entry => entry.itemName == SteelMace).equipmentAttribute;
        Assert.Equal(4, numbers!.power);
        // The piece must own its numbers. If it shared the recipe's object, enchanting one mace
        // would change those made later.
        Assert.NotSame(Utils.ReturnEquipmentData(SteelMace)!.equipmentAttributes.equipmentAttributeSaveData, numbers);
    }

    [Fact]
    public void NothingDisturbsARunningCraft()
    {
        using var game = ReadyToCraft(1000);
        // Each target could upset a craft: starting it again, changing the recipe or the hero,
        // leaving, or moving material.
        Widget[] targets =
        [
            Forge.craftingButton, Forge.equipmentKindSlots[1], Forge.jobSlot[0], game.Lobby.topUIConfirmButton,
            game.SlotOf(Coke),
        ];

        game.Click(Forge.craftingButton);
        for (int round = 0; round < 3; round++)
        {
            // The presses go by screen position, so they do not depend on the target accepting
            // clicks at that moment.
            Array.ForEach(targets, target => game.ClickAt(target.ScreenPosition));
            game.Press(Key.Back);
        }

        game.Run(4);
        Assert.Equal(CurrentLobbyState.ForgeState, game.LobbyState);
        // Three rounds of presses still give one mace, paid for once: 1000 - 150 = 850 coins.
        Assert.Equal((1, 1, 1), (game.Stored(SteelMace), game.Stored(SteelIngot), game.Stored(Coke)));
        Assert.Equal(1000 - MaceCost, game.Coins);
    }

    [Fact]
    public void WithoutTheCoinsTheButtonStaysDark()
    {
        using var game = ReadyToCraft(MaceCost - 1);

        game.ClickAt(Forge.craftingButton.ScreenPosition);
        game.Run(3);

        Assert.False(Forge.newMark.Active);
        Assert.Equal((0, MaceCost - 1), (game.Stored(SteelMace), game.Coins));
    }

    [Fact]
    public void WithoutRoomNothingIsUsedUp()
    {
        using var game = ReadyToCraft(MaceCost, fullStorage: true);

        game.Click(Forge.craftingButton);
        // The button can be clicked again once the refused craft is over.
        game.WaitUntil(() => TestGame.CanClick(Forge.craftingButton));
        game.AssertToast(LanguageMessageKey.StorageFull);
        // Leaving puts the materials from the anvil back, which brings both counts up to 2 again.
        game.Press(Key.Back);

        Assert.Equal((0, 2, 2), (game.Stored(SteelMace), game.Stored(SteelIngot), game.Stored(Coke)));
        Assert.Equal(MaceCost, game.Coins);
    }

    [Fact]
    public void WithNoHeroPickedTheFirstRowShowsUntilAPortraitIsPressed()
    {
        // The first saved hero becomes one without a portrait at the Forge, so none is chosen at
        // the start.
        using var game = TestGame.InTown(save => save.With(stage: 12).allUnitSaveData[0].unitName = UnitName.MadBerserker);
        game.Open(CurrentLobbyState.ForgeState);
        Assert.Equal(Art.Item(SteelMace), Forge.equipmentImage.Sprite);
        Assert.DoesNotContain(Forge.jobSlot, slot => slot.Chosen);

        game.Click(Forge.jobSlot[0]);
        Assert.Equal(Art.Item(DarkSteelSword), Forge.equipmentImage.Sprite);
        Assert.True(Forge.jobSlot[0].Chosen);
    }

    [Fact]
    public void AnotherRecipeClearsTheAnvilAndAnotherHeroKeepsTheKind()
    {
        using var game = TestGame.InTown(save =>
            save.With(coins: 500, stage: 12).WithHeroes(HeroNameList.FineBowman).With(SteelIngot).With(Coke));
        game.Open(CurrentLobbyState.ForgeState);
        game.ClickItem(SteelIngot);
        game.ClickItem(Coke);

        // Another kind needs another recipe, so both materials return to the storage and the
        // button goes dark.
        game.Click(Forge.equipmentKindSlots[2]);
        Assert.Equal((1, 1, false), (game.Stored(SteelIngot), game.Stored(Coke), Forge.craftingButton.Interactable));

        game.Click(Forge.jobSlot[1]);
        game.Run(1.1f);
        // The armor belongs to the bowman, and it is still kind 2 although the hero has changed.
        Assert.Equal(Art.Item(FleshGolemLeatherArmor), Forge.equipmentImage.Sprite);
        // The pool also returns auras that are not in use, so the active ones are counted.
        Assert.Single(Auras(), aura => aura.Active);

        game.Press(Key.Back);
        game.Run(1.1f);
        Assert.DoesNotContain(Auras(), aura => aura.Active);

        static List<Node> Auras() => ObjectPooler.GetAllPools(PoolObject.EquipmentGloamfallBossAura);
    }
}
