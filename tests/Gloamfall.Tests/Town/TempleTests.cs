/*
 * Plays enchanting and the equip-all buttons of the temple in a headless game. ReadyToEnchant lays
 * a mace and a rune on the altar, LoadTheDice fixes the backend's odds, a click on the button
 * starts the attempt, and WaitForOutcome holds the test until it is over. A piece at risk brings
 * up a question first, which the test must answer with Confirm before it waits. Results are read
 * from the storage, the altar's own list in the save, the missions and the toast.
 */
using System.Text.Json;
using Gloamfall.Backend;
using static Gloamfall.Data.DropItemName;

namespace Gloamfall.Tests.Town;

public class TempleTests
{
    private static TopUITemple Temple => LobbyUIManager.Inst.topUITemple;

    private static TestGame AtTemple(Action<SaveData> prepare)
    {
        // The stage is set before the test's own preparation, which can therefore build on it or
        // change it.
        var game = TestGame.InTown(save => prepare(save.With(stage: 12)));
        game.Open(CurrentLobbyState.TempleState);
        return game;
    }

    /// <summary>A mace of that level and one of two runes lie on the altar; a helmet is in the storage.</summary>
    private static TestGame ReadyToEnchant(int level, DropItemName rune)
    {
        // Tapping moves the mace and one rune to the altar, so the storage keeps the helmet and
        // the second rune. A rune count of 1 after an attempt thus means that one was spent, and 2
        // that it came back.
        var game = AtTemple(save => save.WithPiece(SteelMace, level).With(SteelHelmet).With(rune, 2));
        game.ClickItem(SteelMace);
        game.ClickItem(rune);
        return game;
    }

    /// <summary>Has the real backend roll at other odds, and notes the odds that the game asked for.</summary>
    private static List<BackendRequest> LoadTheDice(TestGame game, float percent)
    {
        List<BackendRequest> asked = [];
        // This replaces an earlier intercept. The request is noted with the odds the game sent,
        // then the roll is made at the given percent: 0 loses and 100 wins.
        game.Machine.Intercept = game.RollAt(percent, asked.Add);
        return asked;
    }

    /// <summary>
    /// Input stays locked while an attempt runs, so this belongs after the click or the answer that
    /// sets it going.
    /// </summary>
    private static void WaitForOutcome(TestGame game) => game.WaitUntil(() => !game.Lobby.IsInputLocked);

    private static bool IsDone(TestGame game, MissionDayType mission) =>
        game.Save.gameSaveData.missionDayClearChecks[(int)mission].clear;

    [Theory]
    [InlineData(4, 100)]
    [InlineData(5, 80)]
    [InlineData(34, 5)]
    [InlineData(35, 1)]
    [InlineData(49, 1)]
    public void TheChanceFallsWithTheLevel(int level, int chance) => Assert.Equal(chance, Enchantment.Chance(level));

    /// <summary>
    /// The mace brings power 4, avoid 0 and crit 2 to the altar, and each rune lifts just its own
    /// number by one.
    /// </summary>
    [Theory]
    [InlineData(RunePower, 5, 0, 2)]
    [InlineData(RuneAvoid, 4, 1, 2)]
    [InlineData(BlessedRuneCrit, 4, 0, 3)]
    public void ASafeAttemptAddsTheRunesStatWithoutARoll(DropItemName rune, int power, float avoid, float crit)
    {
        using var game = ReadyToEnchant(4, rune);
        // At level 4 the chance is 100, so no roll may be requested. With odds of 0, a request
        // sent by mistake would also lose the piece.
        var rolls = LoadTheDice(game, 0);

        game.Click(Temple.enchantButton);
        WaitForOutcome(game);
        // The piece has reached level 5 by now, and the rate shown is already that of the next
        // attempt.
        Assert.Equal("80%", Temple.enchantRate.Text);
        // Takes the piece off the altar, which puts it at the end of the storage, where the next
        // line looks for it.
        game.Click(Temple.equipmentSlot);

        var numbers = game.Storage[^1].equipmentAttribute!;
        Assert.Equal((5, power, avoid, crit), (numbers.enchantLevel, numbers.power, numbers.avoid, numbers.crit));
        Assert.Equal(1, game.Stored(rune));
        Assert.Empty(rolls);
        Assert.True(IsDone(game, MissionDayType.EnhanceEquipment7));
    }

    [Fact]
    public void AWonRollMakesACopyOfThePieceTheBestItemWhichALowerOneDoesNotReplaceAndAnEqualOneDoes()
    {
        using var game = ReadyToEnchant(6, RunePower);
        // Three attempts follow, so a third rune is needed beside the two from the preparation.
        // The bow starts at 6 to draw level with the mace at 7.
        game.Save.With(RunePower).WithPiece(SturdyBow, 6);
        var rolls = LoadTheDice(game, 100);
        var mace = game.Save.inventory.enchantEquipmentStorage[0];

        game.Click(Temple.enchantButton);
        game.Confirm();
        WaitForOutcome(game);
        // Level 6 asks for odds of 70, whatever the intercept then rolls. Comparing the JSON
        // compares the requests by content.
        Assert.Equal(Json(ExecuteFunctionRequest.Enhancement(70)), Json(Assert.Single(rolls)));

        // The helmet goes from 0 to 1 without a question or a roll, and must leave the mace's 7
        // standing as the best.
        game.ClickItem(SteelHelmet);
        game.ClickItem(RunePower);
        game.Click(Temple.enchantButton);
        WaitForOutcome(game);

        var best = game.Save.gameSaveData.highestLevelUpgradedEquipment!;
        Assert.Equal((SteelMace, 7, 7), (best.itemName, best.EnchantLevel, mace.EnchantLevel));
        // The record needs attributes of its own, or later changes to the mace would alter it too.
        Assert.NotSame(mace.equipmentAttribute, best.equipmentAttribute);
        var rank = LeaderboardHandler.GetMyRankAndScore(LeaderboardType.HighestLevelUpgradedEquipment);
        game.WaitUntil(() => rank is { IsCompleted: true, Result.Score: 7 });

        game.Click(Temple.equipmentSlot);
        game.ClickItem(SturdyBow);
        game.ClickItem(RunePower);
        game.Click(Temple.enchantButton);
        game.Confirm();
        WaitForOutcome(game);
        // Read again, because the bow's 7 equals the record and so puts another item in its place.
        best = game.Save.gameSaveData.highestLevelUpgradedEquipment!;
        Assert.Equal((SturdyBow, 7), (best.itemName, best.EnchantLevel));

        static string Json(object request) => JsonSerializer.Serialize(request);
    }

    [Theory]
    [InlineData(RunePower, 0, LanguageMessageKey.EquipmentDestroyed)]
    [InlineData(BlessedRunePower, 1, LanguageMessageKey.NothingHappened)]
    public void ALostRollCostsThePieceUnlessBlessed(DropItemName rune, int macesLeft, LanguageMessageKey toast)
    {
        using var game = ReadyToEnchant(5, rune);
        LoadTheDice(game, 0);

        game.Click(Temple.enchantButton);
        // A blessed rune puts nothing at risk, so no question appears and there is nothing to
        // confirm.
        if (rune == RunePower)
            game.Confirm();
        WaitForOutcome(game);
        game.AssertToast(toast);
        // Leaving the temple returns what lies on the altar, so a mace that survived is counted in
        // the storage.
        game.Press(Key.Back);

        Assert.Equal(1, game.Stored(rune));
        Assert.Equal(macesLeft, game.Storage.Count(entry => entry is { itemName: SteelMace, EnchantLevel: 5 }));
        Assert.Equal(macesLeft == 0, IsDone(game, MissionDayType.DestroyEquipment8));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAnAnswerNothingIsUsedUpAndThePlayerCanTryAgain(bool silent)
    {
        using var game = ReadyToEnchant(5, RunePower);
        // Null lets a request through to the backend, so just the roll goes unanswered or fails.
        game.Machine.Intercept = request => request is not ExecuteFunctionRequest ? null
            : silent ? HeadlessMachine.Silence() : HeadlessMachine.Failure();

        game.Click(Temple.enchantButton);
        game.Confirm();
        WaitForOutcome(game);
        game.AssertToast(LanguageMessageKey.InternetError);

        LoadTheDice(game, 100);
        game.Click(Temple.enchantButton);
        game.Confirm();
        WaitForOutcome(game);
        // Two attempts have used one rune in all: the failed one left both mace and rune on the
        // altar, ready for the second click.
        Assert.Equal((6, 1), (game.Save.inventory.enchantEquipmentStorage[0].EnchantLevel, game.Stored(RunePower)));
    }

    [Fact]
    public void NothingDisturbsARunningAttemptNotEvenATapFromJustBefore()
    {
        using var game = ReadyToEnchant(0, RunePower);

        // Click does not wait out the spin as ClickItem does, so the helmet's tap is still pending
        // when the attempt starts.
        game.Click(game.SlotOf(SteelHelmet));
        game.Click(Temple.enchantButton);
        Widget[] targets = [Temple.enchantButton, Temple.equipmentSlot, Temple.runeSlot, game.Lobby.topUIConfirmButton];
        // A second attempt from these taps would show as level 2 or as a missing rune, and a late
        // helmet as another piece on the altar.
        Array.ForEach(targets, target => game.ClickAt(target.ScreenPosition));
        game.Press(Key.Back);
        game.Run(4);

        var piece = Assert.Single(game.Save.inventory.enchantEquipmentStorage);
        Assert.Equal((SteelMace, 1), (piece.itemName, piece.EnchantLevel));
        Assert.Equal((1, 1), (game.Stored(RunePower), game.Stored(SteelHelmet)));
    }

    [Fact]
    public void ATapFromJustBeforeTheQuestionDoesNotSwapThePieceAtRisk()
    {
        using var game = ReadyToEnchant(5, RunePower);
        LoadTheDice(game, 0);

        game.Click(game.SlotOf(SteelHelmet));
        game.Click(Temple.enchantButton);
        // Gives the helmet's tap time to take effect while the question is open. The roll is lost,
        // so the piece that vanishes shows which one was at stake.
        game.Run(TestGame.SpinTime);
        game.Confirm();
        WaitForOutcome(game);

        Assert.Equal((0, 1), (game.Stored(SteelMace), game.Stored(SteelHelmet)));
        game.AssertToast(LanguageMessageKey.EquipmentDestroyed);
    }

    [Fact]
    public void APieceAtTheLimitIsRefusedAndItsRuneComesBack()
    {
        using var game = ReadyToEnchant(Enchantment.MaxLevel, RunePower);

        game.Click(Temple.enchantButton);
        game.AssertToast(LanguageMessageKey.UpgradeLimit);
        // Lays the rune down once more and takes it back by its slot. Both runes are then in the
        // storage, and without one on the altar the button is off.
        game.ClickItem(RunePower);
        game.Click(Temple.runeSlot);

        Assert.Equal((2, false), (game.Stored(RunePower), Temple.enchantButton.Interactable));
    }

    [Fact]
    public void AScrollsButtonDoesNotStayBesideTheRuneThatComesBack()
    {
        using var game = AtTemple(save => save.With(RunePower).With(RareEquipmentScrollWeapon));
        game.ClickItem(RunePower);
        game.ClickItem(RareEquipmentScrollWeapon);
        Assert.True(game.Lobby.inventoryUI.useButton.Active);

        game.Click(Temple.runeSlot);

        Assert.False(game.Lobby.inventoryUI.useButton.Active);
    }

    [Fact]
    public void EquipAllHandsOutTheMostEnchantedPiecesAndUnequipAllTakesThemBack()
    {
        using var game = AtTemple(save => save.WithHeroes(HeroNameList.FineBowman)
            .WithPiece(SteelMace, 3).WithPiece(SteelMace, 7).WithPiece(SteelMace, 7).With(SteelHelmet).With(SturdyBow));
        var (knight, archer) = (game.Save.allUnitSaveData[0], game.Save.allUnitSaveData[1]);
        // Two maces share level 7, and the one that comes first in the storage must win the tie.
        var earlier = game.Storage.First(entry => entry.EnchantLevel == 7);
        // Counted before the bow goes to the altar, since equipping must hand out that piece as
        // well and unequipping must bring it back.
        int pieces = game.Storage.Count(entry => entry.IsEquipment) + Wardrobe.WornCount;
        game.ClickItem(SturdyBow);

        game.Click(Temple.allEquipmentEquipButton);
        game.Confirm();
        Assert.Same(earlier, knight.weapons[0]);
        Assert.Equal(
            [SteelMace, SteelHelmet, SturdyBow],
            knight.WornPieces.Concat(archer.WornPieces).Select(piece => piece.itemName));

        game.Click(Temple.allEquipmentUnequipButton);
        game.Confirm();
        Assert.Equal((0, pieces), (Wardrobe.WornCount, game.Storage.Count(entry => entry.IsEquipment)));
    }

    [Fact]
    public void UnequipAllNeedsRoomForEveryPiece()
    {
        using var game = AtTemple(save =>
        {
            save.With(SteelMace).With(SteelHelmet).Filled();
            var (hero, storage) = (save.allUnitSaveData[0], save.inventory.itemsStorage);
            (hero.weapons, hero.armors) = ([storage[0]], [storage[1]]);
            // Comes after the hero is dressed, because removal shifts the indexes. The filled
            // storage drops from 20 entries to 19, which leaves one free slot for two worn pieces,
            // so neither may move.
            storage.RemoveAt(0);
        });

        game.Click(Temple.allEquipmentUnequipButton);
        game.Confirm();

        game.AssertToast(LanguageMessageKey.StorageFull);
        Assert.Equal((2, 19), (Wardrobe.WornCount, game.Storage.Count));
    }
}
