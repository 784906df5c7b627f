namespace Gloamfall.Battle;

/// <summary>The end of a run, won or lost: the result screen, and from there the way to town.</summary>
public abstract class RunEndState(GameManager game, CurrentGameState kind) : GameState(game, kind)
{
    private bool isRewardBooked;

    public override void OnStateEnter()
    {
        ClosingSequence.SettleOnClose(Game, EndAtOnce);
        Utils.CancelDialogs();
        Hud.StopAutoPlay();
        Hud.battleResultInformation.SetHeroInformation();
    }

    /// <summary>Writes what the outcome means for the player's progress.</summary>
    protected abstract void BookOutcome();

    protected IEnumerator ShowResult(Action? onShown = null)
    {
        ObjectPooler.AllObjectReturn();
        Game.moon.Active = false;
        BookReward();
        Hud.LiftToastsOverReward();
        Utils.OnCnavasGroup(Hud.battleCompletionCanvas, onShown);

        yield return Wait.Until(() => Game.battleResultConfirm);
        Leave();
    }

    private void BookReward()
    {
        // The checkpoint stays until the player leaves. A game that was killed between an upload and then would offer
        // a paid run again.
        BackendSaveDataHandler.HoldUploads();
        Hud.battleCompletion.InitializedBattleCompletion();
        isRewardBooked = true;
    }

    /// <summary>Closing the game on or just before the result screen ends the run as taking the bag does.</summary>
    private void EndAtOnce()
    {
        if (Game.state == CurrentGameState.GoLobby)
            return;

        if (!isRewardBooked)
            BookReward();
        Hud.battleCompletion.GrantReward();
        Leave();
    }

    private void Leave()
    {
        BookOutcome();
        Game.ChangeState(new UnitDataSaveAndGoLobby(Game));
    }
}

/// <summary>The last floor is cleared. The stage's guest heroes join the roster.</summary>
public sealed class BattleCompletionVictoryState(GameManager game) : RunEndState(game, CurrentGameState.Victory)
{
    private const int BowmanPotions = 3;

    public override IEnumerator Start()
    {
        Utils.OffCnavasGroup(Hud.topUICanvas);
        Hud.StageClear();
        SetAddEventUnit();
        yield return Utils.Seconds2;
        yield return ShowResult();
    }

    public static void SetAddEventUnit()
    {
        foreach (var guest in Store.stage.eventUnits)
        {
            if (Store.saveData.allUnitSaveData.ElementAtOrDefault(guest.heroIndex) != null)
                continue;

            Utils.AddNewHero(guest.eventUnitName);
            GetBlackPotion(guest.eventUnitName);
        }
    }

    /// <summary>The bowman brings a present.</summary>
    public static void GetBlackPotion(UnitName unitName)
    {
        if (unitName == UnitName.FineBowman)
            Utils.AddOrUpdateItemInStorage(DropItemName.UnavoidablePotion, BowmanPotions);
    }

    protected override void BookOutcome()
    {
        Store.HighestStageAchieved();
        var progress = Store.saveData.gameSaveData;
        if (Store.hardMode)
            progress.missionWeekClearChecks[Store.hardModeDayIndex].CompleteMission();
        else
            progress.CompleteMission(MissionDayType.GeneralDungeonVictory2);
    }
}

/// <summary>The hero stays down, or the player has abandoned the run.</summary>
public sealed class BattleCompletionDefeatState(GameManager game) : RunEndState(game, CurrentGameState.Defeat)
{
    public override void OnStateEnter()
    {
        base.OnStateEnter();
        SoundUtility.PlaySfx(SfxName.BattleDefeat);
    }

    public override IEnumerator Start()
    {
        yield return Utils.Seconds05;
        yield return ShowResult(onShown: () =>
        {
            Hud.SetVignette(0);
            Hud.SetSaturation(0);
        });
    }

    protected override void BookOutcome()
    {
        Game.pushGameQuitButton = false;
        Store.battleDefeat = true;
    }
}

/// <summary>Saves the finished run and returns to town.</summary>
public sealed class UnitDataSaveAndGoLobby(GameManager game) : GameState(game, CurrentGameState.GoLobby)
{
    public override IEnumerator Start()
    {
        Utils.KillAllTweens();
        Store.saveData.gameSaveData.CompleteMission(
            Store.hardMode ? MissionDayType.TrialTowerChallenge3 : MissionDayType.GeneralDungeonChallenge1);
        if (Store.hardMode)
            Utils.SaveDropCount(Store.dropCount, Store.rareCount);

        // Together, so that a run that has been paid can never be resumed.
        LocalSaveHandler.ClearGameData();
        BackendSaveDataHandler.ResumeUploads();
        BackendSaveDataHandler.SaveData(Store.saveData);

        SoundUtility.FadePlaylistToVolume(0);
        yield return Utils.Seconds1;

        SoundUtility.StopAllSounds();
        Hud.LoadSceneAsync();
    }
}
