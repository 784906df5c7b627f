namespace Gloamfall.Battlefield;

/// <summary>The special tiles' effects at the end of one action, run in turn with a pause before each.</summary>
public sealed class TileEffectQueue
{
    private readonly Queue<IEnumerator> effects = new();

    public void EnqueueTileffect(IEnumerator effect) => effects.Enqueue(effect);

    public IEnumerator ProcessTileEffects()
    {
        while (effects.TryDequeue(out var effect))
        {
            yield return Utils.Seconds02;
            yield return effect;
        }
    }
}
