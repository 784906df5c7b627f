namespace Gloamfall.Battlefield;

/// <summary>The damage step that all striking skills share.</summary>
public static class SkillEffectApplier
{
    /// <summary>Strikes every living target at once; the attacker then gains power for each of them.</summary>
    public static void ApplyDamageToTargets(Unit attacker, List<Unit> targets, Action? onComplete)
    {
        var living = targets.FindAll(target => target.IsOnBoard && target.Power > 0);
        if (living.Count == 0)
        {
            onComplete?.Invoke();
            return;
        }

        Join.All(living, Strike, () => attacker.SkillAttackSuccessPowerUp(living.Count, onComplete));

        void Strike(Unit target, Action done)
        {
            attacker.ShowBlowOn(target);
            target.Status.TakeDamage(attacker, done);
        }
    }
}
