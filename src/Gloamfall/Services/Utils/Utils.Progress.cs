namespace Gloamfall.Services;

// Heroes, servants, daily counters and tutorials.
public static partial class Utils
{
    public static readonly IReadOnlyList<UnitName> StartingServants =
    [
        UnitName.ToxicHound, UnitName.BrittleArcher, UnitName.MummifiedRitualist, UnitName.GoblinArcher,
        UnitName.Managarmr,
    ];

    /// <summary>For each of the first job quests, the heroes of whom the player must own one.</summary>
    private static readonly UnitName[][] JobQuestHeroes =
    [
        [UnitName.BraveKnight, UnitName.MadBerserker, UnitName.DwarfHammersmith],
        [UnitName.SilentRanger, UnitName.FineBowman],
        [UnitName.FlutteringPixie, UnitName.MagicalFairy],
        [UnitName.WiseWizard, UnitName.FlameMagus],
    ];

    public static UnitData? ReturnAllyUnitData(UnitName unitName) => Store.allyUnitCatalog.GetUnitDataByName(unitName);

    public static UnitData? ReturnEnemyUnitData(UnitName unitName) =>
        Store.enemyUnitCatalog.GetUnitDataByName(unitName);

    public static UnitData? ReturnAllUnitData(UnitName unitName) => Store.allunits.GetUnitDataByName(unitName);

    public static ServantData? ReturnServantUnitData(UnitName unitName) =>
        Store.allServantCatalog.GetServantDataByName(unitName);

    /// <summary>The servant's place in a chain, or -1.</summary>
    public static int ReturnServantUnitIndex(int scriptableIndex, UnitName unitName) =>
        Store.servantDatas.datas[scriptableIndex].GetServantIndexByName(unitName);

    /// <summary>The <see cref="HeroNameList"/> value of that name, or -1.</summary>
    public static int FindHeroIndex(string name) => Array.IndexOf(Enum.GetNames<HeroNameList>(), name);

    /// <summary>Whether the unit is below the level cap of the highest stage reached.</summary>
    public static bool CanLevelUp(UnitData unit) =>
        unit.unitSaveData.level < Store.levelData.GetMaxLevelForStage(Save.gameSaveData.highestStageAchieved + 1);

    /// <summary>The critical chance that the given level point adds.</summary>
    public static float CritRateCalculate(int point) => Clamped(Store.critRate, point);

    /// <summary>The evasion that the given level point adds.</summary>
    public static float AvoidRateCalculate(int point) => Clamped(Store.avoidRate, point);

    /// <summary>Whether the portal leads anywhere just now.</summary>
    public static bool StageOpenCheck() =>
        Store.hardMode
        || (Save.gameSaveData.highestStageAchieved >= LobbyManager.currentStageNumber
            && LobbyUIManager.currentDeployedHeroIndex != -1);

    public static bool HasOneDayPassed() => Store.CurrentTime.Date > Save.gameSaveData.LastLoginTime.Date;

    /// <summary>The Tavern's free favours left today.</summary>
    public static int GetFavorCount() =>
        Platform.Prefs.GetInt(ConstData.FavorPreferenceKey, ConstData.FavorAdViewCount);

    public static void SetFavorCount(int count) => SavePreference(ConstData.FavorPreferenceKey, count);

    public static void SetFreeGemCount(string key, int count) => SavePreference(key, count);

    public static void ResetFreeGemCounts()
    {
        SetFreeGemCount(ConstData.FreeGemViewCountPreferenceKey, 0);
        SetFreeGemCount(ConstData.AdGemViewCountPreferenceKey, 0);
    }

    public static List<UnitSaveData> CreateDefaultServantList() =>
        [.. StartingServants.Select(DataManager.CreateServantUnitSaveData)];

    /// <summary>Gives a save the starting servants that it lacks, and keeps the others as they are.</summary>
    /// <returns>The servants that it was given.</returns>
    public static List<UnitName> CreateNewServantList(SaveData save)
    {
        var missing = StartingServants.Where(name => save.GetServantUnitSaveData(name) == null).ToList();
        missing.ForEach(save.AddNewServant);
        return missing;
    }

    /// <summary>Whether the player owns a hero that the Tavern's present quest is for.</summary>
    public static bool JobQuestCheck() =>
        JobQuestHeroes.ElementAtOrDefault(Save.job.jobQuestLevel)?.Any(hero => Save.GetUnitSaveData(hero) != null)
        ?? true;

    /// <summary>The points that servants take off their enemies' evasion: their levels, and more for company.</summary>
    public static int CalculateFocusRate(IEnumerable<UnitSaveData> servants)
    {
        int[] levels = [.. servants.Select(servant => servant.level)];
        return levels.Sum() + levels.Length switch
        {
            2 => 5,
            3 => 10,
            _ => 0,
        };
    }

    public static int SetFocusRateLobby() =>
        CalculateFocusRate(Save.servantUnitSaveData.Where(servant => servant.deploy));

    public static void StartTutorial(TutorialList tutorial) => StartTutorial((int)tutorial);

    /// <summary>Plays a tutorial unless this save has seen it.</summary>
    public static void StartTutorial(int index)
    {
        bool[] seen = Save.gameSaveData.tutorialCheck;
        if (seen[index])
            return;

        if ((TutorialList)index is TutorialList.QueenZone or TutorialList.MimicZone or TutorialList.FireTrap)
            GameUIManager.Inst.StopAutoPlay();
        else if ((TutorialList)index is TutorialList.GameStart)
            OffCnavasGroup(LobbyUIManager.Inst.popResumeGame.canvasGroup, 0);

        seen[index] = true;
        var player = CurrentLobbySecneCheck() ? LobbyManager.Inst.tutorial : GameManager.Inst.tutorial;
        player.StartTutorial(Store.tutorialList.tutorialList[index]);
        BackendSaveDataHandler.SaveData(Save);
    }

    /// <summary>In the lobby, brings the claim buttons of the missions up to date.</summary>
    public static void RefreshMissionButtons()
    {
        if (CurrentLobbySecneCheck())
            LobbyUIManager.Inst.missionPop.UpdateButtonStatus();
    }

    private static float Clamped(float[] table, int index) => table[Math.Clamp(index, 0, table.Length - 1)];
}
