/*
 * Plays one seeded account through the game by way of Career and its TestPlayer, checks that each
 * part of the town can be used, and ends with a restart that must lose nothing. PlayUntil drives
 * it all: it plays run after run until a condition holds. The steps of the test share one career
 * and build on each other's progress, so their order matters. Save, Progress and Player are read
 * through the career each time, which keeps them valid after the restart.
 */
namespace Gloamfall.Tests.Play;

/// <summary>One new account, from the terms on, with nothing handed to it and nothing done but by clicks.</summary>
public sealed class JourneyTests : IDisposable
{
    /// <summary>
    /// The limit is for the whole test and not for one wait, because career.Runs keeps growing.
    /// Used as RunsPerDay, it also keeps the first day from ending early.
    /// </summary>
    private const int MostRuns = 80;
    /// <summary>
    /// The index holds for both the heroes in the save and the shop's accessory lists. It is the
    /// third hero, the FlutteringPixie checked below.
    /// </summary>
    private const int Fairy = 2;

    private readonly Career career = new(seed: 1);

    private SaveData Save => career.Game.Save;

    private GameSaveData Progress => Save.gameSaveData;

    private TestPlayer Player => career.Player;

    private Errands Errands => Player.Errands;

    [Fact]
    public void ANewAccountSeesTheWholeGameAndLosesNothingWhenItIsClosed()
    {
        // A start beyond the first stages would mark the tutorials as seen, so all of them are met in one sitting.
        career.RunsPerDay = MostRuns;
        Player.Habits = new() { RevivesServants = true };
        Assert.True(IntroUIManager.CheckTerms(0));

        PlayUntil(() => career.Stage >= 6);
        Assert.Equal(
            [UnitName.BraveKnight, UnitName.FineBowman, UnitName.FlutteringPixie, UnitName.WiseWizard],
            Save.allUnitSaveData.Select(hero => hero.unitName));
        PlayUntil(() => Progress.tutorialCheck.All(seen => seen) && Progress.tipWindowCheck.All(seen => seen));

        UseTheWorkshops();
        // From here on a day has four runs, so days pass while the tower is being won.
        career.RunsPerDay = 4;
        PlayUntil(() => career.Runs.Exists(run => run is { IsTower: true, Won: true }));
        UseTheRestOfTheTown();
        CloseAndStartAgain();
    }

    public void Dispose() => career.Dispose();

    private void PlayUntil(Func<bool> reached)
    {
        while (!reached())
        {
            // Checked before each run, so a career that is stuck fails with a list of its runs
            // instead of going on forever.
            Assert.True(career.Runs.Count < MostRuns, $"It gets no further:\n{string.Join('\n', career.Runs)}");
            career.PlayNext();
        }
    }

    /// <summary>Gets at each run's rewards before the chores can spend them.</summary>
    private void ClaimRewardsUntil(Func<bool> reached) => PlayUntil(() =>
    {
        Errands.ClaimMissions();
        return reached();
    });

    /// <summary>The chores have been to most of them on the way.</summary>
    private void UseTheWorkshops()
    {
        Assert.True(Progress.missionDayClearChecks[(int)MissionDayType.SmeltAnything5].clear);
        Assert.True(Progress.missionDayClearChecks[(int)MissionDayType.ServantDeploy].clear);
        Assert.Contains(Save.allUnitSaveData[0].WornPieces, piece => piece.EnchantLevel > 0);
        // The forged weapon may have been replaced since, so every save kept on the way is
        // searched. Each is restored into a new SaveData, which leaves the live one alone.
        Assert.Contains(career.Saves.Values, save => WearsForgedWeapon(new SaveData().Restore(save)));
        Assert.Contains(Save.servantUnitSaveData, servant => servant.level > 1);
        Assert.True(Save.job is { jobQuestLevel: > 0 } or { jobQuestFavorAmount: > 0 });

        PlayUntil(() => Progress.coin >= 100);
        var recipe = career.Game.Store.lakeRecipeData.recipes.First(row => row.result == DropItemName.Coke);
        int coke = Errands.Held(DropItemName.Coke);
        Assert.True(Errands.Buy(DropItemName.Wood, 3) && Errands.Combine(recipe));
        Assert.Equal(coke + 1, Errands.Held(DropItemName.Coke));

        float dropRate = Progress.itemDropRate;
        // Donates the coke just made: the count falls back to where it was, and the drop rate has
        // to rise for it.
        Errands.Donate(Utils.GetInventoryItem(DropItemName.Coke)!);
        Assert.Equal(coke, Errands.Held(DropItemName.Coke));
        Assert.True(Progress.itemDropRate > dropRate);

        static bool WearsForgedWeapon(SaveData save) =>
            save.allUnitSaveData[0].weapons is [{ itemName: DropItemName.SteelMace }];
    }

    private void UseTheRestOfTheTown()
    {
        var (ward, price) = career.Game.Store.equipmentData.accessoriesSellDatas[Fairy].accessoriesInfo[0];
        // The price is in diamonds. Missions are claimed before each look, so their rewards count
        // before the next chores can spend them.
        ClaimRewardsUntil(() => Errands.Held(DropItemName.Diamond) >= price);
        Errands.BuyAccessory(Fairy, 0);
        Errands.Equip(Utils.GetInventoryItem(ward)!);
        Assert.Equal(ward, Assert.Single(Save.allUnitSaveData[Fairy].accessories).itemName);

        // The condition is itself the purchase: it is tried after each run and ends the wait once
        // it succeeds.
        ClaimRewardsUntil(() => Errands.BuyForSoulFrost(DropItemName.RareEquipmentScrollArmor));
        Assert.True(Errands.Held(DropItemName.RareEquipmentScrollArmor) > 0);

        PlayUntil(() => Save.job.jobQuestLevel > 0);
        Assert.True(Errands.TakeJob(0, UnitName.MadBerserker));
        Assert.Equal(UnitName.MadBerserker, Player.PlayStage(0).Hero);

        // The price is worked out anew at each check, since it belongs to the current state of the
        // bag.
        PlayUntil(() => Progress.coin >= Save.inventory.CalculatePotionBagSlotPrice());
        int slots = Save.inventory.currentPotionBagSlots;
        Errands.BuySpecial(SellItemName.PotionBag);
        Assert.Equal(slots + 1, Save.inventory.currentPotionBagSlots);

        Player.Open(CurrentLobbyState.RankingState);
        Player.Until(() => RankingDataCacheManager.Inst.isCacheLoaded);
        Assert.NotEmpty(RankingDataCacheManager.Inst.battlePointRankData);
    }

    private void CloseAndStartAgain()
    {
        Player.DoChores();
        string before = Describe(Save);

        career.Restart();

        Assert.Equal(before, Describe(Save));
        Assert.True(Player.PlayStage(0, hero: 3).Turns > 0);

        static string Describe(SaveData save)
        {
            // Works on a copy, so that describing the save does not change it. The settings are
            // taken from the live save, to be compared as they stand there and not as Restore
            // leaves them.
            var copy = new SaveData().Restore(SaveJson.Write(save));
            copy.settings = save.settings;
            return SaveJson.Write(copy, indented: true);
        }
    }
}
