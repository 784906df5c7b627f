namespace Gloamfall.Services;

/// <summary>A pooled effect that plays from its start whenever it is spawned, and stays until it is hidden.</summary>
public class ParticleSystemPoolItem : ParticleEffect
{
    public ParticleSystemPoolItem(EffectLook look) : base(look) => PlaysWhenShown = true;
}

/// <summary>A pooled effect that gives itself back when it has run out.</summary>
public class ReturnToPoolPaticle : ParticleSystemPoolItem
{
    public ReturnToPoolPaticle(EffectLook look) : base(look) => Stopped += () => Active = false;
}
