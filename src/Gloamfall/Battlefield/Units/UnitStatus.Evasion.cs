namespace Gloamfall.Battlefield;

// Units that tire of dodging: each dodge costs them evasion, and they rest for two turn ends before the next.
public sealed partial class UnitStatus
{
    private const int SplitBelieverPower = 10;
    private const float SplitCubeAvoidRate = 50;

    public void ResetAvoid() => EnterAvoidState(AvoidState.None);

    public void TryAvoid()
    {
        if (_unit.avoidState != AvoidState.AvoidedBlocked)
            EnterAvoidState(AvoidState.JustAvoided);
    }

    /// <summary>Turn-end upkeep: one step on the way back to being able to dodge.</summary>
    public void UpdateAvoidTurn()
    {
        if (_unit.avoidState != AvoidState.None)
            EnterAvoidState(_unit.avoidState == AvoidState.JustAvoided ? AvoidState.AvoidedBlocked : AvoidState.None);
    }

    /// <summary>What a dodge to <paramref name="avoidPosition"/> costs this unit.</summary>
    public void DecreaseAvoid(Cell avoidPosition)
    {
        if (!Auto.decreaseAvoid)
            return;

        TryAvoid();
        if (Auto.avoidSplit)
            AvoidSplit(avoidPosition);
        Auto.avoidRate = MathF.Max(0, Auto.avoidRate - UnitManager.DecreaseAvoidRatePerTurn);
        _unit.isAvoid = false;
    }

    /// <summary>Leaves a new enemy on the first free neighbour, unless there is none or the dodge needs it.</summary>
    public void AvoidSplit(Cell avoidPosition)
    {
        var start = UnitPathfinding.FindEmptyPosition(_unit.Cell);
        if (start == avoidPosition || start == _unit.Cell)
            return;

        var split = UnitCreate.CreateUnit(Auto.moveSpawnUnitName, start, Utils.Enemy);
        split.Visuals.TransformationParticlePlay();
        switch (Auto.moveSpawnUnitName)
        {
            case UnitName.BornBeliever:
                split.Power = SplitBelieverPower;
                break;
            case UnitName.GelatinousCube:
                split.Auto.avoidRate = SplitCubeAvoidRate;
                break;
            default:
                split.Power = UnitManager.EnemyPower() / 2;
                break;
        }

        GameManager.Inst.enemyUnits.Add(split);
        UnitManager.Inst.UpdateAllPositions(split);
        split.Visuals.SetUnitPowerUI(true);
        split.Visuals.PowerTextValueChanger();
    }

    public void ResetOneTimeAvoid() => Visuals.OnetimeAvoidStop();

    private void EnterAvoidState(AvoidState state)
    {
        if (!Auto.decreaseAvoid)
        {
            // Also frees a unit that was cursed or reborn into another kind while it rested.
            _unit.avoidState = AvoidState.None;
            return;
        }

        _unit.avoidState = state;
        bool ready = state == AvoidState.None;
        UnitVisuals.UpdateAura(ready, _unit.decreaseAvoidAura, ready);
    }
}
