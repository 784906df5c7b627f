namespace Gloamfall.Battlefield;

/// <summary>The special tiles' effects at the end of one action, run in turn with a pause before each.</summary>
public sealed class TileEffectQueue : PausedEffectQueue
{
    public void EnqueueTileffect(IEnumerator effect) => Enqueue(effect);

    public IEnumerator ProcessTileEffects() => Process();
}
