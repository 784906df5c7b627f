namespace Gloamfall.Online;

/// <summary>The save is installed: shows the start button, and goes on by itself a second later.</summary>
public sealed class GameStartState : IntroState
{
    public GameStartState(IntroManager intro) : base(intro, CurrentIntroState.GameStartState) =>
        Title.log.Text = LanguageIntroKey.StatusGameStart.Text();

    public override IEnumerator Start()
    {
        yield return Wait.Until(() => Intro.updateCheck);
        Title.loading.Active = false;
        Utils.OnCnavasGroup(Title.gameStartButtonCanvas);
        SoundUtility.FadePlaylistToVolume(0);
        if (DataManager.Inst.hasOneDayPassed)
            BackendSaveDataHandler.SaveUnasked(DataManager.Inst.saveData);

        yield return Utils.Seconds1;
        SoundUtility.StopAllSounds();
        Title.LoadSceneAsync();
    }
}
