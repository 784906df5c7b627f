/*
 * Scores one candidate action by playing it out on a private sketch of the enemies and the hero. A
 * caller builds a forecast for one card, calls one of Walk, Miss or Hit, and then reads Worth; for
 * an ended turn, where there is no card, it goes straight to Worth. The action moves and wounds
 * the sketched foes and adds its rewards to a running gain, and Worth then adds what the final
 * cell offers and subtracts the danger there. Tiles, other units and traits are still read from
 * the live game, so a forecast must be used before the board changes.
 */
namespace Gloamfall.Dev.Play;

/// <summary>
/// The board as a player pictures it after one action, and what that is worth. It is a rough picture: it knows nothing
/// of summons or what the hero's allies will do.
/// </summary>
/// <param name="card">The card played; none when the turn is ended.</param>
/// <param name="caution">How much danger counts, from 0 to 1.</param>
internal sealed class Forecast(StandIn standIn, Card? card, Boosts boosts, float caution)
{
    // What things are worth, against each other.
    public const float Life = 100;
    /// <summary>
    /// The price of losing power short of death, in proportion: a loss of 50 out of 200 costs 45 *
    /// 50 / 200 = 11.25, while a fatal loss costs the full Life.
    /// </summary>
    private const float AllPowerLost = 45;
    private const float Kill = 10;
    private const float Wound = 8;
    private const float BossFactor = 2;
    private const float ClearedFloor = 10;
    private const float Loot = 1.5f;
    private const float SpecialTile = 2;
    private const float NextBlow = 1;
    private const float SecondAction = 8;
    private const float StepAway = 0.15f;

    private readonly List<Foe> foes = GameManager.Inst.enemyUnits.ConvertAll(enemy => new Foe(enemy));
    private Cell cell = Hero.Cell;
    private float gain;
    private float dodge = boosts.Dodge;
    /// <summary>
    /// Each shield cancels one whole blow in Danger, however strong that blow is.
    /// </summary>
    private int shields = (Hero.shield.Active ? 1 : 0) + (Hero.onetimeAvoid ? 1 : 0);
    private int power = Hero.Power;
    private bool isSheltered;

    private static Unit Hero => GameManager.Inst.currentTurnAllyUnit;

    private static TileManager Board => TileManager.Inst;

    private AttackStyle Style => card!.cardData.attackStyle;

    /// <summary>
    /// Taken from the live hero, so power lost to Bleed does not weaken it. The fraction is cut
    /// off.
    /// </summary>
    private int Blow => (int)(boosts.Strength * Hero.Power);

    private IEnumerable<Foe> Living => foes.Where(foe => foe.Power > 0);

    public Forecast Walk(Cell to)
    {
        cell = to;
        isSheltered = card!.cardData.moveStyle == MoveStyle.Taunt;
        if (card.cardData.moveStyle is MoveStyle.FirewallRook or MoveStyle.FirewallBishop)
            shields = Math.Max(shields, 1);
        return UseSkill(cell);
    }

    public Forecast Miss(Unit enemy)
    {
        var foe = foes.First(foe => foe.Unit == enemy);
        if (Unit.AvoidChangeAttackStyle(Style) == AttackStyle.AvoidMelee)
            cell = foe.Cell;
        // The foe lands where the game's own rule sends it, worked out from the live units and not
        // from the sketch.
        foe.Cell = UnitPathfinding.GetAvoidStatus(enemy, Hero).position;
        return UseSkill(cell);
    }

    public Forecast Hit(Unit enemy)
    {
        // Throws if the enemy is not on the live list of enemies.
        var foe = foes.First(foe => foe.Unit == enemy);
        var struck = foe.Cell;
        switch (Style)
        {
            case AttackStyle.Charge when !enemy.Auto.holdGround:
                // This runs before Hurt. If the push removes the foe, its power is 0 and Hurt
                // returns at once, so the kill is counted only once.
                Push(foe);
                break;
            case AttackStyle.Swap or AttackStyle.SwapAssassin:
                (foe.Cell, cell) = (cell, foe.Cell);
                break;
            case AttackStyle.ThrowSniper or AttackStyle.RabbitTransformation or AttackStyle.BerserkFury:
                // Certain dodging: in Danger every power of 1 is 1, which leaves only the damage
                // of the ground.
                dodge = 1;
                break;
            case AttackStyle.OneHitAndAvoid or AttackStyle.DominationAttack or AttackStyle.OnePointMagicAndShield:
                shields++;
                break;
            case AttackStyle.OneHitSleepAllDirections:
                // Measured from the cell where the foe was struck, which is its own neighbour, so
                // the struck foe falls asleep too.
                foes.FindAll(other => AreNeighbours(other.Cell, struck)).ForEach(other => other.IsAsleep = true);
                break;
        }

        // Damage equal to the foe's power kills it unless a shield or a rebirth steps in. A
        // transformed foe of power 40 takes 39 and keeps 1.
        Hurt(foe, Style switch
        {
            AttackStyle.BerserkFury => foe.Power,
            AttackStyle.DominationAttack when !enemy.isTheLastBoss => foe.Power,
            AttackStyle.RabbitTransformation => enemy.unitData.unitName == UnitName.Rabbit ? foe.Power : foe.Power - 1,
            _ => Blow,
        });
        if (Hero.Auto.attackToShield)
            shields = Math.Max(shields, 1);
        // The skill spreads around the hero's cell after these two styles, and around the foe's
        // present cell after the others.
        return UseSkill(Style is AttackStyle.Swap or AttackStyle.Charge ? cell : foe.Cell);
    }

    public float Worth()
    {
        var targets = Living.Where(foe => foe.IsCreature).ToList();
        // Obstacles do not keep a floor from being cleared. Foes' blows no longer matter then, but
        // falling rock still does.
        if (targets.Count == 0)
            return gain + ClearedFloor - (Board.rockfallTilePos.Contains(cell) ? Life : 0);

        bool actsAgain = card?.cardData.skillStyle == SkillStyle.OneMoreTime;
        // A boss behind its shield is no goal while there are other targets.
        var open = targets.FindAll(foe => !foe.IsUntouchable || targets.Count == 1);
        // With another action to come, danger counts a tenth, since the hero may still leave the
        // cell. The distance term is small and mainly draws the hero towards the nearest target
        // when little else differs.
        return gain + Pickings()
            + (CanStrikeNext(open) ? actsAgain ? SecondAction : NextBlow : 0)
            - StepAway * open.Select(foe => Cell.Distance(cell, foe.Cell)).DefaultIfEmpty().Min()
            - caution * (actsAgain ? 0.1f : 1) * Danger();
    }

    private static bool AreNeighbours(Cell a, Cell b) => Cell.Distance(a, b) < 1.5f;

    private void Push(Foe foe)
    {
        // Must be found before the hero takes over the foe's cell, as the direction runs from one
        // to the other.
        var behind = foe.Cell + UnitPathfinding.GetPushDirection(cell, foe.Cell, 1);
        cell = foe.Cell;
        // A foe with no open ground behind it, or with a boss there, is counted as killed.
        if (!UnitPathfinding.IsOpenGround(behind) || Attack.UnitAt(behind) is { isTheBoss: true })
        {
            // The cap keeps the hero alive: with power 30 against a foe of 80, it loses 29 and not
            // 40.
            if (foe.Unit.Auto.counterAttack && !UnitPathfinding.IsPositionInsideField(behind))
                Bleed(Math.Min(power - 1, foe.Power / 2));
            Remove(foe);
        }
        else if (Attack.UnitAt(behind) is { IsAlly: true })
        {
            gain -= Kill;
        }

        foe.Cell = behind;
    }

    private Forecast UseSkill(Cell centre)
    {
        var skill = card!.cardData.skillStyle;
        var area = skill switch
        {
            SkillStyle.PhysicalCross => UnitPathfinding.CrossDirections(),
            SkillStyle.PhysicalDiagonal => UnitPathfinding.DiagonalDirections(),
            SkillStyle.PhysicalAll or SkillStyle.ExpandingQueenAttack => UnitPathfinding.AllDirections(),
            _ => [],
        };
        foreach (var foe in foes.Where(foe => !foe.IsUntouchable && area.Contains(foe.Cell - centre)))
            Hurt(foe, Blow);

        // Adds to the shelter that Walk may have set already, and does not clear it.
        isSheltered |= skill == SkillStyle.ShieldZone;
        if (skill == SkillStyle.Shield)
            shields = Math.Max(shields, 1);
        return this;
    }

    private void Hurt(Foe foe, int damage)
    {
        if (foe.Power <= 0)
            return;

        if (foe.IsShielded)
        {
            foe.IsShielded = false;
            gain += foe.Weight * Wound / 2;
        }
        else if (damage >= foe.Power && foe.TryRebirth())
        {
            gain += foe.Weight * Wound;
        }
        else if (damage >= foe.Power)
        {
            Remove(foe);
        }
        else
        {
            // A blow that lands earns at least a fifth of a wound. 30 damage to an ordinary foe of
            // 120 gives 8 * (0.2 + 0.2) = 3.2. The share needs the power from before the blow.
            gain += foe.Weight * Wound * (0.2f + 0.8f * damage / foe.Power);
            foe.Power -= damage;
        }
    }

    private void Remove(Foe foe)
    {
        // The foe stays in the list with no power, so UseSkill can remove foes while it loops over
        // them.
        gain += foe.Weight * Kill;
        foe.Power = 0;
    }

    private void Bleed(int damage)
    {
        gain -= caution * AllPowerLost * damage / Hero.Power;
        power -= damage;
    }

    private float Pickings() =>
        (Board.DropItems.ContainsKey(cell) ? Loot : 0)
        + (card != null && Board.crossAllTilePos.Concat(Board.shieldTilePos).Contains(cell) ? SpecialTile : 0)
        + (Board.queenTilePos.Contains(cell) && CardSetup.CheckHandCardsToPawnReturnList().Count > 0 ? SpecialTile : 0);

    /// <summary>An ended turn brings three new cards, which are taken to be good for something.</summary>
    private bool CanStrikeNext(List<Foe> targets) => card == null
        ? caution == 1
        : CardSetup.HandCards.Exists(other => other != card && standIn.Reach(other.cardData.moveStyle, cell)
            .Any(reached => targets.Exists(foe => foe.Cell == reached)));

    /// <summary>What the hero can expect to lose before its next turn.</summary>
    private float Danger()
    {
        // Checked before shelter, which does not help against falling rock.
        if (Board.rockfallTilePos.Contains(cell))
            return Life;
        if (isSheltered || Board.shieldZoneTilePos.Contains(cell))
            return 0;

        // Shields use up the first blows in the order of the enemy list, not the heaviest: 20, 50
        // and 10 against one shield leave 60.
        var blows = Living.Select(BlowOf).Where(blow => blow > 0).Skip(shields).ToList();
        int burns = (UnitManager.Inst.FirePositionsMap.ContainsKey(cell) && !Hero.Auto.fire ? 1 : 0)
            + (UnitManager.Inst.PoisonPositionsMap.ContainsKey(cell) && !Hero.Auto.poison ? 1 : 0);
        int ground = burns * Utils.CalculateFieldDamage();
        // Weighs two outcomes, all blows landing or all being dodged. With a dodge of 0.5 and two
        // blows, the second has a weight of 0.25. Ground damage cannot be dodged, and without
        // blows only it remains.
        return float.Lerp(Loss(ground + blows.Sum()), Loss(ground), MathF.Pow(dodge, blows.Count));
    }

    private float Loss(int damage) => damage >= power ? Life : AllPowerLost * damage / power;

    private int BlowOf(Foe foe)
    {
        var unit = foe.Unit;
        // The order of these checks matters: sleep silences even a due bomb, and a due bomb
        // replaces the foe's usual attack.
        if (foe.IsAsleep)
            return 0;
        if (unit.Status.IsTimeBombDue)
            return AreNeighbours(foe.Cell, cell) ? power : 0;
        if (unit.Auto.beamAttackAfterMovement && AreNeighbours(foe.Cell, cell))
            return foe.Power;
        if (foe.Form.attackStyle == AttackStyle.NoAttack || !standIn.Threatens(foe.Form.autoUnit, foe.Cell, cell))
            return 0;
        // Not fatal alone, but any further damage makes the sum so.
        if (unit.Auto.mirror && !unit.isMirror)
            return power - 1;

        // A charge that would drive the hero onto ground that is not open counts as fatal,
        // whatever the foe's power.
        bool pushesOff = foe.Form.attackStyle == AttackStyle.Charge && !Hero.Auto.holdGround
            && !UnitPathfinding.IsOpenGround(cell + UnitPathfinding.GetPushDirection(foe.Cell, cell, 1));
        return pushesOff || unit.Auto.suicideAttack || unit.Auto.timeBomb ? power : foe.Power;
    }

    /// <summary>An enemy in the picture.</summary>
    private sealed class Foe(Unit unit)
    {
        public Unit Unit => unit;

        public Cell Cell { get; set; } = unit.Cell;

        public int Power { get; set; } = unit.Power;

        public UnitData Form { get; private set; } = unit.unitData;

        public bool IsAsleep { get; set; } = unit.Auto.turnOff;

        /// <summary>
        /// Copied once, so that Hurt can use it up without touching the unit.
        /// </summary>
        public bool IsShielded { get; set; } =
            UnitVisuals.ShieldDefense(unit) || unit.Auto is { invincible: true, invincibilityCount: > 0 };

        public bool IsUntouchable => unit == GameManager.Inst.boss && unit.shield.Active;

        public bool IsCreature => unit.unitData.unitRace != UnitRace.Obstacle;

        public float Weight => !IsCreature ? 0.05f : unit.isTheBoss ? BossFactor : 1;

        /// <summary>Takes its true form, which a player knows after the first meeting. False if it has none.</summary>
        public bool TryRebirth()
        {
            (UnitName? kind, int power) = Form.autoUnit switch
            {
                { werewolf: true } => (UnitName.Werewolf, unit.baseCorePower),
                { werewolfBoss: true } => (UnitName.WerewolfBoss, unit.baseCorePower),
                { bornBeliever: true } auto => (auto.moveSpawnUnitName, UnitManager.EnemyPower()),
                _ => ((UnitName?)null, 0),
            };
            // Later blows and threats follow the new form, while the traits read from the unit
            // stay those of the old one.
            if (kind != null)
                (Form, Power) = (Utils.ReturnEnemyUnitData(kind.Value)!, power);
            return kind != null;
        }
    }
}
