namespace Gloamfall.Battlefield;

// Units that join a floor already under way: servants, guests, summons, the mimic and the night's boss.
public sealed partial class TileManager
{
    /// <summary>Places the units one after another, each on a random free cell; on a full board, none.</summary>
    public void EventUnitInitialization(
        EventSpawnType eventSpawnType, IEnumerable<UnitName> unitName, Action? onComplete) =>
        StartRoutine(EnterEventUnits(eventSpawnType, [.. unitName], onComplete));

    private IEnumerator EnterEventUnits(EventSpawnType type, List<UnitName> kinds, Action? onComplete)
    {
        foreach (var kind in kinds)
        {
            if (EventUnitSpawnPosReturn() is not { } cell)
                break;

            SpawnEventUnit(type, kind, cell);
            yield return Utils.Seconds02;
        }

        onComplete?.Invoke();
    }

    private void SpawnEventUnit(EventSpawnType type, UnitName kind, Cell cell)
    {
        var unit = UnitCreate.CreateUnit(kind, cell, Utils.SpawnTypeToUnitTagReturn(type));
        EventUnitStats.Apply(unit, type);
        if (type == EventSpawnType.MoveSpawnDomination)
            unit.JoinAllies();

        UnitManager.GetSameSideUnitsByTag(unit.Tag).Add(unit);
        UnitManager.Inst.UpdateAllPositions(unit);

        // One who comes while the labels are up shows its own, and does not wait for the next turn of the heroes.
        unit.Visuals.PowerTextValueChanger();
        bool labelsUp = UnitManager.GetAllUnits().Exists(other => other != unit && other.unitPowerUI.Active);
        unit.Visuals.SetUnitPowerUI(labelsUp);
        unit.Materialise();
        PlayEffect(Utils.SpawnPaticleReturn(type), cell);
        if (type == EventSpawnType.Gloamfall)
        {
            SoundUtility.PlaySfx(SfxName.BossAppears);
        }
        else if (type == EventSpawnType.Reward)
        {
            SoundUtility.PlaySfx(SfxName.TeleportOn);
            unit.Visuals.SetRewardUnitAura();
        }
    }
}
