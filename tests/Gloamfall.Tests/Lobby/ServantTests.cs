/*
 * Tests the servant building: buying levels, opening the next servant of a chain, deploying, and
 * the repair of servant data on entering town. AtBuilding sets the level of ToxicHound, lets the
 * test add its own means and opens the building. A purchase starts a short count before the level
 * changes, so tests run for CountTime before they read it. The first enhance button takes
 * materials and coins, the second gems, and HoundsPrice supplies the expected costs.
 */
using static Gloamfall.Data.DropItemName;
using static Gloamfall.Data.UnitName;

namespace Gloamfall.Tests.Lobby;

public class ServantTests
{
    /// <summary>
    /// Long enough for the count after a purchase to finish; read sooner, the level may still be
    /// the old one.
    /// </summary>
    private const float CountTime = 0.3f;

    private static ServantPop Pop => LobbyUIManager.Inst.servantPop;

    /// <summary>
    /// Entries 0 and 1 are materials, 2 is the price in coins and 3 the price in gems.
    /// </summary>
    private static ServantMaterial[] HoundsPrice => Utils.ReturnServantUnitData(ToxicHound)!.servantMaterials;

    [Fact]
    public void TheLobbyRepairsStatsAndChainsEvenWhileTheBuildingIsLocked()
    {
        using var game = TestGame.InTown(save =>
        {
            // Level 5 is four steps above level 1, but there are only two rates, so the last one
            // repeats: power 1 + 10 + 10 + 10 = 31, avoid 0.5 once, crit 3 times 2 = 6.
            DataManager.Inst.servantDatas.servantEnchantRate = [new(1, 0.5f, 0), new(10, 0, 2)];
            save.GetServantUnitSaveData(ToxicHound)!.level = 5;
        });
        game.Step();

        var (row, hound) = (Utils.ReturnServantUnitData(ToxicHound)!, Servant(ToxicHound));
        Assert.Equal((row.power + 31, row.avoid + 0.5f, row.crit + 6), (hound.power, hound.avoid, hound.crit));
        // A hound at level 5 entitles the player to the next servant of the chain, which the
        // repair adds at level 1.
        Assert.Equal(1, Servant(BloatedZombie).level);
        Assert.Equal(6, game.Save.servantUnitSaveData.Count);
    }

    [Fact]
    public void MaterialsBuyOneLevelForADoubleClickAndLevelFiveOpensTheNext()
    {
        using var game = AtBuilding(houndLevel: 4, save => save.With(coins: 500).With(ZombieSkull, 3).With(Salt, 2));
        game.Click(Pop.monsterKindSlots[1]);
        // The next servant is not open while the hound is at level 4, so it can be neither
        // enhanced nor deployed.
        Assert.DoesNotContain([.. Pop.enhanceButtons, Pop.deployButton], HeadlessHost.CanClick);

        game.Click(Pop.monsterKindSlots[0]);
        game.Click(Pop.enhanceButtons[0]);
        // The second press falls within the count and must buy nothing: 3 skulls become 2 and 2
        // salt become 1, not 1 and 0.
        game.Click(Pop.enhanceButtons[0]);
        game.Run(CountTime);
        Assert.Equal((2, 1, 500 - HoundsPrice[2].cost), (game.Stored(ZombieSkull), game.Stored(Salt), game.Coins));
        Assert.True(Pop.monsterKindSlots[1].newMark.IsShown);

        // Looking at the new servant puts out its mark.
        game.Click(Pop.monsterKindSlots[1]);
        Assert.False(Pop.monsterKindSlots[1].newMark.IsShown);
        Assert.True(HeadlessHost.CanClick(Pop.deployButton));

        game.BackToTown();
        game.Run(2);
        Assert.Equal(5, game.Uploaded.GetServantUnitSaveData(ToxicHound)!.level);
        Assert.NotNull(game.Uploaded.GetServantUnitSaveData(BloatedZombie));
    }

    [Theory]
    [InlineData(0, 0, LanguageMessageKey.Insufficient)]
    [InlineData(0, 1, LanguageMessageKey.InsufficientCoins)]
    [InlineData(1, 1, LanguageMessageKey.NotEnoughGems)]
    public void ALevelThatCannotBePaidTakesNothing(int button, int salt, LanguageMessageKey refusal)
    {
        // With salt 0 the coins are short as well, yet the refusal names the salt, so materials
        // are checked before coins.
        using var game = AtBuilding(houndLevel: 2, save => save.With(coins: 1).With(ZombieSkull).With(Salt, salt));
        string before = SaveJson.Write(game.Save);

        game.Click(Pop.enhanceButtons[button]);
        game.Run(CountTime);

        // The message for a missing material contains its name; those for coins and gems stand
        // alone.
        Assert.Equal(salt == 0 ? Utils.Named(Salt.Text(), refusal) : refusal.Text(), game.Toast);
        Assert.Equal(before, SaveJson.Write(game.Save));
    }

    [Fact]
    public void TheLevelGoesToTheServantThatWasPaidFor()
    {
        using var game = AtBuilding(houndLevel: 4, save => save.With(gems: 100));

        game.Click(Pop.enhanceButtons[1]);
        // The tab changes during the count, while the hound is still at level 4. The level must go
        // to the hound and not to BrittleArcher, who is now on view.
        game.Click(Pop.kindTabButtons[(int)ServantKind.Skeleton]);
        Assert.Equal(4, Servant(ToxicHound).level);
        game.Run(CountTime);

        Assert.Equal((5, 1), (Servant(ToxicHound).level, Servant(BrittleArcher).level));
        Assert.Equal(BloatedZombie, game.Save.servantUnitSaveData[^1].unitName);
        Assert.Equal(100 - HoundsPrice[3].cost, game.Gems);
        // The newly opened servant belongs to the hound's chain, so its mark must not appear on
        // the same position of the Skeleton tab.
        Assert.False(Pop.monsterKindSlots[1].newMark.IsShown);
    }

    [Fact]
    public void ALevelPaidForOnTheWayOutIsUploaded()
    {
        using var game = AtBuilding(houndLevel: 2, save => save.With(gems: 100));

        game.Click(Pop.enhanceButtons[1]);
        // Leaves before the count is over; the level already paid for must still reach the
        // uploaded save.
        game.Press(Key.Back);
        game.Run(2);

        Assert.Equal(3, game.Uploaded.GetServantUnitSaveData(ToxicHound)!.level);
    }

    [Fact]
    public void LevelThirtyIsTheLastAndStrengthensTheHeroes()
    {
        using var game = AtBuilding(houndLevel: 29, save => save.With(gems: 100));

        game.Click(Pop.enhanceButtons[1]);
        game.Run(CountTime);

        Assert.Contains("Lv.MAX", Pop.servantMainSlot.levelAndName.Text);
        Assert.DoesNotContain(Pop.enhanceButtons, HeadlessHost.CanClick);
        // A servant at level 30 adds 20 power for the heroes, held in the store and shown in the
        // hero bar.
        Assert.Equal(20, game.Store.maxServantPower);
        Assert.Equal("20", game.Lobby.bottomUIHeroSlot.bottomHeroSlots[0].maxServantPower.Text);
    }

    [Fact]
    public void ThreeCanBeDeployedAndTheTownShowsThem()
    {
        using var game = AtBuilding(houndLevel: 3, _ => { });
        List<string> focus = [];
        // Tries to deploy one servant from each of four kinds. The fourth is refused, so the focus
        // rate stays at the 15% reached with three.
        foreach (var tab in Pop.kindTabButtons.Take(4))
        {
            game.Click(tab);
            game.Click(Pop.deployButton);
            focus.Add(Pop.focusRate.Text);
        }

        game.AssertToast(LanguageMessageKey.MaxDeployCountReached);
        Assert.Equal(["3%", "9%", "15%", "15%"], focus);

        game.Click(Pop.deployMonsterSlots[1]);
        // After the first removal the remaining servants move up, so this slot is empty and the
        // press removes nobody: two stay deployed.
        game.Click(Pop.deployMonsterSlots[2]);
        game.BackToTown();
        game.Run(2);
        Assert.Equal(
            [Art.Unit(ToxicHound), Art.Unit(MummifiedRitualist)],
            game.Lobby.servantSlot.slots.Where(slot => slot.IsShown).Select(slot => slot.image.Sprite));
        Assert.Equal(2, game.Uploaded.servantUnitSaveData.Count(servant => servant.deploy));
    }

    [Fact]
    public void ItOpensOnTheBestServantsChainAndEveryServantCanBeShown()
    {
        // GoblinArcher at level 3 beats the hound at level 2, so the building must open on its
        // chain.
        using var game = AtBuilding(houndLevel: 2, save => save.GetServantUnitSaveData(GoblinArcher)!.level = 3);
        Assert.Same(Art.Unit(GoblinArcher), Pop.servantMainSlot.servantImage.Sprite);

        foreach (var (kind, tab) in Pop.kindTabButtons.Index())
        {
            game.Click(tab);
            foreach (var (position, row) in ServantGrowth.Chain((ServantKind)kind).Index())
            {
                game.Click(Pop.monsterKindSlots[position]);
                // Holds each row to the order that HoundsPrice relies on: coins third, gems
                // fourth.
                Assert.Equal([Coin, Gem], row.servantMaterials[2..].Select(part => part.materialName));
                Assert.Same(Art.Unit(row.servanName), Pop.servantMainSlot.servantImage.Sprite);
                Assert.Empty(game.FaultyLabels());
            }
        }
    }

    private static UnitSaveData Servant(UnitName name) => DataManager.Inst.saveData.GetServantUnitSaveData(name)!;

    private static TestGame AtBuilding(int houndLevel, Action<SaveData> prepare)
    {
        var game = TestGame.InTown(save =>
        {
            save.With(stage: 4).GetServantUnitSaveData(ToxicHound)!.level = houndLevel;
            // Runs after the stage and the hound's level are set, so a test can still override
            // both.
            prepare(save);
        });
        game.Open(CurrentLobbyState.ServantState);
        return game;
    }
}
