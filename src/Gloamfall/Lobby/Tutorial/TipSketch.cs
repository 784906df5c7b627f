/*
 * Builds the widgets from which the tip pages compose their pictures. Slot is the base of the
 * item, coin, gem and sign pieces, while Flow and Lines arrange pieces into rows and stacked
 * lines. The extension methods change or add to the piece they are given and return it, so calls
 * can be chained. Prized casts its piece to Plate, and Crossed fades its first child, so both
 * belong on pieces that come from Slot.
 */
namespace Gloamfall.Lobby;

/// <summary>The pieces of the tips' pictures. A caption hangs below its piece and takes no room.</summary>
internal static class TipSketch
{
    public const float SlotSize = 148;

    /// <summary>Pieces that are read from left to right.</summary>
    public static Widget Flow(params IEnumerable<Widget> pieces) => new Row(14).With(pieces);

    /// <summary>Lines with room for their captions.</summary>
    public static Widget Lines(params IEnumerable<Widget> lines) =>
        new Column(92).With(lines).With(new Widget().Sized(1, 1)).Shifted(26);

    /// <summary>
    /// One unit high, so it widens a row without making it taller.
    /// </summary>
    public static Widget Gap(float width = 40) => new Widget().Sized(width, 1);

    public static Widget Then() => Kit.Icon("icons/ArrowRight", 68).Tinted(Theme.Gold);

    public static Widget And() => Kit.Icon("icons/Plus", 46).Tinted(Theme.SecondText);

    public static Widget Or() => Kit.Text("/", 64, FontWeight.Bold, Theme.SecondText).Centered().Sized(46, 90);

    public static Widget Slot(Sprite sprite, string amount = "", float size = SlotSize) =>
        new Plate(Theme.Tile with { Edge = Theme.Edge }).Sized(size, size).With(
            new Image(sprite).Filling(12, 12),
            Kit.Value(amount).Outlined(5).At(Anchor.BottomRight, -10, -2));

    public static Widget Slot(string art, string amount = "") => Slot(Art.Get(art), amount);

    /// <summary>A slot with one of the white icons.</summary>
    public static Widget Sign(string art, Color color, string amount = "")
    {
        var slot = Slot(art, amount);
        // Child 0 is the picture that Slot adds first, so the plate and the amount keep their own
        // colours.
        slot.Children[0].Tinted(color).SetScale(0.8f);
        return slot;
    }

    public static Widget Item(DropItemName item, string amount = "") => Slot(Art.Item(item), amount);

    public static Widget Named(DropItemName item, string amount = "") => Item(item, amount).Captioned(item.Text());

    public static Widget Coins(int amount) => Slot("icons/Coin", $"{amount}");

    public static Widget Gems(int amount) => Slot("icons/Gem", $"{amount}");

    /// <summary>A picture in a pool of light.</summary>
    public static Widget Figure(Sprite sprite, float size) => new Widget().Sized(size, size)
        .With(Kit.Glow(Theme.Violet.WithAlpha(0.75f), size * 1.5f), new Image(sprite).Filling());

    /// <summary>
    /// Takes only the given size in a row, though the glow is 1.5 times as large: a figure of 200
    /// has a glow of 300 that spills over its neighbours.
    /// </summary>
    public static Widget Figure(string art, float size) => Figure(Art.Get(art), size);

    public static Widget Figure(UnitName unit, float size) => Figure(Art.Unit(unit), size);

    /// <summary>What a piece ends as, in a gold frame.</summary>
    public static Widget Prized(this Widget slot)
    {
        ((Plate)slot).Style = Theme.ActiveTab with { Edge = Theme.GoldEdge };
        return slot;
    }

    public static Widget Crossed(this Widget slot)
    {
        // Fades only the picture; the plate, the amount and a caption stay at full strength.
        slot.Children[0].Alpha = 0.4f;
        return slot.With(Kit.Icon("icons/Close", 112).At(Anchor.Center).Tinted(Theme.Alarm));
    }

    public static Widget Captioned(this Widget piece, TipNote note, Color? color = null) =>
        piece.Captioned(note.Text(), color);

    /// <summary>
    /// The box is 72 high and its foot lies 80 below the piece, which leaves 8 between them and
    /// fits the 92 between Lines. It is as wide as the piece but at least 212, so it overhangs a
    /// slot of 148 by 32 on each side. The width is read here once, so the piece needs its size
    /// before it is captioned.
    /// </summary>
    public static Widget Captioned(this Widget piece, string text, Color? color = null) => piece.With(
        Kit.Body(text).OfSize(27).Tinted(color ?? Theme.Text).Outlined().Aligned(Align.Center, Align.Start)
            .Sized(Math.Max(212, piece.Extent.X), 72).At(Anchor.BottomCenter, 0, 80));

    /// <summary>A control of the game, to be looked at only.</summary>
    public static Widget Inert(this Widget control)
    {
        control.BlocksRaycasts = false;
        return control;
    }

    /// <summary>
    /// The dark glow goes in first, to lie under the hand. The differing offsets make up for their
    /// sizes of 130 and 80, so that their centres nearly meet.
    /// </summary>
    public static Widget Pointed(this Widget piece) => piece.With(
        Kit.Glow(Theme.Ink, 130).At(Anchor.BottomRight, 56, 50),
        Kit.Icon("icons/Hand", 80).At(Anchor.BottomRight, 30, 26).Tinted(Theme.Gold));

    /// <summary>The number that a unit carries at its feet.</summary>
    public static Widget Power(int power, bool ally) =>
        PowerLabel.Likeness(power, ally ? PowerLabel.AllyColor : PowerLabel.EnemyColor).At(Anchor.BottomRight, 2, 2);

    public static Widget CardOf(MoveStyle move, SkillStyle skill = SkillStyle.NoneSkill, float scale = 1)
    {
        var card = new Card { cardData = new CardData(move, AttackStyle.Charge, skill) };
        card.InitializationCardData();
        card.SetCardColorNoneTween(true);
        card.SetScale(scale);
        // Scaling leaves the card's Size as it was, so a holder of the scaled size gives the
        // layout the room that the card really covers.
        return new Widget { Size = card.Size * scale }.With(card.At(Anchor.Center).Inert());
    }

    /// <summary>
    /// The offset sits on an inner widget, because ShowPage places the whole picture with its own
    /// At, which would replace an offset set on the outside.
    /// </summary>
    private static Widget Shifted(this Widget piece, float down) =>
        new Widget().With(piece.At(Anchor.Center, 0, down));
}
