namespace Gloamfall.Battlefield;

/// <summary>How each of the battlefield's pooled objects is made.</summary>
public static class BattlefieldPools
{
    public static Dictionary<PoolObject, Func<Node>> Templates => new()
    {
        [PoolObject.Unit] = () => new Unit(),
        [PoolObject.UnitShadow] = () => new UnitShadow(),
        [PoolObject.FieldCleaner] = () => new FieldCleanerUnit(),
        [PoolObject.Tile] = () => new Tile(),
        [PoolObject.MovableHighlightPointer] = () => new MovablePoint(Art.Get("tiles/Pointer")),
        [PoolObject.CurrentUnitHighlightPointer] = () => new MovablePoint(Art.Get("tiles/CurrentPointer")),
        [PoolObject.EnemyAttackableHighlightPointer] = () => new AttackablePoint(),

        [PoolObject.QueenTile] = () => new RewardTile(Art.Get("tiles/QueenTile")),
        [PoolObject.ShieldZoneTile] = () => new RewardTile(Art.Get("tiles/ShieldTile")),
        [PoolObject.CrossAllTile] = () => new RewardTile(Art.Get("tiles/CrossAllTile")),
        [PoolObject.ShieldZone] = () => new RewardTile(Art.Get("tiles/ShieldZoneTile")),
        [PoolObject.RockfallTile] = () => new RewardTile(Art.Get("tiles/RockfallWarning")),
        [PoolObject.FieldFire] = () => new FieldDamageParticle(Looks.FieldFire),
        [PoolObject.FieldPoison] = () => new FieldDamageParticle(Looks.FieldPoison),

        [PoolObject.DropItem] = () => new DropItem(),
        [PoolObject.GetTweenItem] = () => new GetItemTween(),
        [PoolObject.UseTweenItem] = () => new UseItemTween(),

        [PoolObject.DamageText] = () => new DamageText(),
        [PoolObject.HitBlood] = () => new HitBlood(),
        [PoolObject.PowerUp] = () => new UnitParticlePlay(),
        [PoolObject.SleepButterflies] = () => new SleepButterflies(),
        [PoolObject.ThrowWeapon] = () => new ThrowWeapon { SortingOrder = BoardLayout.EffectOrder },

        [PoolObject.AllySpawnPaticle] = OnBoard(Looks.AllySpawn),
        [PoolObject.EnemySpawnPaticle] = OnBoard(Looks.EnemySpawn),
        [PoolObject.PhysicalCross] = OnBoard(Looks.PhysicalCross),
        [PoolObject.PhysicalDiagonal] = OnBoard(Looks.PhysicalDiagonal),
        [PoolObject.PhysicalAll] = OnBoard(Looks.PhysicalAll),
        [PoolObject.Rockfall] = OnBoard(Looks.Rockfall),

        [PoolObject.AllyOffPaticle] = OverInterface(Looks.AllyOff),
        [PoolObject.ActionCountReset] = OverInterface(Looks.Sparkle),
        [PoolObject.ChangeQueen] = OverInterface(Looks.CardChange),
        [PoolObject.LevelUp] = OverInterface(Looks.LevelUp),
        [PoolObject.LevelPointUp] = OverInterface(Looks.LevelPointUp),

        [PoolObject.BeamWhiteNight] = Magic(Looks.BeamWhiteNight),
        [PoolObject.BeamGloamfall] = Magic(Looks.BeamGloamfall),
        [PoolObject.FireExplosion] = Magic(Looks.FireExplosion),
        [PoolObject.DarkForceMagic] = Magic(Looks.DarkForceMagic),
        [PoolObject.SpawnDropRockMagic] = Magic(Looks.SpawnDropRockMagic),
        [PoolObject.SpawnPopupRockMagic] = Magic(Looks.SpawnPopupRockMagic),
        [PoolObject.ThunderMagic] = Magic(Looks.ThunderMagic),
        [PoolObject.MeteorFire] = Magic(Looks.MeteorFire),
        [PoolObject.BloodExplosion] = Magic(Looks.BloodExplosion),
        [PoolObject.StoneTornado] = Magic(Looks.StoneTornado),
        [PoolObject.PoisonSpawnMagic] = Magic(Looks.PoisonSpawnMagic),
    };

    private static Func<Node> OnBoard(EffectLook look) =>
        () => new ReturnToPoolPaticle(look) { SortingOrder = BoardLayout.EffectOrder };

    private static Func<Node> OverInterface(EffectLook look) =>
        () => new ReturnToPoolPaticle(look) { SortingOrder = DrawOrder.OverInterface };

    private static Func<Node> Magic(EffectLook look) =>
        () => new OnePointMagicHit(look) { SortingOrder = BoardLayout.EffectOrder };
}
