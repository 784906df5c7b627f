/*
 * Defines the particle looks that Build's stageClear and openParticle play. Both are put together
 * from Shower, with changes made to copies of its emitter.
 */
namespace Gloamfall.Battle;

/// <summary>The celebrations that play over the whole HUD.</summary>
internal static class HudEffects
{
    public static readonly EffectLook StageClear = EffectLook.Once(
        new Emitter { Color = Theme.Gold.WithAlpha(0.5f), Size = 3, Growth = 2.5f, Life = 1 },
        Shower(Shapes.Spark, Theme.Gold, 50, 0.3f),
        Shower(Shapes.Diamond, Theme.Lilac, 40, 0.14f) with { Delay = 0.15f },
        Shower(Shapes.Diamond, Theme.Avoid, 30, 0.12f) with { Delay = 0.3f });

    public static readonly EffectLook ShopOpen =
        EffectLook.Once(Shower(Shapes.Spark, Theme.Gold, 28, 0.24f) with { Life = (0.6f, 1.1f) });

    /// <summary>
    /// Size is the largest particle, and the smallest is half of it: 0.3 gives 0.15 to 0.3. Callers
    /// replace Life or Delay using "with".
    /// </summary>
    private static Emitter Shower(Sprite sprite, Color color, int count, float size) => new()
    {
        Sprite = sprite,
        Color = color,
        Count = count,
        Size = (size / 2, size),
        Life = (1.2f, 1.9f),
        Speed = (2, 8),
        Drag = 2,
        Gravity = 1.6f,
        Spin = (-240, 240),
    };
}
