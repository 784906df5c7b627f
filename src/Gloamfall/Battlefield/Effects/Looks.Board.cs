/*
 * Describes the pooled battlefield effects as data. Each look is a list of emitters passed to Once
 * or Looping; a factory such as Pop or Rising gives an emitter its defaults, and a with expression
 * changes a copy of it. The looks are built once, at static initialisation, and then shared by the
 * nodes that play them. Initialisers in this file run from top to bottom, so a look that reads
 * another static field of the class must stand below it. The private helpers are methods and can
 * stand anywhere.
 */
using static Gloamfall.Battlefield.EffectArt;
using static Gloamfall.Engine.EffectLook;

namespace Gloamfall.Battlefield;

// The effects that come from the pool.
public static partial class Looks
{
    // Comings and goings.
    public static readonly EffectLook AllySpawn = Once(
        Underfoot(Pop(Sigil, Ice, 0.8f, 0.9f)),
        Pillar(Ice.WithAlpha(0.8f), 0.55f, 1.6f, 0.6f),
        Rising(Shapes.Spark, Moonlight, 7, 0.2f));

    /// <summary>
    /// The streaks turn to face their flight and are short-lived: at a speed of 2 to 3.5 for 0.35
    /// seconds they cover about 0.7 to 1.2, if nothing slows them.
    /// </summary>
    public static readonly EffectLook AllyOff = Once(
        Clouds(Moonlight, 6, 0.4f, 0.45f),
        Pillar(Moonlight, 0.45f, 2.2f, 0.35f),
        Rising(Streak, Ice, 6, 0.45f) with { FacesDirection = true, Speed = (2, 3.5f), Life = 0.35f });

    /// <summary>
    /// Built like AllySpawn but larger, with a sigil of 1.3 against 0.8. The eye starts with no
    /// height and opens to its full shape at twice the height of Head.
    /// </summary>
    public static readonly EffectLook EnemySpawn = Once(
        Underfoot(Pop(Sigil, Blood, 1.3f, 1.15f)),
        Pillar(Blood.WithAlpha(0.85f), 0.8f, 2.6f, 1.1f),
        Lifting(Wisp, Gloom, 8, 0.32f) with { Area = new Vector2(0.5f, 0.2f), Gravity = -2.4f },
        Pop(Eye, White, 0.6f, 0.9f) with { Offset = 2 * Head, Stretch = Vector2.UnitX, EndStretch = Vector2.One });

    // Gains.
    public static readonly EffectLook PowerUp =
        Once(Underfoot(Shockwave(Gold, 0.8f)), Lifting(Chevron, Gold, 4, 0.22f));

    /// <summary>
    /// BattlefieldPools plays this one over the interface, for ActionCountReset.
    /// </summary>
    public static readonly EffectLook Sparkle = Once(
        Flash(Gold, 0.7f),
        Pop(Shapes.Spark, White, 0.5f, 0.3f),
        Spray(Shapes.Spark, Gold, 7, 0.18f, 0.42f, 0.6f));

    /// <summary>
    /// The crown moves at 0.8 in direction 90, straight up, so it climbs out of the rays while they
    /// turn behind it.
    /// </summary>
    public static readonly EffectLook CardChange = Once(
        Flash(Gold, 2),
        Pop(Rays, Gold, 2.4f, 0.45f) with { Spin = 90 },
        Spray(Star, Gold, 9, 0.24f, 1.1f, 0.6f),
        Pop(Art.Get("icons/Crown"), White, 0.6f, 0.6f) with { Direction = 90, Speed = 0.8f });

    /// <summary>
    /// Close to PowerUp, with three chevrons in place of four and a flash added.
    /// </summary>
    public static readonly EffectLook LevelPointUp =
        Once(Flash(Gold, 1), Shockwave(Gold, 0.6f), Lifting(Chevron, Gold, 3, 0.2f));

    // What lies on a cell. Both are wide enough to show around a unit, and keep below the threat marker's pips.
    public static readonly EffectLook FieldFire = Looping(
        Steady(Cinders, White, 0.6f, default),
        Tongue(0.02f, -0.19f, 0.33f),
        Tongue(-0.17f, -0.25f, 0.25f),
        Tongue(0.17f, -0.26f, 0.28f),
        Flames(2, 0.11f) with { Offset = Feet / 2, Speed = 0.3f });

    /// <summary>
    /// The two parts of the puddle's Throb have opposite signs, so it flattens as it widens and
    /// seems to keep its volume. The bubbles rise only 0.06 to 0.09 in their life of 1 to 1.5
    /// seconds, which keeps them on the puddle, and the short FadeOut makes them burst instead of
    /// fading.
    /// </summary>
    public static readonly EffectLook FieldPoison = Looping(
        Steady(Puddle, White, 0.63f, new Vector2(0, -0.06f)) with
        {
            Stretch = new Vector2(1, 0.8f),
            Throb = new Vector2(0.015f, -0.015f),
        },
        Rising(PoisonBubble, White, 4, 0.06f) with
        {
            Offset = Feet / 2,
            Area = new Vector2(0.25f, 0.14f),
            Life = (1, 1.5f),
            Speed = 0.06f,
            Growth = 2.3f,
            FadeOut = 0.08f,
        });

    // The four effects of a drop. They are white, and the drop tints them.
    public static readonly EffectLook DropBeam = Looping(
        Steady(Shapes.Glow, White.WithAlpha(0.45f), 0.32f, new Vector2(0, 0.12f)) with
        {
            Stretch = new Vector2(1, 2.2f),
            Throb = new Vector2(0.1f, 0.04f),
        });

    /// <summary>
    /// At 30 degrees a second a ray picture makes a quarter turn in its 3 seconds.
    /// </summary>
    public static readonly EffectLook DropGlow = Looping(
        Solid(Rays, White, 0.6f, 3) with { Count = 2, Spin = 30, Growth = 1.15f, FadeIn = 0.3f });

    /// <summary>
    /// Rotation 90 stands the streak along its climb, as FacesDirection does in AllyOff.
    /// </summary>
    public static readonly EffectLook DropLines = Looping(
        Rising(Streak, White, 2, 0.2f) with { Rotation = 90, Area = new Vector2(0.22f, 0.04f) });

    /// <summary>
    /// A mote climbs about 0.45 in its life: 1.3 seconds at 0.35.
    /// </summary>
    public static readonly EffectLook DropMotes = Looping(
        Rising(Shapes.Spark, White, 2, 0.14f) with { Life = 1.3f, Speed = 0.35f });

    // Blows and skills.
    /// <summary>White, to be tinted by race.</summary>
    public static readonly EffectLook BloodSplash = Once(
        Bang(White, 0.85f, 0.22f) with { Offset = Chest },
        Spray(Droplet, White, 7, 0.18f, 0.6f, 0.45f) with { Offset = Chest, Gravity = 2.5f });

    /// <summary>The white heart of a <see cref="BloodSplash"/>.</summary>
    public static readonly EffectLook HitSpark = Once(
        Bang(White, 0.55f, 0.16f) with { Offset = Chest },
        Spray(Streak, White, 5, 0.36f, 0.7f, 0.22f) with { Offset = Chest });

    /// <summary>
    /// Blades gives four diamonds: Ice at 0 and 90 degrees, then the same two in white at 0.45 of
    /// the width, 0.09 against 0.2. Strike adds a star for each direction, 0.1 seconds later, so
    /// the cut is seen before the hits.
    /// </summary>
    public static readonly EffectLook PhysicalCross = Strike(UnitPathfinding.CrossDirections(), Ice, Blades(0, Ice));

    /// <summary>
    /// The cuts lie at 45 and 135 degrees. Blades makes them 2.6 long, not 1.9, since a diagonal
    /// neighbour is about 1.41 times as far away.
    /// </summary>
    public static readonly EffectLook PhysicalDiagonal =
        Strike(UnitPathfinding.DiagonalDirections(), Mint, Blades(45, Mint));

    /// <summary>
    /// The two whirls turn the same way at different speeds and start 60 degrees apart, so the
    /// smaller white one does not simply cover the arms of the other.
    /// </summary>
    public static readonly EffectLook PhysicalAll = Strike(
        UnitPathfinding.AllDirections(), Gold,
        Pop(Whirl, Fire, 1.9f, 0.45f) with { Spin = -900 },
        Pop(Whirl, White, 1.35f, 0.4f) with { Spin = -1100, Rotation = 60 });

    /// <summary>
    /// The white core is narrower than the gold pillar and ends 0.05 seconds sooner, so the beam
    /// goes out in gold.
    /// </summary>
    public static readonly EffectLook BeamWhiteNight = Once(
        Pillar(Gold, 0.62f, 4, 0.5f),
        Pillar(White, 0.34f, 4, 0.45f),
        Underfoot(Shockwave(Gold, 1)),
        Debris(Star, Gold, 4) with { Offset = Feet, Life = 0.6f, Speed = (1.5f, 2.4f) });

    /// <summary>
    /// The dark counterpart of BeamWhiteNight: the ink core is gone after 0.3 seconds, while the
    /// half-clear red around it stays for 0.7.
    /// </summary>
    public static readonly EffectLook BeamGloamfall = Once(
        Pillar(Blood.WithAlpha(0.5f), 0.62f, 4, 0.7f),
        Pillar(Theme.Ink, 0.24f, 4, 0.3f),
        Underfoot(Shockwave(Blood, 1.2f)));

    /// <summary>
    /// The two swarms circle in opposite directions on separate paths: radius 0.5 gives an area of
    /// 0.5 by 0.375, and 0.34 gives 0.34 by 0.255.
    /// </summary>
    public static readonly EffectLook SleepButterflies = Looping(
        Butterflies(Color.Hex(0xFF9AE0), 4, 0.5f, 240),
        Butterflies(Ice, 3, 0.34f, -240),
        Rising(Shapes.Spark, Moonlight, 5, 0.12f) with { Offset = Head, Direction = 270 });

    /// <summary>
    /// The soot waits 0.1 seconds and then takes time to fade in, so that it does not hide the
    /// first burst of fire.
    /// </summary>
    public static readonly EffectLook FireExplosion = Once(
        Flash(Fire, 3, 0.5f),
        Clouds(Soot, 8, 0.95f, 0.9f) with { Delay = 0.1f, FadeIn = 0.2f },
        Shockwave(Gold, 2.4f),
        Spray(Fireball, White, 7, 0.65f, 0.65f, 0.6f),
        Pop(Fireball, White, 1.2f, 0.45f),
        Bang(White, 1.6f, 0.14f),
        Debris(Blaze, White, 8) with { Speed = (2, 3.6f), Size = (0.14f, 0.22f), Life = 0.75f });

    /// <summary>
    /// For size 0.7 RockDrop makes cracks of 1.19, dust of 0.56 and debris of 0.14 to 0.28.
    /// </summary>
    public static readonly EffectLook Rockfall = Once(RockDrop(0.7f, 0.2f));

    // Magic.
    public static readonly EffectLook DarkForceMagic = Once(
    [
        Spray(Streak, Violet, 8, 0.4f, 0, 0.25f) with { Area = new Vector2(0.85f), Speed = -3, Drag = 0 },
        Pop(EffectArt.Void, White, 1.1f, 0.5f) with { Spin = 700 },
        .. After(0.3f, Shockwave(Violet, 1.5f, 0.4f), Spray(Wisp, Gloom, 7, 0.26f, 0.7f) with { Rotation = -90 }),
    ]);

    /// <summary>
    /// Two small rockfalls, moved to either side of the cell's middle. The second falls for 0.2
    /// seconds against 0.1, so they land one after the other.
    /// </summary>
    public static readonly EffectLook SpawnDropRockMagic = Once(
    [
        .. RockDrop(0.4f, 0.1f).Select(emitter => Moved(emitter, -0.14f, 0.06f)),
        .. RockDrop(0.34f, 0.2f).Select(emitter => Moved(emitter, 0.16f, -0.04f)),
    ]);

    /// <summary>
    /// The side spikes lean away from the middle one. Directions from 60 to 120 keep the debris
    /// within 30 degrees of straight up.
    /// </summary>
    public static readonly EffectLook SpawnPopupRockMagic = Once(
        Pop(Cracks, White, 0.95f, 0.55f) with { Offset = Feet },
        Crag(0, 0.42f, 0),
        Crag(-0.18f, 0.27f, 22),
        Crag(0.18f, 0.3f, -20),
        Clouds(Dust, 5, 0.3f, 0.4f) with { Offset = Feet },
        Debris(Rock, White, 5) with { Direction = (60, 120), Speed = (2, 3) });

    /// <summary>
    /// The second bolt is a mirror image, by its Stretch of -1, and its Delay equals the first
    /// one's life of 0.14 seconds. With no FadeOut on the first, one bolt snaps into the other;
    /// change the two times together.
    /// </summary>
    public static readonly EffectLook ThunderMagic = Once(
        Flash(Ice, 1.8f),
        Underfoot(Shockwave(Gold, 1.2f)),
        Solid(Bolt, White, 0.66f, 0.14f) with { Offset = Feet / 2, Stands = true, FadeOut = 0 },
        Solid(Bolt, White, 0.6f, 0.24f) with { Offset = Feet / 2, Stands = true, Stretch = new(-1, 1), Delay = 0.14f },
        Bang(Gold, 0.7f) with { Offset = Feet / 2 },
        Spray(Bolt, White, 6, 0.11f, 0.6f, 0.6f) with { Rotation = 90 });

    /// <summary>
    /// The 0.15 given to Falling and to After is the same moment, the impact. If only one is
    /// changed, the blast comes before or after the meteor lands.
    /// </summary>
    public static readonly EffectLook MeteorFire = Once(
    [
        Falling(Meteor, 1.1f, new Vector2(-0.9f, 1.7f), 0.15f),
        .. After(
            0.15f,
            Flash(Fire, 1.6f),
            Clouds(Soot, 5, 0.5f, 0.6f),
            Pop(Fireball, White, 0.85f, 0.35f),
            Debris(Blaze, White, 7) with { Size = (0.16f, 0.26f), Speed = (1.4f, 2.4f), Spin = 0 }),
    ]);

    /// <summary>
    /// The darker splat is larger and lasts 0.1 seconds longer, so it frames the bright one and
    /// remains after it.
    /// </summary>
    public static readonly EffectLook BloodExplosion = Once(
        Shockwave(Blood, 1.4f),
        Pop(Splat, Color.Hex(0x9A1430), 1.1f, 0.45f) with { Rotation = 30 },
        Pop(Splat, Blood, 0.75f, 0.35f),
        Spray(Droplet, Blood, 10, 0.22f, 0.85f, 0.55f) with { Gravity = 2 });

    /// <summary>
    /// Funnel stacks five rings, 0 to 4. From the ground up their size goes from 0.36 to 0.96,
    /// their height above Feet from 0 to 0.76 and their delay from 0 to 0.12 seconds, so the
    /// whirlwind widens and builds upwards.
    /// </summary>
    public static readonly EffectLook StoneTornado = Once(
    [
        Clouds(Dust, 5, 0.35f, 0.6f) with { Offset = Feet },
        .. Enumerable.Range(0, 5).Select(Funnel),
        Circling(Rock, White, 7, 0.16f, Feet) with
        {
            Area = new Vector2(0.36f, 0.1f),
            Life = 0.65f,
            Stagger = 0.25f,
            Orbit = 900,
            Gravity = -4.5f,
            Spin = 400,
            FadeOut = 0.2f,
        },
    ]);

    /// <summary>
    /// The skull drifts up by about 0.42 in its 0.7 seconds, out of the cloud.
    /// </summary>
    public static readonly EffectLook PoisonSpawnMagic = Once(
        Underfoot(Pop(Splat, Toxic, 1, 0.75f)),
        Clouds(Color.Hex(0x58B828), 6, 0.5f, 0.65f),
        Debris(PoisonBubble, White, 8) with { Speed = (1.5f, 2.6f), Direction = (55, 125), Life = 0.7f },
        Pop(Skull, Toxic, 0.46f, 0.7f) with { Offset = Chest, Direction = 90, Speed = 0.6f });

    /// <summary>A skill's own figure, and a star on each of the cells that it strikes.</summary>
    private static EffectLook Strike(List<Cell> steps, Color color, params Emitter[] figure) => Once(
    [
        .. figure,
        .. steps.Select(step => Bang(color, 0.5f, 0.35f) with
        {
            Offset = new Vector2(step.X, step.Y) * BoardLayout.CellSize,
            Delay = 0.1f,
        }),
    ]);

    /// <summary>Two long cuts across each other, each with a white edge.</summary>
    private static Emitter[] Blades(float degrees, Color color) =>
    [
        .. from layer in new[] { (Color: color, Width: 1f), (Color: White, Width: 0.45f) }
           from turn in new[] { 0, 90 }
           select Solid(Shapes.Diamond, layer.Color, degrees == 0 ? 1.9f : 2.6f, 0.4f) with
           {
               Rotation = degrees + turn,
               Stretch = new Vector2(0.5f, 0.2f * layer.Width),
               EndStretch = new Vector2(1.05f, 0.02f),
               GrowthEase = Ease.OutCubic,
           },
    ];

    /// <summary>
    /// Throb changes the width alone, which reads as beating wings. The sign of orbit sets the
    /// direction of flight, and the area is flattened to 0.75 of its width.
    /// </summary>
    private static Emitter Butterflies(Color color, int count, float radius, float orbit) =>
        Circling(Butterfly, color, count, 0.2f, Chest) with
        {
            Area = new Vector2(radius, 0.75f * radius),
            Orbit = orbit,
            Throb = new Vector2(0.4f, 0),
            Sway = new Vector2(0, 0.02f),
            Tempo = 5,
        };

    /// <summary>A spike of stone that bursts from the ground.</summary>
    private static Emitter Crag(float x, float width, float lean) => Solid(Spike, White, width, 0.55f) with
    {
        Offset = Feet + new Vector2(x, -0.05f),
        Stands = true,
        Rotation = lean,
        Stretch = new Vector2(1, 0.1f),
        EndStretch = new Vector2(1, 1.2f),
        GrowthEase = Ease.OutExpo,
    };

    /// <summary>One of the rings of a whirlwind, counted from the ground.</summary>
    private static Emitter Funnel(int ring) => Pop(Gust, Dust, 0.36f + 0.15f * ring, 0.75f) with
    {
        Offset = Feet + new Vector2(0, 0.19f * ring),
        Delay = 0.03f * ring,
        Sway = new Vector2(0.05f, 0),
        Tempo = 4,
    };

    /// <summary>
    /// Adds to the offset instead of replacing it, so parts already placed at Feet keep their place
    /// relative to the rest.
    /// </summary>
    private static Emitter Moved(Emitter emitter, float x, float y) =>
        emitter with { Offset = emitter.Offset + new Vector2(x, y) };

    /// <summary>
    /// The rock falls, and what After holds follows on impact; both take fallSeconds, which keeps
    /// them in step. The sizes of the later parts are multiples of size, so one number scales the
    /// whole drop.
    /// </summary>
    private static Emitter[] RockDrop(float size, float fallSeconds) =>
    [
        Falling(Rock, size, new Vector2(0, 2), fallSeconds),
        .. After(
            fallSeconds,
            Pop(Cracks, White, 1.7f * size, 0.55f) with { Offset = Feet },
            Clouds(Dust, 5, 0.8f * size),
            Solid(Rock, White, size, 0.25f) with { Rotation = -90 },
            Debris(Rock, White, 5) with { Size = (0.2f * size, 0.4f * size), Speed = (1.4f, 2.4f) }),
    ];
}
