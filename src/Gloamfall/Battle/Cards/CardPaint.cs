namespace Gloamfall.Battle;

/// <summary>The colours of a card's parts, and how brightly its window is lit, from 0 to 1.</summary>
public readonly record struct CardPaint(
    Color Art, Color AttackIcon, Color Name, Color AttackTitle, Color Frame, Color FrameLine, float Light)
{
    public static readonly Color Unavailable = new(0.24f, 0.24f, 0.24f);

    /// <summary>A card that cannot be played.</summary>
    public static readonly CardPaint Grey =
        new(Unavailable, Unavailable, Unavailable, Unavailable, Unavailable, Unavailable, 0);

    /// <summary>A card in its own colours, framed and lettered by a scheme; grey when it is not available.</summary>
    public static CardPaint Of(CardData card, CardColor scheme, bool available = true) => available
        ? new(
            Utils.UpdateCardColor(card), Utils.SetAttackStyleColor(card.attackStyle), scheme.cardNameColor,
            scheme.attackStyleColor, scheme.cardFrameColor, scheme.cardFrameLineColor, 1)
        : Grey;

    public static CardPaint Lerp(CardPaint from, CardPaint to, float t) => new(
        Color.Lerp(from.Art, to.Art, t),
        Color.Lerp(from.AttackIcon, to.AttackIcon, t),
        Color.Lerp(from.Name, to.Name, t),
        Color.Lerp(from.AttackTitle, to.AttackTitle, t),
        Color.Lerp(from.Frame, to.Frame, t),
        Color.Lerp(from.FrameLine, to.FrameLine, t),
        float.Lerp(from.Light, to.Light, t));
}
