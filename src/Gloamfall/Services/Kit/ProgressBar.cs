/*
 * Shows a fraction as the width of an inner plate: the constructor lays the plate out empty, and
 * each write to Value resizes it from the current Width.
 */
namespace Gloamfall.Services;

/// <summary>A bar that fills from the left, with a label over it.</summary>
public sealed class ProgressBar : Plate
{
    private const float Inset = 4;

    private static readonly PlateStyle Filling = Theme.Rounded with { Face = Theme.TintableFace, Gloss = 0.2f };

    public ProgressBar(float width, float height = 40) : base(Theme.Pill)
    {
        Size = new Vector2(width, height);
        Bar = Add(new Plate(Filling).At(Inset, Inset, 0, height - 2 * Inset).Tinted(Theme.Violet));
        Label = Add(Kit.Value().OfSize(TextSize.Caption).Outlined().Centered().Filling());
    }

    public Plate Bar { get; }

    public Label Label { get; }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            // Math.Clamp would let NaN through, so a ratio such as 0f / 0 counts as empty.
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            // Above 0 the bar is never narrower than it is high, which leaves room for its round
            // ends: at 200 by 40, 0.1 gives 19.2, raised to 32.
            Bar.Width = field == 0 ? 0 : Math.Max(Bar.Height, field * (Width - 2 * Inset));
        }
    }
}
