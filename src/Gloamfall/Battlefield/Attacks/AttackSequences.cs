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
    private readonly Unit _attacker = attacker;
    private readonly Unit _target = target;
    private readonly IAttackStyle _attackStyle = attackStyle;

    /// <summary>The player keeps one dominated unit at a time, and never the last boss or a trap.</summary>
    private bool CanDominate => _target is { IsEnemy: true, isTheLastBoss: false, Auto.fireTrap: false }
        && !GameManager.Inst.allyUnits.Exists(ally => ally.isDomination);

    public void Execute(Action onComplete) =>
        _attackStyle.ExecuteAttack(_attacker, _target, () => LandBlow(() => Reward(onComplete)));

    /// <summary>Goes by the style held now: a dodged curse or domination has become an ordinary blow.</summary>
    private void LandBlow(Action onComplete)
    {
        var style = _attacker.unitData.attackStyle;
        if (style == AttackStyle.Throw)
            _attacker.ShowBlowOn(_target);

        if (style == AttackStyle.DominationAttack && CanDominate)
            _target.Status.TakeDomination(_attacker, onComplete);
        else if (style == AttackStyle.RabbitTransformation)
            _target.Status.TakeTransformation(_attacker, onComplete);
        else
            _target.Status.TakeDamage(_attacker, onComplete);
    }

    private void Reward(Action onComplete)
    {
        if (!_target.isAvoid)
        {
            _attacker.AttackSuccessPowerUp(1, onComplete);
            return;
        }

        _attacker.isAttacking = false;
        onComplete();
    }
}

/// <summary>The skill that follows an attack or a move.</summary>
public sealed class BasicSkill(Unit attacker, Unit target, ISkillStyle skillStyle) : IAttackSequence
{
    private readonly Unit _attacker = attacker;
    private readonly Unit _target = target;
    private readonly ISkillStyle _skillStyle = skillStyle;

    public void Execute(Action onComplete) => _skillStyle.ExecuteSkill(_attacker, _target, onComplete);
}
