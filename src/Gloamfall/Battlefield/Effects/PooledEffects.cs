namespace Gloamfall.Battlefield;

/// <summary>The burst on a unit that gains power. It goes back to the pool when it has played.</summary>
public sealed class UnitParticlePlay : Node
{
    public readonly ParticleEffect particle = new(Looks.PowerUp);

    public UnitParticlePlay()
    {
        SortingOrder = BoardLayout.EffectOrder;
        Add(particle).Stopped = Add(new ParentActiveFalse()).ActiveFalseObject;
    }

    public void ParticlePlay() => particle.Play();
}

/// <summary>Lets the end of an animation put away the object that it belongs to.</summary>
public sealed class ParentActiveFalse : Node
{
    public void ActiveFalseObject() => Parent?.Active = false;
}

/// <summary>The poison or the fire on a cell.</summary>
public sealed class FieldDamageParticle : Node
{
    public readonly ParticleEffect particle;

    public FieldDamageParticle(EffectLook look)
    {
        SortingOrder = BoardLayout.FieldEffectOrder;
        particle = Add(new ParticleEffect(look));
    }

    public void Play() => particle.Play();

    public void Stop() => particle.Stop();
}

/// <summary>The swarm around a unit that is put to sleep: it opens, lingers and closes.</summary>
public sealed class SleepButterflies : Node
{
    public SleepButterflies()
    {
        SortingOrder = BoardLayout.EffectOrder;
        Add(new ParticleEffect(Looks.SleepButterflies) { PlaysWhenShown = true });
    }

    protected override void OnShown()
    {
        SetScale(0);
        Tween.Sequence()
            .Append(this.TweenScale(1, 0.5f).Eased(Ease.OutBack))
            .AppendInterval(1)
            .Append(this.TweenScale(0, 0.5f).Eased(Ease.InBack))
            .For(this).OnComplete(() => Active = false);
    }

    protected override void OnHidden() => this.KillTweens();
}

/// <summary>The thieving cat, as it runs over a cleared board.</summary>
public sealed class FieldCleanerUnit : Node
{
    public readonly SpriteNode spriteRenderer = new() { Sprite = Art.Get("scenes/ThiefCat"), Width = 0.72f, Y = 0.08f };

    public FieldCleanerUnit()
    {
        SortingOrder = BoardLayout.UnitOrder;
        SortsByY = true;
        Add(spriteRenderer);
    }

    public SpriteNode GetSprite() => spriteRenderer;
}
