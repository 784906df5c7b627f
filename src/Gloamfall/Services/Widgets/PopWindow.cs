namespace Gloamfall.Services;

/// <summary>A widget that opens and closes as a pop-up window. Make it once the widget is in its place.</summary>
public sealed class PopWindow(Widget widget)
{
    private const float Seconds = 0.2f;

    /// <summary>How far below its resting place a closed window waits.</summary>
    private const float Drop = 10;

    public readonly Widget rectTransform = widget;
    public readonly Widget canvasGroup = widget;
    public float initialY = widget.Y;

    private Tween? opening;
    private Tween? closing;

    /// <summary>Hides it at once. An opening under way never completes; a closing does so now.</summary>
    public void Shut()
    {
        opening?.Kill();
        closing?.Complete();
        canvasGroup.Alpha = 0;
        canvasGroup.SetInput(false);
        rectTransform.Y = initialY + Drop;
    }

    internal void Open(float delay, Action? onComplete)
    {
        Shut();
        opening = Glide(1, initialY, delay).OnComplete(() => canvasGroup.SetInput(true)).OnComplete(onComplete);
    }

    internal void Close(Action onComplete)
    {
        opening?.Kill();
        canvasGroup.SetInput(false);
        closing = closing is { IsActive: true } ? closing : Glide(0, initialY + Drop, 0);
        closing.OnComplete(onComplete);
    }

    // A joined tween starts with the delayed one, so only the first carries the delay.
    private Tween Glide(float alpha, float y, float delay) => Tween.Sequence()
        .Append(canvasGroup.TweenAlpha(alpha, Seconds).Eased(Ease.InSine).Delayed(delay))
        .Join(rectTransform.TweenY(y, Seconds).Eased(Ease.InSine))
        .For(canvasGroup);
}
