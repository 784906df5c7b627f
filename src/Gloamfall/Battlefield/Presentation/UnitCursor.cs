/*
 * Each showing puts the arrow back at height 0.6 and starts an endless bob up to 0.7; hiding kills
 * that tween, so showings never stack tweens.
 */
namespace Gloamfall.Battlefield;

/// <summary>The arrow that bobs above the acting hero.</summary>
public sealed class UnitCursor : Node
{
    private Tween? _cursorTween;

    public UnitCursor() => Add(new SpriteNode { Sprite = Art.Get("effects/Cursor"), Width = 0.46f, Y = 0.3f });

    protected override void OnShown()
    {
        Position = new Vector2(0, 0.6f);
        _cursorTween = this.TweenY(0.7f, 0.3f).Eased(Ease.InOutQuad).Looped(Tween.Forever, LoopKind.Yoyo);
    }

    protected override void OnHidden() => _cursorTween?.Kill();
}
