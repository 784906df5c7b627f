/*
 * Lays out one place of the roster and switches it between its chosen and resting looks. It knows
 * nothing of the hero it shows: BottomUIHeroSlot writes the portrait and the texts into the public
 * widgets, and supplies the click. SetChosen alone decides the colours, the plate and the aura, so
 * a change to either look belongs there.
 */
namespace Gloamfall.Lobby;

/// <summary>One place of the roster: a hero's portrait, name, level and three numbers.</summary>
public sealed class BottomHeroSlot : KitButton
{
    public static readonly Vector2 PlaceSize = new(257, 226);

    /// <summary>
    /// The name plate, the level badge and the label are all placed from this. The plate is 226 -
    /// 146 - 5 = 75 high and so ends 5 above the bottom edge.
    /// </summary>
    private const float NameTop = 146;

    /// <summary>
    /// Tints the portrait of a hero who is not chosen, so that it looks dimmed.
    /// </summary>
    private static readonly Color Unchosen = new(0.41f, 0.41f, 0.41f);
    private static readonly PlateStyle Resting = Theme.Tile with { Corner = 16, Face = Theme.PanelFace };
    private static readonly PlateStyle Chosen = Theme.ActiveTab with { Corner = 16, Edge = Theme.GoldEdge };
    private static readonly PlateStyle NamePlate = new() { Shape = PlateShape.Cut, Corner = 12, Face = Theme.Well };

    public readonly Image heroImage = Kit.Icon(sprite: null, 156);
    public readonly Label power = Kit.Value();
    public readonly Label maxServantPower = Kit.Value();
    public readonly Label equipmentPower = Kit.Value();
    public readonly Label heroNameAndLevel = Kit.Value().OfSize(TextSize.Caption).Centered();
    public readonly NewMark newMark = new();

    public readonly ParticleEffect selectAura = new(EffectLook.Looping(
        TownEffects.Breathing(Theme.Lilac.WithAlpha(0.45f), 0.8f),
        TownEffects.Motes(Theme.Gold, 7, 0.32f, 0.15f)));

    private readonly Plate levelBadge = new(Theme.Rounded);

    public BottomHeroSlot(Action clicked) : base(Resting, clicked)
    {
        Size = PlaceSize;
        // The text brings its own break between name and level; further wrapping would push the
        // level off its badge.
        heroNameAndLevel.Wraps = false;
        // Plate, badge and label overlap, so they are added in that order, with the text last. The
        // badge begins at 146 + 39 = 185, under the label's second line.
        this.With(
            selectAura.At(82, 88),
            heroImage.At(Anchor.TopLeft, 2, -2),
            new Column().At(Anchor.TopRight, -12, 14).With(
                Figure("icons/Power", Theme.Power, power),
                Figure("icons/Paw", Theme.Good, maxServantPower),
                Figure("icons/SlotSteelArmor", Theme.Avoid, equipmentPower)),
            new Plate(NamePlate).At(5, NameTop, PlaceSize.X - 10, PlaceSize.Y - NameTop - 5),
            levelBadge.Sized(116, 30).At(Anchor.TopCenter, 0, NameTop + 39),
            heroNameAndLevel.At(10, NameTop + 2, PlaceSize.X - 20, 70),
            newMark.At(Anchor.TopLeft, -4, -4));
        // Gives the new slot its resting colours, which the base constructor's style does not
        // cover.
        SetChosen(false);
    }

    /// <summary>
    /// Sets each part for both cases, so it can be called repeatedly and in any order.
    /// </summary>
    public void SetChosen(bool chosen)
    {
        Style = chosen ? Chosen : Resting;
        heroImage.Color = chosen ? Color.White : Unchosen;
        levelBadge.Color = chosen ? Theme.Gold : Color.Hex(0xC9C2EC);
        power.Color = maxServantPower.Color = equipmentPower.Color = chosen ? Theme.Text : Theme.SecondText;
        selectAura.SetPlaying(chosen);
    }

    /// <summary>
    /// Formats the label it is given and wraps it with its icon, so the public field still reaches
    /// the label on screen. A long number shrinks to fit the width of 60.
    /// </summary>
    private static Row Figure(string icon, Color color, Label value)
    {
        value.Wraps = false;
        value.MinScale = 0.6f;
        return new Row(2).With(
            Kit.Icon(icon, 30).Tinted(color),
            value.OfSize(TextSize.Body).Aligned(Align.End).Sized(60, 41));
    }
}
