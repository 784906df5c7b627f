namespace Gloamfall.Battlefield;

/// <summary>
/// The blinking marker of a threatened cell: a tab in its corner, over any unit, with pips that tell how many enemies
/// can strike there. It leaves the colour of the tile, and of any pointer on it, as it is. The tab blinks on a backing
/// that does not, so no unit shows through it.
/// </summary>
public sealed class AttackablePoint : Node
{
    private static readonly Color BlinkColor = new(1, 0.22f, 0.18f, 0.61f);

    /// <summary>Entry i is the picture for i + 1 enemies.</summary>
    public readonly IReadOnlyList<Sprite> damageSprites = Art.ThreatMarkers;

    public readonly SpriteNode spriteRenderer = BoardLayout.CellSprite();
    public readonly SpriteNode backing = BoardLayout.CellSprite(Art.Get("tiles/ThreatBacking"));
    public readonly AttackableInfo attackableInfo = new();

    private Tween? _blinkTween;

    public AttackablePoint()
    {
        SortingOrder = BoardLayout.AboveUnitsOrder;
        this.With(backing, spriteRenderer);
    }

    public void AttackableCount(int count, List<Unit> attackers)
    {
        attackableInfo.attackableCount = count;
        attackableInfo.attackers = attackers;
        spriteRenderer.Sprite = damageSprites[Math.Clamp(count - 1, 0, damageSprites.Count - 1)];
    }

    protected override void OnShown()
    {
        spriteRenderer.Color = Color.White;
        _blinkTween = spriteRenderer.TweenColor(BlinkColor, 0.5f)
            .Eased(Ease.InOutSine).Looped(Tween.Forever, LoopKind.Yoyo);
    }

    protected override void OnHidden() => _blinkTween?.Kill();

    /// <summary>Who threatens the cell.</summary>
    public sealed class AttackableInfo
    {
        public int attackableCount;
        public List<Unit> attackers = [];
    }
}
