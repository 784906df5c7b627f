namespace Gloamfall.Services;

/// <summary>A message whose box rises a little as it fades in, and sinks as it fades out.</summary>
public abstract class RisingMessage : Widget
{
    /// <summary>How far below its resting place the box starts and ends.</summary>
    private const float StartPos = 10;

    private const float Seconds = 0.5f;

    public readonly Label msg = Kit.Value().Centered();

    private Tween? motion;

    protected RisingMessage() => this.Filling().Closed();

    /// <summary>True from showing until it has sunk.</summary>
    public bool IsMessageShowing { get; private set; }

    /// <summary>What moves. Its own position is the motion's, so place it by its anchor or its parent.</summary>
    protected Column Box { get; } = new();

    protected void Rise(string text, Action? onRisen = null)
    {
        msg.Text = text;
        IsMessageShowing = true;
        Alpha = 0;
        Box.Y = StartPos;
        Move(1, 0, Ease.OutBack).OnComplete(onRisen);
    }

    protected void Sink(Action? onSunk = null)
    {
        SetInput(false);
        Move(0, StartPos, Ease.InBack).OnComplete(() => IsMessageShowing = false).OnComplete(onSunk);
    }

    private Tween Move(float alpha, float y, Ease ease)
    {
        motion?.Kill();
        return motion = Tween.Sequence()
            .Append(this.TweenAlpha(alpha, Seconds))
            .Join(Box.TweenY(y, Seconds).Eased(ease))
            .For(this);
    }
}
