namespace Gloamfall.Town;

/// <summary>The pooled aura around a piece that is made from a golem.</summary>
public sealed class UIBossAura : Node
{
    /// <summary>By <see cref="EquipmentAuraType"/> value, less one.</summary>
    public readonly ParticleEffect[] bossParticle = [new(ForgeLooks.FleshAura), new(ForgeLooks.IceAura)];

    private ParticleEffect? _particle;

    public UIBossAura()
    {
        SortingOrder = DrawOrder.OverInterface;
        this.With(bossParticle);
    }

    public void SetAuraType(EquipmentAuraType aura) => _particle = bossParticle[(int)aura - 1];

    public void Play() => _particle?.Play();

    /// <summary>Lets it fade, and gives it back to the pool a second later.</summary>
    public void Stop()
    {
        _particle?.Stop();
        Tween.After(1, ReturnObj).For(this);
    }

    public void ReturnObj() => Active = false;

    protected override void OnHidden() => this.KillTweens();
}
