/*
 * Plays a special tile's look as a pair of linked tweens: being shown grows the node from nothing,
 * and the end of that growth starts an endless colour pulse on its sprite.
 */
namespace Gloamfall.Battlefield;

/// <summary>A special tile lying on the board: it grows in, then pulses between two colours.</summary>
public sealed class RewardTile : Node
{
    private static readonly Vector2 RestingScale = new(0.6f, 0.5f);

    public readonly SpriteNode spriteRenderer;
    public Color defaultColor = Color.White;
    public Color changColor = Color.White.WithAlpha(0.65f);

    public RewardTile(Sprite face)
    {
        // Dividing by the resting scale cancels it: a width of CellSize / 0.6 shrinks back to
        // exactly one cell.
        var size = new Vector2(BoardLayout.CellSize) / RestingScale;
        SortingOrder = BoardLayout.SpecialTileOrder;
        spriteRenderer = Add(new SpriteNode { Sprite = face, Width = size.X, Height = size.Y });
    }

    protected override void OnShown()
    {
        SetScale(0);
        this.TweenScale(RestingScale, 0.5f).Eased(Ease.OutExpo).OnComplete(() =>
        {
            spriteRenderer.Color = defaultColor;
            spriteRenderer.TweenColor(changColor, 1).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopKind.Yoyo);
        });
    }

    protected override void OnHidden()
    {
        // The node and its sprite carry separate tweens, so both are stopped; the endless pulse
        // would not finish by itself.
        this.KillTweens();
        spriteRenderer.KillTweens();
    }
}
