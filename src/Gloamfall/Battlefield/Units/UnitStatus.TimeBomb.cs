namespace Gloamfall.Battlefield;

// Units that count down and then explode.
public sealed partial class UnitStatus
{
    /// <summary>The count has run out: the bomb goes off on its next turn.</summary>
    public bool IsTimeBombDue => Auto.timeBomb && _unit.timeBombCount == 0;

    public void SetTimeBombCount()
    {
        if (Auto.timeBomb)
            _unit.timeBombCount = Auto.timeBombCount;
        Visuals.UpdateTimeBombCountText();
    }

    /// <summary>Upkeep at the end of the enemies' turn.</summary>
    public void UpdateTimeBombCount()
    {
        if (!Auto.timeBomb || IsTimeBombDue)
            return;

        _unit.timeBombCount--;
        Visuals.UpdateTimeBombCountText();
        if (IsTimeBombDue)
            Visuals.TimeBombAnim();
    }

    /// <summary>Sets the cells around on fire, strikes the opponents on them, and dies.</summary>
    public void TimeBombPlay(Action? onComplete)
    {
        StopTimeBombPulse();
        _unit.Explosion(() =>
        {
            var cells = UnitPathfinding.CellsAround(_unit.Cell, UnitPathfinding.AllDirections())
                .Where(UnitPathfinding.IsOpenGround);
            var targets = Attack.UnitsOn(cells, Attack.OpponentMap(_unit));
            Join.All(targets, (target, done) => target.Status.TakeDamage(_unit, done), onComplete);
            _unit.Death(null);
        });
    }

    private void StopTimeBombPulse()
    {
        if (!IsTimeBombDue)
            return;

        Visuals.TimeBombAnimStop();
        Visuals.AttackerSpriteColorChanger(false);
        _unit.RestoreScale();
    }
}
