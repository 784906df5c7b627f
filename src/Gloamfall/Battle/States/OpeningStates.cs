/*
 * Starts a battle, from the lifting curtain to the first turn. GameIntroState changes the music
 * and hands over to BattleInitializationState, which builds the field, allies, enemies and cards
 * in that order. A resumed run also gets its saved data back on the way and goes on through
 * EventState, while a new one starts with the allies' turn.
 */
namespace Gloamfall.Battle;

/// <summary>A second's pause while the curtain lifts.</summary>
public sealed class GameIntroState(GameManager game) : GameState(game, CurrentGameState.GameIntro)
{
    public override IEnumerator Start()
    {
        Hud.topUICanvas.Interactable = false;
        SoundUtility.FadePlaylistToVolume(ConstData.BattleSoundVolume);
        yield return Utils.Seconds1;

        SoundUtility.PlayBgm(SoundUtility.Battle);
        Game.ChangeState(new BattleInitializationState(Game));
    }
}

/// <summary>Builds the first floor of a run, or the floor on which an interrupted one goes on.</summary>
public sealed class BattleInitializationState(GameManager game) : GameState(game, CurrentGameState.SetBattle)
{
    public override IEnumerator Start()
    {
        // Kept in a local because Store.resumeGame is lowered before the last line chooses the
        // next state.
        bool resumed = Store.resumeGame;
        Hud.ChangeActiveCountText(null);
        Hud.UpdateMonsterFocusRate();
        if (resumed)
        {
            Hud.ResumeGameUIUpdateAndGameData();
            Store.challengeSaveStatData.RestoreBag();
        }

        yield return Wait.For(Board.BattleFieldInitialization);
        yield return PlaceAllies();
        yield return Wait.For(Board.EnemyUnitInitialization);

        CardManager.Inst.InitializationCard();
        // Loaded only now that the units and cards have been set up.
        if (resumed)
            Store.challengeSaveStatData.LoadToGameData();
        yield return Utils.Seconds1;

        Game.pushGameQuitButton = false;
        Game.MoonCenterMove();
        BattleTips.Open(TipWindowTypeGame.GamePlay, TipManager.Inst.gamePlayTips);
        if (Store.deployServantList.Count > 0)
            Store.saveData.gameSaveData.CompleteMission(MissionDayType.ServantDeploy);

        Store.resumeGame = false;
        // The detour through EventState and WhiteNightState gives a resumed floor its guests and
        // its white night or queen tile.
        Game.ChangeState(resumed ? new EventState(Game) : new AllyTurnState(Game));
    }

    /// <summary>
    /// Ends the lock that GameIntroState put on the top bar.
    /// </summary>
    public override void OnStateExit()
    {
        Hud.UpdateCatBagCount();
        Hud.topUICanvas.Interactable = true;
    }

    private IEnumerator PlaceAllies()
    {
        // Has to finish first, as the hero is taken from the head of allyUnits right after.
        yield return Wait.For(done => Board.AllyUnitInitialization(done, revive: false));

        // A resumed run passes several states that look at the hero before its first turn.
        Game.currentTurnAllyUnit = Game.allyUnits[0];
        var servants = Store.saveData.servantUnitSaveData.Where(servant => servant.deploy);
        yield return Spawn(EventSpawnType.Servant, servants.Select(servant => servant.unitName));

        Hud.statusWindow.UpdateServantFocusRate();
        // The raccoon joins only on stage number 0 outside hard mode.
        if (Game.currentStageNumber == 0 && !Store.hardMode)
            yield return Spawn(EventSpawnType.Event, UnitName.MischievousRacoon);
    }
}
