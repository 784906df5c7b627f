namespace Gloamfall.Lobby;

/// <summary>The hero who stands on the lobby's field. Its origin is at its feet; it is unseen until deployed.</summary>
public sealed class LobbyFieldHero : Node
{
    private const float RestingScale = 0.5f;
    private const float Stature = 2.2f;

    public readonly SpriteNode unitSprite = new() { Width = Stature, Y = 0.41f * Stature };
    public readonly Animator unitAnim = new();

    /// <summary>Entry k - 1 is that of <see cref="EquipmentAuraType"/> k.</summary>
    public readonly ParticleEffect[] bossParticle = [NewAura(Looks.FleshGolemAura), NewAura(Looks.IceGolemAura)];

    private Routine? arrival;

    public LobbyFieldHero()
    {
        Scale = new Vector2(0, RestingScale);
        this.With(
            new SpriteNode { Sprite = Shapes.Glow, Width = 3.4f, Y = 0.3f, Additive = true }
                .Tinted(Theme.Orange.WithAlpha(0.3f)),
            new SpriteNode { Sprite = Shapes.Ring, Width = 1.5f, Height = 0.5f }.Tinted(Theme.Gold),
            unitAnim.With(unitSprite)).With(bossParticle);
    }

    /// <summary>Takes the look of the selected hero. With none selected, nothing changes.</summary>
    public void SetUnitImformation() => Show(LobbyUIManager.Inst.currentSelectedHeroIndex);

    public void AllyUnitOffTween(Action? onComplete)
    {
        arrival?.Stop();
        this.KillTweens();
        Turn = 0;
        this.TweenScale(new Vector2(0, RestingScale), 0.2f).Eased(Ease.OutBack).OnComplete(onComplete);
    }

    /// <summary>Brings the deployed hero into view. The completion runs as it begins to appear.</summary>
    public void AllyPosReset(Action? onComplete)
    {
        Show(LobbyUIManager.currentDeployedHeroIndex);
        arrival = StartRoutine(Arrive(onComplete));
    }

    // The battlefield's auras are made for a figure the size of a cell.
    private static ParticleEffect NewAura(EffectLook look) =>
        new(look) { Scale = new Vector2(Stature / 0.6f), Y = 0.35f * Stature };

    private void Show(int heroIndex)
    {
        if (DataManager.Inst.saveData.allUnitSaveData.ElementAtOrDefault(heroIndex) is not { } hero
            || Utils.ReturnAllyUnitData(hero.unitName) is not { } row)
            return;

        unitSprite.Sprite = row.unitAsset.unitSprite;
        unitAnim.Animations = row.unitAsset.unitAnim;

        var armor = hero.armors is [var worn, ..] ? Utils.ReturnEquipmentData(worn.itemName) : null;
        var aura = armor?.equipmentAttributes.equipmentAuraType ?? EquipmentAuraType.None;
        foreach (var (index, effect) in bossParticle.Index())
            effect.SetPlaying(index == (int)aura - 1);
    }

    private IEnumerator Arrive(Action? onComplete)
    {
        ObjectPooler.SpawnFromPool(PoolObject.AllySpawnPaticle, WorldPosition);
        yield return Utils.Seconds05;

        this.TweenScale(RestingScale, 0.5f).Eased(Ease.OutBack);
        this.TweenTurn(360, 0.5f).Eased(Ease.OutCubic);
        onComplete?.Invoke();
    }
}
