/*
 * Shows one crescent, which fades in when it becomes active and fades out with a burst of sparks
 * when its turn is used up. Hiding it directly skips the farewell and resets the image for the
 * next showing.
 */
namespace Gloamfall.Battle;

/// <summary>One of the row of crescents that counts the turns left before the night.</summary>
public sealed class GloamfallCount : Widget
{
    private const float IconSize = 44;
    private const float FadeSeconds = 0.3f;

    public static readonly Color Lit = new(0.94f, 0.46f, 0.46f);

    private static readonly EffectLook Sparks = EffectLook.Once(new Emitter
    {
        Sprite = Shapes.Spark,
        Color = Lit,
        Count = 7,
        Life = FadeSeconds,
        Speed = (0.5f, 0.9f),
        Size = 0.1f,
    });

    /// <summary>
    /// Begins transparent, so that the first showing has something to fade in from.
    /// </summary>
    public readonly Image image = Kit.Icon("icons/Crescent", IconSize).Tinted(Lit.WithAlpha(0));
    public readonly ParticleEffect destroyParticle = new(Sparks);

    public GloamfallCount() => this.Sized(IconSize, IconSize).Hidden().With(image, destroyParticle);

    public void DestroyGloamfallCount()
    {
        destroyParticle.Play();
        // The icon stays active until the fade ends; hiding it sooner would cut the fade short
        // through OnHidden.
        image.TweenColor(Lit.WithAlpha(0), FadeSeconds).OnComplete(() => Active = false);
    }

    protected override void OnShown() => image.TweenColor(Lit, FadeSeconds);

    protected override void OnHidden()
    {
        // Stops a fade in progress, which would otherwise recolour the image after the reset.
        image.KillTweens();
        image.Color = Lit.WithAlpha(0);
    }
}
