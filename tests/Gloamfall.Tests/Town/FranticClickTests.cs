/*
 * Plays the Forge and the Temple with a long run of random presses and then checks a ledger of
 * items and coins. The test stocks the save, Rampage does the pressing, and the final counts are
 * worked back from the pieces made and the levels gained. The seed is fixed, so a failure can be
 * repeated.
 */
using static Gloamfall.Data.DropItemName;

namespace Gloamfall.Tests.Town;

/// <summary>Clicks and back keys at random, a few frames apart. Afterwards the books must balance.</summary>
public class FranticClickTests
{
    private const int Stock = 200;
    private const int Purse = 100_000;

    [Theory]
    [InlineData(CurrentLobbyState.ForgeState)]
    [InlineData(CurrentLobbyState.TempleState)]
    public void NoItemOrCoinIsLostOrDoubled(CurrentLobbyState building)
    {
        using var game = TestGame.InTown(save =>
        {
            // All slots are opened so that a full storage does not stop the crafting.
            save.inventory.currentStorageSlots = ConstData.ItemsStorageMaxSlotCount;
            // The bag starts empty and the four potions lie in the storage. Clicks may move them
            // between the two, so they are counted together at the end.
            save.With(coins: Purse, stage: 12).WithBag().With(PowerPotion, 4).With(BlessedRunePower, Stock)
                .With(SteelIngot, Stock).With(Coke, Stock).With(SturdyBow).With(WoodWand).With(SteelMace);
        });
        // The ledger expects one level for each rune used, which holds only while enchanting
        // succeeds, so the roll is fixed.
        game.Machine.Intercept = game.RollAt(100);

        Rampage(game, building);

        // Presses can also equip pieces, so those worn by the heroes count along with the stored
        // ones.
        var pieces = game.Storage.Concat(game.Save.allUnitSaveData.SelectMany(hero => hero.WornPieces)).ToList();
        // One mace was given at the start and is not counted as crafted.
        var (maces, helmets) = (Count(SteelMace) - 1, Count(SteelHelmet));
        int levels = pieces.Sum(piece => piece.EnchantLevel);
        // At least five crafts or levels must have happened, since books that were never touched
        // would balance too.
        Assert.InRange(building == CurrentLobbyState.ForgeState ? maces + helmets : levels, 5, Stock);
        // Three maces and two helmets, for example, cost 450 + 400 coins, 3 + 4 ingots and 3 + 2
        // Coke.
        Assert.Equal(Purse - 150 * maces - 200 * helmets, game.Coins);
        Assert.Equal(Stock - maces - 2 * helmets, game.Stored(SteelIngot));
        Assert.Equal(Stock - maces - helmets, game.Stored(Coke));
        Assert.Equal(Stock - levels, game.Stored(BlessedRunePower));
        Assert.Equal(4, game.Stored(PowerPotion) + game.Save.inventory.potionBag.Count);
        Assert.Equal((1, 1), (Count(SturdyBow), Count(WoodWand)));

        int Count(DropItemName name) => pieces.Count(piece => piece.itemName == name);
    }

    private static void Rampage(TestGame game, CurrentLobbyState building)
    {
        var (lobby, dice) = (game.Lobby, new Random(8));
        var (forge, temple) = (lobby.topUIForge, lobby.topUITemple);
        Widget[] often = [.. lobby.dropItemStorageSlots[..7], forge.craftingButton, temple.enchantButton];
        Widget[] seldom =
        [
            .. lobby.dropItemBagSlots[..2], .. forge.equipmentKindSlots, temple.equipmentSlot, temple.runeSlot,
            temple.allEquipmentEquipButton, temple.allEquipmentUnequipButton, lobby.inventoryUI.equipButton,
        ];

        for (int press = 0; press < 4000; press++)
        {
            // The back key may have led out of the building, so the next press starts by going in
            // again.
            if (game.LobbyState != building)
                (building == CurrentLobbyState.ForgeState ? lobby.ChangeStateForge : (Action)lobby.ChangeStateTemple)();

            // An open question takes the press for its confirm button, otherwise it would hold up
            // the run. One press in eight goes to the targets that change the setup, which leaves
            // time for work to be done in between.
            var targets = game.Dialog.IsAsking ? [game.Dialog.confirmButton] : dice.Next(8) == 0 ? seldom : often;
            if (dice.Next(80) == 0)
                game.Press(Key.Back);
            else
                game.ClickAt(targets[dice.Next(targets.Length)].ScreenPosition);
            // Up to five frames pass, and sometimes none, so two presses can fall in the same
            // frame.
            game.Step(dice.Next(6));
        }

        // Running work must end and open questions be dropped before the count, because material
        // still lying in a building is missing from the storage.
        game.Run(3);
        Utils.CancelDialogs();
        game.BackToTown();
    }
}
