namespace Gloamfall.Data;

/// <summary>The experience curve, and the level cap of each stage.</summary>
public sealed class LevelCatalog
{
    public const int BaseExperience = 10;
    public const int MaxLevel = 200;
    public const int LevelsPerStage = 5;

    public float growthRate;

    /// <summary>Entry L - 1 is the experience that takes a unit past level L.</summary>
    public int[] data = [];

    public StageLevelData[] stageLevels = [];

    public void GenerateLevelData(int stageCount)
    {
        data = [.. Enumerable.Range(1, MaxLevel).Select(GetExperienceForLevel)];
        stageLevels =
        [
            .. Enumerable.Range(1, stageCount)
                .Select(stage => new StageLevelData(stage, Math.Min(stage * LevelsPerStage, MaxLevel))),
        ];
    }

    public int GetExperienceForLevel(int level) =>
        level < 2 ? BaseExperience : (int)MathF.Ceiling(MathF.Pow(growthRate, level - 1) * BaseExperience);

    /// <summary>The cap of a stage counted from 1; 0 where there is no such stage.</summary>
    public int GetMaxLevelForStage(int stage) => Array.Find(stageLevels, row => row.stage == stage)?.maxLevel ?? 0;
}

/// <summary>The level cap of one stage, counted from 1.</summary>
public sealed record StageLevelData(int stage, int maxLevel);
