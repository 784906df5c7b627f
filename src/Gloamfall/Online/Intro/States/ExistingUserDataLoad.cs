/*
 * Brings a returning player's save into the running game. Start waits for the time, then for
 * LoadUserData, whose callback comes only after a successful download and Install, and then moves
 * on to GameStartState. A failed or too new save goes through Refuse back to the login choice
 * instead. Install works on the shared DataManager, and its order matters: the new day and week
 * are judged against the last login before RenewGameData overwrites it. GameStartState later reads
 * hasOneDayPassed to decide whether to save.
 */
namespace Gloamfall.Online;

/// <summary>Downloads the account's save, installs it, and decides whether a new day or week has begun.</summary>
public sealed class ExistingUserDataLoad(IntroManager intro)
    : IntroState(intro, CurrentIntroState.ExistingUserDataLoad)
{
    private const int StageBeyondTutorials = 4;

    private static DataManager Store => DataManager.Inst;

    private static SaveData Save => Store.saveData;

    public override IEnumerator Start()
    {
        // Install compares dates with CurrentTime, which is DateTime.MinValue until the time
        // arrives. The wait gives up after three seconds.
        yield return NetworkTime();
        yield return Wait.For(LoadUserData);
        Intro.ChangeState(new GameStartState(Intro));
    }

    private static void Install(SaveReading reading)
    {
        var save = reading.Save!;
        // Comes first, because the steps below work through Save, which reads Store.saveData.
        BackendSaveDataHandler.Install(save);
        SaveKeeping.Begin(reading);
        Store.currentHighestStageAchieved = save.gameSaveData.highestStageAchieved;
        TutorialCheck();
        Store.hasOneDayPassed = Utils.HasOneDayPassed();
        // Needs the previous LastLoginTime, which RenewGameData replaces with the present. A last
        // login on Sunday and a start on the Monday after give true; Monday and the Sunday after
        // it give false.
        Store.hasNewWeekBegun = MondayOf(Store.CurrentTime) > MondayOf(save.gameSaveData.LastLoginTime);
        Store.jobData.MigrateJobData();
        RenewGameData();
        UpdateSettings();
        if (Store.hasOneDayPassed)
            BeginDay();

        LocalSaveHandler.IgnoreIfUnplayable();
    }

    /// <summary>Past the stages that the tutorials teach, they count as done.</summary>
    private static void TutorialCheck()
    {
        // At stage 4 or above the whole array becomes true; at stage 3 the saved flags stay as
        // they are.
        if (Save.gameSaveData.highestStageAchieved >= StageBeyondTutorials)
            Array.Fill(Save.gameSaveData.tutorialCheck, true);
    }

    /// <summary>
    /// The remainder counts the days since Monday: Monday (1) gives 0, Wednesday (3) gives 2 and
    /// Sunday (0) gives 6. Taking the date alone makes all times of one week yield the same value.
    /// </summary>
    private static DateTime MondayOf(DateTime time) =>
        Clock.Moved(time.Date, TimeSpan.FromDays(-(((int)time.DayOfWeek + 6) % 7)));

    private static void RenewGameData()
    {
        // Puts a new object in the save, so a reference to gameSaveData taken earlier no longer
        // points at the live data.
        Save.gameSaveData = new GameSaveData(Save.gameSaveData) { LastLoginTime = Clock.Now };
        Save.gameSaveData.MigrateMissionData();
    }

    private static void UpdateSettings()
    {
        Utils.SetPostProcessingEnabled(Save.settings.highQualityMode);
        SoundUtility.MuteSfx = Save.settings.soundEffects;
        SoundUtility.MuteBgm = Save.settings.backgroundMusic;
    }

    /// <summary>
    /// Runs after RenewGameData, so the reset drop rate lands in the object that the save now
    /// holds.
    /// </summary>
    private static void BeginDay()
    {
        Utils.ResetFreeGemCounts();
        Utils.SetFavorCount(ConstData.FavorAdViewCount);
        Save.gameSaveData.itemDropRate = ConstData.BaseDropRate;
    }

    private void LoadUserData(Action onComplete)
    {
        BackendSaveDataHandler.LoadOwnData(BackendAuthHandler.PlayerId, OnLoaded, OnFailed, OnNewer);

        void OnLoaded(SaveReading reading)
        {
            // Install must finish before onComplete, which lets Start go on to the state that
            // reads its results.
            Install(reading);
            BackendNewsManager.LoadNews(LanguageManager.Inst.localeCode);
            onComplete();
        }

        void OnFailed(string report) => Refuse(report, LanguageIntroKey.LoadFailed);

        void OnNewer(string report) => Refuse(report, LanguageIntroKey.NewerSave);

        // Leaves onComplete uncalled, so Start never reaches GameStartState. Fail shows the given
        // message unless the backend's last error has a wording of its own.
        void Refuse(string report, LanguageIntroKey message)
        {
            string save = $"The save of {BackendAuthHandler.PlayerId} in {BackendLink.Inst.Location}";
            Log.Warning($"{save} could not be read: {report}");
            Fail(LanguageIntroKey.StatusLoadFailed, message);
        }
    }
}
