namespace Gloamfall.Battlefield;

/// <summary>The line of the HUD that shows the acting hero's last change of power.</summary>
public sealed class DamageLog : Row
{
    private static readonly Color CriticalColor = new(1, 0.62f, 0.1f);
    private static readonly Color NormalColor = new(0.1f, 0.38f, 1);

    public readonly Label damage = WorldText.Make(42, NormalColor);
    public readonly Label text = WorldText.Make(30, NormalColor);

    private Tween? _currentTween;

    public DamageLog() : base(spacing: 10)
    {
        Along = Align.Center;
        this.With(damage, text);
    }

    public void DamageLogTween(int value, bool crit)
    {
        _currentTween?.Kill();
        Alpha = 1;
        damage.Y = 0;
        damage.Color = text.Color = crit ? CriticalColor : NormalColor;

        // The blue is too dark for an ink outline against the night sky.
        damage.OutlineColor = text.OutlineColor = crit ? Theme.Ink : Color.Hex(0xE4ECFF);
        damage.Text = $"{(value < 0 ? '-' : '+')}{Math.Abs(value)}";
        text.Text = LanguageCommonKey.DamageLogNormal.Text();

        _currentTween = Tween.Sequence()
            .Append(damage.TweenY(-10, 0.5f))
            .Append(this.TweenAlpha(0, 3).Eased(Ease.Linear))
            .For(this);
    }
}
