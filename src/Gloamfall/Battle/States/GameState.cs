namespace Gloamfall.Battle;

/// <summary>One step of a battle. Its start sequence ends by changing to its successor.</summary>
public abstract class GameState : MachineState
{
    private const float Grey = -100;

    protected GameState(GameManager game, CurrentGameState kind)
    {
        Game = game;
        game.state = kind;
    }

    protected static GameUIManager Hud => GameUIManager.Inst;

    protected static TileManager Board => TileManager.Inst;

    protected static DataManager Store => DataManager.Inst;

    protected static bool IsFloorCleared => Utils.ReturnAliveEnemyCount() <= 0;

    protected static Wait HandAtRest => Wait.Until(() => CardManager.Inst.alignCardsTweenEnd);

    protected GameManager Game { get; }

    /// <summary>Places units on free cells, one after another.</summary>
    protected static Wait Spawn(EventSpawnType type, params IEnumerable<UnitName> kinds) =>
        Wait.For(done => Board.EventUnitInitialization(type, kinds, done));

    /// <summary>No hero is left: the top bar goes, and the colour with it.</summary>
    protected IEnumerator GameOver()
    {
        Utils.OffCnavasGroup(Hud.topUICanvas);
        return FadeToRevive();
    }

    protected IEnumerator FadeToRevive()
    {
        Utils.CancelDialogs();
        yield return Wait.For(done => Hud.SetSaturation(Grey, done));
        Game.ChangeState(new BattleCompletionReviveState(Game));
    }

    /// <summary>No enemy is left: the sky clears and the thieving cat comes.</summary>
    protected void FieldCleared()
    {
        Game.CalmSky();
        Game.ChangeState(new FieldCleanerState(Game));
    }
}
