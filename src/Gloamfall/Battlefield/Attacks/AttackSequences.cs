namespace Gloamfall.Battlefield;

/// <summary>One step of an attack.</summary>
public interface IAttackSequence
{
    void Execute(Action onComplete);
}

/// <summary>A unit's queue of attack steps, which run one after another.</summary>
public sealed class AttackSequenceManager
{
    private readonly Queue<IAttackSequence> _sequences = new();

    public void AddSequence(IAttackSequence sequence) => _sequences.Enqueue(sequence);

    public void ExecuteSequences(Action onAllComplete)
    {
        if (_sequences.TryDequeue(out var step))
            step.Execute(() => ExecuteSequences(onAllComplete));
        else
            onAllComplete();
    }

    /// <summary>Forgets the steps of an attack that the end of a battle cut short.</summary>
    public void Clear() => _sequences.Clear();
}

/// <summary>The attack style's animation, then the main blow and the attacker's gain.</summary>
public sealed class BasicAttack(Unit attacker, Unit target, IAttackStyle attackStyle) : IAttackSequence
{
    /// <summary>The player keeps one dominated unit at a time, and never the last boss or a trap.</summary>
    private bool CanDominate => target is { IsEnemy: true, isTheLastBoss: false, Auto.fireTrap: false }
        && !GameManager.Inst.allyUnits.Exists(ally => ally.isDomination);

    public void Execute(Action onComplete) =>
        attackStyle.ExecuteAttack(attacker, target, () => LandBlow(() => Reward(onComplete)));

    /// <summary>Goes by the style held now: a dodged curse or domination has become an ordinary blow.</summary>
    private void LandBlow(Action onComplete)
    {
        var style = attacker.unitData.attackStyle;
        if (style == AttackStyle.Throw)
            attacker.ShowBlowOn(target);

        if (style == AttackStyle.DominationAttack && CanDominate)
            target.Status.TakeDomination(attacker, onComplete);
        else if (style == AttackStyle.RabbitTransformation)
            target.Status.TakeTransformation(attacker, onComplete);
        else
            target.Status.TakeDamage(attacker, onComplete);
    }

    private void Reward(Action onComplete)
    {
        if (!target.isAvoid)
        {
            attacker.AttackSuccessPowerUp(1, onComplete);
            return;
        }

        attacker.isAttacking = false;
        onComplete();
    }
}

/// <summary>The skill that follows an attack or a move.</summary>
public sealed class BasicSkill(Unit attacker, Unit target, ISkillStyle skillStyle) : IAttackSequence
{
    public void Execute(Action onComplete) => skillStyle.ExecuteSkill(attacker, target, onComplete);
}
