namespace Gloamfall.Engine;

/// <summary>A range that each particle draws its own value from.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    internal float At(float share) => float.Lerp(Min, Max, share);
}

/// <summary>One kind of particle in an effect. Lengths are world units, times seconds, angles degrees.</summary>
public sealed record Emitter
{
    public Sprite Sprite { get; init; } = Shapes.Glow;

    /// <summary>How many are born in all, or in a looping effect how many live at once.</summary>
    public int Count { get; init; } = 1;

    public Between Life { get; init; } = 0.5f;

    /// <summary>When the first is born.</summary>
    public float Delay { get; init; }

    /// <summary>
    /// The time over which the births are spread; 0 is a burst. A looping effect spreads them evenly.
    /// </summary>
    public float Stagger { get; init; }

    /// <summary>The centre of the ellipse in which they are born.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>The radii of that ellipse.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Whether they are born evenly around the rim, and fly straight away from the centre.</summary>
    public bool OnRim { get; init; }

    /// <summary>Where they fly: 0 is right, 90 up.</summary>
    public Between Direction { get; init; } = (0, 360);

    public Between Speed { get; init; }

    /// <summary>How quickly the speed dies away, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Downward pull; a negative one lifts.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast they circle around the ellipse.</summary>
    public float Orbit { get; init; }

    /// <summary>The width at birth.</summary>
    public Between Size { get; init; } = 0.2f;

    /// <summary>The size at death, as a multiple of that at birth.</summary>
    public float Growth { get; init; } = 1;

    public Ease GrowthEase { get; init; } = Ease.OutQuad;

    /// <summary>Stretches the sprite on its own axes.</summary>
    public Vector2 Stretch { get; init; } = Vector2.One;

    /// <summary>The stretch at death, which it reaches as it does its growth.</summary>
    public Vector2? EndStretch { get; init; }

    /// <summary>Whether it is held by the middle of its lower edge, so that it grows up from where it stands.</summary>
    public bool Stands { get; init; }

    /// <summary>How far it swings to either side of its path.</summary>
    public Vector2 Sway { get; init; }

    /// <summary>By what share it swells and shrinks on its own axes: a pulse, a flicker or a wingbeat.</summary>
    public Vector2 Throb { get; init; }

    /// <summary>Sways and throbs per second.</summary>
    public float Tempo { get; init; } = 1;

    public Between Rotation { get; init; }

    public Between Spin { get; init; }

    /// <summary>Whether the sprite's right side points the way it set out.</summary>
    public bool FacesDirection { get; init; }

    public Color Color { get; init; } = Color.White;

    public Color? EndColor { get; init; }

    /// <summary>The shares of a life spent fading in and out; 0 for no fade.</summary>
    public float FadeIn { get; init; } = 0.1f;

    public float FadeOut { get; init; } = 0.5f;

    public bool Additive { get; init; } = true;

    /// <summary>Whether it is drawn at the effect's <see cref="ParticleEffect.BehindOrder"/>.</summary>
    public bool Behind { get; init; }
}

/// <summary>What a particle effect looks like, and how long it plays.</summary>
public sealed record EffectLook(bool Loops, IReadOnlyList<Emitter> Emitters)
{
    /// <summary>From the start until the last particle of one round has died.</summary>
    public float Duration { get; } =
        Emitters.Select(emitter => emitter.Delay + emitter.Stagger + emitter.Life.Max).DefaultIfEmpty().Max();

    public static EffectLook Once(params Emitter[] emitters) => new(false, emitters);

    public static EffectLook Looping(params Emitter[] emitters) => new(true, emitters);
}
