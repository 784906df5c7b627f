namespace Gloamfall.Battlefield;

/// <summary>An item's icon that rises spinning and then darts to a target. Hidden on the way, it never lands.</summary>
public abstract class FlyingItem : SpriteNode
{
    private const float RiseHeight = 1.2f;
    private const float LegSeconds = 0.5f;

    protected FlyingItem()
    {
        Width = 0.42f;
        SortingOrder = DrawOrder.OverInterface;
    }

    /// <summary>Flies the icon to the target, goes back to the pool and calls <paramref name="onLanded"/>.</summary>
    protected void Fly(DropItemName item, Node target, Action onLanded)
    {
        this.KillTweens();
        Sprite = Utils.ItemRow(item).dropItemSlotSprites;
        Turn = 0;
        this.TweenTurn(360, 0.2f).Eased(Ease.Linear).Looped(Tween.Forever, LoopKind.Incremental);
        this.TweenY(Y + RiseHeight, LegSeconds).Eased(Ease.OutExpo).OnComplete(() =>
            this.TweenWorldPosition(target.WorldPosition, LegSeconds).Eased(Ease.InBack).OnComplete(() =>
            {
                Active = false;
                onLanded();
            }));
    }

    protected static void Sparkle(Vector2 position) => Utils.UIPaticlePlay(PoolObject.ActionCountReset, position);

    protected override void OnHidden() => this.KillTweens();
}
