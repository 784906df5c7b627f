namespace Gloamfall.Battle;

/// <summary>The damage rounds of one phase, run one after another with a pause before each.</summary>
public sealed class FieldEffectQueue
{
    private readonly Queue<IEnumerator> _effects = new();

    public void EnqueueFieldEffect(IEnumerator effect) => _effects.Enqueue(effect);

    public IEnumerator ProcessFieldEffects()
    {
        while (_effects.TryDequeue(out var effect))
        {
            yield return Utils.Seconds02;
            yield return effect;
        }
    }
}
