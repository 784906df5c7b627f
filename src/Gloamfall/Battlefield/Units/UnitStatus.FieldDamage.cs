namespace Gloamfall.Battlefield;

// Poison, fire and fear. None of them kills by itself: the caller runs the death check afterwards.
public sealed partial class UnitStatus
{
    /// <summary>Plain damage. A shield takes it; a dodge or invincibility does not.</summary>
    public void TakeFieldDamage(int damage, Action? onComplete)
    {
        _unit.crit = 1;
        if (UnitVisuals.ShieldDefense(_unit))
        {
            BreakShield();
        }
        else
        {
            Visuals.FloatDamageText(damage, _unit);
            LosePower(damage);
        }

        onComplete?.Invoke();
    }

    /// <summary>Takes the poison of this unit's cell, which uses it up.</summary>
    public void TakePoisonDamage(Action? onComplete)
    {
        if (Auto.poison || !UsesUp(UnitManager.Inst.PoisonPositionsMap))
        {
            onComplete?.Invoke();
            return;
        }

        _unit.poisonHit.Play();
        TakeFieldDamage(Utils.CalculateFieldDamage(), onComplete);
    }

    /// <summary>Takes the fire of this unit's cell, or feeds on it; either puts it out.</summary>
    public void TakeFireDamage(Action? onComplete)
    {
        bool ignoresFire = Auto.fire && !Auto.fireAbsorbPower;
        if (ignoresFire || !UsesUp(UnitManager.Inst.FirePositionsMap))
        {
            onComplete?.Invoke();
            return;
        }

        _unit.fireHit.Play();
        int damage = Utils.CalculateFieldDamage();
        if (!Auto.fireAbsorbPower)
        {
            TakeFieldDamage(damage, onComplete);
            return;
        }

        // The gain of a blow is for the player's side only, so an enemy is given its share here.
        if (_unit.IsEnemy)
            GainPower(damage);
        _unit.AttackSuccessPowerUp(damage, onComplete);
    }

    /// <summary>
    /// The night's toll on the player's side. No shield keeps it off: a hero that raises one with every move would
    /// otherwise outlast the night, and a floor that nobody can win would never end.
    /// </summary>
    public void TakeFearDamage(Action? onComplete)
    {
        if (_unit.IsEnemy)
        {
            onComplete?.Invoke();
            return;
        }

        int damage = Utils.CalculatFearDamage();
        Log.Info($"Fear damage: {damage}");
        _unit.gloamfallHit.Play();
        _unit.crit = 1;
        Visuals.FloatWound(damage);
        LosePower(damage);
        onComplete?.Invoke();
    }

    /// <summary>Takes the hazard on this unit's cell off the board; false when there is none.</summary>
    private bool UsesUp(IDictionary<Cell, FieldDamageParticle> hazards)
    {
        if (!hazards.Remove(_unit.Cell, out var hazard))
            return false;

        hazard.Active = false;
        return true;
    }

    private void LosePower(int damage)
    {
        _unit.Power = Math.Max(0, _unit.Power - damage);
        ShowLoss();
    }
}
