namespace Gloamfall.Services;

/// <summary>The red dot on whatever has something new. It pulses while it is shown.</summary>
public sealed class NewMark : Plate
{
    private static readonly PlateStyle Dot = Theme.Rounded with
    {
        Face = Theme.Alarm,
        Edge = Theme.Text,
        EdgeWidth = 3,
        Glow = Theme.Alarm.WithAlpha(0.6f),
        GlowRadius = 10,
    };

    /// <summary>Sits on the top right corner of its parent, unless placed otherwise.</summary>
    public NewMark(float size = 34) : base(Dot) => this.Sized(size, size).At(Anchor.TopRight, size / 4, -size / 4)
        .With(Kit.Icon("icons/Alert", size * 0.68f).At(Anchor.Center));

    protected override void OnShown() =>
        this.TweenScale(1.3f, 0.5f).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopKind.Yoyo);

    protected override void OnHidden()
    {
        this.KillTweens();
        SetScale(1);
    }
}
