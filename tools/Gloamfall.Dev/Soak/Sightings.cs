namespace Gloamfall.Dev.Soak;

/// <summary>Watches battles, and notes the unit kinds, the styles and the board events that come up.</summary>
internal sealed class Sightings
{
    /// <summary>These never strike, so holding one is all that there is to see.</summary>
    private static readonly AttackStyle[] PassiveStyles =
        [AttackStyle.TeleportMagic, AttackStyle.FireWallMove, AttackStyle.TauntStunShield, AttackStyle.NoAttack];

    private static readonly (string Name, Func<bool> IsOn)[] Events =
    [
        ("a boss", () => Battle.boss != null),
        ("nightfall", () => Battle.isGloamfall),
        ("the night's boss", () => Battle.enemyUnits.Exists(enemy => enemy.DropItems.GloamfallBossCheck())),
        ("the white night", () => Battle.isWhiteNight),
        ("the mimic", () => Battle.rewardEnemySpawn),
        ("a guest", () => Battle.allyUnits.Exists(ally => ally.Save.npc && ally.unitData.unitType != UnitType.None)),
        ("a dominated enemy", () => Battle.allyUnits.Exists(ally => ally.isDomination)),
        ("a queen tile", () => Board.queenTilePos.Count > 0),
        ("a shield tile", () => Board.shieldTilePos.Count > 0),
        ("an all-around tile", () => Board.crossAllTilePos.Count > 0),
        ("a shield zone", () => Board.shieldZoneTilePos.Count > 0),
        ("a rockfall", () => Board.rockfallTilePos.Count > 0),
        ("a drop", () => Board.DropItems.Count > 0),
        ("fire", () => UnitManager.Inst.FirePositionsMap.Count > 0),
        ("poison", () => UnitManager.Inst.PoisonPositionsMap.Count > 0),
        ("a field shuffle", () => GameUIManager.Inst.isShuffle),
        ("the thieving cat", () => Battle.FieldCleanerdropItemsBag.Count > 0),
        ("the merchant cat", () => Battle.state == CurrentGameState.FieldCleanerShop),
        ("a bought revive", () => Battle.reviveCount > 0),
        ("a free revive", () => Battle.reviveOnce),
        ("a revived servant", () => Battle.servantReviveCost > GameManager.FirstServantReviveCost),
        ("auto play", () => Battle.isAutoMode),
        ("a victory", () => Battle.state == CurrentGameState.Victory),
        ("a defeat", () => Battle.state == CurrentGameState.Defeat),
    ];

    private readonly HashSet<(Type Kind, int Value)> members = [];
    private readonly HashSet<string> events = [];

    /// <summary>All that there is to see.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        .. new[]
            {
                typeof(UnitName), typeof(MoveStyle), typeof(AttackStyle), typeof(SkillStyle), typeof(AutoAttackStyle),
                typeof(MagicStyle),
            }
            .SelectMany(kind => Enum.GetValuesAsUnderlyingType(kind).Cast<int>().Select(value => Name(kind, value))),
        .. Events.Select(happening => happening.Name),
    ];

    public IEnumerable<string> Seen => members.Select(member => Name(member.Kind, member.Value)).Concat(events);

    private static GameManager Battle => GameManager.Inst;

    private static TileManager Board => TileManager.Inst;

    public void Look()
    {
        // Nothing is over in less than a few frames.
        if (Clock.Frame % 3 != 0 || Instances.Find<GameManager>() == null)
            return;

        Battle.allyUnits.ForEach(Look);
        Battle.enemyUnits.ForEach(Look);
        foreach (var (name, isOn) in Events)
        {
            if (isOn())
                events.Add(name);
        }
    }

    private static string Name(Type kind, int value) => $"{kind.Name}.{Enum.GetName(kind, value)}";

    /// <summary>A spell lands within one frame, so only its effect can be seen.</summary>
    private static bool IsSpellShowing(MagicStyle spell) => spell != MagicStyle.NoneMagic
        && ObjectPooler.GetAllPools(Enum.Parse<PoolObject>(spell.ToString())).Any(effect => effect.Active);

    private void Look(Unit unit)
    {
        var data = unit.unitData;
        members.Add((typeof(UnitName), (int)data.unitName));
        members.Add((typeof(MoveStyle), (int)data.moveStyle));
        if (!unit.isAttacking && !IsSpellShowing(data.magicStyle) && Array.IndexOf(PassiveStyles, data.attackStyle) < 0)
            return;

        members.Add((typeof(AttackStyle), (int)data.attackStyle));
        members.Add((typeof(SkillStyle), (int)unit.currentSkillStyle));
        members.Add((typeof(MagicStyle), (int)data.magicStyle));
        if (unit.IsEnemy || unit.Save.npc)
            members.Add((typeof(AutoAttackStyle), (int)unit.Auto.autoAttackStyle));
    }
}
