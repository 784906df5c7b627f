using static Gloamfall.Engine.EffectLook;

namespace Gloamfall.Battlefield;

// The effects that come from the pool.
public static partial class Looks
{
    // Comings and goings.
    public static readonly EffectLook AllySpawn = Once(Pillar(Ice, 2, 0.7f), Rising(Shapes.Spark, Ice, 10, 0.16f));
    public static readonly EffectLook AllyOff = Once(Pillar(Moonlight, 2.4f, 0.5f), Burst(Ice, 12, 0.5f));

    public static readonly EffectLook EnemySpawn =
        Once(Pillar(Blood, 3, 1.1f), Shockwave(Blood, 2, 0.8f), Rising(Flame, Violet, 14, 0.3f));

    // Gains.
    public static readonly EffectLook PowerUp = Once(Rising(Chevron, Gold, 5, 0.16f));
    public static readonly EffectLook Sparkle = Impact(Gold, 0.7f);
    public static readonly EffectLook CardChange = Impact(Gold, 2);
    public static readonly EffectLook LevelPointUp = Once(Flash(Gold, 1), Rising(Chevron, Gold, 8, 0.2f));

    // What lies on a cell.
    public static readonly EffectLook FieldFire = Looping(
        Steady(Shapes.Glow, Fire.WithAlpha(0.7f), 0.8f, default),
        Flames(10, 0.26f) with { Offset = Feet / 2, Area = new Vector2(0.2f, 0.1f), Speed = (0.2f, 0.4f) });

    public static readonly EffectLook FieldPoison = Looping(
        Steady(Shapes.Disc, Color.Hex(0x3F9A2A, 0.6f), 0.52f, default) with
        {
            Stretch = new Vector2(1, 0.8f),
            Additive = false,
        },
        Rising(Shapes.Ring, Toxic, 7, 0.12f) with { Offset = default, Area = new Vector2(0.16f), Speed = 0.12f });

    /// <summary>White, to be tinted with <see cref="DropColor"/>.</summary>
    public static readonly EffectLook DropGlow = Looping(
        Steady(Shapes.Glow, Color.White.WithAlpha(0.6f), 0.7f, default), Rising(Shapes.Spark, Color.White, 4, 0.12f));

    // Blows and skills.
    /// <summary>White, to be tinted by race.</summary>
    public static readonly EffectLook BloodSplash = Once(Debris(Shapes.Disc, Color.White, 10) with { Offset = Chest });

    public static readonly EffectLook PhysicalCross = Strike(UnitPathfinding.CrossDirections(), Ice);
    public static readonly EffectLook PhysicalDiagonal = Strike(UnitPathfinding.DiagonalDirections(), Mint);
    public static readonly EffectLook PhysicalAll = Strike(UnitPathfinding.AllDirections(), Fire);
    public static readonly EffectLook BeamWhiteNight = Once(Pillar(Moonlight, 5, 0.6f), Shockwave(Gold, 0.9f));
    public static readonly EffectLook BeamGloamfall = Once(Pillar(Blood, 5, 0.7f), Shockwave(Violet, 1));

    public static readonly EffectLook SleepButterflies = Looping(
        Circling(Art.Get("effects/Butterfly"), Color.Hex(0xFF9AE0), 9, 0.2f, Chest) with
        {
            Area = new Vector2(0.7f, 0.6f),
            Orbit = 120,
        });

    public static readonly EffectLook FireExplosion =
        Once(Flash(Gold, 2, 0.5f), Shockwave(Fire, 2.2f), Burst(Fire, 22, 1), Flames(12, 0.45f));

    public static readonly EffectLook Rockfall = RockDrop(0.6f, 0.2f);

    // Magic.
    public static readonly EffectLook DarkForceMagic =
        Once(Shockwave(Violet, 5, 0.4f) with { Growth = 0.1f }, Flash(Violet, 1.2f, 0.7f), Burst(Violet, 14, 0.6f));

    public static readonly EffectLook SpawnDropRockMagic = RockDrop(0.45f, 0.15f);

    public static readonly EffectLook SpawnPopupRockMagic = Once(
        Shockwave(Dust, 1),
        Debris(Rock, Color.White, 7) with { Direction = (70, 110), Size = (0.15f, 0.32f), Speed = (2, 3) });

    public static readonly EffectLook ThunderMagic = Once(
        new Emitter { Sprite = Bolt, Color = Gold, Offset = new Vector2(0, 0.9f), Size = 2, Life = 0.3f },
        Flash(Ice, 1.3f),
        Burst(Gold, 12, 0.5f));

    public static readonly EffectLook MeteorFire = Once(
        Falling(Flame, 0.6f, 0.15f) with { Color = Fire },
        Flash(Fire, 1.4f) with { Delay = 0.15f },
        Flames(10, 0.32f) with { Delay = 0.15f, Life = 0.5f, Stagger = 0.1f });

    public static readonly EffectLook BloodExplosion =
        Once(Flash(Blood, 1.2f), Shockwave(Blood, 1.3f), Debris(Shapes.Disc, Blood, 20));

    public static readonly EffectLook StoneTornado = Once(
        Circling(Rock, Color.White, 10, 0.14f, Feet) with
        {
            Life = 0.7f,
            Stagger = 0.2f,
            Orbit = 900,
            Gravity = -3,
            Additive = false,
        },
        Pillar(Dust, 1.4f, 0.9f));

    public static readonly EffectLook PoisonSpawnMagic =
        Once(Flash(Toxic, 1.1f, 0.6f), Rising(Shapes.Ring, Toxic, 12, 0.18f) with { Life = 0.5f });

    public static Color DropColor(ParticleColor color) => color switch
    {
        ParticleColor.Blue => Ice,
        ParticleColor.Red => Blood,
        ParticleColor.Green => Toxic,
        _ => Gold,
    };

    /// <summary>A star on each of the cells that a skill strikes.</summary>
    private static EffectLook Strike(List<Cell> steps, Color color) => Once(
    [
        Shockwave(color, 2),
        .. steps.Select(step => Flash(color, 0.55f, 0.45f) with
        {
            Sprite = Shapes.Spark,
            Offset = new Vector2(step.X, step.Y) * BoardLayout.CellSize,
            Spin = 200,
        }),
    ]);

    private static EffectLook RockDrop(float size, float fallSeconds) => Once(
        Falling(Rock, size, fallSeconds),
        Shockwave(Dust, 2 * size) with { Delay = fallSeconds },
        Debris(Rock, Color.White, 10) with { Delay = fallSeconds });
}
