namespace Gloamfall.Battle;

/// <summary>A phase between two turns in which the ground, and perhaps the night, hurts whoever stands there.</summary>
public abstract class FieldEffectState(GameManager game, CurrentGameState kind) : GameState(game, kind)
{
    public static IEnumerator ApplyPoisonDamageEffect() => Round(FieldEffect.ApplyPoisonDamage);

    public static IEnumerator ApplyFireDamageEffect() => Round(FieldEffect.ApplyFireDamage);

    public static IEnumerator ApplyFearDamageEffect() => Round(FieldEffect.ApplyFearDamage);

    /// <summary>Runs the rounds; then everybody left without power dies.</summary>
    protected static IEnumerator Suffer(bool fear)
    {
        var queue = new FieldEffectQueue();
        queue.EnqueueFieldEffect(ApplyPoisonDamageEffect());
        queue.EnqueueFieldEffect(ApplyFireDamageEffect());
        if (fear)
            queue.EnqueueFieldEffect(ApplyFearDamageEffect());

        yield return queue.ProcessFieldEffects();
        yield return Wait.For(UnitManager.AllUnitsDeathCheck);
    }

    private static IEnumerator Round(Action<Action> round)
    {
        yield return Wait.For(round);
    }
}

/// <summary>Before the enemies' turn: the moon moves on, then poison, fire and, once night has come, fear.</summary>
public sealed class AllyFieldEffectState(GameManager game) : FieldEffectState(game, CurrentGameState.AllyFieldEffect)
{
    public override IEnumerator Start()
    {
        if (!Game.isWhiteNight)
        {
            Game.MoonMove(Game.activateFear - Game.currentFearCount);
            Game.SetGloamfallTimeDown();
        }

        yield return Suffer(fear: Game.ActivateFearResponseFromTurn() && !Game.isWhiteNight);
        if (!Game.HasLivingHero)
            yield return GameOver();
        else if (IsFloorCleared)
            FieldCleared();
        else
            Game.ChangeState(new EnemyTurnState(Game));
    }
}

/// <summary>After the enemies' turn: poison and fire.</summary>
public sealed class EnemyFieldEffectState(GameManager game) : FieldEffectState(game, CurrentGameState.EnemyFieldEffect)
{
    public override IEnumerator Start()
    {
        yield return Suffer(fear: false);
        if (!IsFloorCleared)
            Game.ChangeState(new GloamfallAndRewardState(Game));
        else if (Game.HasLivingHero)
            FieldCleared();
        else
            yield return GameOver();
    }
}
