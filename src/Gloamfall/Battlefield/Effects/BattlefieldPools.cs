/*
 * Maps kinds of pooled battlefield objects to functions that make a new node for them. Templates
 * wraps the functions of OnTheBoard in FitToBoard, which gives each made node a BoardFit child,
 * and then adds the kinds that are not sized to the cells. OnBoard, OverInterface and Magic turn a
 * shared EffectLook into such a function and differ in node class or sorting order. No node is
 * made until a caller invokes one of the functions.
 */
namespace Gloamfall.Battlefield;

/// <summary>How each of the battlefield's pooled objects is made.</summary>
public static class BattlefieldPools
{
    /// <summary>
    /// Each read builds a new dictionary, so a change to a returned one does not show in the next
    /// read.
    /// </summary>
    public static Dictionary<PoolObject, Func<Node>> Templates
    {
        get
        {
            // The wrapping is done here for the whole table, so a kind added to OnTheBoard is
            // fitted with no further step.
            var templates = OnTheBoard.ToDictionary(entry => entry.Key, entry => FitToBoard(entry.Value));
            // The kinds from here on bypass FitToBoard. The indexer replaces an existing entry
            // without an error, so a kind that is also listed in OnTheBoard would lose its
            // fitting.
            templates[PoolObject.GetTweenItem] = () => new GetItemTween();
            templates[PoolObject.UseTweenItem] = () => new UseItemTween();
            templates[PoolObject.ActionCountReset] = OverInterface(Looks.Sparkle);
            templates[PoolObject.ChangeQueen] = OverInterface(Looks.CardChange);
            templates[PoolObject.LevelUp] = OverInterface(Looks.LevelUp);
            templates[PoolObject.LevelPointUp] = OverInterface(Looks.LevelPointUp);
            return templates;
        }
    }

    /// <summary>What stands, lies or plays on the cells, and so takes the size of the board's cells.</summary>
    private static Dictionary<PoolObject, Func<Node>> OnTheBoard => new()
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

        // It plays over the interface, but mostly where a unit leaves its cell.
        [PoolObject.AllyOffPaticle] = OverInterface(Looks.AllyOff),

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

    /// <summary>
    /// Adds the child before the piece is handed over, so it is in place before the first showing.
    /// It is added once for each node made, and goes on working when the node is reused.
    /// </summary>
    private static Func<Node> FitToBoard(Func<Node> make) => () =>
    {
        var piece = make();
        piece.Add(new BoardFit());
        return piece;
    };

    /// <summary>
    /// The look is captured and shared by the nodes that the function makes; only the node is new
    /// on each call.
    /// </summary>
    private static Func<Node> OnBoard(EffectLook look) =>
        () => new ReturnToPoolPaticle(look) { SortingOrder = BoardLayout.EffectOrder };

    /// <summary>
    /// Sets the sorting order and not the size: AllyOffPaticle is made here and is still fitted to
    /// the cells, because its entry stands in OnTheBoard.
    /// </summary>
    private static Func<Node> OverInterface(EffectLook look) =>
        () => new ReturnToPoolPaticle(look) { SortingOrder = DrawOrder.OverInterface };

    /// <summary>
    /// Sorts like OnBoard, but makes a OnePointMagicHit.
    /// </summary>
    private static Func<Node> Magic(EffectLook look) =>
        () => new OnePointMagicHit(look) { SortingOrder = BoardLayout.EffectOrder };

    /// <summary>A child that gives the object it belongs to the size of the board's cells whenever it is shown.</summary>
    private sealed class BoardFit : Node
    {
        /// <summary>
        /// Parent is set because FitToBoard adds this node to a piece, and the ! relies on that.
        /// Fitting at each showing, not once at creation, lets a reused object take the size that
        /// holds by then.
        /// </summary>
        protected override void OnShown() => BoardLayout.Fit(Parent!);
    }
}
