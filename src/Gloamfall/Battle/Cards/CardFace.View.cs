/*
 * Stacks the layers of a card and colours them from a CardPaint. The constructor calls Build once;
 * after that SetPaint calls Apply at once and TweenPaint calls it on each step of a fade. Apply
 * also reads cardColor, which Show must store before it paints, or the window would take the
 * previous card's colour. FaceDown swaps the front for the back, while Highlighted switches the
 * halo on its own.
 */
namespace Gloamfall.Battle;

public abstract partial class CardFace
{
    /// <summary>
    /// With the icon of 36 and the gap of 6 the row is at most 206 wide, which leaves 12 on either
    /// side of a face of 230.
    /// </summary>
    private const float AttackTitleRoom = 164;

    private static readonly Color RoyalWindow = Color.Hex(0xA8465A);
    private static readonly Color RoyalGold = Color.Hex(0xFFCB5C);

    private static readonly PlateStyle Outline = new() { Shape = PlateShape.Cut, Corner = 20, Face = Theme.Ink };

    private static readonly PlateStyle Halo = Outline with
    {
        Corner = 24,
        Edge = Theme.Text,
        EdgeWidth = 5,
        Glow = Theme.Violet,
        GlowRadius = 30,
    };

    private static readonly PlateStyle Frame = Outline with
    {
        Corner = 18,
        Face = new Shade(new Color(0.85f, 0.85f, 0.9f), new Color(0.45f, 0.45f, 0.55f)),
        Edge = new Shade(Color.White, new Color(0.7f, 0.58f, 0.62f)),
        EdgeWidth = 6,
    };

    public readonly Image image = new();
    public readonly Image attackStyleIcon = new();
    public readonly Label cardName = Kit.Text("", 36, FontWeight.Heavy, Theme.Text).Centered();
    public readonly Label attackStyle = Kit.Text("", 28, FontWeight.Bold, Theme.Text);
    public readonly Plate cardFrame = new(Frame);
    public readonly SkillBadge skillBadge = new(68);

    private readonly Plate halo = new Plate(Halo).Hidden();
    private readonly Widget front = new();
    private readonly Image back = new Image(Art.Get("cards/Back")).Hidden();
    private readonly Image window = new(Art.Get("cards/Window"));
    private readonly Image ribbon = new(Art.Get("cards/Ribbon"));
    private readonly Widget sparkles = new();

    private static Image Sparkle(float x, float y, float size) =>
        Kit.Icon(Shapes.Spark, size).At(Anchor.TopCenter, x, y).Tinted(Color.White.WithAlpha(0.85f));

    /// <summary>Lifts a colour until it reads on the face: a strong one nearly to white, a grey less.</summary>
    private static Color Pale(Color color, float light)
    {
        // The spread between the strongest and the weakest channel: 0 for a grey, 1 for a pure
        // red.
        float strength = Math.Max(color.R, Math.Max(color.G, color.B)) - Math.Min(color.R, Math.Min(color.G, color.B));
        // A grey is lifted by 0.42 even when unlit; from a spread of 0.14 upwards the least lift
        // is 0.28.
        float least = Math.Max(0.28f, 0.42f - strength);
        // At full light a spread of 0.5 gives 0.28 + 0.425, about 0.7 of the way to white. A
        // spread of 1 would give 1.13, hence the cap.
        return Color.Lerp(color, Color.White, Math.Min(1, least + strength * light * 0.85f));
    }

    private void Build()
    {
        cardName.Wraps = attackStyle.Wraps = false;
        cardName.MinScale = attackStyle.MinScale = 0.55f;
        // The halo belongs to the card and not to the front, so hiding the front does not hide it.
        Add(halo.Filling(-11, -11));
        Add(back.Filling());
        Add(front.Filling().With(
            new Plate(Outline).Filling(-3, -3),
            cardFrame.Filling(),
            window.Stretched().At(16, 14, 198, 198),
            sparkles.Filling().With(
                Kit.Icon(Shapes.Disc, 140).At(Anchor.TopCenter, 0, 42).Tinted(Color.White.WithAlpha(0.1f)),
                Sparkle(-72, 104, 18), Sparkle(74, 130, 22), Sparkle(62, 66, 11), Sparkle(-66, 160, 10)),
            image.Sized(182, 182).At(Anchor.TopCenter, 0, 30),
            ribbon.Stretched().Sized(244, 56).At(Anchor.TopCenter, 0, 208).With(cardName.Filling(20, 2)),
            new Row(6).At(Anchor.BottomCenter, 0, -16).With(attackStyleIcon.Sized(36, 36), attackStyle),
            skillBadge.At(Anchor.TopLeft, -6, -6)));
    }

    /// <summary>A short title is as wide as its words, so that it is centred together with its icon.</summary>
    private void FitAttackTitle()
    {
        // The width is cleared first, since the limit set for a long title would otherwise remain
        // when a short one follows.
        attackStyle.Size = new Vector2(0, 42);
        if (attackStyle.Extent.X > AttackTitleRoom)
            attackStyle.Width = AttackTitleRoom;
    }

    // On a lit card the card's colour fills the window and the ribbon, so what stands on them pales to be seen.
    private void Apply(CardPaint paint)
    {
        // Kept on every step, so that a fade that is cut short hands its colours on screen to the
        // next one as a starting point.
        shownPaint = paint;
        float light = paint.Light;
        // A card colour with green above 0.5 earns the royal tints. They follow the light, so at 0
        // the window and the ribbon are plain Unavailable, like those of any other greyed card.
        float royal = cardColor.G > 0.5f ? light : 0;
        var ground = Color.Lerp(CardPaint.Unavailable, cardColor, light);

        window.Color = Color.Lerp(ground, RoyalWindow, royal);
        ribbon.Color = Color.Lerp(ground, RoyalGold, royal * 0.6f);
        sparkles.Alpha = light;
        image.Color = Color.Lerp(Pale(paint.Art, light), RoyalGold, royal);
        // The comparison is exact: a picture fading to grey is switched to grey only when its
        // colour arrives there.
        image.Grey = paint.Art == CardPaint.Unavailable;
        cardName.Color = Color.Lerp(Pale(paint.Name, light), Theme.DarkText, royal);
        // The attack row stands below the window and the ribbon, so it gets just the least lift,
        // whatever the light.
        attackStyle.Color = Pale(paint.AttackTitle, 0);
        attackStyleIcon.Color = Pale(paint.AttackIcon, 0);
        cardFrame.Color = paint.Frame;
        cardFrame.EdgeColor =
            paint.FrameLine == CardPaint.Unavailable ? paint.FrameLine : Color.Lerp(paint.FrameLine, Theme.Gold, royal);
    }
}
