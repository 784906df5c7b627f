namespace Gloamfall.Data;

/// <summary>How far the Tavern's quests have come, and which jobs they have opened.</summary>
public sealed class Jab : SaveRecord
{
    public int jobQuestLevel;
    public int jobQuestFavorAmount;
    public List<JobData> jobDatas = [];

    public Jab()
    {
    }

    public Jab(int level, int favorAmount, List<JobData>? jobDataList) =>
        (jobQuestLevel, jobQuestFavorAmount, jobDatas) = (level, favorAmount, jobDataList ?? []);

    public static Jab GetDefaultJab() =>
        new(0, 0, DataManager.Inst.jobData.jobDatas.ConvertAll(group => group.DeepCopy()));
}
