namespace Gloamfall.Battlefield;

// A move with all that follows it, and the whole turn of a unit that acts by itself.
public sealed partial class Unit
{
    /// <summary>Runs the actions one after another; each must call its completion exactly once.</summary>
    public static void ProcessQueue(Queue<Action<Action>> actionsQueue, Action? onComplete)
    {
        if (actionsQueue.TryDequeue(out var action))
            action(() => ProcessQueue(actionsQueue, onComplete));
        else
            onComplete?.Invoke();
    }

    /// <summary>
    /// Moves <paramref name="unit"/>, fires its skill where it arrives and lets it pick up what lies there. A card
    /// move also runs the end-of-move actions, which an automatic unit saves for after its last step.
    /// </summary>
    public void MoveTo(Unit unit, Cell end, Action? onComplete, bool isCardMove = false)
    {
        unit.furyAvoid = false;
        if (unit.IsAlly)
            unit.Visuals.StartShadow();
        UnitManager.FaceTowardsPosition(unit, end);
        SoundUtility.PlaySfx(SfxName.Step);
        Move.MoveTargetPosition(unit, end, () => unit.Arrive(isCardMove, onComplete));
    }

    /// <summary>One step of an automatic turn, as a routine that ends when the step is over.</summary>
    public IEnumerator MoveToCoroutine(Unit unit, Cell end)
    {
        bool isMoveCompleted = false;
        MoveTo(unit, end, () => isMoveCompleted = true);
        yield return Utils.Seconds02;
        yield return Wait.Until(() => isMoveCompleted);
    }

    /// <summary>
    /// The turn of an enemy or a helper: it explodes, or attacks, or walks towards its targets. The routine ends when
    /// the next unit may start; <paramref name="onComplete"/> comes when the last consequence is over too.
    /// A unit that has died since its side's turn began does nothing.
    /// </summary>
    public IEnumerator AutoPlay(Action? onComplete)
    {
        if (!IsOnBoard)
        {
            onComplete?.Invoke();
            yield break;
        }

        UnitManager.Inst.UpdateAllPositions(this);
        if (Status.IsTimeBombDue)
        {
            Status.TimeBombPlay(onComplete);
            yield break;
        }

        targetUnitList = UnitManager.GetTargetUnitListByTag(Tag);
        if (Attack.FindTarget(this, targetUnitList) is { } target)
        {
            AttackTo(target, onComplete);
            yield return Wait.Until(() => !isAttacking);
            yield break;
        }

        for (int step = 0; step < unitData.maxStep && IsOnBoard; step++)
        {
            // Between two steps, something else may have refreshed the registry for another unit.
            UnitManager.Inst.UpdateBlockedPositions(this);
            var cell = unitData.attackType == AttackType.Range
                ? Move.FindMovePositionRangeUnit(this, targetUnitList)
                : Move.FindMovePositionMeleeUnit(this, targetUnitList);
            if (cell == Cell)
                break;
            yield return MoveToCoroutine(this, cell);
        }

        HandleUnitEndTurnActions(onComplete);
    }

    /// <summary>Runs, one after another, whatever this unit does once it has moved.</summary>
    public void HandleUnitEndTurnActions(Action? onComplete)
    {
        if (unitData.attackStyle == AttackStyle.SwapAssassin)
            Status.SetShadowStrikeCount(1);

        (bool wanted, Action<Action> run)[] actions =
        [
            (Auto.beamAttackAfterMovement, Status.MoveBeamAttack),
            (Auto.moveSpawn, Status.MoveSpawnUnit),
            (Auto.obstacleSpawn, done => UnitManager.Inst.SpawnObstacleAfterMove(this, Auto.obstacleSpawnType, done)),
            (Auto.healAll, Status.HealAll),
            (Auto.heal, Status.Heal),
            (Auto.moveToShield, Status.MoveToShield),
        ];
        ProcessQueue(new(actions.Where(action => action.wanted && IsOnBoard).Select(action => action.run)), onComplete);
    }

    private void Arrive(bool isCardMove, Action? onComplete)
    {
        SkillSequence(this);
        isAttacking = true;
        _sequenceManager.ExecuteSequences(() =>
        {
            if (isCardMove)
                HandleUnitEndTurnActions(PickUp);
            else if (Auto.stepPoisonSpawn)
                StepPoisonSpawn(PickUp);
            else
                PickUp();
        });

        void PickUp()
        {
            isAttacking = false;
            DropItems.CheckGetDropItem(onComplete);
        }
    }
}
