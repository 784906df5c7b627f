/*
 * Shows the number of one hit: InitializeDamageText writes it and starts a sequence that ends by
 * hiding the node, and OnHidden puts back what the sequence changed, except the position. The node
 * must stand in its place before that call, since the toss starts from the current Y.
 */
namespace Gloamfall.Battlefield;

/// <summary>A damage number: it is tossed up from its unit, falls and fades.</summary>
public sealed class DamageText : Node
{
    private const float Gravity = 6;
    private const float SwellSeconds = 0.2f;

    public readonly Label text = WorldText.Make(52, Color.White);

    /// <summary>The upward speed at the start.</summary>
    public float moveYAmount = 2.6f;

    public DamageText()
    {
        SortingOrder = BoardLayout.FloatingTextOrder;
        Add(text).Y = -24;
    }

    public void InitializeDamageText(int damageAmount, float crit, float duration)
    {
        // The cast drops the fraction: 7 at a crit of 1.5 shows 10.
        text.Text = $"{(int)(damageAmount * crit)}";
        text.Color = crit > 1 ? Theme.Orange : Color.White;

        float startY = Y;
        float flight = SwellSeconds + duration;
        // Needs the linear easing below, which keeps time equal to the seconds elapsed; at the
        // default speed the peak comes after 2.6 / 6, about 0.43.
        var toss = Tween.Value(0, flight, flight, time => Y = startY + (moveYAmount - Gravity * time / 2) * time);
        Tween.Sequence()
            .Insert(0, toss.Eased(Ease.Linear))
            .Insert(0, this.TweenScale(Scale.X + 0.2f, SwellSeconds).Looped(2, LoopKind.Yoyo))
            .Insert(SwellSeconds, text.TweenAlpha(0, duration).Eased(Ease.InOutQuad))
            .For(this).OnComplete(() => Active = false);
    }

    protected override void OnHidden()
    {
        this.KillTweens();
        SetScale(1);
        text.Alpha = 1;
    }
}
