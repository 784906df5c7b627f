/*
 * Writes a checkpoint of a run, then alters the run and tries to write again under three
 * conditions that must prevent it. What is loaded at the end must therefore be the first state,
 * with the hero as its single unit.
 */
namespace Gloamfall.Tests.Online;

public sealed class CheckpointTests
{
    [Fact]
    public void TheCheckpointHoldsTheHeroesAloneAndIsNotWrittenWhenItCouldNotBeResumed()
    {
        using var board = new TestBoard("H.a.e", stage: 2);
        (board.Game.currentFloorNumber, board.Game.moonCount, board.Hero.Power) = (3, 2, 17);
        board.Game.FieldCleanerdropItemsBag[DropItemName.SteelOre] = 4;
        LocalSaveHandler.ChallengeSaveStatDataSave();

        board.Hero.Power = 1;
        board.Game.FieldCleanerdropItemsBag[DropItemName.Wood] = 1;
        // Each pass sets one flag and clears the other two, so each must block the writing by
        // itself.
        for (int reason = 0; reason < 3; reason++)
        {
            (board.Store.resumeGame, board.Store.hardMode, board.Game.isWhiteNight) =
                (reason == 0, reason == 1, reason == 2);
            LocalSaveHandler.ChallengeSaveStatDataSave();
        }

        var stored = LocalSaveHandler.LoadGameData();
        stored.LoadToGameData();
        Assert.Equal((2, 3), (stored.currentChallengeStageNumber, stored.currentChallengeFloorNumber));
        Assert.Equal((17, 2), (Assert.Single(stored.unitSaveStatDatas).power, stored.moonCount));
        // Loading replaces the bag: the wood added after the checkpoint is gone.
        Assert.Equal([new(DropItemName.SteelOre, 4)], board.Game.FieldCleanerdropItemsBag.ToList());
    }
}
