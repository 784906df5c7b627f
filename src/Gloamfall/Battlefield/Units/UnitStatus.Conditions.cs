namespace Gloamfall.Battlefield;

// Weakness, the assassin's shadow count, and waking from sleep and stun.
public sealed partial class UnitStatus
{
    private static StatusWindow StatusWindow => GameUIManager.Inst.statusWindow;

    /// <summary>Weakens <paramref name="unit"/> if this unit's blows do that. The turns add up.</summary>
    public void SetWeakness(Unit unit)
    {
        if (Auto.weakness && !unit.Auto.immunityToWeakness)
            unit.Status.ChangeWeakness(true, unit.isWeaknessCount + Auto.weaknessCount);
    }

    public void ResetWeaknessCondition() => ChangeWeakness(false, 0);

    public void ReviveWeaknessReset() => ResetWeaknessCondition();

    /// <summary>Turn-end upkeep: the weakened and the reborn werewolves waste away, though never to death.</summary>
    public void DecreaseHealthPerTurn()
    {
        if (!_unit.IsOnBoard || !(_unit.isWerewolf || _unit.isWeakness))
            return;

        int turnsLeft = Math.Max(0, _unit.isWeaknessCount - 1);
        ChangeWeakness(turnsLeft > 0, turnsLeft);
        Visuals.BuffDownParticlePlay();

        int loss = Math.Min(PercentOfPower(ConstData.DecreaseWeaknessRate), ConstData.MaxDecreaseWeaknessPower);
        _unit.Power = Math.Max(1, _unit.Power - loss);
        Visuals.FloatDamageText(loss, _unit);
        Visuals.PowerTextValueChanger();
    }

    /// <summary>Zero clears the shadow count; any other value raises it by one, up to its limit.</summary>
    public void SetShadowStrikeCount(int value)
    {
        _unit.isShadowStrikeCount =
            value == 0 ? 0 : Math.Min(_unit.isShadowStrikeCount + 1, ConstData.ShadowStrikeMaxCount);
        Visuals.ShadowStrikeParticle(_unit.isShadowStrikeCount == ConstData.ShadowStrikeMaxCount);
        StatusWindow.UpdateShadowStrikeCount();
    }

    /// <summary>Turn-end upkeep: sleep ends at once, a stun only when its count has run out.</summary>
    public void UnitTurnOn()
    {
        UnitVisuals.UpdateAura(false, _unit.sleepAura, false);
        Auto.turnOff = _unit.isStunTurnCount != 0;
        if (Auto.turnOff)
            _unit.isStunTurnCount--;
        else
            UnitVisuals.UpdateAura(false, _unit.stunAura, false);
    }

    /// <summary>That share of this unit's power, truncated.</summary>
    public int PercentOfPower(float percent) => (int)Utils.CalculateValueFromPercentage(percent, _unit.Power);

    private void ChangeWeakness(bool weakened, int turns)
    {
        _unit.isWeakness = weakened;
        _unit.isWeaknessCount = turns;
        Visuals.WeaknessParticle(weakened);
        StatusWindow.UpdateWeaknessUI(weakened, _unit);
    }
}
