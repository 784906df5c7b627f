namespace Gloamfall.Battlefield;

/// <summary>A pooled effect that plays once on a cell, reports its end and puts itself away.</summary>
public sealed class OnePointMagicHit : Node
{
    public readonly ParticleEffect particle;

    public OnePointMagicHit(EffectLook look) => particle = Add(new ParticleEffect(look));

    public void Fire(Action? onComplete = null)
    {
        particle.Play();
        StartRoutine(PlayOut(onComplete));
    }

    private IEnumerator PlayOut(Action? onComplete)
    {
        while (particle.IsPlaying)
            yield return null;

        onComplete?.Invoke();
        Active = false;
    }
}
