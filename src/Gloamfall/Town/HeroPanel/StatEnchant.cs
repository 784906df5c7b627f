/*
 * Draws a stat as a row with its icon, title, value, a line of dots joined by roads, and a button.
 * The constructor lays out the parts, and the owner then calls InitializeStatDisplay with the
 * points spent and UpdateEnchantButton with whether more can be spent. The row keeps no count of
 * points: the colour of each dot is its only memory of what it last showed.
 */
namespace Gloamfall.Town;

/// <summary>One stat of the hero panel: its value, a road of dots for the points spent, and the button.</summary>
public sealed class StatEnchant : Plate
{
    private const int Dots = TopUIUnitStatus.StageMaxPoints;
    private const float RoadLeft = 358;
    private const float RoadStep = 104;
    private const float RoadY = 28;
    private const float DotSize = 30;
    /// <summary>
    /// The first dot's left edge is 358 - 15 = 343, which puts its centre right where the road
    /// begins.
    /// </summary>
    private const float DotLeft = RoadLeft - DotSize / 2;

    private static readonly Color DarkRoad = new(0.04f, 0.04f, 0.04f, 0.9f);
    private static readonly Color Refusal = new(0.83f, 0.21f, 0.11f);
    private static readonly Color LitText = new(1, 0.82f, 0.29f);

    private static readonly PlateStyle Dot = Theme.Rounded with { Edge = Theme.Line, EdgeWidth = 2.5f };
    private static readonly PlateStyle Road = Theme.Flat with { Edge = Theme.Line.WithAlpha(0.7f), EdgeWidth = 1.5f };

    private static readonly PlateStyle UnlitButton =
        Theme.Slot with { Face = Theme.Ground, Edge = Color.White, EdgeWidth = 4 };

    /// <summary>
    /// Built from UnlitButton, and static fields are set in the order they are written, so that one
    /// must stay above.
    /// </summary>
    private static readonly PlateStyle LitButton = UnlitButton with
    {
        Face = new Shade(Color.Hex(0x7A3C14), Color.Hex(0x3A1808)),
        Gloss = 0.08f,
        Glow = Color.White.WithAlpha(0.45f),
        GlowRadius = 12,
    };

    public readonly Plate[] point = new Plate[Dots];
    /// <summary>
    /// One fewer than the dots, as road i joins dot i to dot i + 1.
    /// </summary>
    public readonly Plate[] pointRoad = new Plate[Dots - 1];
    public readonly BaseButton enchantButton;
    public readonly Label limitInfoText = Kit.Caption().Centered();

    private readonly Color pointColor;
    private readonly Color roadColor;

    public StatEnchant(StatLook stat, Label title, Label value, Action enchant) : base(Theme.Inset)
    {
        Size = new Vector2(992, 96);
        pointColor = roadColor = stat.Color;
        enchantButton = Kit.SmallButton(LanguageCommonKey.Enhance.Text(), enchant, UnlitButton);
        limitInfoText.Wraps = false;
        this.With(
            stat.NewIcon(56).At(Anchor.CenterLeft, 18),
            title.At(92, 6, 190, 36),
            value.At(92, 38, 190, 54),
            limitInfoText.At(280, 52, 468, 36),
            enchantButton.At(Anchor.CenterRight, -12));

        // Each road runs from one dot's centre to the next: road 1 starts at 358 + 104 = 462 and
        // ends at 566. Taking 5 from RoadY centres its height of 10 on the dots' line.
        for (int i = 0; i < pointRoad.Length; i++)
            pointRoad[i] = Add(new Plate(Road).At(RoadLeft + i * RoadStep, RoadY - 5, RoadStep, 10));
        for (int i = 0; i < point.Length; i++)
            point[i] = Add(new Plate(Dot).At(DotLeft + i * RoadStep, RoadY - DotSize / 2, DotSize, DotSize));
    }

    public static void SetPointActive(Widget graphic, Color color) => graphic.Color = color;

    /// <summary>Lights the dots of the present round of four. Unless forced, a dot that changes sparkles.</summary>
    public void InitializeStatDisplay(int currentPoints, bool forceUpdate)
    {
        // With four dots, 4 points light 4, 5 points light 1 and 8 light 4 again. Taking one off
        // before the remainder and adding it after keeps a full round lit instead of dropping to
        // 0; no points at all is handled apart.
        int lit = currentPoints > 0 ? (currentPoints - 1) % Dots + 1 : 0;
        foreach (var (index, dot) in point.Index())
        {
            var color = index < lit ? pointColor : Color.Black;
            // Compares with the old colour, so it must come before the dot is painted. Dots that
            // go dark sparkle too: from 4 points to 5, the last three do.
            if (!forceUpdate && dot.Color != color)
                Utils.UIPaticlePlay(PoolObject.LevelPointUp, dot.WorldPosition);
            SetPointActive(dot, color);
        }

        // A road is lit only when the dots at both its ends are. Three lit dots light roads 0 and
        // 1; one or none lights no road.
        foreach (var (index, road) in pointRoad.Index())
            SetPointActive(road, index < lit - 1 ? roadColor : DarkRoad);
    }

    /// <summary>
    /// The caller decides whether points can be spent; this only turns that answer into text,
    /// colours and whether the button reacts. The text beside it gives either the offer or the
    /// reason for refusal.
    /// </summary>
    public void UpdateEnchantButton(bool enabled)
    {
        limitInfoText.Text =
            (enabled ? LanguageCommonKey.EnhanceToMaximum : LanguageCommonKey.StageMaxOrPointsInsufficient).Text();
        limitInfoText.Color = enabled ? Color.White : Refusal;
        enchantButton.Interactable = enabled;
        enchantButton.Style = enabled ? LitButton : UnlitButton;
        enchantButton.EdgeColor = enabled ? Theme.Amber : Theme.Unlit;
        enchantButton.buttonText.Color = enabled ? LitText : Theme.Unlit;
    }
}
