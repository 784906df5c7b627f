namespace Gloamfall.Battlefield;

/// <summary>The rounds of fear, poison and fire between the turns. The death check is left to the caller.</summary>
public static class FieldEffect
{
    /// <summary>Strikes every ally, and makes the next round hit harder.</summary>
    public static void ApplyFearDamage(Action? onComplete)
    {
        var game = GameManager.Inst;
        Join.All(game.allyUnits, Frighten, () =>
        {
            if (game.allyUnits.Count > 0)
                game.fearDamageIncreaseRate++;
            onComplete?.Invoke();
        });
    }

    public static void ApplyPoisonDamage(Action? onComplete) =>
        Join.All(Exposed(), (unit, done) => unit.Status.TakePoisonDamage(done), onComplete);

    public static void ApplyFireDamage(Action? onComplete) =>
        Join.All(Exposed(), (unit, done) => unit.Status.TakeFireDamage(done), onComplete);

    /// <summary>Everybody but the boss; nobody once the player's side has fallen.</summary>
    private static List<Unit> Exposed() =>
        GameManager.Inst.allyUnits.Count == 0 ? [] : UnitManager.GetAllUnits().FindAll(unit => !unit.isTheBoss);

    private static void Frighten(Unit ally, Action done)
    {
        CombatFeedback.ShakeCamera();
        BeamRing.Strike(PoolObject.BeamGloamfall, ally.Cell);
        ally.Status.TakeFearDamage(done);
    }
}
