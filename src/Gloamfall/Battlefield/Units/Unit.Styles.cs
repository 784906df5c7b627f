namespace Gloamfall.Battlefield;

// The four strategies by which a unit acts.
public sealed partial class Unit
{
    private IAttackStyle? _attackStrategy;
    private ISkillStyle? _skillStrategy;
    private IMoveStyle? _moveStrategy;
    private IAutoAttackStyle? _autoAttackStrategy;

    public void ChangeAttackStyle(AttackStyle newStyle)
    {
        _attackStrategy = new AttackStyleFactory().CreateAttackStyle(newStyle);
        unitData.attackStyle = newStyle;
    }

    public void ChangeSkillStyle(SkillStyle newStyle)
    {
        currentSkillStyle = newStyle;
        _skillStrategy = new SkillStyleFactory().CreateSkillStyle(newStyle);
    }

    /// <summary>Takes on a move style and returns the cells that it offers now.</summary>
    public Zone ChangeMoveStyle(MoveStyle moveStyle)
    {
        if (new MoveStyleFactory().CreateMoveStyle(moveStyle) is not { } style)
            return [];

        _moveStrategy = style;
        unitData.moveStyle = moveStyle;
        return _moveStrategy.ExecuteMove(this);
    }

    /// <summary>Takes on a threat zone shape and returns the cells that it threatens now.</summary>
    public Zone ChangeAutoAttackStyle(AutoAttackStyle autoAttackStyle, int range)
    {
        if (new AutoAttackStyleFactory().CreateAutoAttackStyle(autoAttackStyle) is not { } style)
            return [];

        _autoAttackStrategy = style;
        return _autoAttackStrategy.ExecuteAutoAttack(this, range);
    }

    private void InitializeStyles()
    {
        ChangeAttackStyle(unitData.attackStyle);
        ChangeSkillStyle(SkillStyle.NoneSkill);
        ChangeMoveStyle(unitData.moveStyle);
        ChangeAutoAttackStyle(Auto.autoAttackStyle, Auto.range);
        originalAttackStyle = unitData.attackStyle;
    }
}
