/*
 * Fetches the effect pictures when the class is initialised and holds them in shared fields, which
 * the looks read by plain name through using static. The looks add colour, size and motion, so one
 * picture can serve several effects. Warm goes by the name of the group and not by these fields.
 */
namespace Gloamfall.Battlefield;

/// <summary>The pictures that the looks are made of.</summary>
internal static class EffectArt
{
    public static readonly Sprite Beam = Art.Get("effects/Beam");
    public static readonly Sprite Blaze = Art.Get("effects/Blaze");
    /// <summary>
    /// ThunderMagic shows it both as a standing bolt of size 0.66 and as flying sparks of 0.11, so
    /// it has to read at both sizes.
    /// </summary>
    public static readonly Sprite Bolt = Art.Get("effects/Bolt");
    public static readonly Sprite Butterfly = Art.Get("effects/Butterfly");
    /// <summary>
    /// Marks a gain in PowerUp and LevelPointUp; WeaknessAura turns it by 180 to mean the opposite.
    /// </summary>
    public static readonly Sprite Chevron = Art.Get("effects/Chevron");
    public static readonly Sprite Cinders = Art.Get("effects/Cinders");
    public static readonly Sprite Cracks = Art.Get("effects/Cracks");
    public static readonly Sprite Crest = Art.Get("effects/Crest");
    public static readonly Sprite Cut = Art.Get("effects/Cut");
    public static readonly Sprite Droplet = Art.Get("effects/Droplet");
    /// <summary>
    /// EnemySpawn and FearHit stretch it from no height to full height, so that it opens.
    /// </summary>
    public static readonly Sprite Eye = Art.Get("effects/Eye");
    public static readonly Sprite Feather = Art.Get("effects/Feather");
    public static readonly Sprite Fireball = Art.Get("effects/Fireball");
    public static readonly Sprite Fuse = Art.Get("effects/Fuse");
    public static readonly Sprite Gust = Art.Get("effects/Gust");
    public static readonly Sprite Halo = Art.Get("effects/Halo");
    public static readonly Sprite Impact = Art.Get("effects/Impact");
    public static readonly Sprite Meteor = Art.Get("effects/Meteor");
    public static readonly Sprite Plus = Art.Get("effects/Plus");
    public static readonly Sprite PoisonBubble = Art.Get("effects/PoisonBubble");
    public static readonly Sprite Puddle = Art.Get("effects/Puddle");
    public static readonly Sprite Puff = Art.Get("effects/Puff");
    public static readonly Sprite Rays = Art.Get("effects/Rays");
    public static readonly Sprite Reticle = Art.Get("effects/Reticle");
    public static readonly Sprite Rock = Art.Get("effects/Rock");
    public static readonly Sprite Shard = Art.Get("effects/Shard");
    public static readonly Sprite Sigil = Art.Get("effects/Sigil");
    public static readonly Sprite Skull = Art.Get("effects/Skull");
    public static readonly Sprite Snore = Art.Get("effects/Snore");
    public static readonly Sprite Snowflake = Art.Get("effects/Snowflake");
    public static readonly Sprite Spike = Art.Get("effects/Spike");
    /// <summary>
    /// Shown in Blood, Toxic, Gloom and a darker red, so the picture has to suit a tint.
    /// </summary>
    public static readonly Sprite Splat = Art.Get("effects/Splat");
    public static readonly Sprite Star = Art.Get("effects/Star");
    public static readonly Sprite Streak = Art.Get("effects/Streak");
    public static readonly Sprite Thorns = Art.Get("effects/Thorns");
    /// <summary>
    /// DarkForceMagic names this one with its class, unlike the other pictures.
    /// </summary>
    public static readonly Sprite Void = Art.Get("effects/Void");
    public static readonly Sprite Wave = Art.Get("effects/Wave");
    public static readonly Sprite Whirl = Art.Get("effects/Whirl");
    public static readonly Sprite Wisp = Art.Get("effects/Wisp");

    /// <summary>Has the pictures made ahead: an effect may be over before one made on demand is ready.</summary>
    public static void Warm() => Art.Warm(Art.Library.InGroup("effects"), 64);
}
