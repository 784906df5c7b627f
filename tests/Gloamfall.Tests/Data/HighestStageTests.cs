namespace Gloamfall.Tests.Data;

public class HighestStageTests
{
    [Theory]
    [InlineData(3, 3, false, 4)]
    [InlineData(3, 2, false, 3)]
    [InlineData(3, 3, true, 3)]
    [InlineData(40, 40, false, 40)]
    public void OnlyWinningTheHighestStageOpensTheNext(int highest, int won, bool tower, int expected)
    {
        using var game = TestGame.InTown(save => save.gameSaveData.highestStageAchieved = highest);
        Instances.Register(new GameManager { currentStageNumber = won });
        DataManager.Inst.hardMode = tower;

        DataManager.Inst.HighestStageAchieved();

        Assert.Equal(expected, game.Save.gameSaveData.highestStageAchieved);
    }
}
