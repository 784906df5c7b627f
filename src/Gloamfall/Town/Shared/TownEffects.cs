namespace Gloamfall.Town;

/// <summary>What the buildings' particle effects are made of. Lengths are world units, of about 200 pixels.</summary>
public static class TownEffects
{
    /// <summary>A widget that holds the effect at a pixel of its parent.</summary>
    public static Widget At(this ParticleEffect effect, float x, float y) => new Widget().At(x, y, 0, 0).With(effect);

    /// <summary>A looping effect that plays whenever its panel shows.</summary>
    public static ParticleEffect Ambience(params Emitter[] emitters) =>
        new(EffectLook.Looping(emitters)) { PlaysWhenShown = true };

    public static void SetPlaying(this ParticleEffect effect, bool play)
    {
        if (play)
            effect.Play();
        else
            effect.Stop();
    }

    /// <summary>Specks that drift up out of an ellipse with the given radii.</summary>
    public static Emitter Motes(Color color, int count, float radiusX, float radiusY) => new()
    {
        Sprite = Shapes.Spark,
        Color = color,
        Count = count,
        Life = (1.4f, 2.2f),
        Area = new Vector2(radiusX, radiusY),
        Direction = (70, 110),
        Speed = (0.12f, 0.35f),
        Size = (0.05f, 0.13f),
        FadeIn = 0.25f,
    };

    /// <summary>A light that swells and ebbs.</summary>
    public static Emitter Breathing(Color color, float size, float seconds = 1.6f) =>
        new() { Color = color, Count = 2, Life = (0.8f * seconds, seconds), Size = size, FadeIn = 0.5f };
}
