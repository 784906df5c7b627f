/*
 * Gives four partial types one entry point each: three return without doing anything, and
 * LoadGameData hands every caller a newly constructed LocalSaveData.
 */
namespace Gloamfall.Online;

public static partial class BackendSaveDataHandler
{
    public static void SaveData(SaveData save, Action? onComplete = null) { } // PENDING
}

public static partial class LeaderboardHandler
{
    public static void UpdateLeaderboard(int score, LeaderboardType type) { } // PENDING
}

public static partial class LocalSaveHandler
{
    public static LocalSaveData LoadGameData() => new(); // PENDING
}

public sealed partial class IntroUIManager : Node
{
    public void UpdateIntroText() { } // PENDING
}
