namespace Gloamfall.Battlefield;

// Dying, being reborn, and what a death leaves on the board.
public sealed partial class Unit
{
    private const float DeathFadeSeconds = 0.3f;

    /// <summary>
    /// The unit dies, unless it has another form to be reborn in. A unit dies once: for one that is dying or has left
    /// the board this only calls back.
    /// </summary>
    public void Death(Action? onComplete = null)
    {
        if (IsOnBoard && TryRebirth())
            onComplete?.Invoke();
        else
            DeathWithoutRebirth(onComplete);
    }

    /// <summary>The unit dies, whatever other forms it has.</summary>
    public void DeathWithoutRebirth(Action? onComplete = null)
    {
        if (!IsOnBoard)
        {
            onComplete?.Invoke();
            return;
        }

        isDeath = true;
        UnitDeath(() =>
        {
            LeaveBoard();
            onComplete?.Invoke();
        });
    }

    /// <summary>The unit fades away, then leaves its poison and sets off its blast.</summary>
    public void UnitDeath(Action? onComplete)
    {
        FadeTo(0, DeathFadeSeconds).OnComplete(() =>
        {
            PoisonSpawn();
            FireExplosion(onComplete);
        });
    }

    /// <summary>Takes the unit out of the battle at once and without a trace.</summary>
    public void Dismiss()
    {
        UnitManager.GetSameSideUnitsByTag(Tag).Remove(this);
        BossDeathCheck();
        Active = false;
    }

    public void BossDeathCheck()
    {
        if (GameManager.Inst.boss == this)
            GameManager.Inst.boss = null;
    }

    /// <summary>The reward mimic leaves a special tile where it dies.</summary>
    public void RewardTileSpawn()
    {
        var grid = TileManager.Inst;
        if (!rewardAura.Active || !UnitPathfinding.IsPositionInsideField(Cell) || grid.queenTilePos.Contains(Cell))
            return;

        var kind = UnitManager.SetRewardTile();
        ObjectPooler.SpawnFromPool(kind, grid.GetTilePosition(Cell));
        UnitManager.RewardTileTypeToPosList(kind)!.Add(Cell);
    }

    public void FireExplosionParticlePlay()
    {
        CombatFeedback.ShakeCamera();
        ObjectPooler.SpawnFromPool<OnePointMagicHit>(PoolObject.FireExplosion, Position).Fire(null);
        SoundUtility.PlaySfx(SfxName.Explosion);
    }

    /// <summary>The death blast of a fire trap or a suicide attacker: it hurts enemies and burns a cross.</summary>
    public void FireExplosion(Action? onComplete)
    {
        if (!(Auto.fireTrap || Auto.suicideAttack) || !UnitPathfinding.IsPositionInsideField(Cell))
        {
            onComplete?.Invoke();
            return;
        }

        FireExplosionParticlePlay();
        var registry = UnitManager.Inst;
        foreach (var cell in UnitPathfinding.CellsAround(Cell, UnitPathfinding.CrossDirections()).Append(Cell))
        {
            if (registry.EnemyPositionsMap.TryGetValue(cell, out var enemy) && enemy.Active)
                enemy.Status.TakeFieldDamage(UnitManager.FloorEnemyPower(), null);
            if (cell != GameManager.Inst.currentTurnAllyUnit.Cell)
                registry.LayFire(cell);
        }

        UnitManager.AllUnitsDeathCheck(onComplete);
    }

    /// <summary>The blast of a time bomb or an exploding throw: fire on the unit's cell and all around it.</summary>
    public void Explosion(Action? onComplete)
    {
        FireExplosionParticlePlay();
        UnitManager.Inst.LayFireAround(Cell);
        UnitManager.AllUnitsDeathCheck(onComplete);
    }

    /// <summary>A poisonous unit poisons the cell on which it dies.</summary>
    public void PoisonSpawn()
    {
        if (Auto.poison)
            StepPoisonSpawn(null);
    }

    /// <summary>Poisons the cell on which the unit stands.</summary>
    public void StepPoisonSpawn(Action? onComplete)
    {
        if (UnitManager.Inst.LayPoison(Cell))
            SoundUtility.PlaySfx(SfxName.PoisonSpawn);
        onComplete?.Invoke();
    }

    private bool TryRebirth()
    {
        bool turnsWolf = (Auto.werewolf || Auto.werewolfBoss) && !isWerewolf;
        if (!(turnsWolf || Auto.bornBeliever) || !UnitPathfinding.IsOpenGround(Cell))
            return false;

        var kind = !turnsWolf ? Auto.moveSpawnUnitName : Auto.werewolf ? UnitName.Werewolf : UnitName.WerewolfBoss;
        var form = Utils.ReturnEnemyUnitData(kind)!.DeepCopy();
        if (turnsWolf)
        {
            isWerewolf = true;
            Status.StatChangeWerewolf(form);
        }
        else
        {
            Visuals.InitializeAura();
            Status.StatChangeMonster(form);
        }

        Visuals.DeathTransformation(form);
        return true;
    }

    private void LeaveBoard()
    {
        UnitManager.GetSameSideUnitsByTag(Tag).Remove(this);
        UnitManager.Inst.Fallen.Add(this);
        BossDeathCheck();
        UnitManager.Inst.UpdateEnemyAttackablePositions();
        UnitManager.RemoveBossShield();
        RewardTileSpawn();
        if (IsEnemy && UnitPathfinding.IsOpenGround(Cell))
            DropItems.ItemDrop();
        Active = false;
    }
}
