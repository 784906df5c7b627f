namespace Gloamfall.Battlefield;

/// <summary>
/// The pill at a unit's foot. It shows the unit's power in the colour of its side, and on a tab above it the evasion
/// rate of a unit whose evasion wears off.
/// </summary>
public sealed class PowerLabel : Node
{
    public static readonly Color AllyColor = new(0.1f, 0.37f, 1);
    public static readonly Color EnemyColor = new(1, 0.1f, 0.1f);
    public static readonly Color DominatedColor = new(0.77f, 0.2f, 1);

    // In pixels of a unit, which is shown at half size. Its digits stand 25 high or more in the picture.
    private const float PillHeight = 92;
    private const float DigitWidth = 47;
    private const float SidePadding = 38;
    private const float TabHeight = 66;

    /// <summary>A cell's width less a little, so that neighbours' pills never touch; wider ones are narrowed.</summary>
    private const float MostWidth = 230;

    /// <summary>Where the label ends at the bottom right, in the lengths of its unit.</summary>
    public static readonly Vector2 BottomRight = new(0.6f, -0.62f);

    private static readonly PlateStyle PillStyle = new()
    {
        Corner = 28,
        Face = new Shade(Color.White, Color.Hex(0xEEEAF6)),
        Edge = Color.White,
        EdgeWidth = 7,
        Glow = Theme.Ink,
        GlowRadius = 6,
    };

    private static readonly PlateStyle TabStyle =
        PillStyle with { Corner = 16, Face = Color.Hex(0xD9F6FF), EdgeWidth = 4 };

    private readonly Plate _pill = new(PillStyle);
    private readonly Plate _tab = new(TabStyle) { Y = -(PillHeight + TabHeight) / 2 + 6 };
    private readonly Node _body = new();
    private readonly Node _fit = new();

    private readonly Label _label = new()
    {
        FontSize = 78,
        Weight = FontWeight.Heavy,
        Align = Align.Center,
        Anchor = Anchor.BottomCenter,
        LineHeight = 1.2f,
        PixelsPerTagUnit = 32,
        Wraps = false,
    };

    private Tween? _textScaleYoYoTween;

    public PowerLabel() => Add(_body.With(_fit.With(_tab, _pill.With(_label))));

    public string Text => _label.Text;

    /// <summary>Where the label begins on the left, in the lengths of its unit.</summary>
    public float Left { get; private set; }

    /// <summary>Where the label ends at the top, in the lengths of its unit.</summary>
    public float Top { get; private set; }

    /// <summary>The colour of the digits and of the pill's rim.</summary>
    public new Color Color
    {
        get => _label.Color;
        set => _pill.EdgeColor = _label.Color = value;
    }

    /// <summary>A small likeness of the pill, for pictures of the board.</summary>
    public static Plate Likeness(int power, Color side) =>
        new Plate(PillStyle with { Corner = 16, Edge = side, EdgeWidth = 4 }).Sized(62, 44)
            .With(Kit.Value($"{power}").Tinted(side).Centered().Filling());

    /// <summary>Shows a power and, unless it is null, an evasion rate.</summary>
    public void Show(int power, float? avoidRate)
    {
        string rate = FormattableString.Invariant($"{avoidRate}");
        string digits = FormattableString.Invariant($"{power}");
        _label.Text = $"<size=1.5f><color=#333333>{rate}</color></size><br>{digits}";

        _pill.Size = new Vector2(SidePadding + DigitWidth * digits.Length, PillHeight);
        _tab.Size = new Vector2(SidePadding + 0.7f * DigitWidth * rate.Length, TabHeight);
        _tab.Active = avoidRate != null;

        float width = Math.Max(_pill.Width, _tab.Active ? _tab.Width : 0);
        float narrowing = Math.Min(1, MostWidth / width);
        _fit.Scale = new Vector2(narrowing, 1);
        Position = BottomRight + new Vector2(-width * narrowing, PillHeight) / 2 / Screen.PixelsPerUnit;

        float height = PillHeight + (_tab.Active ? TabHeight - 6 : 0);
        Left = BottomRight.X - width * narrowing / Screen.PixelsPerUnit;
        Top = BottomRight.Y + height / Screen.PixelsPerUnit;
    }

    /// <summary>Swells and settles, unless it is doing so already.</summary>
    public void Pulse()
    {
        if (_textScaleYoYoTween is not { IsActive: true })
            _textScaleYoYoTween = _body.TweenScale(1.5f, 0.3f).Looped(2, LoopKind.Yoyo);
    }

    public void Jolt() => _body.Shake(0.4f, 0.1f, vibrato: 20, randomness: 10);
}
