namespace Gloamfall.Battlefield;

// Operations on whole sides of the battle.
public sealed partial class UnitManager
{
    private static readonly Vector2 OffScreen = new(5, 5);

    /// <summary>Every initialised unit subscribes its own deactivation.</summary>
    public static event Action? OnAllUnitsDeactivate
    {
        add => Instances.State<Subscribers>().Deactivate += value;
        remove => Instances.State<Subscribers>().Deactivate -= value;
    }

    public static void DeactivateAllUnits() => Instances.State<Subscribers>().Deactivate?.Invoke();

    /// <summary>The side's live list: removing a unit from it removes the unit from the battle.</summary>
    public static List<Unit> GetSameSideUnitsByTag(string tag) =>
        tag == Utils.Ally ? GameManager.Inst.allyUnits : GameManager.Inst.enemyUnits;

    /// <summary>A new list of the other side's units that are not dying.</summary>
    public static List<Unit> GetTargetUnitListByTag(string tag) =>
        GetSameSideUnitsByTag(tag == Utils.Ally ? Utils.Enemy : Utils.Ally).FindAll(unit => !unit.isDeath);

    /// <summary>The run's table of the side's unit kinds.</summary>
    public static IReadOnlyDictionary<UnitName, UnitData> GetUnitDataListByTag(string tag) =>
        tag == Utils.Ally ? DataManager.Inst.AllyUnitDatas : DataManager.Inst.EnemyUnitDatas;

    /// <summary>A new list of the allies, then the enemies.</summary>
    public static List<Unit> GetAllUnits() => GameManager.Inst.GetAllUnit();

    public static void SetAllunitsPowerUI(bool value) =>
        GetAllUnits().ForEach(unit => unit.Visuals.SetUnitPowerUI(value));

    /// <summary>Every unit without power dies; calls back after the last death.</summary>
    public static void AllUnitsDeathCheck(Action? onComplete) =>
        Join.All(GetAllUnits().Where(unit => unit.Power <= 0), (unit, done) => unit.Death(done), onComplete);

    public static void ShieldOffToAllyUnits() => GameManager.Inst.allyUnits.ForEach(ally => ally.shield.Active = false);

    public static void ResetStatsWithPotion() =>
        GameManager.Inst.allyUnits.ForEach(ally => ally.ResetStatsWithPotion());

    public static void PositionUnitsScreenOutsideForAWhile(List<Unit> units) =>
        units.ForEach(unit => unit.Position = OffScreen);

    public static void FaceUnitsTowardsEachOther(Unit unit, Unit target)
    {
        unit.spriteRenderer.FlipX = unit.hitSpriteRenderer.FlipX = unit.Cell.X > target.Cell.X;
        target.spriteRenderer.FlipX = unit.Cell.X < target.Cell.X;
    }

    public static void FaceTowardsPosition(Unit unit, Cell end) => unit.spriteRenderer.FlipX = unit.Cell.X > end.X;

    /// <summary>A boss that is the last enemy standing loses its shield and becomes an ordinary enemy.</summary>
    public static void RemoveBossShield()
    {
        if (GameManager.Inst.boss is not { } boss || Utils.ReturnAliveEnemyCount() != 1)
            return;

        SoundUtility.PlaySfx(SfxName.ShieldOff);
        boss.shield.Active = false;
        boss.ChangeShieldMaterial(ShieldMaterial.Normal);
        boss.isTheBoss = false;
        GameManager.Inst.boss = null;
    }

    /// <summary>Those who are told when all units leave the board.</summary>
    private sealed class Subscribers
    {
        public Action? Deactivate;
    }
}
