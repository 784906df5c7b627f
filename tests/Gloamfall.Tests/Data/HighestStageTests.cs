/*
 * Calls HighestStageAchieved with a chosen won stage and mode, then checks both the saved progress
 * and the statistics sent to the backend.
 */
using Gloamfall.Backend;

namespace Gloamfall.Tests.Data;

public class HighestStageTests
{
    [Theory]
    [InlineData(3, 3, false, 4)]
    [InlineData(3, 2, false, 3)]
    [InlineData(3, 3, true, 3)]
    [InlineData(40, 40, false, 40)]
    public void OnlyWinningTheHighestStageOpensTheNextAndReportsIt(int highest, int won, bool tower, int expected)
    {
        using var game = TestGame.InTown(save => save.gameSaveData.highestStageAchieved = highest);
        List<int> reported = [];
        // Set after the town is ready, so that only requests sent from here on are collected.
        game.Machine.Intercept = request =>
        {
            if (request is UpdateStatisticsRequest { Statistics: var numbers }
                && numbers.TryGetValue(nameof(LeaderboardType.HighestStage), out int stage))
            {
                reported.Add(stage);
            }

            return null;
        };
        Instances.Register(new GameManager { currentStageNumber = won });
        DataManager.Inst.hardMode = tower;

        DataManager.Inst.HighestStageAchieved();
        game.Run(1);

        Assert.Equal(expected, game.Save.gameSaveData.highestStageAchieved);
        // Winning stage 40 at 40 leaves progress unchanged but still reports 40; a lower stage or
        // a tower win reports nothing.
        Assert.Equal(won == highest && !tower ? [expected] : [], reported);
    }
}
