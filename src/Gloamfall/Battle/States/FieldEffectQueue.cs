namespace Gloamfall.Battle;

/// <summary>The damage rounds of one phase, run one after another with a pause before each.</summary>
public sealed class FieldEffectQueue : PausedEffectQueue
{
    public void EnqueueFieldEffect(IEnumerator effect) => Enqueue(effect);

    public IEnumerator ProcessFieldEffects() => Process();
}
