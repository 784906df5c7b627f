namespace Gloamfall.Services;

/// <summary>Effects that run one after another, each after the short pause that lets the player see them apart.</summary>
public abstract class PausedEffectQueue
{
    private readonly Queue<IEnumerator> effects = new();

    protected void Enqueue(IEnumerator effect) => effects.Enqueue(effect);

    protected IEnumerator Process()
    {
        while (effects.TryDequeue(out var effect))
        {
            yield return Utils.Seconds02;
            yield return effect;
        }
    }
}
