namespace Gloamfall.Battlefield;

// The hero's entry, and the allies' way from one floor to the next.
public sealed partial class TileManager
{
    /// <summary>The most evasion that a stage takes from the hero; a tower always takes this much.</summary>
    private const float MaxAvoidPenalty = ConstData.HardModeMonsterRate;

    /// <summary>The record of the hero last placed, from which a revived hero takes its progress.</summary>
    private UnitSaveData? _heroRecord;

    /// <summary>Places the run's hero in the middle of the board. A revive keeps the allies still standing.</summary>
    public void AllyUnitInitialization(Action? onComplete, bool revive) => StartRoutine(EnterHero(onComplete, revive));

    /// <summary>Brings every ally onto the middle of a new board.</summary>
    public void AllyPosReset(Action? onComplete) => StartRoutine(BringAlliesBack(onComplete));

    /// <summary>Spirits every ally away at the end of a floor.</summary>
    public void AllyUnitOffTween(Action? onComplete) => StartRoutine(TakeAlliesAway(onComplete));

    private IEnumerator EnterHero(Action? onComplete, bool revive)
    {
        var allies = GameManager.Inst.allyUnits;
        var allyMap = UnitManager.Inst.AllyPositionsMap;
        if (!revive)
            allies.Clear();

        // The lists, not the maps: the maps still show whoever fell since their last refresh.
        var free = CellsWithout(obstaclesPos, UnitManager.GetAllUnits().Select(unit => unit.Cell));
        UnitManager.UpdateUnitPositionsMap(allyMap, allies);
        foreach (var cell in GetHeroSpawnPositions(free, 1))
        {
            SoundUtility.PlaySfx(SfxName.TeleportOn);
            PlayEffect(PoolObject.AllySpawnPaticle, cell);
            yield return Utils.Seconds02;

            var hero = CreateHero(cell, revive);
            allies.Add(hero);
            allyMap[cell] = hero;
            hero.Spin(0.3f);
            yield return Utils.Seconds02;
        }

        onComplete?.Invoke();
    }

    private Unit CreateHero(Cell cell, bool revive)
    {
        var data = DataManager.Inst;
        var hero = UnitCreate.CreateUnit(data.AllyUnitDatas.Keys.First(), cell, Utils.Ally);
        UnitManager.SetEquipmentSkills(hero);
        UnitManager.SetEquipmentStat(hero);

        var record = hero.Save;
        record.power = data.resumeGame
            ? data.challengeSaveStatData.unitSaveStatDatas[0].power
            : SaveBounds.Add(
                record.power, (long)data.maxServantPower + Utils.ReturnPowerIncreaseByEquipmentLevel(record),
                SaveBounds.MostPower);
        int stage = GameManager.Inst.currentStageNumber;
        float penalty = data.hardMode ? MaxAvoidPenalty : Math.Min(stage, MaxAvoidPenalty);
        record.avoid = Math.Max(0, Math.Min(record.avoid, ConstData.MaxRate) - penalty);

        if (revive && _heroRecord is { } fallen)
            (record.level, record.expPoints, record.levelPoint) = (fallen.level, fallen.expPoints, fallen.levelPoint);
        _heroRecord = record;

        hero.Visuals.PowerTextValueChanger();
        return hero;
    }

    private IEnumerator BringAlliesBack(Action? onComplete)
    {
        var allyMap = UnitManager.Inst.AllyPositionsMap;
        var allies = GameManager.Inst.allyUnits;
        var cells = GetHeroSpawnPositions(CellsWithout(obstaclesPos, EnemyCells), allies.Count);
        SoundUtility.PlaySfx(SfxName.TeleportOn);
        allyMap.Clear();

        foreach (var (ally, cell) in allies.Zip(cells).ToList())
        {
            PlayEffect(PoolObject.AllySpawnPaticle, cell);
            yield return Utils.Seconds02;

            ally.PlaceOn(cell);
            ally.TweenWidth(UnitManager.UnitScale, 0.3f).Eased(Ease.OutBack);
            ally.Spin(0.5f, turns: 1);
            yield return Utils.Seconds02;

            ally.Status.ResetAvoid();
            allyMap[cell] = ally;
        }

        onComplete?.Invoke();
    }

    private IEnumerator TakeAlliesAway(Action? onComplete)
    {
        foreach (var ally in GameManager.Inst.allyUnits.ToList())
        {
            ally.spotLight.Active = false;
            ally.Spin(0.3f);
            yield return Utils.Seconds02;

            SoundUtility.PlaySfx(SfxName.TeleportOff);
            PlayEffect(PoolObject.AllyOffPaticle, ally.Cell);
            ally.TweenWidth(0, 0.3f).Eased(Ease.InBack);
        }

        onComplete?.Invoke();
    }
}
