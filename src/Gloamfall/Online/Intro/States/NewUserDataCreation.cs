/*
 * Gives a new account its first save and carries it to the server. Start waits for the time, then
 * for CreateNewUserData, which builds the save, installs it locally and uploads it. Only a
 * successful upload leads through the news and the display name to onComplete, and so to
 * GameStartState. On failure the earlier save is put back and the player returns to the login
 * choice.
 */
namespace Gloamfall.Online;

/// <summary>Makes, installs and uploads the first save of a new account.</summary>
public sealed class NewUserDataCreation(IntroManager intro) : IntroState(intro, CurrentIntroState.NewUserDataCreation)
{
    private const string NamePrefix = "Gloam_";
    private const int NameDigits = 4;

    /// <summary>The save with which a player begins.</summary>
    public static SaveData CreateFirstSave(string playerId)
    {
        var settings = Settings.GetDefaultSettings();
        // Takes the first four characters of the id, whatever they are: "7F3A91" becomes
        // "Gloam_7F3A". A shorter id gives a shorter name.
        settings.nickName = NamePrefix + string.Concat(playerId.Take(NameDigits));
        settings.backendId = playerId;
        return new(
            CreateNewUserInitGameSaveData(),
            [DataManager.Inst.CreateUnitSaveData(HeroNameList.BraveKnight)],
            new Inventory(),
            Jab.GetDefaultJab(),
            settings,
            Utils.CreateDefaultServantList());
    }

    public override IEnumerator Start()
    {
        yield return NetworkTime();
        yield return Wait.For(CreateNewUserData);
        Intro.ChangeState(new GameStartState(Intro));
    }

    /// <summary>
    /// LastLoginTime starts at the present, so the next login is measured from the account's
    /// creation. The drop rate is set here because BeginDay, which otherwise sets it, belongs to
    /// the loading of existing saves.
    /// </summary>
    private static GameSaveData CreateNewUserInitGameSaveData() => new()
    {
        coin = ConstData.StartingCoins,
        highestLevelUpgradedEquipment = DataManager.Inst.dropItemDatas.none.itemSaveData.DeepCopyWithSingleAmount(),
        LastLoginTime = Clock.Now,
        itemDropRate = ConstData.BaseDropRate,
    };

    private void CreateNewUserData(Action onComplete)
    {
        // Must be read before Install, as OnFailed needs it to undo the installation.
        var placeholder = DataManager.Inst.saveData;
        var save = CreateFirstSave(BackendAuthHandler.PlayerId);
        BackendSaveDataHandler.Install(save);
        BackendSaveDataHandler.SaveData(save, OnUploaded, OnFailed);

        void OnUploaded()
        {
            // Whatever run this device remembers was somebody else's.
            DataManager.Inst.challengeSaveStatData = new();
            BackendNewsManager.LoadNews(LanguageManager.Inst.localeCode);
            // Start's wait is handed on to this call, so the intro continues only once the
            // renaming reports back.
            BackendAuthHandler.ChangeDisplayName(save.settings.nickName, onComplete);
        }

        void OnFailed(string report)
        {
            // Uploads end and the earlier save returns before Fail opens the login choice, so
            // another attempt does not begin with the rejected save in place.
            BackendSaveDataHandler.EndUploads();
            DataManager.Inst.saveData = placeholder;
            Fail(LanguageIntroKey.StatusUploadFailed, LanguageIntroKey.UploadFailed);
        }
    }
}
