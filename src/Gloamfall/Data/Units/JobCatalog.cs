namespace Gloamfall.Data;

/// <summary>The jobs of each roster hero, and the Tavern's quests that open them.</summary>
public sealed class JobCatalog
{
    public List<JobData> jobDatas = [];
    public List<JobQuestData> jobQuestDatas = [];

    public void InitializeJobQuestDescriptions()
    {
        foreach (var quest in jobQuestDatas)
            quest.description = LanguageManager.Text(LanguageTable.Job, quest.unitName);
    }

    /// <summary>Gives the live save the groups and jobs that it lacks.</summary>
    public void MigrateJobData()
    {
        var saved = DataManager.Inst.saveData.job.jobDatas;
        foreach (var (index, group) in jobDatas.Index())
        {
            if (index >= saved.Count)
            {
                saved.Add(group.DeepCopy());
                continue;
            }

            var jobs = saved[index].jobs;
            foreach (var job in group.jobs.Where(job => !jobs.Exists(known => known.unitName == job.unitName)))
                jobs.Add(new JobStatus { unitName = job.unitName });
        }
    }
}

/// <summary>The jobs of one roster hero.</summary>
public sealed class JobData : SaveRecord
{
    public List<JobStatus> jobs = [];

    public JobData DeepCopy() =>
        new() { jobs = jobs.ConvertAll(job => new JobStatus { unitName = job.unitName, hasJob = job.hasJob }) };
}

/// <summary>Whether a job is open to its hero.</summary>
public sealed class JobStatus : SaveRecord
{
    public UnitName unitName;
    public bool hasJob;
}

/// <summary>A quest of the Tavern: the job that it opens, that job's group, and the gifts that it takes.</summary>
public sealed class JobQuestData
{
    public int jobDatasIndex;
    public UnitName unitName;
    public string description = "";
    public JobQuestFavorItemData[] favorItemDatas = [];
}

/// <summary>The favour that one gift earns.</summary>
public sealed class JobQuestFavorItemData
{
    public DropItemName itemName;
    public float favorAmount;
}
